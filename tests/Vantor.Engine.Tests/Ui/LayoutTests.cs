/*
 * Checks where layout puts widgets and how text is measured, broken into lines, shrunk and typed
 * out. Tests of widgets show a tree and read its rects, given as left, bottom, width and height
 * from the middle of the screen with y upwards; a later change moves a rect only once Pilot.Step
 * or LayoutNow has run. Tests of line breaks need no tree: they give a TextLayout a text, break it
 * at a width and compare the index at which each line starts. Tests of partial layout compare a
 * changed tree with one built afresh, while two counting subclasses show how much work was done.
 */
namespace Vantor.Engine.Tests.Ui;

public class LayoutTests : UiTest
{
    /// <summary>
    /// Long enough to need more than one line where the tests give it little room.
    /// </summary>
    const string Sentence = "Não foi possível concluir a transferência deste jogador";

    [Fact]
    public void RowSharesFreeSpaceByWeightWithinLimitsAndSkipsHiddenChildren()
    {
        Widget a = new(),
            b = new(),
            c = new(),
            hidden = new();
        Show(
            new Row(
                a.Sized(100, 20),
                hidden.Sized(50).Hidden(),
                b.Grow(2).MaxWidth(80).Height(40),
                c.Grow().AlignSelf(Align.Stretch)
            )
                .Gap(10)
                .Pad(5)
                .Width(410)
                .At(0, 0)
        );
        // Padding leaves 400 of the 410, from -200 to 200. Less `a` and two gaps, 280 is free; by
        // weight `b` would get about 187, but its limit holds it to 80 and `c` takes the other
        // 200. The hidden child costs neither width nor a gap. `c` stretches to the 40 of `b`, the
        // tallest.
        AssertRect(a, -200, -10, 100, 20);
        AssertRect(b, -90, -20, 80, 40);
        AssertRect(c, 0, -20, 200, 40);

        hidden.Active = true;
        // Showing a child moves nothing until the next layout. Then its 50 and one more gap push
        // `b` right by 60.
        AssertRect(b, -90, -20, 80, 40);
        Root.LayoutNow();
        AssertRect(b, -30, -20, 80, 40);
    }

    [Fact]
    public void AnchoredWidgetsFollowTheScreen()
    {
        var badge = Show(new Widget().Sized(40).At(Anchor.TopRight, -10, -20));
        var sheet = Show(new Widget().Fill(10, 20, 30, 40));
        var bar = Show(new Widget(new Widget().Height(50)).Dock(Anchor.Bottom, 8));
        Screen.Resize(800, 1136);
        Pilot.Step();
        // The screen now reaches from -400 to 400 and from -568 to 568. The badge's left is 400 -
        // 10 - 40 = 350 and its bottom 568 - 20 - 40 = 508. Fill takes its margins as left, top,
        // right and bottom, so the sheet is 800 - 10 - 30 = 760 wide. The docked bar takes its
        // height from its content.
        AssertRect(badge, 350, 508, 40, 40);
        AssertRect(sheet, -390, -528, 760, 1076);
        AssertRect(bar, -392, -560, 784, 50);
    }

    [Fact]
    public void APositionSetByHandBecomesTheOffsetExceptInALineup()
    {
        var free = new Widget().Sized(40).At(Anchor.Top).Under(Root);
        var lined = new Widget().Sized(40);
        free.Position = lined.Position = new(5, 500, 0);
        Show(new Column(lined).Fill());
        // The offset is counted from the anchor at the top edge, y = 568: 500 - 568 = -68.
        Assert.Equal(new(5, -68), free.Offset);
        Assert.Equal(new(5, 500), free.CanvasPosition);

        // In a column the offset is added to the place that the column gives, while a position set
        // by hand is lost in the next layout. The middle thus comes to x = 100, the left edge to
        // 80, and the new height hangs from the top: 568 - 60 = 508.
        lined.Offset = new(100, 0);
        lined.LocalPosition = default;
        lined.Height = 60;
        Pilot.Step();
        AssertRect(lined, 80, 508, 40, 60);
    }

