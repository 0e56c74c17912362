/*
 * Turns the lines of a TextLayout into native glyph blobs and paints them with shadow, outline and
 * ink. Build walks the letters once: a change of face or size ends a run within the shared
 * builder, and a change of colour ends a piece, whose blob this block then owns. Draw replays the
 * pieces in up to three passes. Positions are fixed by Build, so another text, width or alignment
 * needs a new one, while style colours, base colour and effect are read at each Draw.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vantor.Engine.Ui;

/// <summary>Laid-out text made ready to draw: one batch of glyphs for each run of a colour.</summary>
/// <remarks>
/// The batches are the drawing library's own, held by their native handles: its managed wrapper of each was an object
/// made whenever a label whose text changes, as a match's clock does, was drawn again. They are let go when the text is
/// built again, and by the finalizer of a block that is dropped with them.
/// </remarks>
sealed partial class TextBlock
{
    /// <summary>
    /// Scratch shared by all blocks and left empty by a finished build, so two builds must not
    /// overlap.
    /// </summary>
    static readonly SKTextBlobBuilder builder = new();
    static readonly List<ushort> glyphs = [];
    static readonly List<SKPoint> points = [];
    static readonly Dictionary<float, SKMaskFilter> blurs = [];

    readonly List<Piece> pieces = [];
    readonly List<(Rect Rect, Color? Color)> underlines = [];

    /// <summary>Glyphs of one colour; <paramref name="Center"/> is the middle of the last.</summary>
    readonly record struct Piece(nint Blob, Color? Color, Vector2 Center);

    ~TextBlock() => Release();

    public void Clear()
    {
        Release();
        pieces.Clear();
        underlines.Clear();
    }

    /// <summary>
    /// Leaves the handles in the list, so Clear must empty it straight after: the finalizer would
    /// otherwise release them a second time.
    /// </summary>
    void Release()
    {
        foreach (var piece in pieces)
            ReleaseBlob(piece.Blob);
    }

    /// <summary>Takes the first <paramref name="visible"/> letters; with <paramref name="apart"/> each can be posed alone.</summary>
    public void Build(TextLayout layout, float width, Align align, int visible = int.MaxValue, bool apart = false)
    {
        Clear();
        Letter previous = default;
        Vector2 center = default;
        foreach (var line in layout.Lines)
        {
            // With a width of 200, a line of 120 and a share of 0.5, the line starts at 40.
            float x = (width - line.Width) * align.Share();
            // An elided last line takes one step past its End, which draws the ellipsis; the
            // layout has already counted it in the line's width.
            int end = line.End + (layout.IsElided && line == layout.Lines[^1] ? 1 : 0);
            for (int i = line.Start; i < Math.Min(end, visible); i++)
            {
                var letter = i < line.End ? layout.Letters[i] : layout.Ellipsis;
                float advance = letter.Width * layout.Scale;
                // Follows the line's size, not the letter's, to stay level under mixed sizes: at
                // 32 it starts 4 below the baseline and is 2 thick.
                if (letter.Underlined)
                    underlines.Add((new(x, line.Baseline + line.Size / 8, advance, line.Size / 16), letter.Color));
                if (!letter.IsBlank)
                {
                    // Blanks only move x and never become previous, so a space alone splits
                    // nothing. What was gathered is closed with the previous letter's face, size
                    // and colour before the new glyph joins.
                    if (apart || letter.Color != previous.Color)
                        EndPiece(previous, layout.Scale, center);
                    else if (letter.Glyph.Face != previous.Glyph.Face || letter.Size != previous.Size)
                        EndRun(previous, layout.Scale);
                    glyphs.Add(letter.Glyph.Id);
                    points.Add(new(x, line.Baseline));
                    (previous, center) = (letter, new(x + advance / 2, line.Top + line.Height / 2));
                }
                x += advance;
            }
        }
        EndPiece(previous, layout.Scale, center);
    }

    public void Draw(Painter painter, Vector2 origin, TextStyle style, Color color, LetterEffect? effect = null)
    {
        var canvas = painter.CanvasAt(origin);
        float outline = style.Outline.A > 0 ? style.OutlineWidth : 0;
        // Painted from back to front. The shadow takes the outline's width too, so it is as broad
        // as the outlined letter.
        if (style.Shadow.A > 0)
            DrawPass(new(style.Shadow, outline, style.ShadowDrop, style.ShadowBlur));
        if (outline > 0)
            DrawPass(new(style.Outline, outline));
        DrawPass(default);
        foreach (var (rect, own) in underlines)
            painter.DrawRect(new(rect.Min + origin, rect.Max + origin), InkOf(own, color));

        void DrawPass(Pass pass)
        {
            for (int i = 0; i < pieces.Count; i++)
            {
                var piece = pieces[i];
                var pose = new LetterPose(i, pieces.Count, (piece.Center + origin) / painter.Size)
                {
                    Color = InkOf(piece.Color, color),
                };
                if (effect is not null)
                {
                    // Runs again in each pass, so it must give a letter the same pose each time,
                    // or its shadow and outline come apart.
                    effect(ref pose);
                    canvas.Save();
                    Transform(canvas, piece.Center, pose);
                }
                DrawPiece(painter, canvas, piece.Blob, pass, pose.Color);
                if (effect is not null)
                    canvas.Restore();
            }
        }
    }

    static Color InkOf(Color? own, Color color) => own?.WithAlpha(own.Value.A * color.A) ?? color;

    /// <summary>
    /// The last call acts on the glyphs first: the centre moves to zero, is scaled and turned
    /// there, then goes back with the offset. Signs flip because the canvas counts down and
    /// clockwise.
    /// </summary>
    static void Transform(SKCanvas canvas, Vector2 center, in LetterPose pose)
    {
        canvas.Translate(center.X + pose.Offset.X, center.Y - pose.Offset.Y);
        canvas.RotateDegrees(-pose.Degrees);
        canvas.Scale(pose.Scale);
        canvas.Translate(-center.X, -center.Y);
    }

    static void DrawPiece(Painter painter, SKCanvas canvas, nint blob, Pass pass, Color ink)
    {
        // A shadow of alpha 0.5 under ink of alpha 0.5 comes out at 0.25, so fading a letter fades
        // its shadow and outline.
        var color = InkOf(pass.Color, ink);
        // A stroke straddles the glyph's edge, so twice the width leaves the full outline outside.
        var paint = pass.Outline > 0 ? painter.Stroke(color, pass.Outline * 2) : painter.Fill(color);
        if (pass.Blur > 0)
            paint.MaskFilter = BlurOf(pass.Blur);
        DrawBlob(canvas.Handle, blob, 0, pass.Drop, paint.Handle);
        // Only raw handles went into the call; this keeps the wrappers from being finalized during
        // it.
        GC.KeepAlive(canvas);
        GC.KeepAlive(paint);
        if (pass.Blur > 0)
            paint.MaskFilter = null;
    }

    // In whole units, so that a pulsing glow needs few sets of blurred glyphs.
    static SKMaskFilter BlurOf(float reach)
    {
        // A reach of 3.2 becomes 4, with a sigma of 2.
        reach = MathF.Ceiling(reach);
        if (!blurs.TryGetValue(reach, out var blur))
            blurs[reach] = blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, reach / 2);
        return blur;
    }

    static void EndRun(in Letter last, float scale)
    {
        if (glyphs.Count == 0)
            return;
        var font = Fonts.Sized(last.Glyph.Face, last.Size * scale);
        builder.AddPositionedRun(CollectionsMarshal.AsSpan(glyphs), font, CollectionsMarshal.AsSpan(points));
        glyphs.Clear();
        points.Clear();
    }

    void EndPiece(in Letter last, float scale, Vector2 center)
    {
        // Build adds a glyph right after each EndRun, so no glyphs here means that the builder
        // holds no unfinished run either.
        if (glyphs.Count == 0)
            return;
        EndRun(last, scale);
        // Making the blob also empties the builder for the next piece.
        if (MakeBlob(builder.Handle) is not 0 and var blob)
            pieces.Add(new(blob, last.Color, center));
    }

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_textblob_builder_make")]
    private static partial nint MakeBlob(nint builder);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_textblob_unref")]
    private static partial void ReleaseBlob(nint blob);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_text_blob")]
    private static partial void DrawBlob(nint canvas, nint blob, float x, float y, nint paint);

    readonly record struct Pass(Color? Color, float Outline, float Drop = 0, float Blur = 0);
}
