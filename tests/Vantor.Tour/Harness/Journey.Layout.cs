using SkiaSharp;
using Vantor.Client.Tutorial;

namespace Vantor.Tour;

// What a picture shows of where things stand, where the overlap check cannot tell a fault from a choice.
partial class Journey
{
    /// <summary>Fails unless the whole of the widget lies on the screen, clear of its edges by a small gap.</summary>
    public static void AssertOnScreen(Widget widget, string what)
    {
        var (screen, rect) = (Rect.Around(default, Screen.Size).Inflated(-Theme.Tight), widget.CanvasRect);
        Assert.True(screen.Contains(rect), $"{what} at {rect} is not all on the screen {screen}");
    }

    /// <summary>Fails where two widgets overlap or touch, for parts that the overlap check leaves to their parent.</summary>
    public static void AssertApart(Widget one, Widget other, string what, float gap = 2)
    {
        var (a, b) = (one.CanvasRect, other.CanvasRect);
        Assert.False(a.Inflated(gap / 2).Overlaps(b.Inflated(gap / 2)), $"{what}: {a} and {b} touch");
    }

    /// <summary>
    /// Waits for a control to start growing into view and follows it frame by frame as it grows, for as long as its
    /// spring may swing: fails in the first frame in which it stands out past the panel that it stands on (the nearest
    /// with a skin), as a button as wide as its card did, carried 37% past its size by its pop. The overlap check
    /// passes over what a tween is scaling, so only such a walk through the frames sees it. The frames are kept on one
    /// picture, LANGUAGE-strip-NAME.png.
    /// </summary>
    public void AssertGrowsInsideItsPanel(Widget control, string name, float seconds = 0.6f)
    {
        WaitUntil(() => control.IsLive && control.LocalScale.X > 0, 10);
        var panel = (Widget)control.Parent!;
        while (panel.Skin is null && panel.Parent is Widget below)
            panel = below;
        using var strip = new ContactSheet(columns: 6, cellWidth: 216);
        try
        {
            for (int frame = 0; frame * FrameTime < seconds; frame++)
            {
                strip.Add($"{frame * FrameTime:0.00} s", Frame.Capture());
                var (rect, bounds) = (control.CanvasRect, panel.CanvasRect);
                Assert.True(
                    bounds.Inflated(0.5f).Contains(rect),
                    $"In frame {frame} of its growing, at {control.LocalScale.X:0.00} of its size, {name} at {rect} "
                        + $"stands out past its panel at {bounds}"
                );
                Step();
            }
        }
        finally
        {
            strip.Save(Path.Combine(ShotFolder, $"{Language}-strip-{name}.png"));
        }
    }

    /// <summary>Fails unless a reward's bubble is shown whole on the screen, no larger than its text, with its tail on the tile.</summary>
    public static void AssertTipPointsAt(RewardTip tip, Widget tile, string what)
    {
        Assert.True(tip.IsShown, $"no bubble for {what}");
        AssertOnScreen(tip.Widget, $"the bubble of {what}");
        Assert.False(tip.Text.Overflows, $"the bubble of {what} cuts its text \"{tip.Text.Text}\"");
        float padding = tip.Widget.Padding.Vertical;
        Assert.True(
            tip.Widget.Height <= tip.Text.Height + padding + 1,
            $"the bubble of {what} is {tip.Widget.Height} high for {tip.Text.Height} of text"
        );
        var (point, rect) = (tip.TailTip, tile.CanvasRect);
        Assert.True(
            point.X >= rect.Min.X && point.X <= rect.Max.X && rect.Inflated(4).Contains(point),
            $"the bubble of {what} points at {point}, not at its tile {rect}"
        );
    }

    /// <summary>
    /// Fails where a tab's text comes closer than a margin to either side of its tab, as a long word does: the tabs of a
    /// row stand edge to edge, so the chosen tab's face would run against the text beside it. The overlap check sees
    /// no fault there, as the text stays inside its own box and a full gap away from its neighbour's.
    /// </summary>
    void CheckTabMargins()
    {
        string[] cramped =
        [
            .. from bar in All<TabBar>()
            where bar.IsLive && IsOnScreen(bar)
            from tab in bar.Shown
            from label in tab.GetBelow<Label>()
            where label.IsLive && label.InkRect is not null
            let ink = label.InkRect!.Value
            let box = tab.CanvasRect
            where ink.Min.X < box.Min.X + Theme.Tight || ink.Max.X > box.Max.X - Theme.Tight
            select $"{label.Path} \"{label.Text}\" at {ink.Min.X:0}-{ink.Max.X:0} in its tab at {box.Min.X:0}-{box.Max.X:0}",
        ];
        if (cramped.Length > 0)
            Fail("These tabs' texts run to their tab's side:\n" + string.Join('\n', cramped));
    }

