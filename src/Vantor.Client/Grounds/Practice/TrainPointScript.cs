namespace Vantor.Client.Grounds;

/// <summary>A waypoint of a drill. Its clip, speed and mode apply on the way to it.</summary>
public sealed class TrainPointScript : Component
{
    /// <summary>As a number of balls: one ball that a pair plays between them.</summary>
    public const int SharedBall = 1001;

    public TrainPointScript(Vector3 place, float yaw = 0)
    {
        nextpoint = Linker = this;
        new Node("point").Placed(place, yaw).Attach(this);
    }

    public enTrainType trainType { get; set; }
    public TrainPointScript nextpoint { get; set; }

    /// <summary>A next point that is taken now and then.</summary>
    public TrainPointScript? nextpointG { get; set; }

    /// <summary>The next in the ring of points at which figures join the drill.</summary>
    public TrainPointScript Linker { get; set; }

    /// <summary>The spots that it registers; see <see cref="TrainInfo.Partner"/>.</summary>
    public int enterCount { get; set; }

    /// <summary>The share of a turn towards it that is made in a second.</summary>
    public float frate { get; init; } = 2;
    public float fSpeed { get; init; } = 6;
    public string clipName { get; init; } = "run";

    /// <summary>The clip has a variant with an "s" appended.</summary>
    public bool plusS { get; init; }
    public float waitTime { get; init; } = -1;
    public DrillMode aniMode { get; init; } = DrillMode.Walk;
    public TrainBallScript? BallList { get; set; }

    /// <summary>The balls in its ring, or <see cref="SharedBall"/>; negative where a carried ball is shot.</summary>
    public int BallNum { get; init; }

    public TrainBallScript? GetBall()
    {
        if (BallNum >= SharedBall)
            return BallList;
        for (int tried = 0; tried < BallNum; tried++)
        {
            var ball = BallList!;
            BallList = ball.nextBall;
            if (!ball.isTaken)
                return ball;
        }
        return null;
    }

    public bool IsLinkedTo(TrainPointScript other)
    {
        var point = Linker;
        while (point != other && point != this)
            point = point.Linker;
        return point == other;
    }

    protected override void OnEnable()
    {
        if (enterCount > 0)
            Node.GetAbove<TrainInfo>()?.InitEnterPoint(this, enterCount);
        BallList?.PutAway();
        if (BallNum >= SharedBall && aniMode == DrillMode.Fetch)
            BallList!.SetBallPos(Node.Position);
    }
}
