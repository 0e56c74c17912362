/*
 * Builds the look page: a clipped card with two avatar panels, the browse buttons around the name
 * plate, the item picker, the action buttons and a hidden confirm dialog. The fields assigned here
 * are driven by the page's logic, which swaps the two avatar panels, fills the confirm cells and
 * toggles the dialog. The tree wires each button to its handler there.
 */
namespace Vantor.Client.Squad;

partial class PagePlayerDIY
{
    /// <summary>
    /// Shows the suit on trial or, without one, the hairstyle; the second cell shows the face.
    /// </summary>
    readonly AvatatPropItem propItem_confirm_1 = Layouts.Create<AvatatPropItem>();
    readonly AvatatPropItem propItem_confirm_2 = Layouts.Create<AvatatPropItem>();
    /// <summary>
    /// Names a role, not a fixed panel: Browse swaps this reference with outImg at the start of
    /// each slide.
    /// </summary>
    AvatarShowPanel inImg = null!;
    AvatarShowPanel outImg = null!;
    DIYItemPanel diyItemPanel = null!;
    Button btn_use = null!;
    Widget panel_confirm = null!;
    Label text_name = null!;
    Label text_number = null!;
    Label text_confirm_title = null!;
    Label text_confirm_msg = null!;

    /// <summary>
    /// Fields are assigned inside the expression, so none of them may be read before Build has run.
    /// </summary>
    protected override Node Build() =>
        new Widget(
            Kit.Page(
                "球员形象",
                OnClickClose,
                new Widget(
                    Kit.Radiance(Tone.Info, 560).Nudged(-90, 0),
                    inImg = Layouts.Create(new AvatarShowPanel(this)),
                    outImg = Layouts.Create(new AvatarShowPanel(this))
                )
                    .Skin(Theme.Card)
                    .Clipped()
                    .Height(440),
                Kit.Line(
                    Kit.IconButton(Glyph.ChevronLeft, OnClick_left, Tone.Info).Named("btn_left"),
                    TrainingParts.NamePlate(out text_number, out text_name).Grow(),
                    Kit.IconButton(Glyph.ChevronRight, OnClick_right, Tone.Info).Named("btn_right")
                ),
                diyItemPanel = Layouts.Create(new DIYItemPanel(onHandleItemClick, onHandleSubItemPageChange)),
                Kit.Buttons(
                    Kit.Button(Tone.Info, "获取更多", OnClick_more).WithIcon(Glyph.Store),
                    btn_use = Kit.Primary("使用", OnClick_use)
                )
            ),
            panel_confirm = Kit.Modal(
                    Kit.Popup(
                        text_confirm_title = Kit.Heading(),
                        OnClick_closeConfirm,
                        text_confirm_msg = Kit.Muted().Centered(),
                        Kit.Line(propItem_confirm_1, propItem_confirm_2).Middle().Untouchable(),
                        Kit.Buttons(Kit.Secondary("取消", OnClick_closeConfirm), Kit.Primary("确定", OnClick_confirm))
                    )
                )
                .Hidden()
        ).Fill();
}
