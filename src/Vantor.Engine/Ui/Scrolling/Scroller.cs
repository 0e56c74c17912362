namespace Vantor.Engine.Ui;

/// <summary>A window on something longer, moved by dragging and by the wheel. It runs on real time.</summary>
public abstract class Scroller : Widget
{
    const float WheelStep = 130;
    const float FastestFling = 6000;

    // A touch on a list that moves faster than this only stops it.
    const float CatchSpeed = 150;
    const float ThumbWidth = 4;
    const float ShortestThumb = 40;
    const float ThumbSeconds = 0.8f;

    static readonly Skin Thumb = new(Color.White.WithAlpha(0.35f)) { Radius = Skin.Round };

    (double X, double Y) announced;
    float thumbTimeLeft;

    private protected Scroller(Axes axes)
    {
        (DragAxes, Clips) = (axes, true);
        DragStarted += _ => TrackX.IsHeld = TrackY.IsHeld = true;
        Dragged += Follow;
        DragEnded += LetGo;
    }

    /// <summary>Whether the player can scroll; it may be switched off in the middle of a touch.</summary>
    public bool CanScroll { get; set; } = true;

    /// <summary>The distance scrolled from the start: down, or for a horizontal one, right.</summary>
    public float Distance => (float)(Track.Position - Start);

    /// <summary>From 0 at the start to 1 at the end.</summary>
    public float Progress => Track.HasRange ? Maths.Clamp01(Distance / (float)(Track.Max - Track.Min)) : 0;

    public bool IsAtEnd => Track.Position >= Track.Max - 1;

    /// <summary>How far the content is pulled before its start (negative) or past its end.</summary>
    public float Overshoot => Track.Overshoot;

    public bool IsMoving => TrackX.IsMoving || TrackY.IsMoving;

    /// <summary>Raised once in each frame in which the content has moved.</summary>
    public event Action? Scrolled;

    protected override bool Ticks => true;

    internal override bool LinesUpChildren => true;

    private protected ScrollTrack TrackX { get; } = new();

    private protected ScrollTrack TrackY { get; } = new();

    private protected bool IsHorizontal => DragAxes == Axes.Horizontal;

    private protected ScrollTrack Track => IsHorizontal ? TrackX : TrackY;

    double Start => double.IsFinite(Track.Min) ? Track.Min : 0;

    /// <summary>Scrolls to a distance from the start, at once unless given a time.</summary>
    public void ScrollTo(float distance, float seconds = 0) => MoveTo(Track, Start + distance, seconds);

    public virtual void ScrollToStart(float seconds = 0) => ScrollTo(0, seconds);

    /// <summary>The end as it is after the next layout, so this may follow straight on adding content.</summary>
    public virtual void ScrollToEnd(float seconds = 0) => MoveTo(Track, float.MaxValue, seconds);

    /// <summary>Ends coasting where it is.</summary>
    public void StopCoasting()
    {
        TrackX.Release(0);
        TrackY.Release(0);
    }

    protected override void OnHidden() => StopCoasting();

    protected override void Tick()
    {
        if (IsMoving)
        {
            TrackX.Advance(Clock.RealDelta);
            TrackY.Advance(Clock.RealDelta);
            InvalidateOwnPlacement();
        }
        thumbTimeLeft = IsMoving ? ThumbSeconds : thumbTimeLeft - Clock.RealDelta;
        if (announced == (TrackX.Position, TrackY.Position))
            return;
        announced = (TrackX.Position, TrackY.Position);
        Log.Guard(Scrolled);
    }

    protected internal override bool TakeWheel(float notches)
    {
        if (!CanScroll || !Track.HasRange)
            return false;
        Turn(-notches);
        return true;
    }

    protected internal override void PaintChildren(Painter painter)
    {
        base.PaintChildren(painter);
        if (thumbTimeLeft <= 0 || IsHorizontal || !TrackY.HasRange || !double.IsFinite(TrackY.Max))
            return;
        float view = painter.Size.Y;
        float length = MathF.Max(view * view / (view + (float)(TrackY.Max - TrackY.Min)), ShortestThumb);
        var rect = new Rect(painter.Size.X - 1.5f * ThumbWidth, (view - length) * Progress, ThumbWidth, length);
        painter.DrawSkin(Thumb, rect, Color.White.WithAlpha(Maths.Clamp01(2 * thumbTimeLeft / ThumbSeconds)));
    }

    internal override bool TakesDrag(Axes direction) =>
        CanScroll && base.TakesDrag(direction) && (TrackX.HasRange || TrackY.HasRange);

    internal override bool CatchMotion()
    {
        float speed = float.Hypot(TrackX.Velocity, TrackY.Velocity);
        if (speed > 0)
            StopCoasting();
        return speed > CatchSpeed;
    }

    private protected virtual void Turn(float notches) =>
        Track.GlideTo((Track.Goal ?? Track.Position) + notches * WheelStep);

    private protected virtual void Fling(Vector2 velocity)
    {
        TrackX.Release(velocity.X);
        TrackY.Release(velocity.Y);
    }

    private protected void MoveTo(ScrollTrack track, double position, float seconds)
    {
        track.MoveTo(position, seconds);
        InvalidateOwnPlacement();
    }

    void Follow(Pointer pointer)
    {
        if (!CanScroll)
            return;
        var moved = FromCanvas(pointer.Position) - FromCanvas(pointer.Position - pointer.Delta);
        TrackX.Stop();
        TrackY.Stop();
        TrackX.Drag(-moved.X);
        TrackY.Drag(moved.Y);
        InvalidateOwnPlacement();
    }

    void LetGo(Pointer pointer)
    {
        var velocity = Vector2.Clamp(pointer.Velocity, new(-FastestFling), new(FastestFling));
        Fling(CanScroll && !pointer.IsDown ? velocity with { X = -velocity.X } : default);
    }
}
