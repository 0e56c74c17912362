using Vantor.Engine.Ui;

namespace Vantor.Tour;

/// <summary>
/// Finds texts and chips that the player sees collide: two that are drawn over each other, or one drawn past the box
/// of the widget that holds it. It walks the screen as the painter does, so that what is hidden, faded out, shrunk to
/// nothing, behind a screen-filling page or cut off by a clip (a list's rows beyond its edge) is not seen. What a tween
/// is moving, or what is drawn larger or smaller than laid out, is judged against what moves with it only: a score
/// that pops, or a row that slides in, has not arrived yet.
/// </summary>
public static class Overlaps
{
    // Canvas units that two boxes may share, or that a text may stand out, before it counts: rounding and outlines.
    const float Slack = 2;
    const float Invisible = 1 / 512f;

    /// <summary>One thing drawn: a text's letters, or a chip's tag.</summary>
    /// <param name="Seen">The part of it left by the clips around it.</param>
    /// <param name="Order">Its place in the drawing; higher is in front.</param>
    /// <param name="Moving">The nearest of it and its ancestors that a tween moves or that is scaled, if any.</param>
    public sealed record Mark(Widget Widget, Rect Seen, Canvas Canvas, int Order, Widget? Moving)
    {
        public override string ToString() => $"{Describe(Widget)} at {Show(Seen)}";
    }

    /// <summary>Every collision on the screen now, one line each.</summary>
    public static List<string> Find()
    {
        var marks = Walk();
        List<string> found = [];
        foreach (var mark in marks)
        {
            if (PastParent(mark) is { } parent)
                found.Add($"{mark} is drawn past {Describe(parent)} at {Show(parent.CanvasRect)}");
        }
        foreach (var group in marks.Where(mark => !IsChipText(mark.Widget)).GroupBy(mark => mark.Canvas))
        {
            var inCanvas = group.ToList();
            for (int i = 0; i < inCanvas.Count; i++)
            {
                for (int j = i + 1; j < inCanvas.Count; j++)
                {
                    if (Collide(inCanvas[i], inCanvas[j]))
                        found.Add($"{inCanvas[i]} and {inCanvas[j]} overlap");
                }
            }
        }
        return found;
    }

    /// <summary>What is drawn, back to front.</summary>
    public static List<Mark> Walk()
    {
        var (canvases, cover) = UiSystem.Drawn();
        List<Mark> marks = [];
        var screen = Rect.Around(default, Screen.Size);
        foreach (var canvas in canvases)
        {
            float alpha = 1;
            for (var above = canvas.ParentWidget; above is not null; above = above.ParentWidget)
                alpha *= above.Alpha;
            Visit(canvas, new(canvas, alpha, screen, null), ref cover, marks);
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
        if (cover is null && Drawn(widget, alpha) is { } rect && Cut(rect, clip) is { } seen)
            marks.Add(new(widget, seen, canvas, marks.Count, moving));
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

    static Rect? Drawn(Widget widget, float alpha) =>
        widget switch
        {
            Label label when label.Color.A * alpha >= Invisible => label.InkRect,
            Chip chip when chip.Color.A * alpha >= Invisible => chip.CanvasRect,
            _ => null,
        };

    static Rect? Cut(Rect rect, Rect clip)
    {
        var seen = rect.Intersection(clip);
        return seen.Width > 0 && seen.Height > 0 ? seen : null;
    }

    static bool IsChipText(Widget widget) => widget.ParentWidget is Chip;

    // A text or chip that the arrangement of its parent pushed out of the parent's box, where no clip cuts it off. One
    // tied to the parent's edges is placed there on purpose, as a badge on a corner is.
    static Widget? PastParent(Mark mark)
    {
        var parent = mark.Widget.ParentWidget;
        if (parent is null or Canvas || mark.Widget.Anchors is { FillsParent: false } || mark.Moving == mark.Widget)
            return null;
        return parent.CanvasRect.Inflated(Slack).Contains(mark.Seen) ? null : parent;
    }

    static bool Collide(Mark a, Mark b)
    {
        if (a.Widget.IsUnder(b.Widget) || b.Widget.IsUnder(a.Widget) || a.Moving != b.Moving)
            return false;
        var shared = a.Seen.Intersection(b.Seen);
        if (shared.Width <= Slack || shared.Height <= Slack)
            return false;
        // A panel drawn over the one behind hides it: that is a layer, not a collision.
        var (back, front) = a.Order < b.Order ? (a, b) : (b, a);
        for (
            var above = front.Widget.ParentWidget;
            above is not null && !back.Widget.IsUnder(above);
            above = above.ParentWidget
        )
        {
            if (IsBacking(above) && above.CanvasRect.Contains(shared))
                return false;
        }
        return true;
    }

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
            _ => "",
        };
        const int Longest = 40;
        if (text.Length > Longest)
            text = text[..Longest] + "…";
        return text.Length > 0 && !where.Contains(text) ? $"{where} \"{text}\"" : where;
    }

    static string Show(Rect rect) => $"({rect.Min.X:0},{rect.Min.Y:0})-({rect.Max.X:0},{rect.Max.Y:0})";
}
