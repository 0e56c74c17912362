using System.Globalization;

namespace Vantor.Client.Shop;

/// <summary>A cell of goods that are bought with coins, or of a coin pack that is bought with real money.</summary>
public sealed class ShopItem : View
{
    const int PaidIdsPerKind = 1000;
    const long BestValueCount = 1031;
    const uint LastPaidIconlessId = 2000;
    const uint FirstIconlessId = 1001;

    Widget background = null!;
    Picture icon = null!;
    Picture priceIcon = null!;
    Label count = null!;
    Label price = null!;
    Widget valueMark = null!;
    Label valueText = null!;
    Proto.Shop.Types.Item? shopItem;
    int paidId = -1;
    Action? onClickCallBack;

    /// <summary>The goods shown; null for a coin pack.</summary>
    public Proto.Shop.Types.Item? Goods => shopItem;

    public int PaidId => paidId;

    public bool ShowsPriceIcon => priceIcon.Active;

    public string ValueMark => valueText.Text;

    public Tone Background { get; private set; }

    /// <summary>The tone of a cell by the item sold: coins, money, morale, stamina and medical packs.</summary>
    public static Tone getColor(uint type) =>
        type switch
        {
            GameItemManager.MoneyItemId => Tone.Go,
            GameItemManager.MoraleItemId => Tone.Special,
            GameItemManager.StrengthItemId => Tone.Info,
            GameItemManager.InjuryItemId => Tone.Danger,
            _ => Tone.Reward,
        };

    /// <summary>The coins' price mark is only for the goods sold by themselves and the other currencies' goods.</summary>
    // Every range gives the icon a definite state, so that a reused cell never keeps its last goods' icon.
    public static bool HasPriceIcon(uint configId) => configId is > LastPaidIconlessId or < FirstIconlessId;

    /// <summary><paramref name="index"/> is the goods' place in their category, from 1.</summary>
    public void SetData(int index, Proto.Shop.Types.Item item)
    {
        (shopItem, paidId, onClickCallBack) = (item, -1, null);
        Paint(getColor(item.ItemId));
        icon.SetSprite(ShopManager.GetShopIcon((int)item.ItemId, index));
        priceIcon.Active = HasPriceIcon(item.ConfigId);
        bool isBestValue = item is { ItemId: GameItemManager.CoinItemId, Count: BestValueCount };
        valueMark.Active = isBestValue;
        valueText.Text = isBestValue ? "BEST VALUE" : "";
        RedrawAmounts();
    }

    public void SetCoinData(uint id)
    {
        (shopItem, paidId, onClickCallBack) = (null, (int)id, null);
        Paint(getColor(GameItemManager.CoinItemId));
        priceIcon.Active = false;
        (valueMark.Active, valueText.Text) = (false, "");
        icon.SetSprite(ShopManager.GetShopIcon((int)GameItemManager.CoinItemId, (int)id % PaidIdsPerKind));
        var reward = ShopTables.Instance.GetPaidItemByConfigId(id)?.ItemDetail.FirstOrDefault();
        count.Text = reward is null ? "" : reward.Count.ToString(CultureInfo.InvariantCulture);
        RefreshPrice();
    }

    public void RefreshPrice()
    {
        if (
            shopItem is not null
            || paidId < 0
            || ShopTables.Instance.GetPaidItemByConfigId((uint)paidId) is not { } row
        )
            return;
        price.Text = PriceOf($"{paidId}", row.Rmb);
    }

    /// <summary>The store's price text when it gives one, else the price in exchange points or in yuan.</summary>
    public static string PriceOf(string productId, float rmb) =>
        PlatformPurchaseManager.Instance.GetItemPriceString(productId) is { Length: > 0 } storePrice ? storePrice
        : rmb <= GameItemManager.Instance.GetCreditPoint()
            ? LanguageManager.Format("{0}兑换点", rmb.ToString(CultureInfo.InvariantCulture))
        : $"￥{rmb.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>Runs after each click.</summary>
    public void SetCallBack(Action? action) => onClickCallBack = action;

    public void RecylseToPool() => Pool.Return(Node);

    public void OnClick_buy()
    {
        SoundController.Instance.PlaySound(EnSound.buy);
        if (shopItem is not null)
        {
            if (GameItemManager.Instance.CompareCoin(shopItem.Price))
                ObserverConfig.shopItemClick.Broadcast(shopItem);
        }
        else if (paidId >= 0)
            PlatformPurchaseManager.Instance.Buy(
                (uint)paidId,
                () => Feedback.Toast("购买成功"),
                () => Feedback.Toast("支付失败"),
                () => Feedback.Toast("已到帐")
            );
        onClickCallBack?.Invoke();
    }

    // Once for the cell's life: a pooled cell is asleep and hears nothing until it is shown again.
    protected override void OnStart() => ObserverConfig.CurrencyShowModeChange.ListenWhileShown(this, RedrawAmounts);

    protected override Node Build() =>
        background = new Button(
            OnClick_buy,
            Kit.Stack(
                    new Widget(
                        icon = Kit.Image(96),
                        valueMark = new Widget(valueText = Kit.Small().Tint(Theme.Ink).OneLine())
                            .Pad(6, 2)
                            .Skin(Theme.Face(Tone.Go))
                            .At(Anchor.TopRight, -4, -4)
                            .Untouchable()
                    ).Height(100),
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

    void Paint(Tone tone)
    {
        Background = tone;
        background.Skin = Theme.Socket(tone);
    }

    void RedrawAmounts()
    {
        if (shopItem is null)
            return;
        (count.Text, price.Text) = (GeneralUtils.ToKMB(shopItem.Count, true), GeneralUtils.ToKMB(shopItem.Price, true));
    }
}
