namespace Vantor.Engine.Timing;

/// <summary>Something that a <see cref="RunningList{T}"/> holds, which knows whether it is held.</summary>
interface IListed
{
    bool IsListed { get; set; }
}

/// <summary>
/// What runs every frame: each thing is held at most once, however often it is started again, and those that are over
/// are dropped in place after a pass, so that neither allocates.
/// </summary>
sealed class RunningList<T>(Func<T, int>? orderOf = null)
    where T : class, IListed
{
    readonly List<T> items = [];

    // Those that wait out their world's rest, held still but not walked, given an order of joining to go back in.
    readonly RestingAside<T>? aside = orderOf is null ? null : new(orderOf);

    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    public void Add(T item)
    {
        if (!item.IsListed)
            items.Add(item);
        item.IsListed = true;
    }

    /// <summary>Puts back those set aside, once a studio has woken or a node has changed its parent since.</summary>
    public void BringBackIfDue()
    {
        if (aside is { AreDue: true })
        {
            // Made room for ahead, as the list would grow if nothing were set aside.
            items.Capacity = Math.Max(items.Capacity, items.Count + aside.Count);
            aside.BringBackInto(items);
        }
    }

    /// <summary>
    /// Drops those that are over, and sets aside, still held, those that <paramref name="waitsOutRest"/> finds waiting
    /// for their world to wake.
    /// </summary>
    public void DropWhere(Func<T, bool> isOver, Func<T, bool>? waitsOutRest = null)
    {
        int kept = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (isOver(item))
                item.IsListed = false;
            else if (aside is not null && waitsOutRest?.Invoke(item) == true)
                aside.Add(item);
            else
            {
                // One that stays where it is is left unwritten: storing it checks its type.
                if (kept != i)
                    items[kept] = item;
                kept++;
            }
        }
        items.RemoveRange(kept, items.Count - kept);
    }

    public void Clear()
    {
        foreach (var item in items)
            item.IsListed = false;
        items.Clear();
        if (aside is null)
            return;
        foreach (var item in aside)
            item.IsListed = false;
        aside.Clear();
    }

    /// <summary>How many it walks, and how many it has set aside.</summary>
    public (int Walked, int Aside) Census => (items.Count, aside?.Count ?? 0);
}
