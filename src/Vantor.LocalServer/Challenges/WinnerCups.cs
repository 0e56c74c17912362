/*
 * Runs a daily cup whose progress lies in WinnerCupDay, while cups won in total and ladder rewards
 * collected lie in WinnerCupRecord. Challenge starts the next round, and Count turns its report
 * into either a round won or a chance lost. The third round won adds a cup to the record, against
 * which Collect checks the reward ladder. Describe derives the opponent from the club and the day,
 * so it need not be stored.
 */
namespace Vantor.LocalServer.Challenges;

/// <summary>The winner cups won in all, and the rewards collected for them.</summary>
public sealed class WinnerCupRecord
{
    public int Wins { get; set; }
    public SortedSet<int> Collected { get; } = [];
}

/// <summary>Today's winner cup.</summary>
public sealed class WinnerCupDay : PeriodState
{
    /// <summary>
    /// Doubles as the index of the next round, so 3 means the cup is won.
    /// </summary>
    public int RoundsWon { get; set; }
    public int ChancesLost { get; set; }
}

/// <summary>The daily cup of three rounds.</summary>
public static class WinnerCups
{
    const int FullSide = 11;

    public static int Chances => Tables.Setting(Tables.All.ChallengeMisc, "winnerCupChallenges", 3);

    static readonly int[] PercentByRound = [85, 95, 105];

    public static Proto.WinnerCup Describe(Call call)
    {
        var (record, today) = (call.State<WinnerCupRecord>(), call.Daily<WinnerCupDay>());
        // After the third win RoundsWon is 3, which would run past the array; the last round's
        // opponent is shown instead, and Stage is 0.
        var round = Math.Min(today.RoundsWon, PercentByRound.Length - 1);
        // Seeding with the club and the day gives the same order on every call, so the opponent
        // shown is the one Challenge plays, and each round takes the next place in that order.
        var npc = Chance.Seeded((long)call.Uid, today.Period).Shuffled(Tables.All.Npc)[round];
        // RewardId is the last id of the unbroken row collected from the bottom: with 1, 2 and 4
        // collected it is 2, and with none it is 0.
        var ladder = Tables.All.WinnerCupReward.Select(row => row.Id).Order();
        return new()
        {
            Stage = today.RoundsWon < PercentByRound.Length ? (uint)today.RoundsWon + 1 : 0,
            RemainingChallenges = Chances - today.ChancesLost,
            MaxChallenges = Chances,
            Opponent = Opponents.Of(call, npc.Id, call.State<Profile>().User.Level, PercentByRound[round]),
            Wins = record.Wins,
            RewardId = ladder.TakeWhile(record.Collected.Contains).LastOrDefault(),
            RewardIds = { record.Collected },
        };
    }

    [Handles(Proto.Types.WinnerCupInfoReq)]
    static Proto.WinnerCupInfoResponse Info(Call call) => new() { WinnerCup = Describe(call) };

    /// <summary>Plays the day's next round now, live; it costs no tickets, only a try when it is not won.</summary>
    [Handles(Proto.Types.WinnerCupChallengeReq)]
    static void Challenge(Call call)
    {
        var today = call.Daily<WinnerCupDay>();
        call.Require(today.RoundsWon < PercentByRound.Length, ChallengeCodes.CupWon);
        call.Require(today.ChancesLost < Chances, ChallengeCodes.NoTriesLeft);
        call.Require(call.State<Roster>().Players.Count(Footballers.CanPlay) >= FullSide, ChallengeCodes.ShortLineUp);
        // Comes before the match is built because it settles and catches up on other matches
        // first.
        ChallengeMatches.RequireFree(call);
        var opponent = Describe(call).Opponent;
        var match = MatchRecord.Of(
            call,
            Proto.MatchType.WinnerCup,
            Teams.Of(call, call.Uid),
            Teams.Of(opponent),
            call.Random.Next()
        );
        // The day is noted with the match, so that one ending after midnight still counts for the day it was played.
        Matches.Start(call, match with { Tag = $"{today.Period}", StartTime = call.Now });
    }

    [Settles(Proto.MatchType.WinnerCup)]
    static void Count(Call call, MatchRecord match, Proto.MatchReport report)
    {
        var today = call.Daily<WinnerCupDay>();
        // The tag holds the period here, not an opponent's id as in the ticketed modes. A match
        // from another day is dropped, so it cannot touch today's rounds or chances.
        if (match.Tag != $"{today.Period}")
            return;
        if (!ChallengeMatches.Won(report))
        {
            // Compares for equality after adding one, so the notice goes out with the loss that
            // uses up the last chance.
            if (++today.ChancesLost == Chances)
                NoticeBoard.Post(call, Conf.MsgId.WinnerCupLose, []);
            return;
        }
        // The first two wins end here; what follows runs for the third, which makes RoundsWon
        // equal to the number of rounds.
        if (++today.RoundsWon < PercentByRound.Length)
            return;
        call.State<WinnerCupRecord>().Wins++;
        var profile = call.State<Profile>();
        var kind = (uint)Proto.MatchType.WinnerCup;
        profile.Honours.Honors[kind] = profile.Honours.Honors.GetValueOrDefault(kind) + 1;
        profile.WonAt[kind] = call.Now;
        TaskProgress.Add(call, Conf.TaskType.WinWinnerCup);
        NoticeBoard.Post(call, Conf.MsgId.WinnerCupWin, []);
    }

    /// <summary>Grants one level of the reward ladder, once, when enough cups have been won.</summary>
    [Handles(Proto.Types.WinnerCupCollectReq)]
    static Proto.WinnerCupCollectResponse Collect(Call call, Proto.WinnerCupCollectRequest request)
    {
        var record = call.State<WinnerCupRecord>();
        var row = Tables.All.WinnerCupReward.Named(row => row.Id == request.Id, ChallengeCodes.NotEarned);
        // A ladder row's id is also the number of cups it asks for: row 5 needs five wins.
        call.Require(row.Id <= record.Wins, ChallengeCodes.NotEarned);
        // Add returns false for an id already present, so this one step both tests and marks the
        // reward before anything is granted.
        call.Require(record.Collected.Add(row.Id), ChallengeCodes.AlreadyCollected);
        // Taken before the grant, so that a footballer among the rewards can be found afterwards
        // as the one with a new id; without one, Player is null.
        var before = call.State<Roster>().Players.Select(player => player.Id).ToHashSet();
        var items = Finances.Prizes(call, Rewards.Grant(call, row.Rewards));
        var cup = Describe(call);
        return new()
        {
            Id = row.Id,
            RewardId = cup.RewardId,
            RewardIds = { cup.RewardIds },
            Items = { items },
            Player = call.State<Roster>().Players.FirstOrDefault(player => !before.Contains(player.Id)),
        };
    }
}
