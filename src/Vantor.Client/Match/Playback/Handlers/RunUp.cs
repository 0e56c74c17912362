namespace Vantor.Client.Match;

/// <summary>The three moves of a footballer who kicks a dead ball.</summary>
static class RunUp
{
    const float StandOff = 1;
    const float Length = 3;
    const float BackSpeed = 3;

    /// <summary>How far beside the line of the kick a penalty taker starts.</summary>
    public const float PenaltySidestep = 2;

    public static void StandAt(PlayerPVPBase taker, Vector3 spot, Vector3 direction, Vector3 facing)
    {
        taker.Put(spot - direction * StandOff, false);
        taker.PlayAnimation(taker.isKeeper ? "def_idle" : "idle");
        taker.NowRotateTarget(facing);
    }

    public static void StepBack(PlayerPVPBase taker, Vector3 spot, Vector3 direction, float sidestep, Action then)
    {
        var start = spot - direction * Length + Vector3.UnitX * sidestep;
        taker.PlayAnimation("start_back");
        if (sidestep != 0)
            taker.RotateToDir(GeneralUtils.GetHorizontalDir(start, spot));
        taker.OnlyMoveToTargetWithSpeed(start, BackSpeed, false, then);
    }

    public static void Stride(PlayerPVPBase taker, Vector3 spot, Vector3 facing, float seconds, Action? then)
    {
        taker.PlayAnimation("startkick");
        taker.StrideTo(spot, facing, seconds, then);
    }
}
