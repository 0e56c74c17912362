namespace Vantor.Client.Grounds;

/// <summary>A training gain that springs up over a footballer, rises, fades and goes back to the pool.</summary>
public sealed class trainScoreFlyItem : View
{
    const float LineHeight = 24;
    const float Rise = 30;

    Label text_score = null!;
    Picture img_jiantou = null!;

    /// <summary>How many newer labels lie under it.</summary>
    public int Line { get; set; }

    /// <summary>Names an attribute that has risen.</summary>
    public void Show(string title) => Fly(title, isAttribute: true);

    public void Show(uint trainScore) => Fly(LanguageManager.Format("训练度+{0}", trainScore), isAttribute: false);

    protected override void OnDisable() => Node.StopTweens();

    protected override Node Build() =>
        new FloatingCanvas(
            CanvasOrder.WorldLabels + 1,
            new Row(
                text_score = Kit.Small().Outlined().OneLine(),
                img_jiantou = Kit.Icon(Glyph.ArrowUpBold, 22).Toned(Tone.Reward)
            ).Untouchable()
        );

    void Fly(string text, bool isAttribute)
    {
        const float Seconds = 0.8f;
        var canvas = (FloatingCanvas)Node;
        (text_score.Text, img_jiantou.Active) = (text, isAttribute);
        Pose(0);
        // Its time runs on while the grounds rest unseen: coming back, it would rise over the place where its
        // footballer has gone meanwhile, as on the bus after a match.
        Tween
            .Progress(Node, Seconds, share => Pose(share * Seconds))
            .GoesOnUnseen()
            .OnComplete(() => Pool.Return(Node));

        void Pose(float time)
        {
            canvas.LocalScale = new(1, Maths.Fraction(0, 0.1f, time), 1);
            canvas.ScreenOffset = new(0, Line * LineHeight + Rise * Maths.Fraction(0.1f, 0.6f, time));
            canvas.Alpha = Maths.Fraction(Seconds, 0.6f, time);
        }
    }
}

/// <summary>A small bar that now and then fills over a footballer at yoga.</summary>
public sealed class PlayerYuJiaTipsView : View
{
    const float FillsPerSecond = 0.5f;
    const int ShownInTen = 3;

    ProgressBar proBar = null!;
    float upNum = Rng.Value;

    protected override void OnStart() => DecideVisibility();

    protected override void OnStep()
    {
        upNum += FillsPerSecond * Clock.Delta;
        if (upNum > 1)
        {
            upNum = 0;
            DecideVisibility();
        }
        proBar.Value = upNum;
    }

    protected override Node Build() =>
        new FloatingCanvas(
            CanvasOrder.WorldLabels,
            new Column(proBar = Kit.Bar(Tone.Reward).Sized(36, 10)).Untouchable()
        ).Placed(new(0, 3 * SitePlan.FigureScale, 0));

    void DecideVisibility() => proBar.Active = Rng.Range(0, 10) < ShownInTen;
}

/// <summary>An attribute's name with an arrow, which rises and fades inside a page.</summary>
public sealed class TrainRoleAttrPanel : View
{
    const float Rise = 30;
    const float RiseSeconds = 0.8f;

    Label text_info = null!;

    public void Show(string nameText)
    {
        text_info.Text = nameText;
        Recovery();
        Widget.SlideTo(new(0, Rise), RiseSeconds);
        Widget.FadeTo(0, 0.3f).Delayed(RiseSeconds);
    }

    public void Recovery()
    {
        Node.StopTweens();
        (Widget.Alpha, Widget.Offset) = (1, default);
    }

    protected override Node Build() =>
        new Row(
            text_info = Kit.Strong().Tint(Theme.Star).Outlined(),
            Kit.Icon(Glyph.ArrowUpBold, 26).Tint(Theme.Star)
        ).Faded(0);
}
