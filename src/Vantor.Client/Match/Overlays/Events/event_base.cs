namespace Vantor.Client.Match;

/// <summary>An event panel: it slides in, stays for its time, slides out and then calls back.</summary>
public abstract class event_base : Overlay
{
    protected const float showTime = 0.2f;
    protected const float closeTime = 0.1f;

    /// <summary>Where the strips with the referee or the coach lie, from the middle of the screen.</summary>
    protected const float StripY = -130;
    protected const float StripHeight = 200;

    const float GestureDelay = 0.1f;

    OneShotTimer timeSpan;
    Action? completeCallback;

    // Made with the panel, as it comes and goes at every event.
    readonly Action closed;
    readonly Action shown;
    Routine? gestureCall;
    float stay;

    protected event_base()
    {
        (closed, shown) = (Closed, () => timeSpan.Start(stay));
        KeepRoutine(ref gestureCall);
    }

    /// <summary>Runs after every close, and after the callback of that opening.</summary>
    public Action? closeCallback { get; set; }

    public void Close() => Leave().OnComplete(closed);

    /// <summary>Shows the panel for <paramref name="time"/> from the end of its entrance; an earlier callback is dropped.</summary>
    protected void Open(Tween entrance, float time, Action? callback, Action? gesture = null)
    {
        (Active, completeCallback, stay) = (true, callback, time);
        timeSpan.Stop();
        entrance.OnComplete(shown);
        StopRoutines();
        if (gesture is not null)
            After(ref gestureCall, GestureDelay, gesture);
    }

    /// <summary>Starts the way out, and gives the tween that ends it.</summary>
    protected abstract Tween Leave();

    protected override void OnStep()
    {
        if (timeSpan.GoesOff())
            Close();
    }

    /// <summary>A figure from the knees up, standing on the right end of a strip and reaching above it.</summary>
    protected static WorldView Portrait(Node figure) =>
        new WorldView(figure)
        {
            Focus = new(0, 1.5f, 0),
            ViewHeight = 2.1f,
            ModelAngles = new(0, 200, 0),
        }
            .Sized(260, 340)
            .At(Anchor.BottomRight, 0, 4);

    /// <summary>The panels, readied for their first showing.</summary>
    protected static Widget Root(params IEnumerable<Node?> content)
    {
        var root = new Widget(content).Fill().Untouchable().Hidden();
        foreach (var panel in content)
            if (panel is Widget widget)
                Ready(widget);
        // Laid out once now, hidden: its letters are shaped and its lists of children made before it first shows.
        root.LayoutNow();
        return root;
    }

    void Closed()
    {
        Active = false;
        Callback.RunOnce(ref completeCallback);
        closeCallback?.Invoke();
    }
}
