namespace Vantor.Art;

/// <summary>The paints that illustrations are made of.</summary>
static class Palette
{
    public static readonly Color White = Theme.Text;
    public static readonly Color Ink = Theme.Ink;
    public static readonly Color Coal = Color.Hex("#2A3040");
    public static readonly Color Slate = Color.Hex("#5B6B8C");
    public static readonly Color Silver = Color.Hex("#C5D1E4");
    public static readonly Color Gold = Color.Hex("#FFC62E");
    public static readonly Color Amber = Color.Hex("#F29A0E");
    public static readonly Color Bronze = Color.Hex("#D08448");
    public static readonly Color Wood = Color.Hex("#8A5630");
    public static readonly Color Cream = Color.Hex("#FBEFD2");
    public static readonly Color Orange = Color.Hex("#FF7F2A");
    public static readonly Color Red = Color.Hex("#E8394B");
    public static readonly Color Wine = Color.Hex("#97213F");
    public static readonly Color Pink = Color.Hex("#FF7DB0");
    public static readonly Color Violet = Color.Hex("#8B5CF0");
    public static readonly Color Navy = Color.Hex("#1F3572");
    public static readonly Color Blue = Color.Hex("#2B74E4");
    public static readonly Color Azure = Color.Hex("#62BEFA");
    public static readonly Color Teal = Color.Hex("#14B0B4");
    public static readonly Color Mint = Theme.Go;
    public static readonly Color Grass = Color.Hex("#2FA257");
    public static readonly Color Forest = Color.Hex("#12744A");
    public static readonly Color Lime = Color.Hex("#9BDB4D");

    static readonly Color[] brights = [Blue, Red, Mint, Amber, Violet, Teal, Orange, Pink];

    /// <summary>A soft white over whatever is beneath.</summary>
    public static Color Light(float alpha) => Color.White.WithAlpha(alpha);

    /// <summary>A soft black over whatever is beneath.</summary>
    public static Color Shade(float alpha) => Ink.WithAlpha(alpha);

    /// <summary>One of the bright colours; neighbouring numbers differ clearly.</summary>
    public static Color Bright(int number) => brights[number % brights.Length];
}

/// <summary>A flat colour, or a fade from the top of a shape to its bottom.</summary>
readonly record struct Brush(Color Top, Color Bottom)
{
    public static implicit operator Brush(Color color) => new(color, color);

    public static implicit operator Brush((Color Top, Color Bottom) fade) => new(fade.Top, fade.Bottom);
}

static class BrushExtensions
{
    /// <summary>The colour as if lit from above.</summary>
    public static Brush Lit(this Color color) => new(color.Lighter(0.24f), color.Darker(0.14f));
}
