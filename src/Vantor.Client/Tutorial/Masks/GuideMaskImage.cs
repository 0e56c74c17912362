using SkiaSharp;

namespace Vantor.Client.Tutorial;

/// <summary>
/// The dimming over the whole screen with one opening, circular or rectangular, that its material places in canvas
/// units. A tap on the dimmed part is the player straying from the tutorial.
/// </summary>
public sealed class GuideMaskImage : Widget
{
    const float RimWidth = 4;
    const float Corner = 14;

    public GuideMaskImage(bool isCircle)
    {
        IsCircle = isCircle;
        Touchable = true;
        Clicked += () => GuideManager.Instance?.HandleErrorClick();
    }

    public bool IsCircle { get; }

    public GuideMaskMaterial material { get; } = new();

    /// <summary>The opening, in canvas units; empty when the whole screen is covered.</summary>
    public Rect Opening
    {
        get
        {
            var center = material.GetVector(GuideMaskMaterial.Center);
            var middle = new Vector2(center.X, center.Y);
            var stretch = material.GetVector(GuideMaskMaterial.Stretch);
            var size = IsCircle
                ? new Vector2(2 * material.GetFloat(GuideMaskMaterial.Slider)) + new Vector2(stretch.X, stretch.Y)
                : new Vector2(
                    material.GetFloat(GuideMaskMaterial.RectWidth),
                    material.GetFloat(GuideMaskMaterial.RectHeight)
                );
            return Rect.Around(middle, Vector2.Max(size, Vector2.Zero));
        }
    }

    /// <summary>
    /// The radius of the opening's corners, in canvas units: the circle's own, which rounds the ends of one stretched
    /// about a wide control, or the rectangle's.
    /// </summary>
    public float OpeningCorner =>
        MathF.Min(
            IsCircle ? material.GetFloat(GuideMaskMaterial.Slider) : Corner,
            MathF.Min(Opening.Width, Opening.Height) / 2
        );

    /// <summary>How far inside and outside the opening's edge its bright rim and the glow round it are drawn.</summary>
    public const float RimInside = RimWidth / 2;

    public const float RimOutside = 2 * RimWidth + RimWidth / 2;

    protected override void Paint(Painter painter)
    {
        var bounds = painter.Bounds;
        var opening = Opening;
        var (min, max) = (Local(opening.Min), Local(opening.Max));
        var hole = SKRect.Create(
            MathF.Min(min.X, max.X),
            MathF.Min(min.Y, max.Y),
            MathF.Abs(max.X - min.X),
            MathF.Abs(max.Y - min.Y)
        );
        var screen = SKRect.Create(bounds.Min.X, bounds.Min.Y, bounds.Width, bounds.Height);
        // The opening moves only while it shrinks: a still mask draws the paths of the frame before.
        float corner = OpeningCorner * MathF.Abs(hole.Width / MathF.Max(opening.Width, 1e-3f));
        if (cover is null || hole != drawnHole || screen != drawnScreen || corner != drawnCorner)
            Rebuild(screen, hole, corner);
        painter.Canvas.DrawPath(cover!, painter.Fill(Theme.Scrim));
        if (rim is null)
            return;
        painter.Canvas.DrawPath(rim, painter.Stroke(Theme.Reward.WithAlpha(0.9f), RimWidth));
        painter.Canvas.DrawPath(glow!, painter.Stroke(Theme.Reward.WithAlpha(0.3f), RimWidth));
    }

    SKPath? cover;
    SKPath? rim;
    SKPath? glow;
    SKRect drawnHole;
    SKRect drawnScreen;
    float drawnCorner;

    void Rebuild(SKRect screen, SKRect hole, float corner)
    {
        (drawnScreen, drawnHole, drawnCorner) = (screen, hole, corner);
        cover?.Dispose();
        rim?.Dispose();
        glow?.Dispose();
        (rim, glow) = (null, null);
        bool open = hole.Width > 0 && hole.Height > 0;
        cover = Shape(builder =>
        {
            builder.AddRect(screen);
            if (open)
                AddHole(builder, hole, corner);
        });
        cover.FillType = SKPathFillType.EvenOdd;
        if (!open)
            return;
        rim = Shape(builder => AddHole(builder, hole, corner));
        hole.Inflate(RimWidth * 2, RimWidth * 2);
        glow = Shape(builder => AddHole(builder, hole, corner + RimWidth * 2));
    }

    protected override void OnDestroyed()
    {
        cover?.Dispose();
        rim?.Dispose();
        glow?.Dispose();
    }

    static SKPath Shape(Action<SKPathBuilder> build)
    {
        using var builder = new SKPathBuilder();
        build(builder);
        return builder.Detach();
    }

    // A circle's opening has corners as round as its radius: a circle, or, stretched about a wide control, a capsule
    // or a rounded rectangle of the control's own shape; a rectangle's has small rounded corners.
    static void AddHole(SKPathBuilder path, SKRect hole, float corner) => path.AddRoundRect(hole, corner, corner);

    // From canvas units to the painter's, which start at the top left with y down.
    Vector2 Local(Vector2 canvasPoint)
    {
        var local = FromCanvas(canvasPoint);
        var rect = LocalRect;
        return new(local.X - rect.Min.X, rect.Max.Y - local.Y);
    }
}
