/*
 * Applies a settled match to the signed-in club. Enter runs on settlement, picks the club's side
 * of the report and passes it through task counts, footballer changes, the club record and a
 * notice, with friendlies, the WinnerCup and on-demand matches left out of the lasting parts.
 * OwnSide, OutcomeOf and NoteForm are shared: MatchPay uses the first two for pay, and
 * SeasonRunner the last two for the form of both league sides. State lives in the call's Profile,
 * Roster and the private WinningStreak.
 */
using Deed = Conf.TaskType;
using ReportedPlayer = Proto.MatchReport.Types.Player;
using ReportedTeam = Proto.MatchReport.Types.Team;

namespace Vantor.LocalServer.Competitions;

/// <summary>How a match ended for one side, by its number in a club's form.</summary>
public enum Outcome
{
    Win = 1,
    Draw = 2,
    Loss = 3,
}

/// <summary>What a result means for the player's club: its record and tasks, bans, morale and the news.</summary>
public static class Results
{
    const int FormLength = 5;
    const int LongStreak = 10;
    const int HeavyDefeat = 3;

    /// <summary>
    /// Falls back to blue whenever red is another club, so the caller must already know that the
    /// club played. Enter checks this with PlaysRed first.
    /// </summary>
    public static ReportedTeam OwnSide(Call call, Proto.MatchReport report) =>
        report.Red.Uid == call.Uid ? report.Red : report.Blue;

    /// <summary>
    /// Shoot-out goals are added to both totals, so they decide a level match: 1-1 with penalties
    /// 4-3 compares 5 with 4 and is a win.
    /// </summary>
    public static Outcome OutcomeOf(ReportedTeam team) =>
        (Scored(team) + team.PenaltyGoalsFor).CompareTo(Conceded(team) + team.PenaltyGoalsAgainst) switch
        {
            > 0 => Outcome.Win,
            0 => Outcome.Draw,
            _ => Outcome.Loss,
        };

    /// <summary>Appends the latest entry and keeps the last five.</summary>
    public static void NoteForm(IList<uint> form, uint latest)
    {
        // The oldest entry is at index 0, so a sixth result pushes out the first.
        form.Add(latest);
        if (form.Count > FormLength)
            form.RemoveAt(0);
    }

    /// <summary>
    /// Leaves out shoot-out goals, so a match won on penalties enters the goal record as level.
    /// </summary>
    static uint Scored(ReportedTeam team) => team.GoalsFor + team.EtGoalsFor;

    static uint Conceded(ReportedTeam team) => team.GoalsAgainst + team.EtGoalsAgainst;

    [Settles]
    static void Enter(Call call, MatchRecord match, Proto.MatchReport report)
    {
        if (match.PlaysRed(call.Uid) is not { } atHome)
            return;
        var team = OwnSide(call, report);
        // Decides whether the match touches the honours record, the streak, bans, cards and
        // morale. Tasks and some skill progress go ahead regardless.
        var counts = !match.IsOnDemand && match.Type is not (Proto.MatchType.Friendly or Proto.MatchType.WinnerCup);
        CountDeeds(call, match, team);
        MarkFootballers(call, match, team, counts);
        if (counts)
            KeepRecord(call, team);
        if (!match.IsOnDemand)
            PostResult(call, match, report, atHome);
    }

    static void CountDeeds(Call call, MatchRecord match, ReportedTeam team)
    {
        TaskProgress.Add(call, Deed.ManageGames);
        TaskProgress.Add(call, Deed.ScoreGoals, Scored(team));
        if (match.BatchesSent > 0)
            TaskProgress.Add(call, Deed.WatchMatch);
        if (match.Type == Proto.MatchType.League && OutcomeOf(team) == Outcome.Win)
            TaskProgress.Add(call, Deed.WinLeagueMatches);
        // The count check matters because All is true for an empty lineup, which would otherwise
        // earn the task.
        if (team.Lineup.Count > 0 && team.Lineup.All(player => player.YellowCards + player.RedCards == 0))
            TaskProgress.Add(call, Deed.FootballGentleman);
    }

    static void KeepRecord(Call call, ReportedTeam team)
    {
        var (record, streak, outcome) = (call.State<Profile>().Honours, call.State<WinningStreak>(), OutcomeOf(team));
        record.Wins += outcome == Outcome.Win ? 1 : 0;
        record.Draws += outcome == Outcome.Draw ? 1 : 0;
        record.Losses += outcome == Outcome.Loss ? 1 : 0;
        record.GoalsFor += (int)Scored(team);
        record.GoalsAgainst += (int)Conceded(team);
        // A draw ends the streak just as a loss does.
        streak.Wins = outcome == Outcome.Win ? streak.Wins + 1 : 0;
        // Equality rather than at least, so the eleventh win in a row adds nothing; a new streak
        // must start from zero to count again.
        if (streak.Wins == LongStreak)
            TaskProgress.Add(call, Deed.TenConsecutiveWins);
    }

