namespace Vantor.Engine.Ui;

// The rows of a list are kept as pictures while nothing in them changes (see Painter.Kept). A change is told by the
// stamp of the last change in a widget's subtree, which every setter of something drawn brings up to date.
public partial class Widget
{
    static long changes;

    /// <summary>
    /// The stamp of the last change to anything drawn in the subtree, but the widget's own place: what was worked out
    /// from the places, sizes and looks of its descendants holds while this stays as it was.
    /// </summary>
    public long ChangedAt { get; private set; }

    internal static long LastChange => changes;

    /// <summary>What the widget drew when it was last drawn as a list's row.</summary>
    internal Painter.KeptDrawing? KeptDrawing { get; set; }

    /// <summary>The stamp at which the widget was last found to draw what cannot be kept.</summary>
    internal long KeepRefusedAt { get; set; } = -1;

    // The stamp of the last change in the subtree, short of the canvases within it, that may have moved, resized, shown
    // or hidden anything in it: what a widget may be hit in (see Reach) holds while this stays as it was. A new colour
    // or a new text of the same size leaves it, as the match's ticking clock and fading chants do in every frame.
    long shapedAt;

    /// <summary>Call when what the widget draws has changed in a way that its properties do not tell.</summary>
    protected internal void Repaint()
    {
        long now = ++changes;
        var widget = this;
        for (; widget is not null; widget = widget.ParentWidget)
        {
            (widget.ChangedAt, widget.shapedAt) = (now, now);
            // A canvas within a tree is hit on its own: the reach of those that hold it leaves it out.
            if (widget.IsCanvas)
                break;
        }
        for (widget = widget?.ParentWidget; widget is not null; widget = widget.ParentWidget)
            widget.ChangedAt = now;
    }

    // A change to the look alone, that no place, size or shown child moves with.
    private protected void RepaintLook()
    {
        long now = ++changes;
        for (var widget = this; widget is not null; widget = widget.ParentWidget)
            widget.ChangedAt = now;
    }

    /// <summary>Stores a value that drawing depends on, but not where the widget or its children stand.</summary>
    protected void Repaint<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;
        member = value;
        RepaintLook();
    }

    // A widget's own place is the business of its parent's drawing; a root's counts as a change all the same.
    private protected override void OnLocalPoseChanged()
    {
        if (ParentWidget is { } parent)
            parent.Repaint();
        else
            changes++;
    }

    /// <summary>Call when a root's place on the screen has changed otherwise than by its pose.</summary>
    private protected static void Moved() => changes++;
}
