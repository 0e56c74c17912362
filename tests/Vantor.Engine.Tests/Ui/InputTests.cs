/*
 * Drives the UI with a simulated pointer and keyboard and checks which widget a touch, hover, drag
 * or keystroke reaches. A test builds a small tree with Show or a Canvas, gives input through
 * Pilot or Input, and then reads what was hit, heard or typed. What is given to Input takes effect
 * in a later frame, which Pilot.Step or one of Pilot's gestures runs, so a frame must pass before
 * the result is read. Points are in canvas units from the middle of the screen with y upwards,
 * which makes `default` the middle.
 */
using SkiaSharp;

namespace Vantor.Engine.Tests.Ui;

public class InputTests : UiTest
{
    /// <summary>
    /// Listeners write here in the order they are called, so one comparison checks what was raised,
    /// in what order, and that nothing else was. xUnit makes a new instance for each test, so the
    /// list starts empty.
    /// </summary>
    readonly List<string> heard = [];

    [Fact]
    public void TheTopmostHitWinsByCanvasOrderThenSiblingOrder()
    {
        var (first, second, behind) = (Show(new Box(Color.Clear)), Show(new Box(Color.Clear)), new Box(Color.White));
        new Canvas(-1, behind).Under(Stage.Persistent);
        Pilot.Step();
        // Neither a clear colour nor an alpha of zero takes a widget out of the hit test: the
        // later sibling still wins.
        second.Alpha = 0;
        Assert.Same(second, UiSystem.HitTest(default));
        // The filter refuses x = 0, so the hit falls through to the earlier sibling.
        second.HitFilter = point => point.X > 100;
        Assert.Same(first, UiSystem.HitTest(default));
        // A scale of zero leaves no area to hit, and the search goes on to the canvas of order -1.
        first.LocalScale = default;
        Assert.Same(behind, UiSystem.HitTest(default));
        // At x = 200 the filter of `second` would accept the point, so only Root's flag, which
        // holds for the siblings under it too, lets the touch through.
        Root.BlocksTouches = false;
        Assert.Same(behind, UiSystem.HitTest(new(200, 0)));
    }

    [Fact]
    public void AClickGoesUpToTheNearestListenerAndADisabledOneSwallowsIt()
    {
        var inner = new Button(() => heard.Add("inner"), new Box(Color.White)).Sized(100);
        Show(new Button(() => heard.Add("outer"), inner).Sized(300));
        // The inner button reaches 50 from the middle and the outer 150: the first tap lies in
        // both, the one at x = 100 in the outer alone. The drag starts on the inner button but
        // ends at 250, outside both, and so clicks neither.
        Pilot.TapAt(default);
        Pilot.TapAt(new(100, 0));
        Pilot.Drag(default, new Vector2(250, 0));
        inner.Interactable = false;
        Pilot.TapAt(default);
        Assert.Equal(["inner", "outer"], heard);
    }

