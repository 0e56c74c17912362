using SkiaSharp;

namespace Vantor.Client.Ui;

/// <summary>A polygon with a corner on each axis at its ratio of the radius. Axis 0 points right; they run anticlockwise.</summary>
public sealed class RadarChart : Widget
{
    const int Rings = 3;
    const float DotRadius = 5;

    readonly float[] m_RatioList;

    public RadarChart(int sideCount, float radius = 100)
    {
        m_RatioList = [.. Enumerable.Repeat(1f, Math.Clamp(sideCount, 3, 65_000))];
        Radius = radius;
        Size = new(2 * radius);
        Color = Theme.Go;
    }

    public int SideCount => m_RatioList.Length;

    public float Radius { get; }

    /// <summary>The direction of axis 0, in degrees anticlockwise.</summary>
    public float FirstAxis { get; init; }

    public bool ShowInner { get; init; } = true;

    /// <summary>The width of the line around the polygon; 0 for none.</summary>
    public float OutlineWidth { get; init; } = 3;

    public Action? OnRatioValueChanged { get; set; }

    public IReadOnlyList<float> GetRatioList() => m_RatioList;

    /// <summary>Surplus values are ignored; axes without one keep theirs.</summary>
    public void SetData(IEnumerable<float> ratios)
    {
        foreach (var (axis, ratio) in ratios.Take(SideCount).Index())
            m_RatioList[axis] = float.IsFinite(ratio) ? ratio : 0;
        OnRatioValueChanged?.Invoke();
    }

    /// <summary>A point on an axis, from the centre with y up: where a corner or a caption goes.</summary>
    public Vector2 PointOn(int axis, float ratio)
    {
        var (sin, cos) = MathF.SinCos(FirstAxis * Maths.ToRadians + axis * MathF.Tau / SideCount);
        return new Vector2(cos, sin) * Radius * ratio;
    }

    protected override void Paint(Painter painter)
    {
        var canvas = painter.Canvas;
        for (int axis = 0; axis < SideCount; axis++)
        {
            canvas.DrawLine(Painted(axis, 0), Painted(axis, 1), painter.Stroke(Theme.Line, 1.5f));
            for (float ring = 1; ring <= Rings; ring++)
                canvas.DrawLine(
                    Painted(axis, ring / Rings),
                    Painted(axis + 1, ring / Rings),
                    painter.Stroke(Theme.Line, 1.5f)
                );
        }
        using var outline = new SKPathBuilder();
        outline.AddPoly([.. m_RatioList.Select((ratio, axis) => Painted(axis, ratio))], close: true);
        using var polygon = outline.Detach();
        if (ShowInner)
            canvas.DrawPath(polygon, painter.Fill(Color.WithAlpha(0.4f)));
        if (OutlineWidth > 0)
            canvas.DrawPath(polygon, painter.Stroke(Color, OutlineWidth));
        for (int axis = 0; axis < SideCount; axis++)
            canvas.DrawCircle(Painted(axis, m_RatioList[axis]), DotRadius, painter.Fill(Theme.Text));
    }

    SKPoint Painted(int axis, float ratio)
    {
        var point = PointOn(axis, ratio);
        return new(Radius + point.X, Radius - point.Y);
    }
}
