/*
 * Builds the popup that asks whether to leave a drill; its close action and the continue button
 * share one handler, so both merely hide it.
 */
namespace Vantor.Client.Drills;

partial class layer_leaveTipBox
{
    protected override Node Build() =>
        Kit.Modal(
            Kit.Popup(
                    "离开训练",
                    OnClink_cancel,
                    Kit.Body("现在离开，这次训练不会计入成绩，也不消耗训练点。").Centered(),
                    Kit.Buttons(
                        Kit.Secondary("继续训练", OnClink_cancel),
                        Kit.Primary("离开", OnClick_return).Named("exit")
                    )
                )
                .Width(460)
                .At(0, 0)
        );
}
