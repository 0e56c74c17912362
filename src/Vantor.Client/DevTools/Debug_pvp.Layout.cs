/*
 * Builds the replay tools' widget tree and keeps the handles through which the rest of the class
 * drives it. Build creates the canvas, the strip and its two rows in one expression and fills the
 * fields on the way, so none of them may be read before it has run. The strip starts hidden;
 * OnStart then decides whether it shows, and Place sets its position and the canvas order.
 */
namespace Vantor.Client.DevTools;

// Untranslated: developer tool
partial class Debug_pvp
{
    // A strip as wide as the result's card, two rows of small buttons high: it fits under the match's score bar, and
    // over the result above its whistle.
    const float ToolsWidth = 600;

    Canvas canvas = null!;
    Widget obj_tool = null!;
    TextButton btn_pause = null!;

    /// <summary>
    /// Looked up through btn_pause on every read, so it needs Build to have run;
    /// OnClick_pauseOrPlay swaps its key.
    /// </summary>
    Label text_btn => btn_pause.Label;
    TextField inputField = null!;
    Label text_curTimeScale = null!;
    Label text_curMatchTime = null!;
    Button btn_jump = null!;
    Button btn_exit = null!;
    Button btn_reStart = null!;

    static TextButton Tool(Tone tone, string key, Action onClick) => Kit.Button(tone, key, onClick).Compact();

    /// <summary>
    /// The order given here, three above the scene, is the one Place sets again until the result is
    /// up.
    /// </summary>
    protected override Node Build() =>
        canvas = new Canvas(
            CanvasOrder.Scene + 3,
            obj_tool = new Column(
                Kit.Line(
                    Tool(Tone.Neutral, "-", OnClick_subSpeed).MinWidth(64).Named("btn_sub"),
                    btn_pause = Tool(Tone.Neutral, "暂停", OnClick_pauseOrPlay).Named("btn_pause"),
                    Tool(Tone.Neutral, "+", OnClick_addSpeed).MinWidth(64).Named("btn_add"),
                    inputField = Kit.Input(hint: "毫秒").Height(56).Grow(),
                    Tool(Tone.Neutral, "跳转", OnClick_go).MinWidth(72).Named("btn_go")
                ),
                Kit.Line(
                    new Column(
                        Kit.Line(Kit.Caption("速度").Grow(), text_curTimeScale = Kit.Strong("1.0")).Gap(6),
                        Kit.Line(Kit.Caption("时间").Grow(), text_curMatchTime = Kit.Strong("-1")).Gap(6)
                    ).Width(150),
                    btn_jump = Tool(Tone.Neutral, "跳过开场", OnClick_jump).Grow().Named("btn_jump"),
                    btn_exit = Tool(Tone.Danger, "结束比赛", OnClick_exit).Grow().Named("btn_exit"),
                    btn_reStart = Tool(Tone.Info, "重开", OnClick_reStart).Grow().Named("btn_reStart")
                )
            )
                .Gap(Theme.Tight)
                .Pad(Theme.Tight)
                .Skin(Theme.Dialog)
                .Width(ToolsWidth)
                .Hidden()
        );
}