    static void MarkFootballers(Call call, MatchRecord match, ReportedTeam team, bool counts)
    {
        var update = new Proto.FootballerUpdateNotify();
        foreach (var player in call.State<Roster>().Players)
        {
            // The copy is compared with the footballer after the changes, so the push carries just
            // those who differ.
            var before = player.Clone();
            // Runs for the whole roster, since a banned footballer is not in the lineup, and
            // before TakeToHeart, so that cards from this match are not wiped along with the
            // served ones.
            if (counts)
                ServeBan(player);
            if (team.Lineup.FirstOrDefault(played => played.Id == player.Id) is { } played)
            {
                GainExperience(player, match.Type, OutcomeOf(team), counts);
                if (counts)
                    TakeToHeart(player, played, team);
            }
            if (!player.Equals(before))
                update.PlayerInfo.Add(player);
        }
        if (update.PlayerInfo.Count > 0)
            call.Push(update);
    }

    static void ServeBan(Proto.Player player)
    {
        // A yellow count below the banning number stays and keeps building up.
        player.RedCards = 0;
        if (player.YellowCards >= Footballers.BanningYellowCards)
            player.YellowCards = 0;
    }

    static void GainExperience(Proto.Player player, Proto.MatchType type, Outcome outcome, bool counts)
    {
        Skills.Advance(player, Conf.SkillUnlockType.AnyMatch);
        if (counts)
            Skills.Advance(player, Conf.SkillUnlockType.StandardMatch);
        if (type != Proto.MatchType.League)
            return;
        Skills.Advance(player, Conf.SkillUnlockType.LeagueMatch);
        if (outcome == Outcome.Win)
            Skills.Advance(player, Conf.SkillUnlockType.LeagueWin);
    }

    static void TakeToHeart(Proto.Player player, ReportedPlayer played, ReportedTeam team)
    {
        // A sending-off replaces the match's yellows: a footballer with one yellow and one red
        // gets the red mark and no addition to his yellow count.
        if (played.RedCards > 0)
            player.RedCards = 1;
        else
            player.YellowCards += played.YellowCards;

        // Morale moves one step at a time, up to Good after a win and down to zero after a heavy
        // defeat. With a margin of 3, a 0-3 loss lowers it and 1-3 does not. The margin is added
        // to the goals scored because subtracting unsigned counts could wrap around.
        if (OutcomeOf(team) == Outcome.Win && player.Morale < (uint)Conf.MoraleType.Good)
            (player.Morale, player.MoraleDesc) = (player.Morale + 1, 0);
        else if (Conceded(team) >= Scored(team) + HeavyDefeat && player.Morale > 0)
            (player.Morale, player.MoraleDesc) = (player.Morale - 1, (uint)Conf.MoraleDesc.BigLoss);
    }

    static void PostResult(Call call, MatchRecord match, Proto.MatchReport report, bool atHome)
    {
        var (own, other) = atHome ? (report.Red, report.Blue) : (report.Blue, report.Red);
        // The understaffed arms come first, so they take precedence over the home and away
        // messages; anything but a win then blames the club's own side.
        var kind = OutcomeOf(own) switch
        {
            Outcome.Win when report.Understaffed => Conf.MsgId.UnderstaffedOpp,
            _ when report.Understaffed => Conf.MsgId.UnderstaffedOur,
            Outcome.Win => atHome ? Conf.MsgId.MatchHomeWin : Conf.MsgId.MatchAwayWin,
            Outcome.Draw => atHome ? Conf.MsgId.MatchHomeEq : Conf.MsgId.MatchAwayEq,
            _ => atHome ? Conf.MsgId.MatchHomeLose : Conf.MsgId.MatchAwayLose,
        };
        var result = new Proto.SingleMessageInfo.Types.MatchInfo
        {
            MatchId = match.Id,
            Type = match.Type,
            OpponentName = other.Name,
            OpponentEmblem = other.Emblem,
            GoalsFor = Scored(own),
            GoalsAgainst = Conceded(own),
            ExtraTime = report.ExtraTime,
            PenaltyShootout = report.PenaltyShootout,
            PGoalsFor = own.PenaltyGoalsFor,
            PGoalsAgainst = own.PenaltyGoalsAgainst,
        };
        // A match settled long after it was played is dated no later than its longest possible
        // end, not at the moment of catching up.
        NoticeBoard.Post(call, kind, [], result, Math.Min(call.Now, match.StartTime + Matches.LongestMatch));
    }

    sealed class WinningStreak
    {
        public int Wins { get; set; }
    }
}
