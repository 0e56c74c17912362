/*
 * Builds small widget trees on the persistent stage, steps an Autopilot and checks what
 * Overlaps.Find reports. Two tables pair a description with a builder: a case of Faults must give
 * at least one finding, a case of Passes none. The remaining tests lay out canvases of their own,
 * to check which finds Journey excuses as known, how a round dot meets a text, and which chips a
 * ChipRow keeps visible. Findings and final positions are read after a step, so a test that
 * changes its tree steps again before it looks.
 */
namespace Vantor.Tour;

/// <summary>What the tour's collision check calls a fault, and what it lets pass, on small screens made for it.</summary>
public sealed class OverlapsTests
{
    /// <summary>
    /// The least size equals the normal size, which leaves a label of this style no room to shrink
    /// into a narrow place. A text that does not fit therefore runs out of it, which several cases
    /// rely on.
    /// </summary>
    static readonly TextStyle Style = Theme.Body with { MinSize = Theme.Body.Size };

    /// <summary>
    /// Takes a builder and not a widget, so that the tree is made while the autopilot lives. The
    /// test runner can then read the tables without creating a single widget. The findings are
    /// taken before the autopilot is disposed on return.
    /// </summary>
    static List<Overlaps.Finding> FindOn(Func<Widget> build)
    {
        using var autopilot = new Autopilot();
        new Canvas(0, build()).Under(Stage.Persistent);
        // The search comes after one step and not at the end of a move, so a drifting or rising
        // widget is judged while it is under way.
        autopilot.Step();
        return Overlaps.Find();
    }

    // A toast on its own canvas, over what the screen shows: at rest, or fading or rising as it leaves.
    static Widget WithToast(Widget under, float y, float alpha = 1, bool rising = false, string text = "Bought")
    {
        // Offsets grow upwards from the anchor: at Anchor.Bottom, 40 stands above the screen's
        // bottom edge and -40 reaches below it. A negative y therefore puts the toast under the
        // middle of the screen.
        var plate = Kit.Plate(Text(text)).At(Anchor.Center, 0, y);
        // A fade is given as a fixed alpha, so 0.5 shows a plate halfway out without a running
        // fade.
        plate.Alpha = alpha;
        // Unlike the fade, the rise is a real move, from y to 100 above it, so the search meets a
        // plate in motion.
        if (rising)
            new Sequence().Then(plate.SlideYTo(y + 100, 1));
        // The toast sits on a canvas of its own order while the covered widget stays on the outer
        // one. The parent fills the screen, so the covered widget's anchor still refers to the
        // screen's edges and centre.
        return new Widget(under, new Canvas(CanvasOrder.Toasts, plate)).Fill();
    }

    static Widget Buy() => new Button(null, Text("Buy").Centered().Fill()).Skin(Theme.Dialog).Sized(160, 60);

    // Goods in a shop: a tile to tap, its picture above its price.
    static Widget Goods() =>
        new Button(null, new Column(Kit.Icon(Glyph.Square, 140), Text("120 coins")).Gap(8))
            .Skin(Theme.Card)
            .Sized(180, 212);

    static Label Text(string text) => new(text, Style);

    // A line that drifts to the left for as long as it shows.
    static Label Drifting(string text, float x, float y)
    {
        var line = Text(text).At(Anchor.Center, x, y);
        // Each drifting line covers the same 600 in the same time, so two of them keep the
        // distance they were built with. Lines built at (40, 0) and (0, 6) stay 40 apart across
        // and 6 apart in height for the whole drift.
        line.SlideXTo(x - 600, 5);
        return line;
    }

    /// <summary>
    /// A picture without letters. The tables still expect a find when an edge or a clip cuts it, at
    /// -40 from the bottom, and none when it stands at 80.
    /// </summary>
    static Picture Hand() => Kit.Icon(Glyph.HandPointingUp, 64);

