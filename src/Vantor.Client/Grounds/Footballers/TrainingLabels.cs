namespace Vantor.Client.Grounds;

/// <summary>
/// A training gain that springs up over a footballer, rises, fades and goes back to the pool. Where the gains of
/// footballers who stand close would be drawn over each other, as after a quick training of the whole squad, the older
/// ones are raised above the newer, so that they stack and each reads.
/// </summary>
public sealed class trainScoreFlyItem : View
{
    const float LineHeight = 24;
    const float Rise = 30;

    // Canvas units kept between two stacked gains.
    const float StackGap = 2;

    // The gains in the air, oldest first, and where the newer ones stand this frame, laid out once a frame.
    static readonly List<trainScoreFlyItem> flying = new(64);
    static readonly List<Rect> settled = new(64);
    static int settledFrame = -1;

    static trainScoreFlyItem() =>
        Runtime.Resetting += () =>
        {
            flying.Clear();
            settledFrame = -1;
        };

    Label text_score = null!;
    Picture img_jiantou = null!;
    Widget row = null!;

    // Where its own rise puts it, before it is raised clear of the others; and how far it is raised.
    Vector2 ownOffset;
    float raised;

    // Until it has been drawn once, its place on the screen is not known.
    int flownAt;

    /// <summary>How many newer labels lie under it.</summary>
    public int Line { get; set; }

    /// <summary>Names an attribute that has risen.</summary>
    public void Show(string title) => Fly(title, isAttribute: true);

    public void Show(uint trainScore) => Fly(LanguageManager.Format("训练度+{0}", trainScore), isAttribute: false);

    protected override void OnDisable()
    {
        Node.StopTweens();
        flying.Remove(this);
    }

    protected override void OnLateStep()
    {
        if (settledFrame != Clock.Frame)
            Settle();
    }

    protected override Node Build() =>
        new FloatingCanvas(
            CanvasOrder.WorldLabels + 1,
            row = new Row(
                text_score = Kit.Small().Outlined().OneLine(),
                img_jiantou = Kit.Icon(Glyph.ArrowUpBold, 22).Toned(Tone.Reward)
            ).Untouchable()
        );

    // From the newest gain to the oldest: each stays where its rise puts it, unless it would be drawn over a newer
    // one, and then it stands just above. The screen's place of each is the one drawn last, without its raise.
    static void Settle()
    {
        settledFrame = Clock.Frame;
        settled.Clear();
        for (int i = flying.Count - 1; i >= 0; i--)
        {
            var label = flying[i];
            if (label.flownAt == Clock.Frame)
                continue;
            var canvas = (FloatingCanvas)label.Node;
            var drawn = label.row.CanvasRect;
            var own = Moved(drawn, label.ownOffset - canvas.ScreenOffset);
            float raise = 0;
            for (bool clear = false; !clear; )
            {
                clear = true;
                var rect = Moved(own, new(0, raise));
                foreach (var other in settled)
                {
                    if (rect.Intersection(other) is { Width: > 0, Height: > 0 })
                    {
                        (raise, clear) = (other.Max.Y + StackGap - own.Min.Y, false);
                        break;
                    }
                }
            }
            settled.Add(Moved(own, new(0, raise)));
            label.raised = raise;
            canvas.ScreenOffset = label.ownOffset + new Vector2(0, raise);
        }
    }

    static Rect Moved(Rect rect, Vector2 by) => new(rect.Min + by, rect.Max + by);

    void Fly(string text, bool isAttribute)
    {
        const float Seconds = 0.8f;
        var canvas = (FloatingCanvas)Node;
        (text_score.Text, img_jiantou.Active) = (text, isAttribute);
        (raised, ownOffset, flownAt) = (0, default, Clock.Frame);
        flying.Remove(this);
        flying.Add(this);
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
            ownOffset = new(0, Line * LineHeight + Rise * Maths.Fraction(0.1f, 0.6f, time));
            canvas.ScreenOffset = ownOffset + new Vector2(0, raised);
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
