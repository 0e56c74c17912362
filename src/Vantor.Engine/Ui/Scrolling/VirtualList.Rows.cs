/*
 * Decides which rows of the list exist, measures them and sets them in place. Arrange takes the
 * room's measures, then ShowRows settles the lines and the scrolling range, PlaceRows positions
 * the widgets and AnnounceMiddle reports the middle line. The fields firstLine, firstStart and
 * lengths describe one unbroken run of measured lines and must change together, while rows holds
 * the widgets of that run. StartOf and LineAt convert between lines and positions, and in an
 * endless list lines may be negative.
 */
namespace Vantor.Engine.Ui;

// Only the lines in view have known places. Those outside are reckoned at the average pitch, and the scrolling range
// is moved to match as they come into view, so nothing on the screen ever jumps.
public partial class VirtualList
{
    readonly List<float> lengths = [];
    int firstLine;
    double firstStart;
    /// <summary>
    /// The average length of the measured lines, each with its gap.
    /// </summary>
    float pitch;
    float viewLength;
    float cellBreadth;
    bool arranging;

    /// <summary>
    /// Rounds up, so a part-filled last line counts: 10 rows in 3 columns make 4 lines.
    /// </summary>
    int LineCount => (RowCount + Columns - 1) / Columns;

    int EndLine => firstLine + lengths.Count;

    protected override void Arrange(Vector2 room)
    {
        // A row that is being filled may ask for a layout itself.
        if (arranging)
            return;
        arranging = true;
        try
        {
            viewLength = IsHorizontal ? room.X : room.Y;
            // Adding one gap first gives each column its own: 320 with gaps of 10 and 3 columns is
            // 330 / 3 - 10 = 100.
            cellBreadth = ((IsHorizontal ? room.Y : room.X) + Gap) / Columns - Gap;
            ShowRows();
            PlaceRows();
        }
        finally
        {
            arranging = false;
        }
        // Runs once arranging is false, so that a layout begun by a handler is not turned away.
        AnnounceMiddle();
    }

    void ShowRows()
    {
        const int MostCorrections = 3;
        if (rowsStale)
            DropAll();
        rowsStale = false;
        if (rowFor is null || (RowCount == 0 && !IsEndless))
        {
            (firstLine, firstStart) = (0, Track.Position);
            Track.SetRange(firstStart, firstStart);
            return;
        }
        firstLine = ClampLine(firstLine);
        for (int i = 0; i < lengths.Count; i++)
            lengths[i] = MeasureLine(firstLine + i);
        // UpdateRange answers true if it had to move a resting position, and then the view must be
        // covered afresh.
        for (int pass = 0; pass < MostCorrections; pass++)
        {
            CoverView();
            if (!UpdateRange())
                break;
        }
        // Measured lengths have replaced estimates by now, so a glide towards a line gets its goal
        // anew.
        if (seeking is var (line, offset))
            Track.CorrectGoal(StartOf(line) - offset);
    }

    void CoverView()
    {
        double from = Track.Position - (IsHorizontal ? Padding.Left : Padding.Top);
        double to = Track.Position + viewLength + (IsHorizontal ? Padding.Right : Padding.Bottom);
        // A view wholly off the known lines jumps by estimate instead of filling every row
        // between.
        if (lengths.Count > 0 && (to < firstStart || from > StartOf(EndLine)))
            JumpTo(ClampLine(LineAt(from)));
        if (lengths.Count == 0)
            AddLine(atEnd: true);
        // Dropping first frees rows for the lines about to be added; dropping after trims a line that was only a foothold.
        DropOutside(from, to);
        // The middle test ends the walk once the view lies a full view length or more from the
        // known lines.
        while (firstStart - Gap > from && firstStart - to < viewLength && (IsEndless || firstLine > 0))
            AddLine(atEnd: false);
        while (StartOf(EndLine) < to && from - StartOf(EndLine) < viewLength && (IsEndless || EndLine < LineCount))
            AddLine(atEnd: true);
        DropOutside(from, to);
        // At least one line is always left here, so the division holds: lengths 40 and 60 with
        // gaps of 10 give (50 + 70) / 2 = 60.
        pitch = (float)(StartOf(EndLine) - firstStart) / lengths.Count;
    }

    bool UpdateRange() =>
        IsEndless
            ? Track.SetRange(double.NegativeInfinity, double.PositiveInfinity)
            : Track.SetRange(StartOf(0), StartOf(LineCount) - Gap - viewLength);