    /// <summary>Whether some label on the screen says exactly this text, or its translation, and nothing more.</summary>
    public static bool ShowsAlone(string text)
    {
        string translated = Localization.Translate?.Invoke(text) ?? text;
        return All<Label>()
            .Any(label =>
                label.IsLive
                && Rect.Around(default, Screen.Size).Overlaps(label.CanvasRect)
                && (label.Text == text || label.Text == translated)
            );
    }

    /// <summary>
    /// Fails where a pointing hand, in any frame of its tap, the ripple of the touch at its widest included, covers
    /// part of what is drawn beneath it: a text or a chip, a page's, a dialog's or a sign's over the grounds; an icon
    /// or badge that is not part of the control pointed at, such as the next tile's picture or a building's check
    /// mark, and the control's own attention badge; or a control beside the one pointed at, a tile of a grid as tall
    /// as a card among them, empty plate and all. Only the hand's pixels count, not the clear corners of its box, and
    /// only those of the icons and badges inside their curves.
    /// </summary>
    public static void AssertHandCoversNoText(Picture hand, Node? target)
    {
        var marks = Overlaps.Walk();
        var drawn = marks.FindIndex(mark => mark.Widget == hand);
        Assert.True(drawn >= 0, "The pointing hand is not drawn");
        var covers = HandPixels(hand);
        var box = hand.CanvasRect;
        var hidden = HiddenByPanels();
        // What a control holds is its face, which the fingertip is on; a line to tap is words alone, its arrows too,
        // and a building's signs are drawn over it.
        bool Apart(Widget widget) =>
            target is null
            || widget != target
                && !target.IsUnder(widget)
                && !(target is Widget control && !IsLine(control) && widget.IsUnder(target));
        // A control's attention badge, "!" or a count at its corner, tells something of its own, and is read too.
        static bool Badge(Widget widget) => widget.GetAbove<RedDot>() is not null;
        foreach (
            var mark in marks
                .Take(drawn)
                .Where(mark =>
                    mark.IsLetters
                    || mark.Kind == Overlaps.Kind.Chip
                    || mark.Kind == Overlaps.Kind.Art
                        && !Overlaps.IsHand(mark)
                        && mark.Seen is { Width: <= LargestBadge, Height: <= LargestBadge }
                        && (Apart(mark.Widget) || Badge(mark.Widget))
                    || mark.Kind == Overlaps.Kind.Button && Apart(mark.Widget)
                )
                .Where(mark => !hidden(mark.Widget, mark.Seen))
        )
        {
            bool art = mark.Kind == Overlaps.Kind.Art;
            // A control is seen where no panel hides it, as the strip of a list's card below a dialog over the list.
            bool control = mark.Kind == Overlaps.Kind.Button;
            var shared = mark.Seen.Inflated(art ? 0 : -1).Intersection(box);
            for (float y = MathF.Floor(shared.Min.Y) + 0.5f; y < shared.Max.Y; y++)
            for (float x = MathF.Floor(shared.Min.X) + 0.5f; x < shared.Max.X; x++)
                Assert.False(
                    covers(x, y)
                        && (!art || Overlaps.Draws(mark, new(x, y)))
                        && !(control && hidden(mark.Widget, Rect.Around(new(x, y), Vector2.One))),
                    $"The pointing hand at {box} covers {mark} at ({x:0},{y:0})"
                );
        }
    }

