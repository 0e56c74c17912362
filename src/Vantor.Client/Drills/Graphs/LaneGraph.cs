namespace Vantor.Client.Drills;

/// <summary>
/// A drill along a lane that runs along +z: a run of attempts that the start node's layouter spreads at random
/// distances. Each attempt is a decision node that carries its props and both of its branches, so they move with it.
/// </summary>
static class LaneGraph
{
    /// <summary>As many attempts as the longest drill has.</summary>
    public const int MostAttempts = 7;

    /// <summary>The two branches of one attempt, each from its first node to its last.</summary>
    public readonly record struct Branches(
        MiniGameAniNode Pass,
        MiniGameAniNode PassEnd,
        MiniGameAniNode Fail,
        MiniGameAniNode FailEnd
    );

    /// <param name="first">the node after the countdown that sets the run off and lays out the keys</param>
    /// <param name="decision">makes attempt i's decision node, at the lane's start for now</param>
    /// <param name="branches">builds the branches of a decision node, under its node</param>
    /// <param name="finish">where a laid-out run ends</param>
    public static MiniGameAniNode Build(
        DrillBook book,
        MiniGameAniNode first,
        Func<int, MiniGameAniNode> decision,
        Func<int, MiniGameAniNode, Branches> branches,
        MiniGameAniNode finish
    )
    {
        var lead = book.Lead(first.Node.Position, Maths.Yaw(first.Node.Forward));
        lead.passNode = first;
        List<MiniGameAniNode> ends = [first];
        for (int i = 0; i < MostAttempts; i++)
        {
            var node = decision(i);
            foreach (var end in ends)
                end.passNode = node;
            var built = branches(i, node);
            (node.passNode, node.failNode) = (built.Pass, built.Fail);
            ends = [built.PassEnd, built.FailEnd];
        }
        foreach (var end in ends)
            end.passNode = finish;
        lead.Node.Attach(new NodeRandom { FinNode = finish });
        return lead;
    }
}
