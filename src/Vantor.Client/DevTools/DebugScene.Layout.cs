namespace Vantor.Client.DevTools;

// Untranslated: developer tool
partial class DebugScene
{
    Widget obj_1 = null!;
    Widget obj_2 = null!;
    Widget obj_3 = null!;
    Widget ui_1 = null!;
    Widget ui_2 = null!;
    Widget ui_3 = null!;
    Label text_test = null!;
    Label text_target = null!;
    Canvas bench = null!;
    CircleShaderController circleMask = null!;
    RectShaderController rectMask = null!;

    // The masks lie over the targets; the buttons and the close are drawn above the masks, so they always take taps.
    // It all lies under the closing shield, as the console that it opens from slides away over it: the second tap of
    // the console's button lands on the shield, not on the close that may stand where that button stood.
    protected override Node Build()
    {
        bench = new Canvas(CanvasOrder.ClosingShield - 20);
        circleMask = CircleShaderController.Create(bench, "circleMask");
        rectMask = RectShaderController.Create(bench, "rectMask");
        return bench.Add(
            new Widget(
                Kit.Stack(
                        Kit.Line(
                            Kit.Title("遮罩测试").Grow(),
                            new Canvas(CanvasOrder.ClosingShield - 19, Kit.CloseButton(OnClick_close)).Sized(56)
                        ),
                        text_test = Kit.Display("20"),
                        text_target = Kit.Body(""),
                        Kit.Line(
                            obj_1 = Figure(Glyph.Soccer, "obj_1"),
                            obj_2 = Figure(Glyph.TshirtCrew, "obj_2"),
                            obj_3 = Figure(Glyph.Trophy, "obj_3")
                        ),
                        Kit.Line(
                            ui_1 = Kit.Secondary("界面一", null).Named("ui_1"),
                            ui_2 = Kit.Secondary("界面二", null).Named("ui_2"),
                            ui_3 = Kit.Secondary("界面三", null).Named("ui_3")
                        ),
                        new Canvas(
                            CanvasOrder.ClosingShield - 19,
                            new Grid(3).Add(
                                Kit.Primary("矩形 1", OnClick_1).Named("OnClick_1"),
                                Kit.Primary("矩形 2", OnClick_2).Named("OnClick_2"),
                                Kit.Primary("矩形 3", OnClick_3).Named("OnClick_3"),
                                Kit.Button(Tone.Info, "圆形 4", OnClick_4).Named("OnClick_4"),
                                Kit.Button(Tone.Info, "圆形 5", OnClick_5).Named("OnClick_5"),
                                Kit.Button(Tone.Info, "圆形 6", OnClick_6).Named("OnClick_6")
                            )
                        )
                    )
                    .Pad(Theme.Margin)
                    .Skin(Theme.Dialog)
                    .Sized(560, 560)
            ).Fill(),
            circleMask.Widget,
            rectMask.Widget
        );
    }

    static Widget Figure(Glyph glyph, string name) => Kit.IconTile(Tone.Special, glyph).Named(name);
}
