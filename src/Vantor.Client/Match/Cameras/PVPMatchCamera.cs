namespace Vantor.Client.Match;

/// <summary>Follows the ball, or whoever has it, from an offset that is mirrored in the second half.</summary>
public sealed class PVPMatchCamera(Vector3 targetOffsetPos, float fieldOfView) : PitchCamera(fieldOfView)
{
    const float Rate = 2;

    static readonly Vector3 Limits = new(30.65f, float.MaxValue, 46.1f);

    /// <summary>Followed instead of the ball while it is set.</summary>
    public Node? target_temp { get; set; }

    /// <summary>The camera looks towards -z.</summary>
    public bool IsMirrored { get; private set; }

    public Vector3 curTargetOffset => IsMirrored ? targetOffsetPos * new Vector3(-1, 1, -1) : targetOffsetPos;

    Node target => target_temp ?? Playback.ball.owner?.Node ?? Playback.ball.Node;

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

    public void nowUpdateCamera() => nowUpdateCamera(target.Position);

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
        if (Playback.curMatchState is not null)
            Chase(PlaceFor(target.Position), Rate, target.Position, Rate);
    }

    // A cut keeps to the limits too, or it would start inside a stand and drift out.
    Vector3 PlaceFor(Vector3 point) => Vector3.Clamp(point.Flat() + curTargetOffset, -Limits, Limits);
}
