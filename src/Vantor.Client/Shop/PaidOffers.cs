namespace Vantor.Client.Shop;

/// <summary>How the offer pages buy with real money: a five-second guard, the usual toasts, and the page closed.</summary>
public static class PaidOffers
{
    /// <param name="delivered">Runs when the server says that the goods have been credited.</param>
    /// <param name="paid">Runs when the order has been created.</param>
    public static void Buy(uint product, PageBase page, Action? delivered, Action? paid = null) =>
        PlatformPurchaseManager.Instance.Buy(
            product,
            () =>
            {
                page.Close();
                Feedback.Toast("购买成功");
                paid?.Invoke();
            },
            () =>
            {
                page.Close();
                Feedback.Toast("支付失败");
            },
            () =>
            {
                page.Close();
                Feedback.Toast("已到帐");
                delivered?.Invoke();
            },
            PlatformPurchaseManager.OfferCoolDownSeconds
        );
}
