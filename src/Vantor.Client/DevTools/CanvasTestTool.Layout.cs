/*
 * Builds the developer console's widgets: one sliding panel that holds a scrolling column of
 * commands, replay, showcases, drill inputs, switches and memory figures, with an error dialog
 * beside that column. Build fills these fields as it creates the tree, and the click handlers, the
 * wake-up and the memory loop in the class's other half then read and write them. The fields are
 * null until Build has run, so nothing may touch them earlier.
 */
namespace Vantor.Client.DevTools;

// Untranslated: developer tool
partial class CanvasTestTool
{
    /// <summary>
    /// The piece that open and Close slide. Closing turns Interactable off at once but hides the
    /// panel only when the slide completes. The error dialog is its child, so it moves and hides
    /// with it.
    /// </summary>
    Widget panel_tool = null!;
    TextField inputField = null!;
    TextField inputField_testBattleLog = null!;
    /// <summary>
    /// Its rows are also held in items, so the two must change together: refreshItems empties both
    /// and refills them from orderData, and deleting a row takes it out of items and returns it to
    /// the pool.
    /// </summary>
    PickList panel_userItems = null!;
    PickList panel_urlItems = null!;
    Widget paner_error = null!;
    Label text_error = null!;
    Label text_totalMemory = null!;
    Label text_usedMemory = null!;
    /// <summary>
    /// Committed bytes less bytes in use, held at zero because the two figures are read separately
    /// and the second can be the larger.
    /// </summary>
    Label text_unuseMemory = null!;
    Label text_heapSize = null!;
    Label text_heapUsed = null!;
    Toggle playerToggle = null!;
    Toggle currencyShowModeToggle = null!;
    /// <summary>
    /// The drill starts only if all four boxes hold text, this one parses as an unsigned whole
    /// number and the others parse as invariant-culture floats, so 1.5 takes a point in any locale.
    /// </summary>
    TextField inputField_smallGame_id = null!;
    TextField inputField_smallGame_speed = null!;
    TextField inputField_smallGame_radius = null!;
    TextField inputField_smallGame_size = null!;
    TextButton btn_hideMainUI = null!;
    TextButton btn_replay = null!;
    /// <summary>
    /// Its Key doubles as the memory of the last refusal shown: ShowWhyNoReplay runs on each step
    /// while the console is open, and returns early if neither the reason nor the visibility has
    /// changed.
    /// </summary>
    Label text_replayRefused = null!;

    Label text_button_hideMainUI => btn_hideMainUI.Label;
    Widget panel_ad = null!;

    /// <summary>
    /// The offset is 420 + 50 = 470, which leaves a gap of 50 between the screen's right edge and
    /// the closed panel.
    /// </summary>
    protected override Node Build() => new Canvas(CanvasOrder.Effects - 10, panel_tool = new Widget(
                // The heading stays as the rest scrolls under it, as a page's title does, and a toast that finds no
                // room beside the console's rows stands over them, not over it.
                Kit.Stack(
                        Kit.Section("开发者工具"),
                        Kit.Scroll(
                                Kit.Muted("命令与地址会存在本机：不要输入密钥或令牌"),
                                panel_userItems = PickList.Typed(
                                    inputField = Kit.Input(hint: "命令").Named("inputField")
                                ),
                                Kit.Buttons(
                                    Kit.Secondary("清空", Click_clear),
                                    Kit.Primary("发送", Click_toS).Named("btn_send")
                                ),
                                panel_urlItems = PickList.Typed(
                                    inputField_testBattleLog = Kit.Input(hint: "战报地址")
                                        .Named("inputField_testBattleLog")
                                ),
                                btn_replay = Kit.Button(Tone.Info, "回放比赛", OnClick_enterLogMatch)
                                    .Named("btn_replay"),
                                text_replayRefused = Kit.Muted().Centered().Named("text_replayRefused").Hidden(),
                                Kit.Buttons(
                                    Kit.Secondary("模型展示", OnClick_MaiLiangSuCai).Named("btn_showcase"),
                                    Kit.Secondary("遮罩测试", OnClick_maskTest).Named("btn_maskTest")
                                ),
                                Kit.Buttons(
                                    btn_hideMainUI = Kit.Secondary("隐藏主界面", OnClick_Test1),
                                    Kit.Secondary("完成新手引导", OnClick_Test2)
                                ),
                                Kit.Section("小游戏测试"),
                                Kit.Line(
                                    inputField_smallGame_id = Kit.Input(hint: "编号").Grow(),
                                    inputField_smallGame_speed = Kit.Input(hint: "速度").Grow()
                                ),
                                Kit.Line(
                                    inputField_smallGame_radius = Kit.Input(hint: "半径").Grow(),
                                    inputField_smallGame_size = Kit.Input(hint: "大小").Grow()
                                ),
                                Kit.Secondary("开始小游戏", OnClick_testSmallGame),
                                panel_ad = Kit.Secondary("测试广告", OnClick_testAd),
                                playerToggle = Kit.Checkbox("显示球员调试信息", playerValueChangedFunc),
                                currencyShowModeToggle = Kit.Checkbox("货币完整显示", CurrencyShowModeChangedFunc),
                                text_totalMemory = Kit.Small(),
                                text_usedMemory = Kit.Small(),
                                text_unuseMemory = Kit.Small(),
                                text_heapSize = Kit.Small(),
                                text_heapUsed = Kit.Small()
                            )
                            .Named("tool_rows")
                    )
                    .Pad(Theme.Margin)
                    .Fill(),
                paner_error = new Widget(
                    Kit.Stack(text_error = Kit.Body(), Kit.Secondary("关闭", OnClick_closeError))
                        .Skin(Theme.Dialog)
                        .Pad(Theme.Margin)
                )
                    .Fill()
                    .Hidden()
            ).Skin(Theme.Dialog).Sized(PanelWidth, 1060).At(Anchor.Right, ClosedX, 0).Hidden());
}
