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

    public List<Vector3> GetPath_static(EnStaticPathType type, bool isIn) => staticPathController.GetPathTo(type, isIn);

    public List<Vector3> GetPathToBuild_static(BuildingKind kind, bool isIn) =>
        staticPathController.GetPathToBuild(kind, isIn);

    public List<Vector3> GetPath_pathNode(Vector3 position, EnPathType type) =>
        pathNodeController.GetPathTo(position, type);

    public List<Vector3> GetPath_pathNodeToBuild(Vector3 position, BuildingKind kind) =>
        pathNodeController.GetPathToBuild(position, kind);

    public PathRoadNode GetInSceneFristRoadNode() => roadPathController.GetInSceneFristNode();

    public PathRoadNode GetNearestRoadNode(Vector3 position) => roadPathController.FindNearestNode(position);
}
