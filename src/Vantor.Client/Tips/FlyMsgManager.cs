namespace Vantor.Client.Tips;

/// <summary>
/// Shows toasts over whatever is on the screen, the newest lowest. A text that is already showing is shown once, for
/// its whole time again; the stack keeps clear of the texts and panels of the dialog in front.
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
        float newest = itemList[^1].GetHeight();
        float height = 0;
        foreach (var toast in itemList)
            height += toast.GetHeight();
        float target = ToastPlace.Bottom(Screen.Size.Y, height, TextsInFront()) + newest / 2;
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

    // The heights that the message box or page in front takes up with its texts and its panels; none over the grounds.
    // A panel as tall as the screen is a backdrop, which only its texts take up.
    static IEnumerable<(float Bottom, float Top)> TextsInFront()
    {
        var front = MsgBoxManager.Exists ? MsgBoxManager.Instance.Front : null;
        front ??= PageManager.Exists ? PageManager.Instance.GetFrontPage()?.Node : null;
        if (front is null)
            yield break;
        float backdrop = Screen.Size.Y * 0.9f;
        foreach (var widget in front.GetBelow<Widget>())
        {
            bool shows = widget is Label label ? label.Text.Length > 0 : widget.Skin is not null;
            if (!shows || !widget.IsLive || !IsSeen(widget))
                continue;
            var rect = widget.CanvasRect;
            if (widget is Label || rect.Max.Y - rect.Min.Y < backdrop)
                yield return (rect.Min.Y, rect.Max.Y);
        }
    }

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
