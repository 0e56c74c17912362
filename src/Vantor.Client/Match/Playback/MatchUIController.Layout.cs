/*
 * Build assembles the match screen on one scene canvas, giving the top bar and the mask nested
 * canvases, so that the bar's order can change alone.
 */
namespace Vantor.Client.Match;

partial class MatchUIController
{
    const int BarsOrder = CanvasOrder.Scene + 1;
    const int MaskOrder = CanvasOrder.Scene + 2;
    /// <summary>
    /// ShowPVEMainPage lifts topLayer to this order while the events page is open, and closing the
    /// page returns it to BarsOrder.
    /// </summary>
    const int AbovePagesOrder = CanvasOrder.Pages + 50;

    /// <summary>
    /// Indexed by playerCountEffect's figure, so the order matters: 0 shows img_70 and 3 shows
    /// img_69; a figure out of range keeps the previous picture.
    /// </summary>
    static readonly string[] countdownSprites = ["img_70", "img_67", "img_68", "img_69"];

    readonly Canvas_top canvas_top = Layouts.Create<Canvas_top>();
    readonly Canvas_halftime canvas_halftime = Layouts.Create<Canvas_halftime>();
    readonly Canvas_before canvas_before = Layouts.Create<Canvas_before>();

    Canvas topLayer = null!;
    Picture img_countdown = null!;

    public Canvas_bottom canvas_bottom { get; } = Layouts.Create<Canvas_bottom>();

    public Canvas_event canvas_event { get; } = Layouts.Create<Canvas_event>();

    protected override EventLayer Events => canvas_event;

    protected override Node Build() =>
        new Canvas(
            CanvasOrder.Scene,
            canvas_before,
            canvas_halftime,
            canvas_event,
            canvas_bottom,
            topLayer = new Canvas(BarsOrder, canvas_top).Fill(),
            img_countdown = new Picture().Sized(200).At(0, 0).Scaled(0),
            new Canvas(MaskOrder, canvas_mask).Fill(),
            // A player's build never holds the debug tools.
            ClientSettings.Current.DeveloperTools
                ? Layouts.Create<Debug_pvp>()
                : null
        );
}
