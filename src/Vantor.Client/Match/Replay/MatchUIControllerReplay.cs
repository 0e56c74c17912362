namespace Vantor.Client.Match;

/// <summary>The replay's screen: its score bar, its bottom bar, its event panels and its mask.</summary>
public sealed class MatchUIControllerReplay : MatchScreen
{
    readonly CanvasTopReplay canvas_top = Layouts.Create<CanvasTopReplay>();
    readonly CanvasButtomReplay canvas_bottom = Layouts.Create<CanvasButtomReplay>();

    public CanvasEventReplay canvas_event { get; } = Layouts.Create<CanvasEventReplay>();

    protected override EventLayer Events => canvas_event;

    /// <summary>Shows both bars; the bottom one offers to save the goal of this match and time.</summary>
    public void Show(string mid, long time)
    {
        canvas_top.Show();
        canvas_bottom.Show(mid, time);
    }

    public override void HideBottom() => canvas_bottom.Hide();

    protected override Node Build() =>
        new Canvas(CanvasOrder.Pages + 50, canvas_event, canvas_top, canvas_bottom, canvas_mask);
}
