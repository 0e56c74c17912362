namespace Vantor.Client.Tutorial;

// Where a pointing hand goes: the one rule that the tutorial's hand, the one-off guides' and a page's own follow.
partial class GuideLayer_hand
{
    const float Inset = 4;

    // The room between a control's text and the hand that points at it from the side.
    const float Beside = 4;

    // The room that the hand leaves round every word.
    const float Clear = 2;

    // The hand's sizes, largest first: a smaller hand points where no place holds the whole one clear of every word,
    // as beside a long label on a button between other buttons' texts, or at the screen's edge beside it.
    static readonly float[] Scales = [1, 0.85f, 0.7f, 0.55f];

    // Where along a side of the target the fingertip is tried, as shares of half the side, from its middle.
    static readonly float[] Shares = [0, 0.3f, -0.3f, 0.6f, -0.6f, 0.9f, -0.9f];

    // A building's rectangle is the box round what it shows, whose corners are mostly ground: only its middle is tried.
    static readonly float[] ObjectShares = [0, 0.3f, -0.3f];

    /// <summary>
    /// Where the fingertip goes and how the hand is turned so that it stays whole on the screen, covers none of the
    /// <paramref name="words"/> that the screen shows, the target's own and the badges among them, with what it draws
    /// in any frame of its tap, the ripple of the touch at its widest included, and points with its fingertip on the
    /// target. The asked turn at the asked spot is kept while it covers none; a tip that would sit inside a control
    /// moves to the control's edge on the hand's side. Else the tip slides along that edge, or, by a line to tap whose
    /// <paramref name="text"/> is all of it, along it just outside, as far off as the ripple reaches; then the hand
    /// lies across the target's face, pointing at its <paramref name="text"/> from the side, as where the hand beyond
    /// its far side would lie over what stands next to it, such as the texts above a button at the screen's foot;
    /// then it points at the target from another side, then, slanted, at a corner of a control, and last it lies on
    /// the control's own face, as on a tile of a grid between other tiles. A 3D object of the grounds is <paramref name="target"/> by the
    /// rectangle that it covers on the screen, with <paramref name="isObject"/>: the hand rests on the asked spot
    /// first, turned as asked and then from the other sides, and then on the middle of the rectangle's sides, a
    /// quarter of the way in, where <paramref name="reaches"/> says the fingertip is on the object itself. A place
    /// that also keeps off the <paramref name="panels"/> that do not hold the target, such as a dialog's card beside a
    /// building, whose text may still be being written, and leaves the other <paramref name="controls"/> alone, such
    /// as the next card's button, comes first, in a smaller hand if the whole one finds none; then one that leaves the
    /// controls alone; where even the smallest hand covers a word everywhere, the whole hand takes the place that
    /// covers the least. Where none is whole on the screen, the hand keeps its turn and slides in from the edge.
    /// </summary>
    public static (Vector2 Tip, float Degrees, float Scale) Fit(
        Vector2 spot,
        float degrees,
        Rect? target,
        Rect screen,
        Rect? text = null,
        IReadOnlyList<Rect>? words = null,
        IReadOnlyList<Rect>? controls = null,
        IReadOnlyList<Rect>? panels = null,
        bool isObject = false,
        Func<Vector2, bool>? reaches = null
    )
    {
        IReadOnlyList<Rect>? clearOf = panels is { Count: > 0 } ? [.. controls ?? [], .. panels] : controls;
        (Vector2 Tip, float Degrees, float Covered)? least = null;
        foreach (var others in new[] { clearOf, controls, null }.Distinct())
        foreach (var scale in Scales)
        foreach (var (tip, turn) in Places(spot, degrees, target, screen, text, scale, isObject))
        {
            if (!screen.Contains(Bounds(tip, turn, scale)) || reaches?.Invoke(tip) == false)
                continue;
            float covered = Covered(tip, turn, scale, words);
            if (covered == 0 && Covered(tip, turn, scale, others) == 0)
                return (tip, Normal(turn), scale);
            if (scale == 1 && (least is not { } sofar || covered < sofar.Covered))
                least = (tip, Normal(turn), covered);
        }
        if (least is { } fewest)
            return (fewest.Tip, fewest.Degrees, 1);
        var first = isObject ? spot : OffLabel(spot, degrees, target);
        var bounds = Bounds(first, degrees);
        var shift =
            Vector2.Max(screen.Min - bounds.Min, Vector2.Zero) - Vector2.Max(bounds.Max - screen.Max, Vector2.Zero);
        return (first + shift, degrees, 1);
    }

