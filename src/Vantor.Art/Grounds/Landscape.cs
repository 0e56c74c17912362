/*
 * Builds the fixed scenery as one node. Build has Plant, BuildTown and Furnish put standing things
 * into tiles, which TileAt makes on first use, while Floor lays the whole ground as a separate
 * mesh; the tiles become nodes only after all three have run. IsFree and IsEverSeen decide where
 * trees may grow, and their numbers have to agree with what Floor, BuildTown and SitePlan lay out.
 * Random choices come from fixed seeds, so the scenery comes out alike on each run.
 */
using static Vantor.Art.Grounds.Paints;
using static Vantor.Art.Grounds.SitePlan;

namespace Vantor.Art.Grounds;

/// <summary>All of the grounds that never changes: the land, the road and the paths, the fans' square, the town and the woods.</summary>
public static class Landscape
{
    const float Extent = 520;
    const float TileSize = 30;
    const float RoadWidth = 11;
    /// <summary>
    /// A tree strays up to 6 from its grid point, so neighbours in a row stay at least 2.5 apart.
    /// </summary>
    const float TreeSpacing = 8.5f;

    static readonly Vector2 Lake = new(50, -46);
    /// <summary>
    /// Floor paves 2 to 22 on both axes and FurnishSquare puts the fountain at 18, both as plain
    /// numbers, so moving the square means changing those too.
    /// </summary>
    static readonly Vector2 Square = new(12, 12);
    static readonly Vector2 LakeRadii = new(17, 12);
    /// <summary>
    /// Leaf fills three of the eight places, which makes it the likeliest random pick. Order
    /// matters as well: BuildTown goes through the list by house number and Furnish takes the last
    /// entry.
    /// </summary>
    static readonly Color[] Foliage =
    [
        Leaf,
        Leaf,
        Color.Hex("#5DBB46"),
        Color.Hex("#2F9A57"),
        Color.Hex("#8CC63F"),
        Leaf,
        Color.Hex("#F6A93B"),
        Color.Hex("#FF9EC4"),
    ];

    /// <summary>Daylight from the right of the view, which the painted shadows agree with.</summary>
    public static Sun NewSun() => new() { LocalAngles = new(52, -22, 0), Intensity = 0.92f };

    public static Sky Sky { get; } =
        Sky.Flat(Meadow) with
        {
            UpperLight = new(0.62f, 0.63f, 0.66f),
            LowerLight = new(0.86f, 0.88f, 0.98f),
        };

    public static Node Build()
    {
        var tiles = new Dictionary<Vector2, Diorama>();
        Plant(TileAt);
        BuildTown(TileAt);
        Furnish(TileAt);
        var floor = (MeshNode)Floor().ToNode(Surface.Ground);
        floor.ReceivesShadow = true;
        return new Node("landscape").Add(floor).Add(tiles.Values.Select(tile => tile.ToNode()));

        // In tiles, so that what is out of view is skipped.
        Diorama TileAt(float x, float z)
        {
            // Turns the axes by 45 degrees, as IsEverSeen does, and rounds to squares of 30: the
            // point (30, 0) gives 0.71 twice and so the key (1, 1). Adding zero turns a -0 from
            // the rounding into 0.
            var key = Vector2.Round(new Vector2(x - z, x + z) / (TileSize * MathF.Sqrt(2))) + Vector2.Zero;
            return tiles.TryGetValue(key, out var tile) ? tile : tiles[key] = new(Meadow, Layer.LandShade);
        }
    }

    static Vector2 Ground(Vector3 point) => new(point.X, point.Z);

    /// <summary>
    /// The sine swells and narrows the ellipse by up to a tenth; at 1.05 per point the 18 points
    /// make three waves, so the ends meet smoothly. The margin is added to both radii, and a
    /// negative one gives the darker water inside.
    /// </summary>
    static Vector2[] Shore(float margin) =>
        [
            .. Outline
                .Circle(1, 18)
                .Select((ray, i) => Lake + ray * (LakeRadii * (1 + 0.1f * MathF.Sin(i * 1.05f)) + new Vector2(margin))),
        ];