    /// <summary>
    /// The text goes into the label that the kit made, so a chip keeps the kit's text style and not
    /// the unshrinkable Style of the plain labels here.
    /// </summary>
    static Chip Chip(string text)
    {
        var chip = Kit.Chip(Tone.Info);
        chip.Label.Text = text;
        return chip;
    }

    /// <summary>
    /// The number of findings is not checked, so a builder should hold one collision: with two, the
    /// case would still pass after the search lost sight of one. The shaded cases set a limit.
    /// Letters still count as covered through a shade of alpha 0.85 on the same canvas and 0.7 on a
    /// higher one, while Passes expects no find at 0.95. A toast is a fault over a button, a title
    /// or a price, also while it fades or rises.
    /// </summary>
    public static TheoryData<string, Func<Widget>> Faults =>
        new()
        {
            {
                "two texts on one spot",
                () => new Widget(Text("Harbour Town").At(Anchor.Center), Text("Redcliffe").At(Anchor.Center))
            },
            {
                "a badge over a number",
                () => new Widget(Text("10").Centered().Fill(), Chip("C").At(Anchor.Center)).Sized(48).At(Anchor.Center)
            },
            {
                "chips pushed out of a narrow row",
                () => new Row(Chip("DMC"), Chip("AMC"), Chip("WBL")).Gap(4).Width(100).At(Anchor.Center)
            },
            {
                "a text over a chip that a row pushed past its column",
                () =>
                    new Row(
                        new Column(new Row(Chip("DMC"), Chip("AMC"), Chip("WBL")).Gap(4)).Width(60),
                        Text("Fit")
                    ).At(Anchor.Center)
            },
            {
                "a badge over part of a name",
                () =>
                    new Row(
                        new Widget(Kit.Badge().At(Anchor.TopRight, 16, 0)).Skin(Theme.Card).Sized(48),
                        Text("Harbour Town")
                    ).At(Anchor.Center)
            },
            {
                "a picture over part of a text",
                () => new Widget(Text("Redcliffe").At(Anchor.Center), Kit.Icon(Glyph.Star, 32).At(Anchor.Center, 40, 0))
            },
            {
                "a text over the edge of a picture",
                () =>
                    new Widget(
                        Kit.Icon(Glyph.Square, 120).At(Anchor.Center),
                        Text("Main sponsor").At(Anchor.Center, 0, -48)
                    )
            },
            {
                "a line of a column run out of the card it stands on",
                () =>
                    Kit.Card(new Column(Text("Guest scout"), Text("Aged 22"), Text("13h 59m")).Gap(4))
                        .Height(80)
                        .At(Anchor.Center)
            },
            { "texts that run together", () => new Row(Text("Balanced"), Text("Normal tackling")).At(Anchor.Center) },
            {
                "a text right on top of another",
                () => new Widget(Text("Harbour").At(Anchor.Center, 0, 11), Text("Town").At(Anchor.Center, 0, -11))
            },
            {
                "viewers' lines drifting over each other",
                () => new Widget(Drifting("Shoot more!", 40, 0), Drifting("What lovely football!", 0, 6)).Fill()
            },
            {
                "a layer's prompt over the labels of a bar",
                () =>
                    new Widget(
                        new Canvas(0, Kit.Line(Text("Tasks"), Text("Squad")).Gap(40).At(Anchor.Bottom, 0, 40)),
                        new Canvas(10, Text("Tap to continue").At(Anchor.Bottom, 0, 44))
                    ).Fill()
            },
            {
                "a prompt on a dimming over the labels of a bar, which read through it",
                () =>
                    new Widget(
                        Kit.Line(Text("Skills"), Text("Stats")).Gap(40).At(Anchor.Bottom, 0, 40),
                        new Box(Color.Black.WithAlpha(0.85f)).Fill(),
                        Text("Tap to continue").At(Anchor.Bottom, 0, 44)
                    ).Fill()
            },
            {
                "a layer's prompt on a thin shade over a bar",
                () =>
                    new Widget(
                        new Canvas(0, Text("Tasks").At(Anchor.Bottom, 0, 40)),
                        new Canvas(
                            10,
                            new Box(Color.Black.WithAlpha(0.7f)).Fill(),
                            Text("Tap").At(Anchor.Bottom, 0, 44)
                        )
                    ).Fill()
            },
            { "a button past the screen's bottom", () => Buy().At(Anchor.Bottom, 0, -30) },
            { "a text cut by the screen's edge", () => Text("Olé, olé, olé").At(Anchor.Left, -40, 0) },
            { "a toast over a button", () => WithToast(Buy().At(Anchor.Center), 0) },
            { "a toast over a title", () => WithToast(Text("200 fans and counting!").At(Anchor.Center, 0, 10), 0) },
            { "a toast over the price of goods", () => WithToast(Goods().At(Anchor.Center), -80) },
            { "a toast fading over a button", () => WithToast(Buy().At(Anchor.Center), 0, alpha: 0.5f) },
            { "a toast rising over a button", () => WithToast(Buy().At(Anchor.Center), 0, rising: true) },
            { "a pointing hand cut off by the screen's bottom", () => Hand().At(Anchor.Bottom, 0, -40) },
            {
                "a pointing hand cut off by the page that clips it",
                () => new Widget(Hand().At(Anchor.Bottom, 0, -40)).Clipped().Sized(300, 200).At(Anchor.Center)
            },
        };

