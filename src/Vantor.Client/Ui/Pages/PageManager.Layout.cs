/*
 * Builds the fixed tree of canvases and keeps the nodes that the manager later switches. OnWake
 * calls BuildLayers before it first shows a layer, since these fields are null until then. GetPage
 * puts pages under UI_page or UI_page_match, and ShowLayer shows one of the two in place of the
 * other.
 */
namespace Vantor.Client.Ui;

partial class PageManager
{
    /// <summary>
    /// Hidden through its alpha and touch blocking, not Active, so open pages stay open; the
    /// loading views inside it vanish with it.
    /// </summary>
    Canvas root = null!;
    Widget UI_page = null!;
    Widget UI_page_match = null!;
    UILoading UI_loading = null!;
    Widget panel_watermark = null!;
    Slider_loading Slider_loading_global = null!;
    Canvas_mask canvas_mask = null!;
    Canvas_mask_global canvas_mask_global = null!;
    Widget canvas_offline = null!;
    Widget canvas_netFail = null!;
    Widget canvas_loginFail = null!;
    Widget canvas_versionUp = null!;
    /// <summary>
    /// Kept beside its overlay because ShowVersionUp must hand it a callback and arguments.
    /// </summary>
    PageVersionUpPopup versionUp = null!;
    Widget ServerCloseUI = null!;

    /// <summary>The developer console; only with the developer tools on.</summary>
    CanvasTestTool? testTool;

    // The covers and the connection popups stand outside the root: they must show while a scene has hidden the pages.
    Node[] BuildLayers() =>
        [
            root = new Canvas(
                CanvasOrder.Pages,
                UI_page = new Widget().With(new UiAdaptScreenSafeArea()),
                UI_page_match = new Widget().With(new UiAdaptScreenSafeArea()),
                panel_watermark = new Label("VANTOR", Theme.Title)
                    .Faded(0.3f)
                    .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
                    .Hidden(),
                new Canvas(
                    CanvasOrder.Loading,
                    (Slider_loading_global = Layouts.Create<Slider_loading>())
                        .Widget.At(Anchor.Bottom, 0, 150)
                        .Hidden(),
                    UI_loading = Layouts.Create<UILoading>()
                ).Fill()
            ),
            new Canvas(
                CanvasOrder.Transition,
                canvas_mask = Layouts.Create<Canvas_mask>(),
                canvas_mask_global = Layouts.Create<Canvas_mask_global>()
            ),
            new Canvas(
                CanvasOrder.Connection,
                canvas_versionUp = Overlay(versionUp = Layouts.Create<PageVersionUpPopup>()),
                canvas_loginFail = Overlay(Layouts.Create<PageLoginFaileTipsPopup>()),
                canvas_netFail = Overlay(Layouts.Create<PageNetFaileTipsPopup>()),
                canvas_offline = Overlay(Layouts.Create<PageOffLineTipsPopup>()),
                ServerCloseUI = Overlay(Layouts.Create<PageServerClose>())
            ),
        ];

    /// <summary>
    /// The scrim comes first, so it lies behind the popup. Both start hidden and appear together
    /// when the returned widget is made active.
    /// </summary>
    static Widget Overlay(Node popup) => new Widget(new Box(Theme.Scrim).Fill(), popup).Fill().Hidden();
}