    [Fact]
    public void GridAndWrapRowGoOnInNewLines()
    {
        // A function, so that the grid and the row each get widgets of their own.
        Widget[] Cells() => [.. Enumerable.Range(0, 3).Select(_ => new Widget().Sized(90, 30))];
        var (gridCells, wrapCells) = (Cells(), Cells());
        Show(new Grid(2, gridCells).Gap(10).Width(230).At(0, 0));
        Show(new WrapRow(wrapCells).Gap(10).Justify(Justify.Center).Width(230).At(0, 0));
        // Each grid column is (230 - 10) / 2 = 110 wide and centres its cell of 90, so the third
        // starts at -115 + 10 = -105. In the wrapping row two cells and a gap take 190, a third
        // would need 290, and so it goes to a line of its own, centred at -45.
        AssertRect(gridCells[2], -105, -35, 90, 30);
        AssertRect(wrapCells[2], -45, -35, 90, 30);
    }

    [Fact]
    public void LongTextWrapsBesideAnIconAndTheCardGrowsWithIt()
    {
        var label = new Label("Sim");
        var card = Show(new Column(new Row(new Widget().Sized(20), label)).Width(300).At(0, 0));
        float oneLine = card.Height;
        label.Text = Sentence;
        Pilot.Step();
        // The icon takes 20 of the card's 300. The height is checked as a range, since the font
        // decides whether the sentence takes two lines or three.
        Assert.Equal(280, label.Width, 0.1f);
        Assert.InRange(card.Height / oneLine, 1.9f, 3.1f);
        Assert.False(label.Overflows);
    }

    // A text of the same size leaves the label's row laid out; any other lays it out as a fresh tree would be. Either
    // way the text is measured once, when it is set, if its width follows it.
    [Theory]
    [InlineData("12:34", "12:43", Widget.Auto, false)]
    [InlineData("9:59", "10:00", Widget.Auto, true)]
    [InlineData("10:00", "9:59", Widget.Auto, true)]
    [InlineData("Sim", Sentence, 120f, true)]
    public void ANewTextLaysOutTheParentsOnlyWhenTheLabelsSizeChanges(
        string before,
        string after,
        float width,
        bool relaidOut
    )
    {
        (Row Tree, MeasuredLabel Label) Build(string text)
        {
            var label = new MeasuredLabel(text).Width(width);
            return (new Row(new Spacer(), label, new Widget().Sized(30), new Spacer()).Width(400).At(0, 0), label);
        }
        var (row, label) = Build(before);
        var (freshRow, fresh) = Build(after);
        Show(row);
        Show(freshRow);

        // Taken after Show, so that the measuring done for the first layout is not counted.
        int measured = label.Measures;
        label.Text = after;
        Assert.Equal(relaidOut, row.NeedsLayout);
        Pilot.Step();
        // Auto is NaN, which equals nothing, not even itself, hence IsNaN. A label of a fixed
        // width has no need to measure its content.
        Assert.Equal(float.IsNaN(width) ? 1 : 0, label.Measures - measured);
        Assert.Equal(fresh.CanvasRect, label.CanvasRect);
        Assert.Equal(freshRow.CanvasRect, row.CanvasRect);
        Assert.Equal(after.Length, label.LetterCount);
    }

    // A clock that changes its width in a bar whose size stands whatever it holds places again the bar's children
    // alone; in one that follows its content, the screen's too. Either way all stands as in a fresh tree.
    [Theory]
    [InlineData("docked, of a fixed height", false)]
    [InlineData("of a fixed size", false)]
    [InlineData("docked, as high as its content", true)]
    [InlineData("filling the screen", true)]
    public void A_text_of_another_width_places_again_only_up_to_a_widget_whose_size_stands(string bar, bool screenToo)
    {
        (Counting Screen, Counting Bar, Label Clock) Build(string text)
        {
            var clock = new Label(text);
            var row = new Row(new Spacer(), clock, new Widget().Sized(30), new Spacer()).Gap(6);
            var holder = new Counting(row);
            // The calls change `holder` itself, so the result is dropped. The switch only picks
            // how the bar gets its size.
            _ = bar switch
            {
                "docked, of a fixed height" => holder.Height(60).Dock(Anchor.Top),
                "of a fixed size" => holder.Sized(400, 60).At(Anchor.Top, 0, -10),
                "docked, as high as its content" => holder.Dock(Anchor.Top),
                _ => holder.Fill(),
            };
            var page = new Column(new Label("Squad"), new Row(new Label("A"), new Label("B"))).At(0, 0);
            return (new Counting(holder, page).Fill(), holder, clock);
        }
        var (screen, holder, clock) = Build("9:59");
        var (fresh, _, freshClock) = Build("10:00");
        Show(screen);
        Show(fresh);

        var (screenBefore, barBefore) = (screen.Arranged, holder.Arranged);
        clock.Text = "10:00";
        Pilot.Step();
        // The bar is arranged once in each case, as its row holds the clock. Comparing counts
        // exactly also catches a second pass over the same widget.
        Assert.Equal((screenToo ? 1 : 0, 1), (screen.Arranged - screenBefore, holder.Arranged - barBefore));
        Assert.Equal(freshClock.CanvasRect, clock.CanvasRect);
    }

