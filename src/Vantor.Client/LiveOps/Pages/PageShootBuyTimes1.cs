/*
 * Offers three packs of shots for coins and shows how many shots are held. On opening, the page
 * takes three tiles from the pool and each looks up its shop entry by its position; on closing,
 * the tiles go back. A tap on a tile only leads to the purchase popup, and only when the coin
 * check passes. The held count is drawn on opening and again at each change_luckyShot notice while
 * the page is shown.
 */
namespace Vantor.Client.LiveOps;

/// <summary>A pack of shots sold for coins.</summary>
public sealed class ItemShootBuyTimes : View
{
    const uint FirstShotGoods = 9001;

    Picture Image_icon = null!;
    Label Text_number = null!;
    Label Text_price = null!;
    Conf.ShopItemListDefine? _curItem;

    /// <summary>
    /// The zero-based index picks both the goods and the picture: index 2 reads goods 9003 and
    /// sprite Img_activity_icon3. Without a shop entry the tile still appears, with x0 and price 0,
    /// and a tap on it does nothing.
    /// </summary>
    public void SetData(int index)
    {
        _curItem = ShopTables.Instance.GetShopItemByConfigId(FirstShotGoods + (uint)index);
        Image_icon.SetSprite($"Img_activity_icon{index + 1}");
        Text_number.Text = $"x{_curItem?.ItemDetail.FirstOrDefault()?.Count ?? 0}";
        Text_price.Text = $"{_curItem?.CostItems.FirstOrDefault()?.Count ?? 0}";
    }

    protected override Node Build() =>
        new Button(
            OnClick_bg,
            Kit.Stack(
                    Image_icon = Kit.Image(96),
                    Text_number = Kit.Heading().Centered(),
                    new Row(Kit.Image(GameImage.img_public_65, 28), Text_price = Kit.Strong().Tint(Theme.Ink))
                        .Gap(4)
                        .Middle()
                        .Pad(4, 0)
                        .Height(44)
                        .Skin(Theme.Face(Tone.Go))
                )
                .Gap(4)
                .Untouchable()
        )
            .Pad(Theme.Gap)
            .Skin(Theme.Card)
            .Width(170);

    // Only the goods' id matters to the server, which charges its own price.
    void OnClick_bg()
    {
        if (_curItem is null)
            return;
        Feedback.Click();
        var goods = ShopGoods.Of(_curItem);
        if (GameItemManager.Instance.CompareCoin(goods.Price))
            PageManager.Instance.ShowPage(PageConfig.PageBuyPropMsgBox, goods);
    }
}

/// <summary>The shots for sale, with those held.</summary>
[Layout(PageConfig.PageShootBuyTimes1)]
public sealed class PageShootBuyTimes1 : PageBase<NoArgs>
{
    readonly List<ItemShootBuyTimes> buyList = [];
    Widget Obj_AwardParent = null!;
    Label Text_haveNum = null!;

    public IReadOnlyList<ItemShootBuyTimes> Tiles => buyList;

    protected override void Open(NoArgs args)
    {
        SoundController.Instance.PlaySound(EnSound.buy);
        // Tiles still listed must go back before new ones are taken, or the list would hold both
        // sets.
        DropTiles();
        for (int index = 0; index < 3; index++)
        {
            var tile = Pool.Take<ItemShootBuyTimes>(Obj_AwardParent);
            tile.SetData(index);
            buyList.Add(tile);
        }
        ShowHeld();
    }

    protected override void AddListener() => ObserverConfig.change_luckyShot.ListenWhileShown(this, ShowHeld);

    protected override void OnClose() => DropTiles();

    protected override Node Build() =>
        Kit.Popup(
            "购买射门次数",
            OnClickClose,
            Kit.Line(Kit.Muted("当前拥有"), Kit.Image("Img_activity_icon1", 32), Text_haveNum = Kit.Strong())
                .Gap(6)
                .Middle(),
            Obj_AwardParent = new Row().Gap(Theme.Tight).Middle()
        );

    void ShowHeld() => Text_haveNum.Text = $"{GameItemManager.Instance.GetLuckyShoot()}";

    /// <summary>
    /// Clearing the list after the returns keeps a tile from being returned twice, since both Open
    /// and OnClose come here.
    /// </summary>
    void DropTiles()
    {
        foreach (var tile in buyList)
            Pool.Return(tile.Node);
        buyList.Clear();
    }
}
