namespace Vantor.Client.DevTools;

/// <summary>A history of texts typed into the console: unique entries in the order they were first added.</summary>
public sealed class TestOrderData
{
    public string? lastOrder = "";

    public List<string> orders = [];

    public bool isHave(string order) => orders.Contains(order);

    public void AddUser(string order)
    {
        if (!isHave(order))
            orders.Add(order);
    }

    public void RemoveOrder(string order) => orders.Remove(order);

    public void SetLastUser(string order)
    {
        if (isHave(order))
            lastOrder = order;
    }

    /// <summary>With no entry used yet, the first one stands in.</summary>
    public void FallBackToFirst()
    {
        if (lastOrder is "" or null && orders.Count > 0)
            lastOrder = orders[0];
    }

    /// <summary>Stores the history under its key, the first entry standing in for an unset last one.</summary>
    public void Save(string key)
    {
        FallBackToFirst();
        LocalSave.SaveData_object(key, this);
    }

    /// <summary>The history stored under the key; an empty one if none was, or it was damaged.</summary>
    public static TestOrderData Load(string key)
    {
        var data = LocalSave.LoadData_object<TestOrderData>(key) ?? new();
        data.orders ??= [];
        data.FallBackToFirst();
        return data;
    }
}
