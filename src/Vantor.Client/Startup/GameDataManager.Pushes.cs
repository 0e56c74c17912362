/*
 * Applies account-wide notices from the server to the client's managers and to whichever pages are
 * open. A daily reset refreshes training, friendly matches, cup, ads, friends, pass and activities
 * in turn; a recharge updates month cards, offer counts and the season total, and plays the item
 * effect. State is changed first and observers are told afterwards, so that listeners read the new
 * values.
 */
namespace Vantor.Client.Startup;

// The pushes that concern the whole account: a new day, a payment, the server's closing.
partial class GameDataManager
{
    /// <summary>
    /// Both ends of the range are included: 1001 and 1009 are looked up for the season total, while
    /// 1010 adds 0. An id within the range that the shop table lacks adds 0 too.
    /// </summary>
    const int FirstCoinProduct = 1001;
    const int LastCoinProduct = 1009;

    public void OnHandleMessage(Proto.ServerCloseNotify toc)
    {
        PageManager.Instance.ShowServerClose();
        Clock.Scale = 0;
    }

    public void OnHandleMessage(Proto.DailyResetNotify toc)
    {
        // A notice without training data keeps the held level. Either way the old level and
        // experience are set to the current ones.
        TakeTrainingLevel(toc.TrainingLevelInfo);
        userData?.RemainingFriendlyMatches = toc.RemainingFriendlyMatches;
        PageManager.Instance.GetOpenPage<PageSelectTimeFriendlyMatch>()?.UpdateRemainingFriendlyMatches();
        ObserverConfig.TrainingLevelInfoChange.Broadcast();
        handleRedDot_trainAddition();

        // Dropped whether or not the cup page is open, so the previous day's data is not kept. A
        // new request goes out from here only for an open page, which is refreshed by the reply.
        ChallengeManager.Instance.WinnerCupData = null;

        if (PageManager.Instance.GetOpenPage<PageWinnerCup>() is { } winnerCup)
            ChallengeManager.Instance.RequestWinnerCupInfo(
                Feedback.Masked<Proto.WinnerCupInfoResponse>(_ => winnerCup.Refresh())
            );

        PageManager.Instance.GetPage_name(PageConfig.PageMatchEventList)?.CloseNow();

        PlatformAdVideoManager.Instance.ResetAdCount();

        FriendManager.Instance.AfterDayChange();

        PassportManager.Instance.RequestBattlePassInfo(null);

        ActivityManager.Instance.UpdateInfoByActivityInfo(toc.ActivityInfo);
        ActivityManager.Instance.IsNeedUpdateByTos = true;

        TransferManager.Instance.IsNeedUpdateByTos = true;
    }

    public void OnHandleMessage(Proto.RechargeNotify toc)
    {
        // A non-empty list replaces the held cards as a whole. An empty one leaves them alone, so
        // that a payment without month cards does not wipe them.
        if (toc.MonthCards.Count > 0)
        {
            MonthCards = [.. toc.MonthCards.Clone()];
            ObserverConfig.MonthCardsChange.Broadcast();
        }
        // Zero means that the payment was for no special offer.
        if (toc.SpecialOfferId != 0)
            CountPurchase(toc.SpecialOfferId);

        PlatformPurchaseManager.Instance.RechargeNotify((uint)toc.ProductId);

        // An open shop plays the effect itself; the item flies without it only when the shop is
        // closed and the other page is active.
        if (PageManager.Instance.GetOpenPage<PageShop>() is { } shop)
            shop.PlayGetItemFlyEffect((uint)toc.ProductId, true);
        else if (PageManager.Instance.GetPageIsActive(PageConfig.PageNotiveOpen))
            GameItemManager.FlyItem((uint)toc.ProductId, null, 10);

        if (SeasonRechargeOf(toc.ProductId) is var amount and > 0)
            ActivityManager.Instance.AddSeasonRechargeNum(amount);
    }

    /// <summary>Counts one more purchase of an offer, but never beyond its limit.</summary>
    internal static void CountPurchase(IReadOnlyCollection<Proto.SpecialOffer> offers, uint offerId)
    {
        // Nothing to count in, so observers are not told either. With a non-empty list they are
        // told even when the offer is not in it.
        if (offers.Count == 0)
            return;
        if (offers.FirstOrDefault(offer => offer.Id == offerId) is { } bought)
        {
            // Raised first and then cut to the limit: at a limit of 3, a count of 3 becomes 4 and
            // goes back to 3. An offer without a package in the table has no cap.
            bought.Count++;
            if (ShopTables.Instance.GetSpecialOfferPackage(offerId) is { } package)
                bought.Count = (uint)Math.Min(bought.Count, package.PurchaseLimit);
        }
        ObserverConfig.SpecialOfferChange.Broadcast();
    }

    /// <summary>What a paid product adds to the season's recharge total: only coin packs count.</summary>
    internal static long SeasonRechargeOf(int productId) =>
        productId is >= FirstCoinProduct and <= LastCoinProduct
            ? ShopTables.Instance.GetPaidItemByConfigId((uint)productId)?.ItemDetail.FirstOrDefault()?.Count ?? 0
            : 0;

    /// <summary>
    /// Tries both lists, as the id alone does not tell which one holds the offer.
    /// </summary>
    static void CountPurchase(uint offerId)
    {
        const uint OfferThatOpensOthers = 102;
        var activities = ActivityManager.Instance;
        CountPurchase(activities.SpecialOfferInfo, offerId);
        CountPurchase(activities.StadiumPacksInfo, offerId);
        // The activities are asked for again after this offer, and observers are told once more
        // when the reply is there.
        if (offerId == OfferThatOpensOthers)
            activities.RequestActivityInfo(_ => ObserverConfig.SpecialOfferChange.Broadcast());
    }
}
