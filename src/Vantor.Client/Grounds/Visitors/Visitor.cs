namespace Vantor.Client.Grounds;

/// <summary>A fan, a passer-by or the coach: one of a set of looks, who walks or stands under a mood bubble.</summary>
public abstract class Visitor(IReadOnlyList<Mesh> looks) : RoleBase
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
        Move(node.Position + lane, reachedNode ??= ReachedNode);
    }

    // Made once: a stroll asks for it at every node.
    Action? reachedNode;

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
        var path = InLane(Ways.GetPath_static(way, isIn: true));
        (IsStrrolling, Node.Position) = (false, path[0]);
        movePath(path, () => beginStrroll(Ways.GetInSceneFristRoadNode()));
    }

    protected void Leave(EnStaticPathType way, Action gone)
    {
        IsStrrolling = false;
        movePath(
            InLane([
                .. Ways.GetPath_pathNode(Node.Position, EnPathType.toOut),
                .. Ways.GetPath_static(way, isIn: false),
            ]),
            gone
        );
    }

    protected override Node Build()
    {
        People.MakeAhead(looks);
        Figure = People.Figure(looks);
        Figure.LocalScale = new(SitePlan.FigureScale);
        eItem = Layouts.Create(new EmojiItem(Tapped));
        return WithBody(new Node().Add(Figure, new BlobShadow(0.8f), eItem), Tapped, Met);
    }

    List<Vector3> InLane(List<Vector3> path) => path.ConvertAll(point => point + lane);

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