    /// <summary>How far from the fingertip the touch's ripple reaches at its widest, in canvas units.</summary>
    public static float TouchReach(float size = 1) => GuideSprites.TouchReach * size * HandWidth / GuideSprites.Width;

    static IEnumerable<(Vector2 Tip, float Degrees)> Places(
        Vector2 spot,
        float degrees,
        Rect? target,
        Rect screen,
        Rect? text,
        float scale,
        bool isObject
    )
    {
        yield return (isObject ? spot : OffLabel(spot, degrees, target), degrees);
        float[] others = [degrees + 180, degrees + 90, degrees - 90];
        // A building's spot is on it: the hand points there from any side before it looks elsewhere on it.
        if (isObject)
            foreach (var turn in others)
                yield return (spot, turn);
        if (target is not { } rect)
            yield break;
        // On a control the fingertip rests inside its edge. A line to tap is all words, so the hand points at it from
        // just outside, as far off as the ripple of the touch reaches. The corners of a building's rectangle are often
        // empty, so there the tip rests a quarter of the way in.
        float? depth =
            isObject ? null
            : text == rect ? -(TouchReach(scale) + Clear)
            : Inset;
        foreach (var tip in Along(rect, degrees, depth))
            yield return (tip, degrees);
        if (text is { } face)
            foreach (var turn in new[] { 90f, -90f })
                if (Lying(rect, face, turn, screen, scale) is { } tip)
                    yield return (tip, turn);
        foreach (var turn in others)
        foreach (var tip in Along(rect, turn, depth))
            yield return (tip, turn);
        // Where every side is crowded, the hand may still reach a corner of a control from the slant beyond it, as at
        // a tile between other tiles and their bubbles.
        if (isObject || depth < 0)
            yield break;
        foreach (var (corner, turn) in Corners(rect))
            yield return (corner, turn);
        // Where the hand beyond every side and corner lies on another control, as at a tile of a grid between other
        // tiles under a row of tabs, it lies on the control's own face, its fingertip a way in from a side.
        foreach (var turn in others.Prepend(degrees))
        foreach (var share in Inward)
        foreach (var tip in Along(rect, turn, (Upright(turn) ? rect.Height : rect.Width) * share))
            yield return (tip, turn);
    }

    // How far into a control's face the fingertip is tried, as shares of the face's depth from the hand's side.
    static readonly float[] Inward = [0.25f, 0.5f];

    // The corners of a control, a little inside, with the slant turn that lays the hand beyond each.
    static IEnumerable<(Vector2 Tip, float Degrees)> Corners(Rect rect)
    {
        var inner = rect.Inflated(-2 * Inset);
        yield return (new(inner.Max.X, inner.Min.Y), 45);
        yield return (new(inner.Max.X, inner.Max.Y), 135);
        yield return (new(inner.Min.X, inner.Min.Y), -45);
        yield return (new(inner.Min.X, inner.Max.Y), -135);
    }

    // The fingertip at points along the side of the target that the hand lies beyond, this deep inside it, or, with
    // no depth, a quarter of the way in.
    static IEnumerable<Vector2> Along(Rect rect, float degrees, float? deep)
    {
        var body = Body(degrees);
        bool upright = Upright(degrees);
        float half = MathF.Max(0, (upright ? rect.Width : rect.Height) / 2 - Inset);
        float depth = deep ?? (upright ? rect.Height : rect.Width) / 4;
        foreach (var share in deep is null ? ObjectShares : Shares)
            yield return upright
                ? new(rect.Center.X + share * half, body.Y < 0 ? rect.Min.Y + depth : rect.Max.Y - depth)
                : new(body.X < 0 ? rect.Min.X + depth : rect.Max.X - depth, rect.Center.Y + share * half);
    }

