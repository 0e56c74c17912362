/*
 * Holds a colour as four floats, made from numbers, bytes or hex text and turned into a vector,
 * hex text or Skia's colour. Lighter and Darker blend through Lerp. Stored channels are not
 * clamped, so a product may lie outside 0 to 1 until ToByte clamps it on the way out.
 */
using System.Globalization;
using SkiaSharp;

namespace Vantor.Engine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color Bytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA"; the sign is optional.</summary>
    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        var digits = text.Trim().TrimStart('#');
        // Eight hex digits just fill a uint; this style lets no sign or inner space through.
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba))
            return false;
        // An opaque alpha fills the low byte, so FF8000 becomes FF8000FF and both lengths unpack
        // alike.
        if (digits.Length == 6)
            rgba = rgba << 8 | 0xFF;
        color = Bytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }

    public static Color Lerp(Color from, Color to, float fraction)
    {
        // A fraction outside 0 to 1 gives the nearer end.
        var mixed = Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(fraction));
        return new(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White takes this colour's alpha, so that only the other channels move.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>"#RRGGBB", as rich text takes it.</summary>
    public string ToHex() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static implicit operator SKColor(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Adding a half rounds to the nearest, since the cast cuts off: 0.5 gives 128, not 127.
    /// </summary>
    static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
