/*
 * Plays the intro's steps in turn over the stadium and ends by handing over to the match. Begin
 * queues a step with WaitThen, OnStep runs it when the timer goes off, and the step's callback
 * queues the next one. Masks go with the changes of view after the third and fourth steps. The
 * last step and the skip button both end in jump, while Close stops without the hand-over; both
 * clear isPlaying, which keeps a queued step from starting.
 */
namespace Vantor.Client.Match;

/// <summary>The show before the kick-off: five captioned steps over the stadium, ending in the hand-over to the feed.</summary>
public sealed class Canvas_before : Overlay
{
    const float OpeningPause = 1;
    const float Pause = 0.5f;
    const float MaskSeconds = 0.2f;
    const int StandsView = 2;
    const int TrophyView = 3;

    readonly BeforeStep1 step_1 = Layouts.Create<BeforeStep1>();
    readonly BeforeStep2 step_2 = Layouts.Create<BeforeStep2>();
    readonly BeforeStep3 step_3 = Layouts.Create<BeforeStep3>();
    readonly BeforeStep4 step_4 = Layouts.Create<BeforeStep4>();
    readonly BeforeStep5 step_5 = Layouts.Create<BeforeStep5>();

    Widget obj_jump = null!;
    OneShotTimer stopTime;
    /// <summary>
    /// The one action waiting on stopTime; WaitThen replaces both together.
    /// </summary>
    Action? nextAction;
    SoundPlayer? yanhuaSound;
    SoundPlayer? audienceSound;
    SoundPlayer? airshipSound;

    /// <summary>False once the last mask has begun, so that the hand-over happens only once.</summary>
    bool isPlaying;

    static MatchManager Manager => MatchManager.Instance;

    static MatchCameraController Cameras => MatchCameraController.Instance;

    /// <summary>Starts at a step from 1 to 5.</summary>
    public void Begin(int step = 1)
    {
        isPlaying = obj_jump.Active = true;
        Action[] steps = [PlayStep1, PlayStep2, PlayStep3, PlayStep4, PlayStep5];
        // The step counts from 1 and the array from 0. A number outside 1 to 5 gives null, and
        // OnStep then has nothing to run.
        WaitThen(OpeningPause, steps.ElementAtOrDefault(step - 1));
        Manager.yanhua.PlayerYanhua();
        // Steps 4 and 5 play inside the stadium. Starting there passes over the mask after step 3
        // that would have called GoInside, so it is called here.
        if (step > 3)
            GoInside(step == 4 ? StandsView : TrophyView);
    }

    /// <summary>Ends the intro at once, without the hand-over.</summary>
    public void Close()
    {
        // While the intro still plays, HandOver has not switched the music yet, so it is done
        // here.
        if (isPlaying)
            PVEScene.Instance.SwitchMusic(EnMusic.ambient);
        isPlaying = false;
        Manager.Ui.CloseMask();
        LeaveStadiumView();
    }

    public void StopLoopSound()
    {
        StopFireworkSounds();
        Stop(ref audienceSound);
    }

    protected override void OnStep()
    {
        // A timer left running by jump or Close comes to nothing, because isPlaying is false by
        // then.
        if (stopTime.GoesOff() && isPlaying)
            nextAction?.Invoke();
    }

    protected override Node Build() =>
        new Widget(
            step_1,
            step_2,
            step_3,
            step_4,
            step_5,
            obj_jump = Kit.Secondary("跳过", jump)
                .WithIcon(Glyph.FastForward)
                .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
                .Hidden()
        ).Fill();

    /// <summary>
    /// Takes the field by reference and empties it, so stopping twice is harmless: GoInside and
    /// later LeaveStadiumView both stop the fireworks.
    /// </summary>
    static void Stop(ref SoundPlayer? sound)
    {
        sound?.Stop();
        sound = null;
    }

    /// <summary>
    /// The first callback holds the changes to the scene, the second what follows them, such as the
    /// next step's wait or HandOver.
    /// </summary>
    static void PlayMask(Action callback, Action completeCallback) =>
        Manager.Ui.ShowMask(MaskSeconds, callback, completeCallback);

    static void HandOver()
    {
        Manager.Ui.ShowWait(true);
        Manager.curMatchHandler?.Enter();
        PVEScene.Instance.SwitchMusic(EnMusic.ambient);
    }

    void WaitThen(float seconds, Action? next)
    {
        stopTime.Start(seconds);
        nextAction = next;
    }

    /// <summary>
    /// The step calls back once it has hidden itself; the next then waits another half second.
    /// </summary>
    void Play(IntroStep step, Action next) => step.PlayShowEffect(() => WaitThen(Pause, next));

    void PlayStep1()
    {
        // Both sounds loop on through steps 2 and 3, until GoInside or LeaveStadiumView stops
        // them.
        yanhuaSound = SoundController.Instance.PlaySound_loop(EnSound.firework);
        airshipSound = SoundController.Instance.PlaySound_loop(EnSound.airship);
        Play(step_1, PlayStep2);
    }

    void PlayStep2() => Play(step_2, PlayStep3);

    /// <summary>
    /// The move from outside to the stands happens here, between steps 3 and 4.
    /// </summary>
    void PlayStep3() => Play(step_3, () => PlayMask(() => GoInside(StandsView), SweepTheStands));

    void SweepTheStands()
    {
        WaitThen(Pause, PlayStep4);
        Cameras.viewCamera.Play();
        audienceSound = SoundController.Instance.PlaySound_loop(EnSound.audience);
    }

    /// <summary>
    /// Whether there is a trophy view is read as step 4 starts, not when it ends. Without one, step
    /// 5 is left out and jump ends the intro.
    /// </summary>
    void PlayStep4() => Play(step_4, Manager.IsHaveCupView ? GoToTrophies : jump);

    /// <summary>
    /// Only the camera changes, since GoInside has already run by the time step 4 plays.
    /// </summary>
    void GoToTrophies() => PlayMask(() => Cameras.viewCamera.Switch(TrophyView), () => WaitThen(Pause, PlayStep5));

    void PlayStep5() => Play(step_5, jump);

    // The intro's own end and the skip are the same road.
    /// <summary>Skips the rest of the intro, as its own button does.</summary>
    public void OnClick_jump() => jump();

    void jump()
    {
        if (!isPlaying)
            return;
        // Cleared before the mask begins, so that neither a queued step nor a second press can act
        // while it plays.
        isPlaying = false;
        ClosingShield.Leave(Node);
        PlayMask(
            () =>
            {
                LeaveStadiumView();
                Manager.Controller.Enter();
            },
            HandOver
        );
    }

    void GoInside(int view)
    {
        Cameras.viewCamera.Switch(view);
        Cameras.ChangeFieldInside();
        Manager.yanhua.StopYanhua();
        StopFireworkSounds();
        Manager.Crowd.BuildSpectator();
    }

    /// <summary>
    /// Repeats the field change and the stopping of the fireworks from GoInside, because an intro
    /// skipped in its first steps has never been there.
    /// </summary>
    void LeaveStadiumView()
    {
        ClosingShield.Hide(Node);
        Cameras.ViewFinish();
        Cameras.ChangeFieldInside();
        Manager.yanhua.StopYanhua();
        StopLoopSound();
    }

    void StopFireworkSounds()
    {
        Stop(ref yanhuaSound);
        Stop(ref airshipSound);
    }
}
