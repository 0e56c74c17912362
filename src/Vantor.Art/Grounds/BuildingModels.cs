/*
 * Turns a facility and its level into a scene node. Build chooses a method that composes a
 * Diorama, and converts the result; ConstructionSite does the same for a lot under work. Most
 * houses start from Garden, which lays the ground and a path to the door, add walls, roof pieces
 * and a sign, and end with Adorned for the planting. Storey counts come from integer division of
 * the level, and whatever stands on a roof is placed from the height computed out of them. House
 * fronts are kept at Front: a body's centre z less half its depth should come to -4, as in 0.5 - 9
 * / 2.
 */
using static Vantor.Art.Grounds.Paints;
using static Vantor.Art.Palette;

namespace Vantor.Art.Grounds;

/// <summary>The buildings at each of their levels, about the middle of their lots.</summary>
public static partial class BuildingModels
{
    const float Storey = Diorama.Storey;

    // The front walls stand here, where the site plan has the doors.
    const float Front = -4;

    /// <summary>Level 0 is the empty plot.</summary>
    public static Node Build(Facility facility, int level)
    {
        // The order of the arms matters. The ice cream stand and the hot dog van come before the
        // level test, so they look the same at any level and have no empty plot. Other facilities
        // below level 1, the gate and stadium included, get Plot. The last arm serves the stadium
        // and any value not named above it.
        var model = facility switch
        {
            Facility.Ice => IceCreamStand(),
            Facility.HotDogCar => HotDogVan(),
            _ when level < 1 => Plot(facility),
            Facility.Gate => Gate(level),
            Facility.Train => TrainingField(level),
            Facility.Office => Office(level),
            Facility.ParkingLot => CarPark(level),
            Facility.Store => Store(level),
            Facility.Restaurant => Restaurant(level),
            Facility.Gym => Gym(level),
            Facility.Tactical => TacticsRoom(level),
            Facility.Lounge => Lounge(level),
            Facility.HotSprings => Baths(level),
            Facility.Infirmary => Infirmary(level),
            Facility.SpecialTrain => SkillsDome(level),
            Facility.Academy => Academy(level),
            _ => Stadium(level),
        };
        // The cast gives access to ReceivesShadow, which is switched on for the training field
        // alone.
        var node = (MeshNode)model.ToNode();
        node.ReceivesShadow = facility == Facility.Train;
        return node;
    }

    /// <summary>Scaffolding and a crane on a plot.</summary>
    public static Node ConstructionSite(Facility facility)
    {
        var site = Diorama.Yard(SitePlan.Of(facility).Size, Soil).Sign(facility, new(5, 0, -6), 3);
        site.Shade(0, 1, 9, 7, 3)
            .Mesh.Box(new(0, 0, 1), new(9, 2.4f, 7), Brick, Paving)
            .Box(new(2, 2.4f, 2.5f), new(5, 2.2f, 4), Brick, Paving);
        // One pass sets a pole along the front, a pole along the left side and a traffic cone. The
        // front poles stand at x -5.2 to 5, 3.4 apart, under the decks that follow.
        for (int i = 0; i < 4; i++)
        {
            site.Post(new(i * 3.4f - 5.2f, 0, -3.4f), 0.12f, 6, Slate)
                .Post(new(-5.4f, 0, i * 2.7f - 3.4f), 0.12f, 6, Slate);
            site.Mesh.Cone(new(i * 2.2f - 7, 0, -6.5f), 0.5f, 1.3f, Orange, 6);
        }
        foreach (float deck in (ReadOnlySpan<float>)[2.5f, 5])
            site.Mesh.Box(new(0, deck, -3.1f), new(11, 0.2f, 1.1f), Timber)
                .Box(new(-5.1f, deck, 1), new(1.1f, 0.2f, 8), Timber);
        // Seven sections of 1.8 stack up to 12.6, which is the height of the jib below. The cable
        // ends there too, at 8.4 + 4.2, so a change in the number of sections has to move the jib
        // and what hangs from it.
        for (int section = 0; section < 7; section++)
            site.Post(new(6.5f, section * 1.8f, 5.5f), 0.5f, 1.8f, section % 2 == 0 ? Gold : Amber);
        site.Mesh.Box(new(2.5f, 12.6f, 5.5f), new(14, 0.7f, 0.8f), Gold)
            .Box(new(8.8f, 11.6f, 5.5f), new(1.6f, 1.4f, 1.3f), Slate)
            .Box(new(5.6f, 11.2f, 5.1f), new(1.5f, 1.4f, 1.5f), Glass, Gold)
            .Box(new(-3, 8.4f, 5.5f), new(0.1f, 4.2f, 0.1f), Coal)
            .Box(new(-3, 7.9f, 5.5f), new(0.7f, 0.5f, 4.5f), Red);
        return site.ToNode();
    }

