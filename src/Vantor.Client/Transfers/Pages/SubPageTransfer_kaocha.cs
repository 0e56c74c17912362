/*
 * Shows the scouts that can be sent out and runs a search when one is tapped. Open reads the
 * scouts from TransferManager and fills the panels; a tap goes through the tutorial's checks to
 * Draw, which shows waiting finds, asks, or calls sendBuyTos. That method checks team size and
 * cost before it sends the request, and its answer opens the search page. The balances follow
 * change notices while the tab is shown, whereas the panels change only when ShowNormalDraw or
 * ShowSPDraw is called.
 */
namespace Vantor.Client.Transfers;

/// <summary>The market's scouts tab: the two standing scouts, the special ones while they stay, and the points to pay them.</summary>
public sealed partial class SubPageTransfer_kaocha : SubPageBase
{
    /// <summary>
    /// A type 1 scout paid with this item is checked by CheckItemEnough instead of CompareItem.
    /// </summary>
    const uint ScoutPointsItem = 11;
    /// <summary>
    /// The only substep of the transfer stage at which the first scout's button works.
    /// </summary>
    const int TutorialDrawStep = 3;
    /// <summary>
    /// The substep set before NextStep when the guided player cannot pay.
    /// </summary>
    const int TutorialShortStep = 6;

    /// <summary>
    /// Null while the tab is closed or when no such scout exists; the click handlers then do
    /// nothing.
    /// </summary>
    Proto.BallScout? drawInfo1;
    Proto.BallScout? drawInfo2;

