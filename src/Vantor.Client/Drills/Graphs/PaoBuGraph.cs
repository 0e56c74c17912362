/*
 * Builds two graphs that run side by side: the player's strides in book.Start, made through
 * LaneGraph.Run, and the rival's pace in book.Start2. Each stride has a route for a hit and one
 * for a miss, and each route carries a link code, LinkToNext or LinkToFail. The rival's nodes have
 * a pass and a fail exit to match, so a stride's result picks his next pace.
 */
using Vantor.Art.Drills;
using static Vantor.Client.Drills.DrillBook;

namespace Vantor.Client.Drills;

/// <summary>
/// Sprint: a race against a rival down two lanes. Each stride on the beat surges ahead and slows the rival; a late
/// one lets him pull away.
/// </summary>
[DrillGraph(MiniGameSelection.PaoBu)]
sealed class PaoBuGraph : DrillGraph
{
    const float Speed = 7;

    public override Vector3 Eye => new(9, 6, -10);

    public override void Build(DrillBook book)
    {
        var start = new Vector3(1.8f, 0, -33);
        var rivalStart = new Vector3(-1.8f, 0, -33);
        book.Start = LaneGraph.Run(
            book,
            start,
            "run",
            Speed,
            runOut: ("win_run", 1.2f, 3),
            win: ("win1", 1.4f),
            (i, decision) =>
            {
                var under = decision.Node;
                book.Prop(DrillScenery.LaneMark, start + new Vector3(-1.8f, 0, 0.3f), under: under);
                // The rival reacts as the keys shrink away; the next stride's keys come up behind.
                var surge = book.Node(
                    start + new Vector3(0, 0, 5),
                    0,
                    "dash",
                    0.5f,
                    Speed + 3,
                    AniNodeCode.FixSpeed,
                    under: under
                );
                var pace = book.Node(
                    start + new Vector3(0, 0, 5),
                    0,
                    "run",
                    0.1f,
                    Speed,
                    AniNodeCode.LinkToNext,
                    under: under
                );
                var tired = book.Node(
                    start + new Vector3(0, 0, 3.5f),
                    0,
                    "run",
                    0.5f,
                    Speed - 1.5f,
                    AniNodeCode.FixSpeed,
                    under: under
                );
                var lag = book.Node(
                    start + new Vector3(0, 0, 3.5f),
                    0,
                    "run",
                    0.1f,
                    Speed,
                    AniNodeCode.LinkToFail,
                    under: under
                );
                // One unit on from z 5 takes about 0.14 at speed 7. This route ends at z 6 and the
                // late one at 4.5, so a good stride is worth 1.5 of ground.
                var again = book.Node(
                    start + new Vector3(0, 0, 6),
                    0,
                    "run",
                    0.15f,
                    Speed,
                    AniNodeCode.DoKeys,
                    under: under
                );
                var again2 = book.Node(
                    start + new Vector3(0, 0, 4.5f),
                    0,
                    "run",
                    0.15f,
                    Speed,
                    AniNodeCode.DoKeys,
                    under: under
                );
                return new(Chain(surge, pace, again), again, Chain(tired, lag, again2), again2);
            }
        );

        // The rival runs on at a steady pace, slower after each good stride and faster after each bad one.
        const float Long = 1000;
        // The three paces are 7, 5.8 and 8.4. Their length of 1000 outlasts a race, so he holds a
        // pace until he is sent on.
        var even = book.Node(rivalStart, 0, "run", Long, Speed, AniNodeCode.TurnTo);
        var slow = book.Node(rivalStart, 0, "run", Long, Speed - 1.2f, AniNodeCode.TurnTo);
        var fast = book.Node(rivalStart, 0, "dash", Long, Speed + 1.4f, AniNodeCode.TurnTo);
        // All three states share the same two exits, so slow leads to itself on a pass and to fast
        // on a miss. Nothing leads back to even: it holds only until the first result.
        foreach (var state in (ReadOnlySpan<MiniGameAniNode>)[even, slow, fast])
            (state.passNode, state.failNode) = (slow, fast);
        book.Start2 = Chain(book.Lead(rivalStart, 0), even);
    }
}