    /// <summary>
    /// The path is 5 deep about z -6.5, so it runs from -9 up to the front wall at -4. Without a
    /// floor colour the ground is Lawn.
    /// </summary>
    static Diorama Garden(Facility facility, Color? floor = null) =>
        Diorama.Yard(SitePlan.Of(facility).Size, floor ?? Lawn).Flat(0, Front - 2.5f, 3, 5, Sand);

    // The beds, trees and flags that every house gains on its way to the top level.
    static Diorama Adorned(this Diorama yard, int level, Color color)
    {
        // The steps add up: level 1 has just the bushes, 2 adds the pink bed, 4 the gold one and 5
        // the three flags. A caller can hold back the later ones by passing a lower level.
        yard.Bush(-2.4f, -8, 0.7f).Bush(2.4f, -8, 0.7f);
        if (level >= 2)
            yard.Flowers(-5.7f, -7.9f, 4.4f, Pink);
        if (level >= 4)
            yard.Flowers(5.7f, -7.9f, 4.4f, Gold);
        for (int i = 0; level >= 5 && i < 3; i++)
            yard.Flag(new(-8.3f, 0, i * 2.2f - 6.2f), i == 1 ? Gold : color, 5);
        return yard;
    }

    // A little park, around foundations in the building's colour.
    static Diorama Plot(Facility facility)
    {
        var (plot, color) = (Diorama.Yard(SitePlan.Of(facility).Size, Lawn), Emblems.ColorOf(facility));
        // The patch lies a hair below the yard's shade layer, so the two surfaces do not coincide.
        // The slab on it is 0.4 high, which is why the walls, planks, flag and sign start at y
        // 0.4.
        plot.Mesh.Patch(Outline.Rounded(11, 10, 1.5f, 2), Layer.YardShade - 0.01f, Soil.Lighter(0.2f))
            .Box(default, new(9, 0.4f, 8), color, color.Lighter(0.55f))
            .Box(new(2.6f, 0.4f, 2.2f), new(2.4f, 1.1f, 1.6f), Brick, Brick.Lighter(0.2f))
            .Box(new(2.8f, 1.5f, 2.2f), new(1.4f, 0.5f, 1.4f), Brick, Brick.Lighter(0.2f));
        plot.Mesh.Box(new(-0.5f, 0.4f, 3.7f), new(8, 1, 0.5f), Cream, Plaster)
            .Box(new(4.2f, 0.4f, 1.2f), new(0.5f, 1.8f, 5.5f), Cream, Plaster);
        plot.Flag(new(-4.2f, 0.4f, 3.7f), color, 3.5f);
        for (int plank = 0; plank < 3; plank++)
            plot.Mesh.Box(new(1.6f + plank * 0.3f, 0.4f, plank * 0.8f - 3), new(3.6f, 0.3f, 0.6f), Timber);
        Color[] crowns = [Leaf, Lime, Pink.Lighter(0.25f), Leaf, Amber.Lighter(0.2f)];
        // The enum's number picks the crowns, so a facility keeps its colours at every build, but
        // renumbering the enum changes them. Number 6 gives entries 1 and 3, Lime and Leaf.
        plot.Tree(-6.8f, 6.8f, 0.85f, crowns[(int)facility % crowns.Length])
            .Tree(7, -6.6f, 0.75f, crowns[((int)facility + 2) % crowns.Length]);
        plot.Hedge(0.5f, 7.8f, 9, 1)
            .Hedge(7.8f, 0.5f, 1, 9)
            .Flowers(-5.4f, -7.6f, 4.4f, color)
            .Bush(-7.5f, -3)
            .Bench(-7.4f, 0.5f, 90);
        return plot.Sign(facility, new(-1.5f, 0.4f, -1.5f), 5, 0.8f);
    }

