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
    /// Fails where a pointing hand, in any frame of its tap, covers part of a text or a chip that is drawn beneath it:
    /// a page's, a dialog's, or a sign over the grounds. Only its pixels count, not the clear corners of its box.
    /// </summary>
    public static void AssertHandCoversNoText(Picture hand)
    {
        var marks = Overlaps.Walk();
        var drawn = marks.FindIndex(mark => mark.Widget == hand);
        Assert.True(drawn >= 0, "The pointing hand is not drawn");
        var frames = Enumerable
            .Range(1, GuideLayer_hand.FrameCount)
            .Select(i => Overlaps.Mask(Sprites.Get(GuideLayer_hand.Frame + i)))
            .ToList();
        var (box, local) = (hand.CanvasRect, hand.LocalRect);
        var hidden = HiddenByPanels();
        foreach (
            var mark in marks
                .Take(drawn)
                .Where(mark => mark.IsLetters || mark.Kind == Overlaps.Kind.Chip)
                .Where(mark => !hidden(mark.Widget, mark.Seen))
        )
        {
            var shared = mark.Seen.Inflated(-1).Intersection(box);
            for (float y = shared.Min.Y; y < shared.Max.Y; y++)
            for (float x = shared.Min.X; x < shared.Max.X; x++)
            {
                var at = hand.FromCanvas(new(x, y));
                float u = (at.X - local.Min.X) / local.Width;
                float v = (local.Max.Y - at.Y) / local.Height;
                if (u is < 0 or >= 1 || v is < 0 or >= 1)
                    continue;
                Assert.False(
                    frames.Any(frame =>
                        frame.Alpha[(int)(v * frame.Height) * frame.Width + (int)(u * frame.Width)]
                        >= Overlaps.OpaqueAlpha
                    ),
                    $"The pointing hand at {box} covers {mark} at ({x:0},{y:0})"
                );
            }
        }
    }

    /// <summary>
    /// Fails where a pointing hand, in any frame of its tap, lies across the edge of a card or sheet drawn beneath it,
    /// as a dialog's beside the building that the hand points at: partly on the panel and partly off it. Panels that
    /// hold <paramref name="target"/>, buttons and what is smaller than the hand do not count.
    /// </summary>
    public static void AssertHandKeepsOffPanelEdges(Picture hand, Node? target)
    {
        var order = hand.Nearest(holder => holder is Canvas) is Canvas own ? own.Order : int.MaxValue;
        var (box, local) = (hand.CanvasRect, hand.LocalRect);
        var frames = Enumerable
            .Range(1, GuideLayer_hand.FrameCount)
            .Select(i => Overlaps.Mask(Sprites.Get(GuideLayer_hand.Frame + i)))
            .ToList();
        bool Drawn(float x, float y)
        {
            var at = hand.FromCanvas(new(x, y));
            float u = (at.X - local.Min.X) / local.Width;
            float v = (local.Max.Y - at.Y) / local.Height;
            return u is >= 0 and < 1
                && v is >= 0 and < 1
                && frames.Any(frame =>
                    frame.Alpha[(int)(v * frame.Height) * frame.Width + (int)(u * frame.Width)] >= Overlaps.OpaqueAlpha
                );
        }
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
                if (Drawn(x, y))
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
