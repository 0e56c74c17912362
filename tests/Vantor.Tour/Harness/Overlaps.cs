using SkiaSharp;
using Vantor.Client.Tutorial;
using Vantor.Engine.Ui;

namespace Vantor.Tour;

/// <summary>
/// Finds what the player sees collide: two texts or chips drawn over each other or touching, one drawn past the box
/// of the widget that holds it, a picture or badge over part of a text, a text, chip or button that runs off the
/// screen, and a toast over a text or a button. It walks the screen as the painter does, so that what is hidden, faded
/// out, shrunk to nothing, behind a screen-filling page or cut off by a clip (a list's rows beyond its edge) is not
/// seen. What a tween is moving, or what is drawn larger or smaller than laid out, is judged against what moves with it
/// only: a score that pops, or a row that slides in, has not arrived yet.
/// </summary>
public static class Overlaps
{
    // Canvas units that two boxes may share, or that a text may stand out, before it counts: rounding and outlines.
    const float Slack = 2;
    const float Invisible = 1 / 512f;

    // Two texts side by side closer than this share of their type's size read as one.
    const float Touching = 0.2f;

    // Drawn at least this opaque, a thing is fully shown.
    const float Shown = 1 - 1 / 256f;

    // A button taller than this is a tile, such as a shop's goods, whose picture a toast may cover but not its texts.
    const float TallestControl = 120;

    // A backdrop at least this opaque puts what is behind it out of the way.
    const float Shade = 0.3f;

    // Letters still read through shades less opaque than this, together: a text drawn on them is seen over them.
    const float Blind = 0.9f;

    // A picture drawn fainter than this is a watermark, which a text may be written over.
    const float Faint = 0.25f;

    // A skinned widget no larger than this on either side is a badge, not a panel.
    const float LargestBadge = 64;

    // A picture wider than this is art to write on, not an emblem to keep clear of.
    const float LargestEmblem = 160;

    // A text and a picture or badge closer than this touch.
    const float Apart = 1.5f;

    // A picture smaller than this on either side is a speck, such as a sparkle.
    const float Speck = 4;

    // A pixel of a sprite at least this opaque is drawn; fainter, it is clear.
    internal const byte OpaqueAlpha = 128;

    // The longer side of the pixels that tell where a sprite is drawn and where it is clear.
    const int MaskSide = 96;

    static readonly Dictionary<Sprite, (byte[] Alpha, int Width, int Height)> masks = [];

    /// <summary>What a mark is, for the rules that apply to it.</summary>
    public enum Kind
    {
        Text,
        Chip,

        /// <summary>A picture, or a badge: a small opaque tag such as a captain's mark or an attention dot.</summary>
        Art,
        Button,
        Toast,

        /// <summary>A panel or picture that fills the screen: a page's ground, or the shade behind a dialog.</summary>
        Backdrop,
    }

    /// <summary>One thing drawn: a text's letters, a chip's tag, a picture, a button or a toast.</summary>
    /// <param name="Seen">The part of it left by the clips around it and the screen.</param>
    /// <param name="Kept">The part of it left by the clips around it, the screen aside.</param>
    /// <param name="Order">Its place in the drawing; higher is in front.</param>
    /// <param name="Moving">The nearest of it and its ancestors that a tween moves or that is scaled, if any.</param>
    /// <param name="Opacity">How opaque it is drawn, its ancestors' fading included.</param>
    public sealed record Mark(
        Widget Widget,
        Kind Kind,
        Rect Seen,
        Rect Kept,
        Canvas Canvas,
        int Order,
        Widget? Moving,
        float Opacity = 1
    )
    {
        public override string ToString() => $"{Describe(Widget)} at {Show(Seen)}";

        internal bool IsLetters => Kind is Kind.Text or Kind.Chip && Widget.ParentWidget is not Chip;
    }

    /// <summary>One fault, as a line; for a toast at rest over what is in front, the toast and what it covers.</summary>
    public sealed record Finding(string Line, Mark? Toast = null, Mark? Covered = null)
    {
        public override string ToString() => Line;
    }

