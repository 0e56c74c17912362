namespace Vantor.Client.Tips;

/// <summary>
/// Shows toasts over whatever is on the screen, the newest lowest. A text that is already showing is shown once, for
/// its whole time again; the stack keeps clear of the texts and buttons of the dialog or page in front, and of its
/// panels where there is room for that.
/// </summary>
[GlobalManager(GlobalManagerAttribute.Service + 10)]
public sealed class FlyMsgManager : SingletonComponent<FlyMsgManager>
{
    const float RestackDelay = 0.1f;

    // How long the stack takes to move to its new place when what is in front changes under it.
    const float MoveSeconds = 0.2f;

    // A page that has grown less than this far into view tells too little of where its texts will stand.
    const float LeastGrown = 0.05f;

    readonly Canvas FlyMsgPanel = new Canvas(CanvasOrder.Toasts).Untouchable();
    readonly Widget stack = new Widget().Fill();
    readonly List<FlyMsgEffect> itemList = [];

    // The screen that each toast was first drawn over, and the screen in front in the last frame.
    readonly Dictionary<FlyMsgEffect, int> shownOver = [];
    Node? lastFront;
    bool wasOpening;
    int screens;
    int screen;

    // Whether a frame has drawn the stack in its place since the first toast came, and the place that it stands at or
    // moves to.
    bool placed;
    float destination;

    // The heights that the grounds' signs and counters took up as the stack came in: it keeps clear of them where there
    // is room, as of the panels, and does not chase them as the camera and the gains move.
    readonly List<(float Bottom, float Top)> signs = [];

    /// <summary>
    /// Whether what is in front leaves the resting toasts no place clear of its texts and buttons, so that they stand
    /// where they cover the least of them.
    /// </summary>
    public bool IsCramped { get; private set; }

    /// <summary>The live toasts, oldest first.</summary>
    internal IReadOnlyList<FlyMsgEffect> Toasts => itemList;

    /// <summary>Shows a translated text, which rests for <paramref name="delay"/> seconds before it rises away.</summary>
    public void PlayFlyMsg(string msg, float delay) => OnReceiveFlyText(msg, delay);

    /// <inheritdoc cref="PlayFlyMsg"/>
    public void OnReceiveFlyText(string _msg, float delay)
    {
        if (itemList.Find(toast => toast.Message == _msg) is { } same)
        {
            same.Rewind();
            Show(same, _msg, delay);
            return;
        }
        var toast = Pool.Take<FlyMsgEffect>(stack);
        toast.Widget.Offset = default;
        itemList.Add(toast);
        WakeSteps();
        Show(toast, _msg, delay);
        // The new toast takes its place below the others at once, as it would otherwise show over the last one until
        // the restack; the first shows where it is to stand, not where the last one stood.
        fixItemsPostion();
        if (itemList.Count == 1)
        {
            placed = false;
            Place();
        }
        After(RestackDelay, fixItemsPostion);
    }

    /// <summary>Translates a text and hands it to the main screen's scrolling banner.</summary>
    public void PlayMoveMsg(string msg) =>
        ObserverConfig.play_move_msg.Broadcast(LanguageManager.GetLanguageString(msg));

    protected override void OnWake()
    {
        base.OnWake();
        Node.Add(FlyMsgPanel.Add(stack));
    }

    // Late in the frame, once the pages, boxes and tweens of this frame have had their turn, and with what they show
    // laid out, so that the frame that first draws something in front draws the stack clear of it.
    protected override void OnLateStep()
    {
        // With no toast it has nothing to place until the next is shown.
        if (itemList.Count == 0)
        {
            SleepSteps();
            return;
        }
        UiSystem.Layout();
        // A toast is shown for the screen in front in the first frame that draws it.
        screen = Front();
        foreach (var toast in itemList)
            shownOver.TryAdd(toast, screen);
        Place();
        placed = true;
    }

