/*
 * Builds the charged shot: after the run-up the figure waits at the ball for the player's hold,
 * and the charge node then splits through Decide into a pass and a fail ending.
 */
using Vantor.Art.Drills;
using static Vantor.Client.Drills.DrillBook;

namespace Vantor.Client.Drills;

/// <summary>Long shots from thirty metres: hold to wind up, release in the window to strike it into the net.</summary>
[DrillGraph(MiniGameSelection.YuanShe)]
sealed class YuanSheGraph : DrillGraph
{
    public override Vector3 Eye => new(-6, 6, -13);

    public override void Build(DrillBook book)
    {
        var spot = new Vector3(2, 0, DrillScenery.GoalLine - 31);
        var ball = spot + Vector3.UnitZ * 3;
        // StopCharge opens both endings and EndZoom closes them, so the charge and the zoom are
        // ended whichever way the shot goes. A new ending needs both codes too.
        var pass = Chain(
            book.Node(ball, 0, "shoot", 0.4f, code: AniNodeCode.StopCharge, prop: book.Ball, act: 21),
            book.Node(ball, 0, "win3", 1.8f, code: AniNodeCode.EndZoom)
        );
        var fail = Chain(
            book.Node(ball, 0, "shoot", 0.4f, code: AniNodeCode.StopCharge, prop: book.Ball, act: 22),
            book.Node(ball, 0, "lose", 1.8f, code: AniNodeCode.EndZoom)
        );
        book.Start = Chain(
            book.Lead(spot, 0),
            book.Node(spot, 0, "idle", 0.8f, prop: book.Ball, act: -2),
            book.Node(ball - Vector3.UnitZ * 1.1f, 0, "run", 0, 4, AniNodeCode.FixSpeed),
            book.Wait(ball - Vector3.UnitZ * 1.1f, 0, "idle", AniNodeCode.DoKeys3),
            Decide(book.Node(ball, 0, "charge", 2, code: AniNodeCode.Chargeing1), pass, fail)
        );
        book.Prop(DrillScenery.Target, new(0, 2.6f, DrillScenery.GoalLine + 0.2f));
        // The cones stand 12 beyond the ball, with a gap of 5 between the middle two for the shot.
        foreach (float x in (ReadOnlySpan<float>)[-7, -2.5f, 2.5f, 7])
            book.Prop(DrillScenery.Cone, new(x, 0, DrillScenery.GoalLine - 16));
    }
}
