/*
 * Lays out the month card popup: the banner, the list of privileges, and a strip of fixed height
 * that holds both the buy button with its price and the line with the days left. Open chooses
 * which of the two is active and fills their labels.
 */
namespace Vantor.Client.Shop;

partial class PageMonthCardVip
{
    /// <summary>
    /// Shares its place with Obj_hadBuy, so just one of them may be active at a time.
    /// </summary>
    Widget Btn_ok = null!;
    Widget Obj_hadBuy = null!;
    Label Text_time = null!;
    Label Text_money = null!;

    protected override Node Build() =>
        Kit.Popup(
            "特权月卡",
            OnClickClose,
            Kit.Banner("monthCard2").Height(220),
            Kit.Stack(
                    Perk(Glyph.ShieldCrown, "俱乐部头像金色边框"),
                    Perk(Glyph.WeatherPartlyRainy, "自由选择比赛天气"),
                    Perk(Glyph.AccountTie, "开启董事会特权会议"),
                    Perk(Glyph.CalendarMonth, "有效期30天")
                )
                .Gap(Theme.Tight),
            new Widget(
                Btn_ok = Kit.Primary("开通", onClickOk)
                    .WithCost(Kit.Icon(Glyph.CreditCardOutline, 28), Text_money = Kit.Strong())
                    .Named("Btn_ok"),
                Obj_hadBuy = Kit.Line(
                        Kit.Icon(Glyph.CheckCircle, 30).Toned(Tone.Go),
                        Kit.Strong("特权生效中"),
                        Kit.Muted("剩余"),
                        Text_time = Kit.Strong().Toned(Tone.Reward)
                    )
                    .Gap(6)
                    .Middle()
            ).Height(64)
        );

    /// <summary>
    /// The text grows, so that it takes the width that the icon leaves.
    /// </summary>
    static Row Perk(Glyph glyph, string key) =>
        Kit.Line(Kit.Icon(glyph, 28).Toned(Tone.Special), Kit.Body(key).Grow()).Gap(Theme.Tight);
}
