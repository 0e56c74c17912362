/*
 * Plays the lead-in to a match: the coach speaks, a dial slides in, numbers count down, then the
 * page closes and the main scene enters the battle. One routine, CountDown, drives the sequence,
 * and Tick draws each number with a swelling, fading echo. Open and OnClose both call Stop, so no
 * earlier routine or tween runs on into a new showing.
 */
namespace Vantor.Client.Competitions;

/// <summary>The coach's call and the countdown before the match scene.</summary>
[Layout(PageConfig.PageEnterBattle)]
public sealed class PageEnterBattle : PageBase
{
    /// <summary>
    /// Zero is shown too, so the dial ticks six times: five waits of 1 second and a last one of
    /// 0.9, about 5.9 seconds.
    /// </summary>
    const int FirstNumber = 5;
    /// <summary>
    /// Kept under the one second between numbers, so an echo has faded before the next begins. It
    /// is also the wait after zero, letting the last echo finish.
    /// </summary>
    const float EchoSeconds = 0.9f;
    const float EchoScale = 10;

    TouchlineTalk panel_talk = null!;
    Widget panel_countdown = null!;
    Label text_countdowm = null!;
    Label text_countdowm_sub = null!;

    public override bool IsNotAni => true;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        Stop();
        // A missing first argument, or one that is not a string, becomes an empty speech.
        Run(CountDown(args.ElementAtOrDefault(0) as string ?? ""));
    }

    protected override void OnClose() => Stop();

    protected override Node Build() =>
        new Widget(
            panel_talk = Layouts.Create(new TouchlineTalk(Layouts.Create<MatchCoach>(), "教练")),
            panel_countdown = new Widget(
                Kit.Radiance(Tone.Reward, 520),
                Dial(text_countdowm_sub = Echo(), text_countdowm = Digit())
            )
                .Sized(200)
                .At(Anchor.Center, 0, 300)
        ).Fill();

    // The echo swells inside the dial and is cut off at its rim, a flash of the face rather than a second number
    // standing behind it.
    static Widget Dial(Label echo, Label digit) =>
        new Widget(echo, digit).Skin(Theme.Face(Tone.Reward) with { Radius = Skin.Round }).Clipped();

    static Label Digit() => Kit.Text("", Theme.Display with { Size = 128 }).Outlined().Centered();

    static Label Echo() =>
        Kit.Text("", Theme.Display with { Size = 128 }).Tint(Theme.Reward.Lighter(0.5f).WithAlpha(0.45f)).Centered();

    /// <summary>The figure on the dial, and its echo, which is drawn behind it within the dial.</summary>
    public (Label Figure, Label Echo) Figures => (text_countdowm, text_countdowm_sub);

    IEnumerator<Wait> CountDown(string talk)
    {
        text_countdowm.Text = text_countdowm_sub.Text = "";
        // Moves the dial a full screen width aside, so it stays out of view during the speech and
        // has a distance to slide.
        panel_countdown.Offset = panel_countdown.Offset with { X = Screen.Size.X };
        yield return Wait.For(panel_talk.Say(talk, MatchCoach.art_talk, invitesTap: false));
        yield return panel_countdown.SlideXTo(0, 0.3f).Eased(Ease.OutBack);
        for (int countdown = FirstNumber; countdown >= 0; countdown--)
        {
            Tick(countdown);
            yield return Wait.Seconds(countdown > 0 ? 1 : EchoSeconds);
        }
        // Keep these two calls free of any yield between them: closing leads to Stop, which stops
        // the routines, so a later step might not run.
        Close();
        MainScene.Instance?.EnterBattle();
    }

    void Tick(int number)
    {
        text_countdowm.Text = text_countdowm_sub.Text = $"{number}";
        // Stops the previous echo's tweens before alpha and scale are reset, so they cannot pull
        // the new echo away from its start.
        text_countdowm_sub.StopAllTweens();
        (text_countdowm_sub.Alpha, text_countdowm_sub.LocalScale) = (1, Vector3.One);
        text_countdowm_sub.ScaleTo(EchoScale, EchoSeconds).Eased(Ease.Linear);
        text_countdowm_sub.FadeTo(0, EchoSeconds).Eased(Ease.Linear);
        SoundController.Instance.PlaySound(EnSound.countdown);
    }

    void Stop()
    {
        StopRoutines();
        panel_talk.Hide();
        panel_countdown.StopTweens();
        text_countdowm_sub.StopAllTweens();
    }
}
