namespace Vantor.Engine.World;

/// <summary>A world of its own: the cameras under it see only what is under it, and no other camera does.</summary>
public sealed class Studio() : Node("studio")
{
    static readonly List<Visual> outside = [];
    readonly List<Visual> inside = [];

    internal static List<Visual> VisualsAround(Node node) => node.GetAbove<Studio>()?.inside ?? outside;
}
