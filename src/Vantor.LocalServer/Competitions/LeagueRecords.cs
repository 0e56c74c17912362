/*
 * Keeps a running line of figures per footballer, and answers requests for rankings and for one
 * footballer's statistics. Each competition has its own LeagueRecords for the season, chosen
 * through Of. Enter adds one team's match report to the lines; the handlers only read them, and
 * the rankings are worked out anew for every request. Ranking joins the lines with the clubs'
 * present rosters and profiles.
 */
using System.Globalization;
using Stats = Proto.Player.Types.Stats;

namespace Vantor.LocalServer.Competitions;

/// <summary>What every footballer of the club's league has done in it this season, and the rankings that follow.</summary>
public sealed class LeagueRecords : PeriodState
{
    const int RankingLength = 20;

    /// <summary>By footballer id.</summary>
    public Dictionary<string, Line> Lines { get; } = [];

    /// <summary>The records of one competition of this season.</summary>
    public static LeagueRecords Of(Call call, Proto.MatchType type) =>
        call.Seasonal<LeagueRecords>(
            type == Proto.MatchType.League ? "" : ((int)type).ToString(CultureInfo.InvariantCulture)
        );

    /// <summary>
    /// Adds to what is there, so a report entered twice counts twice. A footballer's line keeps the
    /// club of his first entry, even if he later turns out for another.
    /// </summary>
    public void Enter(Proto.MatchReport.Types.Team team)
    {
        foreach (var played in team.Lineup)
        {
            Lines.TryAdd(played.Id, new() { Club = team.Uid });
            var line = Lines[played.Id];
            // A rating of 7.25 adds 725, which keeps two decimals in whole numbers; the form below
            // gets the rating rounded to a whole number.
            line.RatingSum += (uint)Math.Round(played.Rating * 100);
            line.Stats.MatchesPlayed++;
            line.Stats.Goals += played.Goals;
            line.Stats.Assists += played.Assists;
            line.Stats.MvpCount += played.Mvp ? 1u : 0;
            line.Stats.RedCards += played.RedCards;
            line.Stats.YellowCards += played.YellowCards;
            Results.NoteForm(line.Stats.Form, (uint)Math.Round(played.Rating));
        }
    }

    /// <summary>
    /// Match types other than these four, friendlies among them, get an empty reply.
    /// </summary>
    [Handles(Proto.Types.LeaguePlayerRankingReq)]
    static Proto.LeaguePlayerRankingResponse Rankings(Call call, Proto.LeaguePlayerRankingRequest request)
    {
        if (
            request.Typ
            is not (
                Proto.MatchType.League
                or Proto.MatchType.Cup
                or Proto.MatchType.Championship
                or Proto.MatchType.SuperLeague
            )
        )
            return new();
        var records = Of(call, request.Typ);
        // A rating counts for those who played at least half of the rounds.
        var rounds = records.Lines.Values.Select(line => line.Stats.MatchesPlayed).DefaultIfEmpty().Max();
        // The rounds here are the most matches that any one footballer has played, 0 when there
        // are no lines. With 7 rounds, 3 matches give 6 < 7 and a figure of 0, which Ranking
        // drops; 4 matches with a sum of 2900 give 725, again in hundredths.
        return new()
        {
            Goals = Ranking(call, records, line => line.Stats.Goals),
            Assists = Ranking(call, records, line => line.Stats.Assists),
            Rating = Ranking(
                call,
                records,
                line => 2 * line.Stats.MatchesPlayed < rounds ? 0 : line.RatingSum / line.Stats.MatchesPlayed
            ),
        };
    }

    [Handles(Proto.Types.ViewPlayerStatsReq)]
    static Proto.ViewPlayerStatsResponse StatsOf(Call call, Proto.ViewPlayerStatsRequest request) =>
        new()
        {
            LeagueStats = StatsOf(call, Proto.MatchType.League, request.Id),
            CupStats = StatsOf(call, Proto.MatchType.Cup, request.Id),
            ChampionsLeagueStats = StatsOf(call, Proto.MatchType.Championship, request.Id),
            SuperLeagueStats = StatsOf(call, Proto.MatchType.SuperLeague, request.Id),
        };

    /// <summary>
    /// A footballer without a line in the competition gets empty statistics.
    /// </summary>
    static Stats StatsOf(Call call, Proto.MatchType type, string id) =>
        Of(call, type).Lines.GetValueOrDefault(id)?.Stats ?? new();

    /// <summary>
    /// Leaves out figures of 0 and footballers no longer in the roster of the club on their line.
    /// Of equal figures, the one reached in fewer matches comes first.
    /// </summary>
    static Proto.LeaguePlayerRanking Ranking(Call call, LeagueRecords records, Func<Line, uint> figure)
    {
        var ranked = (
            from entry in records.Lines
            let line = entry.Value
            where figure(line) > 0
            let player = call.StateOf<Roster>(line.Club).Players.Find(player => player.Id == entry.Key)
            where player != null
            let profile = call.StateOf<Profile>(line.Club)
            orderby figure(line) descending, line.Stats.MatchesPlayed
            select new Proto.League.Types.PlayerRank
            {
                Player = player,
                Uid = line.Club,
                ClubName = profile.User.ClubName,
                Emblem = profile.Club.Emblem,
                Value = figure(line),
            }
        ).ToList();
        // Ranks are written into the finished list, since a query left lazy would build new rows
        // on each pass. Equal figures still get different ranks.
        foreach (var (index, row) in ranked.Index())
            row.Rank = (uint)index + 1;
        // MyRank is the best placed footballer of the calling club, sought in the whole list
        // before the cut, so it can show rank 35 though only 20 rows are sent. It is an empty row
        // when the club has nobody ranked.
        return new()
        {
            Ranking = { ranked.Take(RankingLength) },
            MyRank = ranked.Find(row => row.Uid == call.Uid) ?? new(),
        };
    }

    public sealed class Line
    {
        public ulong Club { get; set; }
        public Stats Stats { get; set; } = new();

        /// <summary>In hundredths.</summary>
        public uint RatingSum { get; set; }
    }
}
