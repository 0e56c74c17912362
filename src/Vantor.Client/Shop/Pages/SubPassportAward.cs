/*
 * Lists the battle pass's levels as a virtual list, with a button for the premium pass beneath.
 * Open, UpdateViewInfo and each experience change while shown go through Fill, which binds the
 * rows and brings the button and its price up to date. OnStep drives one shared animation clock
 * for the rows, and a single reward tip serves the whole tab through ShowTip.
 */
namespace Vantor.Client.Shop;

/// <summary>The battle pass's rewards tab: every level in a row, the free reward left and the premium reward right.</summary>
[Layout(PageConfig.SubPassportAward)]
public sealed class SubPassportAward : SubPageBase
{
    /// <summary>
    /// The length of one animation round: _curTime climbs from 0 to this value and starts over.
    /// </summary>
    const float WobbleCycle = 2.1f;

    VirtualList LLV_scrollView = null!;
    Widget Btn_buyPassport = null!;
    Label Text_price = null!;
    readonly RewardTip Obj_Tip = Layouts.Create<RewardTip>();
    int _itemsNum;
    bool _isInitloopListView;
    float _curTime;

    static PassportManager Passport => PassportManager.Instance;

    public bool ShowsTip => Obj_Tip.IsShown;

    public bool OffersPremium => Btn_buyPassport.Active;

    /// <summary>The premium pass's price, as its button says it.</summary>
    public static string PriceText()
    {
        // Used when the pass has no row in the paid table.
        const float FallbackPrice = 98;
        // The store's own price text wins; only when it is empty is the price taken from the
        // table.
        string store = PlatformPurchaseManager.Instance.GetItemPriceString($"{PassportManager.PassportShopId}");
        if (store.Length > 0)
            return LanguageManager.Format("{0} 解锁", store);
        float rmb = ShopTables.Instance.GetPaidItemByConfigId(PassportManager.PassportShopId)?.Rmb ?? FallbackPrice;
        // The invariant culture keeps the decimal sign a point on every device.
        string amount = rmb.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The wording depends on whether the credit points cover the price: at 98, a player with
        // 120 points reads "98兑换点解锁", one with 50 reads "￥98 解锁".
        return rmb <= GameItemManager.Instance.GetCreditPoint()
            ? LanguageManager.Format("{0}兑换点解锁", amount)
            : LanguageManager.Format("{0} 解锁", $"￥{amount}");
    }

    public override void Open(params object?[] args)
    {
        _curTime = 0;
        base.Open(args);
        // A tip left from the previous opening would otherwise still point at an old tile.
        Obj_Tip.Hide();
        Fill();
        // Levels count from 1 and rows from 0, so level 5 scrolls to index 4. Level 0 gives -1,
        // which Max raises to 0. Fill comes first so the list has its rows when it scrolls.
        LLV_scrollView.ScrollToIndex(Math.Max((int)Passport.PassportInfo.Level - 1, 0));
    }

    public override void UpdateViewInfo() => Fill();

    public void ShowTip(Rect tile, string text) => Obj_Tip.Show(tile, text);

    public RewardTip Tip => Obj_Tip;

    protected override void AddListener() => ObserverConfig.PassprotExpChange.ListenWhileShown(this, Fill);

    protected override void OnStep()
    {
        if (isClose)
            return;
        _curTime += Clock.Delta;
        if (_curTime >= WobbleCycle)
            _curTime = 0;
        // All rows get the same time and so move in step; only rows that the list currently holds
        // are visited.
        foreach (var (_, row) in LLV_scrollView.Rows)
            row.Get<ItemPassportAward>()?.OnItemUpdate(_curTime);
    }

    protected override Node Build() =>
        new Widget(
            Kit.Stack(
                    Kit.Line(
                            Kit.Heading("免费奖励").Centered().Grow(),
                            new Widget().Width(84),
                            Kit.Heading("高级奖励").Toned(Tone.Special).Centered().Grow()
                        )
                        .Gap(Theme.Tight),
                    LLV_scrollView = Kit.List().Gap(Theme.Tight).Grow(),
                    Btn_buyPassport = Kit.Hero("", OnClick_buyPassport)
                        .WithCost(Kit.Icon(Glyph.Crown, 28), Text_price = Kit.Strong())
                        .Named("Btn_buyPassport")
                )
                .Gap(Theme.Tight),
            Obj_Tip.Widget
        );

    void Fill()
    {
        // The free rewards set the number of rows, one for each entry.
        _itemsNum = Passport.NormalAwardDic.Count;
        if (!_isInitloopListView)
        {
            _isInitloopListView = true;
            LLV_scrollView.Bind<ItemPassportAward>(_itemsNum, (row, index) => row.SetData(index));
        }
        else
        {
            // Binds again because the number of levels may have changed, then refreshes so that
            // rows already on screen show current data.
            LLV_scrollView.Bind<ItemPassportAward>(_itemsNum, (row, index) => row.SetData(index));
            LLV_scrollView.Refresh();
        }
        // The offer disappears as soon as the premium pass is unlocked.
        Btn_buyPassport.Active = !Passport.PassportInfo.Unlock;
        Text_price.Text = PriceText();
    }

    void OnClick_buyPassport()
    {
        Feedback.Click();
        PageManager.Instance.Show<PageBuyVipPassport>();
    }
}
