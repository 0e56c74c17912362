/*
 * Clips the details to a height of 0 and animates that height to unfold them, while `IsOpen` and
 * the arrow change at once.
 */
namespace Vantor.Client.Ui;

/// <summary>Details that open under a row, and the arrow that says whether they are open.</summary>
sealed class FoldOut : Widget
{
    const float Seconds = 0.25f;

    readonly Widget details;

    public FoldOut(Widget details)
        : base(details.Dock(Anchor.Top))
    {
        this.details = details;
        this.Clipped().Height(0);
    }

    public Picture Arrow { get; } = Kit.Icon(Glyph.ChevronRight, 28).Tint(Theme.Muted);

    public bool IsOpen { get; private set; }

    public void Show(bool open, bool atOnce = false)
    {
        IsOpen = open;
        Arrow.LocalAngles = new(0, 0, open ? -90 : 0);
        // A running tween would otherwise go on changing the height against the new one.
        this.StopTweens();
        // The details keep their own size while clipped, so it serves as the height to open to.
        float height = open ? details.CanvasRect.Size.Y : 0;
        if (atOnce)
            this.Height(height);
        else
            this.HeightTo(height, Seconds).Eased(Ease.OutCirc);
    }
}
