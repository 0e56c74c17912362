/*
 * Shows the month card for sale or, while it runs, the days left. Open finds the card's row and
 * switches between the two states, and onClickOk sells the row that Open stored.
 */
using Card = Proto.MonthCard.Types.Type;

namespace Vantor.Client.Shop;

/// <summary>The privilege month card: its price, or while it runs the days left.</summary>
[Layout(PageConfig.PageMonthCardVip)]
public sealed partial class PageMonthCardVip : PageBase<NoArgs>
{
    const float FallbackPrice = 98;

    [Inject]
    ShopManager shop = null!;

    Conf.ShopPaidListDefine? define;

    public bool ShowsDaysLeft => Obj_hadBuy.Active;

    protected override void Open(NoArgs args)
    {
        // The last matching row wins; with no match the price falls back to FallbackPrice and
        // onClickOk does nothing.
        define = ShopTables.Instance.ShopPaidList_monthCard.LastOrDefault(row => row.Type == shopItem3.PrivilegeCard);
        bool running = shop.IsHaveMonthCard(Card.Privilege);
        (Btn_ok.Active, Obj_hadBuy.Active) = (!running, running);
        Text_money.Text = ShopItem.PriceOf($"{define?.Id}", define?.Rmb ?? FallbackPrice);
        if (!running)
            return;
        // A card that counts as held but has no time left is offered for sale again, so the switch
        // above is undone.
        long left = shop.GetMonthCardLimitTime(Card.Privilege) - GlobalData.ServerNow;
        if (left <= 0)
            (Btn_ok.Active, Obj_hadBuy.Active) = (true, false);
        else
            Text_time.Text = LanguageManager.Format("{0}天", shopItem3.DaysLeft(left));
    }

    void onClickOk()
    {
        if (define is null || PlatformPurchaseManager.payCDTime > 0)
            return;
        PaidOffers.Buy(
            define.Id,
            this,
            shop.AfterBuyPrivilegeMonthCard,
            () => SoundController.Instance.PlaySound(EnSound.buy)
        );
    }
}
