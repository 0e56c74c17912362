/*
 * Draws the logo on a 500 by 300 canvas and the loading picture on one of 900 by 1136. Logo paints
 * wings, shield, ball and motto band through the sketch, then hands the same canvas to Wordmark,
 * which needs a skew and a reused paint that the sketch does not offer. FloodlitPitch is built
 * from the back forwards, and its scattered crowd comes out the same at every drawing.
 */
using SkiaSharp;
using static Vantor.Art.Palette;

namespace Vantor.Art;

/// <summary>The game's logo in each language, and the picture behind the loading bar.</summary>
static class TitleSprites
{
    const string Shield = "M250 14 Q285 32 322 30 L322 92 Q320 146 250 172 Q180 146 178 92 L178 30 Q215 32 250 14 Z";

    // Untranslated: the motto is part of each language's picture.
    [SpriteSet]
    static void Title(SpriteTable table)
    {
        // Exact names are tried before a language ending is cut off, so the entries with an ending
        // win over this one; it serves the bare name.
        table.Add("start_icon", 500, 300, s => Logo(s, "打造你的传奇俱乐部"));
        table.Add("start_icon_en", 500, 300, s => Logo(s, "BUILD YOUR CLUB"));
        table.Add("start_icon_pt", 500, 300, s => Logo(s, "CONSTRUA SEU CLUBE"));
        table.Add("start_loading", 900, 1136, FloodlitPitch);
    }

    static void Logo(Sketch s, string motto)
    {
        // The axis has to be given, as the default of 50 suits only the square sprites. Strokes
        // lie half outside their path, so the shield shows 5.5 units of gold and 4.5 of ink beyond
        // its edge, while the fill hides their inner halves.
        s.Mirrored(
                wing =>
                    wing.Soft("M168 58 L84 50 L100 70 L168 76 Z", Gold.Lit())
                        .Soft("M168 86 L108 82 L124 100 L172 104 Z", Gold.Lit())
                        .Soft("M174 114 L134 112 L148 128 L182 130 Z", Gold.Lit()),
                axis: 250
            )
            .Line(Shield, Ink, 20)
            .Line(Shield, Gold.Lit(), 11)
            .Fill(Shield, (Blue, Navy))
            .Disc(250, 80, 44, Ink)
            .Ball(250, 80, 41)
            .Soft("M88 244 L424 244 L412 288 L76 288 Z", Ink, 6)
            .Soft("M92 248 L419 248 L409 284 L82 284 Z", Mint.Lit(), 3)
            .Text(motto, 250, 267, 24, Ink);
        Wordmark(s.Canvas, "VANTOR", 250, 232);
    }

    static void Wordmark(SKCanvas canvas, string word, float x, float baseline)
    {
        const float Size = 108;
        using var restore = new SKAutoCanvasRestore(canvas);
        // The skew moves a point right by a fifth of its height above the baseline. Half a capital
        // is about 0.36 * 108 = 39 units high and moves by about 8, which the shift to the left
        // takes back.
        canvas.Translate(x - 8, baseline);
        canvas.Skew(-0.2f, 0);
        var font = Fonts.For(word, Size, FontWeight.Heavy);
        // The gradient is measured from the baseline at y = 0: it starts 54 units above it, and
        // the clamp keeps everything higher white.
        using var shine = SKShader.CreateLinearGradient(
            new(0, -Size * 0.5f),
            default,
            [White, Azure.Lighter(0.45f)],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Ink,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = 18,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // One paint serves three passes: ink 5 units lower for depth, ink in place for the rim,
        // then the gradient with a thin stroke. The rim left showing is 9 - 1.5 = 7.5 units wide.
        canvas.DrawText(word, 0, 5, SKTextAlign.Center, font, paint);
        canvas.DrawText(word, 0, 0, SKTextAlign.Center, font, paint);
        (paint.Shader, paint.StrokeWidth) = (shine, 3);
        canvas.DrawText(word, 0, 0, SKTextAlign.Center, font, paint);
    }

    static void FloodlitPitch(Sketch s)
    {
        const float Touchline = 800;
        const float StandTop = 660;
        // The crowd has 75 to a row and 8 rows: i = 76 is the second head of the second row, 12
        // units along and 14 down before the jitter. The last row ends at y = 784, above the
        // touchline. The mown stripes grow from 14 to 68 units towards the viewer, which gives the
        // pitch its depth.
        s.Rect(0, 0, 900, Touchline, (Theme.PageBottom, Navy))
            .Rays(450, 380, 380, Light(0.05f), 18)
            .Glow(450, 400, 380, Blue.WithAlpha(0.55f))
            .Rect(0, StandTop, 900, Touchline - StandTop, (Theme.PageBottom, Theme.Bar))
            .Repeat(
                600,
                i =>
                    s.Disc(
                        i % 75 * 12 + Sketch.Scatter(i) * 8,
                        StandTop + 22 + i / 75 * 14,
                        4,
                        Bright((int)(Sketch.Scatter(i, 1) * 50)).WithAlpha(0.6f)
                    )
            )
            .Repeat(
                7,
                i =>
                    s.Glow(i * 150, StandTop, 90, Azure.WithAlpha(0.5f))
                        .Box(i * 150 - 22, StandTop - 6, 44, 12, 4, White)
            )
            .Rect(0, Touchline, 900, 336, Grass)
            .Repeat(4, i => s.Rect(0, Touchline + 8 + i * i * 18 + i * 20, 900, 14 + i * 18, Light(0.08f)))
            .Line("M0 806 L900 806 M450 806 L450 1136", Light(0.6f), 4)
            .Oval(450, 900, 230, 52, Light(0.6f), 4)
            .Rect(0, Touchline, 900, 336, (Shade(0), Shade(0.92f)));
    }
}