    // The stack is placed anew in every frame for what is in front now, whichever way it came: a page opened or
    // closed, a message box, the grounds back, a list scrolled. It stands where it is to be, or moves there.
    void Place()
    {
        if (itemList.Count == 0)
            return;
        // The stack is placed for the toasts that rest; those that leave rise from where they are.
        float height = 0;
        float width = 0;
        foreach (var toast in itemList)
        {
            width = MathF.Max(width, toast.GetWidth());
            if (!toast.IsLeaving)
                height = MathF.Max(height, toast.Widget.Offset.Y + toast.GetHeight());
        }
        if (width <= 0 || InFront(width) is not var (controls, listed, panels))
            return;
        if (!placed)
            WorldSigns(width, signs);
        List<(float Bottom, float Top)> covered = [.. controls, .. listed];
        if (height > 0)
        {
            float bottom = ToastPlace.Bottom(
                Screen.Size.Y,
                height,
                controls,
                [.. panels, .. signs],
                FlyMsgEffect.Rise,
                listed
            );
            // The screen that has come in front leaves the toasts no place clear of its texts: those that were shown
            // over another keep out of sight while it opens, and go once it has, rather than cover what the player has
            // turned to.
            bool clear = ToastPlace.IsClear(bottom, bottom + height, covered);
            IsCramped = !clear;
            bool opening =
                PageManager.Exists && PageManager.Instance.GetFrontPage() is { IsClose: false, CanClose: false };
            foreach (var toast in itemList.ToList())
            {
                toast.IsOutOfSight = !clear && shownOver.GetValueOrDefault(toast, screen) != screen;
                if (toast.IsOutOfSight && !opening)
                    toast.Finish();
            }
            if (itemList.Count == 0)
                return;
            MoveTo(bottom, covered);
        }
        // Those that leave rise only as far as what is in front above them lets them, and no higher than the older
        // toasts above them have risen; one that something in front has come over goes at once.
        List<FlyMsgEffect> toasts = [.. itemList];
        foreach (var (i, toast) in toasts.Index().Where(static each => each.Item.IsLeaving))
        {
            var (bottom, top) = Span(toast, stack.Offset.Y);
            if (ToastPlace.RiseRoom(bottom, top, FlyMsgEffect.Rise, covered) is not { } room)
            {
                toast.Finish();
                continue;
            }
            foreach (var older in toasts.Take(i).Where(itemList.Contains))
                room = MathF.Min(room, Span(older, stack.Offset.Y).Bottom + older.Lifted - top);
            toast.RiseAtMost(room);
        }
    }

    // Moves the stack so that its lower edge stands at this height: at once until a frame has drawn the first toast,
    // and after that by a slide, a short move that the eye follows where a jump would read as a new toast, unless its
    // way passes over a text or a button, where it jumps.
    void MoveTo(float bottom, List<(float Bottom, float Top)> covered)
    {
        float target = bottom + itemList[^1].GetHeight() / 2;
        if (placed && MathF.Abs(target - destination) < 1)
        {
            // What has come in on the rest of its way, as it slides, makes the stack jump there.
            float now = stack.Offset.Y;
            if (!itemList.TrueForAll(toast => IsClearOnTheWay(toast, now, destination, covered)))
            {
                Tween.StopAll(stack);
                stack.Offset = new(0, destination);
            }
            return;
        }
        float from = stack.Offset.Y;
        bool slides = placed && itemList.TrueForAll(toast => IsClearOnTheWay(toast, from, target, covered));
        destination = target;
        Tween.StopAll(stack);
        if (slides)
            stack.SlideYTo(target, MoveSeconds).InRealTime();
        else
            stack.Offset = new(0, target);
    }

    static bool IsClearOnTheWay(FlyMsgEffect toast, float from, float to, List<(float Bottom, float Top)> covered)
    {
        var (bottom, top) = Span(toast, MathF.Min(from, to));
        float way = MathF.Abs(to - from);
        return ToastPlace.IsClear(bottom + toast.Lifted, top + toast.Lifted + way, covered);
    }

    // The heights that a toast takes up with the stack at this height, before it rises.
    static (float Bottom, float Top) Span(FlyMsgEffect toast, float stackHeight)
    {
        float middle = stackHeight + toast.Widget.Offset.Y;
        return (middle - toast.GetHeight() / 2, middle + toast.GetHeight() / 2);
    }

