/*
 * Builds the hurdle race through LaneGraph.Run, whose callback sets up one hurdle and the two
 * routes past it. The hit route jumps and lands; the late one stumbles at the hurdle and runs on.
 * Both end at z 5.6, so the spacing of the strides doesn't depend on how the last one went.
 */
using Vantor.Art.Drills;
using static Vantor.Client.Drills.DrillBook;

namespace Vantor.Client.Drills;

/// <summary>Hurdles: a sprint down a line of hurdles, a jump over each on the beat, a hurdle knocked flat when late.</summary>
[DrillGraph(MiniGameSelection.TiaoYue)]
sealed class TiaoYueGraph : DrillGraph
{
    const float Speed = 7.5f;

    public override Vector3 Eye => new(12, 4.5f, -3);

    public override float Aim => 1.4f;

    public override void Build(DrillBook book)
    {
        var start = new Vector3(6, 0, -33);
        book.Start = LaneGraph.Run(
            book,
            start,
            "run",
            Speed,
            runOut: ("run", 0.6f, 4),
            win: ("win_jump", 1.6f),
            (i, decision) =>
            {
                var under = decision.Node;
                var hurdle = book.Knockable(DrillScenery.Hurdle, start + new Vector3(0, 0, 1.4f), under: under);
                // Speed 6 for 0.5 carries the jump 3 forward, the distance from the hurdle at z
                // 1.4 to this node at 4.4.
                var clear = book.Node(
                    start + new Vector3(0, 0, 4.4f),
                    0,
                    "jump",
                    0.5f,
                    6,
                    AniNodeCode.FixSpeed,
                    under: under
                );
                // The last 1.2 at speed 7.5 takes 0.16.
                var land = book.Node(
                    start + new Vector3(0, 0, 5.6f),
                    0,
                    "run",
                    0.16f,
                    Speed,
                    AniNodeCode.FixSpeed,
                    under: under
                );
                // The hurdle is given to this node alone, so the jump leaves it standing.
                var clip = book.Node(
                    start + new Vector3(0, 0, 1.4f),
                    0,
                    "stun1",
                    0.6f,
                    2.5f,
                    prop: hurdle,
                    act: 100,
                    under: under
                );
                // From z 1.4 to 5.6 is 4.2, which takes 0.56 at speed 7.5.
                var onward = book.Node(
                    start + new Vector3(0, 0, 5.6f),
                    0,
                    "run",
                    0.56f,
                    Speed,
                    AniNodeCode.FixSpeed,
                    under: under
                );
                return new(Chain(clear, land), land, Chain(clip, onward), onward);
            }
        );
    }
}