    /// <summary>
    /// Fails where the outline of a spotlight's opening, its bright rim and the glow round it, runs across a text or
    /// a chip drawn beneath it, as a circle of half a wide button's diagonal did through the heading of the card above
    /// the button. An opening is judged once it has shrunk onto its target.
    /// </summary>
    public static void AssertSpotlightCrossesNoText()
    {
        var masks = All<GuideMaskImage>()
            .Where(mask =>
                mask.IsLive
                && mask.Opening is { Width: > 0, Height: > 0 }
                && mask.Get<SpotlightController>() is { Target: null }
            );
        foreach (var mask in masks)
        {
            var (opening, corner) = (mask.Opening, mask.OpeningCorner);
            var near = opening.Inflated(GuideMaskImage.RimOutside + 1);
            var order = mask.Nearest(holder => holder is Canvas) is Canvas own ? own.Order : int.MaxValue;
            var hidden = HiddenByPanels();
            // How far a point lies outside the opening's rounded edge, less than nought inside it.
            float Outside(Vector2 point)
            {
                var q = Vector2.Abs(point - opening.Center) - (opening.Size / 2 - new Vector2(corner));
                return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - corner;
            }
            foreach (
                var mark in Overlaps
                    .Walk()
                    .Where(mark =>
                        mark.Canvas.Order < order
                        && (mark.IsLetters || mark.Kind == Overlaps.Kind.Chip)
                        && mark.Seen.Overlaps(near)
                        && !hidden(mark.Widget, mark.Seen)
                    )
            )
            {
                var shared = mark.Seen.Inflated(-1).Intersection(near);
                for (float y = MathF.Floor(shared.Min.Y) + 0.5f; y < shared.Max.Y; y++)
                for (float x = MathF.Floor(shared.Min.X) + 0.5f; x < shared.Max.X; x++)
                {
                    float off = Outside(new(x, y));
                    Assert.False(
                        off >= -GuideMaskImage.RimInside && off <= GuideMaskImage.RimOutside,
                        $"The spotlight's outline round {opening} crosses {mark} at ({x:0},{y:0})"
                    );
                }
            }
        }
    }

    // The largest icon or badge that a hand must keep off: a larger picture is art that it may lie on.
    const float LargestBadge = 160;

    /// <summary>
    /// Fails unless the fingertip of a pointing hand is on what it points at: inside a control, beside a line to tap
    /// no further off than the ripple of the touch reaches, and on a building itself, where a tap would find it.
    /// </summary>
    public static void AssertFingertipOnTarget(Picture hand, Node target)
    {
        var tip = hand.CanvasPosition;
        switch (target)
        {
            case Widget control:
                var rect = ShownOf(control);
                // A line to tap is all words: the hand points at it from just off it.
                float off = IsLine(control)
                    ? GuideLayer_hand.TouchReach(hand.Size.X / GuideLayer_hand.HandSize.X) + 4
                    : 1;
                Assert.True(
                    rect.Inflated(off).Contains(tip),
                    $"The fingertip at {tip} is not on {control.Name}, which shows itself at {rect}"
                );
                break;
            default:
                var camera = Camera.Main!;
                var hit = Physics.Cast(
                    camera.RayThrough(tip),
                    camera.Far,
                    camera.Sees,
                    volume => volume.Node == target || volume.Node.IsUnder(target),
                    camera.GetAbove<Studio>()
                );
                Assert.True(hit is not null, $"The fingertip at {tip} is beside {target.Name}, not on it");
                break;
        }
    }