    [Fact]
    public void APointerMovingOverButtonsHoversThemInTurnAndAllocatesNothing()
    {
        var buttons = Enumerable.Range(0, 3).Select(_ => new Button(null, new Box(Color.White)).Sized(100)).ToList();
        Show(new Row(buttons));
        // A canvas over the row that lets touches by, and one that stops only taps, so that every canvas is asked.
        new Canvas(1, new Widget { BlocksTouches = false }.Sized(600)).Under(Stage.Persistent);
        new Canvas(
            2,
            new Widget { StopsOnlyTaps = true }
                .Sized(50)
                .At(0, 400)
        ).Under(Stage.Persistent);
        using var bitmap = new SKBitmap(Screen.PixelWidth, Screen.PixelHeight);
        using var canvas = new SKCanvas(bitmap);
        var (left, right) = (buttons[0].CanvasRect.Center, buttons[^1].CanvasRect.Center);
        var hovered = new List<int>();
        long bytes = 0;
        // The first pass paints each button lit and unlit for the first time; the second must allocate nothing.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int frame = 0; frame <= 60; frame++)
            {
                // Runs to the right in frames 0 to 30 and back by frame 60: frame 15 gives 0.5,
                // and frame 45 gives 2 - 1.5 = 0.5 again.
                float along = frame <= 30 ? frame / 30f : 2 - frame / 30f;
                Input.MovePointer(Vector2.Lerp(left, right, along));
                // The measured stretch holds the step, the drawing and the question whether the
                // pointer is over the UI. It ends before `hovered` may grow, as the test's own
                // list would spoil the count.
                long before = GC.GetAllocatedBytesForCurrentThread();
                Pilot.Step(() => UiSystem.Draw(canvas));
                _ = Input.IsOverUi;
                bytes += pass == 1 ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
                int lit = buttons.FindIndex(button => button.IsHovered);
                // Only a change of the lit button is noted, so 61 frames come down to five
                // entries. FindIndex gives -1 when none is lit, so a gap in the hover between two
                // buttons would show up in the list.
                if (pass == 1 && (hovered.Count == 0 || hovered[^1] != lit))
                    hovered.Add(lit);
            }
        }
        Assert.Equal([0, 1, 2, 1, 0], hovered);
        Assert.Equal(0, bytes);
    }

    // The hover asks what lies under the pointer in every frame that it moves: a subtree away from it is passed by
    // unasked, and one that has since moved, grown, shown, taken a margin or let a child stand out past it, by moving
    // it, showing it again or taking it from another parent, is found.
    [Fact]
    public void AHitTestPassesBySubtreesAwayFromThePointerAndFindsThemWhereTheyComeTo()
    {
        int asked = 0;
        // The filter accepts any point and counts its calls, so `asked` tells whether a hit test
        // got as far as a button. The buttons are 40 wide and stand 60 apart in the top left
        // corner, clear of the box in the middle.
        var away = Enumerable
            .Range(0, 5)
            .Select(i =>
                new Button(null, new Box(Color.White)) { HitFilter = _ => ++asked > 0 }
                    .Sized(40)
                    .At(Anchor.TopLeft, 10 + i * 60, -10)
            )
            .ToList();
        var standsOut = new Box(Color.White).Sized(20).At(Anchor.Center);
        away[4].Add(standsOut);
        // Two that stand out past their parents, laid out already: one hidden since, and one that moves to a parent of
        // the same size, so that neither's own place changes as it comes.
        var hiddenOut = new Box(Color.White).Sized(20).At(Anchor.Center, 0, -260);
        var wanderer = new Box(Color.White).Sized(20).At(Anchor.Center, 0, -340);
        away[4].Add(hiddenOut);
        away[3].Add(wanderer);
        away[2].Active = false;
        var middle = new Box(Color.White).Sized(100);
        Show(new Widget([middle, .. away]).Fill());
        hiddenOut.Active = false;
        Pilot.Step();
        Assert.Same(middle, UiSystem.HitTest(default));
        Assert.Equal(0, asked);
        (string Change, Action Make, Func<Vector2> At, Widget Found)[] cases =
        [
            ("moved", () => away[0].Offset += new Vector2(0, -300), () => away[0].CanvasRect.Center, away[0]),
            ("grown", () => away[1].Sized(200), () => away[1].CanvasRect.Min + new Vector2(5), away[1]),
            ("shown", () => away[2].Active = true, () => away[2].CanvasRect.Center, away[2]),
            (
                "given a margin",
                () => away[3].TouchMargin = 30,
                () => away[3].CanvasRect.Center + new Vector2(0, -40),
                away[3]
            ),
            (
                "a child out past it",
                () => standsOut.Offset = new Vector2(0, -200),
                () => standsOut.CanvasRect.Center,
                standsOut
            ),
            (
                "turned about another pivot",
                () => away[0].Pivot = Vector2.Zero,
                () => away[0].CanvasRect.Max - new Vector2(5),
                away[0]
            ),
            ("a child shown out past it", () => hiddenOut.Active = true, () => hiddenOut.CanvasRect.Center, hiddenOut),
            (
                "given a child that stands out past it",
                () => wanderer.SetParent(away[4]),
                () => wanderer.CanvasRect.Center,
                wanderer
            ),
        ];
        // The cases run in order on one tree and their changes add up. Each place is a function
        // because the rect is right only after the step. For the margin, 40 below the centre is 20
        // past the edge of a button 40 high, within its margin of 30.
        foreach (var (change, make, at, found) in cases)
        {
            make();
            Pilot.Step();
            var hit = UiSystem.HitTest(at());
            // The hit may be the widget itself or something inside it, such as the box that fills
            // a button.
            Assert.True(hit?.IsUnder(found) == true, $"Once {change}, {found.Path} was not found: {hit?.Path}");
        }
    }

    // What a subtree may be hit in is found again only once something in it may have moved: a new colour, a fade or
    // a text of the same width, as a ticking clock's, leaves it, and so does any change within a canvas that the tree
    // holds, which is hit on its own.
    [Fact]
    public void AHoverFindsNoReachAgainForALookOrForAChangeWithinACanvasInside()
    {
        var clock = new Label("12:34");
        var chant = new Box(Color.White).Sized(40);
        var inner = new Box(Color.White).Sized(30);
        var ticker = new Widget(new Row(clock, chant)).Fill();
        Show(new Widget(ticker, new Canvas(5, new Widget(inner).Sized(60)).Fill()).Fill());
        Pilot.Step();
        // This first hit test finds the reaches of the fresh tree. Without it the first case would
        // count those as its own.
        UiSystem.HitTest(new(500, 500));
        (string Change, Action Make, int Found)[] cases =
        [
            ("a colour", () => chant.Color = Color.Black, 0),
            ("a fade", () => ticker.Alpha = 0.5f, 0),
            ("a text of the same width", () => clock.Text = "12:43", 0),
            ("a move within the canvas inside", () => inner.Offset = new Vector2(5, 0), 2),
            ("a move out in the tree", () => chant.Offset = new Vector2(0, 5), 4),
        ];
        foreach (var (change, make, found) in cases)
        {
            make();
            Pilot.Step();
            // The counter is static and runs on, so only the difference counts. It is compared
            // exactly: one find more than a change needs fails the test as much as one too few.
            int before = Widget.ReachFinds;
            UiSystem.HitTest(new(500, 500));
            Assert.True(found == Widget.ReachFinds - before, $"{change}: {Widget.ReachFinds - before} reaches found");
        }
    }

    [Fact]
    public void PollingSeesBothEndsOfATapWithinOneFrame()
    {
        // Both calls come before any frame runs, yet neither end may be lost: the first step shows
        // the touch beginning, the second shows it ending and still counted, and the third shows
        // none.
        Input.PressPointer();
        Input.ReleasePointer();
        foreach (var expected in new[] { (1, TouchPhase.Began), (1, TouchPhase.Ended), (0, TouchPhase.None) })
        {
            Pilot.Step();
            Assert.Equal(expected, (Input.TouchCount, Input.Phase));
        }
    }

    [Fact]
    public void ALongPressReplacesTheClick()
    {
        Show(new Button(() => heard.Add("click")).OnLongPress(() => heard.Add("long")));
        Pilot.Press(default);
        // The wait has to outlast the delay of a long press, or the release would count as a
        // click.
        Pilot.Wait(2);
        Pilot.Release();
        Assert.Equal(["long"], heard);
    }

    [Fact]
    public void ADropGoesToWhatLiesUnderTheCarriedWidgetWhichThenReturns()
    {
        var slot = Show(new Widget().Sized(100).At(200, 0));
        // Shown after the slot, the card lies over it when carried there, so the search for a drop
        // target has to look past the card.
        var card = Show(new Widget().Named("card").Sized(100).At(0, 0).Draggable());
        slot.Dropped += pointer => heard.Add($"{pointer.Dragging} at {card.CanvasPosition.X:0}");
        card.Released += _ => heard.Add("released");
        // A tap on the slot with nothing carried must not count as a drop.
        Pilot.TapAt(new(200, 0));
        Pilot.Drag(default, new Vector2(200, 0));
        Pilot.Wait(1);
        // Released is raised before Dropped, and the card is still at 200 while the drop is
        // handled. It is back at its own place by the end of the wait.
        Assert.Equal(["released", "card at 200"], heard);
        Assert.Equal(default, card.Offset);
    }

    [Fact]
    public void OneToggleOfAGroupStaysOnAndOnlyTapsAreReported()
    {
        var group = new ToggleGroup(new Toggle(null, null).Sized(80), new Toggle(null, null).Sized(80));
        group.Changed += index => heard.Add($"{index}");
        Show(new Row(group.Toggles));
        // An index set by code is not reported. The first tap then reports 1, and the second, on a
        // toggle already on, neither turns it off nor reports again.
        group.Index = 0;
        Pilot.Tap(group.Toggles[1]);
        Pilot.Tap(group.Toggles[1]);
        Assert.Equal(["1"], heard);
        Assert.Equal([false, true], group.Toggles.Select(toggle => toggle.IsOn));
    }

    [Fact]
    public void ASliderFollowsThePointerInSteps()
    {
        var slider = Show(
            new Slider(new(), new(), new Widget().Sized(40))
            {
                Min = 1,
                Max = 5,
                Step = 1,
            }.Sized(440, 40)
        );
        slider.Changed += value => heard.Add($"{value}");
        // The slider reaches from -220 to 220, so x = 10 is just past the middle, about 3.1
        // between 1 and 5, and snaps to 3. The pointer passes 4 on its way, and 300 lies beyond
        // the end, where the value is held at Max.
        Pilot.Drag(new Vector2(10, 0), new Vector2(300, 0));
        Assert.Equal(["3", "4", "5"], heard);
    }

    [Fact]
    public void TypingPassesFilterAndLimitAndErasesWholeCharacters()
    {
        var field = Show(new TextField { Limit = 5, Filter = (_, typed) => typed != '#' }.Sized(300, 50));
        int cuts = 0;
        field.Submitted += heard.Add;
        field.LimitReached += () => cuts++;
        Pilot.TapAt(default);
        // The '#' and the line break are dropped, and the emoji takes two of the five places, so
        // "ab😀c" is left and the rest is cut, reported once. Left and Backspace erase the emoji
        // whole, giving "abc". Shift+Home and Ctrl+X take "ab" away, and pasting it after the "c"
        // gives "cab".
        Input.TypeText("a#\nb😀cdef");
        Input.PressKey(Key.Left);
        Input.PressKey(Key.Backspace);
        Input.PressKey(Key.Home, KeyModifiers.Shift);
        Input.PressKey(Key.X, KeyModifiers.Control);
        Input.PressKey(Key.End);
        Input.PressKey(Key.V, KeyModifiers.Control);
        Input.PressKey(Key.Enter);
        // Enter has ended the typing, so this letter must not reach the field.
        Input.TypeText("x");
        Pilot.Step();
        Assert.Equal(["cab", "cab"], [.. heard, field.Text]);
        Assert.Equal(1, cuts);
    }

    [Fact]
    public void AnInputMethodsDraftIsNoTextAndASecretStaysOffTheClipboard()
    {
        var field = Show(new TextField { IsSecret = true }.Sized(300, 50));
        Input.Clipboard = "kept";
        field.Focus();
        Input.ComposeText("qiu");
        // While a draft is open, Enter belongs to the input method: it neither submits nor takes
        // the focus away.
        Input.PressKey(Key.Enter);
        Pilot.Step();
        Assert.Equal(("", true), (field.Text, field.IsFocused));
        Input.TypeText("球");
        Input.PressKey(Key.A, KeyModifiers.Control);
        Input.PressKey(Key.C, KeyModifiers.Control);
        // The field is 50 high, so this tap lands outside it and takes the focus. The steps it
        // runs also handle the keys before it.
        Pilot.TapAt(new(0, 300));
        Assert.Equal(("球", "kept", false), (field.Text, Input.Clipboard, field.IsFocused));
    }
}
