/*
 * Builds the pop-up for moving a match: a time picker, a warning, the number of changes left and a
 * confirm button with its price. The warning and the button are kept as fields because each
 * selection change passes both to the time windows' Mark.
 */
namespace Vantor.Client.Competitions;

partial class PageSelectTime
{
    ScrollTimeController scrollTimeCController = null!;
    Label text_no_tip = null!;
    Label text_count = null!;
    Label text_needCoin = null!;
    TextButton btn_ok = null!;

    protected override Node Build() =>
        Kit.Popup(
            "更改比赛时间",
            OnClickClose,
            Kit.Muted("选择同一天里的另一个开球时间。").Centered(),
            scrollTimeCController = Layouts.Create<ScrollTimeController>(),
            text_no_tip = Kit.Caption("这个时间已有比赛安排").Toned(Tone.Danger).Centered(),
            text_count = Kit.Caption().Centered(),
            Kit.Buttons(
                Kit.Secondary("取消", OnClickClose),
                btn_ok = Kit.Primary("确定", OnClick_ok)
                    .WithCost(Kit.Image(GameImage.img_public_65, 32), text_needCoin = Kit.Strong())
                    .Named("btn_ok")
            )
        );
}