    // What a control shows of itself: its plate, or, where it has none, the plates, pictures and words that it draws
    // inside its rectangle, as a feature's tile and name in a button wider than both; a control of words alone, as a
    // tab of a bar, is all of its rectangle.
    static Rect ShownOf(Widget control)
    {
        var whole = control.CanvasRect;
        if (control.Skin is not null)
            return whole;
        static bool IsTile(Rect rect) => rect.Width >= 32 && rect.Height >= 32;
        var marks = Overlaps
            .Walk()
            .Where(mark =>
                mark.Kind is Overlaps.Kind.Text or Overlaps.Kind.Chip or Overlaps.Kind.Art
                && mark.Widget.IsUnder(control)
                && mark.Seen.Overlaps(whole)
            )
            .ToList();
        var plates = control
            .GetBelow<Widget>()
            .Where(part => part.IsLive && part.Skin is not null && Opacity(part) >= 0.5f)
            .ToList();
        if (
            !plates.Any(plate => IsTile(plate.CanvasRect))
            && !marks.Any(mark => mark.Kind == Overlaps.Kind.Art && IsTile(mark.Seen))
        )
            return whole;
        return marks
            .Select(mark => mark.Seen)
            .Concat(plates.Select(plate => plate.CanvasRect))
            .Where(rect => rect.Overlaps(whole))
            .Select(rect => rect.Intersection(whole))
            .Aggregate((a, b) => new(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
    }

    static float Opacity(Widget widget)
    {
        float alpha = widget.Color.A;
        for (Widget? around = widget; around is not null; around = around.Parent as Widget)
            alpha *= around.Alpha;
        return alpha;
    }

    // A line to tap, such as "Tap to continue" and its arrows, is one text with no button or plate round it, which
    // fills its height.
    static bool IsLine(Widget target)
    {
        var rect = target.CanvasRect;
        var words = target
            .GetBelow<Label>()
            .Where(label => label.IsLive && label.Text.Length > 0 && label.InkRect is not null)
            .ToList();
        return target is not Button
            && target.Skin is null
            && words is [{ InkRect: { } ink }]
            && ink.Min.Y <= rect.Min.Y + 8
            && ink.Max.Y >= rect.Max.Y - 8;
    }

    // Where a pointing hand draws in any frame of its tap, in canvas units: every pixel of its frames, drawn at the
    // size that it is shown, that is not clear, the faint ripple of the touch included.
    static Func<float, float, bool> HandPixels(Picture hand)
    {
        var local = hand.LocalRect;
        int width = Math.Max(1, (int)MathF.Round(local.Width));
        int height = Math.Max(1, (int)MathF.Round(local.Height));
        var union = new bool[width * height];
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8));
        for (int i = 1; i <= GuideLayer_hand.FrameCount; i++)
        {
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                Sprites.Get(GuideLayer_hand.Frame + i).Draw(canvas, new SKRect(0, 0, width, height));
            }
            var alpha = bitmap.Bytes;
            for (int at = 0; at < union.Length; at++)
                union[at] |= alpha[at] >= Seen;
        }
        return (x, y) =>
        {
            var at = hand.FromCanvas(new(x, y));
            float u = (at.X - local.Min.X) / local.Width;
            float v = (local.Max.Y - at.Y) / local.Height;
            return u is >= 0 and < 1 && v is >= 0 and < 1 && union[(int)(v * height) * width + (int)(u * width)];
        };
    }

    // A pixel drawn at least a quarter opaque is seen over what lies beneath.
    const byte Seen = 64;

    /// <summary>
    /// Fails where a pointing hand, in any frame of its tap, lies across the edge of a card or sheet drawn beneath it,
    /// as a dialog's beside the building that the hand points at: partly on the panel and partly off it. Panels that
    /// hold <paramref name="target"/>, buttons and what is smaller than the hand do not count.
    /// </summary>
    public static void AssertHandKeepsOffPanelEdges(Picture hand, Node? target)
    {
        var order = hand.Nearest(holder => holder is Canvas) is Canvas own ? own.Order : int.MaxValue;
        var box = hand.CanvasRect;
        var drawn = HandPixels(hand);
        foreach (var canvas in UiSystem.Drawn().Canvases.Where(canvas => canvas.Order <= order))
        foreach (var panel in canvas.GetBelow<Widget>())
        {
            var rect = panel.CanvasRect;
            if (
                !panel.IsLive
                || panel.IsUnder(hand)
                || panel.Nearest(holder => holder is Button) is not null
                || panel.Skin is not { } skin
                || skin.Top.A < 0.9f
                || skin.Bottom.A < 0.9f
                || rect.Width < box.Width
                || rect.Height < box.Width
                || (target is not null && (target == panel || target.IsUnder(panel)))
                || !rect.Overlaps(box)
            )
                continue;
            var (on, off) = (0, 0);
            for (float y = box.Min.Y + 0.5f; y < box.Max.Y; y++)
            for (float x = box.Min.X + 0.5f; x < box.Max.X; x++)
                if (drawn(x, y))
                    _ = rect.Contains(new Vector2(x, y)) ? on++ : off++;
            Assert.False(
                on > 0 && off > 0,
                $"The pointing hand at {box} lies across the edge of {string.Join('/', panel.Path.Split('/').TakeLast(3))} at {rect}: {on} of its pixels on it, {off} off"
            );
        }
    }

    // Whether a panel drawn after a widget, opaque and not one that holds it, hides all of a part of the screen, as a
    // sheet over the bar at the screen's foot hides the bar's texts.
    static Func<Widget, Rect, bool> HiddenByPanels()
    {
        Dictionary<Widget, int> drawn = [];
        foreach (var canvas in UiSystem.Drawn().Canvases)
        foreach (var widget in canvas.GetBelow<Widget>())
            if (widget.IsLive && widget.Nearest(holder => holder is Canvas) == canvas)
                drawn[widget] = drawn.Count;
        var panels = drawn.Keys.Where(IsOpaquePanel).ToList();
        return (widget, rect) =>
            drawn.TryGetValue(widget, out var at)
            && panels.Any(panel => drawn[panel] > at && !widget.IsUnder(panel) && panel.CanvasRect.Contains(rect));
    }

    static bool IsOpaquePanel(Widget widget)
    {
        if (widget.Skin is not { } skin || skin.Top.A < 0.9f || skin.Bottom.A < 0.9f || widget.Color.A < 0.9f)
            return false;
        for (var around = widget; around is not null; around = around.ParentWidget)
            if (around.Alpha < 0.9f)
                return false;
        return true;
    }
}
