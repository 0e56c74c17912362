namespace Vantor.Engine.Ui;

public partial class Widget
{
    static readonly List<Widget> putAway = [];

    // Whether this ticking widget is under one put away, as found at the arrangement and the put-aways of then.
    (int Arrangement, int PutAways) putAwayKeptFor = (-1, -1);
    bool underPutAway;

    // A reset destroys every widget: none is left put away, and none ticks, lest the next frame find the dead ones and
    // a count of the ticking widgets taken before it include them.
    static Widget() =>
        Runtime.Resetting += static () =>
        {
            putAway.Clear();
            PutAwayChanges++;
            ticking.Clear();
        };

    /// <summary>
    /// Set while the widget and all that it holds are put away where nobody sees them, as a scene's interface is
    /// behind another scene. Their tweens (but for timers and those that go on unseen), their ticking widgets and the
    /// steps of their components (but for those that step while resting) wait meanwhile, and go on from where they were
    /// once it is taken out again.
    /// </summary>
    public bool IsPutAway
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value)
                putAway.Add(this);
            else
                putAway.RemoveSame(this);
            PutAwayChanges++;
            // The components set aside under it wait out the rest as a resting studio's do, and come back with it.
            Component.RestAnswersChanged();
        }
    }

    /// <summary>What a tween of one of a widget's looks (its fade, its colour) is on.</summary>
    internal interface IAspect
    {
        Widget Owner { get; }
    }

    /// <summary>Whether any widget is put away: until one is, nothing needs to ask where a tween's target is.</summary>
    internal static bool AnyPutAway => putAway.Count > 0;

    /// <summary>Goes up whenever a widget is put away or taken out: what keeps an answer of <see cref="IsUnderPutAway"/> asks it.</summary>
    internal static int PutAwayChanges { get; private set; }

    /// <summary>Whether the node or one above it is a widget that is put away.</summary>
    internal static bool IsUnderPutAway(Node node)
    {
        for (Node? above = node; above is not null; above = above.Parent)
        {
            if (above is Widget { IsPutAway: true })
                return true;
        }
        return false;
    }

    // Asked only while some widget is put away, and walked up again only when the tree or the put-aways changed.
    bool WaitsPutAway
    {
        get
        {
            var now = (Node.Arrangement, PutAwayChanges);
            if (putAwayKeptFor != now)
                (putAwayKeptFor, underPutAway) = (now, IsUnderPutAway(this));
            return underPutAway;
        }
    }
}
