/*
 * Cuts the width into equal cells and walks the children in steps of Columns, a line at a time.
 * ContentHeight and Arrange take cell widths and line heights from the same two helpers, so the
 * height measured matches what is placed. Justify shows only in a last line that is not full.
 */
namespace Vantor.Engine.Ui;

/// <summary>Equal columns, filled line by line; each line is as high as its tallest child.</summary>
public class Grid(int columns, params IEnumerable<Node?> children) : Lineup(children, Align.Stretch)
{
    public int Columns
    {
        get;
        // At least 1, since CellWidth divides by it and the line loops step by it: with 0 they
        // would not end.
        set => Relayout(ref field, Math.Max(value, 1));
    } = Math.Max(columns, 1);

    protected override WidthRange ContentWidth()
    {
        var cell = base.ContentWidth();
        return new WidthRange(cell.Least * Columns, cell.Preferred * Columns) + GapsBetween(Columns);
    }

    protected override float ContentHeight(float width)
    {
        float height = 0;
        for (int first = 0; first < Flow.Count; first += Columns)
            height += LineHeight(first, CellWidth(width)) + (first > 0 ? Gap : 0);
        return height;
    }

    protected override void Arrange(Vector2 room)
    {
        float cell = CellWidth(room.X);
        float y = 0;
        for (int first = 0; first < Flow.Count; first += Columns)
        {
            int count = Math.Min(Columns, Flow.Count - first);
            float line = LineHeight(first, cell);
            // The empty cells of a short line are its free space: one child in 3 columns of 100
            // with a gap of 10 leaves 220, so Justify.Center starts it at 110, the middle column.
            var (x, gap) = Spread((Columns - count) * (cell + Gap), count);
            for (int i = first; i < first + count; i++, x += cell + gap)
            {
                var child = Flow[i];
                float width = child.WidthIn(cell);
                float height = child.HeightIn(line, width, Align);
                Place(child, new(x + (cell - width) / 2, y + LeadAcross(child, line - height)), new(width, height));
            }
            y += line + Gap;
        }
    }

    float CellWidth(float width) => MathF.Max(width - GapsBetween(Columns), 0) / Columns;

    float LineHeight(int first, float cell)
    {
        float height = 0;
        for (int i = first; i < Math.Min(first + Columns, Flow.Count); i++)
            height = MathF.Max(height, Flow[i].HeightFor(Flow[i].WidthIn(cell)));
        return height;
    }
}
