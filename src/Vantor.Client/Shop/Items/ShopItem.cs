namespace Vantor.Client.Shop;

/// <summary>A cell of goods that are bought with coins, or of a coin pack that is bought with real money.</summary>
public sealed class ShopItem : View
{
    const int PaidIdsPerKind = 1000;

    Picture icon = null!;
    Picture priceIcon = null!;
    Label count = null!;
    Label price = null!;
    Proto.Shop.Types.Item? shopItem;
    uint paidId;
    Action? onClickCallBack;

    /// <summary><paramref name="index"/> is the goods' place in their category, from 1.</summary>
    public void SetData(int index, Proto.Shop.Types.Item item)
    {
        (shopItem, onClickCallBack, priceIcon.Active) = (item, null, true);
        icon.SetSprite(ShopManager.GetShopIcon((int)item.ItemId, index));
        (count.Text, price.Text) = (GeneralUtils.ToKMB(item.Count), GeneralUtils.ToKMB(item.Price));
    }

    public void SetCoinData(uint id)
    {
        (shopItem, paidId, onClickCallBack, priceIcon.Active) = (null, id, null, false);
        icon.SetSprite(ShopManager.GetShopIcon((int)GameItemManager.CoinItemId, (int)id % PaidIdsPerKind));
        count.Text = $"{ShopTables.Instance.GetPaidItemByConfigId(id)?.ItemDetail.FirstOrDefault()?.Count}";
        RefreshPrice();
    }

    public void RefreshPrice()
    {
        if (shopItem is not null || ShopTables.Instance.GetPaidItemByConfigId(paidId) is not { } row)
            return;
        price.Text =
            PlatformPurchaseManager.Instance.GetItemPriceString($"{paidId}") is { Length: > 0 } storePrice ? storePrice
            : row.Rmb <= GameItemManager.Instance.GetCreditPoint() ? LanguageManager.Format("{0}兑换点", row.Rmb)
            : $"￥{row.Rmb}";
    }

    /// <summary>Runs after each click.</summary>
    public void SetCallBack(Action? action) => onClickCallBack = action;

    protected override Node Build() =>
        new Button(
            OnClick_buy,
            Kit.Stack(
                    icon = Kit.Image(96),
                    count = Kit.Heading().Centered().OneLine(),
                    new Row(priceIcon = Kit.Image(GameImage.img_public_65, 28), price = Kit.Strong().Tint(Theme.Ink))
                        .Gap(4)
                        .Middle()
                        .Pad(4, 0)
                        .Height(44)
                        .Skin(Theme.Face(Tone.Go))
                        .Untouchable()
                )
                .Gap(4)
        )
            .Pad(Theme.Gap)
            .Skin(Theme.Card);

    void OnClick_buy()
    {
        SoundController.Instance.PlaySound(EnSound.buy);
        if (shopItem is null)
            PlatformPurchaseManager.Instance.Buy(
                paidId,
                () => Feedback.Toast("购买成功"),
                () => Feedback.Toast("支付失败"),
                () => Feedback.Toast("已到帐")
            );
        else if (GameItemManager.Instance.CompareCoin(shopItem.Price))
            ObserverConfig.shopItemClick.Broadcast(shopItem);
        onClickCallBack?.Invoke();
    }
}
