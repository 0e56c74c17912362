namespace Vantor.Client.Grounds;

/// <summary>
/// A training gain that springs up over a footballer, rises, fades and goes back to the pool. Where the gains of
/// footballers who stand close would be drawn over each other, as after a quick training of the whole squad, the older
/// ones make way for the newer, above them or, where the screen's top leaves no room, below; and one that would run
/// past an edge of the screen, or under the main screen's bars, is drawn within them. A gain whose footballer is out
/// of sight is not drawn at all.
/// </summary>
public sealed class trainScoreFlyItem : View
{
    const float LineHeight = 24;
    const float Rise = 30;

    // Canvas units kept between two gains, one above the other and side by side.
    const float StackGap = 2;
    const float SideGap = 6;

    // The gains in the air, oldest first, and where the newer ones stand this frame, laid out once a frame.
    static readonly List<trainScoreFlyItem> flying = new(64);
    static readonly List<Rect> settled = new(64);

    // What the main screen shows over the grounds, which a gain is drawn beside.
    static readonly List<Rect> covers = new(64);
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

    // Where its own rise puts it, before it is moved clear of the others and of the screen's edges; and how far it is
    // moved.
    Vector2 ownOffset;
    Vector2 moved;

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

    // From the newest gain to the oldest: each stays where its rise puts it, but within the part of the screen that the
    // bars leave the grounds, unless it would be drawn over a newer one, and then it stands just above, or below where
    // above there is no room. Each keeps the box of its full size from the frame that it springs up in.
    static void Settle()
    {
        settledFrame = Clock.Frame;
        settled.Clear();
        covers.Clear();
        if (!JYCamera.Exists || flying.Count == 0)
            return;
        var camera = JYCamera.Instance.CameraTransform;
        var screen = Rect.Around(default, Screen.Size);
        var room = screen.Inflated(-Theme.Tight);
        if (MainUIController.Exists)
        {
            room = MainUIController.Instance.GroundsInView;
            MainUIController.Instance.AddCoversOverTheGrounds(covers);
        }
        for (int i = flying.Count - 1; i >= 0; i--)
        {
            var label = flying[i];
            var canvas = (FloatingCanvas)label.Node;
            var anchor = camera.ToCanvas(canvas.Position);
            if (!screen.Contains(anchor))
            {
                canvas.Alpha = 0;
                continue;
            }
            var own = Moved(canvas.LocalRect, anchor + label.ownOffset);
            var place = Place(own, room);
            settled.Add(place);
            label.moved = place.Min - own.Min;
            canvas.ScreenOffset = label.ownOffset + label.moved;
        }
    }

    // Within the room and beside what the main screen shows over the grounds; then clear of the gains placed before
    // it, and of those covers, just above them, or below where the top leaves no room. Where neither leaves room, it
    // may stand under a cover, but never over another gain. Each move passes what it meets in one direction, so the
    // search ends.
    static Rect Place(Rect own, Rect room)
    {
        const int MostSteps = 8;
        var start = Within(own, room);
        for (int step = 0; step < MostSteps && Meeting(covers, start) is { } cover; step++)
            start = Beside(start, cover, room);
        return Fit(start, room, besideCovers: true)
            ?? Fit(start, room, besideCovers: false)
            ?? Climb(start, up: true, besideCovers: false);
    }

    static Rect? Fit(Rect start, Rect room, bool besideCovers)
    {
        var above = Climb(start, up: true, besideCovers);
        if (above.Max.Y <= room.Max.Y)
            return above;
        var below = Climb(start, up: false, besideCovers);
        return below.Min.Y >= room.Min.Y ? below : null;
    }

    static Rect Climb(Rect rect, bool up, bool besideCovers)
    {
        while (((besideCovers ? Meeting(covers, rect) : null) ?? Meeting(settled, rect)) is { } other)
            rect = Stacked(rect, other, up);
        return rect;
    }

    static Rect Within(Rect rect, Rect room) =>
        Moved(
            rect,
            new(
                MathF.Max(room.Min.X - rect.Min.X, MathF.Min(0, room.Max.X - rect.Max.X)),
                MathF.Max(room.Min.Y - rect.Min.Y, MathF.Min(0, room.Max.Y - rect.Max.Y))
            )
        );

    static Rect? Meeting(List<Rect> others, Rect rect)
    {
        foreach (var other in others)
        {
            if (Meets(rect, other))
                return other;
        }
        return null;
    }

    static Rect Stacked(Rect rect, Rect other, bool up) =>
        Moved(
            rect,
            new(0, up ? other.Max.Y + StackGap + Nudge - rect.Min.Y : other.Min.Y - StackGap - Nudge - rect.Max.Y)
        );

    // The shortest of the four ways past a cover that stays within the room; none where none does.
    static Rect Beside(Rect rect, Rect cover, Rect room)
    {
        var best = rect;
        float shortest = float.MaxValue;
        foreach (
            var by in (ReadOnlySpan<Vector2>)
                [
                    new(cover.Max.X + SideGap + Nudge - rect.Min.X, 0),
                    new(cover.Min.X - SideGap - Nudge - rect.Max.X, 0),
                    new(0, cover.Max.Y + StackGap + Nudge - rect.Min.Y),
                    new(0, cover.Min.Y - StackGap - Nudge - rect.Max.Y),
                ]
        )
        {
            var moved = Moved(rect, by);
            if (room.Contains(moved) && by.Length() < shortest)
                (best, shortest) = (moved, by.Length());
        }
        return best;
    }

    // Past the gap by a hair, so that a rect moved just clear is seen as clear.
    const float Nudge = 0.01f;

    static bool Meets(Rect a, Rect b) =>
        a.Min.X < b.Max.X + SideGap
        && b.Min.X < a.Max.X + SideGap
        && a.Min.Y < b.Max.Y + StackGap
        && b.Min.Y < a.Max.Y + StackGap;

    static Rect Moved(Rect rect, Vector2 by) => new(rect.Min + by, rect.Max + by);

    void Fly(string text, bool isAttribute)
    {
        const float Seconds = 0.8f;
        var canvas = (FloatingCanvas)Node;
        (text_score.Text, img_jiantou.Active) = (text, isAttribute);
        (moved, ownOffset) = (default, default);
        // Its size, to keep clear of the others from its first frame.
        canvas.LayoutNow();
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
            canvas.ScreenOffset = ownOffset + moved;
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
