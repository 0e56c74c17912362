/*
 * Asks the player to confirm a coin purchase and sends it. Open stores the goods and fills the
 * texts and the tiles, the buy button sends the request, and AfterPurchase closes the box,
 * refreshes an open shop page and runs the caller's action. The tiles outlast one opening and are
 * reused by the next. SetCallBack has to follow Open, because Open drops an action set before it.
 */
namespace Vantor.Client.Shop;

/// <summary>Confirms a purchase with coins and sends it. Opens with the goods, and shows each good that they give.</summary>
[Layout(PageConfig.PageBuyPropMsgBox)]
public sealed class PageBuyPropMsgBox : PageBase
{
    const float TileSize = 128;

    // One tile for each good, made as a pack first needs them.
    readonly List<(Widget Tile, Picture Icon, Label Amount)> tiles = [];
    Label text_msg_title = null!;
    Label text_msg = null!;
    Label text_cost = null!;
    Row tileRow = null!;
    Proto.Shop.Types.Item curBuyItem = new();
    Action? _callBackAction;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        (curBuyItem, _callBackAction) = ((Proto.Shop.Types.Item)args[0]!, null);
        var contents = ShopGoods.ContentsOf(curBuyItem);
        string name = ShopGoods.NameOf(curBuyItem);
        text_msg_title.Text = PurchaseQuestion.Title(name);
        text_msg.Text = PurchaseQuestion.Ask(name);
        text_cost.Text = $"{curBuyItem.Price}";
        ShowContents(contents);
    }

    /// <summary>Runs once after the purchase; opening clears it.</summary>
    public void SetCallBack(Action? action) => _callBackAction = action;

    protected override Node Build() =>
        Kit.Popup(
            text_msg_title = Kit.Heading(),
            OnClickClose,
            text_msg = Kit.Muted().Centered(),
            tileRow = new Row().Gap(Theme.Gap).Middle(),
            Kit.Primary("购买", OnClick_buy)
                .WithCost(Kit.Image(GameImage.img_public_65, 32), text_cost = Kit.Strong())
                .Named("btn_buy")
        );

    void ShowContents(IReadOnlyList<Conf.Item> contents)
    {
        // Adds the tiles that are missing and takes none away: two goods and then four make two
        // more tiles, and a later pack with one good leaves three of them hidden by the loop
        // below.
        while (tiles.Count < contents.Count)
        {
            var (icon, amount) = (new Picture(), Kit.Strong());
            var tile = Kit.ItemTile(icon, amount, TileSize, Tone.Info);
            tileRow.Add(tile);
            tiles.Add((tile, icon, amount));
        }
        for (int i = 0; i < tiles.Count; i++)
        {
            var (tile, icon, amount) = tiles[i];
            tile.Active = i < contents.Count;
            if (!tile.Active)
                continue;
            GameItemManager.SetItemIcon(icon, contents[i].Id);
            amount.Text = $"×{GeneralUtils.ToKMB(contents[i].Count)}";
        }
    }

    void OnClick_buy()
    {
        // Goods whose ItemId is the coin's own id send no request, so the tap then does nothing.
        if (curBuyItem.ItemId != GameItemManager.CoinItemId)
            ShopManager.Instance.RequestShopUseItemBuy(curBuyItem.ConfigId, Feedback.Masked(AfterPurchase));
    }

    void AfterPurchase()
    {
        Close();
        Feedback.Toast("购买成功");
        PageManager.Instance.GetOpenPage<PageShop>()?.FreshPage();
        // Passed by ref, so that the field itself can be emptied; it comes last, after the calls
        // that close the box and refresh the shop.
        Callback.RunOnce(ref _callBackAction);
    }
}
