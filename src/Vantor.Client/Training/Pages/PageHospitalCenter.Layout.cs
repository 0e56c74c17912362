/*
 * Lays out the medical centre from top to bottom: header, resources, tabs, the list of players, a
 * card for the boxes waiting to be used, and a footer button that fills up in one go.
 */
namespace Vantor.Client.Training;

partial class PageHospitalCenter
{
    readonly GeneralItemPanel resources = Layouts.Create<GeneralItemPanel>();
    /// <summary>
    /// The tabs stand in the order of RecoveryKind, with injury 0, morale 1 and strength 2, so the
    /// two must be reordered together.
    /// </summary>
    TabBar tabs = null!;
    ScrollView list = null!;
    Widget Panel_item = null!;
    Label text_total = null!;
    Picture img_box = null!;

    protected override Node Build() =>
        Kit.Page(
            Kit.Header(Kit.Title("队医中心"), Close),
            Kit.Content(
                resources,
                tabs = Kit.Tabs(onHandleButtonGroupClick, "伤病", "士气", "体力"),
                list = Kit.Scroll(),
                Panel_item = Kit.Card(
                    Kit.Line(
                        img_box = Kit.Image("img_player_3", 64),
                        Kit.Muted("待使用").OneLine(),
                        text_total = Kit.Title().Toned(Tone.Reward),
                        new Spacer().Grow(),
                        Kit.Secondary("取消", OnClick_noUseItem).Compact(),
                        Kit.Primary("使用", OnClick_useItem).Compact()
                    )
                )
            ),
            Kit.Footer(Kit.Buttons(Kit.Button(Tone.Info, "一键补充", OnClick_onekey).WithIcon(Glyph.AutoFix)))
        );
}
