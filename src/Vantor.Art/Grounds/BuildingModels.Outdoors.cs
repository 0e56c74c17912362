/*
 * Models the club's open-air places and its two food stands. Build picks a method here by facility
 * and turns the Diorama it returns into a node. Level thresholds sit in the if statements and in
 * the loop conditions, so a row of parts can be skipped whole. A placement made with Mesh.At holds
 * until it is disposed, so shapes that should turn or move with it have to be drawn inside that
 * scope; Stadium relies on this to use Stand for four sides.
 */
using static Vantor.Art.Grounds.Paints;
using static Vantor.Art.Palette;

namespace Vantor.Art.Grounds;

// The gate, the pitches, the car park and the two stands.
partial class BuildingModels
{
    static Diorama Gate(int level)
    {
        var gate = new Diorama(Meadow, Layer.LandShade);
        var (height, pier) = (5 + level * 0.6f, level < 3 ? Brick : Plaster);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            gate.Post(new(0, 0, side * 4), 0.9f, height, pier).Post(new(0, height, side * 4), 1.15f, 0.5f, Blue);
            gate.Mesh.Box(new(0, 0, side * 6.8f), new(0.8f, 1.4f + level * 0.25f, 4), pier, Blue);
            if (level >= 2)
                gate.Flag(new(0, height + 0.5f, side * 4), Gold, 3.5f);
            if (level >= 4)
                gate.Post(new(0, 0, side * 8.5f), 0.7f, 4, pier).Mesh.Sphere(new(0, 4.7f, side * 8.5f), 0.8f, Gold);
        }
        // The beam reaches from height - 1.7 to height - 0.3, and the sign is placed at that upper
        // edge, so the two move together.
        gate.Mesh.Box(new(0, height - 1.7f, 0), new(1.1f, 1.4f, 8), Blue)
            .Panel(new(-0.6f, height - 1, 0), new(6, 0.35f), level >= 5 ? Gold : Plaster, 90);
        return gate.Sign(Facility.Gate, new(0, height - 0.3f, 0), 3.2f + level * 0.25f, 0);
    }

    static Diorama TrainingField(int level)
    {
        var lot = SitePlan.Of(Facility.Train).Size;
        var field = Diorama.Yard(lot, level >= 3 ? Track : Turf.Darker(0.06f)).Pitch(SitePlan.PitchSize, Turf);
        var edge = lot / 2 - new Vector2(0.5f);
        foreach (var corner in Outline.Rectangle(SitePlan.PitchSize.X, SitePlan.PitchSize.Y))
            field.Flag(new(corner.X, 0, corner.Y), Gold, 2.2f);
        field.Bench(edge.X - 0.4f, -5, 90).Bench(edge.X - 0.4f, 5, 90);
        // Boards are 4 wide at steps of 4.2, which leaves gaps of 0.2. Odd negative numbers leave
        // a remainder of -1, so the colour test compares with 0 and not with 1.
        for (int board = -3; level >= 2 && board <= 3; board++)
            field.Mesh.Box(new(board * 4.2f, 0, edge.Y), new(4, 1.1f, 0.25f), board % 2 == 0 ? Blue : Gold);
        for (int side = -1; level >= 4 && side <= 1; side += 2)
        {
            field.Floodlight(side * edge.X, edge.Y, 10, side * 40).Floodlight(side * edge.X, -edge.Y, 10, side * 130);
            field
                .Mesh.Box(new(edge.X, 0, side * 5), new(0.2f, 2.6f, 4), Glass)
                .Box(new(edge.X - 0.7f, 2.6f, side * 5), new(1.8f, 0.2f, 4.2f), Blue);
        }
        for (int flag = -2; level >= 5 && flag <= 2; flag++)
            field.Flag(new(flag * 5.5f, 0, edge.Y + 0.3f), flag % 2 == 0 ? Blue : Gold, 5.5f);
        return field;
    }

    static Diorama CarPark(int level)
    {
        const int Bays = 6;
        var park = Diorama.Yard(SitePlan.Of(Facility.ParkingLot).Size, Asphalt);
        // Seven lines bound six bays. They run from x -9.6 to 9.6, so the bay centres used for the
        // cars lie from -8 to 8.
        for (int line = 0; line <= Bays; line++)
            park.Flat(line * 3.2f - 9.6f, -6.2f, 0.2f, 5, Plaster).Flat(line * 3.2f - 9.6f, 6.2f, 0.2f, 5, Plaster);
        // The two bays in the middle of the far row stay free for the footpath.
        int[] taken = [1, 10, 3, 6, 0, 11, 4, 7, 2, 5];
        // Bays 0 to 5 are the row at z -6.2, and 6 to 11 the row at 6.2. Bay 10 gives 10 % 6 = 4,
        // so x = 4 * 3.2 - 8 = 4.8 in the far row. Level 5 uses up the list, and Take adds nothing
        // beyond it.
        foreach (int bay in taken.Take(level * 2))
            park.Car(new(bay % Bays * 3.2f - 8, 0, bay < Bays ? -6.2f : 6.2f), Bright(bay));
        if (level >= 3)
            park.Block(new(9, 0, 0), 2.8f, 3.4f, 1, Plaster, Blue).Lamp(-10.3f, -8.8f).Lamp(10.3f, -8.8f);
        return park.Sign(Facility.ParkingLot, new(10, 0, 8.5f), 3.6f, 3);
    }

    static Diorama IceCreamStand()
    {
        var stand = new Diorama(Sand, Layer.YardShade)
            .Shade(0, 0, 3.6f, 3.2f, 2)
            .Awning(new(0, 3.1f, -1.5f), 3.8f, Pink, 1.1f);
        stand
            .Mesh.Box(default, new(3.6f, 3, 3), Pink.Lighter(0.5f))
            .Box(new(0, 3, 0), new(4, 0.3f, 3.4f), Pink)
            .Panel(new(0, 1.8f, -1.55f), new(2.8f, 1.2f), Navy)
            .Panel(new(-1.85f, 1.9f, 0), new(2.2f, 1.2f), Navy, 90)
            .Box(new(-2, 1.1f, 0), new(0.6f, 0.15f, 2.6f), Plaster)
            .Lathe(new(0, 3.3f, 0), [new(0.15f, 0), new(1, 2.2f)], Timber.Lighter(0.25f), 8)
            .Sphere(new(0, 5.8f, 0), 1.15f, Pink)
            .Sphere(new(0, 6.9f, 0), 0.85f, Cream)
            .Sphere(new(0, 7.85f, 0), 0.28f, Red, 6);
        return stand;
    }

    static Diorama HotDogVan()
    {
        var van = new Diorama(Sand, Layer.YardShade)
            .Shade(0, 0, 5, 2.8f, 2)
            .Awning(new(-0.5f, 3.2f, -1.3f), 3.6f, Red, 1.1f);
        // The gold zigzag lies at 5.27, just clear of the upper capsule, whose top is at 4.75 +
        // 0.5 = 5.25.
        van.Mesh.BevelBox(new(-0.5f, 0.5f, 0), new(4.2f, 2.9f, 2.6f), 0.25f, Gold)
            .BevelBox(new(2.1f, 0.5f, 0), new(1.6f, 2, 2.4f), 0.3f, Red)
            .Panel(new(2.2f, 1.8f, -1.23f), new(0.9f, 0.7f), Glass)
            .Panel(new(-0.5f, 2, -1.33f), new(3, 1.1f), Navy)
            .BothSides(mesh => mesh.Rod(new(1.7f, 0.5f, -1.4f), new(1.7f, 0.5f, -1), 0.55f, Coal, 8))
            .Capsule(new(-1.7f, 4.1f, 0), new(0.9f, 4.1f, 0), 0.85f, Timber.Lighter(0.3f))
            .Capsule(new(-2.5f, 4.75f, 0), new(1.7f, 4.75f, 0), 0.5f, Brick.Darker(0.15f))
            .Ribbon(
                [.. Enumerable.Range(0, 8).Select(i => new Vector2(i * 0.5f - 2.1f, i % 2 * 0.4f - 0.2f))],
                5.27f,
                0.18f,
                Gold
            );
        return van;
    }

    static Diorama Stadium(int level)
    {
        var pitch = new Vector2(24, 36);
        var ground = Diorama.Yard(SitePlan.Of(Facility.Stadium).Size, Paving);
        int rows = 5 + level / 2;
        // Pitch draws its length along z, so the turn of 90 lays it along x. The darker turf is 30
        // by 43; half of that, 15 and 21.5, is where the stands begin, and their lengths match its
        // sides. These numbers change together.
        using (ground.Mesh.At(default, 90))
            ground.Flat(0, 0, pitch.X + 6, pitch.Y + 7, Turf.Darker(0.1f), Layer.YardShade).Pitch(pitch, Turf);
        // The far stands are the tall ones, so that the pitch stays in view.
        Stand(ground, 0, 15, 43, rows, roofed: true);
        Stand(ground, 90, 21.5f, 30, Math.Min(rows - 1, 7), roofed: level >= 3);
        Stand(ground, 180, 15, 43, level >= 4 ? 4 : 2, roofed: false);
        Stand(ground, 270, 21.5f, 30, level >= 2 ? 4 : 2, roofed: false);
        foreach (var corner in Outline.Rectangle(51, 39).Skip(1))
            ground.Floodlight(corner.X, corner.Y, 12 + level, Maths.Yaw(new(corner.X, 0, corner.Y)));
        // Posts and board share this turn. The sign at the end sits on the board's top, 4.2 + 1.3
        // = 5.5.
        using (ground.Mesh.At(new(-25.5f, 0, -20.5f), SitePlan.ViewAngles.Y))
        {
            ground.Post(new(-3, 0, 0), 0.7f, 5, Plaster).Post(new(3, 0, 0), 0.7f, 5, Plaster);
            ground.Mesh.Box(new(0, 4.2f, 0), new(8, 1.3f, 1.6f), level >= 8 ? Gold : Blue);
        }
        for (int flag = 0; flag < 3 + level; flag++)
            ground.Flag(new(flag * 3.6f - 17, 0, -23.5f), flag % 2 == 0 ? Blue : Gold, 5);
        for (int tree = 0; tree < 4; tree++)
            ground.Bush(-28.4f, tree * 7 - 11, 1.1f);
        return ground.Sign(Facility.Stadium, new(-25.5f, 5.5f, -20.5f), post: 0);
    }

    /// <summary>
    /// Draws one side of the ground. Once turned by yaw, x runs along the stand and z away from the
    /// pitch, with the first row starting at distance.
    /// </summary>
    static void Stand(Diorama ground, float yaw, float distance, float length, int rows, bool roofed)
    {
        const float Step = 1.1f;
        // Must agree with Seats, where a row rises by 0.7 of its step. Five rows at distance 15
        // give back = 20.5 and top = 3.85, so a roofed wall is 7.85 high and its roof is placed at
        // 8.05.
        var (back, top) = (distance + rows * Step, rows * Step * 0.7f);
        using var placed = ground.Mesh.At(default, yaw);
        ground.Seats(new(0, 0, distance), length, rows, Blue, roofed ? Plaster : Azure, Step);
        ground.Mesh.Box(
            new(0, 0, back + 0.2f),
            new(length, top + (roofed ? 4 : 0.7f), 0.4f),
            roofed ? Navy : Blue,
            Plaster
        );
        for (int board = 0; board < (int)(length / 5); board++)
            ground.Mesh.Box(
                new((board + 0.5f - (int)(length / 5) / 2f) * 5, 0, distance - 0.6f),
                new(4.8f, 0.9f, 0.2f),
                board % 2 == 0 ? Gold : Navy
            );
        // Setting the lowest bit makes the count odd, so both ends of the striped roof have the
        // same colour: length 43 gives 10, then 11.
        int bays = (int)(length / 4) | 1;
        for (int bay = 0; roofed && bay < bays; bay++)
        {
            // Disposed at the end of each pass, so one slab's tilt does not carry over to the
            // next.
            using var sloped = ground.Mesh.At(
                new((bay + 0.5f - bays / 2f) * length / bays, top + 4.2f, back - 1.4f),
                new Vector3(8, 0, 0)
            );
            ground.Mesh.Box(default, new(length / bays, 0.35f, 4.2f), bay % 2 == 0 ? Plaster : Blue.Lighter(0.15f));
        }
    }
}
