/*
 * Shows the running score of a drill and hands touches to the game logic. Show takes the pass mark
 * and the number of attempts from the booked drill's table row, and refresh relies on them when it
 * redraws the numbers, so Show has to come first. For two kinds of drill a touch also starts a
 * looping sound, which ends on release, on Close or when the view is disabled.
 */
namespace Vantor.Client.Drills;

/// <summary>While the drill runs: the score against the pass mark, the attempts left, the tap area and the cheers.</summary>
public sealed partial class layer_gaming : View
{
    static readonly Color Below = new(1, 235 / 255f, 4 / 255f);
    static readonly Color Passing = new(0, 1, 0);
    static readonly Color Full = new(1, 0, 0);

    SoundPlayer? charging;
    bool holding;
    int total;
    int limit;

    /// <summary>Whether the charging sound is on, as it is while a holding kind is held.</summary>
    public bool IsCharging => holding;

    public void Show()
    {
        Active = true;
        // Row looks the drill up anew at each read, so it is read once here. With no row both
        // numbers become 0; a row without conditions gives a pass mark of 0.
        var row = Row;
        (limit, total) = (row?.Conditions.ElementAtOrDefault(0) ?? 0, row is null ? 0 : MiniGameScene.Total(row));
        text_score.Text = "0";
        text_score.Color = Below;
        text_times.Text = $"{total}";
        text_limit.Text = $"{limit}";
    }

    public void Close()
    {
        StopCharging();
        Active = false;
    }

    public void ShowTip()
    {
        obj_tip.Active = true;
        text_tip.Text = "";
    }

    public void HideTip() => obj_tip.Active = false;

    public void refresh(int score, int miss, bool isOk)
    {
        text_score.Text = $"{score}";
        // Hits and misses both use up attempts: with a total of 10, a score of 3 and 2 misses, 5
        // are left.
        text_times.Text = $"{total - miss - score}";
        // With a limit of 6 and a total of 10, scores 0 to 5 are Below, 6 to 9 are Passing and 10
        // is Full.
        text_score.Color =
            score < limit ? Below
            : score < total ? Passing
            : Full;
        Pulse(text_score);
        Pulse(text_times);
        if (isOk)
            Cheer();
    }

    /// <summary>
    /// May be called when nothing is playing: the null check skips the stop, and clearing the field
    /// keeps a later call from stopping the same player twice.
    /// </summary>
    public void StopCharging()
    {
        holding = false;
        charging?.Stop();
        charging = null;
    }

    protected override void OnStart() => HideTip();

    /// <summary>
    /// Covers a view that is switched off while a finger is still down, when the loop must not
    /// depend on a release.
    /// </summary>
    protected override void OnDisable() => StopCharging();

    static Conf.DrillsDefine? Row =>
        DrillManager.Instance.CurTrainMiniGame is { } booking
            ? DrillsTable.Instance.GetDrillsDefine(booking.ConfId)
            : null;

    /// <summary>
    /// A missing row gives null, which matches neither constant, so the result is false.
    /// </summary>
    static bool Charges => Row?.SmallGametype is (uint)MiniGameSelection.YuanShe or (uint)MiniGameSelection.ChuanZhong;

    public void OnTouchDown()
    {
        MiniGameScene.Instance?.miniGameLogic.Clicked();
        // The holding check keeps a second press from starting another loop and losing the
        // reference to the first.
        if (Charges && !holding)
            (holding, charging) = (true, SoundController.Instance.PlaySound_loop(EnSound.accumulate));
    }

    public void OnTouchUp()
    {
        MiniGameScene.Instance?.miniGameLogic.Released();
        StopCharging();
    }

    public void OnClick() { }

    static void Pulse(Label text)
    {
        // Scores can change faster than the 0.8 seconds of a pulse. The old one is stopped so that
        // two do not fight over the scale, and the new one ends at 1 from wherever it began.
        text.StopAllTweens();
        new Sequence(text).Then(text.ScaleTo(2, 0.4f)).Then(text.ScaleTo(1, 0.4f));
    }

    void Cheer()
    {
        text_say.Text = GameText.GetSmallGameSay(Row?.SmallGametype ?? 0);
        // Stops the tweens of an earlier cheer before the label goes back to its hidden starting
        // pose, so they cannot pull it away again.
        text_say.StopAllTweens();
        text_say.LocalScale = Vector3.Zero;
        text_say.Offset = new(Screen.Size.X, -SayHeight);
        text_say.Alpha = 0;
        text_say.ScaleTo(1, 1).Eased(Ease.OutElastic);
        text_say.FadeTo(1, 1);
        // The slide takes 0.9 seconds, then the label holds for 1.5, fades for 0.3 and is parked
        // off screen again, about 2.7 seconds in all.
        text_say
            .SlideTo(new(0, SayHeight), 0.9f)
            .Eased(Ease.OutBack)
            .OnComplete(() =>
                new Sequence(text_say)
                    .Hold(1.5f)
                    .Then(text_say.FadeTo(0, 0.3f))
                    .Then(() => text_say.Offset = new(Screen.Size.X, -SayHeight))
            );
    }
}
