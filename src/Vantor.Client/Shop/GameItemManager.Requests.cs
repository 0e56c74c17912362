namespace Vantor.Client.Shop;

// Each request of the inventory, followed by its reply.
partial class GameItemManager
{
    readonly PendingReply RequestInventoryCallback = new();
    readonly PendingReply UseItemCallback = new();
    readonly RequestQueue<(uint ItemId, Action<Proto.ItemSellResponse>? Callback)> sales = new();
    readonly RequestQueue<uint> deletions = new();
    readonly Dictionary<uint, long> pushedAt = [];
    long listedAt;

    /// <summary>Counts the totals sent by the server. Note it with a reward that is held back, for <see cref="HasTotalSince"/>.</summary>
    public long Revision { get; private set; }

    /// <summary>Whether the server has sent the item's total since then, so that a reward held back is in it already.</summary>
    public bool HasTotalSince(uint itemId, long revision) =>
        Math.Max(listedAt, pushedAt.GetValueOrDefault(itemId)) > revision;

    [LoadStep(4)]
    public IEnumerator<Wait> asyncRequestInventory(Action? callback)
    {
        RequestInventory(callback);
        yield return RequestInventoryCallback.Answered;
    }

    public void RequestInventory(Action? callback)
    {
        RequestInventoryCallback.Expect(callback);
        ItemModel.Instance.CToSInventory();
    }

    public void OnHandleMessage(Proto.InventoryResponse reply)
    {
        listedAt = ++Revision;
        items.Clear();
        Items_type.Clear();
        foreach (var item in reply.Items)
            AddOrRemoveItem_set(item, isChange: false);
        handleRedDot();
        RequestInventoryCallback.Complete();
    }

    // The avatars' badges are rebuilt only when an avatar changes: most changes are of the coins and the money, as a
    // fan pays at a shop.
    public void OnHandleMessage(Proto.ItemChangeNotify push)
    {
        bool avatars = false;
        // By index: the message's own list makes an enumerator of a class.
        for (int i = 0; i < push.Items.Count; i++)
        {
            var item = push.Items[i];
            pushedAt[item.ItemId] = ++Revision;
            AddOrRemoveItem_set(item, isChange: true);
            avatars |= Row(item.ItemId)?.Type == Conf.ItemType.Avatar;
        }
        if (avatars)
            handleRedDot();
    }

    public void RequestUseItem(IEnumerable<Proto.ItemUseForFootballer> uses, Action? callback)
    {
        UseItemCallback.Expect(callback);
        ItemModel.Instance.CToSFootballerUseItem(uses);
    }

    public void RequestUseItem(string footballerId, uint itemId, uint count) =>
        ItemModel.Instance.CToSFootballerUseItem(footballerId, itemId, count);

    public void OnHandleMessage(Proto.ItemUseForFootballerResponse reply) => UseItemCallback.Complete();

    public void RequestItemSell(uint itemId, long count, Action<Proto.ItemSellResponse>? callback)
    {
        sales.Add((itemId, callback));
        ItemModel.Instance.CToSItemSell(itemId, count);
    }

    public void OnHandleMessage(Proto.ItemSellResponse reply)
    {
        if (!sales.TryTake(out var sale))
            return;
        ObserverConfig.ItemSellNotify.Broadcast(sale.ItemId);
        sale.Callback?.Invoke(reply);
    }

    public void OnItemSellRefused() => sales.Drop();

    public void RequestItemDel(uint itemId)
    {
        deletions.Add(itemId);
        ItemModel.Instance.CToSItemDel(itemId);
    }

    public void OnHandleMessage(Proto.ItemDelResponse reply)
    {
        if (deletions.TryTake(out uint itemId) && items.Remove(itemId))
            buildTypeDic();
    }

    public void OnItemDelRefused() => deletions.Drop();
}
