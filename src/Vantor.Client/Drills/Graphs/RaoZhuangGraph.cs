/*
 * Builds the slalom through LaneGraph.Run, whose callback lays out one pole and the two routes
 * past it. The hit route swings out beside the pole and back; the late one runs into it and
 * recovers. The ball goes to Run as the prop, so the dribble belongs to the whole run and not to a
 * stride.
 */
using Vantor.Art.Drills;
using static Vantor.Client.Drills.DrillBook;

namespace Vantor.Client.Drills;

/// <summary>Slalom: dribbling down a line of poles, round each on the beat, knocking over those that are missed.</summary>
[DrillGraph(MiniGameSelection.RaoZhuang)]
sealed class RaoZhuangGraph : DrillGraph
{
    const float Speed = 7;

    public override Vector3 Eye => new(-7, 9, -12);

    public override void Build(DrillBook book)
    {
        var start = new Vector3(0, 0, -33);
        book.Start = LaneGraph.Run(
            book,
            start,
            "run",
            Speed,
            runOut: ("win_run", 1.2f, 3),
            win: ("win2", 1.4f),
            (i, decision) =>
            {
                // The pole stands two strides past the decision, and the weave goes round it on alternate sides.
                float side = i % 2 == 0 ? 1.6f : -1.6f;
                var under = decision.Node;
                var pole = book.Knockable(DrillScenery.Pole, start + new Vector3(0, 0, 2.2f), under: under);
                // Stride 0 swings out to x 1.6 and stride 1 to x -1.6, level with the pole to
                // within 0.2.
                var round = book.Node(
                    start + new Vector3(side, 0, 2.4f),
                    0,
                    "dash",
                    0.42f,
                    Speed,
                    AniNodeCode.FixSpeed,
                    under: under
                );
                // From (1.6, 2.4) back to (0, 4.8) is about 2.9, or 0.41 at speed 7.
                var back = book.Node(
                    start + new Vector3(0, 0, 4.8f),
                    0,
                    "run",
                    0.4f,
                    Speed,
                    AniNodeCode.FixSpeed,
                    under: under
                );
                var stumble = book.Node(
                    start + new Vector3(0, 0, 2.2f),
                    0,
                    "stun1",
                    0.7f,
                    2.6f,
                    prop: pole,
                    act: 100,
                    under: under
                );
                // From the pole at z 2.2 to 4.8 is 2.6, or 0.37 at speed 7.
                var recover = book.Node(
                    start + new Vector3(0, 0, 4.8f),
                    0,
                    "run",
                    0.37f,
                    Speed,
                    AniNodeCode.FixSpeed,
                    under: under
                );
                // Both routes end at (0, 4.8), back on the centre line, so the next stride can
                // swing to either side.
                return new(Chain(round, back), back, Chain(stumble, recover), recover);
            },
            prop: book.Ball,
            act: 1
        );
    }
}
