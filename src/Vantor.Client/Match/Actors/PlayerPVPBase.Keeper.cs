using static Vantor.Client.Core.PlayerArtConfig;

namespace Vantor.Client.Match;

// A keeper's dive, his catch and his landing.
partial class PlayerPVPBase
{
    /// <summary>How far from his body he gets to a ball without moving.</summary>
    const float Reach = 0.5f;
    const float LowestHighSave = 1.5f;
    const float HighestDive = 3.32f;
    const float MissedDiveLength = 2;
    const float DiveSeconds = 0.27f;
    const float LeapSeconds = 0.15f;
    const float LandSeconds = 0.08f;

    /// <summary>Starts the dive to a side (see <see cref="OnLeftRight"/>) and gives its clip.</summary>
    public string KeeperSave(int side, Vector3 shot, Action? callback)
    {
        string clip = side switch
        {
            1 => def_jump_right,
            0 => shot.Y > LowestHighSave ? def_jump_up : def_jump_low,
            _ => def_jump_left,
        };
        PlayAnimation(clip, callback);
        RotateTarget(Vector3.Zero);
        return clip;
    }

    /// <summary>Flies to a point with the dive that he has begun, and then drops to the ground.</summary>
    public void FlyAndLand(Vector3 target, Action? arrived = null)
    {
        float seconds = IsAnimationing(def_jump_up) ? LeapSeconds : DiveSeconds;
        // Stopping the dive before calls its own arrival, so the new one is kept only after.
        StopTransformTweens();
        flyArrived = arrived;
        Glide(target, seconds, null, flyLanded);
    }

    void FlyLanded()
    {
        var arrived = flyArrived;
        flyArrived = null;
        arrived?.Invoke();
        KeeperFullGround();
    }

    /// <summary>Back to his stance after a dive; made once, as a keeper dives again and again.</summary>
    public Action ToIdle => toIdle;

    /// <summary>To his stance with the ball in his hands.</summary>
    public Action ToHoldingIdle => toHoldingIdle;

    /// <summary>Takes the ball that he has caught.</summary>
    public Action TakesBall => takesBall;

    public Vector3 GetCatchPos(Vector3 shot)
    {
        float across = shot.X - Node.Position.X;
        return MathF.Abs(across) <= Reach
            ? Node.Position
            : new(shot.X - MathF.Sign(across) * Reach, MathF.Min(shot.Y, HighestDive), Node.Position.Z);
    }

    public Vector3 GetCatchPos_forward(Vector3 shot) =>
        (Node.Position + Node.Forward.Flat().Normalized() * Reach) with
        {
            Y = shot.Y,
        };

    public Vector3 GetCatchPos_noCatch(int side) =>
        Node.Position
        + side switch
        {
            1 or -1 => Node.Right * side * MissedDiveLength,
            0 => Node.Forward,
            _ => default,
        };

    /// <summary>The callback runs once, whether he arrives or is stopped.</summary>
    public void KeepSaveMove(Vector3 target, float time, Action? callback)
    {
        StopTransformTweens();
        Glide(target, time, null, callback);
    }

    public void KeeperFullGround()
    {
        StopTransformTweens();
        if (Node.Position.Y < Reach)
            KeeperLand();
        else
            Glide(Node.Position.Flat(), LandSeconds, null, keeperLand).Eased(Ease.InQuad);
    }

    void KeeperLand() => Node.Position = Node.Position.Flat();

    public void HoldBall()
    {
        ball.owner = this;
        PlayAnimation(def_idle_ball);
    }
}
