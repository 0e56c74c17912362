namespace Vantor.Client.Match;

/// <summary>The log of the match being shown, which the page of events lists.</summary>
public sealed class MatchEventController : SingletonComponent<MatchEventController>
{
    // A match logs a few dozen events: room for them, and entries made ahead, each handed out once and never again.
    const int ExpectedEvents = 64;

    readonly Stack<Battle.Summary.Types.Entry> fresh = new(ExpectedEvents);

    public MatchEventController() => MakeEntries();

    public List<Battle.Summary.Types.Entry> eventDatas { get; } = new(ExpectedEvents);

    public void AddMatchData(Battle.Summary.Types.Entry entry) => eventDatas.Add(entry);

    public void Clear()
    {
        eventDatas.Clear();
        MakeEntries();
    }

    /// <param name="time">The frame's time.</param>
    /// <param name="player_ex">Who comes on, in a substitution.</param>
    /// <param name="scored">For a penalty or a kick of the shoot-out.</param>
    public void AddMatchData(
        long time,
        enTeamSide teamSide,
        SummaryType eventType,
        Battle.Player player,
        Battle.Player? player_ex,
        bool scored
    )
    {
        var (regular, added) = MatchController.Instance.getEventTime(time);
        var entry = fresh.TryPop(out var made) ? made : new();
        (entry.Type, entry.Time, entry.InjuryExtraTime) = (eventType, regular, added);
        (entry.Red, entry.Number) = (teamSide == enTeamSide.team_red, player.Number);
        entry.PenaltyKickGoal = scored && eventType == SummaryType.PenaltyKick;
        entry.PenaltyShootoutGoal = scored && eventType == SummaryType.PenaltyShootout;
        if (eventType == SummaryType.ChangePlayer)
        {
            (entry.OutgoingPlayer, entry.OutgoingNumber) = (player.LastName, player.Number);
            (entry.IncomingPlayer, entry.IncomingNumber) = (player_ex?.LastName ?? "", player_ex?.Number ?? 0);
        }
        else
            entry.PlayerName = player.LastName;
        AddMatchData(entry);
    }

    void MakeEntries()
    {
        while (fresh.Count < ExpectedEvents)
            fresh.Push(new());
    }
}
