/*
 * Drives scroll views and virtual lists with a scripted pointer and checks where they come to
 * rest, which rows they hold and what is laid out again. A test shows its widget on the base
 * class's canvas, moves it by Fling or a scroll call, and steps the pilot so that layout catches
 * up before positions are read. Bind fills a list with rows of known heights and records the
 * indexes asked for. The canvas has its origin at the centre and Y pointing up, so a view of 400
 * runs from 200 down to -200, and dragging upwards raises Distance.
 */
using CsCheck;

namespace Vantor.Engine.Tests.Ui;

public class ScrollingTests : UiTest
{
    const float View = 400;

    [Fact]
    public void ScrollingCancelsTheClickCoastsAndComesBackFromTheEdge()
    {
        // The button is the whole content, so the press lands on it, and only the drag that
        // follows keeps it from counting as a click.
        int clicks = 0;
        var scroll = Show(new ScrollView(new Button(() => clicks++).Height(5000)).Sized(View));
        Fling(new(0, 150));
        float atRelease = scroll.Distance;
        Pilot.Wait(4);
        Assert.True(scroll.Distance > atRelease + 50);
        scroll.ScrollTo(100);
        // From 100, a drag of 150 downwards pulls 50 past the start, so the view has to come back
        // to 0 by itself and then rest.
        Fling(new(0, -150));
        Pilot.Wait(2);
        Assert.Equal((0, 0f, false), (clicks, scroll.Distance, scroll.IsMoving));
        // The button reaches far below -400 but the view ends at -200, so what is cut off must not
        // be hit.
        Assert.Null(UiSystem.HitTest(new(0, -View)));
    }

    [Fact]
    public void NestedViewsTakeTheirOwnDirectionUnlessSwitchedOffMidPress()
    {
        var strip = new ScrollView(new Widget().Sized(2000, View), Axes.Horizontal);
        var page = Show(new ScrollView(new Column(strip, new Spacer(2000))).Sized(View));
        Pilot.Press(default);
        // Switched off between press and move, when the page has already had the press and could
        // still claim the drag.
        page.CanScroll = false;
        Pilot.MoveTo(new(0, 100));
        Pilot.Release();
        Assert.Equal(0, page.Distance);
        page.CanScroll = true;
        // The strip fills the view, so both flings start over it: the sideways one is its own, and
        // the upright one has to pass through to the page.
        Fling(new(-100, 0));
        Assert.True(strip.Distance > 0 && page.Distance == 0);
        Fling(new(0, 100));
        Assert.True(page.Distance > 0);
    }

    [Fact]
    public void TheEndIsThatOfContentAddedJustBefore()
    {
        var lines = new Column();
        var scroll = Show(new ScrollView(lines).Sized(View));
        lines.Add(new Spacer(1000));
        // No step comes between adding the content and this call, so an end worked out from the
        // last layout would be that of an empty column, not 1000 - 400 = 600.
        scroll.ScrollToEnd();
        Pilot.Step();
        Assert.Equal(1000 - View, scroll.Distance);
    }

    [Fact]
    public void ALongListAsksOnlyForRowsInViewAndReusesThem()
    {
        var list = Show(new VirtualList { Columns = 2 }.Sized(View));
        var asked = Bind(list, 20_000, _ => 100);
        list.ScrollToIndex(15_000);
        Pilot.Step();
        // Four lines of two columns fill 400, which makes eight rows; a request for row 0 at the
        // time of binding would also show up here.
        Assert.Equal(Enumerable.Range(15_000, 8), asked);
        // Row 15,001 is the second in its line, so it takes the right half of the top line: 0 to
        // 200 across, 100 to 200 up.
        AssertRect(list.RowAt(15_001)!, 0, 100, 200, 100);
        list.ScrollTo(100);
        Pilot.Step();
        // One line of 100 scrolled away takes rows 0 and 1 with it, leaving 2 to 9.
        Assert.Equal(Enumerable.Range(2, 8), list.Rows.Select(row => row.Index));
        // Three screens' worth of rows have been possible by now, but the children stay near eight
        // because rows that left the view are used again.
        Assert.InRange(list.Children.Count, 8, 10);
    }

