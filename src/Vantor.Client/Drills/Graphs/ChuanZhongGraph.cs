/*
 * Builds the crossing drill as one chain: a lead, a first stride with the ball, the run to the
 * byline, a wait, then a charge decision that branches to pass or fail. Both branches stop the
 * charge first and end the zoom last. Only Start is set, matching the -1 that DrillGraph.IndexOf
 * gives this kind as its second place.
 */
using Vantor.Art.Drills;
using static Vantor.Client.Drills.DrillBook;

namespace Vantor.Client.Drills;

/// <summary>Crossing: a run down the wing with the ball, then hold to wind up and release to find the striker in the box.</summary>
[DrillGraph(MiniGameSelection.ChuanZhong)]
sealed class ChuanZhongGraph : DrillGraph
{
    public override Vector3 Eye => new(14, 9, -7);

    public override void Build(DrillBook book)
    {
        var wing = new Vector3(17, 0, 8);
        var byline = new Vector3(17, 0, DrillScenery.GoalLine - 9);
        var target = new Vector3(0, 0, DrillScenery.GoalLine - 8);
        var pass = Chain(
            book.Node(target, -65, "kick_far", 1.2f, code: AniNodeCode.StopCharge, prop: book.Ball, act: 31),
            book.Node(byline, -65, "win1", 1.6f, code: AniNodeCode.EndZoom)
        );
        var fail = Chain(
            book.Node(byline, 60, "kick_far", 0.6f, code: AniNodeCode.StopCharge, prop: book.Ball, act: 24),
            book.Node(byline, 60, "lose", 1.6f, code: AniNodeCode.EndZoom)
        );
        // The decision has to be the last link, because Chain overwrites the passNode of every
        // node before the last.
        book.Start = Chain(
            book.Lead(wing, 0),
            book.Node(wing, 0, "run", 0.1f, prop: book.Ball, act: 1),
            book.Node(byline, 0, "run", 0, 7, AniNodeCode.FixSpeed),
            book.Wait(byline, -65, "idle", AniNodeCode.DoKeys3),
            Decide(book.Node(target, -65, "charge", 2, code: AniNodeCode.Chargeing1), pass, fail)
        );
        book.Prop(DrillScenery.Dummy, target + new Vector3(0, 0, 1.5f), 180);
        book.Prop(DrillScenery.Dummy, target + new Vector3(-4, 0, -1), 160);
    }
}