    void Show(FlyMsgEffect toast, string msg, float delay) =>
        toast.ShowFlyMsg(
            msg,
            delay,
            () =>
            {
                itemList.Remove(toast);
                shownOver.Remove(toast);
                toast.RecylseToPool();
            }
        );

    // The screen that the player is on, counted on from the first: the page in front that is not closing, or none over
    // the grounds or a match, and a page opened again, as one club's page for another's. A message box over it belongs to it, as the
    // toast that follows its button does.
    int Front()
    {
        var page = PageManager.Exists ? PageManager.Instance.GetFrontStayingPage() : null;
        bool opening = page is { CanClose: false };
        if (page?.Node != lastFront || opening && !wasOpening)
            screens++;
        (lastFront, wasOpening) = (page?.Node, opening);
        return screens;
    }

    void fixItemsPostion()
    {
        // A long frame can bring the restack round before the new toasts were ever laid out.
        FlyMsgPanel.LayoutNow();
        float height = 0;
        foreach (var toast in Enumerable.Reverse(itemList))
        {
            toast.Widget.Offset = new(0, height);
            height += toast.GetHeight();
        }
    }

    // The heights that what is in front takes up, across the middle of the screen as wide as the stack, with its texts
    // and buttons and with its panels: all that is drawn in front of the last shade that the player sees, a message
    // box or page over one, all of the grounds or a match, and what shows round a page without one, or one whose
    // shade is still fading in. A panel as tall as the screen is a backdrop, which only its texts take up; the
    // tutorial's speaking figure counts as a panel. A button that holds more than one text is a row, and one taller
    // than a control a tile: their texts count. Those in a list that clips them are listed apart. The message box or
    // page in front, while it is still growing or fading into view, is measured as it will stand, so that the stack
    // moves once; none while it is too small yet to tell.
    static (
        List<(float Bottom, float Top)> Controls,
        List<(float Bottom, float Top)> Listed,
        List<(float Bottom, float Top)> Panels
    )? InFront(float width)
    {
        List<(float Bottom, float Top)> controls = [];
        List<(float Bottom, float Top)> listed = [];
        List<(float Bottom, float Top)> panels = [];
        var front = MsgBoxManager.Exists ? MsgBoxManager.Instance.Front : null;
        var page = front is null && PageManager.Exists ? PageManager.Instance.GetFrontPage() : null;
        front ??= page?.Node;
        // The fade of a page that is still opening.
        var opening = page is { IsClose: false, CanClose: false } ? page.root.canvasGroup : null;
        var grown = front as Widget;
        float scale = grown?.LocalScale.Y ?? 1;
        if (scale < LeastGrown)
            return null;
        List<Widget> drawn =
        [
            .. UiSystem
                .DrawnCanvases()
                .Where(static canvas => canvas.Order < CanvasOrder.Toasts)
                .SelectMany(static canvas => canvas.GetBelow<Widget>()),
        ];
        float backdrop = Screen.Size.Y * 0.9f;
        float half = width / 2 + ToastPlace.Gap;
        foreach (var widget in drawn.Skip(drawn.FindLastIndex(IsShade) + 1))
        {
            bool shows = widget is Label label
                ? label.Text.Length > 0
                : widget.Skin is not null || widget is Button || IsHand(widget) || IsFigure(widget);
            if (!shows || !widget.IsLive || !IsSeen(widget, opening))
                continue;
            if (Unclipped(widget) is not { } seen)
                continue;
            // A part of a page that grows into view sweeps from where it is drawn now to where it will stand.
            var rect =
                scale == 1 || grown is null || !widget.IsUnder(grown)
                    ? seen
                    : Around(seen, Grown(seen, grown.CanvasPosition, scale));
            if (rect.Max.X < -half || rect.Min.X > half || rect.Width <= 0 || rect.Height <= 0)
                continue;
            if (widget is Label || IsHand(widget) || widget is Button { ShowsFeedback: true } && IsControl(widget))
                (IsListed(widget) ? listed : controls).Add((rect.Min.Y, rect.Max.Y));
            else if ((widget.Skin is not null || IsFigure(widget)) && rect.Height < backdrop)
                panels.Add((rect.Min.Y, rect.Max.Y));
        }
        return (controls, listed, panels);
    }

