using SkiaSharp;

namespace Vantor.Engine.Ui;

/// <summary>A corner of a triangle, in the widget's own space: from the pivot, with y up.</summary>
public readonly record struct Corner(Vector2 Position, Color Color);

/// <summary>A mesh of triangles with a colour at each corner. Its edges are hard; for smooth ones use a <see cref="Drawing"/>.</summary>
public class Polygons : Widget
{
    readonly List<Corner> corners = [];
    SKVertices? vertices;

    /// <summary>Three for each triangle.</summary>
    public IReadOnlyList<Corner> Corners => corners;

    protected internal override float Bleed => Screen.Size.Y;

    public void Clear()
    {
        corners.Clear();
        Forget();
    }

    public void AddTriangle(Corner a, Corner b, Corner c)
    {
        corners.AddRange(a, b, c);
        Forget();
    }

    /// <summary>The corners go round the quad.</summary>
    public void AddQuad(Corner a, Corner b, Corner c, Corner d)
    {
        AddTriangle(a, b, c);
        AddTriangle(c, d, a);
    }

    protected override void OnDestroyed() => Forget();

    protected internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        if (corners.Count == 0)
            return;
        vertices ??= BuildVertices();
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.Translate(-LocalRect.Min.X, LocalRect.Max.Y);
        canvas.DrawVertices(vertices, SKBlendMode.Dst, painter.ImagePaint(Color));
        canvas.Restore();
    }

    SKVertices BuildVertices() =>
        SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. corners.Select(corner => new SKPoint(corner.Position.X, -corner.Position.Y))],
            [.. corners.Select(corner => (SKColor)corner.Color)]
        );

    void Forget()
    {
        vertices?.Dispose();
        vertices = null;
    }
}
