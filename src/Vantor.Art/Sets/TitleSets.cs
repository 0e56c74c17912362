/*
 * Builds two 3D backdrops from meshes made in code, each call returning a new node. Stadium
 * gathers pitch, goal, stand, boards, lamps, confetti and fans from the private methods; KitStage
 * builds its room in place. The stadium parts are placed from the shared constants, so stand,
 * roof, lamps and fans move together when one of these changes. Parts that shine go into meshes of
 * their own, because a mesh node takes a single surface.
 */
using Vantor.Art.Figures;
using static Vantor.Art.Palette;

namespace Vantor.Art.Sets;

/// <summary>The two backdrops of the title screen, built to be seen from -z with the figures at the origin.</summary>
public static class TitleSets
{
    const float HalfWidth = 24;
    const float GoalLine = 17;
    const float StandFront = 25;
    const int Tiers = 10;
    const float TierRise = 0.72f;
    const float TierDepth = 1.2f;
    const float StandFoot = 1.1f;
    /// <summary>
    /// The tiers end at 25 + 10 * 1.2 = 37.
    /// </summary>
    const float StandBack = StandFront + Tiers * TierDepth;
    /// <summary>
    /// The roof starts at 1.1 + 10 * 0.72 + 1.6 = 9.9, which leaves room above the heads of the top
    /// tier.
    /// </summary>
    const float RoofHeight = StandFoot + Tiers * TierRise + 1.6f;

    static readonly Surface Glowing = Surface.Unlit();
    static readonly Surface Halo = Surface.Unlit(Texture.SoftDot, Cover.Glow);

    public static Sky Night { get; } = new(Theme.PageBottom, Color.Hex("#1B3C7E")) { FogStart = 14, FogEnd = 52 };

    /// <summary>A floodlit penalty area before a full stand.</summary>
    public static Node Stadium()
    {
        // Its two pictures are painted meanwhile, for the first frame.
        Crowd.PaintAhead();
        // Spectators is a lazy iterator; the spread runs it to its end, so all 360 fans are made
        // before Add gets the list.
        return new Node("stadium").Add([
            Pitch(),
            Goal(),
            Stand(),
            Boards(),
            Floodlights(),
            Confetti(),
            .. Spectators(),
        ]);
    }

    /// <summary>A round podium before a wall of lights.</summary>
    public static Node KitStage()
    {
        // The floor lies below zero so that the podium can rise to the figures' feet: its upper
        // step ends at -0.02 and the grass disc lies at -0.01, just under the origin. The small
        // gap keeps the two faces from flickering through each other.
        const float Floor = -0.3f;
        const float Wall = 5;
        var room = new MeshBuilder()
            .Floor(new(0, Floor, 0), new(20, 2 * Wall + 8), Theme.Bar)
            .Panel(new(0, 5, Wall), new(20, 12), Theme.PageTop)
            .Cylinder(new(0, Floor, 0.1f), 2.15f, 0.15f, Navy, 48)
            .Cylinder(new(0, Floor, 0.1f), 1.9f, -Floor - 0.02f, Silver, 48)
            .Disc(new(0, -0.01f, 0.1f), 1.8f, Grass, 48);
        var lights = new MeshBuilder().Torus(new(0, Floor + 0.15f, 0.1f), 2.15f, 0.05f, Mint, 48);
        // Eleven pillars shrink from the middle outwards, from 3.3 high at 0 to 1.2 at either end.
        for (int i = -5; i <= 5; i++)
        {
            float height = 3.3f - MathF.Abs(i) * 0.42f;
            var foot = new Vector3(i * 0.95f, Floor, Wall - 0.3f);
            room.Box(foot, new(0.7f, height, 0.2f), Navy.Lighter(0.08f));
            // The pillar is 0.2 deep, so an offset of 0.12 puts the strip 0.02 before its front
            // face. Being 0.4 shorter than the pillar and centred on it, the strip leaves 0.2 free
            // above and below.
            lights.Panel(
                foot + new Vector3(0, height / 2, -0.12f),
                new(0.06f, height - 0.4f),
                i % 2 == 0 ? Azure : Mint
            );
        }
        return new Node("kit stage").Add(
            room.ToNode(),
            lights.ToNode(Glowing),
            Glow(new(0, 1.2f, 3), 7, Blue.WithAlpha(0.7f))
        );
    }

