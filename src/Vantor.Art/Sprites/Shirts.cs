using Vantor.Art.Figures;
using static Vantor.Art.Palette;

namespace Vantor.Art;

/// <summary>The icon of each playing kit, and its mark on the mini-map.</summary>
static class Shirts
{
    const string Outline = "M37 9Q50 19 63 9L79 15L98 38L84 51L75 42V90Q50 96 25 90V42L16 51L2 38L21 15Z";

    // The mark: a dark rim that holds it apart from the grass, a rounded square in the sleeves' colour, and in its
    // middle the shirt's front, square as the pattern is drawn. The sleeves take their share of what the match camera
    // shows of the shirt (15 of 65 parts, the front 50), and the front's pattern is of the size that the camera gives
    // it: two marks read apart as the two shirts do on the pitch.
    const float MarkSide = 88;
    const float MarkCorner = 26;
    static readonly float FrontSide = MathF.Sqrt(
        (MarkSide * MarkSide - (4 - MathF.PI) * MarkCorner * MarkCorner) * 50 / 65
    );

    [SpriteSet]
    static void Add(SpriteTable table)
    {
        foreach (var jersey in Jerseys.All)
        {
            table.Add("img_teamCloth_" + jersey.Name, s => Draw(s, jersey));
            table.Add("img_teamMark_" + jersey.Name, s => Mark(s, jersey));
        }
    }

    static void Mark(Sketch s, JerseyDesign jersey)
    {
        const float Inset = (Sketch.Side - MarkSide) / 2;
        float front = (Sketch.Side - FrontSide) / 2;
        s.Box(0, 0, Sketch.Side, Sketch.Side, MarkCorner + Inset, Ink)
            .Box(Inset, Inset, MarkSide, MarkSide, MarkCorner, jersey.Sleeves);
        jersey.PaintPattern(s.Canvas, new(front, front, front + FrontSide, front + FrontSide));
    }

    static void Draw(Sketch s, JerseyDesign jersey) =>
        s.At(0, 3, 1, _ => s.Fill(Outline, Shade(0.3f)))
            .Fill("M37 9H63L50 26Z", jersey.Shirt.Darker(0.45f))
            .Inside(
                Outline,
                _ =>
                {
                    s.Rect(0, 0, 100, 100, jersey.Sleeves);
                    jersey.PaintPattern(s.Canvas, new(25, 8, 75, 96));
                    s.Mirrored(_ =>
                            s.Line("M2 37L17 51", jersey.Trim, 8).Fill("M25 42L24 18L29 44V96H25Z", Shade(0.14f))
                        )
                        .Line("M36 8Q50 24 64 8", jersey.Trim, 7)
                        .Rect(0, 0, 100, 50, (Light(0.14f), Light(0)))
                        .Rect(0, 50, 100, 50, (Shade(0), Shade(0.18f)));
                }
            )
            .Line(Outline, Light(0.3f), 1.5f);
}
