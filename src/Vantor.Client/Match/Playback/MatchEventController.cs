namespace Vantor.Client.Match;

/// <summary>The log of the match being shown, which the page of events lists.</summary>
public sealed class MatchEventController : SingletonComponent<MatchEventController>
{
    public List<Battle.Summary.Types.Entry> eventDatas { get; } = [];

    public void AddMatchData(Battle.Summary.Types.Entry entry) => eventDatas.Add(entry);

    public void Clear() => eventDatas.Clear();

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
        var entry = new Battle.Summary.Types.Entry
        {
            Type = eventType,
            Time = regular,
            InjuryExtraTime = added,
            Red = teamSide == enTeamSide.team_red,
            Number = player.Number,
            PenaltyKickGoal = scored && eventType == SummaryType.PenaltyKick,
            PenaltyShootoutGoal = scored && eventType == SummaryType.PenaltyShootout,
        };
        if (eventType == SummaryType.ChangePlayer)
        {
            (entry.OutgoingPlayer, entry.OutgoingNumber) = (player.LastName, player.Number);
            (entry.IncomingPlayer, entry.IncomingNumber) = (player_ex?.LastName ?? "", player_ex?.Number ?? 0);
        }
        else
            entry.PlayerName = player.LastName;
        AddMatchData(entry);
    }
}
