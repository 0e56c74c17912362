/*
 * Shows what a scout found and lets the user give the finds up or pay for another search. Open
 * reads the scout and his list from TransferManager, puts the list in reveal order and hands it to
 * the card row. After that, OnStep keeps the countdown going and the listeners set in OnWake keep
 * the balances current. Both buttons change the page from their request's callback: giving up
 * clears the list and closes, while a new search closes and may open PageDrawPlayerSearch, which
 * leads back here.
 */
namespace Vantor.Client.Transfers;

/// <summary>The scout's finds as cards, revealed one after another, with the time left to sign one of them.</summary>
[Layout(PageConfig.PageDrawPlayerSelect)]
public sealed partial class PageDrawPlayerSelect : PageBase<PageDrawPlayerSelect.Args>
{
    readonly Ticker second = new();
    Proto.BallScout? _curInfo;

    /// <param name="ConfigId">the scout whose finds are shown</param>
    public sealed record Args(uint ConfigId) : PageArgs<PageDrawPlayerSelect>;

    public override bool IsPopup => false;

    static TransferManager Transfers => TransferManager.Instance;

    protected override void Open(Args args)
    {
        ShowBalances();
        // Names the current scout to the manager; the give-up request and the clearing of the list
        // further down pass no id of their own.
        Transfers.SetCurConfigId(args.ConfigId);
        _curInfo = Transfers.GetBallScoutByConfigId(args.ConfigId);
        var found = Transfers.GetAuctionListByBallScoutId(args.ConfigId) ?? [];
        var ordered = AuctionRules.RevealOrder(found);
        // The list is emptied before the ordered finds are read back, so RevealOrder must return a
        // collection of its own; a lazy query over found would come out empty here.
        found.Clear();
        found.AddRange(ordered);
        _drawPlayerScr.SetData(found);
        Text_limitTime.Text = "";
        foreach (var (index, card) in _drawPlayerScr.GetItemList().Index())
        {
            // The effect takes a position counted from 1, SetHot one counted from 0.
            card.ShowSearchEffect(index + 1);
            card.SetHot(index);
        }
        // With no scout or no refresh item, the button shows the icon for id 0 and a cost of 0.
        Image_coin.SetSprite(GameImage.GetPropIcon(_curInfo?.RefreshItem?.ItemId ?? 0));
        Text_buyMoney.Text = $"{_curInfo?.RefreshItem?.Count ?? 0}";
        ShowTime();
        GuideManager.Instance.NextStepAt(EnGuideStage.stage_transfer);
    }

    public Node? GetGuideHandTarget() => _drawPlayerScr.GetItemList().FirstOrDefault()?.btn_get;

    /// <summary>
    /// Asks first, then sends the request; the list is cleared and the page closed in the response
    /// callback, so cancelling changes nothing.
    /// </summary>
    public void onClickClose()
    {
        Feedback.Click();
        Reminder
            .Ask(
                LanguageManager.GetLanguageString("放弃签约？"),
                () =>
                    Transfers.RequestBallScoutGiveUp(
                        Feedback.Masked<Proto.BallScoutGiveUpResponse>(_ =>
                        {
                            Transfers.ClearAuctionListByConfigId();
                            Close();
                        })
                    )
            )
            ?.SetSubText(
                LanguageManager.GetLanguageString("（放弃后，3名球员将会离开）"),
                new(1, 0.282353f, 0.282353f, 1)
            );
    }

    public void onClickAgain()
    {
        Feedback.Click();
        if (_curInfo is not { } scout)
            return;
        // A scout without a refresh item gets an empty cost. Only a cost in coins is checked
        // against the balance here.
        var cost = scout.RefreshItem ?? new();
        if (cost.ItemId == GameItemManager.CoinItemId && !GameItemManager.Instance.CompareCoin(cost.Count))
            return;
        Transfers.RequestBallScoutSearch(
            scout.ConfigId,
            _ =>
            {
                // The page must close before the search is shown: when the search ends, it opens
                // this page only if none is open. A best of 0 means there is nothing to reveal, so
                // no search is played.
                uint best = Transfers.GetMaxStarInAuctionListByScoutId(scout.ConfigId);
                Close();
                if (best != 0)
                    PageManager.Instance.Show(new PageDrawPlayerSearch.Args(best, scout.ConfigId));
                if (cost.ItemId == GameItemManager.CoinItemId)
                    PlatformReportManager.Instance.ReportSpendCoins("BallScoutSearch_high", cost.Count);
            }
        );
    }

    protected override void OnWake()
    {
        ObserverConfig.change_coin.ListenWhileShown(this, ShowBalances);
        ObserverConfig.change_money.ListenWhileShown(this, ShowBalances);
        ObserverConfig.change_drawPlayer.ListenWhileShown(this, ShowBalances);
        ObserverConfig.change_ActivityDrawPlayer.ListenWhileShown(this, ShowBalances);
    }

    protected override void OnStep()
    {
        if (second.IsDue())
            ShowTime();
    }

    // Hours are not wrapped at a day.
    void ShowTime() =>
        Text_limitTime.Text = LanguageManager.Format(
            "倒计时：<color=#12FF00>{0}</color>",
            TimeUtils.GetTimeString(Math.Max(0, Transfers.SigningRemainTime))
        );

    /// <summary>
    /// Rewrites all four balances whichever one changed, which lets the four listeners share it;
    /// Open calls it for the first values.
    /// </summary>
    void ShowBalances()
    {
        var items = GameItemManager.Instance;
        Text_coin.Text = $"{items.GetCoin()}";
        Text_money.Text = GeneralUtils.ToKMB(items.GetMoney(), true);
        text_drawTimes.Text = $"{items.GetDrawPlayerTimes()}";
        Text_activityTimes.Text = $"{items.GetActivityDrawPlayerTimes()}";
    }
}
