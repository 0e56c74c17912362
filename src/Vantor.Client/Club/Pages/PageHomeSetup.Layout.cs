/*
 * Lays out the home setup as four tappable cards: flag, music, weather and referee. Build keeps
 * the widgets that Show fills later, and the weather card has none because its content is fixed.
 */
namespace Vantor.Client.Club;

partial class PageHomeSetup
{
    Picture img_flag = null!;
    Label text_music = null!;
    Label text_referee = null!;
    Widget text_randomTip = null!;
    /// <summary>
    /// Portrait i belongs to row i of GetCanUseReferees; the array is empty until Build has run.
    /// </summary>
    Picture[] refereeList = [];

    protected override Node Build()
    {
        // Made once per build, while Show pairs the portraits with a fresh call by position, so
        // the table must keep giving the same rows in the same order.
        refereeList = [.. RefereeTable.Instance.GetCanUseReferees().Select(row => Kit.Image(row.Image, 96))];
        return Kit.Page(
            "主场设置",
            OnClickClose,
            Kit.Scroll(
                Entry("主场海报", OnClick_flag, "btn_flag", new Widget(img_flag = Kit.Image(140)).Height(150))
                    .Add(RedDot.For("homeSetup.flag", dotOnly: true)),
                Entry(
                    "庆祝音乐",
                    OnClick_music,
                    "btn_music",
                    Kit.Line(Kit.Icon(Glyph.MusicNote, 40).Tint(Theme.Info), text_music = Kit.Strong().Grow())
                ),
                Entry(
                    "比赛天气与时间",
                    OnClick_weather,
                    "btn_weather",
                    Kit.Line(Kit.Image("img_weather_Sunny", 56), Kit.Muted("选择主场比赛的天气和开球时间").Grow())
                ),
                Entry(
                    "裁判",
                    OnClick_referee,
                    "btn_referee",
                    Kit.Line(refereeList).Justify(Justify.Center),
                    text_referee = Kit.Strong().Centered(),
                    text_randomTip = Kit.Muted("未指定裁判时，比赛将随机安排裁判").Centered()
                )
            )
        );
    }

    /// <summary>
    /// The card itself is the button, with the content stacked below a title line that ends in an
    /// arrow.
    /// </summary>
    static Button Entry(string title, Action onClick, string name, params Node?[] content) =>
        new Button(
            onClick,
            Kit.Stack([
                    Kit.Line(Kit.Strong(title).Grow(), Kit.Icon(Glyph.ChevronRight, 30).Tint(Theme.Muted)),
                    .. content,
                ])
                .Pad(16)
        )
            .Skin(Theme.Card)
            .Named(name);
}
