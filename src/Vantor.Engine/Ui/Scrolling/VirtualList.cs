namespace Vantor.Engine.Ui;

/// <summary>
/// A list or grid of any length that holds only the rows in view and reuses them. Rows may differ in length; one that
/// grows is as long as the view, which makes a pager. The list has no size of its own: let it grow or give it one.
/// </summary>
public partial class VirtualList(Axes axis = Axes.Vertical) : Scroller(axis)
{
    readonly Dictionary<object, Stack<Widget>> spares = [];
    readonly Dictionary<Widget, Stack<Widget>> sparesOf = [];
    readonly List<(int Index, Widget Row)> rows = [];
    Func<int, Node?>? rowFor;
    Widget? lastTaken;
    bool rowsStale;
    (int Line, float Offset)? seeking;

    /// <summary>Setting it fills the rows in view again and keeps the place as far as it can.</summary>
    public int RowCount
    {
        get;
        set
        {
            field = Math.Max(value, 0);
            Refresh();
        }
    }

    /// <summary>Has no ends: rows are asked for at any index, negative ones too, and the count is not used.</summary>
    public bool IsEndless { get; init; }

    /// <summary>How many rows sit side by side.</summary>
    public int Columns { get; init; } = 1;

    public float Gap
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Comes to rest with a row in the middle of the view.</summary>
    public bool Snaps { get; init; }

    /// <summary>The row nearest to the middle of the view, once there are rows.</summary>
    public int? MiddleIndex { get; private set; }

    /// <summary>The rows in view as of the last layout, in order.</summary>
    public IReadOnlyList<(int Index, Widget Row)> Rows => rows;

    /// <summary>Another row has become the nearest to the middle.</summary>
    public event Action<int>? MiddleChanged;

    /// <summary>Shows rows of one kind; <paramref name="fill"/> is called as each comes into view.</summary>
    public void Bind<TRow>(int count, Action<TRow, int> fill)
        where TRow : View, new() =>
        Bind(
            count,
            index =>
            {
                var row = Take<TRow>();
                fill(row, index);
                return row;
            }
        );

    /// <summary>Shows rows of any kinds: the function takes one from this list, fills it and returns it.</summary>
    public void Bind(int count, Func<int, Node?> takeAndFill) => (rowFor, RowCount) = (takeAndFill, count);

    public TRow Take<TRow>()
        where TRow : View, new() => Take(typeof(TRow), static () => Layouts.Create<TRow>().Widget).Get<TRow>()!;

    /// <summary>A spare row of a kind (any key will do), or else a new one.</summary>
    public T Take<T>(object kind, Func<T> make)
        where T : Widget
    {
        if (!spares.TryGetValue(kind, out var stack))
            spares[kind] = stack = [];
        if (!stack.TryPop(out var row))
            sparesOf[row = make().Under(this)] = stack;
        (lastTaken, row.Active) = (row, true);
        return (T)row;
    }

    /// <summary>Fills the rows in view again, before the next drawing.</summary>
    public void Refresh()
    {
        rowsStale = true;
        InvalidateOwnPlacement();
    }

    /// <summary>The row that shows an index, if it is in view; answers at once.</summary>
    public Widget? RowAt(int index)
    {
        if (!arranging)
            LayoutNow();
        return rows.Find(shown => shown.Index == index).Row;
    }

    /// <summary>Puts a row's start at a distance from the start of the view, or as near as the ends allow.</summary>
    public void ScrollToIndex(int index, float offset = 0, float seconds = 0)
    {
        int line = LineOf(index);
        if (seconds > 0 && rows.Count > 0)
        {
            seeking = (line, offset);
            MoveTo(Track, StartOf(line) - offset, seconds);
            return;
        }
        Track.Stop();
        (firstLine, firstStart, seeking) = (line, Track.Position + offset, null);
        Refresh();
    }

    /// <summary>Puts a row in the middle of the view.</summary>
    public void CenterOn(int index, float seconds = 0)
    {
        LayoutNow();
        ScrollToIndex(index, (viewLength - (pitch - Gap)) / 2, seconds);
    }

    public override void ScrollToStart(float seconds = 0) => ScrollToIndex(0, 0, seconds);

    public override void ScrollToEnd(float seconds = 0)
    {
        // Further than any last row is long: the range then brings the list back to its very end.
        const float PastTheEnd = -100000;
        ScrollToIndex(Math.Max(RowCount - 1, 0), PastTheEnd, seconds);
    }

    // The list takes the room that it is given, whatever rows it holds: a row that comes, goes or grows is placed by
    // the list alone, and the page around it keeps its layout.
    private protected override bool SizedByContent => false;

    protected override WidthRange ContentWidth() => default;

    protected override float ContentHeight(float width) => 0;

    protected override void Tick()
    {
        if (!Track.IsMoving || Track.IsHeld)
            seeking = null;
        if (Snaps && !Track.IsMoving && rows.Count > 0 && !rowsStale)
        {
            double rest = Math.Clamp(RestingPlace(LineAt(Track.Position + viewLength / 2)), Track.Min, Track.Max);
            if (Math.Abs(rest - Track.Position) > 0.5)
                Track.GlideTo(rest);
        }
        base.Tick();
    }

    private protected override void Turn(float notches)
    {
        seeking = null;
        if (Snaps && rows.Count > 0)
            Track.GlideTo(RestingPlace(LineAt((Track.Goal ?? Track.Position) + viewLength / 2) + Math.Sign(notches)));
        else
            base.Turn(notches);
    }

    private protected override void Fling(Vector2 velocity)
    {
        base.Fling(velocity);
        if (!Snaps || rows.Count == 0)
            return;
        // A pager turns one page at most, however hard it is flung.
        float reach = pitch >= viewLength ? pitch / 2 : float.MaxValue;
        float coast = Math.Clamp(Track.Velocity / ScrollTrack.Friction, -reach, reach);
        Track.GlideTo(RestingPlace(LineAt(Track.Position + coast + viewLength / 2)));
    }

    double RestingPlace(int line) => (StartOf(line) + StartOf(line + 1) - Gap - viewLength) / 2;
}
