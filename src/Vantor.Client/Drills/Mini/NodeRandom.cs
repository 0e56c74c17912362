namespace Vantor.Client.Drills;

/// <summary>Lays out a chosen number of attempts along a graph, at random distances, and cuts the graph after the last.</summary>
public sealed class NodeRandom : Component
{
    public MiniGameAniNode? FinNode;
    public MiniGameAniNode? restroeNode;
    public MiniGameAniNode? restroeNodeNext;
    public MiniGameAniNode? restroeNodeNext2;
    public float maxdiz = 70;

    public void SetNods(MiniGameAniNode nod, int Num)
    {
        if (restroeNode is not null)
        {
            if (restroeNodeNext is not null)
                restroeNodeNext.passNode = restroeNode;
            if (restroeNodeNext2 is not null)
                restroeNodeNext2.passNode = restroeNode;
            (restroeNode, restroeNodeNext, restroeNodeNext2) = (null, null, null);
        }
        if (Num <= 0)
            return;
        float step = maxdiz * 0.925f / Num;
        float jitter = step * 0.25f;
        float gap = jitter;
        var previous = nod;
        MiniGameAniNode? lastPlaced = null;
        int placed = 0;
        // A graph is a path, but a wrong one must not hang the drill.
        int visited = 0;
        for (var node = nod.GetNextActNode(); node is not null && visited++ < 1000; node = node.GetNextActNode())
        {
            if (placed == Num)
            {
                node.Node.Active = false;
                if (restroeNode is null && lastPlaced is not null)
                    Cut(lastPlaced, node);
                continue;
            }
            node.Node.Active = true;
            float distance = gap + step + Rng.Range(-jitter, jitter);
            node.Node.Position = previous.Node.Position + previous.Node.Forward * distance;
            node.lifeTime = distance / node.SpeedInc;
            (gap, previous, lastPlaced) = (0, node, node);
            placed++;
        }
    }

    // The last node before the next attempt on each branch of the last placed one now leads to the finish.
    void Cut(MiniGameAniNode last, MiniGameAniNode next)
    {
        restroeNode = next;
        restroeNodeNext = LastBefore(last, next);
        restroeNodeNext2 = LastBefore(last.failNode, next);
        if (restroeNodeNext is not null)
            restroeNodeNext.passNode = FinNode;
        if (restroeNodeNext2 is not null)
            restroeNodeNext2.passNode = FinNode;
    }

    static MiniGameAniNode? LastBefore(MiniGameAniNode? from, MiniGameAniNode next)
    {
        int visited = 0;
        for (var node = from; node is not null && node != next && visited++ < 1000; node = node.passNode)
        {
            if (node.passNode == next)
                return node;
        }
        return null;
    }
}
