/*
 * Builds the shop page: a row of five counters, the tab buttons, and four tabs sharing one space
 * with the to-top button over them. The tabs are built hidden, and showForIndex later opens the
 * one asked for. OnStep copies the holdings into the counters through Show, which compares them
 * with the last amounts kept in shown.
 */
namespace Vantor.Client.Shop;

partial class PageShop
{
    /// <summary>
    /// The order matters: a tab's place here becomes its index, and must match both the constants,
    /// such as ClubLooksTab with 2, and the order of the names given to the button group.
    /// </summary>
    readonly SubPageBase[] tabs =
    [
        Layouts.Create<SubPageShop_active>(),
        Layouts.Create<SubPageShop_currency>(),
        Layouts.Create<SubPageShop_club>(),
        Layouts.Create<SubPageShop_field>(),
    ];
    SubPageButtonGroup buttonGroup = null!;
    /// <summary>
    /// These counters are also the places that flyItem sends bought items to, so each must hold the
    /// label of its own item type.
    /// </summary>
    Widget obj_flyTarget_coin = null!;
    Widget obj_flyTarget_money = null!;
    Widget obj_flyTarget_morale = null!;
    Widget obj_flyTarget_strength = null!;
    Widget obj_flyTarget_injury = null!;
    Label coins = null!;
    Label money = null!;
    Label morale = null!;
    Label strength = null!;
    Label injury = null!;
    Button btn_toTop = null!;

    /// <summary>For the looks tabs, which show it only inside an unfolded section.</summary>
    public Button ToTopButton => btn_toTop;

    protected override Node Build()
    {
        // ShownTab and the click handler rely on this index, so it is set before any tab can be
        // shown.
        foreach (var (index, tab) in tabs.Index())
            tab.index = index;
        buttonGroup = Layouts.Create(
            new SubPageButtonGroup(onHandleButtonGroupClick, "礼包", "货币", "俱乐部形象", "球员形象")
        );
        return Kit.Page(
            Kit.Header(Kit.Title("商店"), OnClickClose),
            Kit.Content(
                    new WrapRow(
                        obj_flyTarget_coin = Holding(GameImage.img_public_65, coins = Kit.Strong()),
                        obj_flyTarget_money = Holding(GameImage.img_public_64, money = Kit.Strong()),
                        obj_flyTarget_morale = Holding("img_public_66", morale = Kit.Strong()),
                        obj_flyTarget_strength = Holding("img_public_67", strength = Kit.Strong()),
                        obj_flyTarget_injury = Holding("img_public_68", injury = Kit.Strong())
                    )
                        .Gap(Theme.Tight)
                        .Middle(),
                    buttonGroup,
                    new Widget(
                        new Widget(tabs.Select(tab => tab.Widget.Fill().Hidden())).Fill(),
                        btn_toTop = (Button)
                            Kit.IconButton(Glyph.ArrowUp, OnClickToTop, Tone.Info)
                                .Named("btn_toTop")
                                .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
                                .Hidden()
                    ).Grow()
                )
                .Gap(Theme.Tight)
        );
    }

    /// <summary>
    /// The last amount written to each counter, by the index Show gets. As -1 differs from 0, an
    /// empty holding is still written on the first step.
    /// </summary>
    readonly long[] shown = [-1, -1, -1, -1, -1];

    // Written only when they change, so that a frame of the shop allocates nothing.
    protected override void OnStep()
    {
        var items = GameItemManager.Instance;
        Show(0, coins, items.GetCoin());
        Show(1, money, items.GetMoney(), money: true);
        Show(2, morale, items.GetMoraleBoxNum());
        Show(3, strength, items.GetStrengthBoxNum());
        Show(4, injury, items.GetInjuryBoxNum());
    }

    void Show(int index, Label label, long amount, bool money = false)
    {
        if (shown[index] == amount)
            return;
        shown[index] = amount;
        // Shortened only after the comparison, which therefore works on the full amount.
        label.Text = money ? GeneralUtils.ToKMB(amount, true) : $"{amount}";
    }

    static Widget Holding(string icon, Label amount) =>
        Kit.Counter(Kit.Image(icon, 32), amount).MinWidth(104).Untouchable();
}