    // The signs and counters that stand over the grounds, across the middle of the screen as wide as the stack, but
    // not the gains that rise above them and go; none where a page or a shade hides the grounds.
    static void WorldSigns(float width, List<(float Bottom, float Top)> spans)
    {
        spans.Clear();
        if (UiSystem.CoversScreen)
            return;
        foreach (var canvas in UiSystem.DrawnCanvases().Where(static canvas => canvas.Order < CanvasOrder.Toasts))
            if (canvas.GetBelow<Widget>().Any(IsShade))
                return;
        float half = width / 2 + ToastPlace.Gap;
        foreach (
            var canvas in UiSystem
                .DrawnFloatingCanvases()
                .Where(static canvas => canvas.Order == CanvasOrder.WorldLabels)
        )
        foreach (var widget in canvas.GetBelow<Widget>())
        {
            bool shows = widget is Label label ? label.Text.Length > 0 : widget is Button;
            if (!shows || !widget.IsLive || !IsSeen(widget, null) || Unclipped(widget) is not { } rect)
                continue;
            if (rect.Max.X >= -half && rect.Min.X <= half)
                spans.Add((rect.Min.Y, rect.Max.Y));
        }
    }

    // A pointing hand shows the player where to tap: the stack keeps clear of it as of a button.
    static bool IsHand(Widget widget) => widget is Picture { Name: GuideLayer_hand.HandName };

    // The tutorial's speaker stands over what it talks of: the stack keeps clear of its figure as of a panel.
    static bool IsFigure(Widget widget) => widget is WorldView { Name: GuideLayerBase.FigureName };

    // A shade at least this opaque puts what is behind it out of sight, as far as the stack is concerned.
    const float Shade = 0.3f;

    // A panel or picture that fills the screen and hides what is behind it: the ground of a page, the shade behind a
    // dialog. One that is still fading in lets what is behind it show.
    static bool IsShade(Widget widget)
    {
        if (!widget.IsLive || widget.Skin is null && widget is not Picture and not Box)
            return false;
        var rect = widget.CanvasRect;
        if (rect.Width < Screen.Size.X * 0.9f || rect.Height < Screen.Size.Y * 0.9f)
            return false;
        float alpha = widget.Color.A;
        for (Node? shown = widget; shown is not null; shown = shown.Parent)
            alpha *= shown is Widget { Alpha: var part } ? Math.Clamp(part, 0, 1) : 1;
        return alpha >= Shade;
    }

    // A row of a list that clips it, which the player can scroll.
    static bool IsListed(Widget widget)
    {
        for (var around = widget.Parent; around is not null and not Canvas; around = around.Parent)
        {
            if (around is Widget { Clips: true })
                return true;
        }
        return false;
    }

    // The part of a widget that the lists around it leave on the screen: a row scrolled out of sight takes up none. A
    // text takes up where its letters are, which a short one in a tall box leaves free.
    static Rect? Unclipped(Widget widget)
    {
        var rect = widget is Label { InkRect: { } ink } ? ink : widget.CanvasRect;
        for (var around = widget.Parent; around is not null and not Canvas; around = around.Parent)
        {
            if (around is Widget { Clips: true } clip)
                rect = rect.Intersection(clip.CanvasRect);
        }
        return rect.Width > 0 && rect.Height > 0 ? rect : null;
    }

    // A button taller than this is a tile, such as a shop's goods, whose picture a toast may cover but not its texts.
    const float TallestControl = 120;

    static bool IsControl(Widget button) =>
        button.GetBelow<Label>().Count(label => label.Text.Length > 0 && label.IsLive) <= 1
        && button.CanvasRect.Height <= TallestControl;

    static bool IsSeen(Widget widget, Widget? opening)
    {
        for (Node? shown = widget; shown is not null; shown = shown.Parent)
        {
            if (shown is Widget { Alpha: <= 0 } && shown != opening)
                return false;
        }
        return true;
    }

    static Rect Around(Rect a, Rect b) => new(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    // Where a part of a page that grows into view from its pivot will stand once it has grown.
    static Rect Grown(Rect rect, Vector2 pivot, float scale) =>
        new(pivot + (rect.Min - pivot) / scale, pivot + (rect.Max - pivot) / scale);
}