    [Fact]
    public void RowsOfAnyHeightsAlwaysFillTheViewInOrder()
    {
        var list = Show(new VirtualList().Gap(10).Sized(View));
        // Both ranges include their ends, so the amounts reach a count of 0 and an index of 200,
        // one past the last row, and a count set earlier may leave later indexes far beyond the
        // end.
        var steps = Gen.Select(Gen.Int[0, 5], Gen.Int[0, 200]).Array[1, 12];
        steps.Sample(
            moves =>
            {
                // Heights run from 30 to 199 in a scrambled order: row 5 gives 5 * 37 % 170 = 15,
                // hence 45.
                Bind(list, 200, index => 30 + index * 37 % 170);
                foreach (var (kind, amount) in moves)
                {
                    Action[] actions =
                    [
                        () => list.RowCount = amount,
                        () => list.ScrollToIndex(amount),
                        () => list.ScrollToIndex(amount, seconds: 0.3f),
                        () => list.ScrollTo(amount * 100),
                        () => list.ScrollToEnd(),
                        () => Fling(new(0, amount - 100)),
                    ];
                    actions[kind]();
                    Pilot.Step();
                    // A timed scroll or a fling is still under way after one step, and the checks
                    // hold for a list at rest.
                    Pilot.WaitUntil(() => !list.IsMoving);
                    AssertViewIsFilled(list);
                }
            },
            threads: 1
        );
    }

    [Fact]
    public void AnEndlessWheelSnapsAlsoToNegativeRows()
    {
        var list = Show(new VirtualList { IsEndless = true, Snaps = true }.Sized(View));
        Bind(list, 0, _ => 80);
        int middle = 0;
        list.MiddleChanged += index => middle = index;
        list.CenterOn(1);
        Pilot.Step();
        Assert.Equal(1, middle);
        // 170 downwards is a little over two rows of 80, enough to carry the middle from row 1
        // past row 0.
        Fling(new(0, -170));
        Pilot.Wait(3);
        Assert.True(middle < 0);
        Assert.Equal(0, list.RowAt(middle)!.CanvasRect.Center.Y, 0.6f);
        int before = middle;
        // One notch of the wheel has to move exactly one row on, also while the index is negative.
        Pilot.Scroll(default, -1);
        Pilot.Wait(1);
        Assert.Equal(before + 1, middle);
    }

    [Fact]
    public void ARowThatFailsToFillIsReportedAndTheOthersShow()
    {
        var list = Show(new VirtualList().Sized(View));
        Pilot.ExpectError("bad row");
        list.Bind(
            3,
            index =>
            {
                // The row is taken before the throw, so the failure comes with a widget already
                // handed out.
                var row = list.Take("row", () => new Widget().Height(100));
                return index == 1 ? throw new InvalidOperationException("bad row") : row;
            }
        );
        // Row 2 lies from -100 to 0, below two places of 100, so the failed row 1 still keeps its
        // room.
        AssertRect(list.RowAt(2)!, -200, -100, 400, 100);
    }

