/*
 * Lists the enabled advert placements with today's views, and rewards one more view of a
 * placement. Both handlers work on the same daily AdViews document, which is replaced on a new
 * day, so the counts need no reset here.
 */
namespace Vantor.LocalServer.Platform;

/// <summary>The rewarded videos watched today, by placement.</summary>
public sealed class AdViews : PeriodState
{
    public Dictionary<uint, int> Counts { get; } = [];
}

/// <summary>Rewarded videos and their daily limits.</summary>
static class Adverts
{
    static IEnumerable<Conf.AdRewardDefine> Placements => Tables.All.AdReward.Where(row => row.Enable != 0);

    [Handles(Proto.Types.AdListReq)]
    static Proto.AdListResponse List(Call call)
    {
        var views = call.Daily<AdViews>().Counts;
        return new()
        {
            List =
            {
                Placements.Select(row => new Proto.Ad { ConfigId = row.Id, Count = views.GetValueOrDefault(row.Id) }),
            },
            Count = views.Values.Sum(),
        };
    }

    [Handles(Proto.Types.AdRewardReq)]
    static Proto.AdRewardResponse Reward(Call call, Proto.AdRewardRequest request)
    {
        var row = Placements.Named(row => row.Id == request.ConfigId);
        var views = call.Daily<AdViews>().Counts;
        // Counts the view before checking, so both limits include it: with a Limit of 3 the third
        // view passes and the fourth is refused, which also drops its count.
        call.Require(views.Increase(row.Id) <= row.Limit, ShopCodes.DailyLimit);
        call.Require(views.Values.Sum() <= Tables.Setting(Tables.All.AdMisc, "maxAdPlays", 0), ShopCodes.DailyLimit);
        return new() { ConfigId = row.Id, Items = { Rewards.Grant(call, row.Rewards) } };
    }
}
