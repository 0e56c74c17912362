/*
 * Keeps a list of points and, at each paint, joins every neighbouring pair by a straight segment
 * or by a curve cut into short segments. Both ways end in `Segment`, which alone turns centred,
 * y-up points into canvas coordinates. Fewer than two points paint nothing.
 */
namespace Vantor.Client.Ui;

public enum LineType
{
    Straight,
    Smooth,
}

/// <summary>A line through points, which count from the widget's centre with y up.</summary>
public sealed class DrawLine : Widget
{
    const int FewestSteps = 4;

    readonly List<Vector2> dataPoints = [];

    /// <summary>Changing it drops the points.</summary>
    public LineType LineType
    {
        get;
        set
        {
            field = value;
            dataPoints.Clear();
        }
    }

    public float HalfWidth { get; set; } = 1;

    /// <summary>The length of one step of a smooth line.</summary>
    public float smoothness { get; set; } = 2;

    /// <summary>A segment's width is divided by this for the length of its control arm.</summary>
    public float lineSmoothStyle { get; set; } = 2;

    public void AddPoint(params ReadOnlySpan<Vector2> points) => dataPoints.AddRange(points);

    public void SetPoints(params ReadOnlySpan<Vector2> points)
    {
        dataPoints.Clear();
        AddPoint(points);
    }

    /// <summary>
    /// Cubic Bézier: the four weights sum to 1, so t = 0 gives `sp` and t = 1 gives `ep`.
    /// </summary>
    public static Vector2 GetBezier2(float t, Vector2 sp, Vector2 p1, Vector2 p2, Vector2 ep)
    {
        float u = 1 - t;
        return sp * (u * u * u) + p1 * (3 * u * u * t) + p2 * (3 * u * t * t) + ep * (t * t * t);
    }

    protected override void Paint(Painter painter)
    {
        for (int i = 0; i + 1 < dataPoints.Count; i++)
        {
            // For the first two segments the origin stands in for the point two before the start.
            if (LineType == LineType.Straight)
                Segment(painter, dataPoints[i], dataPoints[i + 1]);
            else
                Curve(painter, dataPoints[i], dataPoints[i + 1], i >= 2 ? dataPoints[i - 2] : default);
        }
    }

    void Curve(Painter painter, Vector2 start, Vector2 end, Vector2 earlier)
    {
        // The start leaves along the direction from `earlier` to `end`; an arm of 0 puts the
        // control on the start, which makes the piece straight.
        float arm = earlier == start ? 0 : MathF.Abs(start.X - end.X) / lineSmoothStyle;
        var control = start + arm * (end - earlier).Normalized();
        // A distance of 30 at smoothness 2 gives 15 steps; a smoothness of 0 or less counts as 2,
        // which avoids dividing by zero.
        int steps = Math.Max((int)(Vector2.Distance(start, end) / (smoothness > 0 ? smoothness : 2)), FewestSteps);
        // `step` is a float so that `step / steps` keeps its fraction.
        for (float step = 0; step < steps; step++)
            Segment(
                painter,
                GetBezier2(step / steps, start, control, end, end),
                GetBezier2((step + 1) / steps, start, control, end, end)
            );
    }

    void Segment(Painter painter, Vector2 from, Vector2 to)
    {
        // In a 100 by 60 widget the point (10, 20) lands at (60, 10).
        var (x, y) = (painter.Size.X / 2, painter.Size.Y / 2);
        painter.Canvas.DrawLine(x + from.X, y - from.Y, x + to.X, y - to.Y, painter.Stroke(Color, 2 * HalfWidth));
    }
}
