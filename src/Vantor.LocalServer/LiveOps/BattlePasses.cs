using Kind = Proto.RewardItem.Types.Type;

namespace Vantor.LocalServer.LiveOps;

/// <summary>This season's battle pass.</summary>
public sealed class PassState : PeriodState
{
    public uint Level { get; set; } = 1;
    public long Exp { get; set; }
    public bool Premium { get; set; }
    public HashSet<uint> FreeCollected { get; } = [];
    public HashSet<uint> PremiumCollected { get; } = [];
}

/// <summary>The battle pass: its levels and its two tracks of rewards.</summary>
public static class BattlePasses
{
    const long LoanDuration = 3 * Periods.Day;

    static readonly (uint Item, long Count)[] FreeCycle =
    [
        (ItemIds.EnergyPack, 5),
        (ItemIds.Cash, 100_000),
        (ItemIds.MoralePack, 5),
        (ItemIds.MedicalPack, 5),
        (ItemIds.Coins, 20),
    ];

    public static void AddExp(PassState pass, long exp)
    {
        pass.Exp += exp;
        while (
            Tables.All.BattlePassLv.FirstOrDefault(row => row.Level == pass.Level + 1) is { } next
            && pass.Exp >= next.Exp
        )
            (pass.Level, pass.Exp) = (next.Level, pass.Exp - next.Exp);
    }

    public static Proto.RewardItem FreeReward(uint level)
    {
        var (item, count) = FreeCycle[(level - 1) % FreeCycle.Length];
        return new() { Item = Rewards.Shown(item, count) };
    }

    /// <summary>The same for the whole season. A loan footballer here is a sample: he has no id of the club's yet.</summary>
    public static Proto.RewardItem PremiumReward(Call call, uint level)
    {
        var random = Chance.Seeded((long)call.Uid, call.State<Season>().Number, level);
        return (level % 10) switch
        {
            2 => new()
            {
                Type = Kind.Attr,
                AttrType = random.Pick(Attributes.Body),
                AttrValue = 3,
            },
            4 => new() { Type = Kind.HotMorale, HotMorale = 3 },
            6 => new() { Type = Kind.Skill, SkillId = Skills.Draw(new(), Conf.SkillType.Skill, level: 1, random) },
            8 => new()
            {
                Type = Kind.NewPos,
                Pos = (uint)random.Pick(Enum.GetValues<Conf.EnPlayerPlaceType>().Skip(1)),
            },
            0 => new() { Type = Kind.LoanPlayer, LoanPlayer = Loanee(call, random) },
            3 => new() { Item = Rewards.Shown(ItemIds.ScoutPoints, 2) },
            7 => new() { Item = Rewards.Shown(ItemIds.Cash, 500_000) },
            _ => new() { Item = Rewards.Shown(ItemIds.Coins, 80) },
        };
    }

    [Handles(Proto.Types.BattlePassInfoReq)]
    static Proto.BattlePassInfoResponse Describe(Call call)
    {
        var state = call.Seasonal<PassState>();
        var pass = new Proto.BattlePass
        {
            Level = state.Level,
            Exp = state.Exp,
            Unlock = state.Premium,
            SeasonEndTime = call.State<Season>().EndTime,
            DailyTaskList = { TaskLists.Of(call, Proto.Task.Types.Type.Daily) },
            SeasonTaskList = { TaskLists.Of(call, Proto.Task.Types.Type.Season) },
        };
        foreach (var level in Tables.All.BattlePassLv.Select(row => row.Level).Where(level => level > 0))
        {
            (pass.RegularRewards[level] = FreeReward(level)).Collected = state.FreeCollected.Contains(level);
            (pass.PremiumRewards[level] = PremiumReward(call, level)).Collected = state.PremiumCollected.Contains(
                level
            );
        }
        return new() { BattlePass = pass };
    }

    static Proto.Player Loanee(Call call, Random random)
    {
        var breed = new Breed(random, Call.NoClub, call.State<Profile>().User.Level, Footballers.StarPercent);
        var player = Footballers.Generate(breed, serial: 0, random.Pick(Enum.GetValues<Conf.EnPlayerPlaceType>()));
        player.LoanExpire = LoanDuration;
        return player;
    }
}
