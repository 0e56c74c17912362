/*
 * Sends the coin shop's requests and hands each reply to ShopManager, which keeps the catalogue
 * and completes the waiting callbacks; no state is held here.
 */
namespace Vantor.Client.Shop;

/// <summary>The messages of the coin shop.</summary>
public sealed class ShopModel : BaseModel<ShopModel>
{
    public void CToSShopList() => SendTos(new Proto.ShopListRequest());

    public void CToSShopUseItemBuy(uint configId) => SendTos(new Proto.ShopUseItemBuyRequest { ConfigId = configId });

    protected override void InitAddTocHandler()
    {
        OnReply<Proto.ShopUseItemBuyResponse>(reply => ShopManager.Instance.OnHandleMessage(reply));
        OnReply<Proto.ShopListResponse>(reply => ShopManager.Instance.OnHandleMessage(reply));
    }
}
