namespace Vantor.Client.Grounds;

/// <summary>
/// A training gain that springs up over a footballer, rises, fades and goes back to the pool. Each is drawn where it
/// reads whole: within the screen between the main screen's bars, clear of the plates over the grounds (the main
/// screen's buttons, cards and pills, and the signs over the buildings) and of the other gains. Where its own place is
/// taken, as after a quick training of the whole squad, it stands at the nearest free place close by; where none is
/// left, it waits unseen for the gains before it to fade, and springs up then. A gain whose footballer is out of sight
/// is not drawn at all.
/// </summary>
public sealed class trainScoreFlyItem : View
{
    const float LineHeight = 24;
    const float Rise = 30;
    const float Seconds = 0.8f;

    // Canvas units kept between two gains, or a gain and a plate, one above the other and side by side; and more
    // where a gain takes a new place, for the footballers beneath to walk a little before it has to move again.
    const float StackGap = 2;
    const float SideGap = 6;
    const float NewStackGap = StackGap + 2;
    const float NewSideGap = SideGap + 4;

    // How far from its own place a gain may be drawn and still be read as the footballer's.
    const float MostAway = 240;

    // How long a gain may wait for room: longer, and what it says would come too late to mean anything.
    const float MostWait = 3 * Seconds;

    // The gains in the air or waiting for room, oldest first, and where those placed stand this frame, laid out once a
    // frame.
    static readonly List<trainScoreFlyItem> flying = new(64);
    static readonly List<Rect> settled = new(64);

    // What is drawn over the grounds, which a gain keeps clear of.
    static readonly List<Rect> covers = new(64);

    // Of those, and of the gains placed, what may be in the way of the gain being placed.
    static readonly List<Rect> inReach = new(64);
    static int settledFrame = -1;

    // Whether the grounds rested unseen since the gains were last laid out.
    static bool rested;

    static trainScoreFlyItem() =>
        Runtime.Resetting += () =>
        {
            flying.Clear();
            settledFrame = -1;
        };

    Label text_score = null!;
    Picture img_jiantou = null!;

    // Its rise, held while it waits for room; and when it sprang up.
    Tween? rise;
    float sprangAt;
    int sprangIn;

    // Where its own rise puts it, before it is moved clear of the others and of the plates; and how far it is moved.
    Vector2 ownOffset;
    Vector2 moved;

    // Where it was drawn in the frame before, if it was.
    Rect? drawnAt;

    /// <summary>How many newer labels lie under it.</summary>
    public int Line { get; set; }

    /// <summary>Names an attribute that has risen.</summary>
    public void Show(string title) => Fly(title, isAttribute: true);

    public void Show(uint trainScore)
    {
        // Written into the label's own letters.
        Span<char> room = stackalloc char[64];
        if (LanguageManager.TryFormat(room, ScoreFormat, trainScore, out int written))
            text_score.SetLetters(room[..written]);
        else
            text_score.Text = LanguageManager.Format(ScoreFormat, trainScore);
        Fly(isAttribute: false);
    }

    const string ScoreFormat = "训练度+{0}";

    bool Waits => rise is { Paused: true };

    protected override void OnDisable()
    {
        Node.StopTweens();
        rise = null;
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
            new Row(
                text_score = Kit.Small().Outlined().OneLine(),
                img_jiantou = Kit.Icon(Glyph.ArrowUpBold, 22).Toned(Tone.Reward)
            ).Untouchable()
        );

    // The gains that have sprung up keep their places first, oldest first, so that none that is being read gives way
    // and is lost; then those that wait take what is left, or wait on. Each keeps the box of its full size from the
    // frame that it springs up in.
    static void Settle()
    {
        rested = settledFrame < Clock.Frame - 1;
        settledFrame = Clock.Frame;
        settled.Clear();
        covers.Clear();
        if (!JYCamera.Exists || flying.Count == 0)
            return;
        var camera = JYCamera.Instance.CameraTransform;
        var room = Rect.Around(default, Screen.Size).Inflated(-Theme.Tight);
        if (MainUIController.Exists)
        {
            room = MainUIController.Instance.GroundsInView;
            MainUIController.Instance.AddCoversOverTheGrounds(covers);
        }
        BuildingSigns.AddPlates(camera, covers);
        // One that waited too long, or as the grounds rested, is let go unread: it would spring up over the place where
        // its footballer has gone meanwhile, as on the bus after a match.
        for (int i = flying.Count - 1; i >= 0; i--)
        {
            if (
                flying[i] is { Waits: true } gain
                && (Clock.Time - gain.sprangAt > MostWait || (rested && gain.sprangIn < Clock.Frame))
            )
                Pool.Return(gain.Node);
        }
        for (int i = 0; i < flying.Count; i++)
        {
            if (!flying[i].Waits)
                flying[i].Settle(camera, room);
        }
        for (int i = 0; i < flying.Count; i++)
        {
            if (flying[i].Waits)
                flying[i].Settle(camera, room);
        }
    }