    /// <summary>Every fault on the screen now, one line each.</summary>
    public static List<Finding> Find()
    {
        var marks = Walk();
        List<Finding> found = [];
        var screen = Rect.Around(default, Screen.Size).Inflated(Slack);
        foreach (var mark in marks)
        {
            if (mark.Kind is Kind.Text or Kind.Chip && PastParent(mark) is { } parent)
                found.Add(new($"{mark} is drawn past {Describe(parent)} at {Show(parent.CanvasRect)}"));
            if (IsControl(mark) && mark.Canvas is not FloatingCanvas && !screen.Contains(mark.Kept))
                found.Add(new($"{Describe(mark.Widget)} at {Show(mark.Kept)} runs off the screen"));
            if (CutHand(mark) is { } whole)
                found.Add(
                    new($"the pointing hand {Describe(mark.Widget)} at {Show(whole)} is cut off at {Show(mark.Seen)}")
                );
        }
        foreach (var group in marks.GroupBy(mark => mark.Canvas))
        {
            var inCanvas = group.ToList();
            var shades = inCanvas.Where(mark => mark.Kind == Kind.Backdrop).ToList();
            for (int i = 0; i < inCanvas.Count; i++)
            {
                for (int j = i + 1; j < inCanvas.Count; j++)
                {
                    if (Veiled(shades, inCanvas[i], inCanvas[j]))
                        continue;
                    if (Fault(inCanvas[i], inCanvas[j]) is { } fault)
                        found.Add(new(fault));
                }
            }
        }
        found.AddRange(AcrossCanvases(marks));
        found.AddRange(ToastsOver(marks));
        return found;
    }

    // Texts of two canvases, one drawn in front of the other with no shade between, as a layer's prompt over the
    // labels of a bar, and texts that hang in the world over each other as they rise. The toasts have rules of their
    // own, and the world's labels and the interface are drawn apart.
    static List<Finding> AcrossCanvases(List<Mark> marks)
    {
        List<Finding> found = [];
        var shades = marks.Where(mark => mark.Kind == Kind.Backdrop).ToList();
        var letters = marks.Where(mark => mark.IsLetters && mark.Canvas.Order != CanvasOrder.Toasts).ToList();
        for (int i = 0; i < letters.Count; i++)
        {
            for (int j = i + 1; j < letters.Count; j++)
            {
                var (back, front) = (letters[i], letters[j]);
                bool floats = back.Canvas is FloatingCanvas;
                if (back.Canvas == front.Canvas || floats != front.Canvas is FloatingCanvas)
                    continue;
                if (!floats && Veiled(shades, back, front))
                    continue;
                if (Fault(back, front) is { } fault)
                    found.Add(new(fault));
            }
        }
        return found;
    }

    // Whether the shades drawn between two marks keep them from being seen together. Letters behind a dimming that
    // they still read through, as a card's tabs do behind a walkthrough's, are seen with a text drawn on it.
    static bool Veiled(List<Mark> shades, Mark back, Mark front)
    {
        float through = 1;
        foreach (var shade in shades)
        {
            if (shade.Order > back.Order && shade.Order < front.Order)
                through *= 1 - shade.Opacity;
        }
        return through < 1 && (!back.IsLetters || !front.IsLetters || 1 - through >= Blind);
    }

    /// <summary>
    /// Every toast over a text, a chip or a button of what is in front now, in whatever frame of its life it is: as it
    /// comes, rests, moves with the stack, rises and fades.
    /// </summary>
    public static List<Finding> FindToasts() => ToastsOver(Walk());

    /// <summary>Whether anything is drawn on the toasts' canvas: a cheap look before <see cref="FindToasts"/>.</summary>
    public static bool ShowsToasts() =>
        UiSystem
            .DrawnCanvases()
            .Any(canvas => canvas.Order == CanvasOrder.Toasts && canvas.GetBelow<Widget>().Any(IsToastPlate));

    static bool IsToastPlate(Widget widget) => widget.Skin is not null && widget.IsLive && widget.Alpha > Invisible;

