using SkiaSharp;

namespace Vantor.Art.Figures;

/// <summary>The spectators: a sheet of painted poses, in the colours of the clubs that are playing.</summary>
public static class Crowd
{
    public const int LookCount = 12;
    const int CellWidth = 56;
    const int CellHeight = 72;

    // The right hand, the left hand, how far the body is off the ground, and the stride; pixels from between the feet.
    static readonly (Vector2 Right, Vector2 Left, float Lift, float Stride)[] Poses =
    [
        (new(13, 19), new(13, 19), 0, 0),
        (new(13, 20), new(13, 20), -1, 0),
        (new(12, 30), new(12, 30), 0, 0),
        (new(2, 30), new(2, 30), -1, 0),
        (new(17, 38), new(12, 22), -2, 0),
        (new(17, 54), new(12, 22), 1, 0),
        (new(19, 52), new(19, 52), -1, 0),
        (new(20, 54), new(20, 54), 7, 0),
        (new(23, 48), new(13, 19), 0, 0),
        (new(16, 54), new(13, 19), 0, 0),
        (new(12, 23), new(13, 18), 1, 4),
        (new(13, 18), new(12, 23), 1, -4),
    ];

    static readonly Dictionary<string, CrowdClip> Clips = new()
    {
        ["idle"] = new(2, 0, 1),
        ["idle_stand"] = new(1, 0, 0, 1),
        ["idle_look"] = new(1.5f, 0, 1, 0, 4),
        ["idle_clap"] = new(6, 2, 3),
        ["idle_fist"] = new(3.5f, 4, 5),
        ["idle_jump"] = new(7, 1, 6, 7, 7, 6),
        ["idle_wave"] = new(4, 8, 9),
        ["walk"] = new(6, 10, 0, 11, 0),
    };

    static readonly Texture Picture = new(CellWidth * Poses.Length, CellHeight * LookCount * 2, Paint);
    static (JerseyDesign Home, JerseyDesign Away) kits = (Jerseys.All[0], Jerseys.All[1]);

    static Crowd() => Runtime.Resetting += () => Dress(Jerseys.All[0], Jerseys.All[1]);

    public static CrowdSheet Sheet { get; } =
        new(Surface.Lit(Picture, Cover.Cutout), Poses.Length, LookCount, new(1.55f, 2), Clips);

    /// <summary>Puts every spectator in one of the two clubs' colours, most of them in the hosts'.</summary>
    public static void Dress(JerseyDesign home, JerseyDesign away)
    {
        if (kits == (home, away))
            return;
        kits = (home, away);
        Picture.MarkChanged();
    }

    /// <summary>Has the sheet, in the colours it has now, painted on a thread of its own before it is drawn.</summary>
    public static void PaintAhead() => Picture.PaintAhead();

    // Reads nothing that another thread may change but the kits, and a change of kits paints again.
    static void Paint(SKCanvas canvas)
    {
        var (home, away) = kits;
        Color[] shirts =
        [
            home.Shirt,
            home.Shirt,
            away.Shirt,
            home.Second,
            home.Shirt,
            Theme.Star,
            home.Shirt,
            away.Shirt,
            Theme.Text,
            home.Shirt,
            away.Second,
            home.Shirt,
        ];
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        for (int row = 0; row < LookCount * 2; row++)
        {
            for (int pose = 0; pose < Poses.Length; pose++)
            {
                using var restore = new SKAutoCanvasRestore(canvas);
                canvas.Translate((pose + 0.5f) * CellWidth, (row + 1) * CellHeight - 3 - Poses[pose].Lift);
                canvas.Scale(1, -1);
                PaintFan(canvas, paint, pose, row / 2, shirts[row / 2], back: row % 2 == 1);
            }
        }
    }

    static void PaintFan(SKCanvas canvas, SKPaint paint, int pose, int look, Color shirt, bool back)
    {
        const int NaturalHairColors = 5;
        var (right, left, lift, stride) = Poses[pose];
        var skin = Looks.Skins[look * 3 % Looks.Skins.Count].SolidColor!.Value;
        var hair =
            look % 4 == 3 ? shirt.Darker(0.15f) : Looks.HairColors[look * 2 % NaturalHairColors].SolidColor!.Value;
        SKPaint Pen(Color color, float width = 0)
        {
            (paint.Color, paint.StrokeWidth) = (color, width);
            return paint;
        }

        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            canvas.DrawLine(
                4.5f * side,
                18,
                5 * side,
                3 + MathF.Max(stride * side, 0) - MathF.Min(lift, 0),
                Pen(Color.Hex("#2A3A5E"), 7.5f)
            );
        canvas.DrawRoundRect(-10, 16, 20, 21, 5, 5, Pen(shirt));
        canvas.DrawCircle(0, 48, 11.5f, Pen(hair));
        if (!back)
        {
            canvas.DrawOval(0, 44.5f, 10, 8.8f, Pen(skin));
            canvas.DrawOval(0, 39.8f, 2.6f, pose is >= 4 and <= 7 ? 2 : 0.8f, Pen(Color.Hex("#7C2630")));
        }
        foreach (var (side, hand) in new[] { (1, right), (-1, left) })
        {
            if (!back)
                canvas.DrawOval(4 * side, 45.5f, 1.3f, 1.9f, Pen(Theme.Ink));
            canvas.DrawLine(10 * side, 32, hand.X * side, hand.Y, Pen(shirt.Darker(0.12f), 6));
            canvas.DrawCircle(hand.X * side, hand.Y, 3.6f, Pen(skin));
        }
    }
}
