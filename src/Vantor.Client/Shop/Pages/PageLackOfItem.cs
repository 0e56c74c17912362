/*
 * Lists up to three offers for an item that has run short. Open takes the cells from the pool, and
 * OnClose gives them back.
 */
namespace Vantor.Client.Shop;

/// <summary>A shorter not-enough box: three offers, any of which closes it. Opens with an item id and any second value.</summary>
[Layout(nameof(PageLackOfItem))]
public sealed class PageLackOfItem : PageBase
{
    const int Offers = 3;

    Label Text_title = null!;
    Widget Obj_shopList = null!;

    public override void Open(params object?[] args)
    {
        uint itemId = (uint)args.NumberAt(0);
        // Without a second argument or with item id 0 the box isn't opened; the second value
        // itself isn't read.
        if (args.Length < 2 || itemId == 0)
            return;
        base.Open(args);
        // Returns the cells of an earlier opening, so that opening twice doesn't list the offers
        // twice.
        OnClose();
        Text_title.Text = LanguageManager.Format("{0}不足", GameItemManager.NameOf(itemId));
        foreach (var (index, goods) in ShopManager.Instance.shopList.GetValueOrDefault(itemId, []).Take(Offers).Index())
        {
            var cell = Pool.Take<ShopItem>(Obj_shopList);
            cell.SetData(index + 1, goods.shop);
            cell.SetCallBack(Close);
        }
    }

    protected override void OnClose() => Pool.ReturnChildren(Obj_shopList);

    protected override Node Build() =>
        Kit.Popup(Text_title = Kit.Heading(), OnClickClose, Obj_shopList = Kit.Grid(Offers));
}