    static TransferManager Transfers => TransferManager.Instance;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        isOpened = true;
        ShowNormalDraw();
        ShowSPDraw();
        ShowBalances();
    }

    public override void Close()
    {
        (drawInfo1, drawInfo2) = (null, null);
        base.Close();
    }

    /// <summary>
    /// Reads both scouts again and redraws their panels, for example to swap a buy button for the
    /// history one once finds are waiting.
    /// </summary>
    public void ShowNormalDraw()
    {
        (drawInfo1, drawInfo2) = Transfers.GetNormalDraw();
        ShowScout(drawInfo1, text_des1, Image_buyIcon1, text_buyMoney1, Btn_buy1, Btn_history1);
        ShowScout(drawInfo2, text_des2, Image_buyIcon2, text_buyMoney2, Btn_buy2, Btn_history2);
    }

    public void ShowSPDraw()
    {
        var special = Transfers.GetSPDrawList();
        Obj_ItemDrawPlayerGroup2.Active = special.Count > 0;
        Obj_noSpecial.Active = special.Count == 0;
        _drawScr.SetData(special);
    }

    /// <summary>
    /// Passes the tick to the special scouts' rows; the standing scouts have no time to update.
    /// </summary>
    public void UpdateTime()
    {
        foreach (var row in _drawScr.GetItemList())
            row.OnUpdate();
    }

    /// <summary>The first scout's button; while his finds wait, the one that shows them again stands in its place.</summary>
    public Node? GetGuideHandTarget(int step) =>
        step == 1 ? (guide_handTarget_1.Active ? guide_handTarget_1 : Btn_history1) : guide_handTarget_2;

    public void onClickBuy1()
    {
        Feedback.Click();
        var guide = GuideManager.Instance;
        bool guided = guide.GuideIsNoOver();
        // Only a wrong substep within the transfer stage is refused. At substep 3, or in another
        // stage, the tap goes on with guided set, which skips the question in Draw.
        if (
            guided
            && guide.curGuideStage.guideStage == EnGuideStage.stage_transfer
            && guide.curGuideStage.curSubStep != TutorialDrawStep
        )
        {
            guide.HandleErrorClick();
            return;
        }
        if (drawInfo1 is { } scout)
            Draw(scout, guided);
    }

    public void onClickBuy2()
    {
        Feedback.Click();
        // The second scout has no part in the tutorial, so a tap on it counts as an error for as
        // long as the guide runs.
        if (GuideManager.Instance.GuideIsNoOver())
        {
            GuideManager.Instance.HandleErrorClick();
            return;
        }
        if (drawInfo2 is { } scout)
            Draw(scout, guided: false);
    }

    /// <summary>The scout's waiting finds, or a new search: asked first when another scout's finds would leave.</summary>
    public static void Draw(Proto.BallScout scout, bool guided)
    {
        // Waiting finds come first and cost nothing to see again. With none, SigningRemainTime
        // below 1 means nothing would be lost, so the search starts directly; from 1 up the player
        // must confirm, unless the guide is leading him.
        if (Transfers.GetAuctionListByBallScoutId(scout.ConfigId) is { Count: > 0 })
            PageManager.Instance.Show(new PageDrawPlayerSelect.Args(scout.ConfigId));
        else if (Transfers.SigningRemainTime < 1 || guided)
            sendBuyTos(scout);
        else
            Reminder.Ask(LanguageManager.GetLanguageString(TransferManager.AgainTip), () => sendBuyTos(scout));
    }

    /// <summary>The description with its arguments; a missing argument reads as empty.</summary>
    public static string Describe(Proto.BallScout scout) =>
        LanguageManager.Format(
            scout.Desc,
            [
                .. Enumerable
                    .Range(0, Math.Max(2, scout.DescArgs.Count))
                    .Select(i => (object?)scout.DescArgs.ElementAtOrDefault(i) ?? ""),
            ]
        );

    /// <summary>
    /// Checks the limits in turn and sends the search only if all pass. It is reached directly from
    /// Draw or from the confirmed question.
    /// </summary>
    static void sendBuyTos(Proto.BallScout scout)
    {
        var items = GameItemManager.Instance;
        // A scout without a price gets an empty cost, item 0 and count 0, so the checks below need
        // no null test.
        var cost = scout.RefreshItem ?? new();
        // A full team stops the search before the cost is looked at: with a limit of 30, the 30th
        // player already blocks it.
        if (TeamManager.Instance.teamPlayerDataSelf.allPlayer.Count >= PlayerTable.Instance.GetTeamNumLimit())
        {
            Feedback.Toast("队伍球员数量已达上限！");
            return;
        }
        if (scout.Type == 1)
        {
            var guide = GuideManager.Instance;
            // The conditional picks the check by item, and both branches are negated: true here
            // means the player cannot pay.
            if (
                cost.ItemId == ScoutPointsItem
                    ? !items.CheckItemEnough(ScoutPointsItem, cost.Count)
                    : !items.CompareItem(cost.ItemId, cost.Count)
            )
            {
                // Moves the tutorial on when the points fall short, as it would otherwise wait for
                // a search that cannot start.
                if (guide.GuideIsNoOver() && guide.curGuideStage.guideStage == EnGuideStage.stage_transfer)
                {
                    guide.curGuideStage.curSubStep = TutorialShortStep;
                    guide.NextStep();
                }
                return;
            }
        }
        else if (!items.CompareItem(cost.ItemId, cost.Count))
            return;
        Transfers.RequestBallScoutSearch(
            scout.ConfigId,
            _ =>
            {
                // Read in the answer, when the new finds can be in the list. A best star of 0
                // means there is nothing to show, so no page opens.
                uint best = Transfers.GetMaxStarInAuctionListByScoutId(scout.ConfigId);
                if (best != 0)
                    PageManager.Instance.Show(new PageDrawPlayerSearch.Args(best, scout.ConfigId));
                // Type 1 and unknown types give null and are not reported.
                string? reason = scout.Type switch
                {
                    2 => "BallScoutSearch_high",
                    3 => "BallScoutSearch_place",
                    4 => "BallScoutSearch_country",
                    _ => null,
                };
                // Only searches paid in coins count as coin spending; other items are left out.
                if (reason is not null && cost.ItemId == GameItemManager.CoinItemId)
                    PlatformReportManager.Instance.ReportSpendCoins(reason, cost.Count);
            }
        );
    }

    protected override void OnWake()
    {
        ObserverConfig.change_coin.ListenWhileShown(this, ShowBalances);
        ObserverConfig.change_money.ListenWhileShown(this, ShowBalances);
        // The two draw counters have notices of their own, and all four notices redraw the whole
        // bar.
        ObserverConfig.change_drawPlayer.ListenWhileShown(this, ShowBalances);
        ObserverConfig.change_ActivityDrawPlayer.ListenWhileShown(this, ShowBalances);
    }

    /// <summary>
    /// Fills one standing panel. Without a scout the buy button stays visible and the texts keep
    /// their last values.
    /// </summary>
    static void ShowScout(
        Proto.BallScout? scout,
        Label description,
        Picture icon,
        Label price,
        Widget buy,
        Widget history
    )
    {
        // The pattern also fails on a null list, so no list and an empty one both count as nothing
        // waiting.
        bool waiting = scout is not null && Transfers.GetAuctionListByBallScoutId(scout.ConfigId) is { Count: > 0 };
        (history.Active, buy.Active) = (waiting, !waiting);
        if (scout is null)
            return;
        description.Text = Describe(scout);
        icon.SetSprite(GameImage.GetPropIcon(scout.RefreshItem?.ItemId ?? 0));
        price.Text = $"{scout.RefreshItem?.Count ?? 0}";
    }

    void ShowBalances()
    {
        var items = GameItemManager.Instance;
        text_coin.Text = $"{items.GetCoin()}";
        text_money.Text = GeneralUtils.ToKMB(items.GetMoney(), true);
        Text_drawTimes.Text = $"{items.GetDrawPlayerTimes()}";
        Text_activityTimes.Text = $"{items.GetActivityDrawPlayerTimes()}";
    }
}
