/*
 * Pays the sign-in reward of the day, and a second time for a rewarded video. Collect sends a
 * request to CollectToday or CollectAgain, which share the SignIn state: the first moves the count
 * of days on, and the second needs that done today and leaves the count alone. DayInCycle turns
 * the count into a row of the reward table, so both pay from the same row.
 */
using Place = Conf.EnPlayerPlaceType;

namespace Vantor.LocalServer.LiveOps;

/// <summary>Collects the day's sign-in reward, and once more after a rewarded video.</summary>
static class SignInRewards
{
    /// <summary>The rewarded-video placement of the sign-in.</summary>
    public const uint VideoPlacement = 7;

    [Handles(Proto.Types.DailyRewardCollectReq)]
    static Proto.DailyRewardCollectResponse Collect(Call call, Proto.DailyRewardCollectRequest request)
    {
        var signIn = call.State<SignIn>();
        var reply = request.Ad ? CollectAgain(call, signIn) : CollectToday(call, signIn);
        // Read after the branch has run, so a first collection already reports the day it has just
        // signed.
        reply.Days = (uint)DayInCycle(signIn);
        return reply;
    }

    static Proto.DailyRewardCollectResponse CollectToday(Call call, SignIn signIn)
    {
        call.Require(signIn.LastSigned != call.Today, RewardCodes.AlreadyCollected);
        (signIn.Days, signIn.LastSigned) = (signIn.Days + 1, call.Today);
        // The count has to go up first: from 0 it becomes 1, which is the first row of the table.
        var day = DayInCycle(signIn);
        var reply = new Proto.DailyRewardCollectResponse();
        // The total count equals CycleDays only once as it climbs, so later cycles end without the
        // footballer.
        if (day == SignIn.CycleDays && signIn.Days == SignIn.CycleDays)
        {
            // The first cycle ends with a forward.
            var forward = Footballers.Generate(call, Footballers.StarPercent, Place.St);
            Squads.Sign(call, forward);
            reply.Player = forward;
        }
        reply.Rewards.AddRange(Grant(call, RowOf(day)));
        if (HasNormalCard(call))
            reply.VipRewards.AddRange(
                Holdings.Grant(call, (ItemIds.Coins, (long)Tables.Setting(Tables.All.VIPMisc, "dailyRewardBonus", 30)))
            );
        return reply;
    }

    // The video doubles the day's reward; it is counted against the placement's daily limit here and nowhere else.
    static Proto.DailyRewardCollectResponse CollectAgain(Call call, SignIn signIn)
    {
        call.Require(signIn.LastSigned == call.Today, RewardCodes.NotEarned);
        var day = DayInCycle(signIn);
        // The last day of a cycle cannot be doubled by a video.
        call.Require(day < SignIn.CycleDays, RewardCodes.NotEarned);
        var placement = Tables.All.AdReward.Named(row => row.Id == VideoPlacement && row.Enable != 0);
        var views = call.Daily<Platform.AdViews>().Counts;
        call.Require(views.Increase(placement.Id) <= placement.Limit, ShopCodes.DailyLimit);
        return new() { Rewards = { Grant(call, RowOf(day)) } };
    }

    /// <summary>
    /// Entries with id 0 are skipped as empty, and a count below 1 is paid as 1.
    /// </summary>
    static List<Proto.Item> Grant(Call call, Conf.DailyRewardDefine row) =>
        Holdings.Grant(
            call,
            row.Rewards.Where(entry => entry.Id != 0).Select(entry => (entry.Id, Math.Max(1, entry.Count)))
        );

    /// <summary>
    /// Days run from 1 to CycleDays and then start again: with a cycle of 7, a count of 7 gives 7
    /// and 8 gives 1. Zero stays 0, meaning never signed.
    /// </summary>
    static int DayInCycle(SignIn signIn) => signIn.Days == 0 ? 0 : (signIn.Days - 1) % SignIn.CycleDays + 1;

    static Conf.DailyRewardDefine RowOf(int day) => Tables.All.DailyReward.Named(row => row.Day == day);

    static bool HasNormalCard(Call call) =>
        call.State<Profile>()
            .User.MonthCards.Any(card => card.Type == Proto.MonthCard.Types.Type.Normal && card.ExpireTime > call.Now);
}