    void JumpTo(int line)
    {
        if (line >= firstLine && line < EndLine)
            return;
        (firstStart, firstLine) = (StartOf(line), line);
        // Comes after StartOf, which needs the old lengths to place the new line.
        DropAll();
    }

    void AddLine(bool atEnd)
    {
        int line = atEnd ? EndLine : firstLine - 1;
        int place = atEnd ? rows.Count : 0;
        for (int index = line * Columns; index < (line + 1) * Columns && (IsEndless || index < RowCount); index++)
        {
            if (AskFor(index) is { } row)
                rows.Insert(place++, (index, row));
        }
        // The line's rows must already be in the list, because MeasureLine looks for them there.
        lengths.Insert(atEnd ? lengths.Count : 0, MeasureLine(line));
        // The start moves back by the new length and gap, so lines already known stay where they
        // are.
        if (!atEnd)
            (firstLine, firstStart) = (line, firstStart - lengths[0] - Gap);
    }

    // A row whose filling fails keeps its place, so that one bad entry does not take the list down.
    Widget? AskFor(int index)
    {
        // Cleared first, so a failure cannot hand back the row of an earlier index.
        lastTaken = null;
        try
        {
            return rowFor!(index) as Widget;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return lastTaken;
        }
    }

    void DropOutside(double from, double to)
    {
        // One line is kept even when out of view, to anchor the positions of the others.
        while (lengths.Count > 1 && firstStart + lengths[0] <= from)
        {
            (firstLine, firstStart) = (firstLine + 1, firstStart + lengths[0] + Gap);
            lengths.RemoveAt(0);
        }
        while (lengths.Count > 1 && StartOf(EndLine - 1) >= to)
            lengths.RemoveAt(lengths.Count - 1);
        ShelveRowsOutOfView();
    }

    void DropAll()
    {
        // Without lengths the run is empty, so the next call shelves every row.
        lengths.Clear();
        ShelveRowsOutOfView();
    }

    // Backwards, so that after a refresh each index gets the row that it had.
    void ShelveRowsOutOfView()
    {
        for (int i = rows.Count - 1; i >= 0; i--)
        {
            var (index, row) = rows[i];
            if (index >= firstLine * Columns && index < EndLine * Columns)
                continue;
            rows.RemoveAt(i);
            row.Active = false;
            sparesOf[row].Push(row);
        }
    }

    float MeasureLine(int line)
    {
        // At least 1, even for a line without rows, which keeps pitch above zero for LineAt.
        float length = 1;
        foreach (var (index, row) in rows)
        {
            if (LineOf(index) == line)
                length = MathF.Max(
                    length,
                    row.Grow > 0 ? viewLength
                        : IsHorizontal ? row.PreferredWidth
                        : row.HeightFor(row.WidthIn(cellBreadth))
                );
        }
        return length;
    }

    void PlaceRows()
    {
        foreach (var (index, row) in rows)
        {
            int line = LineOf(index);
            var cell = new Vector2(cellBreadth, lengths[line - firstLine]);
            var corner = new Vector2(
                (index - line * Columns) * (cellBreadth + Gap),
                (float)(StartOf(line) - Track.Shown)
            );
            // Worked out as for a vertical list, then swapped for a horizontal one.
            if (IsHorizontal)
                (cell, corner) = (new(cell.Y, cell.X), new(corner.Y, corner.X));
            float width = row.WidthIn(cell.X);
            var size = new Vector2(width, row.HeightIn(cell.Y, width));
            Place(row, corner + (cell - size) / 2, size);
        }
    }

    void AnnounceMiddle()
    {
        int? former = MiddleIndex;
        MiddleIndex = rows.Count > 0 ? ClampLine(LineAt(Track.Position + viewLength / 2)) * Columns : null;
        if (MiddleIndex is { } index && index != former)
            Log.Guard(MiddleChanged, index);
    }

    double StartOf(int line)
    {
        double start = firstStart + Math.Min(line - firstLine, 0) * (double)pitch;
        for (int i = 0; i < lengths.Count && firstLine + i < line; i++)
            start += lengths[i] + Gap;
        return start + Math.Max(line - EndLine, 0) * (double)pitch;
    }

    int LineAt(double position)
    {
        double start = firstStart - Gap / 2;
        int line = firstLine;
        for (; line < EndLine && position >= start; line++)
        {
            start += lengths[line - firstLine] + Gap;
            if (position < start)
                return line;
        }
        return (int)(line + Math.Floor((position - start) / pitch));
    }

    int LineOf(int index) => (int)Math.Floor(index / (double)Columns);

    int ClampLine(int line) => IsEndless ? line : Math.Clamp(line, 0, LineCount - 1);
}