    // The hand lying across the target's face beside its text, pointing at it from the side, with its fingertip on
    // the face, if the face is tall enough to hold it; past the face's end it may lie over what stands beside, where
    // that holds no word.
    static Vector2? Lying(Rect face, Rect words, float turn, Rect screen, float scale)
    {
        // A control at the screen's foot lifts the hand as far as the edge asks, with the fingertip still on the
        // control's face.
        var around = Bounds(Vector2.Zero, turn, scale);
        var y = Math.Clamp(face.Center.Y, screen.Min.Y - around.Min.Y, screen.Max.Y - around.Max.Y);
        // What the hand draws, the ripple of its touch too, keeps clear of the text.
        var drawn = Silhouette(Vector2.Zero, turn, scale)
            .Aggregate((a, b) => new(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        var tip = new Vector2(
            Body(turn).X > 0 ? words.Max.X + Beside - drawn.Min.X : words.Min.X - Beside - drawn.Max.X,
            y
        );
        return face.Inflated(-Inset).Contains(tip) ? tip : null;
    }

    /// <summary>The hand's rectangle on the canvas with its fingertip at <paramref name="tip"/>.</summary>
    public static Rect Bounds(Vector2 tip, float degrees, float size = 1)
    {
        var scale = size * HandWidth / GuideSprites.Width;
        var (left, right) = (-GuideSprites.TipX * scale, (GuideSprites.Width - GuideSprites.TipX) * scale);
        var (bottom, top) = (-(GuideSprites.Height - GuideSprites.TipY) * scale, GuideSprites.TipY * scale);
        return new Rect(new(left, bottom), new(right, top)).Transformed(Placed(tip, degrees));
    }

    /// <summary>What the hand draws, in boxes on the canvas, with its fingertip at <paramref name="tip"/>.</summary>
    public static IEnumerable<Rect> Silhouette(Vector2 tip, float degrees, float size = 1)
    {
        var scale = size * HandWidth / GuideSprites.Width;
        var placed = Placed(tip, degrees);
        foreach (var band in GuideSprites.Silhouette)
        {
            // The sprite's units run down from its top left; the canvas's up from the fingertip.
            var fromTip = new Rect(
                new((band.Min.X - GuideSprites.TipX) * scale, (GuideSprites.TipY - band.Max.Y) * scale),
                new((band.Max.X - GuideSprites.TipX) * scale, (GuideSprites.TipY - band.Min.Y) * scale)
            );
            yield return fromTip.Transformed(placed);
        }
    }

    static Matrix3x2 Placed(Vector2 tip, float degrees) =>
        Matrix3x2.CreateRotation(degrees * MathF.PI / 180) * Matrix3x2.CreateTranslation(tip);

    // How much of the words the hand would cover there, in square canvas units, with the room it leaves round them.
    static float Covered(Vector2 tip, float degrees, float scale, IReadOnlyList<Rect>? words)
    {
        float covered = 0;
        if (words is null)
            return covered;
        foreach (var part in Silhouette(tip, degrees, scale))
        {
            var near = part.Inflated(Clear);
            foreach (var word in words)
                if (near.Overlaps(word))
                {
                    var shared = near.Intersection(word);
                    covered += MathF.Max(shared.Width * shared.Height, 1);
                }
        }
        return covered;
    }

    // The way from the fingertip to the wrist.
    static Vector2 Body(float degrees) =>
        Vector2.Transform(-Vector2.UnitY, Matrix3x2.CreateRotation(degrees * MathF.PI / 180));

    static bool Upright(float degrees) => MathF.Abs(Body(degrees).Y) >= MathF.Abs(Body(degrees).X);

    // The asked spot brought onto the control, inside or beside it, and to its edge on the hand's side.
    static Vector2 OffLabel(Vector2 tip, float degrees, Rect? target)
    {
        if (target is not { } rect)
            return tip;
        var inner = rect.Inflated(-Inset);
        var body = Body(degrees);
        return Upright(degrees)
            ? new(Clamped(tip.X, inner.Min.X, inner.Max.X), body.Y < 0 ? inner.Min.Y : inner.Max.Y)
            : new(body.X < 0 ? inner.Min.X : inner.Max.X, Clamped(tip.Y, inner.Min.Y, inner.Max.Y));
    }

    static float Clamped(float value, float min, float max) =>
        min > max ? (min + max) / 2 : Math.Clamp(value, min, max);

    static float Normal(float degrees) =>
        degrees > 180 ? degrees - 360
        : degrees < -180 ? degrees + 360
        : degrees;

    /// <summary>
    /// What the screen shows beneath a hand, in canvas units, as far as the lists round it leave it in sight and no
    /// panel drawn over it hides it: the words, that is the texts of every canvas drawn at the hand's order or behind
    /// it, the grounds' signs among them, the plates of the chips, such as a footballer's positions, and the icons and
    /// badges beside the target, such as a neighbouring tile's picture or a finished building's check mark, and the
    /// target's own attention badge; the other buttons, tiles as tall as a card among them, where no panel drawn over
    /// them hides them, not the target, what holds it or what it holds, nor a shade that spans the screen; and the panels that the
    /// hand keeps off where it can, as large as a hand at least, that do not hold the target, such as a dialog's card,
    /// fading in or not.
    /// </summary>
    public static (List<Rect> Words, List<Rect> Controls, List<Rect> Panels) Beneath(Widget hand, Node? target)
    {
        int order = OrderOf(hand);
        // What a control holds is its face, where the fingertip rests; a line to tap is words alone.
        bool hasFace = target is Widget pointed && !IsLine(pointed);
        List<(Rect Rect, int At, Widget Widget, Shown Kind)> shown = [];
        List<(Rect Rect, int At, Widget Widget)> panels = [];
        int at = 0;
        foreach (var canvas in UiSystem.DrawnFloatingCanvases().Concat<Canvas>(UiSystem.DrawnCanvases()))
        {
            if (canvas.Order > order)
                continue;
            foreach (var widget in canvas.GetBelow<Widget>())
            {
                if (!widget.IsLive || widget.IsUnder(hand) || CanvasOf(widget) != canvas)
                    continue;
                at++;
                Rect? seen = widget switch
                {
                    Label { Text.Length: > 0, InkRect: { } ink } => Seen(widget, ink),
                    Chip => Seen(widget, widget.CanvasRect),
                    _ when IsBadge(widget, target, hasFace) => Seen(widget, widget.CanvasRect),
                    _ => null,
                };
                if (seen is { } word)
                    shown.Add((word, at, widget, Shown.Word));
                else if (
                    target is not null
                    && widget is Button { ShowsFeedback: true }
                    && !widget.IsUnder(target)
                    && !target.IsUnder(widget)
                    && !IsShade(widget)
                    && Seen(widget, widget.CanvasRect) is { } control
                )
                    shown.Add((control, at, widget, Shown.Control));
                else if (IsCard(widget, target) && Seen(widget, widget.CanvasRect) is { } card)
                    shown.Add((card, at, widget, Shown.Panel));
                if (IsPanel(widget))
                    panels.Add((widget.CanvasRect, at, widget));
            }
        }
        List<Rect> words = [];
        List<Rect> controls = [];
        List<Rect> cards = [];
        foreach (var (rect, drawn, widget, kind) in shown)
        {
            var over = panels.Where(panel => panel.At > drawn && !widget.IsUnder(panel.Widget)).ToList();
            if (over.Any(panel => panel.Rect.Contains(rect)))
                continue;
            // A control is seen where no panel hides it, as the strip of a list's card below a dialog over the list.
            if (kind != Shown.Control)
            {
                (kind == Shown.Word ? words : cards).Add(rect);
                continue;
            }
            List<Rect> seen = [rect];
            foreach (var panel in over)
                seen = [.. seen.SelectMany(part => Outside(part, panel.Rect))];
            controls.AddRange(seen);
        }
        return (words, controls, cards);
    }

    // The rectangles that are left of one outside another: none, itself, or up to a band on each side.
    static IEnumerable<Rect> Outside(Rect part, Rect cut)
    {
        if (!part.Overlaps(cut))
        {
            yield return part;
            yield break;
        }
        var (min, max) = (part.Min, part.Max);
        if (cut.Min.Y > min.Y)
            yield return new(min, new(max.X, cut.Min.Y));
        if (cut.Max.Y < max.Y)
            yield return new(new(min.X, cut.Max.Y), max);
        var (bottom, top) = (MathF.Max(min.Y, cut.Min.Y), MathF.Min(max.Y, cut.Max.Y));
        if (cut.Min.X > min.X)
            yield return new(new(min.X, bottom), new(cut.Min.X, top));
        if (cut.Max.X < max.X)
            yield return new(new(cut.Max.X, bottom), new(max.X, top));
    }

    enum Shown
    {
        Word,
        Control,
        Panel,
    }

    // A card or sheet that the hand keeps off, one that does not hold what it points at: drawn solid, fading in or
    // not, as large as a hand at least, and no button or part of one.
    static bool IsCard(Widget widget, Node? target)
    {
        if (!IsSolid(widget))
            return false;
        if (target is not null && (target == widget || target.IsUnder(widget) || widget.IsUnder(target)))
            return false;
        var size = widget.CanvasRect.Size;
        if (size.X < HandWidth || size.Y < HandWidth)
            return false;
        for (Widget? around = widget; around is not null; around = around.Parent as Widget)
            if (around is Button)
                return false;
        return true;
    }

    // The largest icon or badge that the hand keeps off; a larger picture is art that it may lie on.
    const float LargestBadge = 160;

    // The largest plate that is a badge, such as a red dot on a tab, rather than a panel.
    const float Dot = 64;

    static bool IsSolid(Widget widget) =>
        widget.Skin is { } skin && skin.Top.A >= 0.9f && skin.Bottom.A >= 0.9f && widget.Color.A >= 0.9f;

    // A picture drawn fainter than this is a watermark.
    const float Faint = 0.25f;

    // An icon or a badge that is not part of the control pointed at, such as the picture on the next tile, the check
    // mark over a finished building or a cost's coin, and the control's own attention badge, whose "!" or count
    // tells something of its own. A building's own signs are drawn over it, and count, as the icons of a line to tap
    // do, which are among its words.
    static bool IsBadge(Widget widget, Node? target, bool hasFace)
    {
        bool picture = widget is Picture { Sprite: not null, FillAmount: > 0 } && widget.Name != HandName;
        bool dot = widget is not Button && IsSolid(widget) && widget.CanvasRect.Size is { X: <= Dot, Y: <= Dot };
        if (!picture && !dot)
            return false;
        if (
            target is Widget pointed
            && (widget.IsUnder(pointed) && hasFace && widget.GetAbove<RedDot>() is null || target.IsUnder(widget))
        )
            return false;
        float alpha = widget.Color.A;
        for (Widget? around = widget; around is not null; around = around.Parent as Widget)
            alpha *= around.Alpha;
        var size = widget.CanvasRect.Size;
        return alpha >= Faint && size.X <= LargestBadge && size.Y <= LargestBadge && size.X >= 4 && size.Y >= 4;
    }

    // A button as large as the screen is the shade behind a dialog, which takes a tap outside it, and no control.
    static bool IsShade(Widget button) =>
        button.CanvasRect.Width >= Screen.Size.X * 0.9f && button.CanvasRect.Height >= Screen.Size.Y * 0.9f;

    // A panel that hides what is drawn behind it: a sheet over the bar at the screen's foot.
    static bool IsPanel(Widget widget)
    {
        if (!IsSolid(widget))
            return false;
        for (Widget? around = widget; around is not null; around = around.Parent as Widget)
            if (around.Alpha < 0.9f)
                return false;
        return true;
    }

    static Canvas? CanvasOf(Widget widget)
    {
        for (Node? holder = widget; holder is not null; holder = holder.Parent)
            if (holder is Canvas canvas)
                return canvas;
        return null;
    }

    // The order of the canvas that holds the hand: what is drawn over it, it does not cover.
    static int OrderOf(Widget hand) =>
        hand.Parent is Widget holder && CanvasOf(holder) is { } canvas ? canvas.Order : int.MaxValue;

    // The part of a label's letters, or of a button, that the lists round it leave in sight, none where one has
    // scrolled it away. A text that is still faded out is about to show, as a layer's lines after its badge has
    // landed, and a text that breathes is taken as large as it grows.
    static Rect? Seen(Widget shown, Rect ink)
    {
        for (Widget? around = shown; around is not null; around = around.Parent as Widget)
        {
            if (around.Get<BreatheEffec>() is { } breath && around.LocalScale.X > 0)
                ink = Grown(ink, around.CanvasRect.Center, MathF.Max(1, breath.fudu / around.LocalScale.X));
            if (around != shown && around.Clips)
                ink = ink.Intersection(around.CanvasRect);
        }
        return ink.Width > 0 && ink.Height > 0 ? ink : null;
    }

    static Rect Grown(Rect rect, Vector2 about, float scale) =>
        new(about + (rect.Min - about) * scale, about + (rect.Max - about) * scale);
}
