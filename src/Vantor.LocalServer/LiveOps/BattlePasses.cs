/*
 * Keeps the season's pass level and experience and hands out the rewards of the free and premium
 * tracks. The rewards are not stored: FreeReward and PremiumReward work them out from the level
 * each time, and PassState remembers which levels were collected. Describe shows them; Collect
 * checks a claim, marks it and passes the same reward to Give, which applies it to the club.
 * AddExp raises the level by experience and BuyLevel by coins.
 */
using Kind = Proto.RewardItem.Types.Type;

namespace Vantor.LocalServer.LiveOps;

/// <summary>This season's battle pass.</summary>
public sealed class PassState : PeriodState
{
    public uint Level { get; set; } = 1;
    /// <summary>
    /// Experience within the current level, not the season's total: each level gained by AddExp
    /// takes its cost off.
    /// </summary>
    public long Exp { get; set; }
    public bool Premium { get; set; }
    public HashSet<uint> FreeCollected { get; } = [];
    public HashSet<uint> PremiumCollected { get; } = [];
}

/// <summary>The battle pass: its levels and its two tracks of rewards.</summary>
public static class BattlePasses
{
    const long LoanDuration = 3 * Periods.Day;

    /// <summary>
    /// Its order decides which level gives what, so moving an entry changes rewards for levels not
    /// yet collected.
    /// </summary>
    static readonly (uint Item, long Count)[] FreeCycle =
    [
        (ItemIds.EnergyPack, 5),
        (ItemIds.Cash, 100_000),
        (ItemIds.MoralePack, 5),
        (ItemIds.MedicalPack, 5),
        (ItemIds.Coins, 20),
    ];

