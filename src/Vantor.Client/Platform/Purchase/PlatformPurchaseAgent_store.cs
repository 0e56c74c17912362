using System.Globalization;

namespace Vantor.Client.Platform;

/// <summary>Pays for paid items with the player's credit points.</summary>
public sealed class PlatformPurchaseAgent_store : PlatformPurchaseAgentBase
{
    public override void PayBuyItem(string productID, Action? success, Action? fail, Action? rechargeNotify)
    {
        (successCallback, failCallback, RechargeNotifyCallback) = (success, fail, rechargeNotify);
        if (
            !int.TryParse(productID, NumberStyles.None, CultureInfo.InvariantCulture, out int id)
            || ShopTables.Instance.GetPaidItemByConfigId((uint)id) is not { } item
        )
            OnPayFailed();
        else if (item.Rmb > GameItemManager.Instance.GetCreditPoint())
            Feedback.Toast("暂未开放此功能");
        else
            MsgBoxManager.Instance.ShowMsgBox_CreditPoint(
                (uint)id,
                () => Order(id, item),
                () => PlatformPurchaseManager.payCDTime = 0
            );
    }

    public override void OnPaySuccess()
    {
        PageManager.Instance.CloseLoading();
        Callback.RunOnce(ref successCallback);
    }

    public override void OnPayFailed()
    {
        PageManager.Instance.CloseLoading();
        successCallback = null;
        failCallback?.Invoke();
    }

    public override void RechargeNotify(uint id)
    {
        RechargeNotifyCallback?.Invoke();
        Log.Info(LogText.Of("支付到帐通知，id：{0}", id));
    }

    void Order(int id, Conf.ShopPaidListDefine item)
    {
        PageManager.Instance.ShowLoading();
        GameDataManager.Instance.RequestCreatePayOrderu(id, _ => OnOrdered(id, item), OnPayFailed);
    }

    void OnOrdered(int id, Conf.ShopPaidListDefine item)
    {
        OnPaySuccess();
        PageManager.Instance.GetOpenPage<PageShop>()?.FreshPage();
        PlatformReportManager.Instance.ReprotExtendEvents(
            "gift_buy",
            new() { ["gfit_id"] = $"{id}", ["gift_type"] = $"{(int)item.Type}" }
        );
    }
}
