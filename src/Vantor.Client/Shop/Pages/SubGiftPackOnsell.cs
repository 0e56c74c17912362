/*
 * Shows the packs on sale in one item group, or a notice when there are none. Opening the tab and
 * each special-offer broadcast while it is shown both lead to UpdateViewInfo, which rebuilds the
 * group from nothing.
 */
namespace Vantor.Client.Shop;

/// <summary>The gift-pack frame's tab of the packs on sale: the special offers and the stadium pack.</summary>
[Layout(PageConfig.SubGiftPackOnsell)]
public sealed class SubGiftPackOnsell : SubPageBase
{
    ShopItemGroup offers = null!;
    Widget empty = null!;

    public int Cards => offers.item3List.Count;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        UpdateViewInfo();
    }

    public override void UpdateViewInfo()
    {
        // Cleared before filling, so a refresh does not add the same cards again; the count below
        // then covers this fill alone.
        offers.ClearItems();
        offers.InitSpecialGiftPackage();
        empty.Active = offers.item3List.Count == 0;
        // The notice and the group are opposites, so exactly one of them is active.
        offers.Active = !empty.Active;
    }

    public override void ParentUIClose()
    {
        base.ParentUIClose();
        offers.ClearItems();
    }

    protected override void AddListener() => ObserverConfig.SpecialOfferChange.ListenWhileShown(this, UpdateViewInfo);

    protected override Node Build() =>
        new Widget(
            new ScrollView(offers = Layouts.Create<ShopItemGroup>()),
            empty = Kit.Empty(Glyph.GiftOutline, "暂时没有礼包在售，请稍后再来").Hidden()
        );
}