    static Diorama Office(int level)
    {
        // The block has level + 1 storeys, and the roof height below repeats that sum; the vent,
        // flag and sign would float or sink if only one of them changed.
        var yard = Garden(Facility.Office).Block(new(0, 0, 0.5f), 9, 9, level + 1, Plaster, Blue).Door(0, Front, Blue);
        float roof = (level + 1) * Storey + 0.6f;
        // Starts at 3.3 above the door and ends at 3.3 + roof - 3.9 = roof - 0.6, the top of the
        // last storey.
        yard.Mesh.Box(new(0, 3.3f, Front - 0.1f), new(2.8f, roof - 3.9f, 0.5f), Glass.Darker(0.12f));
        if (level >= 2)
            yard.Block(new(6.3f, 0, 2.5f), 3.6f, 9, level - 1, Azure.Lighter(0.6f), Blue);
        else
            yard.Tree(6.8f, 2, 0.85f);
        // Inside this branch level / 2 is at least 1, so the wing has a storey: one at level 3,
        // two at levels 4 and 5. The tree and bench hold its place until then.
        if (level >= 3)
            yard.Block(new(-6, 0, 4), 3.6f, 7, level / 2, Azure.Lighter(0.6f), Blue);
        else
            yard.Tree(-6.6f, 6.3f, 0.8f).Bench(-6.5f, 0, 90);
        return yard.Vent(new(2.3f, roof, -1.8f))
            .Flag(new(3, roof, 3.5f), Gold, 4.5f)
            .Sign(Facility.Office, new(-1.5f, roof, 0))
            .Adorned(level, Blue);
    }

