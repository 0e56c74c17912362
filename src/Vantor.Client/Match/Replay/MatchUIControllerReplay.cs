namespace Vantor.Client.Match;

/// <summary>The replay's screen: its score bar, its bottom bar, its event panels and its mask.</summary>
public sealed class MatchUIControllerReplay : MatchScreen
{
    /// <summary>Shows both bars; the bottom one offers to save the goal of this match and time.</summary>
    public void Show(string mid, long time)
    {
        // TODO(CanvasTopReplay): canvas_top.Show();
        // TODO(CanvasButtomReplay): canvas_bottom.Show(mid, time);
    }

    public override void HideBottom()
    {
        // TODO(CanvasButtomReplay): canvas_bottom.Hide();
    }

    public override void CloseMinMap()
    {
        // TODO(CanvasEventReplay): canvas_event.e_dribble.CloseMinMap();
    }

    public override void ShowPenaltyShootoutInfo(Action callback)
    {
        // TODO(CanvasEventReplay): canvas_event.ShowPenaltyShootoutInfo(callback);
        callback(); // TODO(CanvasEventReplay): drop this line
    }

    public override void ShowPenaltyShootout()
    {
        // TODO(CanvasEventReplay): canvas_event.ShowPenaltyShootout();
    }

    public override void RefreshPenaltyShootout()
    {
        // TODO(CanvasEventReplay): canvas_event.RefreshPenaltyShootout();
    }

    // TODO(CanvasEventReplay): add public canvas_top, canvas_event and canvas_bottom before the mask
    protected override Node Build() => new Canvas(CanvasOrder.Pages + 50, canvas_mask);
}
