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

    /// <summary>
    /// A lane drill whose figure keeps one clip and one pace down the lane: it sets off from the start as the keys are
    /// laid out, meets each attempt at that pace, and after the last slows in the run-out and celebrates.
    /// </summary>
    /// <param name="prop">what the first stride acts on, with <paramref name="act"/>: the ball, for a dribble</param>
    public static MiniGameAniNode Run(
        DrillBook book,
        Vector3 start,
        string clip,
        float speed,
        (string Clip, float Life, float Speed) runOut,
        (string Clip, float Life) win,
        Func<int, MiniGameAniNode, Branches> branches,
        InteractiveObject? prop = null,
        int act = 0
    )
    {
        var first = book.Node(start, 0, clip, 0.4f, speed, AniNodeCode.DoKeys, prop, act);
        var finish = DrillBook.Chain(
            book.Node(start, 0, runOut.Clip, runOut.Life, runOut.Speed, AniNodeCode.ShutKeys),
            book.Node(start, 0, win.Clip, win.Life, code: AniNodeCode.EndZoom)
        );
        return Build(book, first, _ => book.Node(start, 0, clip, 1, speed, AniNodeCode.FixSpeed), branches, finish);
    }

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
