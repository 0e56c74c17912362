/*
 * Builds the main-task popup: the task's body, the message for when all tasks are done, and two
 * buttons at the foot. ShowTask shows one of the two bodies and at most one button. The root is
 * kept in a field so that the whole popup can be shrunk and grown when the task changes.
 */
namespace Vantor.Client.LiveOps;

partial class PageTask
{
    /// <summary>
    /// Exists before Build runs, which only places it under the reward heading; ShowTask fills or
    /// clears it.
    /// </summary>
    readonly ScrItemPrefabScript<ItemMailAward, Proto.Item> _awardScr = new(new WrapRow().Gap(Theme.Tight).Middle());
    Widget Obj_root = null!;
    Widget Obj_task = null!;
    Widget Obj_finished = null!;
    Label Text_title = null!;
    Label Text_tip = null!;
    Label Text_tip2 = null!;
    Picture Image_taskIcon = null!;
    ProgressBar Image_fameBar = null!;
    Label Text_fameValue = null!;
    Widget Btn_ok = null!;
    Widget Btn_jumpTo = null!;

    protected override Node Build() =>
        Obj_root = Kit.Popup(
            "主线任务",
            OnClickClose,
            Obj_task = Kit.Stack(
                    Kit.Line(
                            Image_taskIcon = Kit.Image(96),
                            Kit.Stack(Text_title = Kit.Heading(), Text_tip = Kit.Body(), Text_tip2 = Kit.Muted())
                                .Gap(4)
                                .Grow()
                        )
                        .Gap(Theme.Gap),
                    Kit.Line(Image_fameBar = Kit.Bar(Tone.Go, Text_fameValue = Kit.Small()).Grow()),
                    Kit.Section("任务奖励"),
                    _awardScr
                )
                .Gap(Theme.Gap),
            Obj_finished = Kit.Empty(Glyph.FlagCheckered, "主线任务已全部完成").Hidden(),
            new Widget(
                Btn_ok = Kit.Primary("领取", OnClick_ok).Named("Btn_ok"),
                Btn_jumpTo = Kit.Button(Tone.Info, "前往", OnClick_jumpTo).Named("Btn_jumpTo")
            ).Height(64)
        );
}