    /// <summary>
    /// Counts how often the label's own width is asked for and otherwise behaves as a Label.
    /// </summary>
    sealed class MeasuredLabel(string text) : Label(text)
    {
        public int Measures { get; private set; }

        protected override WidthRange ContentWidth()
        {
            Measures++;
            return base.ContentWidth();
        }
    }

    /// <summary>
    /// Counts the times its children are placed, so a test can tell which levels of a tree a change
    /// reached.
    /// </summary>
    sealed class Counting(params IEnumerable<Node?> children) : Widget(children)
    {
        public int Arranged { get; private set; }

        protected override void Arrange(Vector2 room)
        {
            Arranged++;
            base.Arrange(room);
        }
    }

    [Theory]
    [InlineData(0.8f, 1, 30, false)]
    [InlineData(0.5f, 1, 30, true)]
    [InlineData(0.5f, 0, 44, false)]
    [InlineData(0.2f, 0, 44, true)]
    public void TextShrinksAndReportsWhenThatIsNotEnough(float widthShare, int lines, float height, bool overflows)
    {
        var label = new Label(Sentence).Lines(lines);
        // The width is a share of what the text takes on one line. With one line allowed,
        // shrinking makes up for 0.8 of it but not for 0.5; with no limit of lines, 0.5 fits by
        // wrapping within the height and 0.2 does not.
        Show(label.Sized(label.PreferredWidth * widthShare, height));
        Assert.Equal(overflows, UiSystem.OverflowingLabels().Contains(label));
        // Asked last, because eliding changes the label that was checked above.
        Assert.False(label.Elided().Overflows);
    }

    [Theory]
    [InlineData("<color=#FF0000><size= 30>a</size><b>b</b></color>c", 3)]
    [InlineData("1 < 2 <x> <size=big>", 20)]
    [InlineData("</color>甲<br>😀", 3)]
    public void TagsAreReadAndAnythingElseIsText(string text, int letters) =>
        Assert.Equal(letters, new Label(text).LetterCount);

    [Theory]
    [InlineData("一二三，四", 3, new[] { 0, 2 })]
    [InlineData("一二三45岁", 4.5f, new[] { 0, 3 })]
    public void ChinesePunctuationNeverStartsALineNorAUnitLeavesItsFigure(string text, float sizes, int[] starts)
    {
        var layout = new TextLayout();
        layout.SetText(text, isRich: true, TextStyle.Default);
        layout.Break(TextStyle.Default.Size * sizes);
        Assert.Equal(starts, layout.Lines.Select(line => line.Start));
    }

    // The box is so many Chinese letters wide. A word of the list moves on whole to the next line, and the longest
    // that starts at a letter holds, as 跳过比赛 over 跳过; a name holds across its dot.
    [Theory]
    [InlineData("1秒后可跳过比赛", 5, new[] { 0, 4 })]
    [InlineData("1秒后可跳过比赛", 6.5f, new[] { 0, 4 })]
    [InlineData("把他们变成粉丝吧。", 3.5f, new[] { 0, 3, 5, 7 })]
    [InlineData("粉丝粉丝粉丝", 3, new[] { 0, 2, 4 })]
    [InlineData("主裁判马丁·霍尔特", 6, new[] { 0, 3 })]
    public void A_Chinese_line_breaks_between_the_words_that_are_kept_whole(string text, float sizes, int[] starts)
    {
        // At 6.5 letters 跳过 would still fit on the first line, so only the longer word explains a
        // break at 4. In the third text 吧 leaves its line to keep the full stop from starting one.
        Localization.WholeWords = new(["跳过", "跳过比赛", "粉丝", "马丁", "霍尔特"]);
        var layout = new TextLayout();
        layout.SetText(text, isRich: true, TextStyle.Default);
        layout.Break(TextStyle.Default.Size * sizes);
        Assert.Equal(starts, layout.Lines.Select(line => line.Start));
    }

