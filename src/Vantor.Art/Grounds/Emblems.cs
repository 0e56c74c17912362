/*
 * Draws one round sign per building into a 4 by 4 atlas and tells callers where each sign lies on
 * it. The number of a Facility is the link: it picks the entry in Designs, and Paint and Of both
 * turn it into a column and a row, so the two must keep the same arithmetic.
 */
using SkiaSharp;

namespace Vantor.Art.Grounds;

/// <summary>The round signs that say what a building is, all on one texture.</summary>
static class Emblems
{
    const int Columns = 4;
    const int Cell = 128;

    /// <summary>
    /// Entries stand in the order of Facility, since ColorOf and Of go by its number. The 16 fill
    /// the 4 by 4 cells; a seventeenth would fall below the texture.
    /// </summary>
    public static readonly (Glyph Glyph, Color Color)[] Designs =
    [
        (Glyph.Soccer, Palette.Blue),
        (Glyph.Whistle, Palette.Grass),
        (Glyph.ShieldStar, Palette.Blue),
        (Glyph.Parking, Palette.Blue),
        (Glyph.TshirtCrew, Palette.Violet),
        (Glyph.SilverwareForkKnife, Palette.Red),
        (Glyph.Dumbbell, Palette.Orange),
        (Glyph.Strategy, Palette.Forest),
        (Glyph.Sofa, Palette.Amber),
        (Glyph.HotTub, Palette.Teal),
        (Glyph.HospitalBox, Palette.Red),
        (Glyph.Target, Palette.Navy),
        (Glyph.School, Palette.Wine),
        (Glyph.IceCream, Palette.Pink),
        (Glyph.FoodHotDog, Palette.Amber),
        (Glyph.Trophy, Palette.Amber),
    ];

    public static Surface Surface { get; } =
        Surface.Unlit(new Texture(Columns * Cell, Columns * Cell, Paint, "emblems"), Cover.Cutout);

    public static Color ColorOf(Facility facility) => Designs[(int)facility].Color;

    public static UvRect Of(Facility facility) =>
        UvRect.Cell((int)facility % Columns, (int)facility / Columns, Columns, Columns);

    static void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (int i = 0; i < Designs.Length; i++)
        {
            canvas.Save();
            canvas.Translate((i % Columns + 0.5f) * Cell, (i / Columns + 0.5f) * Cell);
            paint.Color = Color.White;
            canvas.DrawCircle(0, 0, Cell * 0.48f, paint);
            paint.Color = Designs[i].Color;
            canvas.DrawCircle(0, 0, Cell * 0.42f, paint);
            // From here on the units are the glyph's own: its side becomes 0.6 of a cell, 76.8
            // pixels, and the next move centres it on the disc.
            canvas.Scale(Cell * 0.6f / Glyphs.Side);
            canvas.Translate(-Glyphs.Side / 2, -Glyphs.Side / 2);
            paint.Color = Color.White;
            canvas.DrawPath(Glyphs.Outline(Designs[i].Glyph), paint);
            canvas.Restore();
        }
    }
}