    // Listed from the top layer down, so that no pixel is painted twice.
    static Diorama Floor()
    {
        var land = new Diorama(Meadow, Layer.LandShade);
        var mesh = land.Mesh;
        for (float z = -Extent / 2; z < Extent / 2; z += 7)
        {
            // Leaves out the dashes at -15 and -8 to make room for the crossing below, which spans
            // -14 to -10.
            if (MathF.Abs(z + 12) > 5)
                land.Flat(RoadX, z, 0.35f, 3.2f, Plaster);
        }
        for (int stripe = -3; stripe <= 3; stripe++)
            land.Flat(RoadX + stripe * 1.5f, -12, 0.8f, 4, Plaster);
        mesh.Ribbon(
                Outline.Circle(5.4f, 24, Ground(EventGround)),
                Layer.Marking,
                0.6f,
                Palette.Blue.Lighter(0.3f),
                loop: true
            )
            .Disc(EventGround with { Y = Layer.YardShade }, 5.2f, Palette.Cream, 24)
            .Ribbon([new(RoadX, Driveway[1].Z), new(FenceX, Driveway[1].Z)], Layer.YardShade, 6, Asphalt);
        var patches = Outline.Circle(3.9f, 5, Ground(EventGround)).Select(center => Outline.Circle(1.15f, 5, center));
        foreach (
            var patch in patches.Append([.. Outline.Circle(1.7f, 5).Select(corner => Ground(EventGround) + corner)])
        )
            mesh.Patch(patch, Layer.Marking, Palette.Blue.Lighter(0.3f));
        // Ten rows of ten. Adding the row number shifts the colours by one in each row, which
        // gives a chequerboard; without it tiles 0 and 10 would match and form stripes.
        for (int tile = 0; tile < 100; tile++)
            land.Flat(
                3 + tile % 10 * 2,
                3 + tile / 10 * 2,
                2,
                2,
                (tile + tile / 10) % 2 == 0 ? Sand.Darker(0.05f) : Palette.Bronze.Lighter(0.55f),
                Layer.Yard
            );
        // The pavement shows 4 on each side of the road and lies 0.01 under the kerbs of the
        // paths, so the two do not share a height.
        land.Flat(RoadX, 0, RoadWidth, Extent, Asphalt, Layer.Way)
            .Flat(RoadX, 0, RoadWidth + 8, Extent, Paving, Layer.Edging - 0.01f);
        PavePaths(mesh, Layer.Way, PathWidth, Sand);
        PavePaths(mesh, Layer.Edging, PathWidth + 0.8f, Kerb);
        mesh.Patch(Shore(-4), Layer.Yard, Water.Darker(0.07f))
            .Patch(Shore(0), Layer.Way, Water)
            .Patch(Shore(1.4f), Layer.Edging, Sand);
        var random = new Random(3);
        for (int i = 0; i < 90; i++)
            mesh.Disc(
                new(random.Next(-130, 190), Layer.Field, random.Next(-130, 190)),
                random.Next(5, 13),
                Meadow.Lighter(0.05f),
                9
            );
        return land.Flat(0, 0, Extent, Extent, Meadow, Layer.Land);
    }

    /// <summary>
    /// Called once for the sand and once, lower and 0.8 wider, for the kerb, of which 0.4 shows on
    /// each side.
    /// </summary>
    static void PavePaths(MeshBuilder mesh, float y, float width, Color color)
    {
        foreach (var path in Paths)
        {
            mesh.Ribbon([.. path.Select(Ground)], y, width, color);
            foreach (var end in (ReadOnlySpan<Vector3>)[path[0], path[^1]])
            {
                if (end.X > FenceX)
                    mesh.Disc(end with { Y = y }, width / 2, color, 12);
            }
        }
        foreach (var lot in Enum.GetValues<Facility>().Select(Of))
            mesh.Ribbon([Ground(lot.Doorstep), Ground(lot.Door)], y, width - 1, color);
        mesh.Disc(new(0, y, 0), width / 2 + 2.4f, color, 20);
    }

