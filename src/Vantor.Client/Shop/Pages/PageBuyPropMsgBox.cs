using static Conf.ItemType;

namespace Vantor.Client.Shop;

/// <summary>Confirms a purchase with coins and sends it. Opens with the goods.</summary>
[Layout(PageConfig.PageBuyPropMsgBox)]
public sealed class PageBuyPropMsgBox : PageBase
{
    Label text_msg_title = null!;
    Label text_msg = null!;
    Label text_cost = null!;
    Label amount = null!;
    Picture icon = null!;
    Proto.Shop.Types.Item curBuyItem = new();
    Action? _callBackAction;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        (curBuyItem, _callBackAction) = ((Proto.Shop.Types.Item)args[0]!, null);
        bool isLook =
            GameItemManager.GetItemType(curBuyItem.ItemId) is Jersey or Gkjersey or Emblem or Conf.ItemType.Flags;
        string name = NameOf(curBuyItem);
        text_msg_title.Text = LanguageManager.Format(isLook ? "购买" : "购买{0}", name);
        text_msg.Text = LanguageManager.Format(isLook ? "确定购买？" : "确定要购买{0}吗？", name);
        (text_cost.Text, amount.Text) = ($"{curBuyItem.Price}", $"×{GeneralUtils.ToKMB(curBuyItem.Count)}");
        GameItemManager.SetItemIcon(icon, curBuyItem.ItemId);
    }

    /// <summary>Runs once after the purchase; opening clears it.</summary>
    public void SetCallBack(Action? action) => _callBackAction = action;

    protected override Node Build() =>
        Kit.Popup(
            text_msg_title = Kit.Heading(),
            OnClickClose,
            text_msg = Kit.Muted().Centered(),
            Kit.ItemTile(icon = new Picture(), amount = Kit.Strong(), 128, Tone.Info),
            Kit.Primary("购买", OnClick_buy)
                .WithCost(Kit.Image(GameImage.img_public_65, 32), text_cost = Kit.Strong())
                .Named("btn_buy")
        );

    static string NameOf(Proto.Shop.Types.Item goods) =>
        ShopTables.Instance.GetShopItemByConfigId(goods.ConfigId) is { Tab: not (1 or 2) } row
            ? LanguageManager.GetLanguageString(row.ItemName)
            : GameItemManager.NameOf(goods.ItemId);

    void OnClick_buy()
    {
        if (curBuyItem.ItemId != GameItemManager.CoinItemId)
            ShopManager.Instance.RequestShopUseItemBuy(curBuyItem.ConfigId, Feedback.Masked(AfterPurchase));
    }

    void AfterPurchase()
    {
        Close();
        Feedback.Toast("购买成功");
        PageManager.Instance.GetOpenPage<PageShop>()?.FreshPage();
        Callback.RunOnce(ref _callBackAction);
    }
}
