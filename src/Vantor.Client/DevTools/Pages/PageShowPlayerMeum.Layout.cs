/*
 * Builds the popup with a countdown label, which OnStep rewrites through Text_time, and two
 * buttons that open the player and other-figure showcases.
 */
namespace Vantor.Client.DevTools;

// Untranslated: developer tool
partial class PageShowPlayerMeum
{
    Label Text_time = null!;

    protected override Node Build() =>
        Kit.Popup(
            "模型展示",
            OnClickClose,
            Text_time = Kit.Display("00:20").Centered(),
            Kit.Buttons(
                Kit.Primary("球员展示", onClickPlayer).Named("Btn_player"),
                Kit.Button(Tone.Info, "其他人物", onClickOther).Named("Btn_other")
            )
        );
}
