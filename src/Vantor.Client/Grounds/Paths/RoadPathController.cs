namespace Vantor.Client.Grounds;

/// <summary>A place where paths meet or pass a door.</summary>
public sealed class PathRoadNode(Vector3 position)
{
    public Vector3 Position => position;
    public List<PathRoadNode> CanToNodes { get; } = [];

    /// <summary>The shop whose door is here, if any.</summary>
    public BuildingKind? BuildType { get; set; }

    public PathRoadNode GetNextMoveNode() => Rng.Pick(CanToNodes);
}

/// <summary>The paths inside the fence as a graph, for strolling.</summary>
public sealed class RoadPathController
{
    public RoadPathController()
    {
        var byPlace = new Dictionary<Vector3, PathRoadNode>();
        foreach (var line in SitePlan.Paths)
        {
            var stops = line.Where(point => point.X >= Entrance.X).Select(NodeAt).ToList();
            foreach (var (one, next) in stops.Zip(stops.Skip(1)))
            {
                one.CanToNodes.Add(next);
                next.CanToNodes.Add(one);
            }
        }
        foreach (var shop in (ReadOnlySpan<BuildingKind>)[BuildingKind.Store, BuildingKind.Restaurant])
            byPlace[SitePlan.Of((Facility)shop).Doorstep].BuildType = shop;
        nodes = [.. byPlace.Values];

        // All on the one straight path behind the fence, where every way in ends.
        fristNodes = [.. nodes.Where(node => node.Position.X == Entrance.X)];

        PathRoadNode NodeAt(Vector3 point) =>
            byPlace.TryGetValue(point, out var node) ? node : byPlace[point] = new(point);
    }

    /// <summary>The junction just inside the gate.</summary>
    public static Vector3 Entrance => SitePlan.Of(Facility.Train).Doorstep;

    public IReadOnlyList<PathRoadNode> nodes { get; }
    public IReadOnlyList<PathRoadNode> fristNodes { get; }

    public PathRoadNode GetInSceneFristNode() => Rng.Pick(fristNodes);

    public PathRoadNode FindNearestNode(Vector3 position) =>
        PathController.Nearest(nodes, position, static node => node.Position);
}
