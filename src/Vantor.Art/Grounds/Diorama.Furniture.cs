/*
 * Adds plants, street furniture and sports fittings to a Diorama's mesh. The methods return the
 * Diorama, so calls can be chained, and take positions on the ground or, for some, a point in
 * space. Pieces that turn or scale are drawn in their own units inside a Mesh.At scope; what is
 * added after the scope ends is back in the caller's units and has to be scaled by hand. Pitch
 * builds on Goal, and many of the others end in Post or Shade.
 */
using static Vantor.Art.Grounds.Paints;

namespace Vantor.Art.Grounds;

// Plants and street furniture.
partial class Diorama
{
    public Diorama Tree(float x, float z, float size = 1, Color? leaves = null)
    {
        var green = leaves ?? Leaf;
        // The turn is worked out from the position, so neighbouring trees differ while a given
        // spot looks the same at each build. At x 7 and z -6.6 it is 259 - 72.6 = 186.4 degrees.
        using (Mesh.At(new(x, 0, z), x * 37 + z * 11, size))
        {
            Mesh.Lathe(default, [new(0.4f, 0), new(0.3f, 2.2f)], Palette.Wood, 4)
                .Sphere(new(0, 3.7f, 0), new Vector3(2.2f, 2, 2.2f), green, 6)
                .Dome(new(0.4f, 4.7f, -0.3f), new(1.45f), green.Lighter(0.14f), 6);
        }
        // Outside the scope above, so the size is multiplied in here.
        return Shade(x, z, 2.1f * size, 3.2f * size);
    }

    public Diorama Pine(float x, float z, float size = 1, Color? needles = null)
    {
        var green = needles ?? Needle;
        using (Mesh.At(new(x, 0, z), x * 37 + z * 11, size))
        {
            // The cones overlap: each starts below the tip of the one beneath, as 3.1 is below 1.4
            // + 3.6 = 5, so no trunk shows between them.
            Mesh.Lathe(default, [new(0.35f, 0), new(0.3f, 1.6f)], Palette.Wood, 4)
                .Cone(new(0, 1.4f, 0), 2.1f, 3.6f, green, 6)
                .Cone(new(0, 3.1f, 0), 1.6f, 3.1f, green.Lighter(0.08f), 6)
                .Cone(new(0, 4.7f, 0), 1.1f, 2.6f, green.Lighter(0.16f), 6);
        }
        return Shade(x, z, 1.8f * size, 2.8f * size);
    }

    public Diorama Bush(float x, float z, float size = 1, Color? color = null)
    {
        // Sunk by 0.1, so that the lower edge is hidden in the ground.
        Mesh.Dome(new(x, -0.1f, z), new Vector3(1, 1.25f, 1) * size, color ?? Leaf, 6);
        return this;
    }

    public Diorama Hedge(float x, float z, float width, float depth)
    {
        Mesh.Box(new(x, -0.1f, z), new(width, 1.2f, depth), Needle.Lighter(0.05f), Leaf.Lighter(0.05f));
        return Shade(x, z, width, depth, 1.4f);
    }

    /// <summary>A bed that runs along x.</summary>
    public Diorama Flowers(float x, float z, float length, Color bloom)
    {
        Mesh.Box(new(x, -0.1f, z), new(length, 0.5f, 1.3f), Plaster, Leaf);
        // A length of 4.4 gives 4.4 / 0.8 = 5.5, cut to 5 blooms, and a bed shorter than 0.8 gets
        // none. They stand on the box's top at 0.4, alternately 0.2 to either side of the middle.
        for (int i = 0; i < (int)(length / 0.8f); i++)
            Mesh.Cone(
                new(x - length / 2 + 0.5f + i * 0.8f, 0.4f, z + (i % 2 - 0.5f) * 0.4f),
                0.45f,
                0.45f,
                i % 3 == 1 ? bloom.Lighter(0.6f) : bloom,
                5
            );
        return this;
    }

    public Diorama Lamp(float x, float z)
    {
        Mesh.Box(new(x, 4, z), new(0.6f, 0.7f, 0.6f), Palette.Gold.Lighter(0.55f))
            .Cone(new(x, 4.7f, z), 0.62f, 0.45f, Palette.Navy, 4);
        // Starts 0.1 below ground and ends at 4, where the lantern begins.
        return Post(new(x, -0.1f, z), 0.1f, 4.1f, Palette.Navy);
    }