    // A list takes the room that it is given, whatever its rows: scrolling it, a row that comes, goes or grows, and a
    // new count are placed by the list alone, and the page around it is not arranged again. A change to the list's own
    // size, or to the page, still is.
    [Fact]
    public void WhatHappensInsideAListArrangesOnlyTheList()
    {
        var list = new VirtualList().Grow();
        var title = new Label("Squad");
        var page = Show(new CountingColumn(title, new CountingColumn(list).Grow()).Fill());
        var panel = (CountingColumn)list.ParentWidget!;
        Bind(list, 50, _ => 90);
        Pilot.Step();
        (Action Change, string What, bool Page, bool Panel)[] changes =
        [
            (() => list.ScrollTo(list.Distance + 37), "a scroll", false, false),
            (() => list.ScrollTo(list.Distance + 400), "a scroll that brings in new rows", false, false),
            (() => list.RowAt(list.Rows[1].Index)!.Height = 150, "a row that grows", false, false),
            (() => list.RowCount = 30, "a new count", false, false),
            (() => list.MaxSize = new(float.PositiveInfinity, 600), "the list's own size", true, true),
            (() => title.Text = "Squad\nand staff", "a title of two lines", true, true),
        ];
        // The changes build on one another, and their lambdas read Distance and Rows only when
        // called, so the order matters.
        foreach (var (change, what, arrangesPage, arrangesPanel) in changes)
        {
            // The counts are compared as grown or not, since one step may arrange a column more
            // than once.
            var (pageBefore, panelBefore) = (page.Arranged, panel.Arranged);
            change();
            Pilot.Step();
            Assert.True(
                (page.Arranged > pageBefore, panel.Arranged > panelBefore) == (arrangesPage, arrangesPanel),
                $"After {what} the page was arranged {page.Arranged - pageBefore} times, its panel {panel.Arranged - panelBefore}."
            );
            var rows = list.Rows;
            foreach (var (above, below) in rows.Zip(rows.Skip(1)))
                Assert.Equal(above.Row.CanvasRect.Min.Y, below.Row.CanvasRect.Max.Y, 0.1f);
            // The first row may stick out above the list, but by no more than 150, the height of
            // the tallest row.
            Assert.InRange(rows[0].Row.CanvasRect.Max.Y, list.CanvasRect.Max.Y, list.CanvasRect.Max.Y + 150);
        }
        Assert.Equal(600, list.CanvasRect.Height, 0.1f);
    }

    /// <summary>
    /// Returns the live record, which goes on filling as the list asks for rows. The height is set
    /// on every request because a row taken again still has that of its former index.
    /// </summary>
    static List<int> Bind(VirtualList list, int count, Func<int, float> heightOf)
    {
        List<int> asked = [];
        list.Bind(
            count,
            index =>
            {
                asked.Add(index);
                return list.Take("row", () => new Widget()).Height(heightOf(index));
            }
        );
        return asked;
    }

    /// <summary>
    /// Checks that rows follow one another without holes and cover the view from top to bottom.
    /// </summary>
    static void AssertViewIsFilled(VirtualList list)
    {
        Assert.Equal(list.RowCount == 0, list.Rows.Count == 0);
        if (list.RowCount == 0)
            return;
        foreach (var (above, below) in list.Rows.Zip(list.Rows.Skip(1)))
        {
            Assert.Equal(above.Index + 1, below.Index);
            Assert.Equal(list.Gap, above.Row.CanvasRect.Min.Y - below.Row.CanvasRect.Max.Y, 0.1f);
        }
        var (first, last) = (list.Rows[0], list.Rows[^1]);
        // An edge of the view may fall into a gap, so with a gap of 10 the first row may end at
        // 189 instead of 199, unless it is row 0, which has no gap above it.
        Assert.True(first.Row.CanvasRect.Max.Y >= View / 2 - 1 - (first.Index > 0 ? list.Gap : 0));
        // A list too short to reach the bottom passes only if all its rows are there.
        Assert.True(last.Row.CanvasRect.Min.Y <= 1 + list.Gap - View / 2 || list.Rows.Count == list.RowCount);
    }

    /// <summary>
    /// Drags from the centre of the canvas to the given point and lets go, so that point is also
    /// the length and direction of the drag.
    /// </summary>
    void Fling(Vector2 to)
    {
        Pilot.Press(default);
        Pilot.MoveTo(to);
        Pilot.Release();
    }

    sealed class CountingColumn(params IEnumerable<Node?> children) : Column(children)
    {
        public int Arranged { get; private set; }

        /// <summary>
        /// Counts each pass of layout through this column, then leaves the arranging to the base.
        /// </summary>
        protected override void Arrange(Vector2 room)
        {
            Arranged++;
            base.Arrange(room);
        }
    }
}
