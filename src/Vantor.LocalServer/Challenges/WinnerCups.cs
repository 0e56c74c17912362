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
    public int RoundsWon { get; set; }
    public int ChancesLost { get; set; }
}

/// <summary>The daily cup of three rounds.</summary>
public static class WinnerCups
{
    public static int Chances => Tables.Setting(Tables.All.ChallengeMisc, "winnerCupChallenges", 3);

    static readonly int[] PercentByRound = [85, 95, 105];

    public static Proto.WinnerCup Describe(Call call)
    {
        var (record, today) = (call.State<WinnerCupRecord>(), call.Daily<WinnerCupDay>());
        var round = Math.Min(today.RoundsWon, PercentByRound.Length - 1);
        var npc = Chance.Seeded((long)call.Uid, today.Period).Shuffled(Tables.All.Npc)[round];
        var ladder = Tables.All.WinnerCupReward.Select(row => row.Id).Order();
        return new()
        {
            Stage = today.RoundsWon < PercentByRound.Length ? (uint)today.RoundsWon + 1 : 0,
            RemainingChallenges = Chances - today.ChancesLost,
            MaxChallenges = Chances,
            Opponent = Opponents.Of(npc.Id, call.State<Profile>().User.Level, PercentByRound[round]),
            Wins = record.Wins,
            RewardId = ladder.TakeWhile(record.Collected.Contains).LastOrDefault(),
            RewardIds = { record.Collected },
        };
    }

    [Handles(Proto.Types.WinnerCupInfoReq)]
    static Proto.WinnerCupInfoResponse Info(Call call) => new() { WinnerCup = Describe(call) };
}
