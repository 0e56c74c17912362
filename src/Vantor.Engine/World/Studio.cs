namespace Vantor.Engine.World;

/// <summary>A world of its own: the cameras under it see only what is under it, and no other camera does.</summary>
public sealed class Studio() : Node("studio")
{
    static readonly VisualList outside = new();
    static readonly List<Studio> restful = [];
    static int restCheckedIn = -1;
    static bool anyResting;

    // Room for a figure's parts from the start: a portrait's studio fills it at its first showing, in the middle of a match.
    readonly VisualList inside = new(16);
    int checkedIn = -1;
    bool watched;
    bool restsUnseen;

    static Studio() =>
        Runtime.Resetting += static () =>
        {
            restful.Clear();
            restCheckedIn = -1;
            RestChanges++;
        };

    /// <summary>
    /// Goes up whenever a studio starts or stops resting, or may have, or a component says that it may step while its
    /// studio rests: what waits for one to wake asks it.
    /// </summary>
    internal static int RestChanges { get; private set; }

    /// <summary>A resting component's answer to whether it steps meanwhile may have changed.</summary>
    internal static void AnswersChanged() => RestChanges++;

    /// <summary>
    /// Lets the world stand still while no camera draws it: then its components' steps and routines, its clips, its
    /// tweens (but for timers), its balls and its triggers wait, and each goes on from where it was once a camera draws
    /// it again. Timers, starts and what other worlds and the interface do run on. A component that must step all the
    /// same says so with <c>Component.StepsWhileResting</c>, and a tween with <c>GoesOnUnseen</c>.
    /// </summary>
    public bool RestsUnseen
    {
        get => restsUnseen;
        set
        {
            if (restsUnseen == value)
                return;
            restsUnseen = value;
            if (value && IsLive)
                restful.Add(this);
            else
                restful.RemoveSame(this);
            (restCheckedIn, RestsNow) = (-1, false);
            RestChanges++;
        }
    }

    /// <summary>It rests unseen, and no camera draws it in this frame.</summary>
    internal bool IsResting => restsUnseen && !IsWatched;

    /// <summary>As <see cref="IsResting"/>, as <see cref="AnyResting"/> found it in this frame: ask that first.</summary>
    internal bool RestsNow { get; private set; }

    /// <summary>Whether any studio rests in this frame: until one does, nothing needs to ask where it is.</summary>
    internal static bool AnyResting
    {
        get
        {
            if (restCheckedIn == Clock.Frame)
                return anyResting;
            (restCheckedIn, anyResting) = (Clock.Frame, false);
            foreach (var studio in restful)
            {
                bool rests = studio.IsResting;
                if (rests != studio.RestsNow)
                    (studio.RestsNow, RestChanges) = (rests, RestChanges + 1);
                anyResting |= rests;
            }
            return anyResting;
        }
    }

    /// <summary>
    /// Whether a camera under it draws in this frame: none does while the interface covers the screen, as it did at
    /// the last layout. What moves only to be seen may rest meanwhile.
    /// </summary>
    internal bool IsWatched
    {
        get
        {
            if (checkedIn == Clock.Frame)
                return watched;
            (checkedIn, watched) = (Clock.Frame, false);
            if (UiSystem.WasCovered)
                return false;
            foreach (var camera in Camera.Shown)
                watched |= camera.Enabled && camera.Studio == this;
            return watched;
        }
    }

    protected override void OnShown()
    {
        if (restsUnseen)
            restful.Add(this);
        restCheckedIn = -1;
        RestChanges++;
    }

    protected override void OnHidden()
    {
        restful.RemoveSame(this);
        (restCheckedIn, RestsNow) = (-1, false);
        RestChanges++;
    }

    internal static VisualList VisualsAround(Node node) => node.GetAbove<Studio>()?.inside ?? outside;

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
