/*
 * Sells an activity's special offer through a confirmation box. Open resolves the activity, its
 * offer and the shop rows from the match type, and keeps the results in fields that OnClick_ok
 * uses. The tap checks the coins and hands the confirmation box a callback. That callback shows
 * the goods, records the purchase, refreshes the activity page that may be open and closes this
 * one.
 */
namespace Vantor.Client.Challenges;

/// <summary>A challenge activity's offer: a pack of items for coins, bought a limited number of times.</summary>
[Layout("Activity/PageActivityPackageBuy")]
public sealed class PageActivityPackageBuy : PageBase<PageActivityPackageBuy.Args>
{
    [Inject]
    ActivityManager activities = null!;

    readonly ScrItemPrefabScript<ItemChallengeStoryAward, Conf.Item> _awardScr = new(new Row().Gap(Theme.Tight));
    Picture Image_Icon = null!;
    Label Text_SPTip = null!;
    Label Text_buyTimes = null!;
    Label Text_money = null!;
    TextButton Btn_ok = null!;
    Proto.MatchType _matchType;
    Proto.ActivityInstance? _activityInfo;
    Conf.ShopItemListDefine? _curItem;

    public sealed record Args(Proto.MatchType Type) : PageArgs<PageActivityPackageBuy>;

    protected override void Open(Args args)
    {
        _matchType = args.Type;
        _activityInfo = activities.GetActivityInfo(_matchType);
        var offer = _activityInfo?.SpecialOffer;
        var row = offer is null ? null : ShopTables.Instance.GetSpecialOfferPackage(offer.Id);
        // The page needs the activity, its offer and the table row together; with one of them
        // missing it closes before it fills a widget.
        if (_activityInfo is null || offer is null || row is null)
        {
            CloseNow();
            return;
        }
        Image_Icon.SetSprite(ActivityTable.Instance.GetActivityById(_activityInfo.ActivityId)?.IconDes ?? "");
        _awardScr.SetData(offer.Items.Select(item => new Conf.Item { Id = item.ItemId, Count = item.Count }));
        Text_SPTip.Key = row.GiftText2;
        Text_buyTimes.Text = LanguageManager.Format(row.GiftText1, offer.Count, row.PurchaseLimit);
        // With a limit of 3 and 3 bought, 0 are left and the button goes off.
        Btn_ok.Interactable = row.PurchaseLimit - offer.Count > 0;
        // The lookup may find nothing; the price then reads 0, and OnClick_ok returns without
        // buying.
        _curItem = ShopTables.Instance.GetShopItemByConfigId(row.ProductId);
        Text_money.Text = $"{_curItem?.CostItems.FirstOrDefault()?.Count ?? 0}";
    }

    void OnClick_ok()
    {
        Feedback.Click();
        if (_curItem is null || _activityInfo?.SpecialOffer is not { } offer)
            return;
        var goods = ShopGoods.Of(_curItem);
        if (!GameItemManager.Instance.CompareCoin(goods.Price))
            return;
        // Items and type are taken at the tap, so the callback does not depend on what the fields
        // hold when the player confirms.
        var items = offer.Items.ToList();
        var type = _matchType;
        if (PageManager.Instance.ShowPage(PageConfig.PageBuyPropMsgBox, goods) is PageBuyPropMsgBox confirm)
            confirm.SetCallBack(() =>
            {
                PageManager.Instance.ShowPage(PageConfig.PageSignInGetGoods, 0, items, false);
                // Recorded before the refresh below, because UpdateObjGift reads the activity
                // again to decide whether the offer button stays.
                activities.AddBuyTimesByMatchType(type);
                // The offer can be opened from either activity page, so both are looked up, and
                // one that is not open is skipped.
                PageManager.Instance.GetOpenPage<PageBrightvaleActivity>()?.UpdateObjGift();
                PageManager.Instance.GetOpenPage<PageBrightvaleActivity2>()?.UpdateObjGift();
                Close();
            });
    }

    protected override Node Build() =>
        Kit.Popup(
            "活动礼包",
            () =>
            {
                Feedback.Click();
                Close();
            },
            Kit.Banner("", Image_Icon = new Picture { KeepsAspect = false }.Fill()).Height(220),
            Text_SPTip = Kit.Body().Centered(),
            _awardScr.Content.AlignSelf(Align.Center),
            Text_buyTimes = Kit.Caption().Centered(),
            Btn_ok = Kit.Primary("购买", OnClick_ok)
                .WithCost(Kit.Image(GameImage.img_public_65, 32), Text_money = Kit.Strong())
                .Named("Btn_ok")
        );
}