    /// <summary>
    /// Room is the clearance around the spot. With 1.2 the lake's ellipse has radii of 20.2 and
    /// 15.2, just outside the sand at its widest, 20.1 and 14.6. The strip of 24 beside the road is
    /// kept for the town whatever the room. A path is tested as the box between its two ends, which
    /// fits a straight path along an axis; a slanted one would block its whole box.
    /// </summary>
    static bool IsFree(Vector2 spot, float room) =>
        MathF.Abs(spot.X - RoadX) > RoadWidth / 2 + 5 + room
        && !(spot.X < RoadX && spot.X > RoadX - 24)
        && ((spot - Lake) / (LakeRadii + new Vector2(room + 2))).Length() > 1
        && !Within(spot - Square, new Vector2(10 + room))
        && !Enum.GetValues<Facility>()
            .Select(Of)
            .Any(lot => Within(spot - Ground(lot.Center), lot.Size / 2 + new Vector2(room)))
        && !Paths.Any(path =>
            Within(
                spot - Ground(path[0] + path[^1]) / 2,
                Vector2.Abs(Ground(path[0] - path[^1])) / 2 + new Vector2(PathWidth / 2 + room)
            )
        );

    static bool Within(Vector2 offset, Vector2 half) => MathF.Abs(offset.X) < half.X && MathF.Abs(offset.Y) < half.Y;

    // The fan of ground that the camera can be brought to see.
    static bool IsEverSeen(float x, float z)
    {
        var (across, ahead) = ((x - z) / MathF.Sqrt(2), (x + z) / MathF.Sqrt(2));
        // The fan widens with distance: 84.5 to either side at -135 and 118 at 200.
        return ahead is > -135 and < 200 && MathF.Abs(across) < 98 + ahead * 0.1f;
    }

    static void Plant(Func<float, float, Diorama> tileAt)
    {
        // A spot takes four numbers when skipped and five when planted, so a moved lot or path can
        // change the trees that come after it.
        var random = new Random(11);
        for (float row = -170; row < 220; row += TreeSpacing)
        {
            for (float column = -170; column < 220; column += TreeSpacing)
            {
                var (x, z) = (column + random.NextSingle() * 6, row + random.NextSingle() * 6);
                float size = 0.85f + random.NextSingle() * 0.55f;
                int kind = random.Next(10);
                if (!IsEverSeen(x, z) || !IsFree(new(x, z), 1.2f))
                    continue;
                var tile = tileAt(x, z);
                // One spot in ten, and any with room for 1.2 but not for 2.6, gets low bushes.
                // Elsewhere two slow waves over the land gather the pines into stands: where the
                // waves cancel out, kinds 5 to 9 give a pine (5 / 6 = 0.83) and 1 to 4 a tree.
                if (kind == 0 || !IsFree(new(x, z), 2.6f))
                    tile.Bush(x, z, size * 1.1f)
                        .Bush(x + 1.1f, z - 0.7f, size * 0.7f, Foliage[random.Next(Foliage.Length)]);
                else if (MathF.Sin(x / 19) + MathF.Cos(z / 23) + kind / 6f > 0.7f)
                    tile.Pine(x, z, size, Color.Lerp(Needle, Leaf, random.NextSingle() * 0.7f));
                else
                    tile.Tree(x, z, size, Foliage[random.Next(Foliage.Length)]);
            }
        }
    }

    static void BuildTown(Func<float, float, Diorama> tileAt)
    {
        const float Street = RoadX - 18;
        Color[] roofs = [Brick, Palette.Slate, Palette.Teal, Palette.Amber, Palette.Wine];
        for (int i = 0; i < 14; i++)
        {
            float z = i * 15 - 130;
            if (!IsEverSeen(Street, z))
                continue;
            // The chimney stands on top of the walls, 3 or 6 up, and its height of 3.4 clears the
            // ridge at 0.3 + 7 * 0.36 = 2.82.
            tileAt(Street, z)
                .House(
                    new(Street, 0, z),
                    8,
                    7,
                    1 + i % 2,
                    Palette.Bright(i).Lighter(0.78f),
                    roofs[i % roofs.Length],
                    gabled: i % 3 == 0
                )
                .Post(new(Street + 2, Diorama.Storey * (1 + i % 2), z + 1), 0.45f, 3.4f, Brick)
                .Hedge(Street + 7, z, 1, 11)
                .Tree(Street + 2, z + 7.5f, 0.8f, Foliage[i % Foliage.Length]);
        }
    }