    static List<Finding> ToastsOver(List<Mark> marks)
    {
        List<Finding> found = [];
        // What is in front: all that is drawn after the last backdrop under the toasts, outside the world's labels.
        var front = marks.Where(mark => mark.Kind != Kind.Toast && mark.Canvas is not FloatingCanvas).ToList();
        int ground = front.LastOrDefault(mark => mark.Kind == Kind.Backdrop)?.Order ?? -1;
        foreach (var toast in marks.Where(mark => mark.Kind == Kind.Toast))
        {
            foreach (var under in front.Where(mark => mark.Order > ground && mark.Order < toast.Order))
            {
                bool shows =
                    under.Kind is Kind.Text or Kind.Chip
                    || under.Kind == Kind.Button && HoldsOneText(under) && under.Kept.Height <= TallestControl;
                if (shows && Shares(toast.Seen, under.Seen))
                    found.Add(new($"the toast {toast} covers {under}", toast, under));
            }
        }
        return found;
    }

    /// <summary>What is drawn, back to front.</summary>
    public static List<Mark> Walk()
    {
        var (canvases, cover) = UiSystem.Drawn();
        List<Mark> marks = [];
        var everywhere = new Rect(new(float.MinValue / 4), new(float.MaxValue / 4));
        foreach (var canvas in canvases)
        {
            float alpha = 1;
            for (var above = canvas.ParentWidget; above is not null; above = above.ParentWidget)
                alpha *= above.Alpha;
            Visit(canvas, new(canvas, alpha, everywhere, null), ref cover, marks);
        }
        return marks;
    }

    // What the walk carries down from a widget to its children.
    readonly record struct Around(Canvas Canvas, float Alpha, Rect Clip, Widget? Moving);

    static void Visit(Widget widget, Around around, ref Widget? cover, List<Mark> marks)
    {
        var (canvas, alpha, clip, moving) = around;
        alpha *= Maths.Clamp01(widget.Alpha);
        if (alpha < Invisible || !(MathF.Abs(widget.FlatMatrix.GetDeterminant()) > 1e-6f))
            return;
        if (widget.LocalScale is not { X: 1, Y: 1 } || Tween.IsPlaying(widget))
            moving = widget;
        if (cover == widget)
            cover = null;
        var screen = Rect.Around(default, Screen.Size);
        if (
            cover is null
            && Drawn(widget, canvas, alpha) is var (kind, rect)
            && Cut(rect, clip) is { } kept
            && Cut(kept, screen) is { } seen
        )
            marks.Add(new(widget, kind, seen, kept, canvas, marks.Count, moving, Opacity(widget, alpha)));
        if (widget.Clips || widget is Picture { MasksChildren: true })
            clip = Cut(widget.CanvasRect, clip) ?? default;
        if (clip.Width <= 0 || clip.Height <= 0)
            return;
        foreach (var child in widget.Shown)
        {
            if (child.IsCanvas || (cover is not null && !cover.IsUnder(child)))
                continue;
            Visit(child, new(child as Canvas ?? canvas, alpha, clip, moving), ref cover, marks);
        }
    }

    static (Kind, Rect)? Drawn(Widget widget, Canvas canvas, float alpha)
    {
        if (widget.Color.A * alpha < Invisible)
            return null;
        return widget switch
        {
            Label { InkRect: { } ink } => (Kind.Text, ink),
            Chip => (Kind.Chip, widget.CanvasRect),
            // A toast is judged in every frame that it shows, faded or moving.
            _ when canvas.Order == CanvasOrder.Toasts => widget.Skin is null ? null : (Kind.Toast, widget.CanvasRect),
            _ when IsBackdrop(widget)
                    && widget.Color.A * alpha >= Shade
                    && (widget.Skin is not null || widget is Picture or Box) => (Kind.Backdrop, widget.CanvasRect),
            Button { ShowsFeedback: true } when !IsBackdrop(widget) => (Kind.Button, widget.CanvasRect),
            Picture { Sprite: { } sprite, FillAmount: > 0, CanvasRect: { Width: >= Speck, Height: >= Speck } } picture
                when widget.Color.A * alpha >= Faint => (Kind.Art, SpriteRect(picture, sprite)),
            _ when IsBadge(widget) => (Kind.Art, widget.CanvasRect),
            _ => null,
        };
    }

    static float Opacity(Widget widget, float alpha) =>
        widget.Color.A * alpha * (widget.Skin is { } skin ? MathF.Min(skin.Top.A, skin.Bottom.A) : 1);

