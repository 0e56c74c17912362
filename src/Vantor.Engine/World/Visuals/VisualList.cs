using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantor.Engine.World;

/// <summary>
/// The visuals of a world, each marked while it is visible, so that a view reads the visible alone: most of a match's
/// crowd stands hidden out of view, and reading each hidden figure in every frame was most of what finding the drawn
/// cost. The order stays the one in which they came, as it was, for what shares a batch is drawn in that order.
/// </summary>
[CollectionBuilder(typeof(VisualList), nameof(Of))]
sealed class VisualList : IEnumerable<Visual>
{
    const int Bits = 64;

    readonly List<Visual> members;
    ulong[] marks;

    // The places of the marked, found afresh for each walk.
    int[] marked;

    public VisualList(int room = 0)
    {
        members = new(room);
        marks = new ulong[Math.Max(1, (room + Bits - 1) / Bits)];
        marked = new int[room];
    }

    /// <summary>A list of these, each read at every walk, visible or not: it is no world's own.</summary>
    public static VisualList Of(ReadOnlySpan<Visual> visuals)
    {
        var list = new VisualList(visuals.Length);
        foreach (var visual in visuals)
            list.Mark(list.Append(visual), true);
        return list;
    }

    public int Count => members.Count;

    /// <summary>All of them, hidden or not.</summary>
    public ReadOnlySpan<Visual> All => CollectionsMarshal.AsSpan(members);

    /// <summary>The places of those marked visible, in order. Valid until the list next changes.</summary>
    public ReadOnlySpan<int> Visible()
    {
        int count = 0;
        for (int word = 0; word < marks.Length; word++)
        {
            for (ulong bits = marks[word]; bits != 0; bits &= bits - 1)
                marked[count++] = word * Bits + BitOperations.TrailingZeroCount(bits);
        }
        return marked.AsSpan(0, count);
    }

    /// <summary>Takes a visual in at the end, marked as it stands, and tells it its place.</summary>
    public void Add(Visual visual)
    {
        int place = Append(visual);
        visual.ListedAt = place;
        Mark(place, visual.Visible);
    }

    /// <summary>Lets the visual at a place go; the last takes its place, and is told so.</summary>
    public void RemoveAt(int place)
    {
        int last = members.Count - 1;
        if (place != last)
        {
            var moved = members[place] = members[last];
            moved.ListedAt = place;
            Mark(place, IsMarked(last));
        }
        Mark(last, false);
        members.RemoveAt(last);
    }

    /// <summary>Marks the visual at a place visible or not.</summary>
    public void Mark(int place, bool visible)
    {
        ulong bit = 1UL << (place % Bits);
        marks[place / Bits] = visible ? marks[place / Bits] | bit : marks[place / Bits] & ~bit;
    }

    // Room for the marks and places grows with the list's, not one by one.
    int Append(Visual visual)
    {
        members.Add(visual);
        if (marked.Length < members.Capacity)
            Array.Resize(ref marked, members.Capacity);
        if (marks.Length * Bits < members.Capacity)
            Array.Resize(ref marks, (members.Capacity + Bits - 1) / Bits);
        return members.Count - 1;
    }

    public IEnumerator<Visual> GetEnumerator() => members.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    bool IsMarked(int place) => (marks[place / Bits] & (1UL << (place % Bits))) != 0;
}
