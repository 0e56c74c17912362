/*
 * Fills a popup with goods for one lacking item. Open stores the item id, returns the pooled cards
 * of the last opening, and takes new ones from the item's shop category or, for coins without a
 * category, from the paid packs. The video button uses the stored id through AdConfigId.
 */
namespace Vantor.Client.Shop;

/// <summary>Offers to buy what the club is short of. Opens with the item id and whether to offer a video too.</summary>
[Layout(PageConfig.PagePropNotEnoughMsgBox)]
public sealed class PagePropNotEnoughMsgBox : PageBase
{
    const uint CoinPacksTab = 1;

    Label text_title = null!;
    Label text_desc = null!;
    Widget content_shopItem = null!;
    Widget panel_bottom = null!;
    uint curPropId;

    /// <summary>
    /// Follows curPropId, so that must be set before this is read. Items other than these four give
    /// 0.
    /// </summary>
    uint AdConfigId =>
        curPropId switch
        {
            GameItemManager.MoraleItemId => 1,
            GameItemManager.InjuryItemId => 2,
            GameItemManager.StrengthItemId => 3,
            GameItemManager.MoneyItemId => 4,
            _ => 0,
        };

    public override void Open(params object?[] args)
    {
        base.Open(args);
        curPropId = (uint)args.NumberAt(0);
        string name = GameItemManager.NameOf(curPropId);
        text_title.Text = LanguageManager.Format("{0}不足", name);
        text_desc.Text = LanguageManager.Format("你的{0}不足，买的越多越划算！", name);
        // Needs a second argument that is exactly true and an ad found for the item; with the id
        // alone the button stays hidden.
        panel_bottom.Active = args is [_, true, ..] && PlatformAdVideoManager.Instance.GetAd(AdConfigId) is not null;
        Pool.ReturnChildren(content_shopItem);
        if (ShopManager.Instance.shopList.TryGetValue(curPropId, out var category))
            OfferGoods(category);
        else if (curPropId == GameItemManager.CoinItemId)
            OfferCoinPacks();
    }

    protected override void OnClose() => Pool.ReturnChildren(content_shopItem);

    protected override Node Build() =>
        Kit.Popup(
            text_title = Kit.Heading(),
            OnClickClose,
            text_desc = Kit.Muted().Centered(),
            content_shopItem = Kit.Grid(3),
            panel_bottom = Kit.Button(Tone.Info, "观看视频免费领取", OnClilck_adVideo).WithIcon(Glyph.PlayCircle)
        );

    void OfferGoods(List<ShopData> category)
    {
        foreach (var (index, goods) in category.Index())
        {
            // The number passed is the place in the whole category: if the second of three goods
            // is not a fast buy, the cards get 1 and 3.
            if (ShopTables.Instance.GetShopItemByConfigId(goods.shop.ConfigId) is { IsFastBuy: true })
                Pool.Take<ShopItem>(content_shopItem).SetData(index + 1, goods.shop);
        }
    }

    void OfferCoinPacks()
    {
        foreach (var pack in ShopTables.Instance.ShopPaidList.Where(pack => pack.Tab == CoinPacksTab))
            Pool.Take<ShopItem>(content_shopItem).SetCoinData(pack.Id);
    }

    void OnClilck_adVideo()
    {
        // Kept in a local, so the reward still matches the watched video if the page opens for
        // another item before it ends.
        uint config = AdConfigId;
        PlatformAdVideoManager.Instance.ViewVideo(config, () => videoSuccess(config));
    }

    static void videoSuccess(uint config)
    {
        PlatformAdVideoManager.Instance.GetAd(config)?.Count += 1;
        PlatformAdVideoManager.Instance.RequestAdReward(config, null);
    }
}
