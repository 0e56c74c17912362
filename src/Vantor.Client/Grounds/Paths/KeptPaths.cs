namespace Vantor.Client.Grounds;

/// <summary>
/// The two walks along fixed lines that a walker or a car keeps and sends along each new one. The next walk mostly sets
/// off in the last one's callback, while that one still calls back, so a third is made only when both are busy: one
/// that comes and goes allocates nothing.
/// </summary>
sealed class KeptPaths(Node node)
{
    NodePath free = new(node);
    NodePath other = new(node);

    /// <summary>A walk that is done and calls nobody back, free to be sent along another line.</summary>
    public NodePath Free()
    {
        if (IsFree(free))
            return free;
        (free, other) = (other, free);
        return IsFree(free) ? free : free = new NodePath(node);
    }

    static bool IsFree(NodePath walk) => walk is { IsDone: true, IsCallingBack: false };
}