    void Settle(Camera camera, Rect room)
    {
        var canvas = (FloatingCanvas)Node;
        var anchor = camera.ToCanvas(canvas.Position);
        bool waits = Waits;
        if (!Rect.Around(default, Screen.Size).Contains(anchor))
        {
            // Its time runs on while it is not drawn.
            if (waits)
                rise!.Paused = false;
            (canvas.Alpha, drawnAt) = (0, null);
            return;
        }
        var own = Moved(canvas.LocalRect, anchor + ownOffset);
        var (risen, before) = (Moved(own, moved), drawnAt);
        drawnAt = null;
        if (Place(this, own, risen, before, room) is not { } place)
        {
            // Where a gain in the air is left no room for a moment, by the plates or a gain that has moved, it keeps
            // its time unseen.
            canvas.Alpha = 0;
            return;
        }
        settled.Add(place);
        (moved, drawnAt) = (place.Min - own.Min, place);
        canvas.ScreenOffset = ownOffset + moved;
        if (waits)
            rise!.Paused = false;
    }

    // Where it stood in the frame before, risen with its own rise, while that is free: the gains keep their places
    // among each other as they rise together, and none is pushed about; else where it was drawn in the frame before.
    // Else its own place, within the room and out from under the plates, where that is free; else the nearest free
    // place, straight above or below that or beside what is in the way. Only what lies within reach of that place can
    // be in the way.
    static Rect? Place(trainScoreFlyItem gain, Rect own, Rect risen, Rect? before, Rect room)
    {
        var start = Within(own, room);
        // Out from under a plate that covers its footballer, as the tips' card at the screen's foot, first.
        for (int step = 0; step < MostSteps && MeetingCover(start) is { } cover; step++)
            start = Beside(start, cover, room);
        var reach = start.Inflated(MostAway + Rise + NewSideGap + NewStackGap);
        inReach.Clear();
        AddInReach(covers, reach);
        AddInReach(settled, reach);
        if (Keeps(risen, start, room))
            return risen;
        // Where the gains before it have stopped to fade, it stops a moment beneath them rather than jump away.
        if (before is { } stopped && Keeps(stopped, start, room))
            return stopped;
        // Moving, it takes no place where a gain yet to be placed stood in the frame before.
        foreach (var other in flying)
        {
            if (other != gain && other.drawnAt is { } held && reach.Overlaps(held))
                inReach.Add(held);
        }
        if (IsFree(start))
            return start;
        Rect? best = null;
        float nearest = MostAway;
        TryColumn(start, start.Min.X, room, ref best, ref nearest);
        for (int i = 0; i < inReach.Count; i++)
        {
            TryColumn(start, inReach[i].Max.X + NewSideGap + Nudge, room, ref best, ref nearest);
            TryColumn(start, inReach[i].Min.X - NewSideGap - Nudge - start.Width, room, ref best, ref nearest);
        }
        return best;
    }

    const int MostSteps = 8;

    static Rect? MeetingCover(Rect rect)
    {
        foreach (var cover in covers)
        {
            if (Meets(rect, cover))
                return cover;
        }
        return null;
    }

    // The shortest of the four ways past a cover that stays within the room; none where none does. Each passes what it
    // meets in one direction.
    static Rect Beside(Rect rect, Rect cover, Rect room)
    {
        var best = rect;
        float shortest = float.MaxValue;
        foreach (
            var by in (ReadOnlySpan<Vector2>)
                [
                    new(cover.Max.X + NewSideGap + Nudge - rect.Min.X, 0),
                    new(cover.Min.X - NewSideGap - Nudge - rect.Max.X, 0),
                    new(0, cover.Max.Y + NewStackGap + Nudge - rect.Min.Y),
                    new(0, cover.Min.Y - NewStackGap - Nudge - rect.Max.Y),
                ]
        )
        {
            var moved = Moved(rect, by);
            if (room.Contains(moved) && by.Length() < shortest)
                (best, shortest) = (moved, by.Length());
        }
        return best;
    }

    static void AddInReach(List<Rect> others, Rect reach)
    {
        foreach (var other in others)
        {
            if (reach.Overlaps(other))
                inReach.Add(other);
        }
    }

