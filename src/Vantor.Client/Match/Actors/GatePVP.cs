namespace Vantor.Client.Match;

/// <summary>One goal, and the points of a shot at it. The same seed gives every viewer the same point.</summary>
/// <param name="end">-1 for red's goal and 1 for blue's: the sign of its z.</param>
public sealed class GatePVP(int end) : View
{
    const float Margin = BallPVP.Radius;
    const float MouthWidth = Goals.HalfWidth - Margin;
    const float MouthHeight = Goals.Height - Margin;
    const float FrameWidth = Goals.HalfWidth + Goals.PostThickness + Margin;
    const float CornerWidth = 2;
    const float HighestLowBall = 2.5f;
    const float WidestRebound = 14.79f;
    const float ReboundDepth = 0.15f;
    const float ReboundSpread = 3;

    public Vector3 CenterPos => new(0, 0, end * Pitch.HalfLength);

    public Vector3 PenaltyPos => new(0, 0, end * Pitch.PenaltySpot);

    /// <summary>What a camera looks at during a penalty.</summary>
    public Node lookPpenaltyPos { get; } = new();

    /// <summary>Inside the net, as deep as a scored ball flies.</summary>
    public Vector3 shootCheckPos => CenterPos + Vector3.UnitZ * end * Goals.Depth / 3;

    /// <summary>Whether a ball at this point is wholly over this goal's line, as a goal is given.</summary>
    public bool IsOverTheLine(Vector3 ball) => end * ball.Z >= Pitch.HalfLength + BallPVP.Radius;

    public BallPVP ball => Node.GetAbove<MatchPlayback>()!.ball;

    /// <summary>Anywhere in the mouth.</summary>
    public Vector3 GetRandomShootPos(int seed)
    {
        Rng.Seed(seed);
        return OnLine(Rng.Range(-MouthWidth, MouthWidth), Rng.Range(Margin, MouthHeight));
    }

    /// <summary>In the mouth, near a post.</summary>
    public Vector3 GetRandomShootPosForGoal(int seed)
    {
        Rng.Seed(seed);
        float y = Rng.Range(Margin, MouthHeight);
        float from = Rng.Range(0, 2) == 0 ? -MouthWidth : MouthWidth - CornerWidth;
        return OnLine(Rng.Range(from, from + CornerWidth), y);
    }

    /// <summary>Over the bar and wide.</summary>
    public Vector3 GetRandomShootPosOut(int seed)
    {
        Rng.Seed(seed);
        int side = Rng.Range(0, 2) == 1 ? 1 : -1;
        return OnLine(side * (FrameWidth + Rng.Range(0.2f, 1)), 5 + Rng.Range(0.2f, 0.5f));
    }

    /// <summary>On the bar or a post.</summary>
    public Vector3 GetFramePos(int seed)
    {
        const float Top = Goals.Height + Goals.PostThickness + Margin;
        Rng.Seed(seed);
        return Rng.Range(0, 3) switch
        {
            0 => OnLine(Rng.Range(-FrameWidth, FrameWidth), Rng.Range(MouthHeight, Goals.Height + Margin)),
            1 => OnLine(Rng.Range(-FrameWidth, -MouthWidth), Rng.Range(Margin, Top)),
            _ => OnLine(Rng.Range(MouthWidth, FrameWidth), Rng.Range(Margin, Top)),
        };
    }

    /// <summary>Where a ball goes that is knocked out of the mouth.</summary>
    public Vector3 GetSaveOutPos(Vector3 shot, int seed)
    {
        const float Knock = 2;
        Rng.Seed(seed);
        float z = CenterPos.Z - end * ReboundDepth;
        if (shot.Y > HighestLowBall)
            return shot + GeneralUtils.GetHorizontalDir(shot, shot with { Z = z }) * Knock;
        return new((shot.X > 0 ? 1 : -1) * Rng.Range(Goals.HalfWidth + Margin, WidestRebound), Margin, z);
    }

    /// <summary>Where a ball lands that is pushed back into play.</summary>
    public Vector3 GetSaveInPos(int seed)
    {
        Rng.Seed(seed);
        float x = Rng.Range(-Goals.HalfWidth - ReboundSpread, Goals.HalfWidth + ReboundSpread);
        float from = PenaltyPos.Z - (end < 0 ? ReboundSpread : 0);
        return new(x, 0, Rng.Range(from, from + ReboundSpread));
    }

    /// <summary>The point carried on along the line from the ball.</summary>
    public Vector3 FixShootPos_out(Vector3 point, float dis) => point + (point - ball.Node.Position).Normalized() * dis;

    protected override Node Build() =>
        new Node().Add(
            Goals.Solids().Placed(CenterPos, end > 0 ? 0 : 180),
            lookPpenaltyPos.Placed((CenterPos + PenaltyPos) / 2)
        );

    Vector3 OnLine(float x, float y) => new(x, y, CenterPos.Z);
}
