namespace Vantor.Client.Tips;

/// <summary>Shows toasts over whatever is on the screen, the newest lowest.</summary>
[GlobalManager(GlobalManagerAttribute.Service + 10)]
public sealed class FlyMsgManager : SingletonComponent<FlyMsgManager>
{
    const float RestackDelay = 0.1f;

    readonly Canvas FlyMsgPanel = new Canvas(CanvasOrder.Toasts).Untouchable();
    readonly List<FlyMsgEffect> itemList = [];

    /// <summary>The live toasts, oldest first.</summary>
    internal IReadOnlyList<FlyMsgEffect> Toasts => itemList;

    /// <summary>Shows a translated text, which rests for <paramref name="delay"/> seconds before it rises away.</summary>
    public void PlayFlyMsg(string msg, float delay) => OnReceiveFlyText(msg, delay);

    /// <inheritdoc cref="PlayFlyMsg"/>
    public void OnReceiveFlyText(string _msg, float delay)
    {
        var toast = Pool.Take<FlyMsgEffect>(FlyMsgPanel);
        toast.Widget.Offset = default;
        itemList.Add(toast);
        toast.ShowFlyMsg(
            _msg,
            delay,
            () =>
            {
                itemList.Remove(toast);
                toast.RecylseToPool();
            }
        );
        After(RestackDelay, fixItemsPostion);
    }

    /// <summary>Translates a text and hands it to the main screen's scrolling banner.</summary>
    public void PlayMoveMsg(string msg) =>
        ObserverConfig.play_move_msg.Broadcast(LanguageManager.GetLanguageString(msg));

    protected override void OnWake()
    {
        base.OnWake();
        Node.Add(FlyMsgPanel);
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
}
