namespace Vantor.Client.Grounds;

/// <summary>A practice ball: at a footballer's feet, rolling by itself, or put away.</summary>
public sealed class TrainBallScript : Component
{
    const float Radius = Props.SmallBall * SitePlan.FigureScale;
    const float KickSpin = 50;

    BallBody? rb_ball;
    Node? ballP;

    public TrainBallScript nextBall { get; private set; } = null!;
    public bool isTaken => ballP is not null;

    /// <summary>Makes hidden balls that name each other in a ring. Those that do not roll are only ever carried.</summary>
    public static TrainBallScript Ring(Node parent, int count, bool rolls)
    {
        var balls = new TrainBallScript[count];
        for (int i = 0; i < count; i++)
        {
            var node = new Node("ball").Add(Props.Football(Radius)).Hidden().Under(parent);
            balls[i] = node.Attach(new TrainBallScript { rb_ball = rolls ? node.Attach(new BallBody(Radius)) : null });
            if (rolls)
                node.Attach(new SphereVolume(Radius) { IsTrigger = true });
        }
        for (int i = 0; i < count; i++)
            balls[i].nextBall = balls[(i + 1) % count];
        return balls[0];
    }

    /// <summary>Makes the ball follow a node, or with none lets it go.</summary>
    public void SetAniMode(Node? at)
    {
        ballP = at;
        Active |= isTaken;
        rb_ball?.Hold();
        rb_ball?.IsFree = !isTaken;
    }

    /// <summary>Lays it on the grass.</summary>
    public void SetBallPos(Vector3 position)
    {
        SetAniMode(null);
        (Node.Position, Active) = (position with { Y = Radius }, true);
    }

    public void launchBall(Vector3 velocity)
    {
        rb_ball?.Launch(velocity);
        rb_ball?.Spin = Node.Up * KickSpin;
    }

    /// <summary>Lets it go; one that cannot roll vanishes.</summary>
    public void HideThisBall()
    {
        SetAniMode(null);
        Active &= rb_ball is not null;
    }

    /// <summary>Hides the whole ring, unless it is one ball that may be lying ready.</summary>
    public void PutAway()
    {
        if (nextBall == this)
            return;
        Active = false;
        for (var ball = nextBall; ball != this; ball = ball.nextBall)
            ball.Active = false;
    }

    protected override void OnLateStep()
    {
        if (ballP is not null)
            (Node.Position, Node.Rotation) = (ballP.Position, ballP.Rotation);
    }
}

/// <summary>Takes away the balls that fly into it.</summary>
public sealed class TrainBallTrigger(Vector3 size) : Component
{
    protected override void OnWake()
    {
        var volume = Node.Attach(BoxVolume.Standing(size));
        volume.IsTrigger = true;
        volume.Entered += static other =>
        {
            if (other.Node.Get<TrainBallScript>() is { isTaken: false } ballEnter)
                ballEnter.Active = false;
        };
    }
}