    // Where a picture's sprite is drawn: fitted inside its box, unless it stretches.
    static Rect SpriteRect(Picture picture, Sprite sprite)
    {
        var box = picture.CanvasRect;
        if (!picture.KeepsAspect || sprite.Borders != default || picture.Region != new Rect(0, 0, 1, 1))
            return box;
        return Rect.Around(box.Center, sprite.Size * MathF.Min(box.Width / sprite.Width, box.Height / sprite.Height));
    }

    // The sprites of a hand that points at what to tap: the tutorial's, and the glyph that pages draw.
    static readonly Lazy<HashSet<Sprite>> hands = new(() =>
        [
            .. Enumerable.Range(1, GuideLayer_hand.FrameCount).Select(i => Sprites.Get(GuideLayer_hand.Frame + i)),
            Glyphs.Get(Glyph.HandPointingUp),
        ]
    );

    /// <summary>Whether a picture or badge draws at a point of the canvas: inside its curve, where its pixels are not clear.</summary>
    internal static bool Draws(Mark art, Vector2 point) => Opaque(art, Rect.Around(point, Vector2.One)) is not null;

    /// <summary>Whether a mark is one of the pictures of a pointing hand.</summary>
    internal static bool IsHand(Mark mark) =>
        mark.Widget is Picture { Sprite: { } sprite } && hands.Value.Contains(sprite);

    // A pointing hand at rest that a clip or the screen's edge cuts: where the whole of it would stand, if so.
    static Rect? CutHand(Mark mark)
    {
        if (mark is not { Kind: Kind.Art, Moving: null, Widget: Picture { Sprite: { } sprite } picture })
            return null;
        if (!hands.Value.Contains(sprite))
            return null;
        var whole = SpriteRect(picture, sprite);
        return mark.Seen.Inflated(Slack).Contains(whole) ? null : whole;
    }

    // A button that holds more than one text is a row of a list, whose texts are what the player reads.
    static bool HoldsOneText(Mark button) =>
        button.Widget.GetBelow<Label>().Count(label => label.Text.Length > 0 && label.IsLive) <= 1;

    // A button as large as the screen is a backdrop that takes a tap outside, not a control.
    static bool IsBackdrop(Widget button) =>
        button.CanvasRect.Width >= Screen.Size.X * 0.9f && button.CanvasRect.Height >= Screen.Size.Y * 0.9f;

    // A turned square, such as a bubble's tail, draws far less than its box.
    static bool IsBadge(Widget widget) =>
        IsBacking(widget)
        && widget.CanvasRect is { Width: <= LargestBadge, Height: <= LargestBadge }
        && widget.CanvasMatrix is { M12: 0, M21: 0 };

    // Texts, chips and buttons are what the player reads or taps; a picture may run off on purpose, as a backdrop does.
    static bool IsControl(Mark mark) =>
        mark.Kind is Kind.Text or Kind.Chip or Kind.Button && mark.Moving is null && !IsBackdrop(mark.Widget);

    static Rect? Cut(Rect rect, Rect clip)
    {
        var seen = rect.Intersection(clip);
        return seen.Width > 0 && seen.Height > 0 ? seen : null;
    }

    // A text or chip that the arrangement of its parent pushed out of the parent's box, or out of the card or panel
    // that it stands on, where no clip cuts it off: a column taller than the row that holds it spills its last lines
    // below the row's card. One tied to the edges of what holds it is placed there on purpose, as a badge on a corner
    // is.
    static Widget? PastParent(Mark mark)
    {
        var parent = mark.Widget.ParentWidget;
        if (parent is null or Canvas || mark.Widget.Anchors is { FillsParent: false } || mark.Moving == mark.Widget)
            return null;
        if (!parent.CanvasRect.Inflated(Slack).Contains(mark.Seen))
            return parent;
        for (
            var widget = parent;
            !IsBacking(widget) && widget.ParentWidget is { } holder and not Canvas;
            widget = holder
        )
        {
            if (widget.Anchors is { FillsParent: false } || mark.Moving == widget)
                return null;
            if (IsBacking(holder))
                return holder.CanvasRect.Inflated(Slack).Contains(mark.Seen) ? null : holder;
        }
        return null;
    }

