/*
 * Lays out the tyre drill as a chain of strides, by giving LaneGraph.Run a callback that it fills
 * each decision in with. The callback builds one route for a stride on the beat and one for a late
 * one, and returns the first and last node of each. Both routes end at z 3.6, so either way the
 * next stride has the same place to go on from.
 */
using Vantor.Art.Drills;
using static Vantor.Client.Drills.DrillBook;

namespace Vantor.Client.Drills;

/// <summary>Tyre run: dragging a tyre down the lane, driving through each line on the beat, struggling when late.</summary>
[DrillGraph(MiniGameSelection.LunTai)]
sealed class LunTaiGraph : DrillGraph
{
    const float Speed = 5.5f;

    public override Vector3 Eye => new(11, 5, -5);

    public override float Aim => 1.6f;

    public override void Build(DrillBook book)
    {
        var start = new Vector3(-6, 0, -33);
        book.Start = LaneGraph.Run(
            book,
            start,
            "pull",
            Speed,
            runOut: ("pull", 0.8f, 3),
            win: ("win1", 1.6f),
            (i, decision) =>
            {
                // The offsets below are the same for each stride; it is the parent, the decision's
                // node, that differs.
                var under = decision.Node;
                var mark = book.Knockable(
                    DrillScenery.LaneMark,
                    start + new Vector3(0, 0, 0.6f),
                    tips: false,
                    under: under
                );
                var drive = book.Node(
                    start + new Vector3(0, 0, 3.6f),
                    0,
                    "dash",
                    0.4f,
                    Speed + 2.5f,
                    AniNodeCode.FixSpeed,
                    under: under
                );
                var heave = book.Node(
                    start + new Vector3(0, 0, 0.4f),
                    0,
                    "stun2",
                    0.8f,
                    1.2f,
                    prop: mark,
                    act: 100,
                    under: under
                );
                // From the heave at z 0.4 to here is 3.2, which takes about 0.58 at speed 5.5.
                var onward = book.Node(
                    start + new Vector3(0, 0, 3.6f),
                    0,
                    "pull",
                    0.58f,
                    Speed,
                    AniNodeCode.FixSpeed,
                    under: under
                );
                return new(drive, drive, Chain(heave, onward), onward);
            }
        );
    }
}
