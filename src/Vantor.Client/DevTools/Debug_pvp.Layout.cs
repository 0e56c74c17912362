namespace Vantor.Client.DevTools;

// Untranslated: developer tool
partial class Debug_pvp
{
    Widget obj_tool = null!;
    TextButton btn_pause = null!;

    Label text_btn => btn_pause.Label;
    TextField inputField = null!;
    Label text_curTimeScale = null!;
    Label text_curMatchTime = null!;
    Button btn_jump = null!;
    Button btn_exit = null!;

    protected override Node Build() =>
        new Canvas(
            CanvasOrder.Scene + 3,
            obj_tool = Kit.Stack(
                    Kit.Line(
                        Kit.Caption("速度"),
                        text_curTimeScale = Kit.Strong("1.0"),
                        Kit.Caption("时间"),
                        text_curMatchTime = Kit.Strong("-1")
                    ),
                    Kit.Line(
                        Kit.Secondary("-", OnClick_subSpeed).Named("btn_sub"),
                        btn_pause = Kit.Secondary("pause", OnClick_pauseOrPlay).Named("btn_pause"),
                        Kit.Secondary("+", OnClick_addSpeed).Named("btn_add")
                    ),
                    Kit.Line(inputField = Kit.Input(hint: "毫秒").Grow(), Kit.Secondary("GO", OnClick_go)),
                    Kit.Line(
                        btn_jump = Kit.Secondary("跳过开场", OnClick_jump).Named("btn_jump"),
                        btn_exit = Kit.Button(Tone.Danger, "结束比赛", OnClick_exit).Named("btn_exit"),
                        Kit.Button(Tone.Info, "重开", OnClick_reStart).Named("btn_reStart")
                    )
                )
                .Pad(Theme.Tight)
                .Skin(Theme.Dialog)
                .Width(360)
                .At(Anchor.TopLeft, Theme.Margin, -200)
                .Hidden()
        );
}
