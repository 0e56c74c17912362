/*
 * Lays out the finance popup: the money, a bar for each total, and the amounts by kind in two
 * columns. A kind's number serves as index into KindNames and kinds and as key in the reply's
 * Records, which is how Open finds the label to write.
 */
namespace Vantor.Client.Club;

partial class PageFinanceInfo
{
    /// <summary>
    /// The order is fixed: 0 to 4 are income and 5 to 7 spending, as Totals and the two Side calls
    /// assume.
    /// </summary>
    static readonly string[] KindNames =
    [
        "门票收入",
        "赞助收入",
        "比赛奖金",
        "球员出售",
        "建筑收入",
        "球员续约",
        "球员购买",
        "建筑支出",
    ];

    /// <summary>
    /// Built from KindNames, so there is one label for each name.
    /// </summary>
    readonly Label[] kinds = [.. KindNames.Select(_ => Kit.Strong())];
    Label text_curAsset = null!;
    Label text_all_in_1 = null!;
    Label text_all_in_2 = null!;
    Label text_all_out_1 = null!;
    Label text_all_out_2 = null!;
    Widget img_pregress_in = null!;
    Widget img_pregress_out = null!;

    protected override Node Build() =>
        Kit.Popup(
            "财务",
            OnClickClose,
            Kit.Well(
                Kit.Stat("现有资金", Kit.Image("img_public_64", 30), text_curAsset = Kit.Title().Toned(Tone.Reward))
            ),
            Bar("总收入", Tone.Go, text_all_in_1 = Kit.Strong(), out img_pregress_in),
            Bar("总支出", Tone.Danger, text_all_out_1 = Kit.Strong(), out img_pregress_out),
            Kit.Line(
                    Side("收入", text_all_in_2 = Kit.Strong().Toned(Tone.Go), 0, 5),
                    Side("支出", text_all_out_2 = Kit.Strong().Toned(Tone.Danger), 5, 3)
                )
                .Align(Align.Start)
        );

    /// <summary>
    /// The bar starts at width 0 inside a frame of maxLength, and is handed out for Open to grow.
    /// </summary>
    static Widget Bar(string key, Tone tone, Label total, out Widget bar) =>
        Kit.Line(
            Kit.Muted(key).Width(120),
            new Widget(bar = new Box(Theme.Of(tone), 8).Sized(0, 24).At(Anchor.Left)).Width(maxLength).Height(28),
            total
        );

    /// <summary>
    /// First 5 with count 3 lists kinds 5, 6 and 7.
    /// </summary>
    Column Side(string key, Label total, int first, int count) =>
        Kit.Card([
                Kit.Line(Kit.Strong(key).Grow(), total),
                Kit.Divider(),
                .. Enumerable.Range(first, count).Select(i => Kit.Stat(KindNames[i], kinds[i])),
            ])
            .Grow();
}
