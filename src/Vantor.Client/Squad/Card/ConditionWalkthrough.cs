namespace Vantor.Client.Squad;

/// <summary>Darkens the card and explains its three lines of condition, one for each tap.</summary>
sealed class ConditionWalkthrough : View
{
    const float Darkness = 0.85f;
    const float TypingSeconds = 2;
    const float TalkAboveLine = 56;
    static readonly string[] talks =
    [
        "球员受伤无法上场比赛。",
        "士气过低使球员比赛时属性下降。",
        "体力过低使球员比赛时属性下降。",
    ];

    readonly PlayerStatePanel lines = Layouts.Create(new PlayerStatePanel(null));
    Widget background = null!;
    Widget panel_text = null!;
    Label text_talk = null!;
    Label fristGuide_text_clickTip = null!;
    Action? finished;
    int fristGuideStep;

    /// <summary>Its own lines stand exactly over <paramref name="original"/>.</summary>
    public void Begin(PlayerData player, Widget original, Action onFinished)
    {
        (finished, fristGuideStep, Active) = (onFinished, 0, true);
        lines.Open(player);
        lines.Widget.Width(original.CanvasRect.Size.X).At(0, original.CanvasRect.Center.Y - Widget.CanvasRect.Center.Y);
        Widget.LayoutNow();
        background.Color = background.Color.WithAlpha(0);
        background.ColorAlphaTo(Darkness, 0.8f);
        panel_text.Offset = new(0, Screen.Size.Y / 2);
        firstGuide();
    }

    protected override void OnDisable()
    {
        text_talk.StopPaintTweens();
        panel_text.StopTweens();
    }

    protected override Node Build() =>
        new Button(
            Onclick_fristGuide_bg,
            background = Kit.Dimmer(),
            lines.Widget.Untouchable(),
            // The hint keeps its line while hidden, so that the bubble does not grow as it shows; it stands in the
            // bubble, as the card's tabs at the foot of the screen read through the darkening.
            panel_text = Kit.Bubble(
                    text_talk = Kit.Heading().Centered().MinHeight(80),
                    new Widget(
                        fristGuide_text_clickTip = Kit.Caption("点击屏幕继续").Tint(Theme.Ink).RightAligned().Fill()
                    ).Height(24)
                )
                .Width(520)
                .At(0, 0)
                .Pivot(Anchor.Bottom)
        )
        {
            ShowsFeedback = false,
        }
            .Fill()
            .Hidden();

    void firstGuide()
    {
        (fristGuide_text_clickTip.Active, text_talk.Text) = (false, "");
        foreach (var row in lines.Rows)
        {
            row.Widget.StopFade();
            row.Widget.Alpha = 0;
        }
        var line = lines.Rows[fristGuideStep].Widget;
        line.FadeTo(1, 1);
        panel_text.SlideYTo(line.CanvasRect.Center.Y - Widget.CanvasRect.Center.Y + TalkAboveLine, 1);
        text_talk
            .TypeOut(LanguageManager.GetLanguageString(talks[fristGuideStep]), TypingSeconds)
            .OnComplete(() => fristGuide_text_clickTip.Active = true);
    }

    void Onclick_fristGuide_bg()
    {
        if (!fristGuide_text_clickTip.Active)
            return;
        if (++fristGuideStep < talks.Length)
        {
            firstGuide();
            return;
        }
        ClosingShield.Hide(Node);
        Callback.RunOnce(ref finished);
    }
}
