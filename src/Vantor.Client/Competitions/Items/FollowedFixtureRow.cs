namespace Vantor.Client.Competitions;

/// <summary>A fixture row that moves on by itself, asking the server while its match is due or running.</summary>
public abstract class FollowedFixtureRow : FixtureRow
{
    const int TicksBetweenPolls = 5;

    // A reply lost with the connection must not end the polling for good.
    const int TicksToAwaitReply = 30;

    readonly Ticker ticker = new();
    int timeCD;

    /// <summary>Seconds after its kick-off before which another club's match cannot be over.</summary>
    protected abstract long ShortestMatch { get; }

    public override void SetData(LeagueMatch match)
    {
        timeCD = 0;
        base.SetData(match);
    }

    protected override void OnStep()
    {
        if (matchData is not { } match || !ticker.IsDue())
            return;
        if (isMyMatch && FixtureActions.IsCalling(match))
        {
            TurnLive(match);
            return;
        }
        if (StatusToShow(match) != ShownStatus && ShownStatus != FixtureStatus.Finished)
            ShowState(StatusToShow(match));
        if (IsDue(match))
            Poll(match);
    }

    bool IsDue(LeagueMatch match)
    {
        long running = -TimeUtils.SecondsUntil(match.Time);
        return match.Status switch
        {
            FixtureStatus.Live => isMyMatch || running >= ShortestMatch,
            FixtureStatus.NotStarted => !isMyMatch && running >= 0,
            _ => false,
        };
    }

    void TurnLive(LeagueMatch match)
    {
        if (match.Status == FixtureStatus.Live)
            return;
        match.Status = FixtureStatus.Live;
        ShowState(FixtureStatus.Live);
        PageMatchPreview.Showing(match.Id)?.ShowLive();
    }

    void Poll(LeagueMatch match)
    {
        if (timeCD-- > 0)
            return;
        timeCD = TicksToAwaitReply;
        int polledStatus = match.Status;
        LeagueManager.Instance.RequestMatchInfo(
            match.Typ,
            match.Id,
            reply =>
            {
                if (matchData?.Id != match.Id)
                    return;
                refresh_matchInfoResponse(reply);
                timeCD = matchData.Status == polledStatus ? TicksBetweenPolls : 0;
            }
        );
    }
}
