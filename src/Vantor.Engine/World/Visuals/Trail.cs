namespace Vantor.Engine.World;

/// <summary>A ribbon that thins and fades along the way that the node has come.</summary>
public sealed class Trail : Visual, IAnimated
{
    const float ShortestStep = 0.05f;
    static readonly Surface Ribbon = Surface.Unlit(cover: Cover.Transparent);

    // At most a point a frame, for as long as a point lasts: room ahead for that, at sixty frames a second.
    readonly List<(Vector3 Position, float Born)> points = new(32);
    Bounds bounds = Bounds.Empty;
    float time;

    /// <summary>How long a point of the ribbon lasts.</summary>
    public float Seconds { get; set; } = 0.4f;

    public float Width { get; set; } = 0.4f;

    public Color Color { get; set; } = Color.White.WithAlpha(0.55f);

    public bool Emitting { get; set; } = true;

    public int PointCount => points.Count;

    public override Bounds Bounds => bounds;

    /// <summary>Forgets the way, as hiding the node does.</summary>
    public void Clear() => points.Clear();

    bool IAnimated.Rests => Studio.Around(this) is { RestsNow: true };

    bool IAnimated.Advance(float seconds)
    {
        time += seconds;
        while (points.Count > 0 && time - points[0].Born >= Seconds)
            points.RemoveAt(0);
        if (Emitting && (points.Count == 0 || Vector3.Distance(points[^1].Position, Position) > ShortestStep))
            points.Add((Position, time));
        bounds = Bounds.Empty;
        foreach (var point in points)
            bounds = bounds.Including(point.Position);
        bounds = bounds.Grown(Width);
        return true;
    }

    internal override void Submit(DrawList list)
    {
        if (points.Count < 2)
            return;
        var quads = list.Quads(this, Ribbon);
        var (left, right) = Edges(0);
        for (int i = 1; i < points.Count; i++)
        {
            var next = Edges(i);
            quads.Add(left, next.Left, next.Right, right);
            (left, right) = next;
        }

        (Vertex Left, Vertex Right) Edges(int i)
        {
            float fresh = Maths.Fraction(Seconds, 0, time - points[i].Born);
            var along = points[Math.Min(i + 1, points.Count - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            var side = Vector3.Cross(along, list.Forward).Normalized() * Width * fresh / 2;
            var color = Color.WithAlpha(Color.A * fresh);
            return (
                new(points[i].Position - side, Vector3.UnitY, color),
                new(points[i].Position + side, Vector3.UnitY, color)
            );
        }
    }

    protected override void OnShown()
    {
        base.OnShown();
        Animations.Join(this);
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        Animations.Leave(this);
        Clear();
    }
}
