namespace Vantor.Tour;

/// <summary>What the tour's collision check calls a fault, and what it lets pass, on small screens made for it.</summary>
public sealed class OverlapsTests
{
    static readonly TextStyle Style = Theme.Body with { MinSize = Theme.Body.Size };

    static List<string> FindOn(Func<Widget> build)
    {
        using var autopilot = new Autopilot();
        new Canvas(0, build()).Under(Stage.Persistent);
        autopilot.Step();
        return Overlaps.Find();
    }

    static Label Text(string text) => new(text, Style);

    static Chip Chip(string text)
    {
        var chip = Kit.Chip(Tone.Info);
        chip.Label.Text = text;
        return chip;
    }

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
        };

    [Theory, MemberData(nameof(Faults))]
    public void FindsCollisions(string what, Func<Widget> build) => Assert.True(FindOn(build).Count > 0, what);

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
        };

    [Theory, MemberData(nameof(Passes))]
    public void LetsLayersAndClipsPass(string what, Func<Widget> build) => Assert.True(FindOn(build) is [], what);

    [Fact]
    public void AChipRowKeepsWhatFitsWhole()
    {
        using var autopilot = new Autopilot();
        var chips = new[] { Chip("DMC"), Chip("AMC"), Chip("WBL") };
        var row = Kit.ChipRow(chips).Width(chips[0].PreferredWidth + chips[1].PreferredWidth + 6);
        new Canvas(0, row.At(Anchor.Center)).Under(Stage.Persistent);
        autopilot.Step();
        Assert.Equal([1f, 1f, 0f], row.Shown.Select(chip => chip.Alpha));

        row.Width = 400;
        autopilot.Step();
        Assert.All(row.Shown, chip => Assert.Equal(1, chip.Alpha));
    }
}
