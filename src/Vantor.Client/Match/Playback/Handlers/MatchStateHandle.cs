namespace Vantor.Client.Match;

/// <summary>Hands each frame of one playback to the handler of its type.</summary>
public sealed class MatchStateHandle(MatchPlayback playback)
{
    readonly Dictionary<FrameType, MSHandleBase> handlers = new MSHandleBase[]
    {
        new MSHandleKickoff(playback),
        new MSHandleRunning(playback),
        new MSHandleHaltTime(playback),
        new MSHandleInjuryTime(playback),
        new MSHandleEnd(playback),
        new MSHandleExtraTime(playback),
        new MSHandleExtraTimeSecondHalf(playback),
        new MSHandlePenaltyShootout(playback),
        new MSHandleGoalKick(playback),
        new MSHandleConerBall(playback),
        new MSHandlePenaltyKick(playback),
        new MSHandleFreeKick(playback),
        new MSHandleThrowIn(playback),
        new MSHandleGoalkeeperKickoff(playback),
    }.ToDictionary(handler => handler.MatchStateType);

    MSHandleBase? curHandle;

    /// <summary>Acts out the frame that has just become current.</summary>
    public void HandleState(Battle.MatchState frame) => getCurHandle(frame)?.HandleState(frame);

    /// <summary>Stages a dead ball that is due but still queued; its handler makes it current.</summary>
    public void handlePlaceKick(Battle.MatchState frame) => getCurHandle(frame)?.handlePlaceKick();

    /// <inheritdoc cref="MSHandlePenaltyShootout.SettleKick"/>
    public void SettleKick() => ((MSHandlePenaltyShootout)handlers[FrameType.PenaltyShootout]).SettleKick();

    // A type that this client does not know stays with the handler before it.
    MSHandleBase? getCurHandle(Battle.MatchState frame) =>
        curHandle = handlers.GetValueOrDefault(frame.Type) ?? curHandle;
}