    // What is wrong between two marks of one canvas, if anything.
    static string? Fault(Mark a, Mark b)
    {
        if (a.Widget.IsUnder(b.Widget) || b.Widget.IsUnder(a.Widget) || a.Moving != b.Moving && !Drifting(a, b))
            return null;
        var (back, front) = a.Order < b.Order ? (a, b) : (b, a);
        if (back.IsLetters && front.IsLetters)
        {
            if (Shares(a.Seen, b.Seen))
                return Hidden(back, front, a.Seen.Intersection(b.Seen)) ? null : $"{a} and {b} overlap";
            return Touch(a, b) && !Layered(back, front) ? $"{a} and {b} touch" : null;
        }
        var (text, art) = (a.Kind, b.Kind) switch
        {
            (Kind.Text, Kind.Art) => (a, b),
            (Kind.Art, Kind.Text) => (b, a),
            _ => (null, null),
        };
        if (text is null || art is null || Layered(back, front) || OnItsOwnPlate(text, art))
            return null;
        if (art == front && front.Seen.Inflated(Slack).Contains(back.Seen))
            return null;
        // Where the picture is drawn near the text, and not clear.
        if (Opaque(art, text.Seen.Inflated(Apart)) is not { } drawn)
            return null;
        if (art == front && Shares(text.Seen, drawn))
            return $"{art} covers part of {text}";
        // A text over a picture larger than an emblem is written on art, which it may run past.
        if (art == back && (((Label)text.Widget).Style.Outline.A > 0 || art.Seen.Width > LargestEmblem))
            return null;
        return art.Seen.Inflated(Slack).Contains(text.Seen) ? null : $"{text} touches {art}";
    }

    // Two texts that keep moving the whole time they show, each by its own tween, and that are read as they move:
    // lines that drift across one lane side by side, or labels that rise over the world. They must not meet either.
    static bool Drifting(Mark a, Mark b) =>
        a.IsLetters
        && b.IsLetters
        && a.Moving is { LocalScale: { X: 1, Y: 1 } } first
        && b.Moving is { LocalScale: { X: 1, Y: 1 } } second
        && (first.ParentWidget == second.ParentWidget || first is FloatingCanvas && second is FloatingCanvas);

    // What a picture draws inside a region: the box around its pixels there that are not clear, if any. A badge draws
    // its whole box.
    static Rect? Opaque(Mark art, Rect region)
    {
        var inside = Cut(region, art.Seen);
        if (inside is { } corner && art.Widget.Skin is { } skin && !Reaches(art.Widget.CanvasRect, skin.Radius, corner))
            return null;
        if (inside is not { } seen || art.Widget is not Picture { Sprite: { } sprite } picture)
            return inside;
        var box = SpriteRect(picture, sprite);
        var (alpha, width, height) = Mask(sprite);
        int left = (int)MathF.Floor((seen.Min.X - box.Min.X) / box.Width * width);
        int right = (int)MathF.Ceiling((seen.Max.X - box.Min.X) / box.Width * width);
        int top = (int)MathF.Floor((box.Max.Y - seen.Max.Y) / box.Height * height);
        int bottom = (int)MathF.Ceiling((box.Max.Y - seen.Min.Y) / box.Height * height);
        (int x0, int y0, int x1, int y1) = (int.MaxValue, int.MaxValue, -1, -1);
        for (int y = Math.Max(0, top); y < Math.Min(height, bottom); y++)
        {
            for (int x = Math.Max(0, left); x < Math.Min(width, right); x++)
            {
                if (alpha[y * width + x] < OpaqueAlpha)
                    continue;
                (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
            }
        }
        if (x1 < 0)
            return null;
        var opaque = new Rect(
            new(box.Min.X + x0 * box.Width / width, box.Max.Y - (y1 + 1) * box.Height / height),
            new(box.Min.X + (x1 + 1) * box.Width / width, box.Max.Y - y0 * box.Height / height)
        );
        return Cut(opaque, seen);
    }

    // Whether a box with corners rounded by this radius, such as a round dot, reaches into a region: a region in a
    // corner may lie outside its curve.
    static bool Reaches(Rect box, float radius, Rect region)
    {
        var half = box.Size / 2;
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        var nearest = Vector2.Clamp(box.Center, region.Min, region.Max);
        var past = Vector2.Max(Vector2.Abs(nearest - box.Center) - (half - new Vector2(radius)), Vector2.Zero);
        return past.LengthSquared() <= radius * radius;
    }

    /// <summary>Where a sprite is drawn and where it is clear, as an alpha in rows from its top left.</summary>
    internal static (byte[] Alpha, int Width, int Height) Mask(Sprite sprite)
    {
        if (masks.TryGetValue(sprite, out var mask))
            return mask;
        float scale = MaskSide / MathF.Max(1, MathF.Max(sprite.Width, sprite.Height));
        int width = Math.Max(1, (int)MathF.Round(sprite.Width * scale));
        int height = Math.Max(1, (int)MathF.Round(sprite.Height * scale));
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            sprite.Draw(canvas, new SKRect(0, 0, width, height));
        }
        return masks[sprite] = (bitmap.Bytes, width, height);
    }

