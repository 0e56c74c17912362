namespace Vantor.Engine.World;

/// <summary>A world of its own: the cameras under it see only what is under it, and no other camera does.</summary>
public sealed class Studio() : Node("studio")
{
    static readonly List<Visual> outside = [];
    readonly List<Visual> inside = [];
    int checkedIn = -1;
    bool watched;

    /// <summary>Whether a camera under it draws in this frame. What moves only to be seen may rest meanwhile.</summary>
    internal bool IsWatched
    {
        get
        {
            if (checkedIn == Clock.Frame)
                return watched;
            (checkedIn, watched) = (Clock.Frame, false);
            foreach (var camera in Camera.Shown)
                watched |= camera.Enabled && camera.GetAbove<Studio>() == this;
            return watched;
        }
    }

    internal static List<Visual> VisualsAround(Node node) => node.GetAbove<Studio>()?.inside ?? outside;

    /// <summary>The studio that the node is in, if any: as <c>GetAbove</c>, without looking through components.</summary>
    internal static Studio? Around(Node node)
    {
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above is Studio studio)
                return studio;
        }
        return null;
    }
}
