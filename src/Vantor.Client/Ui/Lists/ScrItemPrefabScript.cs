namespace Vantor.Client.Ui;

/// <summary>Fills a container with one row for each element of a list, reusing the rows it has.</summary>
public sealed class ScrItemPrefabScript<TRow, TData>(Widget content)
    where TRow : ScrBaseItemScript<TData>, new()
{
    readonly List<TRow> _showingList = [];
    readonly Stack<TRow> _cacheList = [];

    /// <summary>The container, so that a layout can make the list where it places it.</summary>
    public Widget Content => content;

    public static implicit operator Node(ScrItemPrefabScript<TRow, TData> list) => list.Content;

    public void SetData(IEnumerable<TData> list)
    {
        var elements = list.ToList();
        showItemByCount(elements.Count);
        foreach (var (row, element) in _showingList.Zip(elements))
            row.SetData(element);
    }

    /// <summary>The rows shown, in data order.</summary>
    public IReadOnlyList<TRow> GetItemList() => _showingList;

    public Node? GetGuideHandTarget() => _showingList.FirstOrDefault()?.Node;

    public void Clear() => showItemByCount(0);

    public void showItemByCount(int count)
    {
        if (count < 0)
            return;
        // Hidden from the back, rows return from the front, and so keep standing in data order.
        for (int last = _showingList.Count - 1; last >= count; last--)
        {
            recycle(_showingList[last]);
            _showingList.RemoveAt(last);
        }
        while (_showingList.Count < count)
        {
            var row = GetItem();
            row.Index = _showingList.Count;
            _showingList.Add(row);
        }
    }

    /// <summary>Gives all rows back to the shared pool.</summary>
    public void Release()
    {
        Clear();
        while (_cacheList.TryPop(out var row))
            Pool.Return(row.Node);
    }

    TRow GetItem()
    {
        if (!_cacheList.TryPop(out var row))
            (row = Pool.Take<TRow>(content)).OnCreate();
        row.Active = true;
        return row;
    }

    void recycle(TRow row)
    {
        _cacheList.Push(row);
        row.OnClear();
        row.Active = false;
    }
}
