namespace Vantor.Client.Drills;

/// <summary>
/// One node of a drill graph. Its node gives the place and the facing; its children are the extra places of
/// <see cref="AniNodeCode.InitPos2"/>.
/// </summary>
public sealed class MiniGameAniNode : Component
{
    /// <summary>Beyond this a node lasts until something ends it.</summary>
    public const float Endless = 9999;

    /// <summary>Below minus this a node is a branch between its pass and fail nodes.</summary>
    public const float Branch = -9999;

    public const string KeepClip = "none";

    // A graph is a path; this keeps a wrong one from hanging the drill.
    const int MostHops = 1000;

    public string aniName = KeepClip;
    public float lifeTime;
    public float SpeedInc = 50;
    public AniNodeCode aniCode;
    public MiniGameAniNode? passNode;

    /// <summary>A node that has one is a decision node: one attempt.</summary>
    public MiniGameAniNode? failNode;
    public InteractiveObject? interObject;
    public int objectAction;

    public bool IsDecision => failNode is not null;

    public bool IsBranch => lifeTime < Branch;

    /// <summary>The seconds to the first decision node along the pass nodes, that node included; -1 without one.</summary>
    public float GetKeyDis()
    {
        float sum = 0;
        for (
            var (node, hops) = (passNode, 0);
            node is not null && node != this && hops < MostHops;
            (node, hops) = (node.passNode, hops + 1)
        )
        {
            sum += node.lifeTime;
            if (node.IsDecision)
                return sum;
        }
        return -1;
    }

    /// <summary>The first decision node along the pass nodes, or null.</summary>
    public MiniGameAniNode? GetNextActNode()
    {
        for (
            var (node, hops) = (passNode, 0);
            node is not null && node != this && hops < MostHops;
            (node, hops) = (node.passNode, hops + 1)
        )
        {
            if (node.IsDecision)
                return node;
        }
        return null;
    }

    public void InitNode(float dis) => lifeTime = dis / SpeedInc;
}
