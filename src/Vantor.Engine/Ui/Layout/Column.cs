/*
 * Stacks children downwards, asking each child's height at the width it will be placed with, so
 * that wrapped text counts the same in ContentHeight as in Arrange.
 */
namespace Vantor.Engine.Ui;

/// <summary>Children from top to bottom, each as wide as the column unless its width is fixed.</summary>
public class Column(params IEnumerable<Node?> children) : Lineup(children, Align.Stretch)
{
    protected override float ContentHeight(float width)
    {
        float height = GapsBetween(Flow.Count);
        foreach (var child in Flow)
            height += child.HeightFor(child.WidthIn(width, Align));
        return height;
    }

    protected override void Arrange(Vector2 room)
    {
        Span<float> heights = stackalloc float[Flow.Count];
        float free = room.Y - GapsBetween(heights.Length);
        float left = free;
        for (int i = 0; i < heights.Length; i++)
        {
            var child = Flow[i];
            // Growing children stay unset for ShareOut, which fills only NaN lengths; the others
            // claim their height first, so that left is what the growers divide.
            heights[i] = child.Grow > 0 ? Auto : child.HeightFor(child.WidthIn(room.X, Align));
            left -= child.Grow > 0 ? 0 : heights[i];
        }
        ShareOut(heights, left, horizontal: false);
        // Space remains here when nothing grows, or when limits keep the growers from taking it
        // all.
        var (y, gap) = Spread(free - Sum(heights), heights.Length);
        for (int i = 0; i < heights.Length; i++)
        {
            var child = Flow[i];
            float width = child.WidthIn(room.X, Align);
            Place(child, new(LeadAcross(child, room.X - width), y), new(width, heights[i]));
            y += heights[i] + gap;
        }
    }
}
