namespace Vantor.Client.Match;

/// <summary>Looks at red's goal from behind the taker, and follows the hero of the deciding kick.</summary>
public sealed class PVPMatchCameraPenaltyShootout() : PitchCamera(54)
{
    const float MoveRate = 1;
    const float TurnRate = 3;

    static readonly Vector3 targetOffsetPos = new(0, 8, 15);

    Node? target;

    public void beginGoal() => target = Playback.ShootPlayer?.Node;

    public void endGoal() => target = null;

    protected override void OnEnable()
    {
        camera.Position = new Vector3(0, 0, -Pitch.PenaltySpot) + targetOffsetPos;
        camera.LookAt(new(0, 0.5f, -Pitch.PenaltySpot - 4));
    }

    protected override void OnLateStep()
    {
        if (target is not null)
            Chase(target.Position.Flat() + targetOffsetPos, MoveRate, target.Position, TurnRate);
    }
}
