/*
 * Unfolds a text by scaling its canvas from zero height and folds it the same way, staying
 * inactive in between. Opening cancels whatever an earlier opening or closing left running, then
 * may schedule its own closing.
 */
namespace Vantor.Client.Ui;

/// <summary>A short explanation that unfolds above the widget it is added to; given seconds, it folds by itself.</summary>
public sealed class TipBubble(float seconds = 0) : View
{
    const float FoldSeconds = 0.2f;
    static readonly Vector3 folded = new(1, 0, 1);

    Label text = null!;
    Canvas layer = null!;

    public bool IsOpen { get; private set; }

    public static TipBubble Above(float x = 0, float seconds = 0)
    {
        var bubble = Layouts.Create(new TipBubble(seconds));
        bubble.Widget.At(Anchor.Top, x, Theme.Tight).Pivot(Anchor.Bottom);
        return bubble;
    }

    public void Toggle(string translated)
    {
        if (IsOpen)
            Close();
        else
            Open(translated);
    }

    public void Open(string translated)
    {
        layer.StopTweens();
        // A closing still scheduled by an earlier opening would otherwise cut this one short.
        StopRoutines();
        (text.Text, IsOpen, Active, layer.LocalScale) = (translated, true, true, folded);
        // Without a canvas above, the sum is null and the order becomes 1.
        layer.Order = Node.Parent?.GetAbove<Canvas>()?.Order + 1 ?? 1;
        layer.ScaleTo(1, FoldSeconds).Eased(Ease.OutElastic);
        if (seconds > 0)
            After(FoldSeconds + seconds, Close);
    }

    public void Close()
    {
        // Cleared before the folding ends, so a Toggle meanwhile opens the bubble again.
        IsOpen = false;
        layer.StopTweens();
        layer.ScaleTo(folded, FoldSeconds).OnComplete(() => Active = false);
    }

    protected override void OnDisable()
    {
        layer.StopTweens();
        (IsOpen, layer.LocalScale) = (false, folded);
    }

    protected override Node Build() =>
        layer = new Canvas(1, Kit.Bubble(text = Kit.Caption().Centered())).Width(280).Untouchable().Hidden();
}