    static MeshNode Glow(Vector3 at, float size, Color color) =>
        new(new MeshBuilder().Panel(at, new(size), color).ToMesh(), Halo);

    static MeshNode Pitch()
    {
        const float Stripe = 2.2f;
        const float Chalk = 0.12f;
        var pitch = new MeshBuilder();
        // Stripes are centred on multiples of 2.2. The last has i = 12 and reaches z = 27.5,
        // beyond the stand's front at 25, so no gap shows between grass and stand.
        for (int i = -4; i * Stripe < StandFront + Stripe; i++)
            pitch.Floor(
                new(0, -0.03f, i * Stripe),
                new(2 * HalfWidth, Stripe),
                i % 2 == 0 ? Grass : Grass.Lighter(0.09f)
            );
        // Lines are given as x and z, and lie 0.02 above the grass so that they are not lost in
        // it. The ends of the arc would fall at about z = 2.97, inside the penalty area; capping
        // them at 2.6 lays them on its front line, and only the bulge towards the viewer remains.
        return pitch
            .Ribbon([new(-HalfWidth, GoalLine), new(HalfWidth, GoalLine)], -0.01f, 3 * Chalk, White)
            .Ribbon([new(-6, GoalLine), new(-6, 11), new(6, 11), new(6, GoalLine)], -0.01f, 2 * Chalk, White)
            .Ribbon([new(-HalfWidth, 2.6f), new(HalfWidth, 2.6f)], -0.01f, Chalk, White)
            .Ribbon(
                Outline
                    .Arc(5.5f, 222, 318, 20, new(0, 6.65f))
                    .Select(p => p with { Y = MathF.Min(p.Y, 2.6f) })
                    .ToArray(),
                -0.01f,
                Chalk,
                White
            )
            .ToNode(Surface.Ground);
    }

    static MeshNode Goal()
    {
        const float Half = 4.4f;
        const float Height = 2.9f;
        const float Mesh = 0.4f;
        var goal = new MeshBuilder();
        // The shift holds until the method returns, so z below counts from the goal line: the net
        // at 1.5 stands at 18.5.
        using var line = goal.At(new Vector3(0, 0, GoalLine));
        goal.BothSides(side => side.Rod(new(Half, 0, 0), new(Half, Height, 0), 0.1f, White))
            .Capsule(new(-Half, Height, 0), new(Half, Height, 0), 0.1f, White);
        for (float x = -Half; x <= Half; x += Mesh)
            goal.Panel(new(x, Height / 2, 1.5f), new(0.03f, Height), Silver);
        // Starts one mesh above the ground and stays below the bar, giving seven cords from 0.4 to
        // 2.8.
        for (float y = Mesh; y < Height; y += Mesh)
            goal.Panel(new(0, y, 1.5f), new(2 * Half, 0.03f), Silver);
        return goal.ToNode();
    }

    static MeshNode Stand()
    {
        var stand = new MeshBuilder();
        // Every tier is a box from the ground up, from 1.1 high in front to 7.58 at the back.
        // Spectators repeats this sum for the height of its fans, so change both together.
        for (int tier = 0; tier < Tiers; tier++)
        {
            var foot = new Vector3(0, 0, StandFront + (tier + 0.5f) * TierDepth);
            stand.Box(foot, new(2 * HalfWidth, StandFoot + tier * TierRise, TierDepth), Navy.Darker(0.2f));
        }
        return stand
            .Box(new(0, 0, StandBack + 0.5f), new(2 * HalfWidth, RoofHeight, 1), Theme.PageBottom)
            .Box(new(0, RoofHeight, StandBack - 3), new(2 * HalfWidth, 0.7f, 8), Theme.Bar, closed: true)
            .ToNode();
    }