    // A text on a plate of its own, as a name tag under an icon is, meets the picture with its plate.
    static bool OnItsOwnPlate(Mark text, Mark art) =>
        text.Widget.ParentWidget?.Nearest(IsPlate) is { } plate && !art.Widget.IsUnder(plate);

    static bool IsPlate(Widget widget) => widget.Skin is not null && widget.Color.A >= Shade;

    // A text under a panel that the other is drawn on is hidden by that panel: a layer, not a collision.
    static bool Layered(Mark back, Mark front)
    {
        for (
            var above = front.Widget.ParentWidget;
            above is not null && !back.Widget.IsUnder(above);
            above = above.ParentWidget
        )
        {
            if (IsBacking(above) && Shares(above.CanvasRect, back.Seen))
                return true;
        }
        return false;
    }

    static bool Shares(Rect a, Rect b)
    {
        var shared = a.Intersection(b);
        return shared.Width > Slack && shared.Height > Slack;
    }

    // A panel drawn over the one behind hides it: that is a layer, not a collision.
    static bool Hidden(Mark back, Mark front, Rect shared)
    {
        for (
            var above = front.Widget.ParentWidget;
            above is not null && !back.Widget.IsUnder(above);
            above = above.ParentWidget
        )
        {
            if (IsBacking(above) && above.CanvasRect.Contains(shared))
                return true;
        }
        return false;
    }

    // Two texts of words on one line with less than a thin space between them, or one right on top of the other. The
    // pieces of a figure, such as "49" and "/500", are written close on purpose.
    static bool Touch(Mark a, Mark b)
    {
        if (a.Widget is not Label first || b.Widget is not Label second || !IsWords(first) || !IsWords(second))
            return false;
        var shared = a.Seen.Intersection(b.Seen);
        float size = MathF.Min(first.FontSize, second.FontSize);
        float lower = MathF.Min(a.Seen.Height, b.Seen.Height);
        if (shared.Height > lower / 2)
            return -shared.Width < size * Touching;
        return shared.Width > Slack && shared.Height > -1;
    }

    static bool IsWords(Label label) => label.Text.Any(char.IsLetter);

    static bool IsBacking(Widget widget) =>
        widget.Skin is { } skin && skin.Top.A >= 0.9f && skin.Bottom.A >= 0.9f && widget.Color.A >= 0.9f;

    static string Describe(Widget widget)
    {
        var path = widget.Path.Split('/');
        string where = string.Join('/', path.Skip(Math.Max(0, path.Length - 3)));
        string text = widget switch
        {
            Label label => label.Text,
            Chip chip => chip.Label.Text,
            _ => widget.GetBelow<Label>().FirstOrDefault(label => label.Text.Length > 0)?.Text ?? "",
        };
        const int Longest = 40;
        if (text.Length > Longest)
            text = text[..Longest] + "…";
        return text.Length > 0 && !where.Contains(text) ? $"{where} \"{text}\"" : where;
    }

    static string Show(Rect rect) => $"({rect.Min.X:0},{rect.Min.Y:0})-({rect.Max.X:0},{rect.Max.Y:0})";
}
