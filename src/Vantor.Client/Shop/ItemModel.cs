/*
 * Sends the inventory's requests and passes the answers on to the managers that hold the state;
 * this class keeps none itself. Deleting, selling and using items on footballers go out through
 * SendTos, and their answers come back only through the handlers registered in InitAddTocHandler.
 * Putting on a jersey or emblem goes through Ask, which also gives the caller a Reply to follow.
 */
namespace Vantor.Client.Shop;

/// <summary>The messages of the inventory, and of putting on a kit or an emblem.</summary>
public sealed class ItemModel : BaseModel<ItemModel>
{
    static GameItemManager Inventory => GameItemManager.Instance;

    public void CToSInventory() => SendTos(Proto.Types.InventoryReq);

    public void CToSItemDel(uint id) => SendTos(new Proto.ItemDelRequest { ItemId = id });

    public void CToSItemSell(uint itemId, long count) =>
        SendTos(new Proto.ItemSellRequest { ItemId = itemId, Count = count });

    /// <summary>
    /// The collection initialiser adds the uses to the request's own list, so the sequence is run
    /// through here, before sending. An empty sequence still sends a request.
    /// </summary>
    public void CToSFootballerUseItem(IEnumerable<Proto.ItemUseForFootballer> uses) =>
        SendTos(new Proto.ItemUseForFootballerRequest { ItemParams = { uses } });

    public void CToSFootballerUseItem(string footballerId, uint itemId, uint count) =>
        CToSFootballerUseItem([
            new()
            {
                SelectFootballerId = footballerId,
                ItemId = itemId,
                UseCount = count,
            },
        ]);

    public Reply<Proto.UseJerseyResponse> CToSUseJersey(bool home, bool gk, uint itemId) =>
        Ask<Proto.UseJerseyResponse>(
            new Proto.UseJerseyRequest
            {
                Home = home,
                Gk = gk,
                ItemId = itemId,
            }
        );

    public Reply<Proto.UseEmblemResponse> CToSUseEmblem(uint itemId) =>
        Ask<Proto.UseEmblemResponse>(new Proto.UseEmblemRequest { ItemId = itemId });

    /// <summary>
    /// Inventory is looked up when a message arrives, not at registration. Delete and sell carry a
    /// second callback for a refusal, while ItemChangeNotify is a push that answers no request.
    /// </summary>
    protected override void InitAddTocHandler()
    {
        OnReply<Proto.InventoryResponse>(reply => Inventory.OnHandleMessage(reply));
        OnReply<Proto.ItemDelResponse>(reply => Inventory.OnHandleMessage(reply), _ => Inventory.OnItemDelRefused());
        OnPush<Proto.ItemChangeNotify>(push => Inventory.OnHandleMessage(push));
        OnReply<Proto.ItemUseForFootballerResponse>(reply => Inventory.OnHandleMessage(reply));
        OnReply<Proto.UseJerseyResponse>(reply => GameDataManager.Instance.OnHandleMessage(reply));
        OnReply<Proto.UseEmblemResponse>(reply => GameDataManager.Instance.OnHandleMessage(reply));
        OnReply<Proto.ItemSellResponse>(reply => Inventory.OnHandleMessage(reply), _ => Inventory.OnItemSellRefused());
    }
}
