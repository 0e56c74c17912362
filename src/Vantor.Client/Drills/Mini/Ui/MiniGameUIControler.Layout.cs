/*
 * Builds the canvas of the drill's interface, with its layers hidden until the controller's
 * methods show them and the canvas itself hidden until Show.
 */
namespace Vantor.Client.Drills;

partial class MiniGameUIControler
{
    public layer_countdown ui_countdown { get; } = Layouts.Create<layer_countdown>();
    public layer_gaming ui_gaming { get; } = Layouts.Create<layer_gaming>();
    public layer_gameOver ui_gameOver { get; } = Layouts.Create<layer_gameOver>();
    public layer_leaveTipBox ui_leaveTip { get; } = Layouts.Create<layer_leaveTipBox>();
    /// <summary>
    /// Assigned within Build, so ShowEnd and AllowLeave need the view to be built first.
    /// </summary>
    public Widget btn_return { get; private set; } = null!;

    protected override Node Build() =>
        new Canvas(
            CanvasOrder.Scene,
            ui_gaming.Node.Hidden(),
            ui_countdown.Node.Hidden(),
            btn_return = Kit.IconButton(Glyph.ChevronLeft, OnClick_return)
                .Named("back")
                .At(Anchor.TopLeft, Theme.Margin, -Theme.Margin),
            ui_gameOver.Node.Hidden(),
            ui_leaveTip.Node.Hidden()
        ).Hidden();
}
