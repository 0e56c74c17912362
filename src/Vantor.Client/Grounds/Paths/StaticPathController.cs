/*
 * Keeps the fixed lines that people and vehicles follow through the gate, into buildings and along
 * the road. One table, filled from the site plan's places when the controller is made, maps a type
 * to a GPath; a building kind is first turned into its type. A way out is the way in read
 * backwards unless the GPath has one of its own. Lists handed out are fresh copies, but getGPath
 * gives the shared record, whose arrays callers must leave unchanged.
 */
using static Vantor.Art.Grounds.SitePlan;

namespace Vantor.Client.Grounds;

public enum EnStaticPathType
{
    none,
    inAndOut_fans,
    in_fans_bus,
    inAndOut_luren,
    field,
    Gym,
    tactical,
    rest,
    pool,
    hosp,
    shop,
    eat,
    carIn,
    carOut,
    busIn,
    busOut,
    driveToUp,
    driveToDown,
}

/// <summary>A fixed way in and, if it is not the same way backwards, the way out.</summary>
public sealed record GPath(Vector3[] paths, Vector3[]? ex_paths = null)
{
    /// <summary>
    /// Copied for the caller: RoleBase.movePath empties its list when the walk ends, while paths
    /// serves whoever takes this way next.
    /// </summary>
    public List<Vector3> GetInPath() => [.. paths];

    public List<Vector3> GetOutPath()
    {
        List<Vector3> line = new(paths.Length);
        AddOutPath(line);
        return line;
    }

    /// <summary>Adds the way out to a line.</summary>
    public void AddOutPath(List<Vector3> line)
    {
        // An empty ex_paths counts as none, so the way in is used backwards: doorstep, door
        // becomes door, doorstep.
        if (ex_paths is { Length: > 0 })
        {
            line.AddRange(ex_paths);
            return;
        }
        for (int i = paths.Length - 1; i >= 0; i--)
            line.Add(paths[i]);
    }

    public Vector3 GetInFristPos() => paths[0];

    public Vector3 GetOutFristPos() => paths[^1];
}

/// <summary>The fixed ways: in and out of the grounds, of each building, and along the road.</summary>
public sealed class StaticPathController
{
    const float NearLane = RoadX + LaneOffset;
    const float FarLane = RoadX - LaneOffset;

    /// <summary>
    /// Measured along X, so that Turning(DrivewayLength, z) lands on the X of Driveway[1].
    /// </summary>
    static readonly float DrivewayLength = Driveway[1].X - Driveway[0].X;
    static readonly Vector3 Pavement = Of(Facility.Gate).Doorstep;
    /// <summary>
    /// The same place as RoadPathController.Entrance, so a visitor who came in can go on over the
    /// path graph from here.
    /// </summary>
    static readonly Vector3 InsideGate = Of(Facility.Train).Doorstep;

    readonly GPath full = new([Road(NearLane, -RoadReach), Road(NearLane, RoadReach)]);
    readonly Dictionary<EnStaticPathType, GPath> ways = new()
    {
        [EnStaticPathType.inAndOut_fans] = new([Of(Facility.ParkingLot).Door, Of(Facility.ParkingLot).Doorstep]),
        [EnStaticPathType.in_fans_bus] = new([BusStop + new Vector3(2.5f, 0, 0), Pavement, InsideGate]),
        [EnStaticPathType.inAndOut_luren] = new([Road(PavementX, 30), Pavement, InsideGate]),
        [EnStaticPathType.field] = WayInto(Facility.Train),
        [EnStaticPathType.Gym] = WayInto(Facility.Gym),
        [EnStaticPathType.tactical] = WayInto(Facility.Tactical),
        [EnStaticPathType.rest] = WayInto(Facility.Lounge),
        [EnStaticPathType.pool] = WayInto(Facility.HotSprings),
        [EnStaticPathType.hosp] = WayInto(Facility.Infirmary),
        [EnStaticPathType.shop] = WayInto(Facility.Store),
        [EnStaticPathType.eat] = WayInto(Facility.Restaurant),
        [EnStaticPathType.carIn] = new([
            Road(NearLane, -RoadReach),
            Turning(0, -6),
            Turning(1.5f, -3),
            Turning(5, -1.5f),
            Turning(DrivewayLength, -1.5f),
        ]),
        [EnStaticPathType.carOut] = new([
            Turning(DrivewayLength, 1.5f),
            Turning(-1, 1.5f),
            Turning(-4, 0),
            Turning(FarLane - NearLane, -4),
            Road(FarLane, -RoadReach),
        ]),
        [EnStaticPathType.busIn] = new([Road(NearLane, -RoadReach * 0.7f), BusStop]),
        [EnStaticPathType.busOut] = new([BusStop, Road(NearLane, RoadReach)]),
        [EnStaticPathType.driveToUp] = new([Road(NearLane, -RoadReach), Road(NearLane, RoadReach)]),
        [EnStaticPathType.driveToDown] = new([Road(FarLane, RoadReach), Road(FarLane, -RoadReach)]),
    };

    /// <summary>
    /// Store and Restaurant have a fixed way here, though PathNodeController.GetPathType gives none
    /// for them. A kind that is not listed gives none, and so an empty way.
    /// </summary>
    public static EnStaticPathType GetStaticPathType(BuildingKind kind) =>
        kind switch
        {
            BuildingKind.Train => EnStaticPathType.field,
            BuildingKind.Store => EnStaticPathType.shop,
            BuildingKind.Restaurant => EnStaticPathType.eat,
            BuildingKind.Gym => EnStaticPathType.Gym,
            BuildingKind.Tactical => EnStaticPathType.tactical,
            BuildingKind.Lounge => EnStaticPathType.rest,
            BuildingKind.HotSprings => EnStaticPathType.pool,
            BuildingKind.Infirmary => EnStaticPathType.hosp,
            _ => EnStaticPathType.none,
        };

    /// <summary>
    /// Only none lacks an entry, and it gets the whole near lane rather than null. Callers that
    /// want no way for none must test for it first, as GetPathTo and AddPathToBuild do.
    /// </summary>
    public GPath getGPath(EnStaticPathType type) => ways.GetValueOrDefault(type, full);

    public List<Vector3> GetPathTo(EnStaticPathType type, bool isIn) =>
        type == EnStaticPathType.none ? []
        : isIn ? getGPath(type).GetInPath()
        : getGPath(type).GetOutPath();

    public List<Vector3> GetPathToBuild(BuildingKind kind, bool isIn) => GetPathTo(GetStaticPathType(kind), isIn);

    /// <summary>Adds what <see cref="GetPathToBuild"/> gives to a line.</summary>
    public void AddPathToBuild(BuildingKind kind, bool isIn, List<Vector3> line)
    {
        // For none the line is left as it was, neither cleared nor added to.
        if (GetStaticPathType(kind) is var type and not EnStaticPathType.none)
        {
            if (isIn)
                line.AddRange(getGPath(type).paths);
            else
                getGPath(type).AddOutPath(line);
        }
    }

    static Vector3 Road(float x, float z) => new(x, 0, z);

    static GPath WayInto(Facility facility) => new([Of(facility).Doorstep, Of(facility).Door]);

    /// <summary>
    /// Offsets from Driveway[0], inwards on X and along on Z. Cars come in at -1.5 and go out at
    /// 1.5, which keeps the two ways 3 apart on the driveway.
    /// </summary>
    static Vector3 Turning(float inwards, float along) => Driveway[0] + new Vector3(inwards, 0, along);
}
