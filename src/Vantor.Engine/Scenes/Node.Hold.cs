namespace Vantor.Engine.Scenes;

public partial class Node
{
    static readonly List<Node> holders = [];
    bool holdsTime;

    /// <summary>
    /// Stops the subtree's time while set: the steps of its components, their routines and the tweens of what is in it
    /// wait, timers too, and each goes on from where it was once it is cleared. A hiding meanwhile ends none of its
    /// routines, so that what is put out of sight and held for a while comes back as it was.
    /// </summary>
    public bool HoldsTime
    {
        get => holdsTime;
        set
        {
            if (holdsTime == value)
                return;
            holdsTime = value;
            if (value)
                holders.Add(this);
            else
            {
                holders.Remove(this);
                if (!IsHeld)
                    EndRoutinesOfHidden(this);
            }
        }
    }

    // What was hidden while held and is hidden still ends its routines now, as the hiding would have.
    static void EndRoutinesOfHidden(Node node)
    {
        foreach (var component in node.components)
        {
            if (!component.IsRunning)
                component.StopRoutines();
        }
        foreach (var child in node.children)
            EndRoutinesOfHidden(child);
    }

    /// <summary>Whether any node holds its time: until one does, nothing needs to ask whether it is held.</summary>
    internal static bool AnyHolds => holders.Count > 0;

    /// <summary>Whether it or an ancestor holds its time. Ask it only once <see cref="AnyHolds"/>.</summary>
    internal bool IsHeld
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                if (node.holdsTime)
                    return true;
            }
            return false;
        }
    }

    internal static void ResetHolds() => holders.Clear();
}
