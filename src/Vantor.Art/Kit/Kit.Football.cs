namespace Vantor.Art;

/// <summary>A mown pitch that keeps its circles round at any size. The goals are on its shorter sides.</summary>
public sealed class PitchView : Widget
{
    /// <summary>The grass outside the lines, on every side.</summary>
    public const float Verge = 14;

    Sprite? turf;

    internal PitchView(IEnumerable<Node?> children)
        : base(children) { }

    protected override void Paint(Painter painter)
    {
        var size = painter.Size;
        if (size.X <= 2 * Verge || size.Y <= 2 * Verge)
            return;
        if (turf?.Size != size)
            turf = Turf(size.X, size.Y);
        painter.DrawSprite(turf, new(default, size), Color);
    }

    static Sprite Turf(float width, float height) =>
        Sketch.Sprite(
            width,
            height,
            s => s.Framed(width, height, Theme.Radius, _ => s.Pitch(width, height, Verge, 2.5f))
        );
}

/// <summary>A shirt with a number on it.</summary>
public sealed class ShirtView : Picture
{
    readonly Label number;

    internal ShirtView(float size)
    {
        var style = Theme.Title with { Size = MathF.Max(size * 0.36f, Theme.Small.Size), LineHeight = 1 };
        number = Kit.Text("", style)
            .Outlined()
            .Centered()
            .OneLine()
            .ReserveLetters(2)
            .At(Anchor.Center, 0, -size * 0.05f);
        this.Add(number).Sized(size);
    }

    /// <summary>A squad number's digits, written once for the common ones.</summary>
    public static string Digits(long shirtNumber) => Kit.Digits(shirtNumber);

    /// <summary>Dresses it in a shirt sprite; number 0 shows none.</summary>
    public ShirtView Show(string sprite, long shirtNumber)
    {
        Sprite = Sprites.Get(sprite);
        number.Text = shirtNumber <= 0 ? "" : Digits(shirtNumber);
        return this;
    }
}

public static partial class Kit
{
    // Written once: a match's card shows a squad number at every change of the ball's holder, and a list's row that
    // scrolls into view writes an age.
    const int CommonNumbers = 100;
    static readonly string[] numbers = [.. Enumerable.Range(0, CommonNumbers).Select(number => $"{number}")];

    /// <summary>A small number's digits (a squad number, an age), written once for the common ones.</summary>
    public static string Digits(long number) =>
        number is >= 0 and < CommonNumbers ? numbers[number] : number.ToString();

    public static PitchView Pitch(params IEnumerable<Node?> content) => new(content);

    public static ShirtView Shirt(float size = 64) => new(size);

    public static Picture Image(string sprite, float size) => new Picture(Sprites.Get(sprite)).Sized(size);
}
