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
sealed class RunningList<T>
    where T : class, IListed
{
    readonly List<T> items = [];

    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    public void Add(T item)
    {
        if (!item.IsListed)
            items.Add(item);
        item.IsListed = true;
    }

    public void DropWhere(Func<T, bool> isOver)
    {
        int kept = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (isOver(item))
                item.IsListed = false;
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
    }
}
