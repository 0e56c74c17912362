namespace Vantor.Client.Grounds;

/// <summary>Every way across the grounds, worked out from the <see cref="SitePlan"/>. Each list handed out is the caller's own.</summary>
public sealed class PathController
{
    PathController() => pathNodeController = new(roadPathController);

    public static PathController Instance { get; } = new();

    public StaticPathController staticPathController { get; } = new();
    public RoadPathController roadPathController { get; } = new();
    public PathNodeController pathNodeController { get; }

    public static Vector3 FixPathPos(Vector3 position) => position.Flat();

    /// <summary>
    /// The node nearest a point on the ground, found without a closure: a footballer who comes out of a building, and
    /// a walker who sets off, start from the nearest.
    /// </summary>
    public static T Nearest<T>(IReadOnlyList<T> nodes, Vector3 position, Func<T, Vector3> placeOf)
    {
        var (flat, nearest, least) = (position.Flat(), nodes[0], float.MaxValue);
        for (int i = 0; i < nodes.Count; i++)
        {
            float distance = Vector3.DistanceSquared(placeOf(nodes[i]), flat);
            if (distance < least)
                (nearest, least) = (nodes[i], distance);
        }
        return nearest;
    }

    public List<Vector3> GetPath_static(EnStaticPathType type, bool isIn) => staticPathController.GetPathTo(type, isIn);

    /// <summary>A fixed way in, as it stands: for a walk or a drive that copies it.</summary>
    public ReadOnlySpan<Vector3> Way_static(EnStaticPathType type) => staticPathController.getGPath(type).paths;

    /// <summary>Adds the fixed way out, as <see cref="GetPath_static"/> gives it, to a line.</summary>
    public void AddWayOut_static(EnStaticPathType type, List<Vector3> line)
    {
        if (type != EnStaticPathType.none)
            staticPathController.getGPath(type).AddOutPath(line);
    }

    /// <summary>The way from the hub nearest a point, as it stands: for a walk that copies it.</summary>
    public ReadOnlySpan<Vector3> Way_pathNode(Vector3 position, EnPathType type) =>
        pathNodeController.WayFrom(position, type);

    /// <summary>Puts the fixed way into or out of a building, as <see cref="GetPathToBuild_static"/> gives it, in a line.</summary>
    public void AddWayToBuild_static(BuildingKind kind, bool isIn, List<Vector3> line) =>
        staticPathController.AddPathToBuild(kind, isIn, line);

    public List<Vector3> GetPathToBuild_static(BuildingKind kind, bool isIn) =>
        staticPathController.GetPathToBuild(kind, isIn);

    public List<Vector3> GetPath_pathNode(Vector3 position, EnPathType type) =>
        pathNodeController.GetPathTo(position, type);

    public List<Vector3> GetPath_pathNodeToBuild(Vector3 position, BuildingKind kind) =>
        pathNodeController.GetPathToBuild(position, kind);

    public PathRoadNode GetInSceneFristRoadNode() => roadPathController.GetInSceneFristNode();

    public PathRoadNode GetNearestRoadNode(Vector3 position) => roadPathController.FindNearestNode(position);
}
