using System.Numerics;

namespace Vantor.Client.Social;

/// <summary>An entry of the friendship shop: the goods, their price in friendship points, and whether any are left.</summary>
public sealed class ItemFriendShop : ScrBaseItemScript<Proto.Shop.Types.Item>
{
    // The money item, whose amounts are abbreviated.
    const uint Money = 2;
    const float IconSize = 96;

    // Where the icon sits in its tile: kits and looks stand a little higher, as their pictures are taller.
    readonly Vector2 _normalV3 = new(0, 15.4f);
    readonly Vector2 _topV3 = new(0, 23);

    Proto.Shop.Types.Item _curItem = new();
    Picture Image_shop_icon = null!;
    Widget rect_icon = null!;
    Label Text_number = null!;
    Label Text_name = null!;
    Label Text_price = null!;
    TextButton Btn_buy = null!;
    Widget Obj_sellOut = null!;

    public Proto.Shop.Types.Item Entry => _curItem;

    /// <summary>The goods' name, as the tile writes it.</summary>
    public string ShownName => Text_name.Text;

    public bool IsSoldOut => _curItem.BuyCount >= _curItem.MaxBuyCount;

    public override void SetData(Proto.Shop.Types.Item item)
    {
        _curItem = item;
        Text_number.Text = item.ItemId == Money ? GeneralUtils.ToKMB(item.Count, true) : $"x{item.Count}";
        Text_name.Text = GameItemManager.Instance.GetItemName(item.ItemId);
        Image_shop_icon.SetSprite(ShopManager.GetShopIcon((int)item.ItemId, 3));
        Image_shop_icon.LocalScale = new(IconScaleOf(item.ItemId));
        rect_icon.Offset = (IsTopPosition(item.ItemId) ? _topV3 : _normalV3) - _normalV3;
        Text_price.Text = $"{item.Price}";
        ShowSellOut();
    }

    /// <summary>Draws the sold-out look from the entry's count of purchases.</summary>
    public void ShowSellOut()
    {
        Obj_sellOut.Active = IsSoldOut;
        Btn_buy.Active = !IsSoldOut;
    }

    public static float IconScaleOf(uint itemId) =>
        itemId switch
        {
            >= 50000 and <= 59999 => 0.4f,
            > 100 or 11 => 0.86f,
            _ => 1,
        };

    public static bool IsTopPosition(uint itemId) => itemId is >= 40001 and <= 41999;

    void OnClickBg() => PageGoodItemTip.ShowItem(_curItem.ItemId);

    void OnClickBuy()
    {
        Feedback.Click();
        if (GameItemManager.Instance.GetFriendCoin() < _curItem.Price)
        {
            Feedback.Toast("点赞数不足");
            return;
        }
        int index = Index;
        var box = PageManager.Instance.Show(
            new PageBuySomethingBox.Args(_curItem, PageBuySomethingBox.FriendPoints, _curItem.Price)
        );
        box?.SetCallBack(() =>
            // The manager counts the purchase on the entry that the reply names.
            FriendManager.Instance.RequestFriendshipShopBuy(index, _ => Feedback.Toast("购买成功"))
        );
    }

    protected override Node Build() =>
        Kit.Card(
                new Button(
                    OnClickBg,
                    rect_icon = new Widget(Image_shop_icon = Kit.Image(IconSize)).Sized(120, 112).Untouchable(),
                    Text_number = Kit.Strong().At(Anchor.BottomRight).Untouchable()
                ).Named("Btn_bg"),
                Text_name = Kit.Caption().Centered().OneLine().Elided(),
                new Widget(
                    Btn_buy = Kit.Button(Tone.Go, "", OnClickBuy)
                        .Compact()
                        .WithCost(Kit.Image("img_friends1", 28), Text_price = Kit.Strong())
                        .Named("Btn_buy"),
                    Obj_sellOut = Kit.Chip(Tone.Neutral, "已售罄")
                )
            )
            .Named("ItemFriendShop");
}
