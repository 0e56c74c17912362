namespace Vantor.Client.Match;

partial class MatchUIController
{
    const int BarsOrder = CanvasOrder.Scene + 1;
    const int MaskOrder = CanvasOrder.Scene + 2;
    const int AbovePagesOrder = CanvasOrder.Pages + 50;

    static readonly string[] countdownSprites = ["img_70", "img_67", "img_68", "img_69"];

    Canvas topLayer = null!;
    Picture img_countdown = null!;

    // TODO(Canvas_top): add public canvas_top inside topLayer; it reads score_self, score_other and ClockText of its playback each step
    // TODO(Canvas_event): add public canvas_event, canvas_bottom, canvas_halftime and canvas_before to the root
    protected override Node Build() =>
        new Canvas(
            CanvasOrder.Scene,
            topLayer = new Canvas(BarsOrder).Fill(),
            img_countdown = new Picture().Sized(200).At(0, 0).Scaled(0),
            new Canvas(MaskOrder, canvas_mask).Fill()
        );
}
