/*
 * Draws a full pitch into any rectangle, always working upright and turning the result when the
 * rectangle is wider than high. Pitch lays grass, stripes and glow first, then the chalk, and
 * calls End twice, the second time turned by 180 about the centre. End works in metres, so Pitch
 * scales it and divides the line width by the same scale.
 */
using static Vantor.Art.Palette;

namespace Vantor.Art;

/// <summary>A pitch from above, marked in the proportions of the laws of the game.</summary>
static class Pitches
{
    const float MetresAcross = 68;
    const float MetresAlong = 105;
    const int MownStripes = 12;

    static readonly Color Chalk = Color.Hex("#CDEBD6");

    public static Sketch Pitch(this Sketch s, float width, float height, float verge, float line)
    {
        // The swapped call is never wider than high, so this recurses only once; a square must not
        // enter here, or it would never stop.
        if (width > height)
            return s.At(width, 0, 1, _ => s.Pitch(height, width, verge, line), 90);
        var (across, along) = (width - 2 * verge, height - 2 * verge);
        // The width normally sets the scale, but a short pitch may exceed its length scale by 15
        // per cent at most. With 280 across and 380 along, 4.12 wins over 4.16.
        float metre = MathF.Min(across / MetresAcross, along / MetresAlong * 1.15f);
        float stripe = along / MownStripes;
        // Seven light stripes fill every second place; the last starts on the far goal line.
        return s.Rect(0, 0, width, height, Grass.Darker(0.14f))
            .Repeat(MownStripes / 2 + 1, i => s.Rect(0, verge + 2 * i * stripe, width, stripe, Grass.Darker(0.04f)))
            .Glow(width / 2, height / 2, height * 0.6f, Lime.WithAlpha(0.14f))
            .Box(verge, verge, across, along, 0, Chalk, line)
            .Repeat(
                2,
                end =>
                    s.At(
                        width / 2,
                        height / 2,
                        1,
                        _ => s.At(0, -along / 2, metre, _ => End(s, across / metre / 2, line / metre)),
                        end * 180
                    )
            )
            .Rect(verge, (height - line) / 2, across, line, Chalk)
            .Ring(width / 2, height / 2, 9.15f * metre, Chalk, line)
            .Disc(width / 2, height / 2, line * 1.5f, Chalk);
    }

    // In metres from the middle of the goal line.
    static void End(Sketch s, float halfWidth, float line) =>
        s.Line("M-20.16 0V16.5H20.16V0M-9.16 0V5.5H9.16V0M-7.31 16.5A9.15 9.15 0 0 0 7.31 16.5", Chalk, line)
            .Disc(0, 11, line * 1.2f, Chalk)
            .Rect(-3.66f, -1.1f, 7.32f, 1.1f, Light(0.7f))
            .Mirrored(_ => s.At(-halfWidth, 0, 1, _ => s.Line("M1.6 0A1.6 1.6 0 0 1 0 1.6", Chalk, line)), 0);
}
