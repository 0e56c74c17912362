using Vantor.Art.Drills;
using static Vantor.Client.Drills.DrillBook;

namespace Vantor.Client.Drills;

/// <summary>Saves: a striker shoots from the edge of the box; read it on the beat and the keeper dives to parry.</summary>
[DrillGraph(MiniGameSelection.PuJiu)]
sealed class PuJiuGraph : DrillGraph
{
    public override Vector3 Eye => new(-7, 6, -21);

    public override float Aim => 1.5f;

    public override void Build(DrillBook book)
    {
        var keeper = new Vector3(0, 0, DrillScenery.GoalLine - 0.9f);
        var striker = new Vector3(1.5f, 0, DrillScenery.GoalLine - 19);
        var ball = striker + Vector3.UnitZ * 3;
        Keeper(book, keeper, "def_idle", AniNodeCode.DoKeys, 0.6f, AniNodeCode.FixTime, 2.2f);

        var shoots = book.Wait(ball - Vector3.UnitZ * 0.8f, 0, "idle");
        var shot = Chain(book.Node(ball, 0, "shoot", 0.4f, prop: book.Ball, act: 2), book.Node(ball, 0, "idle", 1.4f));
        (shoots.passNode, shoots.failNode) = (shot, shot);
        book.Start2 = Chain(
            book.Lead(striker, 0),
            book.Node(striker, 0, "idle", 0.6f, prop: book.Ball, act: -2),
            book.Node(ball - Vector3.UnitZ * 0.8f, 0, "run", 0, 3.5f, AniNodeCode.FixSpeed),
            shoots
        );
    }

    /// <summary>
    /// The keeper's side of a shot at goal: he waits for the key, sets the striker off, and dives; read well, he
    /// reaches the ball and parries it away.
    /// </summary>
    public static void Keeper(
        DrillBook book,
        Vector3 keeper,
        string stance,
        AniNodeCode keys,
        float settle,
        AniNodeCode read,
        float readTime
    )
    {
        var pass = Chain(
            book.Node(keeper, 180, stance, 0.55f, code: AniNodeCode.LinkToNext, prop: book.Ball, act: 3),
            book.Node(keeper, 180, MiniGameAniNode.KeepClip, 0.25f),
            book.Node(keeper, 180, MiniGameAniNode.KeepClip, 1.4f, prop: book.Ball, act: -1)
        );
        var fail = Chain(
            book.Node(keeper, 180, stance, 0.55f, code: AniNodeCode.LinkToFail, prop: book.Ball, act: 4),
            book.Node(keeper, 180, MiniGameAniNode.KeepClip, 1.6f)
        );
        book.Start = Chain(
            book.Lead(keeper, 180, stance),
            book.Node(keeper, 180, stance, settle, code: keys),
            Decide(book.Node(keeper, 180, stance, readTime, 0.3f, read), pass, fail)
        );
    }
}
