/*
 * Draws a mesh in software: Of maps and lights the vertices once, then fills each triangle that
 * faces the viewer, blending by Area and keeping the nearest depth per pixel. Uncovered pixels
 * stay transparent.
 */
using SkiaSharp;

namespace Vantor.Engine.World;

/// <summary>Photographs a mesh without the graphics card, so that an icon can show the very model that it stands for.</summary>
public static class MeshPicture
{
    static readonly Vector3 ToLamp = Vector3.Normalize(new(-0.35f, 0.5f, -0.8f));

    /// <summary>A square picture of what lies between -1 and 1 on x and y, seen from -z, in its vertex colours.</summary>
    public static SKImage Of(Mesh mesh, int size)
    {
        var pixels = new SKColor[size * size];
        var depths = new float[pixels.Length];
        Array.Fill(depths, float.MaxValue);
        // At size 64, x and y of 0.5 land on (48, 16): y is flipped to run down, and a smaller z
        // is nearer.
        var corners = Array.ConvertAll(
            mesh.Vertices,
            vertex =>
                (
                    At: new Vector3(1 + vertex.Position.X, 1 - vertex.Position.Y, vertex.Position.Z) * size / 2,
                    Color: Lit(vertex)
                )
        );
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (corners[mesh.Indices[i]], corners[mesh.Indices[i + 1]], corners[mesh.Indices[i + 2]]);
            // Positive only when the corners run clockwise in the picture, so back faces and
            // triangles without area are skipped, which also keeps the division below from zero.
            float area = Area(a.At, b.At, c.At);
            var box = new Bounds(a.At, a.At).Including(b.At).Including(c.At);
            for (int y = Math.Max((int)box.Min.Y, 0); area > 0 && y < MathF.Min(box.Max.Y, size); y++)
            {
                for (int x = Math.Max((int)box.Min.X, 0); x < MathF.Min(box.Max.X, size); x++)
                {
                    var point = new Vector3(x + 0.5f, y + 0.5f, 0);
                    var share =
                        new Vector3(Area(b.At, c.At, point), Area(c.At, a.At, point), Area(a.At, b.At, point)) / area;
                    float depth = Vector3.Dot(share, new(a.At.Z, b.At.Z, c.At.Z));
                    // The small tolerance keeps rounding from leaving gaps along shared edges; at
                    // equal depth the earlier triangle stays.
                    if (Vector3.LessThanAny(share, new(-1e-4f)) || depth >= depths[y * size + x])
                        continue;
                    var color = a.Color * share.X + b.Color * share.Y + c.Color * share.Z;
                    (depths[y * size + x], pixels[y * size + x]) = (depth, new Color(color.X, color.Y, color.Z));
                }
            }
        }
        using var bitmap = new SKBitmap(size, size) { Pixels = pixels };
        return SKImage.FromBitmap(bitmap);
    }

    static float Area(Vector3 a, Vector3 b, Vector3 c) => Vector2.Cross((b - a).AsVector2(), (c - a).AsVector2());

    /// <summary>
    /// For a unit normal, the factor runs from 0.68 when turned away from the lamp to 1.06 when
    /// facing it.
    /// </summary>
    static Vector4 Lit(Vertex vertex) =>
        vertex.Color.ToVector() * (0.68f + 0.38f * MathF.Max(Vector3.Dot(vertex.Normal, ToLamp), 0));
}