    /// <summary>
    /// The description doubles as the failure message, so that a failing case can be told from its
    /// neighbours in the table.
    /// </summary>
    [Theory, MemberData(nameof(Faults))]
    public void FindsCollisions(string what, Func<Widget> build) => Assert.True(FindOn(build).Count > 0, what);

    /// <summary>
    /// Many cases mirror one in Faults with a single condition changed, so a rule made too strict
    /// or too loose shows up in one of the tables. Texts in a row collide without a gap and pass
    /// with 12. Drifting lines collide 6 apart and pass 48 apart, or 6 apart when one of them
    /// rests. Three chips in a width of 100 pass once they are clipped or put in a ChipRow. Under a
    /// shade of 0.85 an icon passes where letters do not. A toast over goods passes at 40, on the
    /// picture, and fails at -80, on the price.
    /// </summary>
    public static TheoryData<string, Func<Widget>> Passes =>
        new()
        {
            { "texts side by side", () => new Row(Text("Harbour Town"), Text("Redcliffe")).Gap(12).At(Anchor.Center) },
            {
                "a text faded out",
                () =>
                    new Widget(
                        Text("Harbour Town").At(Anchor.Center),
                        new Label("Redcliffe", Style) { Alpha = 0 }.At(Anchor.Center)
                    )
            },
            {
                "a panel over the text behind it",
                () =>
                    new Widget(
                        Text("Harbour Town").At(Anchor.Center),
                        new Widget(Text("Redcliffe").At(Anchor.Center)).Skin(Theme.Dialog).Sized(300).At(Anchor.Center)
                    )
            },
            {
                "a badge tied to a tile's corner",
                () => new Widget(Chip("New").At(Anchor.TopLeft, -20, 10)).Skin(Theme.Card).Sized(80).At(Anchor.Center)
            },
            {
                "chips cut off by a clip",
                () =>
                    new Widget(new Row(Chip("DMC"), Chip("AMC"), Chip("WBL")).Gap(4).Width(100))
                        .Clipped()
                        .Sized(100, 40)
                        .At(Anchor.Center)
            },
            {
                "a text that pops",
                () =>
                    new Column(Text("Score"), new Label("12", Style) { LocalScale = new(3, 3, 1) })
                        .Width(100)
                        .At(Anchor.Center)
            },
            {
                "a chip row short of room",
                () => Kit.ChipRow(Chip("DMC"), Chip("AMC"), Chip("WBL")).Width(100).At(Anchor.Center)
            },
            {
                "an outlined amount on an item's picture",
                () => Kit.ItemTile(Kit.Icon(Glyph.Star), new Label("12", Style)).At(Anchor.Center)
            },
            {
                "a text on a picture",
                () => new Widget(Kit.Icon(Glyph.Square, 300).At(Anchor.Center), Text("Harbour Town").At(Anchor.Center))
            },
            {
                "a picture beside a text",
                () => Kit.Line(Kit.Icon(Glyph.Star, 32), Text("Harbour Town")).Gap(4).At(Anchor.Center)
            },
            {
                "a text over a shade that hides another",
                () =>
                    new Widget(
                        Text("Skills").At(Anchor.Center),
                        new Box(Color.Black.WithAlpha(0.95f)).Fill(),
                        Text("Tap to continue").At(Anchor.Center, 0, 8)
                    ).Fill()
            },
            {
                "a prompt on a thin dimming over a bar's icon, which only letters read through",
                () =>
                    new Widget(
                        Kit.Icon(Glyph.Star, 40).At(Anchor.Bottom, 0, 40),
                        new Box(Color.Black.WithAlpha(0.85f)).Fill(),
                        Text("Tap to continue").At(Anchor.Bottom, 0, 44)
                    ).Fill()
            },
            {
                "a text over a faint watermark",
                () =>
                    new Widget(
                        Kit.Icon(Glyph.Star, 80).Faded(0.08f).At(Anchor.Center, 60, 0),
                        Text("Harbour Town").At(Anchor.Center)
                    )
            },
            {
                "a card's title tied above its top edge",
                () => Kit.Card(new Widget(Text("Best").At(Anchor.Top, 0, -30)).Height(40)).Width(200).At(Anchor.Center)
            },
            {
                "viewers' lines drifting in lanes of their own",
                () => new Widget(Drifting("Shoot more!", 40, 0), Drifting("What lovely football!", 0, 48)).Fill()
            },
            {
                "a line sliding in over a resting one",
                () => new Widget(Text("Shoot more!").At(Anchor.Center), Drifting("What lovely football!", 0, 6)).Fill()
            },
            {
                "a layer's prompt over a shade that hides a bar",
                () =>
                    new Widget(
                        new Canvas(0, Text("Tasks").At(Anchor.Bottom, 0, 40)),
                        new Canvas(
                            10,
                            new Box(Color.Black.WithAlpha(0.95f)).Fill(),
                            Text("Tap").At(Anchor.Bottom, 0, 44)
                        )
                    ).Fill()
            },
            { "a toast clear of a button", () => WithToast(Buy().At(Anchor.Bottom, 0, 40), 0) },
            { "a toast over the picture of goods", () => WithToast(Goods().At(Anchor.Center), 40) },
            { "a pointing hand whole on the screen", () => Hand().At(Anchor.Bottom, 0, 80) },
            { "a backdrop larger than the screen", () => new Button(null).Skin(Theme.Dialog).Fill(-20) },
        };

