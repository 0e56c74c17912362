/*
 * Puts the month cards and the special offers into the shared content column as two item groups,
 * outside the base class's list of sections. The month-card group is made on the first opening and
 * then only refreshed. The special-offer group is borrowed from the pool, rebuilt on each offer
 * change while the tab is shown, and given back when the parent page closes. ParentUIClose
 * therefore leaves SpecialOfferGroupItem null, and the next Open builds it anew.
 */
namespace Vantor.Client.Shop;

/// <summary>The shop's offers: the month cards, the battle pass and the special offers on sale.</summary>
public sealed class SubPageShop_active : SubPageShopBase
{
    readonly List<ShopItemGroup> _activityGroupList = [];
    /// <summary>
    /// Null when no offer is on sale or the parent page has closed; otherwise a pooled group that
    /// this tab must return.
    /// </summary>
    ShopItemGroup? SpecialOfferGroupItem;

    public ShopItemGroup? SpecialOffers => SpecialOfferGroupItem;

    public IReadOnlyList<ShopItemGroup> MonthCards => _activityGroupList;

    protected override uint Tab => PageShop.OffersTab;

    public override void Open(params object?[] args)
    {
        if (_activityGroupList.Count == 0)
        {
            var group = Layouts.Create<ShopItemGroup>();
            group.Node.SetParent(content);
            group.InitShopMonthCard();
            _activityGroupList.Add(group);
        }
        else
            _activityGroupList[0].FleshItems();
        if (SpecialOfferGroupItem is null)
            showSpGiftPackage();
        else
            SpecialOfferGroupItem.FleshItems();
        base.Open(args);
        if (NewInfoPopupTipManager.Exists)
            NewInfoPopupTipManager.Instance.Save3();
    }

    public override void OnHandelChangeItem()
    {
        // The base refreshes only its own sections, so the two groups kept here are refreshed
        // separately.
        base.OnHandelChangeItem();
        foreach (var group in _activityGroupList)
            group.FleshItems();
        SpecialOfferGroupItem?.FleshItems();
    }

    public override void ParentUIClose()
    {
        DropSpecialOffers();
        base.ParentUIClose();
    }

    protected override void AddListener()
    {
        ObserverConfig.MonthCardsChange.ListenWhileShown(
            this,
            () => _activityGroupList.ForEach(group => group.FleshItems())
        );
        ObserverConfig.SpecialOfferChange.ListenWhileShown(this, showSpGiftPackage);
    }

    void showSpGiftPackage()
    {
        // The old group goes back first, so the column does not end up with two, and none is left
        // when the last offer has ended.
        DropSpecialOffers();
        if (ActivityManager.Instance.SpecialOfferInfo.Count > 0)
        {
            SpecialOfferGroupItem = Pool.Take<ShopItemGroup>(content);
            SpecialOfferGroupItem.InitSpecialGiftPackage();
        }
        // Laid out at once, as the column has just lost or gained a section.
        content.LayoutNow();
    }

    void DropSpecialOffers()
    {
        if (SpecialOfferGroupItem is null)
            return;
        // The cards are cleared before the node returns to the pool, so the next taker does not
        // receive them. The reference is dropped last, which also makes a second call harmless.
        SpecialOfferGroupItem.ClearItems();
        Pool.Return(SpecialOfferGroupItem.Node);
        SpecialOfferGroupItem = null;
    }
}
