/*
 * Offers the premium pass and, once it is paid, announces it. Open refills the two reward lists
 * and the price, the hero button starts the payment through PaidOffers, and its success action
 * shows PagePassportAfterPay and then calls AfterBuyPayAward. The notice takes no data: it plays a
 * sound and shows fixed texts.
 */
namespace Vantor.Client.Shop;

/// <summary>Sells the premium pass, with the premium rewards already reached and all of them.</summary>
[Layout(PageConfig.PageBuyVipPassport)]
public sealed class PageBuyVipPassport : PageBase<NoArgs>
{
    /// <summary>
    /// Both lists are made with the page, before Build places them in their scroll views, so Open
    /// has just to set new data.
    /// </summary>
    readonly ScrItemPrefabScript<PassprotAwardItem, Proto.RewardItem> _scrTop = new(new WrapRow().Gap(Theme.Tight));
    readonly ScrItemPrefabScript<PassprotAwardItem, Proto.RewardItem> _scrBottom = new(new WrapRow().Gap(Theme.Tight));

    [Inject]
    PassportManager passport = null!;

    Label Text_price = null!;

    /// <summary>
    /// Joins the two lists lazily, the upper one first; a tile's place in the result therefore
    /// depends on how many the upper list holds.
    /// </summary>
    public IEnumerable<PassprotAwardItem> Tiles => _scrTop.GetItemList().Concat(_scrBottom.GetItemList());

    protected override void Open(NoArgs args)
    {
        _scrTop.SetData(passport.GetCurPayAwardList());
        _scrBottom.SetData(passport.GetAllPayAwardList());
        Text_price.Text = SubPassportAward.PriceText();
    }

    protected override Node Build() =>
        Kit.Popup(
            "解锁高级通行证",
            OnClickClose,
            Kit.Banner("passprot9").Height(160),
            Kit.Section("立即可领"),
            new ScrollView(_scrTop, Axes.Horizontal).Height(130),
            Kit.Section("全部高级奖励"),
            new ScrollView(_scrBottom).Height(330),
            Kit.Hero("", OnClick_buyPassport)
                .WithCost(Kit.Icon(Glyph.Crown, 28), Text_price = Kit.Strong())
                .Named("Btn_buyPassport")
        );

    void OnClick_buyPassport()
    {
        // While payCDTime is above zero the tap is dropped, so this button can't start another
        // payment during that time.
        if (PlatformPurchaseManager.payCDTime > 0)
            return;
        PaidOffers.Buy(
            PassportManager.PassportShopId,
            this,
            () =>
            {
                PageManager.Instance.Show<PagePassportAfterPay>();
                passport.AfterBuyPayAward();
            }
        );
    }
}

/// <summary>The notice that the premium pass is bought.</summary>
[Layout(PageConfig.PagePassportAfterPay)]
public sealed class PagePassportAfterPay : PageBase<NoArgs>
{
    protected override void Open(NoArgs args) => SoundController.Instance.PlaySound(EnSound.unlock);

    protected override Node Build() =>
        Kit.Popup(
            "高级通行证已解锁",
            OnClickClose,
            new Widget(Kit.Radiance(Tone.Special, 360), Kit.Icon(Glyph.Crown, 120).Toned(Tone.Reward)).Height(200),
            Kit.Body("所有已达到等级的高级奖励都可以领取了！").Centered(),
            Kit.Primary("确定", OnClickClose).Named("Btn_close")
        );
}
