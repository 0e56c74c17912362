using System.Runtime.InteropServices;

namespace Vantor.Engine.Scenes;

/// <summary>
/// What a walk of every frame has set aside as its world rests, so that the walk no longer visits it: it goes back
/// among the others once a studio wakes, a node changes its parent or a resting component's answer may have changed, in
/// the order in which they all joined, as if it had never left.
/// </summary>
sealed class RestingAside<T>(Func<T, int> orderOf)
    where T : class
{
    readonly List<T> aside = [];
    (int Rests, int Arrangement) since;

    public int Count => aside.Count;

    /// <summary>Whether something has changed since the first of them was set aside.</summary>
    public bool AreDue => aside.Count > 0 && since != (Studio.RestChanges, Node.Arrangement);

    public void Add(T item)
    {
        if (aside.Count == 0)
            since = (Studio.RestChanges, Node.Arrangement);
        aside.Add(item);
    }

    public bool Remove(T item) => aside.Remove(item);

    public int CountWhere(Func<T, bool> matches) => aside.Count(matches);

    public void Clear() => aside.Clear();

    public List<T>.Enumerator GetEnumerator() => aside.GetEnumerator();

    /// <summary>Room to set aside so many, made ahead, so that a studio that rests allocates nothing.</summary>
    public void MakeRoom(int count)
    {
        if (aside.Capacity < count)
            aside.Capacity = count;
    }

    // Both lists are put in the order of joining, and merged from their ends into the room made after the members. Those
    // set aside in one walk are in order already; an insertion sort puts those of later walks among them, and makes no
    // comparer.
    public void BringBackInto(List<T> members)
    {
        var set = CollectionsMarshal.AsSpan(aside);
        for (int i = 1; i < set.Length; i++)
        {
            var item = set[i];
            int j = i;
            for (; j > 0 && orderOf(set[j - 1]) > orderOf(item); j--)
                set[j] = set[j - 1];
            set[j] = item;
        }
        var (left, back) = (members.Count - 1, aside.Count - 1);
        CollectionsMarshal.SetCount(members, members.Count + aside.Count);
        var all = CollectionsMarshal.AsSpan(members);
        for (int write = all.Length - 1; back >= 0; write--)
        {
            if (left >= 0 && orderOf(all[left]) > orderOf(aside[back]))
                all[write] = all[left--];
            else
                all[write] = aside[back--];
        }
        aside.Clear();
    }
}
