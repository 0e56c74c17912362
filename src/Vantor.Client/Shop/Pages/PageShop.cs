/*
 * Runs the shop's tabs and sends bought items flying to the counters. Open with the asked tab, or
 * a click in the button group, leads to showForIndex, and curOpenSubPage remembers the tab shown.
 * FreshPage passes a change of goods on to that tab alone, while OnClose shuts it and then tells
 * all tabs that the page is closing. PlayGetItemFlyEffect turns a purchase into flights or a
 * message.
 */
namespace Vantor.Client.Shop;

/// <summary>The shop: offers, currencies, and the looks of the club and of its footballers, each a tab.</summary>
[Layout(PageConfig.PageShop)]
public sealed partial class PageShop : PageBase<PageShop.Args>
{
    public const uint OffersTab = 0;
    public const uint CurrencyTab = 1;
    public const uint ClubLooksTab = 2;
    public const uint FootballerLooksTab = 3;
    /// <summary>
    /// Both ends count: paid products of types 101 to 199 have their contents flown out one by one.
    /// </summary>
    const uint FirstOfferType = 101;
    const uint LastOfferType = 199;

    [Inject]
    ShopTables tables = null!;

    /// <summary>
    /// Null until the first tab opens and again after OnClose, so the next Open has no old tab to
    /// close.
    /// </summary>
    SubPageBase? curOpenSubPage;

    /// <param name="Tab">0 offers, 1 currencies, 2 club looks, 3 footballer looks.</param>
    public sealed record Args(uint Tab = CurrencyTab) : PageArgs<PageShop>;

    public override bool IsPopup => false;

    /// <summary>The tab shown, or -1.</summary>
    public int ShownTab => curOpenSubPage?.index ?? -1;

    protected override void Open(Args args)
    {
        foreach (var tab in tabs)
            tab.Conceal();
        buttonGroup.SetDefult((int)args.Tab);
        showForIndex((int)args.Tab);
    }

    /// <summary>Reads the shown tab's goods again after a purchase or an item change.</summary>
    public void FreshPage()
    {
        switch (curOpenSubPage)
        {
            case SubPageShop_active offers:
                offers.OnHandelChangeItem();
                break;
            case SubPageShop_currency currency:
                currency.RefreshCoinItemPrice();
                break;
            case SubPageShopBase looks:
                looks.OnHandelChangeItem();
                break;
        }
    }

    /// <summary><paramref name="id"/> is an item id, or with <paramref name="isPaid"/> a paid product's id.</summary>
    public void PlayGetItemFlyEffect(uint id, bool isPaid)
    {
        if (!isPaid)
        {
            flyItem(id);
            return;
        }
        // A product id without a row gives no effect at all.
        if (tables.GetPaidItemByConfigId(id) is not { } row)
            return;
        switch (row.Type)
        {
            case 0:
                EffectManager.Instance.PlayFlyCoin_more(obj_flyTarget_coin, new(Node));
                break;
            case shopItem3.NormalCard:
                PageManager.Instance.ShowPage(
                    PageConfig.PageGetGoodsAlert,
                    new Proto.Item
                    {
                        ItemId = GameItemManager.CoinItemId,
                        AddCount = row.ItemDetail.FirstOrDefault()?.Count ?? 0,
                    },
                    "月卡奖励",
                    "您已成功开通月卡，感谢您的支持。"
                );
                break;
            case shopItem3.PrivilegeCard:
                Feedback.Toast("您已成功开通特权月卡，感谢您的支持。");
                break;
            // An offer can hold several items: one with gold and cash makes two flights, to two
            // counters.
            case >= FirstOfferType and <= LastOfferType:
                foreach (var entry in row.ItemDetail)
                    flyItem(entry.Id);
                break;
        }
    }

    public void JumpSubPage(int index) => buttonGroup.SetDefult(index);

    public void OnClickToTop()
    {
        Feedback.Click();
        // In the offers tab the click gives its feedback and moves nothing.
        if (curOpenSubPage is SubPageShopBase looks and not SubPageShop_active)
            looks.MoveToCurIndex();
    }

    protected override void OnClose()
    {
        curOpenSubPage?.Close();
        curOpenSubPage = null;
        // Goes to all the tabs, since others may have been opened before the one shown now.
        foreach (var tab in tabs)
            tab.ParentUIClose();
    }

    void onHandleButtonGroupClick(int index)
    {
        // Pressing the button of the shown tab neither reopens it nor plays the sound.
        if (curOpenSubPage?.index == index)
            return;
        showForIndex(index);
        SoundController.Instance.PlaySound(EnSound.switchh);
    }

    void showForIndex(int index)
    {
        // Hidden at each change of tab; a looks tab can show it again through ToTopButton.
        btn_toTop.Active = false;
        curOpenSubPage?.Close();
        // An index outside 0 to 3 keeps the old tab, which is then closed and opened again.
        if (index >= 0 && index < tabs.Length)
            curOpenSubPage = tabs[index];
        curOpenSubPage?.Open();
    }

    void flyItem(uint itemId)
    {
        var target = GameItemManager.GetItemType(itemId) switch
        {
            Conf.ItemType.Gold => obj_flyTarget_coin,
            Conf.ItemType.Cash => obj_flyTarget_money,
            Conf.ItemType.MoraleBag => obj_flyTarget_morale,
            Conf.ItemType.VitalityBag => obj_flyTarget_strength,
            Conf.ItemType.Treatment => obj_flyTarget_injury,
            _ => null,
        };
        // Items of other types, or without a row in the item table, make no flight.
        if (target is not null && ItemTable.Instance.GetItemData(itemId) is { } row)
            EffectManager.Instance.PlayFlyImage_more(row.Icon, target, new(Node));
    }
}
