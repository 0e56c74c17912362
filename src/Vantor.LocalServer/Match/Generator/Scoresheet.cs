/*
 * Collects events during play and finally turns them, with both sides' totals, into the match
 * report. Events are stamped by the current Period, so it must be set before a half's first event
 * and must still be the last one played when the report is written. Each team's part joins its
 * kick-off snapshot with its live Side: players are rated first, then the best is marked, then
 * attribute gains are given.
 */
namespace Vantor.LocalServer.Match;

/// <summary>Keeps a match's events and writes its report.</summary>
sealed class Scoresheet
{
    const float OrdinaryRating = 6;

    /// <summary>Uses of one attribute in a match that earn a point in it.</summary>
    public const int UsesForGain = 8;

    /// <summary>
    /// The report holds this same object, so an event noted after the report is written still shows
    /// up in it.
    /// </summary>
    readonly Battle.Summary summary = new();

    /// <summary>The period being played, by which an event's shown time is counted.</summary>
    public Period Period { get; set; }

    public Battle.Summary.Types.Entry Note(SummaryType type, int time, Footballer player)
    {
        // Stoppage is split off so that the shown time stops at the end of a half. With Start
        // 95,000 and ShownStart 90,000, an event at 190,000 gives shown 185,000, hence Time
        // 180,000 and InjuryExtraTime 5,000. Extra time has no such split.
        var shown = Period.ShownStart + time - Period.Start;
        var stoppage = Period.IsExtraTime ? 0 : Math.Max(0, shown - Period.ShownStart - Period.Length);
        var entry = new Battle.Summary.Types.Entry
        {
            Type = type,
            Time = shown - stoppage,
            InjuryExtraTime = stoppage,
            RawTime = time,
            Red = player.Side.IsRed,
            PlayerName = player.Record.LastName,
            Number = player.Number,
        };
        summary.Entries.Add(entry);
        return entry;
    }

    public void NoteSubstitution(int time, Footballer leaving, Footballer? coming)
    {
        // The entry is already in the summary and is completed in place; a man who leaves without
        // a replacement gets an empty name and number 0.
        var entry = Note(SummaryType.ChangePlayer, time, leaving);
        (entry.OutgoingPlayer, entry.OutgoingNumber) = (leaving.Record.LastName, leaving.Number);
        (entry.IncomingPlayer, entry.IncomingNumber) = (coming?.Record.LastName ?? "", coming?.Number ?? 0);
    }

    public Proto.MatchReport Report(Side red, Battle.Team redAtKickOff, Battle.Team blueAtKickOff) =>
        new()
        {
            Summary = summary,
            Red = Report(red, redAtKickOff),
            Blue = Report(red.Opponent, blueAtKickOff),
            ExtraTime = Period.IsExtraTime,
            PenaltyShootout = red.ShootOutGoals != red.Opponent.ShootOutGoals,
        };

    static Proto.MatchReport.Types.Team Report(Side side, Battle.Team atKickOff)
    {
        var team = new Proto.MatchReport.Types.Team
        {
            Uid = atKickOff.Uid,
            Name = atKickOff.Name,
            Emblem = atKickOff.Emblem,
            StarInfo = atKickOff.StarInfo,
            LeagueLv = atKickOff.Level,
            Formation = atKickOff.Setup.Formation.Type,
            GoalsFor = side.Goals,
            GoalsAgainst = side.Opponent.Goals,
            EtGoalsFor = side.ExtraTimeGoals,
            EtGoalsAgainst = side.Opponent.ExtraTimeGoals,
            PenaltyGoalsFor = side.ShootOutGoals,
            PenaltyGoalsAgainst = side.Opponent.ShootOutGoals,
            Buffs = { side.Buffs },
        };
        // Replace leaves the slot of a man taken off, so he is still listed; only substitutes who
        // never came on have none.
        var played = side.Squad.Where(player => player.Slot != null).ToList();
        team.Lineup.Add(played.Select(Report));
        // Must come before the gains, which depend on Mvp. On equal ratings the first in squad
        // order wins.
        team.Lineup.MaxBy(player => player.Rating)?.Mvp = true;
        foreach (var (player, row) in played.Zip(team.Lineup))
            Gain(player, row);
        return team;
    }

    /// <summary>A point in the attribute that he used most, if he used it often enough; the best man of a side also earns one in the next.</summary>
    static void Gain(Footballer player, Proto.MatchReport.Types.Player row)
    {
        // With uses of 12, 9 and 7, the best man gains in the first two attributes and others in
        // the first only; ties go to the lower attribute code.
        var earned = player
            .Uses.Where(use => use.Value >= UsesForGain && player.Record.Attrs.ContainsKey((uint)use.Key))
            .OrderByDescending(use => use.Value)
            .ThenBy(use => use.Key)
            .Take(row.Mvp ? 2 : 1);
        foreach (var (attribute, _) in earned)
            row.Attrs[(uint)attribute] = 1;
    }

    static Proto.MatchReport.Types.Player Report(Footballer player)
    {
        var conceded = player.Side.Opponent.Score;
        // The casts matter: the scores are unsigned, so a losing side's difference would wrap
        // round.
        var margin = Math.Clamp((int)player.Side.Score - (int)conceded, -3, 3);
        var defending = player.Line <= Line.Defence ? 0.5f - 0.25f * conceded : 0;
        // A defender with no merit or goals but one assist in a 2-0 win gets 6 + 0.5 + 0.3 + 0.5 =
        // 7.3.
        var rating = OrdinaryRating + player.Merit + player.Goals + 0.5f * player.Assists + 0.15f * margin + defending;
        return new()
        {
            Id = player.Record.Id,
            Name = player.Record.Name,
            LastName = player.Record.LastName,
            PosType = (int)player.Slot!.Value.Place,
            Number = player.Number,
            Rating = MathF.Round(Math.Clamp(rating, 3, 10), 1),
            StarInfo = player.Record.StarInfo?.Clone() ?? new(),
            Condition = (uint)player.Condition,
            Injury = player.Injury,
            YellowCards = player.YellowCards,
            RedCards = player.SentOff ? 1u : 0,
            Goals = player.Goals,
            Assists = player.Assists,
        };
    }
}