    // Where a word is wider than its box, the label shrinks it onto one line rather than break it.
    [Fact]
    public void A_word_wider_than_its_box_shrinks_whole()
    {
        Localization.WholeWords = new(["粉丝"]);
        var label = new Label("粉丝");
        // The word is two letters wide and the box 1.6, so it has to shrink to about 0.8.
        Show(label.Sized(TextStyle.Default.Size * 1.6f, 80));
        Assert.Equal((1, false), (label.FittedText.Lines.Count, label.Overflows));
        Assert.True(label.FittedText.Scale < 1);
    }

    // The box holds the first words and no more: what cannot stand alone goes on to the next line with them.
    [Theory]
    [InlineData("Usar mais agora 6 créditos?", "Usar mais agora 6", new[] { 0, 16 })]
    [InlineData("Usar mais agora 1.23K créditos", "Usar mais agora 1.23K", new[] { 0, 16 })]
    [InlineData("Pague hoje mesmo R$ 6", "Pague hoje mesmo R$", new[] { 0, 17 })]
    [InlineData("Usar mais agora (6 créditos)", "Usar mais agora (6", new[] { 0, 16 })]
    [InlineData("Usar mais agora “+6 créditos”", "Usar mais agora “+6", new[] { 0, 16 })]
    [InlineData("Pague hoje mesmo R$ -6", "Pague hoje mesmo R$", new[] { 0, 17 })]
    [InlineData("Pague hoje mesmo (R$ 6)", "Pague hoje mesmo (R$", new[] { 0, 17 })]
    [InlineData("Pague hoje mesmo 6 €", "Pague hoje mesmo 6", new[] { 0, 17 })]
    [InlineData("Pague hoje mesmo (-6 €)", "Pague hoje mesmo (-6", new[] { 0, 17 })]
    [InlineData("Bom dia, Jun\u00A0Bai", "Bom dia, Jun", new[] { 0, 9 })]
    [InlineData("Usar mais agora seis créditos", "Usar mais agora seis", new[] { 0, 21 })]
    [InlineData("Jogos de hoje: 6 - 7", "Jogos de hoje: 6 -", new[] { 0, 19 })]
    public void A_figure_keeps_its_unit_and_currency_and_a_name_stays_whole(string text, string fits, int[] starts)
    {
        var layout = new TextLayout();
        layout.SetText(fits, isRich: false, TextStyle.Default);
        // One unit of slack keeps rounding from pushing out the words that should just fit. The
        // same layout is then given the whole text, which replaces the first.
        float width = layout.MeasureWidth(0).Preferred + 1;
        layout.SetText(text, isRich: false, TextStyle.Default);
        layout.Break(width);
        // A plain break would come right after the words that fit. In the first case that is index
        // 18, but "6 créditos?" stays together and starts at 16. The last two cases show the
        // limits: a number written as a word is not held, nor is a dash with a space on both sides
        // taken for a sign.
        Assert.Equal(starts, layout.Lines.Select(line => line.Start));
    }

    [Fact]
    public void LinksAreFoundUnderThePointer()
    {
        var label = Show(new Label("mmmm<link=\"terms\">mmmm</link>").Centered());
        // Both halves are equally wide, so the link starts at the middle: -20 is before it, 20 on
        // it and 200 past the end of the text.
        Assert.Equal([null, "terms", null], new[] { -20, 20, 200 }.Select(x => label.LinkAt(new(x, 0))));
    }

    [Fact]
    public void KeysFollowTheLanguageUntilATextIsSet()
    {
        var (live, asleep, set) = (
            Show(new Label { Key = "a" }),
            new Label { Key = "a" },
            Show(new Label { Key = "a" })
        );
        // A text set by hand replaces the key, so the new translation must not overwrite it. The
        // label never shown must still follow the language.
        set.Text = "own";
        Localization.Translate = key => key + "!";
        Assert.Equal(["a!", "a!", "own"], new[] { live.Text, asleep.Text, set.Text });
    }

    [Fact]
    public void StoppingAWidgetsMovesLeavesItsFadeAndTyping()
    {
        var label = Show(new Label());
        label.SlideXTo(100, 1);
        label.FadeTo(0, 1);
        label.TypeOut("<color=#FF0000>abcd</color>", 1);
        label.StopTweens();
        Pilot.Wait(0.6f);
        // Stopped before a frame ran, the slide has not moved at all. The typing goes on: 0.6 of
        // four letters is 2.4, so two are visible, with the tags not counted.
        Assert.Equal((0f, 2), (label.Offset.X, label.VisibleLetters));
        Assert.InRange(label.Alpha, 0.01f, 0.5f);
    }
}