    /// <summary>
    /// The pattern matches an empty list and not null, so a single finding of whatever kind fails
    /// the case.
    /// </summary>
    [Theory, MemberData(nameof(Passes))]
    public void LetsLayersAndClipsPass(string what, Func<Widget> build) => Assert.True(FindOn(build) is [], what);

    // A find that is known is named whole: the toast, what it covers and the picture. A find beside it is new.
    public static TheoryData<string, string, string, bool, bool> BesideAKnownFind =>
        new()
        {
            // what, the picture, the toast's text, whether it is over a row of the list, whether it is excused
            { "the known find itself", "stamina-used", "球员感觉精力充沛", true, true },
            { "the same toast over a button beside the list", "stamina-used", "球员感觉精力充沛", false, false },
            { "another toast over the row", "stamina-used", "已到帐", true, false },
            { "the same toast in another picture", "coach-report", "球员感觉精力充沛", true, false },
        };

    /// <summary>
    /// The first case is the known find, and each of the others changes one part of it: what lies
    /// under the toast, the toast's text or the picture's name. Just the unchanged one may be
    /// excused, so an excuse that ignored one of the three parts would fail its case.
    /// </summary>
    [Theory, MemberData(nameof(BesideAKnownFind))]
    public void ANewFindIsNotExcusedByAKnownOne(string what, string shot, string toast, bool overARow, bool excused)
    {
        using var autopilot = new Autopilot();
        // Row and button are both centred under the toast, so the two choices differ in what is
        // covered, not in where. The row carries the name of a list item, which the button lacks.
        var row = new Widget(Text("Jun Fang").Centered().Fill()) { Name = "PlayerHospitalCenterItem" }.Sized(300, 60);
        // The toast shows its text as the game does, in the game's language.
        var shown = LanguageManager.GetLanguageString(toast);
        new Canvas(0, WithToast((overARow ? row : Buy()).At(Anchor.Center), 0, text: shown)).Under(Stage.Persistent);
        autopilot.Step();
        var found = Overlaps.Find();
        // All is true for an empty list, so without this check the excused case would pass even if
        // the search found nothing.
        Assert.NotEmpty(found);
        // The description stands on both sides of the comparison, so it never decides the result
        // but appears in the message when the flags differ.
        Assert.Equal((what, excused), (what, found.All(finding => Journey.IsKnownOverlap("medical", shot, finding))));
    }

