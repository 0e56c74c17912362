/*
 * Builds the pop-up for arranging a friendly: the opponent's club name, a time picker, a warning,
 * the friendlies left and the cancel and confirm buttons. Open fills the texts and hides the
 * warning through its alpha.
 */
namespace Vantor.Client.Competitions;

partial class PageSelectTimeFriendlyMatch
{
    ScrollTimeController scrollTimeCController = null!;
    Label text_club = null!;
    Label text_no_tip = null!;
    Label text_count = null!;
    TextButton btn_ok = null!;

    protected override Node Build() =>
        Kit.Popup(
            "安排友谊赛",
            OnClickClose,
            Kit.Line(Kit.Muted("对手"), text_club = Kit.Name()).Middle(),
            scrollTimeCController = Layouts.Create<ScrollTimeController>(),
            text_no_tip = Kit.Caption("这个时间已有比赛安排").Toned(Tone.Danger).Centered(),
            text_count = Kit.Caption().Centered(),
            Kit.Buttons(Kit.Secondary("取消", OnClickClose), btn_ok = Kit.Primary("确定", OnClick_ok).Named("btn_ok"))
        );
}
