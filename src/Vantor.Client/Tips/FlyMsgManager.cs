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

    // How fast the stack glides to its place, per second.
    const float Glide = 12;

    readonly Canvas FlyMsgPanel = new Canvas(CanvasOrder.Toasts).Untouchable();
    readonly Widget stack = new Widget().Fill();
    readonly List<FlyMsgEffect> itemList = [];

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
        Show(toast, _msg, delay);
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

    protected override void OnStep()
    {
        if (itemList.Count == 0)
            return;
        // The stack is placed for the toasts that rest; those that leave rise from where they are.
        float height = 0;
        float width = 0;
        foreach (var toast in itemList)
        {
            if (toast.IsLeaving)
                continue;
            height = MathF.Max(height, toast.Widget.Offset.Y + toast.GetHeight());
            width = MathF.Max(width, toast.GetWidth());
        }
        if (height <= 0)
            return;
        float newest = itemList[^1].GetHeight();
        var (controls, listed, panels) = InFront(width);
        float target =
            ToastPlace.Bottom(Screen.Size.Y, height, controls, panels, FlyMsgEffect.Rise, listed) + newest / 2;
        float y = stack.Offset.Y;
        float step = 1 - MathF.Exp(-Glide * Clock.RealDelta);
        stack.Offset = new(0, MathF.Abs(target - y) < 1 ? target : y + (target - y) * step);
    }

    void Show(FlyMsgEffect toast, string msg, float delay) =>
        toast.ShowFlyMsg(
            msg,
            delay,
            () =>
            {
                itemList.Remove(toast);
                toast.RecylseToPool();
            }
        );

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

    // The heights that the message box or page in front takes up, across the middle of the screen as wide as the stack,
    // with its texts and buttons and with its panels; over the grounds or a match, those of all that is drawn. A panel
    // as tall as the screen is a backdrop, which only its texts take up. A button that holds more than one text is a
    // row, and one taller than a control a tile: their texts count. Those in a list that clips them are listed apart.
    static (
        List<(float Bottom, float Top)> Controls,
        List<(float Bottom, float Top)> Listed,
        List<(float Bottom, float Top)> Panels
    ) InFront(float width)
    {
        List<(float Bottom, float Top)> controls = [];
        List<(float Bottom, float Top)> listed = [];
        List<(float Bottom, float Top)> panels = [];
        var front = MsgBoxManager.Exists ? MsgBoxManager.Instance.Front : null;
        front ??= PageManager.Exists ? PageManager.Instance.GetFrontPage()?.Node : null;
        // Over the grounds or a match, the screens that they draw.
        IEnumerable<Node> fronts = front is null
            ? UiSystem.DrawnCanvases().Where(canvas => canvas.Order < CanvasOrder.Toasts)
            : [front];
        float backdrop = Screen.Size.Y * 0.9f;
        float half = width / 2 + ToastPlace.Gap;
        foreach (var widget in fronts.SelectMany(static front => front.GetBelow<Widget>()))
        {
            bool shows = widget is Label label ? label.Text.Length > 0 : widget.Skin is not null || widget is Button;
            if (!shows || !widget.IsLive || !IsSeen(widget))
                continue;
            if (Unclipped(widget) is not { } rect)
                continue;
            if (rect.Max.X < -half || rect.Min.X > half || rect.Width <= 0 || rect.Height <= 0)
                continue;
            if (widget is Label || widget is Button { ShowsFeedback: true } && IsControl(widget))
                (IsListed(widget) ? listed : controls).Add((rect.Min.Y, rect.Max.Y));
            else if (widget.Skin is not null && rect.Height < backdrop)
                panels.Add((rect.Min.Y, rect.Max.Y));
        }
        return (controls, listed, panels);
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

    static bool IsSeen(Widget widget)
    {
        for (Node? shown = widget; shown is not null; shown = shown.Parent)
        {
            if (shown is Widget { Alpha: <= 0 })
                return false;
        }
        return true;
    }
}
