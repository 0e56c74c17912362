namespace Vantor.Client.Match;

/// <summary>Open play.</summary>
sealed class MSHandleRunning(MatchPlayback playback) : MSHandleBase(playback, FrameType.Running)
{
    protected override bool ShowsSubstitutions => false;
}

/// <summary>A keeper puts a caught ball back into play.</summary>
sealed class MSHandleGoalkeeperKickoff(MatchPlayback playback) : MSHandleBase(playback, FrameType.GoalkeeperKickoff);

/// <summary>A kick-off; only a replay stages it.</summary>
sealed class MSHandleKickoff(MatchPlayback playback) : MSHandleBase(playback, FrameType.Kickoff)
{
    const float StandSeconds = 1;

    public override void handlePlaceKick()
    {
        Playback.NextState();
        Playback.wait(StandSeconds, ReleasePlay);
    }
}

/// <summary>The half-time whistle.</summary>
sealed class MSHandleHaltTime(MatchPlayback playback) : MSHandleBase(playback, FrameType.HaltTime)
{
    protected override void Act(Battle.MatchState frame)
    {
        Playback.curMatchStage = enMatchStage.中场休息;
        Playback.pause();
        Live?.beginHalfTime(frame.RemainingTime);
        (Playback as MatchControllerReplay)?.ForceClose();
    }
}

/// <summary>The start of a half's injury time.</summary>
sealed class MSHandleInjuryTime(MatchPlayback playback) : MSHandleBase(playback, FrameType.InjuryTime)
{
    protected override void Act(Battle.MatchState frame) => Playback.curMatchStage = enMatchStage.伤停补时;
}

/// <summary>The start of extra time.</summary>
sealed class MSHandleExtraTime(MatchPlayback playback) : MSHandleBase(playback, FrameType.ExtraTime)
{
    protected override void Act(Battle.MatchState frame) =>
        (Playback.curMatchStage, Playback.extraTimeStartTime) = (enMatchStage.加时赛上半场, frame.Time);
}

/// <summary>The start of the second half of extra time.</summary>
sealed class MSHandleExtraTimeSecondHalf(MatchPlayback playback) : MSHandleBase(playback, FrameType.ExtraTimeSecondHalf)
{
    protected override void Act(Battle.MatchState frame) => Playback.curMatchStage = enMatchStage.加时赛下半场;
}

/// <summary>The final whistle.</summary>
sealed class MSHandleEnd(MatchPlayback playback) : MSHandleBase(playback, FrameType.End)
{
    protected override bool ShowsSubstitutions => false;

    protected override void Act(Battle.MatchState frame)
    {
        // Asked first, because ending a match that is out of view forgets it.
        bool isOwn = Live is { IsWatching: false };
        Playback.curMatchStage = enMatchStage.结束;
        Playback.end();
        if (isOwn)
            ObserverConfig.match_end_notify.Broadcast();
    }
}