    // The nearest free place in the column whose left edge is at x, above or below the start.
    static void TryColumn(Rect start, float x, Rect room, ref Rect? best, ref float nearest)
    {
        float dx = x - start.Min.X;
        if (MathF.Abs(dx) >= nearest || x < room.Min.X || x + start.Width > room.Max.X)
            return;
        var column = Moved(start, new(dx, 0));
        foreach (bool up in (ReadOnlySpan<bool>)[true, false])
        {
            var rect = column;
            while (room.Contains(rect) && Distance(rect, start) < nearest && Meeting(rect) is { } other)
                rect = Stacked(rect, other, up);
            if (room.Contains(rect) && Distance(rect, start) < nearest && IsFree(rect))
                (best, nearest) = (rect, Distance(rect, start));
        }
    }

    static bool IsFree(Rect rect) => Meeting(rect) is null;

    // Whether a gain keeps a place that it had: as the footballers beneath them walk, two gains side by side drift by
    // a hair, and keep their places while the least gap is left between them; and one that its own place under a
    // plate put far away may rise on.
    static bool Keeps(Rect place, Rect start, Rect room)
    {
        if (!room.Contains(place) || Distance(place, start) > MostAway + Rise)
            return false;
        foreach (var other in inReach)
        {
            if (Meets(place, other, SideGap, StackGap))
                return false;
        }
        return true;
    }

    static float Distance(Rect a, Rect b) => Vector2.Distance(a.Min, b.Min);

    static Rect Within(Rect rect, Rect room) =>
        Moved(
            rect,
            new(
                MathF.Max(room.Min.X - rect.Min.X, MathF.Min(0, room.Max.X - rect.Max.X)),
                MathF.Max(room.Min.Y - rect.Min.Y, MathF.Min(0, room.Max.Y - rect.Max.Y))
            )
        );

    static Rect? Meeting(Rect rect)
    {
        foreach (var other in inReach)
        {
            if (Meets(rect, other))
                return other;
        }
        return null;
    }

    static Rect Stacked(Rect rect, Rect other, bool up) =>
        Moved(
            rect,
            new(0, up ? other.Max.Y + NewStackGap + Nudge - rect.Min.Y : other.Min.Y - NewStackGap - Nudge - rect.Max.Y)
        );

    // Past the gap by a hair, so that a rect moved just clear is seen as clear.
    const float Nudge = 0.01f;

    static bool Meets(Rect a, Rect b, float sideGap = NewSideGap, float stackGap = NewStackGap) =>
        a.Min.X < b.Max.X + sideGap
        && b.Min.X < a.Max.X + sideGap
        && a.Min.Y < b.Max.Y + stackGap
        && b.Min.Y < a.Max.Y + stackGap;

    static Rect Moved(Rect rect, Vector2 by) => new(rect.Min + by, rect.Max + by);

    void Fly(string text, bool isAttribute)
    {
        text_score.Text = text;
        Fly(isAttribute);
    }

    // Its rise is made once, with its steps and its end: a footballer at the drills sends gains up all day.
    ValueTween<float>? riseKept;
    Action<float>? pose;
    Action? risen;

    void Fly(bool isAttribute)
    {
        var canvas = (FloatingCanvas)Node;
        img_jiantou.Active = isAttribute;
        (moved, drawnAt, ownOffset) = (default, null, default);
        (sprangAt, sprangIn) = (Clock.Time, Clock.Frame);
        // Its size, to keep clear of the others from its first frame.
        canvas.LayoutNow();
        flying.Remove(this);
        flying.Add(this);
        Node.StopTweens();
        Pose(0);
        // Its time runs on while the grounds rest unseen: coming back, it would rise over the place where its
        // footballer has gone meanwhile, as on the bus after a match. It holds until the gain has room.
        pose ??= Pose;
        rise = Tween
            .Kept(
                ref riseKept,
                this,
                static gain => new(gain.Node, static () => 0, gain.pose!, float.Lerp),
                Seconds,
                Seconds
            )
            .GoesOnUnseen()
            .OnComplete(risen ??= Risen);
        rise.Paused = true;
        canvas.Alpha = 0;
    }

    void Risen()
    {
        rise = null;
        Pool.Return(Node);
    }

    void Pose(float time)
    {
        var canvas = (FloatingCanvas)Node;
        canvas.LocalScale = new(1, Maths.Fraction(0, 0.1f, time), 1);
        ownOffset = new(0, Line * LineHeight + Rise * Maths.Fraction(0.1f, 0.6f, time));
        canvas.ScreenOffset = ownOffset + moved;
        canvas.Alpha = Maths.Fraction(Seconds, 0.6f, time);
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