    public Diorama Floodlight(float x, float z, float height, float yaw)
    {
        // The lamp head is drawn for a mast of 12 and scaled to others, so a height of 6 halves
        // it. The mast's radius follows at height / 60.
        using (Mesh.At(new(x, height, z), new Vector3(-15, yaw, 0), new(height / 12)))
        {
            Mesh.Box(default, new(3.4f, 2.2f, 0.4f), Palette.Slate);
            // Three columns by two rows: i % 3 gives the column, and the whole-number division i /
            // 3 gives row 0 or 1.
            for (int i = 0; i < 6; i++)
                Mesh.Panel(new(i % 3 * 1.05f - 1.05f, 0.6f + i / 3, -0.23f), new(0.85f, 0.8f), Palette.Cream);
        }
        return Post(new(x, -0.1f, z), height / 60, height + 0.2f, Palette.Silver);
    }

    /// <summary>Its seat faces -z until it is turned.</summary>
    public Diorama Bench(float x, float z, float yaw = 0)
    {
        using (Mesh.At(new(x, 0, z), yaw))
        {
            Mesh.Box(default, new(2.2f, 0.55f, 0.5f), Palette.Slate)
                .Box(new(0, 0.55f, 0), new(2.8f, 0.15f, 0.9f), Timber)
                .Box(new(0, 0.8f, 0.45f), new(2.8f, 0.6f, 0.12f), Timber);
        }
        return this;
    }

    public Diorama Flag(Vector3 foot, Color color, float height = 6)
    {
        var top = foot + new Vector3(0, height, 0);
        // The cloth hangs down from the top and out along +x, in proportion to the height: at 6 it
        // is 1.44 deep at the pole and 2.52 long.
        Mesh.Prism(top, [new(0, 0), new(0, -height * 0.24f), new(height * 0.42f, -height * 0.14f)], 0.06f, color);
        return Post(foot, 0.08f, height + 0.2f, Plaster);
    }

    /// <summary>A round table with stools under a striped sunshade.</summary>
    public Diorama Parasol(Vector3 at, Color color)
    {
        var rim = Outline.Circle(1.8f, 8);
        // Rim wraps round, so the last triangle closes on the first corner. The stripes alternate
        // all the way round because the number of corners is even.
        for (int i = 0; i < rim.Length; i++)
            Mesh.Triangle(Rim(i), at + new Vector3(0, 3.5f, 0), Rim(i + 1), i % 2 == 0 ? color : Plaster);
        Mesh.Cylinder(at + new Vector3(0, 0.9f, 0), 0.85f, 0.12f, Plaster, 8);
        Post(at - Vector3.UnitX * 1.3f, 0.3f, 0.6f, Timber).Post(at - Vector3.UnitZ * 1.3f, 0.3f, 0.6f, Timber);
        return Post(at, 0.07f, 3, Palette.Slate).Shade(at.X, at.Z, 1.5f, 2);

        Vector3 Rim(int i) => at + new Vector3(rim[i % rim.Length].X, 2.7f, rim[i % rim.Length].Y);
    }

    /// <summary>A parked car that points along z.</summary>
    public Diorama Car(Vector3 at, Color color)
    {
        Mesh.BevelBox(at + new Vector3(0, 0.35f, 0), new(2.3f, 0.95f, 4.6f), 0.25f, color)
            .Box(
                at + new Vector3(0, 1.3f, 0.2f),
                new(1.95f, 0.8f, 2.4f),
                Palette.Navy.Lighter(0.25f),
                color.Lighter(0.15f)
            );
        // Each pass uses end twice, for a wheel at z 1.4 or -1.4 and for a headlight at x 0.6 or
        // -0.6. The lights lie at z -2.33, just ahead of the body's end at -2.3, so the car faces
        // -z.
        foreach (float end in (ReadOnlySpan<float>)[-1, 1])
        {
            Mesh.Rod(
                    at + new Vector3(-1.22f, 0.45f, end * 1.4f),
                    at + new Vector3(-0.8f, 0.45f, end * 1.4f),
                    0.48f,
                    Palette.Coal
                )
                .Panel(at + new Vector3(end * 0.6f, 0.8f, -2.33f), new(0.5f, 0.28f), Palette.Cream);
        }
        return this;
    }

    /// <summary>An air conditioner for a flat roof.</summary>
    public Diorama Vent(Vector3 at)
    {
        Mesh.Box(at, new(1.8f, 0.9f, 1.8f), Palette.Silver, Paving)
            .Disc(at + new Vector3(0, 0.92f, 0), 0.62f, Palette.Slate, 8);
        return this;
    }

    /// <summary>A basin of water inside a rim.</summary>
    public Diorama Pool(Vector3 at, Vector2[] shape, Color rim)
    {
        using (Mesh.At(at))
        {
            // The water lies at 0.25, below the rim's top at 0.5, with a lighter patch 0.03 above
            // it. That patch shrinks the corners towards the origin, so the shape has to be given
            // around its own centre.
            Mesh.Sweep(shape, [new(-0.1f, 0), new(-0.1f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.1f)], rim, loop: true)
                .Patch(shape, 0.25f, Water)
                .Patch([.. shape.Select(corner => corner * 0.62f)], 0.28f, Water.Lighter(0.25f));
        }
        return this;
    }

