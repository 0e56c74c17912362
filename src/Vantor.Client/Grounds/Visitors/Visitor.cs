using System.Runtime.InteropServices;

namespace Vantor.Client.Grounds;

/// <summary>A fan, a passer-by or the coach: one of a set of looks, who walks or stands under a mood bubble.</summary>
public abstract class Visitor : RoleBase
{
    protected const float EntrySpeed = 3.2f;
    protected const float BubbleSeconds = 10;

    // Each keeps to a line of his own, so that a crowd fills the path's width.
    Vector3 lane;

    public EmojiItem eItem { get; private set; } = null!;
    public bool IsStrrolling { get; protected set; }
    public string curPlayerAni { get; private set; } = "idle";

    /// <summary>The road node that he is walking to.</summary>
    public PathRoadNode? curMoveNode { get; private set; }

    protected Rig Figure { get; private set; } = null!;

    public void PlayAni(string name) => Figure.Player.CrossFade(curPlayerAni = name, 0.15f);

    public void PlayStopAni() => PlayAni("idle");

    public void PlayMoveAni() => PlayAni("walk");

    public void InitSpeed() => speed = EntrySpeed;

    public void SetSpeed() => speed = (Rng.Range(0.3f, 0.5f) + 0.4f) * 4;

    public void CloseEoom()
    {
        if (!eItem.isClosed)
            eItem.Close();
    }

    public void beginStrroll(PathRoadNode node)
    {
        SetSpeed();
        (curMoveNode, IsStrrolling) = (node, true);
        Move(node.Position + lane, reachedNode);
    }

    // Made with him: a stroll asks for it at every node, an entry at every visit.
    readonly Action reachedNode;
    readonly Action entered;

    // The line of his entry or his way out, walked in his own lane; kept, as he comes and goes again and again.
    readonly List<Vector3> route = new(16);

    readonly IReadOnlyList<Mesh> looks;

    protected Visitor(IReadOnlyList<Mesh> looks) => (this.looks, reachedNode, entered) = (looks, ReachedNode, Entered);

    // A new stroll stops the walk before it, so the node walked to is the one that a walk reaches.
    void ReachedNode() => OnReached(curMoveNode!);

    public override void Move(Vector3 target, Action? callback)
    {
        PlayMoveAni();
        base.Move(target, callback);
    }

    public override void movePath(List<Vector3> path, Action? callback, float delay = 0)
    {
        PlayMoveAni();
        base.movePath(path, callback, delay);
    }

    public override void stopMove()
    {
        PlayStopAni();
        base.stopMove();
    }

    public override void pauseMove()
    {
        PlayStopAni();
        base.pauseMove();
    }

    public override void keepMove()
    {
        PlayMoveAni();
        base.keepMove();
    }

    public override void RecylseToPool()
    {
        IsStrrolling = false;
        eItem.Hide();
        base.RecylseToPool();
    }

    /// <summary>A tap on him or his bubble, on the grounds and outside the tutorial.</summary>
    protected abstract void OnTap();

    protected virtual void OnReached(PathRoadNode node) => beginStrroll(node.GetNextMoveNode());

    /// <summary>Puts on one of the looks, and gives its index.</summary>
    protected int DressAtRandom()
    {
        int look = Rng.Range(0, looks.Count);
        Figure.Parts.ShowOnly(look);
        lane = new(Rng.Range(-1.4f, 1.4f), 0, Rng.Range(-1.4f, 1.4f));
        return look;
    }

    protected void Enter(EnStaticPathType way)
    {
        route.Clear();
        InLane(Ways.Way_static(way));
        (IsStrrolling, Node.Position) = (false, route[0]);
        movePath(route, entered);
    }

    void Entered() => beginStrroll(Ways.GetInSceneFristRoadNode());

    protected void Leave(EnStaticPathType way, Action gone)
    {
        IsStrrolling = false;
        route.Clear();
        route.AddRange(Ways.Way_pathNode(Node.Position, EnPathType.toOut));
        Ways.AddWayOut_static(way, route);
        var inLane = CollectionsMarshal.AsSpan(route);
        for (int i = 0; i < inLane.Length; i++)
            inLane[i] += lane;
        movePath(route, gone);
    }

    protected override Node Build()
    {
        Figure = People.CrowdFigure(looks);
        Figure.LocalScale = new(SitePlan.FigureScale);
        eItem = Layouts.Create(new EmojiItem(Tapped));
        return WithBody(new Node().Add(Figure, new BlobShadow(0.8f), eItem), Tapped, Met);
    }

    void InLane(ReadOnlySpan<Vector3> path)
    {
        foreach (var point in path)
            route.Add(point + lane);
    }

    void Tapped()
    {
        if (GuideManager.Instance.GuideIsNoOver())
            GuideManager.Instance.HandleErrorClick();
        else if (SceneSwitchManager.SceneIsActive(EnGameSceneType.MainScene))
            OnTap();
    }

    void Met(Volume other)
    {
        if (IsStrrolling)
            handleCollide(other);
    }
}