    /// <summary>
    /// One gain can pass several levels. If the next two levels cost 100 and 150, a gain of 270
    /// from nothing raises the pass by two and leaves 20. At the top level no next row exists, and
    /// the experience just piles up.
    /// </summary>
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
        // Levels count from 1: level 1 gives the energy packs, level 5 the coins, and level 6
        // starts the cycle again.
        var (item, count) = FreeCycle[(level - 1) % FreeCycle.Length];
        return new() { Item = Rewards.Shown(item, count) };
    }

    /// <summary>The same for the whole season. A loan footballer here is a sample: he has no id of the club's yet.</summary>
    public static Proto.RewardItem PremiumReward(Call call, uint level)
    {
        // The seed of club, season and level makes Collect draw the same reward that Describe
        // showed. Adding or reordering draws in a branch below would change its rewards in the
        // middle of a season.
        var random = Chance.Seeded((long)call.Uid, call.State<Season>().Number, level);
        // The last digit picks the kind of reward: level 14 cheers three footballers, level 20
        // lends one, and levels ending in 1, 5 or 9 give coins.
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
        // A row for level 0 is left out here and refused by Collect. The inner assignments yield
        // the reward just stored, so Collected is set on the object in the map.
        foreach (var level in Tables.All.BattlePassLv.Select(row => row.Level).Where(level => level > 0))
        {
            (pass.RegularRewards[level] = FreeReward(level)).Collected = state.FreeCollected.Contains(level);
            (pass.PremiumRewards[level] = PremiumReward(call, level)).Collected = state.PremiumCollected.Contains(
                level
            );
        }
        return new() { BattlePass = pass };
    }

    [Handles(Proto.Types.BattlePassCollectReq)]
    static Proto.BattlePassCollectResponse Collect(Call call, Proto.BattlePassCollectRequest request)
    {
        const uint Free = 1;
        const uint Premium = 2;
        var state = call.Seasonal<PassState>();
        call.Require(request.Type is Free or Premium, Codes.BadRequest);
        call.Require(Tables.All.BattlePassLv.Any(row => row.Level == request.Level && row.Level > 0), Codes.BadRequest);
        call.Require(request.Level <= state.Level, RewardCodes.NotEarned);
        var isPremium = request.Type == Premium;
        call.Require(!isPremium || state.Premium, RewardCodes.NotEarned);
        var collected = isPremium ? state.PremiumCollected : state.FreeCollected;
        // Add both tests and marks the level, so it comes after the other checks on the request,
        // which must not mark a level when they refuse it.
        call.Require(collected.Add(request.Level), RewardCodes.AlreadyCollected);
        var reward = isPremium ? PremiumReward(call, request.Level) : FreeReward(request.Level);
        reward.Collected = true;
        return new()
        {
            Type = request.Type,
            Level = request.Level,
            Result = Give(call, reward, request.PlayerId),
        };
    }

    [Handles(Proto.Types.BattlePassBuyLevelReq)]
    static Proto.BattlePassBuyLevelResponse BuyLevel(Call call)
    {
        var state = call.Seasonal<PassState>();
        // The lookup refuses a pass at the top level before any coins are charged.
        var next = Tables.All.BattlePassLv.Named(row => row.Level == state.Level + 1, RewardCodes.TopLevel);
        Holdings.Charge(call, ItemIds.Coins, next.Price);
        // The client starts the new level at no experience itself.
        (state.Level, state.Exp) = (next.Level, 0);
        return new();
    }

    /// <summary>Carries out a reward of either track, for the battle pass and the recharge tiers alike.</summary>
    public static Proto.CollectRewardResult Give(Call call, Proto.RewardItem reward, string playerId)
    {
        // The result holds the same reward object, so changes made to it below also reach the
        // client.
        var result = new Proto.CollectRewardResult { Reward = reward };
        var level = call.State<Profile>().User.Level;
        switch (reward.Type)
        {
            case Kind.Item:
                // The granted entry replaces the one that was only shown. Single throws unless the
                // grant reports exactly one.
                reward.Item = Holdings.Grant(call, (reward.Item.ItemId, reward.Item.Count)).Single();
                break;
            case Kind.Attr:
            {
                var player = RewardTargets.Find(call, playerId, reward);
                // The reward may bring less than it offers, so the value sent back is the gain
                // that Improve reports. An attribute missing from its result counts as 0 and is
                // refused.
                var change = Footballers.Improve(player, level, (reward.AttrType, reward.AttrValue));
                // The client adds the gain itself; the whole record after the reply only brings the stars.
                reward.AttrValue = (int)change.Attrs.GetValueOrDefault(reward.AttrType);
                call.Require(reward.AttrValue > 0, RewardCodes.UnfitFootballer);
                result.PlayerId = player.Id;
                call.PushAfter(new Proto.FootballerUpdateNotify { PlayerInfo = { player } });
                break;
            }
            case Kind.NewPos:
            {
                var player = RewardTargets.Find(call, playerId, reward);
                player.Roles.Add(reward.Pos);
                result.PlayerId = player.Id;
                call.PushAfter(new Proto.FootballerUpdateNotify { PlayerInfo = { player } });
                break;
            }
            case Kind.Skill:
            {
                var player = RewardTargets.Find(call, playerId, reward);
                // First throws when no locked slot is left, so the footballer found must still
                // have one.
                var slot = player.SkillSlots.First(slot => !slot.Unlocked);
                (slot.Id, slot.Exp, slot.Unlocked) = (reward.SkillId, 0, true);
                result.PlayerId = player.Id;
                call.PushAfter(new Proto.FootballerUpdateNotify { PlayerInfo = { player } });
                break;
            }
            case Kind.HotMorale:
                foreach (var player in Cheered(call, reward, playerId))
                {
                    (player.Morale, player.MoraleDesc) = (
                        (uint)Conf.MoraleType.Fiery,
                        (uint)Conf.MoraleDesc.SystemReward
                    );
                    result.MoraleChanges[player.Id] = new() { Type = player.Morale, Desc = player.MoraleDesc };
                }
                break;
            case Kind.LoanPlayer:
            {
                var roster = call.State<Roster>();
                call.Require(roster.Players.Count < Squads.Limit, SquadCodes.SquadFull);
                // The clone leaves the sample in the reward as it was. The copy gets a club id,
                // such as "42-18" when the serial was 17, and its LoanExpire turns from a length
                // of time into a moment.
                var lent = reward.LoanPlayer.Clone();
                (lent.Id, lent.LoanExpire) = ($"{call.Uid}-{++roster.Serial}", call.Now + reward.LoanPlayer.LoanExpire);
                Squads.Sign(call, lent);
                result.PlayerId = lent.Id;
                break;
            }
        }
        return result;
    }

    /// <summary>
    /// HotMorale 0 means the footballer named in the request, 99 the starters, and other numbers a
    /// count of footballers picked at random. The last two skip those already fiery, so a count of
    /// 3 with two below that cheers two, and with none it cheers nobody without a refusal.
    /// </summary>
    static IEnumerable<Proto.Player> Cheered(Call call, Proto.RewardItem reward, string playerId)
    {
        const uint Chosen = 0;
        const uint Starters = 99;
        var roster = call.State<Roster>();
        var low = roster.Players.Where(player => player.Morale < (uint)Conf.MoraleType.Fiery);
        // The spreads run the lazy query into a list before Give starts to change the morale that
        // it filters on.
        return reward.HotMorale switch
        {
            Chosen => [RewardTargets.Find(call, playerId, reward)],
            Starters => [.. low.Where(player => roster.Current.Formation.Players.Contains(player.Number))],
            var count => [.. call.Random.Shuffled(low).Take((int)count)],
        };
    }

    static Proto.Player Loanee(Call call, Random random)
    {
        // The breed draws from the seeded generator passed in, not from the call's own, to keep
        // the sample repeatable.
        var breed = new Breed(random, Call.NoClub, call.State<Profile>().User.Level, Footballers.StarPercent);
        // He is shown alone; the squad that he joins gives him another name if it wears his.
        var player = Footballers.Generate(breed, serial: 0, random.Pick(Enum.GetValues<Conf.EnPlayerPlaceType>()), []);
        // A length of time, to which Give adds the current time when the loan starts.
        player.LoanExpire = LoanDuration;
        return player;
    }
}
