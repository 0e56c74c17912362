namespace Vantor.Engine.Ui;

/// <summary>
/// Scrolls one widget. Left to itself it is as large as its content: let it grow, or give it a size or a largest size.
/// Its padding scrolls with the content.
/// </summary>
public class ScrollView : Scroller
{
    public ScrollView(Node content, Axes axes = Axes.Vertical)
        : base(axes) => Content = (Widget)content.Under(this);

    public Widget Content { get; }

    bool ScrollsAcross => (DragAxes & Axes.Horizontal) != 0;

    /// <summary>Scrolls a descendant to the middle of the view, or as near as the ends allow.</summary>
    public void ScrollTo(Widget descendant, float seconds = 0)
    {
        LayoutNow();
        var away = FromCanvas(descendant.CanvasRect.Center) - LocalRect.Center;
        MoveTo(TrackX, TrackX.Position + away.X, seconds);
        MoveTo(TrackY, TrackY.Position - away.Y, seconds);
    }

    protected override WidthRange ContentWidth() =>
        ScrollsAcross ? new(0, Content.PreferredWidth) : Content.MeasureWidth();

    protected override float ContentHeight(float width) => Content.HeightFor(ContentWidthIn(width));

    protected override void Arrange(Vector2 room)
    {
        float width = ContentWidthIn(room.X);
        var size = new Vector2(width, IsHorizontal ? Content.HeightIn(room.Y, width) : Content.HeightFor(width));
        var beyond = size - room;
        TrackX.SetRange(0, ScrollsAcross ? beyond.X : 0);
        TrackY.SetRange(0, IsHorizontal ? 0 : beyond.Y);
        float x = TrackX.HasRange ? (float)-TrackX.Shown : -beyond.X / 2;
        Place(Content, new(x, IsHorizontal ? -beyond.Y / 2 : (float)-TrackY.Shown), size);
    }

    float ContentWidthIn(float room) => Content.WidthIn(ScrollsAcross ? MathF.Max(room, Content.PreferredWidth) : room);
}
