/*
 * Gives each child a width, then a height that follows from it. ContentHeight and Arrange both run
 * FitWidths, so children are measured at the widths they are placed with. FitWidths settles the
 * children that do not grow, narrowing them if needed, and leaves the rest of the room to
 * ShareOut.
 */
namespace Vantor.Engine.Ui;

/// <summary>Children from left to right, centred vertically. When they do not fit, those without a fixed width give way.</summary>
public class Row(params IEnumerable<Node?> children) : Lineup(children, Align.Center)
{
    protected override WidthRange ContentWidth()
    {
        float least = 0,
            preferred = 0,
            weights = 0,
            perWeight = 0;
        foreach (var child in Flow)
        {
            var range = child.MeasureWidth();
            least += range.Least;
            weights += child.Grow;
            // Growers share by weight, so the one that wants most per weight sets the scale: Grow
            // 1 preferring 50 and Grow 2 preferring 60 make 50 a weight, 150 in all.
            if (child.Grow > 0)
                perWeight = MathF.Max(perWeight, range.Preferred / child.Grow);
            else
                preferred += range.Preferred;
        }
        return new WidthRange(least, preferred + perWeight * weights) + GapsBetween(Flow.Count);
    }

    protected override float ContentHeight(float width)
    {
        Span<float> widths = stackalloc float[Flow.Count];
        FitWidths(widths, width);
        float height = 0;
        for (int i = 0; i < widths.Length; i++)
            height = MathF.Max(height, Flow[i].HeightFor(widths[i]));
        return height;
    }

    protected override void Arrange(Vector2 room)
    {
        Span<float> widths = stackalloc float[Flow.Count];
        FitWidths(widths, room.X);
        var (x, gap) = Spread(room.X - Sum(widths) - GapsBetween(widths.Length), widths.Length);
        for (int i = 0; i < widths.Length; i++)
        {
            var child = Flow[i];
            float height = child.HeightIn(room.Y, widths[i], Align);
            Place(child, new(x, LeadAcross(child, room.Y - height)), new(widths[i], height));
            x += widths[i] + gap;
        }
    }

    void FitWidths(Span<float> widths, float room)
    {
        const float Rounding = 0.01f;
        room -= GapsBetween(widths.Length);
        float asked = 0,
            slack = 0,
            yielding = 0;
        foreach (var child in Flow)
        {
            var range = child.MeasureWidth();
            // A grower asks only for its least width, as it has no claim to more until the others
            // are settled.
            asked += child.Grow > 0 ? range.Least : range.Preferred;
            slack += child.Grow > 0 ? 0 : range.Preferred - range.Least;
            yielding += child.HasFixedWidth ? 0 : range.Least;
        }
        // First text wraps or shrinks; only when that is not enough is everything squeezed below its least width.
        float excess = asked - room > Rounding ? asked - room : 0;
        // Two texts of 60 to 100 in a room of 150 have an excess of 50 and a slack of 80: tighten
        // is 0.625 and each gets 75.
        float tighten = slack > 0 ? MathF.Min(excess / slack, 1) : 0;
        // In a room of 90 the same two exceed their slack by 30 of a yielding 120, so squeeze is
        // 0.75 and each gets 45.
        float squeeze = excess > slack && yielding > 0 ? MathF.Max(1 - (excess - slack) / yielding, 0) : 1;
        for (int i = 0; i < widths.Length; i++)
        {
            var child = Flow[i];
            var range = child.MeasureWidth();
            widths[i] =
                child.Grow > 0 ? Auto
                : child.HasFixedWidth ? range.Preferred
                : child.ClampWidth(float.Lerp(range.Preferred, range.Least, tighten) * squeeze);
            room -= child.Grow > 0 ? 0 : widths[i];
        }
        // Runs last, because room now holds only what the settled widths have left.
        ShareOut(widths, room, horizontal: true);
    }
}
