namespace Vantor.Client.Match;

/// <summary>Follows the ball, or whoever has it, from an offset that is mirrored in the second half.</summary>
public sealed class PVPMatchCamera(Vector3 targetOffsetPos, float fieldOfView) : PitchCamera(fieldOfView)
{
    const float Rate = 2;

    /// <summary>Degrees by which the followed point may leave the middle of the view.</summary>
    const float Leeway = 11;
    const float LeastSideLag = 1;
    const float SideLagPerMetre = 0.25f;

    /// <summary>Metres beyond the lines at which a ball that has gone out is no longer followed.</summary>
    const float RunOff = 2;

    static readonly Vector3 Limits = new(30.65f, float.MaxValue, 46.1f);
    static readonly Vector3 Followable = new(Pitch.HalfWidth + RunOff, float.MaxValue, Pitch.HalfLength + RunOff);

    /// <summary>Followed instead of the ball while it is set.</summary>
    public Node? target_temp { get; set; }

    /// <summary>The camera looks towards -z.</summary>
    public bool IsMirrored { get; private set; }

    public Vector3 curTargetOffset => IsMirrored ? targetOffsetPos * new Vector3(-1, 1, -1) : targetOffsetPos;

    Node target => target_temp ?? Playback.ball.owner?.Node ?? Playback.ball.Node;

    Vector3 Followed => Vector3.Clamp(target.Position, -Followable, Followable);

    public void ChangeFristHalf()
    {
        IsMirrored = false;
        nowUpdateCamera();
    }

    public void ChangeSecondHalf()
    {
        IsMirrored = true;
        nowUpdateCamera(Vector3.Zero);
    }

    public void nowUpdateCamera() => nowUpdateCamera(Followed);

    public void nowUpdateCamera(Vector3 point)
    {
        camera.Position = PlaceFor(point);
        camera.LookAt(point);
    }

    public void beginGoal() => target_temp = Playback.ShootPlayer?.Node;

    public void endGoal()
    {
        ReleaseTempTarget();
        nowUpdateCamera();
    }

    public void BetginPenaltyShootout(GatePVP gate) => target_temp = gate.lookPpenaltyPos;

    public void ReleaseTempTarget() => target_temp = null;

    protected override void OnWake() => nowUpdateCamera(Vector3.Zero);

    protected override void OnLateStep()
    {
        if (Playback.curMatchState is null)
            return;
        var (point, place) = (Followed, PlaceFor(Followed));
        Chase(place, Rate, point, Rate);
        KeepUp(place, point);
        Playback.ball.ShowGhost(camera.Position);
    }

    protected override void OnDisable() => Node.GetAbove<MatchPlayback>()?.ball?.HideGhost();

    // The view is narrow: easing alone would lose a hard shot, and swing right round for one at the near goal.
    void KeepUp(Vector3 place, Vector3 point)
    {
        float lag = LeastSideLag + SideLagPerMetre * MathF.Abs(point.Z - camera.Position.Z);
        camera.Position = camera.Position with { X = Math.Clamp(camera.Position.X, place.X - lag, place.X + lag) };
        var wanted = (point - camera.Position).Normalized();
        float astray = Maths.Angle(camera.Forward, wanted);
        camera.Rotation = Maths.Facing(Maths.Lerp(camera.Forward, wanted, 1 - Leeway / MathF.Max(astray, Leeway)));
    }

    // A cut keeps to the limits too, or it would start inside a stand and drift out.
    Vector3 PlaceFor(Vector3 point) => Vector3.Clamp(point.Flat() + curTargetOffset, -Limits, Limits);
}
