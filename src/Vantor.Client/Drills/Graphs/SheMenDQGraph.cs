/*
 * Builds the penalty as one line of nodes: a lead-in 2.4 behind the spot, a node that puts the
 * ball in play, and a slow run that Decide splits into a pass and a fail ending.
 */
using Vantor.Art.Drills;
using static Vantor.Client.Drills.DrillBook;

namespace Vantor.Client.Drills;

/// <summary>Penalties: a slow run-up from the spot while one key swings; a tap on it sends the ball into a corner.</summary>
[DrillGraph(MiniGameSelection.SheMenDQ)]
sealed class SheMenDQGraph : DrillGraph
{
    public override Vector3 Eye => new(2, 7, -14);

    public override float Aim => 2.2f;

    public override void Build(DrillBook book)
    {
        var spot = new Vector3(0, 0, Pitch.PenaltySpot);
        var back = spot - Vector3.UnitZ * 2.4f;
        var pass = Chain(
            book.Node(spot, 0, "shoot", 0.35f, prop: book.Ball, act: 12),
            book.Node(spot, 0, "win5", 1.8f, code: AniNodeCode.ShutKeys)
        );
        // Timed like the pass, 0.35 and then 1.8, so only the ball's act and the closing clip tell
        // them apart. ShutKeys stands on both endings, as either may be the last.
        var fail = Chain(
            book.Node(spot, 0, "shoot", 0.35f, prop: book.Ball, act: 22),
            book.Node(spot, 0, "lose", 1.8f, code: AniNodeCode.ShutKeys)
        );
        book.Start = Chain(
            book.Lead(back, 0),
            book.Node(spot, 0, "idle", 0.7f, prop: book.Ball, act: 0),
            Decide(book.Node(spot, 0, "run", 5, 0.3f, AniNodeCode.SlowMove), pass, fail)
        );
        foreach (float x in (ReadOnlySpan<float>)[-3.7f, 3.7f])
            book.Prop(DrillScenery.Target, new(x, 3, DrillScenery.GoalLine + 0.2f));
    }
}
