namespace Vantor.Client.Ui;

/// <summary>What opening a page does to the main screen's next-match countdown.</summary>
public enum MATCH_FORECAST_TYPE
{
    None,
    Contract,
    Hide,
}

/// <summary>A screen or popup. The page manager builds it once, by its layout name, and keeps it.</summary>
public abstract class PageBase : View
{
    const float OpeningSeconds = 0.3f;

    readonly List<object?[]> queuedArgs = [];
    bool isPlayAni;
    int openedInFrame;

    /// <summary>Runs once, when the opening has played.</summary>
    public Action? Callback_open;

    /// <summary>Runs once, when the page has been hidden.</summary>
    public Action? Callback_close;

    /// <summary>Runs once, as soon as a close is accepted.</summary>
    public Action? Callback_close_immediately;

    public string PageName => LayoutName;

    public PageWrap root { get; internal set; } = null!;

    public bool IsClose
    {
        get;
        private set
        {
            if (field != value)
                (field, Moves) = (value, Moves + 1);
        }
    } = true;

    /// <summary>Counts the openings and closings of every page: which are open is walked again only after one.</summary>
    internal static int Moves { get; private set; }

    /// <summary>A popup grows into view; a full screen fades in.</summary>
    public virtual bool IsPopup => true;

    public virtual bool IsNotAni => false;

    /// <summary>Whether what lies behind is dimmed, in <see cref="color_bg"/>.</summary>
    public virtual bool IsNeedBG => IsPopup;

    public virtual Color color_bg => Theme.Scrim;

    public virtual MATCH_FORECAST_TYPE ForecastType => MATCH_FORECAST_TYPE.Contract;

    /// <summary>
    /// Whether touches go through the page to what lies beneath, as through a tip that the next touch ends. Any other
    /// page takes the touches beneath it for a moment after it closes (<see cref="ClosingShield"/>).
    /// </summary>
    public virtual bool PassesTouches => false;

    /// <summary>
    /// Whether a tap on the dimmed background presses the page's close however the page came, as it does for every
    /// popup that the queue brings: a notice that the game shows by itself after a match.
    /// </summary>
    public virtual bool TapOutsideCloses => false;

    /// <summary>False while the page is closed or still opening, when <see cref="Close"/> does nothing.</summary>
    public bool CanClose => root.Active && !IsClose && !isPlayAni;

    /// <summary>Overrides call this first, then read their arguments and fill the page.</summary>
    public virtual void Open(params object?[] args)
    {
        if (root.Active)
            return;
        root.Active = true;
        IsClose = false;
        openedInFrame = Clock.Frame;
        PlayOpenAni();
        ObserverConfig.page_open.Broadcast(PageName);
    }

    /// <summary>Override only to put a close off; tidying up belongs in <see cref="OnClose"/>.</summary>
    public virtual void Close()
    {
        if (CanClose)
            CloseNow();
    }

    public virtual void OnClickClose()
    {
        Feedback.Click();
        Close();
    }

    /// <summary>The oldest arguments that were queued for this page; empty if there are none.</summary>
    public object?[] GetCurArgs()
    {
        if (queuedArgs.Count == 0)
            return [];
        var args = queuedArgs[0];
        queuedArgs.RemoveAt(0);
        return args;
    }

    /// <summary>Forgets the queued arguments and the callbacks.</summary>
    public void Clear()
    {
        queuedArgs.Clear();
        ClearCallbacks();
    }

    public void DestroyPage() => root.Node.Destroy();

    /// <summary>A close has been accepted; the page is still shown.</summary>
    protected virtual void OnClose() { }

    /// <summary>Called whenever the page is shown.</summary>
    protected virtual void AddListener() { }

    /// <summary>Called whenever the page is hidden or destroyed.</summary>
    protected virtual void RemoveListener() { }

    protected override void OnEnable() => AddListener();

    protected override void OnDisable() => RemoveListener();

    /// <summary>False if the same arguments wait already.</summary>
    internal bool Enqueue(object?[] args)
    {
        if (queuedArgs.Any(queued => queued.SequenceEqual(args)))
            return false;
        queuedArgs.Add(args);
        return true;
    }

    /// <summary>Whether the player's latest touch began on the page since it opened.</summary>
    internal bool IsTouchedSinceOpened =>
        Input.Pointer.PressedInFrame >= openedInFrame && Input.Pointer.PressedOn?.IsUnder(root.Node) == true;

    /// <summary>
    /// Takes the page off the screen unanswered and puts its arguments first in its queue again: nothing of a close
    /// runs, neither its own tidying nor its callbacks, so that it can come again as it was.
    /// </summary>
    internal void StepBack(object?[] args)
    {
        if (IsClose)
            return;
        IsClose = true;
        queuedArgs.Insert(0, args);
        Hidden();
        ObserverConfig.page_hidden.Broadcast(PageName);
    }

    internal void ClearCallbacks() => (Callback_open, Callback_close, Callback_close_immediately) = (null, null, null);

    /// <summary>
    /// Closes even in the middle of the opening. The game's own closes call it (for a push, a reply, a clock, a page
    /// that finds nothing to show), so that none is lost; <see cref="Close"/> is the player's.
    /// </summary>
    internal void CloseNow()
    {
        if (IsClose)
            return;
        IsClose = true;
        if (!PassesTouches)
            ClosingShield.Raise(root.Node, openedInFrame);
        Log.Guard(OnClose);
        Callback.RunOnce(ref Callback_close_immediately);
        ObserverConfig.page_close.Broadcast(PageName);
        PlayHideAni();
        ObserverConfig.page_hidden.Broadcast(PageName);
    }

    void PlayOpenAni()
    {
        root.OpenBlockTouch();
        isPlayAni = true;
        if (IsNotAni)
        {
            openCallback();
            return;
        }
        root.canvasGroup.Alpha = 0;
        var fade = root.canvasGroup.FadeTo(1, OpeningSeconds).Eased(Ease.Linear);
        if (IsPopup)
            Node.LocalScale = Vector3.UnitZ;
        var opening = IsPopup ? Node.ScaleTo(1, OpeningSeconds).Eased(Ease.OutBack) : fade;
        opening.InRealTime().OnComplete(openCallback);
    }

    void openCallback()
    {
        root.CloseBlockTouch();
        isPlayAni = false;
        Callback.RunOnce(ref Callback_open);
    }

    void PlayHideAni()
    {
        Hidden();
        Callback.RunOnce(ref Callback_close);
    }

    void Hidden()
    {
        Node.StopTweens();
        root.canvasGroup.StopFade();
        root.CloseBlockTouch();
        isPlayAni = false;
        root.Active = false;
    }
}
