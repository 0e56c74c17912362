namespace Vantor.Client.Platform;

/// <summary>A way to pay for paid items. It holds the callbacks of the purchase under way.</summary>
public abstract class PlatformPurchaseAgentBase
{
    protected Action? successCallback;
    protected Action? failCallback;
    protected Action? RechargeNotifyCallback;

    public abstract void PayBuyItem(string productID, Action? success, Action? fail, Action? rechargeNotify);

    /// <summary>The price as the payment service words it; empty when the item's own price is to be shown.</summary>
    public virtual string GetItemPriceString(string id) => "";

    public abstract void OnPaySuccess();

    public abstract void OnPayFailed();

    public virtual void RechargeNotify(uint id) => Callback.RunOnce(ref RechargeNotifyCallback);
}