    // A round dot on a button's corner, its box's corner on the corner of the text: its curve keeps clear of the text,
    // while the same dot moved in over the text's corner covers it.
    [Theory]
    [InlineData(1, false)]
    [InlineData(-6, true)]
    public void ARoundDotMeetsATextWithItsCurveNotItsBox(float apart, bool meets)
    {
        using var autopilot = new Autopilot();
        var (text, dot) = (Text("Unlock"), Kit.Badge());
        new Canvas(0, text.At(Anchor.Center), dot.At(Anchor.Center)).Under(Stage.Persistent);
        autopilot.Step();
        // The ink rectangle and the dot's width are read after a step has laid out the tree; the
        // offset below is worked out from both.
        var ink = text.InkRect!.Value;
        // Puts the dot's centre half its width plus `apart` beyond the ink's top right corner, on
        // both axes. Take a dot 20 wide. With 1 its centre is 11 out each way, about 15.6 from the
        // corner and beyond its radius of 10. With -6 it is 4 out each way, about 5.7 from the
        // corner, so the circle covers it.
        dot.Offset = new Vector2(ink.Max.X, ink.Max.Y) + new Vector2(dot.Width / 2 + apart);
        // The first step laid the dot out in the middle of the text, so the new offset needs a
        // step of its own before the search.
        autopilot.Step();
        Assert.Equal(meets, Overlaps.Find() is not []);
    }

    [Fact]
    public void AChipRowKeepsWhatFitsWhole()
    {
        using var autopilot = new Autopilot();
        var chips = new[] { Chip("DMC"), Chip("AMC"), Chip("WBL") };
        // The width is derived from the first two chips, so it fits them whatever their letters
        // measure, and the 6 left over is too little for the third.
        var row = Kit.ChipRow(chips).Width(chips[0].PreferredWidth + chips[1].PreferredWidth + 6);
        new Canvas(0, row.At(Anchor.Center)).Under(Stage.Persistent);
        autopilot.Step();
        // A chip that does not fit stays in Shown with alpha 0, so the list still has three
        // entries, in the order given.
        Assert.Equal([1f, 1f, 0f], row.Shown.Select(chip => chip.Alpha));

        // Widening the same row must bring the third chip back, so a row that hides a chip for
        // good fails here.
        row.Width = 400;
        autopilot.Step();
        Assert.All(row.Shown, chip => Assert.Equal(1, chip.Alpha));
    }
}
