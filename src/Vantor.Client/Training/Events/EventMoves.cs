namespace Vantor.Client.Training;

/// <summary>The moves that the event pages share.</summary>
static class EventMoves
{
    /// <summary>Hops back to the widget's resting place in even arcs that rise <paramref name="height"/> above the way.</summary>
    public static Tween JumpHome(this Widget widget, float height, int jumps, float seconds)
    {
        var from = widget.Offset;
        return Tween
            .Progress(
                widget,
                seconds,
                t =>
                {
                    float arc = t * jumps % 1;
                    widget.Offset = Vector2.Lerp(from, Vector2.Zero, t) + new Vector2(0, 4 * height * arc * (1 - arc));
                }
            )
            .Eased(Ease.Linear)
            .OnComplete(() => widget.Offset = Vector2.Zero);
    }
}
