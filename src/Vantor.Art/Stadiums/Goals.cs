/*
 * Builds the two goals as meshes for the eye and one goal as soft volumes for the ball. All shapes
 * are laid out round a goal line at z = 0, with +z leading back into the net. Frames and nets go
 * through AtGoalLines, which carries that layout to both ends of the pitch, while Solids returns a
 * single goal in its own space for the caller to place. The shared measures keep posts, cords and
 * volumes in step.
 */
using SkiaSharp;

namespace Vantor.Art.Stadiums;

/// <summary>The goals: their measures, their frames and nets, and what a ball bounces off.</summary>
public static class Goals
{
    /// <summary>To the inner edge of a post.</summary>
    public const float HalfWidth = 5.145f;

    /// <summary>To the underside of the bar.</summary>
    public const float Height = 4.15f;
    public const float PostThickness = 0.25f;
    public const float Depth = 3;

    /// <summary>
    /// Centre lines of post and bar. The public measures run to the inner edges, so half a
    /// thickness is added: 5.145 + 0.125 = 5.27 and 4.15 + 0.125 = 4.275.
    /// </summary>
    const float PostX = HalfWidth + PostThickness / 2;
    const float BarY = Height + PostThickness / 2;
    const float MeshSize = 0.45f;

    /// <summary>
    /// The tile repeats, so texture coordinates above 1 draw more cords rather than stretching
    /// them.
    /// </summary>
    static readonly Surface Netting = new()
    {
        Texture = new(32, 32, PaintKnot) { Repeats = true },
        Cover = Cover.Transparent,
        IsLit = false,
        TwoSided = true,
    };

    /// <summary>The net of a goal that opens towards -z, as volumes.</summary>
    public static Node Solids()
    {
        const float Thickness = 0.5f;
        var net = new Node("net");
        // The back and the roof lie wholly outside the drawn net, their inner faces at Depth and
        // BarY.
        Wall(new(0, BarY / 2, Depth + Thickness / 2), new(2 * (PostX + Thickness), BarY, Thickness));
        Wall(new(0, BarY + Thickness / 2, Depth / 2), new(2 * PostX, Thickness, Depth));
        // Centred on the posts and as thick as they are, so the inner faces lie at HalfWidth.
        foreach (float x in (ReadOnlySpan<float>)[-PostX, PostX])
            Wall(new(x, BarY / 2, Depth / 2), new(PostThickness, BarY, Depth));
        return net;

        void Wall(Vector3 center, Vector3 size) =>
            net.Attach(new BoxVolume(size) { Center = center, Springiness = 0.1f });
    }

    internal static void AddFrames(MeshBuilder mesh) =>
        AtGoalLines(
            mesh,
            () =>
            {
                const float Stay = 0.05f;
                // The bar runs half a post beyond each centre line, to cover the tops of the
                // posts.
                mesh.Rod(
                        new(-PostX - PostThickness / 2, BarY, 0),
                        new(PostX + PostThickness / 2, BarY, 0),
                        PostThickness * 0.6f,
                        Color.White,
                        8
                    )
                    .Rod(new(-PostX, BarY, Depth), new(PostX, BarY, Depth), Stay, Theme.Text, 4)
                    .BothSides(side =>
                        side.Cylinder(new(PostX, 0, 0), PostThickness * 0.6f, BarY, Color.White, 8)
                            .Rod(new(PostX, BarY, 0), new(PostX, BarY, Depth), Stay, Theme.Text, 4)
                            .Rod(new(PostX, 0, Depth), new(PostX, BarY, Depth), Stay, Theme.Text, 4)
                    );
            }
        );

    internal static MeshNode Nets()
    {
        var mesh = new MeshBuilder();
        AtGoalLines(
            mesh,
            () =>
                mesh.Panel(new(0, BarY / 2, Depth), new(2 * PostX, BarY), Color.White, uv: Knots(2 * PostX, BarY))
                    .Floor(new(0, BarY, Depth / 2), new(2 * PostX, Depth), Color.White, Knots(2 * PostX, Depth))
                    .BothSides(side =>
                        side.Panel(
                            new(PostX, BarY / 2, Depth / 2),
                            new(Depth, BarY),
                            Color.White,
                            90,
                            Knots(Depth, BarY)
                        )
                    )
        );
        return mesh.ToNode(Netting);

        // One tile for each MeshSize of net, so that the holes are the same size on every panel: a
        // side 3 metres deep gets 3 / 0.45, about 6.7 tiles.
        static UvRect Knots(float width, float height) => new(0, 0, width / MeshSize, height / MeshSize);
    }

    static void AtGoalLines(MeshBuilder mesh, Action add) =>
        Pitch.AtBothEnds(
            mesh,
            () =>
            {
                // The shift is made inside the half turn of AtBothEnds, so the second goal lands
                // at -HalfLength and opens towards the centre too.
                using (mesh.At(Vector3.UnitZ * Pitch.HalfLength))
                    add();
            }
        );

    static void PaintKnot(SKCanvas canvas)
    {
        using var cord = new SKPaint { Color = Color.White.WithAlpha(0.7f) };
        canvas.Clear(Color.White.WithAlpha(0.06f));
        // The two cords cross in the tile's middle and run to its edges, where they meet those of
        // the next tile.
        canvas.DrawRect(0, 14, 32, 3, cord);
        canvas.DrawRect(14, 0, 3, 32, cord);
    }
}
