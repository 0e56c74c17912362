/*
 * Hands out recharge rewards one at a time, by pack or tier and position. CollectPack reads the
 * purchase time from FirstRecharge, and CollectTier compares the season's recharged total with the
 * tier's amount. Both finish their checks by adding the claim to a set, which refuses a second
 * claim, and only then grant.
 */
namespace Vantor.LocalServer.LiveOps;

/// <summary>Collects the rewards of the first-recharge packs and of the season's recharge tiers.</summary>
static class RechargeCollections
{
    const int RewardsPerPack = 3;

    [Handles(Proto.Types.FirstRechargePackCollectReq)]
    static Proto.FirstRechargePackCollectResponse CollectPack(Call call, Proto.FirstRechargePackCollectRequest request)
    {
        var state = call.State<FirstRecharge>();
        call.Require(FirstRecharge.Packs.Contains(request.ConfigId), Codes.BadRequest);
        call.Require(state.BoughtAt.TryGetValue(request.ConfigId, out var boughtAt), RewardCodes.NotEarned);
        var contents = Tables.All.ShopPaidList.Named(row => row.Id == request.ConfigId).ItemDetail;
        // A pack with two entries takes positions 0 and 1; a longer one stops at 2, as on the
        // activity page.
        call.Require(request.Idx >= 0 && request.Idx < Math.Min(RewardsPerPack, contents.Count), Codes.BadRequest);
        // Each reward opens on the day after the one before it.
        call.Require(boughtAt + request.Idx * Periods.Day < call.NextDayStart, RewardCodes.NotEarned);
        // Last of the checks, because Add already marks the reward as taken.
        call.Require(state.Claimed.Add((request.ConfigId, request.Idx)), RewardCodes.AlreadyCollected);
        var entry = contents[request.Idx];
        var reply = new Proto.FirstRechargePackCollectResponse { ConfigId = request.ConfigId, Idx = request.Idx };
        // An entry with a footballer gives a newly generated one, and its items are not granted.
        if (entry.Footballer != 0)
        {
            var player = Footballers.Generate(call, Footballers.StarPercent);
            Squads.Sign(call, player);
            reply.Player = player;
        }
        else
            reply.Rewards.AddRange(Rewards.Grant(call, entry));
        return reply;
    }

    [Handles(Proto.Types.SeasonRechargeCollectReq)]
    static Proto.SeasonRechargeCollectResponse CollectTier(Call call, Proto.SeasonRechargeCollectRequest request)
    {
        var tier = Tables.All.SeasonRecharge.Named(row => row.Id == request.ConfigId);
        call.Require(request.Idx >= 0 && request.Idx < tier.Rewards.Count, Codes.BadRequest);
        // The total is compared and not spent, so one total can open several tiers.
        call.Require(call.Seasonal<SeasonPurchases>().Recharged >= tier.Amount, RewardCodes.NotEarned);
        call.Require(
            call.Seasonal<RechargeRewards>().Collected.Add((tier.Id, request.Idx)),
            RewardCodes.AlreadyCollected
        );
        // When the grant reports no item, the reply falls back to the reward's own item with a
        // count of 0.
        var granted = Rewards.Grant(call, tier.Rewards[request.Idx]);
        return new()
        {
            ConfigId = tier.Id,
            Idx = request.Idx,
            Result = new()
            {
                Reward = new()
                {
                    Item = granted.FirstOrDefault() ?? Rewards.Shown(tier.Rewards[request.Idx].Id, 0),
                    Collected = true,
                },
            },
        };
    }
}
