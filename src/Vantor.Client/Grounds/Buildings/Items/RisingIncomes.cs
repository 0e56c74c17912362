namespace Vantor.Client.Grounds;

/// <summary>
/// Incomes that rise one after another over what earned them, a fan or a building, half a second apart: each reply's
/// items wait their turn behind any still to rise. Kept with the one who earns them, as he earns all day.
/// </summary>
public sealed class RisingIncomes
{
    const float SecondsBetween = 0.5f;

    readonly Component owner;
    readonly Action<uint, long> rise;
    readonly Queue<Proto.Item> waiting = new(4);
    readonly Action next;
    Routine? call;

    public RisingIncomes(Component owner, Action<uint, long> rise) =>
        (this.owner, this.rise, next) = (owner, rise, Next);

    /// <summary>The first rises half a second from now, or after those that are still waiting.</summary>
    public void Add(IReadOnlyList<Proto.Item> items)
    {
        bool busy = waiting.Count > 0;
        for (int i = 0; i < items.Count; i++)
            waiting.Enqueue(items[i]);
        if (!busy && waiting.Count > 0)
            owner.After(ref call, SecondsBetween, next);
    }

    public void Clear() => waiting.Clear();

    void Next()
    {
        if (!waiting.TryDequeue(out var item))
            return;
        rise(item.ItemId, item.AddCount);
        if (waiting.Count > 0)
            owner.After(ref call, SecondsBetween, next);
    }
}
