/*
 * Breaks the children into lines greedily and stores no list of them: ContentHeight and Arrange
 * each walk the children through FillLine, which returns a line's size and the index at which the
 * next line begins. As both rely on it, the height measured for a width fits the lines later
 * placed in it.
 */
namespace Vantor.Engine.Ui;

/// <summary>Children at their own widths from left to right, going on in a new line when one is full.</summary>
public class WrapRow(params IEnumerable<Node?> children) : Lineup(children, Align.Center)
{
    const float Rounding = 0.01f;

    protected override WidthRange ContentWidth()
    {
        float preferred = GapsBetween(Flow.Count);
        foreach (var child in Flow)
            preferred += child.PreferredWidth;
        return new(base.ContentWidth().Least, preferred);
    }

    protected override float ContentHeight(float width)
    {
        float height = 0;
        for (int first = 0, end; first < Flow.Count; first = end)
            height += FillLine(first, width, out end).Y + (first > 0 ? Gap : 0);
        return height;
    }

    protected override void Arrange(Vector2 room)
    {
        float y = 0;
        for (int first = 0, end; first < Flow.Count; first = end)
        {
            var line = FillLine(first, room.X, out end);
            var (x, gap) = Spread(room.X - line.X, end - first);
            for (int i = first; i < end; i++)
            {
                var child = Flow[i];
                float width = child.WidthIn(room.X, Align.Start);
                float height = child.HeightIn(line.Y, width, Align);
                Place(child, new(x, y + LeadAcross(child, line.Y - height)), new(width, height));
                x += width + gap;
            }
            y += line.Y + Gap;
        }
    }

    Vector2 FillLine(int first, float room, out int end)
    {
        // Starts one gap short, as each child adds a gap before itself: widths 30 and 40 with a
        // gap of 5 give -5 + 35 + 45 = 75.
        var line = new Vector2(-Gap, 0);
        for (end = first; end < Flow.Count; end++)
        {
            float width = Flow[end].WidthIn(room, Align.Start);
            // The first child is taken even if too wide, so end passes first and the callers'
            // loops finish.
            if (end > first && line.X + Gap + width > room + Rounding)
                break;
            line = new(line.X + Gap + width, MathF.Max(line.Y, Flow[end].HeightFor(width)));
        }
        return line;
    }
}
