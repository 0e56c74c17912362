/*
 * Builds the achievement page from top to bottom: the header, the card of the headline
 * achievement, the tab buttons and the empty area for the list. The fields are filled while Build
 * runs, and the page's logic writes to them afterwards, so nothing may touch them earlier.
 */
namespace Vantor.Client.LiveOps;

partial class PageAchieve
{
    /// <summary>
    /// The order of the captions gives the tab indexes 0 to 2, and their number has to match
    /// ListTabs.
    /// </summary>
    SubPageButtonGroup ButtonGroup = null!;
    /// <summary>
    /// Parent of the list sub-page; it starts empty and grows to take the height that is left.
    /// </summary>
    Widget Obj_SubParents = null!;
    Label Text_achieveNum = null!;
    /// <summary>
    /// The caption given in Build stays until ShowHeadline finds a task with a config row.
    /// </summary>
    Label Text_headline = null!;
    Label Text_addValue = null!;
    Label Text_exp = null!;
    ProgressBar PrgressBar_Exp = null!;
    /// <summary>
    /// Comes out of ItemAchieveTask.Claim together with the value label and the red dot.
    /// </summary>
    TextButton Btn_getAward = null!;
    Widget Obj_RP = null!;

    protected override Node Build() =>
        Kit.Page(
            Kit.Header(Kit.Title("成就"), OnClickClose),
            Kit.Content(
                    Kit.Card(
                            Kit.Line(
                                    Kit.IconTile(Tone.Reward, Glyph.Trophy, 88),
                                    Kit.Stack(
                                            Text_headline = Kit.Heading("成就大师").OneLine(),
                                            Kit.Line(Kit.Caption("已达成成就"), Text_achieveNum = Kit.Strong())
                                                .Gap(Theme.Tight),
                                            PrgressBar_Exp = Kit.Bar(Tone.Reward, Text_exp = Kit.Small())
                                        )
                                        .Gap(6)
                                        .Grow(),
                                    ItemAchieveTask.Claim(
                                        "领取",
                                        OnClick_getAward,
                                        out Text_addValue,
                                        out Btn_getAward,
                                        out Obj_RP
                                    )
                                )
                                .Gap(Theme.Gap)
                        )
                        .Pad(Theme.Gap),
                    ButtonGroup = Layouts.Create(
                        new SubPageButtonGroup(onHandleButtonGroupClick, "比赛成就", "荣誉成就", "生涯成就")
                    ),
                    Obj_SubParents = new Widget().Grow()
                )
                .Gap(Theme.Tight)
        );
}
