using Vantor.Art.Drills;
using static Vantor.Client.Drills.DrillBook;

namespace Vantor.Client.Drills;

/// <summary>Free kicks: a wall of dummies before the goal; a tap on the swinging key curls the ball round it.</summary>
[DrillGraph(MiniGameSelection.RenYiQiu)]
sealed class RenYiQiuGraph : DrillGraph
{
    public override Vector3 Eye => new(-4, 6, -12);

    public override float Aim => 2f;

    public override void Build(DrillBook book)
    {
        var ball = new Vector3(-5, 0, DrillScenery.GoalLine - 21);
        var toGoal = Maths.Yaw(new Vector3(0, 0, DrillScenery.GoalLine) - ball);
        var run = ball - Maths.Euler(0, toGoal, 0).Rotate(Vector3.UnitZ) * 2.6f;
        var pass = Chain(
            book.Node(ball, toGoal, "shoot", 0.4f, prop: book.Ball, act: 13),
            book.Node(ball, toGoal, "win4", 1.8f, code: AniNodeCode.ShutKeys)
        );
        var fail = Chain(
            book.Node(ball, toGoal, "shoot", 0.4f, prop: book.Ball, act: 6),
            book.Node(ball, toGoal, "lose", 1.8f, code: AniNodeCode.ShutKeys)
        );
        book.Start = Chain(
            book.Lead(run, toGoal),
            book.Node(ball, toGoal, "idle", 0.6f, prop: book.Ball, act: 0),
            Decide(book.Node(ball, toGoal, "run", 5, 0.35f, AniNodeCode.SlowMove), pass, fail)
        );

        // The wall stands nine metres off; the low shot of a miss strikes it.
        var wall = ball + Maths.Euler(0, toGoal, 0).Rotate(Vector3.UnitZ) * 9.15f;
        for (int i = 0; i < 4; i++)
        {
            var place = wall + Maths.Euler(0, toGoal + 90, 0).Rotate(Vector3.UnitZ) * ((i - 1.5f) * 0.95f);
            var dummy = book.Prop(DrillScenery.Dummy, place, toGoal + 180);
            dummy.Attach(BoxVolume.Standing(new(0.9f, 2.3f, 0.7f)));
        }
    }
}
