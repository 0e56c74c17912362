/*
 * Builds the setting that stays the same for all stadiums, in two nodes that can be shown apart:
 * the near ground with its ring of trees, and the town beyond. Each draws its variety from a
 * random generator with a fixed seed, so the layout is the same every time. The order of the draws
 * is therefore part of the layout: one draw more or less in a block, house or tree changes
 * everything placed after it.
 */
namespace Vantor.Art.Stadiums;

/// <summary>What lies around any stadium: a square, a park, roads and the town.</summary>
public static class Surroundings
{
    const float Block = 44;
    const int BlocksOut = 5;
    const float RoadWidth = 9;
    const float Horizon = 900;

    static readonly Color Paving = Color.Hex("#E4DCC8");
    static readonly Color Lawn = Color.Hex("#7CC65C");
    static readonly Color Asphalt = Color.Hex("#5B6479");
    static readonly Color[] Paints =
    [
        Theme.Reward,
        Theme.Info,
        Color.Hex("#FA7268"),
        Theme.Go,
        Theme.Special,
        Theme.Text,
    ];

    /// <summary>The sky of the match and of the stadium view; the town fades into it.</summary>
    public static Sky Sky { get; } = Sky.Day with { FogStart = 330, FogEnd = 800 };

    /// <summary>The ground, and the trees that show over a low stand.</summary>
    public static Node Park()
    {
        const int Trees = 56;
        // The paving starts under the stands, whose outer rim is at least 10.65 metres out, so no
        // gap shows at the foot of the facade.
        var ground = new MeshBuilder()
            .Band(new(10, -0.1f), new(30, -0.1f), sector => Paving.Darker(sector % 2 * 0.04f))
            .Floor(new(0, -0.4f, 0), new(2 * Horizon), Lawn);
        var (trees, random) = (new MeshBuilder(), new Random(1));
        foreach (var spot in Outline.Circle(1, Trees))
        {
            // Pushes a circle out towards a rounded rectangle, 70 by 84 metres from the centre. On
            // the diagonal 0.707 becomes 0.841, so the trees keep clear of the stadium's corners.
            var edge =
                spot / MathF.Pow(MathF.Pow(spot.X, 4) + MathF.Pow(spot.Y, 4), 0.25f) * (Bowl.Inside + new Vector2(38));
            AddTree(trees, new(edge.X, -0.4f, edge.Y), random);
        }
        return new Node("park").Add(ground.ToNode(new() { Order = 2 }), trees.ToNode());
    }

    /// <summary>Seen only from the air.</summary>
    public static Node Town()
    {
        var (mesh, random) = (new MeshBuilder(), new Random(2));
        for (int x = -BlocksOut; x < BlocksOut; x++)
        {
            for (int z = -BlocksOut - 1; z <= BlocksOut; z++)
            {
                // Leaves out the middle four by four blocks, 88 metres each way, for the stadium
                // and its park.
                if (x is >= -2 and < 2 && z is >= -2 and < 2)
                    continue;
                using var block = mesh.At(new Vector3((x + 0.5f) * Block, -0.2f, (z + 0.5f) * Block));
                AddBlock(mesh, random);
            }
        }
        return mesh.ToNode();
    }

    static void AddBlock(MeshBuilder mesh, Random random)
    {
        const float Plot = Block - RoadWidth;
        bool isPark = random.Next(4) == 0;
        // The asphalt reaches a full road's width beyond the plot on each side, so the outermost
        // blocks have a whole road as well. The plot lies 0.3 higher and hides the asphalt beneath
        // it.
        mesh.Floor(new(0, 0.3f, 0), new(Plot), isPark ? Lawn.Darker(0.06f) : Paving)
            .Floor(default, new(Block + RoadWidth), Asphalt);
        // A parked car, on the road along the block's +x edge.
        mesh.Box(
            new(Block / 2 + 2, 0, random.Next(-14, 14)),
            new(2.2f, 1.7f, 4.6f),
            Paints[random.Next(Paints.Length)]
        );
        // The middles of the plot's four quarters, 8.75 metres from its centre on both axes.
        foreach (var corner in Outline.Rectangle(Plot / 2, Plot / 2))
        {
            var at = new Vector3(corner.X, 0.3f, corner.Y);
            if (isPark || random.Next(5) == 0)
                AddTree(mesh, at, random);
            else
                AddHouse(mesh, at, random);
        }
    }

    static void AddHouse(MeshBuilder mesh, Vector3 at, Random random)
    {
        var (paint, floors) = (Paints[random.Next(Paints.Length)], random.Next(1, 5));
        // The upper bound of Next is left out, so a house has 1 to 4 floors and is 5 to 17 metres
        // high.
        var size = new Vector3(random.Next(11, 15), floors * 4 + 1, random.Next(10, 14));
        mesh.Box(at, size, paint.Lighter(0.8f), paint);
        if (floors <= 2)
            mesh.Roof(at + Vector3.UnitY * size.Y, new(size.X + 1.5f, 4, size.Z + 1.5f), paint.Darker(0.08f), hip: 3);
        // A band of windows for each floor above the ground floor, a little wider than the walls
        // so that it stands out from them.
        for (int floor = 1; floor < floors; floor++)
            mesh.Box(
                at + Vector3.UnitY * (floor * 4 + 1),
                new(size.X + 0.3f, 1.6f, size.Z + 0.3f),
                Color.Hex("#5C9BE0")
            );
    }

    static void AddTree(MeshBuilder mesh, Vector3 at, Random random)
    {
        var leaves = Color.Hex("#2E9447").Lighter(random.NextSingle() * 0.15f);
        // Turn and size differ from tree to tree, from 1 to just under 1.5 times.
        using var place = mesh.At(at, random.Next(360), 1 + random.NextSingle() * 0.5f);
        mesh.Cone(default, 0.8f, 5, Color.Hex("#7A5236"), 4)
            .Cone(new(0, 2, 0), 3.6f, 6, leaves, 6)
            .Cone(new(0, 5.5f, 0), 2.6f, 5, leaves.Lighter(0.08f), 6);
    }
}
