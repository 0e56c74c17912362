namespace Vantor.Art.Grounds;

/// <summary>
/// Where everything lies on the club grounds. The camera looks along the diagonal, so +x runs up and to the right of
/// the screen, +z up and to the left, and the walls that face -x and -z are the ones seen. People walk at height 0.
/// </summary>
public static class SitePlan
{
    /// <summary>People, their equipment and vehicles are this much larger than life, so that they read from afar.</summary>
    public const float FigureScale = 1.5f;

    public const float PathWidth = 4;

    /// <summary>The public road runs along z at this x, with a lane <see cref="LaneOffset"/> to each side.</summary>
    public const float RoadX = -57;
    public const float LaneOffset = 2.6f;

    /// <summary>From this far along the road, either way, nothing is seen.</summary>
    public const float RoadReach = 130;

    /// <summary>The middle of the pavement between the road and the club's fence.</summary>
    public const float PavementX = -49.5f;
    public const float FenceX = -46;

    /// <summary>The camera's pitch and heading; it never turns.</summary>
    public static readonly Vector3 ViewAngles = new(44, 45, 0);

    /// <summary>The marked area of the training pitch, about the middle of its lot; the goals stand at its ends in z.</summary>
    public static readonly Vector2 PitchSize = new(28, 38);

    /// <summary>Where a bus halts, in the near lane, in front of the gate.</summary>
    public static readonly Vector3 BusStop = new(RoadX + LaneOffset, 0, -24);

    /// <summary>From the near lane into the car park, whose aisle is always free.</summary>
    public static readonly Vector3[] Driveway = [new(RoadX + LaneOffset, 0, -62), new(-36, 0, -62)];

    /// <summary>The middle of a free circle of 5 m on the fans' square, for events.</summary>
    public static readonly Vector3 EventGround = new(10, 0, 10);

    /// <summary>The middle lines of the paths. They meet only at listed points, and every lot's doorstep is one.</summary>
    public static readonly Vector3[][] Paths =
    [
        Line((PavementX, -24), (-45, -24), (-36, -24)),
        Line((-36, -48), (-36, -24), (-36, 0)),
        Line((-36, 0), (-12, 0), (0, 0), (19, 0), (24, 0), (36, 0), (60, 0)),
        Line((-36, -48), (0, -48), (12, -48)),
        Line((0, -48), (0, -24), (0, 0), (0, 19), (0, 24), (0, 48)),
        Line((0, -24), (12, -24), (24, -24), (36, -24)),
        Line((24, -24), (24, 0), (24, 24)),
        Line((-12, 24), (0, 24), (12, 24), (24, 24)),
        Line((0, 48), (12, 48)),
    ];

    static readonly Dictionary<Facility, Lot> lots = new()
    {
        [Facility.Gate] = new(At(-45, -24), new(5, 16), At(-45, -24), At(PavementX, -24)),
        [Facility.Train] = new(At(-18, -24), new(32, 44), At(-31, -24), At(-36, -24)),
        [Facility.Office] = Block(-12, 12),
        [Facility.ParkingLot] = new(At(-35, -62), new(22, 19), At(-36, -59), At(-36, -48)),
        [Facility.Store] = Block(12, 36),
        [Facility.Restaurant] = Block(36, 12),
        [Facility.Gym] = Block(-36, 12),
        [Facility.Tactical] = Block(-12, 36),
        [Facility.Lounge] = Block(12, -12),
        [Facility.HotSprings] = Block(36, -12),
        [Facility.Infirmary] = Block(12, -36),
        [Facility.SpecialTrain] = Block(60, 12),
        [Facility.Academy] = Block(12, 60),
        [Facility.Ice] = new(At(6, 19), new(5, 5), At(2.8f, 19), At(0, 19)),
        [Facility.HotDogCar] = new(At(19, 6), new(5, 5), At(19, 2.8f), At(19, 0)),
        [Facility.Stadium] = new(At(56, 51), new(60, 50), At(28, 28), At(24, 24)),
    };

    public static Lot Of(Facility facility) => lots[facility];

    static Vector3 At(float x, float z) => new(x, 0, z);

    static Vector3[] Line(params (float X, float Z)[] points) => [.. points.Select(point => At(point.X, point.Z))];

    static Lot Block(float x, float z) => new(At(x, z), new(18, 18), At(x, z - 4), At(x, z - 12));
}

/// <summary>The ground of one building. The straight way from its doorstep, on a path, to its door is always free.</summary>
public sealed record Lot(Vector3 Center, Vector2 Size, Vector3 Door, Vector3 Doorstep);