    /// <summary>A goal whose mouth opens towards -z until it is turned.</summary>
    public Diorama Goal(Vector3 at, float width, float yaw = 0)
    {
        float height = width * 0.42f;
        // Held to the end of the method, so the posts in the return statement are placed by it as
        // well.
        using var placed = Mesh.At(at, yaw);
        Mesh.Box(new(0, height, 0), new(width + 0.24f, 0.24f, 0.24f), Plaster);
        // Nine cords slope from the crossbar to the ground behind. Dividing by 8f keeps the
        // fraction; whole numbers would put the first eight at one spot.
        for (int i = 0; i <= 8; i++)
            Mesh.Rod(
                new(width * (i / 8f - 0.5f), height, 0),
                new(width * (i / 8f - 0.5f), 0, height * 0.6f),
                0.05f,
                Paving,
                3
            );
        // The cross cords follow the same slope: at i = 2 the height is half, and so is the
        // distance behind the mouth.
        for (int i = 0; i < 4; i++)
            Mesh.Box(new(0, height * i / 4, height * 0.6f * (1 - i / 4f)), new(width, 0.07f, 0.07f), Paving);
        return Post(new(-width / 2, 0, 0), 0.12f, height, Plaster).Post(new(width / 2, 0, 0), 0.12f, height, Plaster);
    }

    /// <summary>A mown and marked pitch that is longest along z, with its goals.</summary>
    public Diorama Pitch(Vector2 size, Color turf)
    {
        const int Stripes = 10;
        float line = size.X / 100;
        // The stripes are centred on the origin: a length of 36 gives ten of 3.6, the first at z
        // -16.2.
        for (int i = 0; i < Stripes; i++)
            Flat(
                0,
                (i + 0.5f - Stripes / 2f) * size.Y / Stripes,
                size.X,
                size.Y / Stripes,
                i % 2 == 0 ? turf : turf.Lighter(0.09f),
                Layer.YardShade + 0.01f
            );
        Mark(Outline.Rectangle(size.X, size.Y), 0);
        Mark(Outline.Circle(size.X * 0.15f, 20), 0);
        Flat(0, 0, size.X, line, Plaster);
        foreach (float end in (ReadOnlySpan<float>)[-1, 1])
        {
            // Both boxes end on the goal line, as the offset is half the pitch less half the box's
            // depth: 0.5 - 0.16 / 2 = 0.42, and 0.5 - 0.06 / 2 = 0.47. A new depth needs a new
            // offset.
            Mark(Outline.Rectangle(size.X * 0.58f, size.Y * 0.16f), end * size.Y * 0.42f);
            Mark(Outline.Rectangle(size.X * 0.28f, size.Y * 0.06f), end * size.Y * 0.47f);
            // The goal at the -z end is turned by 180, so that both mouths face the middle.
            Goal(new(0, 0, end * size.Y / 2), size.X * 0.22f, end > 0 ? 0 : 180);
        }
        return this;

        void Mark(Vector2[] shape, float z) =>
            Mesh.Ribbon(
                [.. shape.Select(corner => corner + new Vector2(0, z))],
                Layer.Marking,
                line,
                Plaster,
                loop: true
            );
    }

    /// <summary>Rows of seats along x that rise towards +z from <paramref name="at"/>, in blocks of two colours.</summary>
    public Diorama Seats(Vector3 at, float length, int rows, Color color, Color second, float step = 1.1f)
    {
        // The lowest bit makes the count odd, so both ends have the first colour, and keeps it at
        // 1 or more, so the divisions below never meet a zero. A length of 30 gives 6, then 7.
        int blocks = (int)(length / 4.5f) | 1;
        for (int row = 0; row < rows; row++)
        {
            var bench = at + new Vector3(0, 0, (row + 0.5f) * step);
            float height = (row + 1) * step * 0.7f;
            // Each row is a solid box from the ground up, taller than the one before it, which
            // makes the steps. Stand works out its back wall from the same 0.7.
            Mesh.Box(bench, new(length, height, step), Palette.Silver, Paving);
            for (int block = 0; block < blocks; block++)
                Mesh.Box(
                    bench + new Vector3((block + 0.5f - blocks / 2f) * length / blocks, height, 0.1f),
                    new(length / blocks - 0.5f, 0.4f, step * 0.7f),
                    block % 2 == 0 ? color : second
                );
        }
        return this;
    }
}
