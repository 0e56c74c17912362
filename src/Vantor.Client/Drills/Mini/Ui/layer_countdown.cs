/*
 * Counts a drill in and then hands control back through a callback. Show resets the clock and the
 * layer's texts; OnStep turns the remaining time into a number, changes the picture and asks
 * PlayNumber for its effect. At the end the layer hides itself and runs the callback, with which
 * MiniGameScene starts the game.
 */
namespace Vantor.Client.Drills;

/// <summary>3, 2, 1 over the drill, with its name and how to play it.</summary>
public sealed partial class layer_countdown : View
{
    /// <summary>
    /// Whole seconds are cut off, so 3.98 shows 3 and 0.99 ends the count: starting at 4 gives each
    /// number about one second.
    /// </summary>
    const float Start = 4;
    const string countdown_1 = "img_smallGame_117";
    const string countdown_2 = "img_smallGame_118";
    const string countdown_3 = "img_smallGame_119";

    Action? countdownCallback;
    public float time { get; private set; }
    public bool countdownIsPlaying { get; private set; }

    public void Show(string gameName, Action? callback)
    {
        countdownCallback = callback;
        Active = true;
        text_gameName.Text = gameName;
        (time, shown, countdownIsPlaying) = (Start, 0, false);
        // Without a booking or its table row, the tip keeps its earlier text.
        if (
            DrillManager.Instance.CurTrainMiniGame is { } booking
            && DrillsTable.Instance.GetDrillsDefine(booking.ConfId) is { } row
        )
            text_tip.Text = GameText.GetSmallGameTip(row.Type);
    }

    // The number on the image, so that each number starts its effect once.
    int shown;

    protected override void OnStep()
    {
        if (time <= 0)
            return;
        time -= Clock.Delta;
        int n = (int)time;
        if (n is >= 1 and <= 3)
        {
            if (n != shown)
            {
                shown = n;
                img_countdown.SetSprite(
                    n switch
                    {
                        3 => countdown_3,
                        2 => countdown_2,
                        _ => countdown_1,
                    }
                );
                img_countdown.Sized(CountdownSize);
            }
            PlayNumber();
            return;
        }
        if (n < 1)
        {
            // Zero makes later steps return at once. Time and Active are settled before the
            // callback runs, so it finds the countdown already over.
            time = 0;
            Active = false;
            Callback.RunOnce(ref countdownCallback);
        }
    }

    // A number pops in, waits, then grows away while it fades; another starts only once it has ended.
    void PlayNumber()
    {
        // OnStep calls this every frame while a number is up, so the flag keeps a running effect
        // from being restarted.
        if (countdownIsPlaying)
            return;
        countdownIsPlaying = true;
        img_countdown.StopAllTweens();
        img_countdown.LocalScale = Vector3.Zero;
        img_countdown.Alpha = 1;
        SoundController.Instance.PlaySound(EnSound.countdown);
        new Sequence(this)
            .Then(img_countdown.ScaleTo(1, 0.5f).Eased(Ease.OutBounce))
            .Hold(0.2f)
            .Then(img_countdown.ScaleTo(20, 0.3f).Eased(Ease.InCubic))
            .With(img_countdown.FadeTo(0, 0.5f))
            .Then(() =>
            {
                // Scale zero keeps the picture out of sight until the next effect, which clearing
                // the flag allows.
                img_countdown.LocalScale = Vector3.Zero;
                countdownIsPlaying = false;
            });
    }
}