    static void Furnish(Func<float, float, Diorama> tileAt)
    {
        for (float z = -120; z < 110; z += 4)
        {
            var tile = tileAt(FenceX, z);
            // Hedge pieces of 4 follow at steps of 4, except from -72 to -52 and from -32 to -16,
            // which stay open.
            if (z is (< -74 or > -52) and (< -33 or > -15))
                tile.Hedge(FenceX - 0.5f, z, 1, 4);
            // Lamps stand 20 apart on each side of the road, one side shifted by 10 so that they
            // alternate.
            if (z % 20 == 0)
                tile.Lamp(RoadX + RoadWidth / 2 + 0.5f, z + 3).Lamp(RoadX - RoadWidth / 2 - 0.5f, z + 13);
        }
        (float X, float Z)[] lamps =
        [
            (2.7f, -21.3f),
            (2.7f, -45.3f),
            (21.3f, -2.9f),
            (-2.7f, 21.3f),
            (-24, 2.7f),
            (48, 2.7f),
            (-2.7f, 46),
            (26.7f, -21.3f),
            (-38.7f, -45),
            (-38.7f, -3),
        ];
        foreach (var (x, z) in lamps)
            tileAt(x, z).Lamp(x, z);
        foreach (float z in (ReadOnlySpan<float>)[-41, -8])
            tileAt(-42, z).Tree(-42, z + 2, 0.8f, Foliage[^1]).Flowers(-42, z - 2.5f, 4.5f, Palette.Gold);
        FurnishSquare(tileAt(Square.X, Square.Y));
        FurnishLake(tileAt(Lake.X, Lake.Y));
    }

    static void FurnishSquare(Diorama square)
    {
        var fountain = new Vector3(18, 0, 18);
        square.Pool(fountain, Outline.Circle(2.7f, 12), Plaster).Bench(12, 21).Bench(21, 12, 90);
        square
            .Mesh.Lathe(
                fountain,
                [new(1, 0), new(0.8f, 1.2f), new(0.25f, 1.5f), new(0.25f, 2.3f), new(1.1f, 3), new(1.35f, 4.6f)],
                Palette.Gold
            )
            .Disc(fountain with { Y = 4.5f }, 1.3f, Palette.Amber, 10);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            // Opposite signs on x and z set the rings along the across axis of the view, one at
            // each side of the cup.
            using (square.Mesh.At(fountain + new Vector3(side, 3.7f, -side), new Vector3(90, ViewAngles.Y, 0)))
                square.Mesh.Torus(default, 0.6f, 0.25f, Palette.Gold, 8);
        }
    }

    static void FurnishLake(Diorama lake)
    {
        // What follows is measured from the lake's middle; the jetty runs from -18 to -8 and so
        // crosses the shore near -17.
        using var placed = lake.Mesh.At(new Vector3(Lake.X, 0, Lake.Y));
        lake.Mesh.Box(new(-13, 0, 0), new(10, 0.4f, 2.6f), Palette.Wood, Timber);
        foreach (var (x, z, sail) in (ReadOnlySpan<(float, float, Color)>)[(-3, -4, Palette.Red), (6, 3, Palette.Gold)])
        {
            using var boat = lake.Mesh.At(new Vector3(x, 0, z));
            lake.Mesh.Extrude(
                    [new(-2, -0.9f), new(1, -0.9f), new(2.6f, 0), new(1, 0.9f), new(-2, 0.9f)],
                    0,
                    0.6f,
                    Plaster,
                    Timber
                )
                .Prism(new(0.6f, 1, 0), [new(0, 0), new(0, 4), new(-2.6f, 0)], 0.08f, Plaster)
                .Prism(new(0.8f, 1, 0), [new(0, 0), new(1.6f, 0), new(0, 3.2f)], 0.08f, sail);
        }
    }
}
