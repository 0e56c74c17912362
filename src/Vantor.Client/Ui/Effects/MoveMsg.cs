/*
 * Announcements queue up, from the play_move_msg event or a direct call, and cross the banner one
 * at a time. OnStep takes the next text only while isMoving is false; RunAcross sets that flag and
 * the slide's completion clears it, which lets the next text in or, with none waiting, hides the
 * banner.
 */
namespace Vantor.Client.Ui;

/// <summary>The banner along which announcements run, one after another.</summary>
public sealed class MoveMsg : View
{
    const float UnitsPerSecond = 128;
    const float StartDelay = 1;

    readonly Queue<string> msgList = [];
    Label text_msg = null!;
    bool isMoving;

    public void PlayMoveMsg(string text) => msgList.Enqueue(text);

    protected override void OnWake() => ObserverConfig.play_move_msg.ListenUntilDestroyed(this, PlayMoveMsg);

    protected override void OnStep()
    {
        if (!isMoving && msgList.TryDequeue(out string? text))
            RunAcross(text);
        this.Widget.Alpha = isMoving ? 1 : 0;
    }

    protected override Node Build() =>
        new Widget(text_msg = Kit.Body().OneLine().At(Anchor.Left))
            .Skin(Theme.Pill with { Radius = 0 })
            .Height(44)
            .Dock(Anchor.Top)
            .Nudged(0, GeneralUtils.IsiPhoneX() ? -354 : -310)
            .Untouchable();

    void RunAcross(string text)
    {
        (isMoving, text_msg.Text, text_msg.Width) = (true, text, Widget.Auto);
        float width = text_msg.Width = text_msg.PreferredWidth + 1;
        text_msg.Offset = new(Screen.Size.X, 0);
        // The speed is the same for any length: a text 280 wide on a screen 1000 wide covers 1280
        // units in 10 seconds, after the delay.
        text_msg
            .SlideXTo(-width, (width + Screen.Size.X) / UnitsPerSecond)
            .Delayed(StartDelay)
            .Eased(Ease.Linear)
            .InRealTime()
            .OnComplete(() => isMoving = false);
    }
}
