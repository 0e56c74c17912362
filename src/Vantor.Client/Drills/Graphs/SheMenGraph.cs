/*
 * Builds a single timed shot: the figure waits, runs up, and Decide sends him into the pass or the
 * fail ending, each with its own act for the ball.
 */
using Vantor.Art.Drills;
using static Vantor.Client.Drills.DrillBook;

namespace Vantor.Client.Drills;

/// <summary>Shooting practice: a run-up to a dropped ball and a shot at an empty goal, timed on scrolling keys.</summary>
[DrillGraph(MiniGameSelection.SheMen)]
sealed class SheMenGraph : DrillGraph
{
    public override Vector3 Eye => new(-4, 6, -10);

    public override void Build(DrillBook book)
    {
        var spot = new Vector3(0, 0, DrillScenery.GoalLine - 16);
        // The ball is struck 13 from the goal line, 3 ahead of where the figure waits. The run
        // stops 0.8 short of it, to leave room for the kick.
        var ball = spot + Vector3.UnitZ * 3;
        var pass = Chain(
            book.Node(ball, 0, "shoot", 0.35f, prop: book.Ball, act: 11),
            book.Node(ball, 0, "win1", 1.6f, code: AniNodeCode.ShutKeys)
        );
        var fail = Chain(
            book.Node(ball, 0, "shoot", 0.35f, prop: book.Ball, act: 7),
            book.Node(ball, 0, "lose", 1.6f, code: AniNodeCode.ShutKeys)
        );
        // DoKeys sits on the idle before the run, so the keys have 0.9 of lead before the deciding
        // node begins.
        book.Start = Chain(
            book.Lead(spot, 0),
            book.Node(spot, 0, "idle", 0.9f, code: AniNodeCode.DoKeys, prop: book.Ball, act: -2),
            Decide(book.Node(ball - Vector3.UnitZ * 0.8f, 0, "run", 1.8f, 8, AniNodeCode.FixSpeed), pass, fail)
        );
        book.Prop(DrillScenery.Target, new(-3.6f, 2.9f, DrillScenery.GoalLine + 0.2f));
        book.Prop(DrillScenery.Target, new(3.6f, 2.9f, DrillScenery.GoalLine + 0.2f));
    }
}
