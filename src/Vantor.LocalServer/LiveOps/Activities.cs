/*
 * Holds a club's sign-in, first-recharge and recharge-tier progress, and turns it into the
 * activity page that the client shows. Describe gathers the parts, each built from stored state
 * and the config tables. The describing methods only report; claims are recorded by whoever adds
 * to Claimed and Collected, and those entries are keyed by a reward's position in its table row,
 * so reordering a row would shift what counts as taken.
 */
namespace Vantor.LocalServer.LiveOps;

/// <summary>The seven-day sign-in.</summary>
public sealed class SignIn
{
    public const int CycleDays = 7;

    /// <summary>Days signed over all cycles.</summary>
    public int Days { get; set; }

    public DateOnly LastSigned { get; set; }
}

/// <summary>The first-recharge packs. Each of a bought pack's rewards opens a day after the one before.</summary>
public sealed class FirstRecharge
{
    public static IReadOnlyList<uint> Packs { get; } = [1201, 1202, 1203];

    public Dictionary<uint, long> BoughtAt { get; } = [];
    public HashSet<(uint Pack, int Index)> Claimed { get; } = [];
}

/// <summary>The rewards taken from this season's recharge tiers.</summary>
public sealed class RechargeRewards : PeriodState
{
    public HashSet<(uint Tier, int Index)> Collected { get; } = [];
}

/// <summary>Describes the sign-in, the packs on sale and the recharge rewards.</summary>
public static class Activities
{
    /// <summary>
    /// A reward that is neither open nor taken has status 0.
    /// </summary>
    public const int Claimable = 1;
    public const int Claimed = 2;

    /// <summary>
    /// Has to agree with the limit of the same name in RechargeCollections, or the page would show
    /// rewards that cannot be collected, or hide some that can.
    /// </summary>
    const int RewardsPerPack = 3;

    public static Proto.ActivityInfo Describe(Call call) =>
        new()
        {
            DailyReward = DescribeSignIn(call),
            SpecialOffers = { Offers.InShop(call) },
            StadiumPacks = { Offers.StadiumPacks(call) },
            FirstRechargePacks = { FirstRecharge.Packs.Select(pack => DescribePack(call, pack)) },
            SeasonRecharge = new()
            {
                Recharged = call.Seasonal<SeasonPurchases>().Recharged,
                Rewards = { Tables.All.SeasonRecharge.Select(tier => DescribeTier(call, tier)) },
            },
        };

    [Handles(Proto.Types.ActivityInfoReq)]
    static Proto.ActivityInfoResponse Info(Call call) => new() { Info = Describe(call) };

    static Proto.DailyRewardInfo DescribeSignIn(Call call)
    {
        var signIn = call.State<SignIn>();
        var today = signIn.LastSigned == call.Today ? 1 : 0;
        // Today's signing is taken off before the division and added back after it, so that the
        // seventh day shows as 7 and not 0. With 7 days signed, the last of them today, 6 gives
        // cycle 0 and day 6, shown as 7; a day later 7 gives cycle 1 and day 0.
        var (cycle, day) = Math.DivRem(signIn.Days - today, SignIn.CycleDays);
        return new()
        {
            Days = (uint)(day + today),
            Collected = today == 1,
            First = cycle == 0,
        };
    }

    /// <summary>
    /// Rewards open by calendar day and not after full 24-hour spans: bought at 15:00, index 0 is
    /// open at once and index 1 from the next day's start.
    /// </summary>
    static Proto.FirstRechargePack DescribePack(Call call, uint pack)
    {
        var state = call.State<FirstRecharge>();
        var isBought = state.BoughtAt.TryGetValue(pack, out var boughtAt);
        var rewards = Tables
            .All.ShopPaidList.First(row => row.Id == pack)
            .ItemDetail.Take(RewardsPerPack)
            .Select(
                (entry, index) =>
                    new Proto.FirstRechargePack.Types.Reward
                    {
                        Item = Rewards.Shown(entry.Id, entry.Count),
                        Status =
                            state.Claimed.Contains((pack, index)) ? Claimed
                            : isBought && boughtAt + index * Periods.Day < call.NextDayStart ? Claimable
                            : 0,
                    }
            );
        // For a pack not bought, TryGetValue has left boughtAt at 0, which is sent as the recharge
        // time.
        return new()
        {
            ConfigId = pack,
            RechargeTime = boughtAt,
            Rewards = { rewards },
        };
    }

    static Proto.SeasonRecharge.Types.Reward DescribeTier(Call call, Conf.SeasonRechargeDefine tier)
    {
        var collected = call.Seasonal<RechargeRewards>().Collected;
        var items = Rewards
            .Shown(tier.Rewards)
            .Select(
                (item, index) => new Proto.RewardItem { Item = item, Collected = collected.Contains((tier.Id, index)) }
            );
        return new()
        {
            ConfigId = tier.Id,
            Amount = tier.Amount,
            Items = { items },
        };
    }
}
