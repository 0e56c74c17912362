using System.Runtime.InteropServices;

namespace Vantor.Client.Grounds;

public enum EnPathType
{
    none,
    toOut,
    toGym,
    toField,
    toTactical,
    toRest,
    toPool,
    toHosp,
}

/// <summary>A hub: a junction that knows the way from itself to each destination.</summary>
public sealed class PathNode(Vector3 position)
{
    public Vector3 Position => position;
    internal Dictionary<EnPathType, List<Vector3>> Ways { get; } = [];

    public List<Vector3> GetPathTo(EnPathType type) => Ways.GetValueOrDefault(type) ?? [];
}

/// <summary>Routes a walker from anywhere, by the shortest way from the nearest hub.</summary>
public sealed class PathNodeController
{
    public PathNodeController(RoadPathController roads)
    {
        var hubs = roads.nodes.ToDictionary(road => road, road => new PathNode(road.Position));
        nodes = [.. hubs.Values];
        Route(EnPathType.toOut, RoadPathController.Entrance);
        foreach (var kind in Enum.GetValues<BuildingKind>().Where(kind => GetPathType(kind) != EnPathType.none))
            Route(GetPathType(kind), SitePlan.Of((Facility)kind).Doorstep);

        void Route(EnPathType type, Vector3 goal)
        {
            var open = new PriorityQueue<(PathRoadNode Road, List<Vector3> Onward), float>();
            open.Enqueue((roads.FindNearestNode(goal), []), 0);
            while (open.TryDequeue(out var step, out float length))
            {
                List<Vector3> way = [step.Road.Position, .. step.Onward];
                if (!hubs[step.Road].Ways.TryAdd(type, way))
                    continue;
                foreach (var next in step.Road.CanToNodes)
                    open.Enqueue((next, way), length + Vector3.Distance(next.Position, way[0]));
            }
        }
    }

    public IReadOnlyList<PathNode> nodes { get; }

    public static EnPathType GetPathType(BuildingKind kind) =>
        kind switch
        {
            BuildingKind.Train => EnPathType.toField,
            BuildingKind.Gym => EnPathType.toGym,
            BuildingKind.Tactical => EnPathType.toTactical,
            BuildingKind.Lounge => EnPathType.toRest,
            BuildingKind.HotSprings => EnPathType.toPool,
            BuildingKind.Infirmary => EnPathType.toHosp,
            _ => EnPathType.none,
        };

    // A loop, as every walker who leaves asks: the first of the nearest, as a search by the least distance gives.
    public PathNode FindNearestNode(Vector3 position) =>
        PathController.Nearest(nodes, position, static node => node.Position);

    public List<Vector3> GetPathTo(Vector3 position, EnPathType type) => [.. FindNearestNode(position).GetPathTo(type)];

    /// <summary>As <see cref="GetPathTo(Vector3, EnPathType)"/>, the hub's own line, for a walk that copies it.</summary>
    public ReadOnlySpan<Vector3> WayFrom(Vector3 position, EnPathType type) =>
        CollectionsMarshal.AsSpan(FindNearestNode(position).GetPathTo(type));

    public List<Vector3> GetPathToBuild(Vector3 position, BuildingKind kind) => GetPathTo(position, GetPathType(kind));
}