    static MeshNode Boards()
    {
        const float Width = 4.4f;
        var print = new Texture(
            512,
            64,
            canvas =>
            {
                // The print holds two adverts side by side, each 256 wide, with its word centred
                // at 128 or 384.
                foreach (var (index, (ground, letters)) in new[] { (Theme.Ink, White), (Gold, Ink) }.Index())
                    new Sketch(canvas)
                        .Rect(index * 256, 0, 256, 64, ground)
                        .Text("VANTOR", index * 256 + 128, 32, 42, letters);
            }
        );
        print.PaintAhead();
        var boards = new MeshBuilder();
        // Panels are 8.8 wide and 8.8 apart, so they join without gaps, and 8.8 by 1.1 keeps the 8
        // to 1 shape of the print. The extra half advert puts the middle of a dark one, not a
        // seam, at x = 0.
        for (int i = -3; i <= 3; i++)
            boards.Panel(new((2 * i + 0.5f) * Width, 0.55f, StandFront - 1.5f), new(2 * Width, 1.1f), Color.White);
        return boards.ToNode(Surface.Unlit(print));
    }

    static Node Floodlights()
    {
        var lamps = new MeshBuilder();
        var row = new Node("floodlights");
        for (int i = -4; i <= 4; i++)
        {
            // The roof's front edge is at z = 30 and its middle 0.35 above its foot, so the lamps
            // hang 0.1 before that edge.
            var at = new Vector3(i * 3.4f, RoofHeight + 0.35f, StandBack - 7.1f);
            for (int lamp = -1; lamp <= 1; lamp++)
                lamps.Panel(at + new Vector3(lamp * 0.55f, 0, 0), new(0.42f), Color.White);
            row.Add(Glow(at - Vector3.UnitZ, 4.6f, Azure.Lighter(0.5f).WithAlpha(0.8f)));
        }
        return row.Add(lamps.ToNode(Glowing));
    }

    static IEnumerable<Node> Spectators()
    {
        const int Seats = 36;
        string[] moods = ["idle", "idle_clap", "idle_fist", "idle_jump", "idle_wave", "idle_look"];
        for (int seat = 0; seat < Tiers * Seats; seat++)
        {
            // Seats are counted tier by tier: seat 37 is place 1 of tier 1.
            var (tier, place) = Math.DivRem(seat, Seats);
            // Odd tiers shift by half a seat so that fans look between those in front. Seat 37
            // gives (1 - 18 + 0.5) * 0.82 = -13.53, before the scatter that breaks up the row.
            float x = (place - Seats / 2 + tier % 2 / 2f + Sketch.Scatter(seat) * 0.3f) * 0.82f;
            var fan = new CrowdFigure(Crowd.Sheet, (int)(Sketch.Scatter(seat, 1) * Crowd.LookCount));
            // The index is valid only while Scatter stays from 0 to below 1. Its second argument
            // gives look and mood draws apart from the one for position.
            fan.Play(moods[(int)(Sketch.Scatter(seat, 2) * moods.Length)]);
            yield return fan.Placed(new(x, StandFoot + tier * TierRise, StandFront + (tier + 0.5f) * TierDepth), 180)
                .Scaled(0.72f);
        }
    }

    static Emitter Confetti() =>
        new()
        {
            LocalPosition = new(0, 4, 3),
            Area = new(8, 6, 6),
            Rate = 16,
            Burst = 50,
            Life = (3, 5),
            Speed = (0.1f, 0.4f),
            Spread = 180,
            Size = (0.05f, 0.09f),
            Acceleration = new(0.05f, -0.3f, 0),
            Colors = [Gold, White, Mint, Azure],
            PlaysWhenShown = true,
        };
}