    static Diorama Store(int level)
    {
        // Width grows with each level, but a storey comes only with every even one: 1 at level 1,
        // 2 at levels 2 and 3, 3 at levels 4 and 5.
        var (width, storeys) = (8 + level * 1.2f, (level + 2) / 2);
        var yard = Garden(Facility.Store, Paving).Block(new(0, 0, 0.5f), width, 9, storeys, Cream, Violet);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            // The sums keep the door free at any width: the pane's inner edge is always 1.7 from
            // the middle, and its outer edge 0.3 short of the corner.
            yard.Mesh.Panel(
                new(side * (width / 4 + 0.7f), 1.5f, Front - 0.12f),
                new(width / 2 - 2, 2.2f),
                Glass.Lighter(0.4f)
            );
            yard.Awning(new(side * (width / 4 + 0.9f), 3, Front), width / 2 - 1.8f, Violet, 1.4f);
        }
        for (int i = 0; i <= Math.Min(level, 2); i++)
            Shirt(yard, new(3.2f + i * 2, 0.8f, -6.6f), Bright(i * 2), 0.55f);
        float roof = storeys * Storey + 0.6f;
        Shirt(yard, new(width / 4, roof + 0.8f, 1), Blue, 1 + level * 0.1f);
        return yard.Door(0, Front, Gold)
            .Sign(Facility.Store, new(-width / 4, roof, 0))
            .Bush(-7.5f, 7.5f)
            .Adorned(level, Violet);
    }

    /// <summary>
    /// The shirt's hem is at the given point and its post reaches 0.8 down from there, so callers
    /// pass a point 0.8 above the ground or roof.
    /// </summary>
    static void Shirt(Diorama yard, Vector3 at, Color color, float size)
    {
        yard.Post(at - Vector3.UnitY * 0.8f, 0.08f, 0.8f, Slate);
        // Comes after the post, which thereby keeps its 0.8 length whatever the size. The outline
        // is 3 units high, so a size of 0.55 makes a shirt of 1.65.
        using var placed = yard.Mesh.At(at, scale: size);
        Vector2[] cut =
        [
            new(-1, 0),
            new(1, 0),
            new(1, 1.8f),
            new(1.5f, 1.5f),
            new(1.9f, 2.3f),
            new(0.8f, 3),
            new(0, 2.6f),
            new(-0.8f, 3),
            new(-1.9f, 2.3f),
            new(-1.5f, 1.5f),
            new(-1, 1.8f),
        ];
        yard.Mesh.Prism(default, cut, 0.4f, color).Panel(new(0, 1.5f, -0.25f), new(2, 0.5f), Plaster);
    }

    static Diorama Restaurant(int level)
    {
        var (width, storeys) = (8 + level, (level + 2) / 2);
        var yard = Garden(Facility.Restaurant, Brick.Lighter(0.7f))
            .House(new(1.5f, 0, 0.5f), width, 9, storeys, Cream, Red);
        yard.Door(0, Front, Red)
            .Awning(new(3 + width / 4, 2.9f, Front), width / 2 - 1.5f, Red)
            .Post(new(4.5f, storeys * Storey, 1), 0.6f, 4, Brick);
        Vector3[] tables = [new(-6.6f, 0, -5), new(-6.8f, 0, 0), new(-6.8f, 0, 5), new(5.8f, 0, -7)];
        // Level 1 sets out two tables, and from level 3 all four are there.
        foreach (var (i, table) in tables.Take(level + 1).Index())
            yard.Parasol(table, i % 2 == 0 ? Red : Gold);
        // Capping the level at 3 leaves out the gold bed and the flags; the bed would lie under
        // the fourth table, at x 5.8 and z -7.
        return yard.Sign(Facility.Restaurant, new(0.5f, storeys * Storey + 2, -1), post: 1)
            .Adorned(Math.Min(level, 3), Red);
    }

    static Diorama Gym(int level)
    {
        var (width, storeys) = (9 + level, (level + 3) / 2);
        var yard = Garden(Facility.Gym).Block(new(0, 0, 1), width, 10, storeys, Paving, Orange).Door(0, Front, Orange);
        float roof = storeys * Storey + 0.6f;
        // Slightly wider and deeper than the block, so the band stands 0.15 proud of the walls.
        yard.Mesh.Box(new(0, Storey - 0.2f, 1), new(width + 0.3f, 0.5f, 10.3f), Orange);
        using (yard.Mesh.At(new(1, roof, 3), scale: 0.8f + level * 0.08f))
        {
            // The plates are drawn at one end, and BothSides repeats them at the other. The larger
            // radius equals the bar's height of 1.7, so the barbell rests on the roof at any
            // scale.
            yard.Mesh.Rod(new(-4, 1.7f, 0), new(4, 1.7f, 0), 0.35f, Silver)
                .BothSides(mesh =>
                    mesh.Rod(new(1.9f, 1.7f, 0), new(2.7f, 1.7f, 0), 1.7f, Navy, 10)
                        .Rod(new(2.7f, 1.7f, 0), new(3.4f, 1.7f, 0), 1.2f, Slate, 10)
                );
        }
        for (int tyre = 0; tyre < Math.Min(level + 1, 3); tyre++)
            yard.Mesh.Torus(new(4 + tyre * 1.8f, 0.3f, -5.8f), 0.6f, 0.55f, Coal, 8);
        return yard.Sign(Facility.Gym, new(1.5f - width / 2, roof, -2), 3.6f).Adorned(level, Orange);
    }

    static Diorama TacticsRoom(int level)
    {
        var (width, storeys) = (9 + level * 0.8f, (level + 2) / 2);
        var yard = Garden(Facility.Tactical)
            .Block(new(0, 0, 1), width, 10, storeys, Plaster, Mint)
            .Door(0, Front, Mint);
        float roof = storeys * Storey + 0.6f;
        using (yard.Mesh.At(new(1, roof + 2.4f, 2.5f), new Vector3(-55, 0, 0)))
        {
            // The board's top is at 0, and the field, lines and pieces lie at 0.03, 0.06 and 0.1
            // above it, so that no two layers share a plane.
            yard.Mesh.Box(new(0, -0.3f, 0), new(8, 0.3f, 5.2f), Timber)
                .Floor(new(0, 0.03f, 0), new(7.4f, 4.6f), Forest)
                .Ribbon(Outline.Rectangle(6.6f, 3.8f), 0.06f, 0.14f, Plaster, loop: true)
                .Ribbon(Outline.Circle(0.8f, 10), 0.06f, 0.14f, Plaster, loop: true)
                .Floor(new(0, 0.06f, 0), new(0.14f, 3.8f), Plaster);
            for (int piece = 0; piece < 6; piece++)
                yard.Mesh.Disc(new(piece - 2.5f, 0.1f, piece % 3 * 1.1f - 1.1f), 0.34f, piece < 3 ? Gold : Red, 8);
        }
        if (level >= 3)
            yard.Post(new(width / 2 - 1, roof, 5), 0.12f, 2 + level, Silver)
                .Mesh.Sphere(new(width / 2 - 1, roof + 2 + level, 5), 0.45f, Red, 6);
        return yard.Sign(Facility.Tactical, new(1.2f - width / 2, roof, -2.5f), 3.6f).Bench(5, -6).Adorned(level, Mint);
    }

    static Diorama Lounge(int level)
    {
        var (width, storeys) = (8 + level * 0.7f, (level + 2) / 2);
        var yard = Garden(Facility.Lounge)
            .House(new(-0.5f, 0, 0), width, 8, storeys, Cream, Amber, gabled: true)
            .Door(0, Front, Timber);
        if (level >= 2)
            yard.House(new(5.8f, 0, 3.5f), 4.5f, 7, level / 2, Cream.Darker(0.05f), Amber);
        // Starts at 1, so a lounge of one storey has no balcony. Each is 1.4 deep and centred 0.7
        // outside the left wall, at x -0.5 - width / 2, so it touches the house.
        for (int deck = 1; deck < storeys; deck++)
            yard.Mesh.Box(new(-1.2f - width / 2, deck * Storey, 0), new(1.4f, 0.9f, 6), Timber, Timber.Lighter(0.3f));
        yard.Post(new(2, storeys * Storey, 1), 0.55f, 3.8f, Brick)
            .Parasol(new(6.6f, 0, -5), Teal)
            .Tree(-6.6f, 6.8f, 0.8f, Lime);
        return yard.Sign(Facility.Lounge, new(-2, storeys * Storey + 2.4f, -0.5f)).Adorned(level, Amber);
    }

    static Diorama Baths(int level)
    {
        var yard = Garden(Facility.HotSprings, Sand);
        int storeys = (level + 1) / 2;
        // Each tier is a house of one storey, 2.2 smaller both ways than the one under it and
        // Storey + 0.9 higher. The sign uses the same rise, so the two belong together. Level 5
        // gives three tiers, the top one 5.1 by 4.6.
        for (int tier = 0; tier < storeys; tier++)
            yard.House(new(2.5f, tier * (Storey + 0.9f), 0.5f), 9.5f - tier * 2.2f, 9 - tier * 2.2f, 1, Cream, Teal);
        yard.Door(0, Front, Red).Pool(new(-5.6f, 0, -3.5f), Outline.Circle(2.2f + level * 0.1f, 10), Stone);
        if (level >= 2)
            yard.Pool(new(5.2f, 0, -6.7f), Outline.Rounded(5.5f, 2.6f, 1, 2), Stone);
        var tank = new Vector3(-5.5f, 3.5f + level * 0.6f, 5.5f);
        // The legs are as long as the tank is high above the ground, so they still meet it as it
        // rises by 0.6 a level.
        foreach (var leg in Outline.Rectangle(2.4f, 2.4f))
            yard.Post(new(tank.X + leg.X, 0, tank.Z + leg.Y), 0.15f, tank.Y, Wood);
        yard.Mesh.Cylinder(tank, 2, 3, Azure)
            .Cylinder(tank with { Y = tank.Y + 1.2f }, 2.06f, 0.5f, Plaster)
            .Cone(tank with { Y = tank.Y + 3 }, 2.3f, 1.3f, Teal, 10);
        if (level >= 4)
            yard.Tree(7, 7, 0.9f, Pink);
        var steam = new Vector3(-5.6f, 1.4f, -3.5f);
        // The puffs rise over the first pool, swaying by 0.7 and shrinking from 0.6 to 0.36.
        for (int puff = 0; puff < 3; puff++)
            yard.Mesh.Sphere(steam + new Vector3(puff % 2 * 0.7f, puff * 0.95f, 0), 0.6f - puff * 0.12f, Plaster, 6);
        return yard.Sign(Facility.HotSprings, new(2.5f, storeys * (Storey + 0.9f) + 1, 0.5f));
    }

    static Diorama Infirmary(int level)
    {
        int storeys = 2 + level / 2;
        var yard = Garden(Facility.Infirmary)
            .Block(new(0, 0, 0.5f), 9, 9, storeys, Plaster, Red.Lighter(0.2f))
            .Door(0, Front, Red);
        var roof = new Vector3(0, storeys * Storey + 0.66f, 0.5f);
        // Two bars of the same height and colour cross on the disc, so their overlap does not
        // show.
        yard.Mesh.Disc(roof, 3.6f, Plaster, 16)
            .Box(roof, new(4.8f, 0.4f, 1.6f), Red)
            .Box(roof, new(1.6f, 0.4f, 4.8f), Red);
        if (level >= 3)
            yard.Block(new(6.4f, 0, 3), 3.8f, 9, level - 2, Plaster, Red.Lighter(0.2f));
        else
            yard.Tree(6.8f, 4, 0.85f);
        var ambulance = new Vector3(-6.7f, 0, 2);
        // An ordinary car with a body on its back. The red stripe is 0.06 larger than that body,
        // or it would be hidden inside it.
        yard.Car(ambulance, Plaster)
            .Mesh.Box(ambulance + new Vector3(0, 1.2f, 0.7f), new(2.3f, 1.4f, 3.2f), Plaster)
            .Box(ambulance + new Vector3(0, 1.4f, 0.7f), new(2.36f, 0.35f, 3.26f), Red)
            .Box(ambulance + new Vector3(0, 2.6f, -0.3f), new(1.2f, 0.3f, 0.5f), Blue);
        return yard.Sign(Facility.Infirmary, roof + new Vector3(3.4f, 0, 3.4f)).Bench(5, -5.8f).Adorned(level, Red);
    }

    static Diorama SkillsDome(int level)
    {
        var yard = Garden(Facility.SpecialTrain).Shade(0, 2, 11, 11, 3);
        // The wall's foremost point moves out with the radius, from z -4 at level 1, which is why
        // the door is set 0.6 ahead of Front. The dome's crown is at 6 + level * 0.5, and the sign
        // is placed 0.2 below it.
        var (radius, center) = (5.8f + level * 0.2f, new Vector3(0, 0, 2));
        yard.Mesh.Cylinder(center, radius, 2.4f, Navy, 14)
            .Dome(center with { Y = 2.4f }, new(radius, 3.6f + level * 0.5f, radius), Plaster, 14)
            .Cylinder(center with { Y = 2.2f }, radius + 0.15f, 0.5f, Azure, 14);
        for (int cone = 0; cone < 3; cone++)
            yard.Mesh.Cone(new(3.6f + cone * 1.7f, 0, -6), 0.5f, 1.2f, Orange, 6);
        return yard.Door(0, Front - 0.6f, Azure)
            .Sign(Facility.SpecialTrain, center with { Y = 5.8f + level * 0.5f })
            .Adorned(level, Navy);
    }

    static Diorama Academy(int level)
    {
        int storeys = (level + 3) / 2;
        var yard = Garden(Facility.Academy).House(new(0, 0, 1.5f), 11 + level * 0.7f, 8, storeys, Brick, Slate);
        // One storey and 1 unit above the house walls. The house front is at z -2.5, so it is the
        // tower, 4 deep about z -2, that reaches Front and takes the door and the clock.
        float tower = (storeys + 1) * Storey + 1;
        yard.Mesh.Box(new(0, 0, -2), new(4, tower, 4), Cream)
            .Roof(new(0, tower, -2), new(4.8f, 3, 4.8f), Wine, hip: 2.4f)
            .Rod(new(0, tower - 1.9f, Front - 0.1f), new(0, tower - 1.9f, Front), 1.3f, Navy, 12)
            .Panel(new(0, tower - 1.5f, Front - 0.15f), new(0.2f, 1), Plaster)
            .Panel(new(0.3f, tower - 1.9f, Front - 0.15f), new(0.7f, 0.2f), Plaster);
        return yard.Door(0, Front, Wine)
            .Sign(Facility.Academy, new(-4, storeys * Storey + 2, 1.5f))
            .Goal(new(5.5f, 0, -5), 3)
            .Adorned(level, Wine);
    }
}
