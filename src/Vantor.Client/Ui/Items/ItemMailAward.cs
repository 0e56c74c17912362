/*
 * Shows one reward as a tappable tile, filled by SetData and tapped through to a tip about the
 * item last set. SetGet lays a check mark over the tile, and that mark's visibility is the only
 * record of collection, which IsCollected reads back.
 */
namespace Vantor.Client.Ui;

/// <summary>A reward's tile, which describes itself when tapped and can be marked as collected.</summary>
public sealed class ItemMailAward : ScrBaseItemScript<Proto.Item>
{
    const float Size = 112;

    Picture Image_Icon = null!;
    Picture Image_getBg = null!;
    Label Text_Num = null!;
    Widget Obj_OK = null!;
    Proto.Item _curItem = new();

    public Proto.Item Item => _curItem;

    public bool IsCollected => Obj_OK.Active;

    /// <summary>How large an icon is drawn in the tile: looks and posters are pictures of their own.</summary>
    public static float IconScale(uint itemId) =>
        itemId switch
        {
            >= 50_000 and <= 59_999 => 0.33f,
            > 100 or GameItemManager.ScoutPointId => 0.7f,
            _ => 1,
        };

    public override void SetData(Proto.Item item)
    {
        _curItem = item;
        GameItemManager.SetItemIcon(Image_Icon, item.ItemId);
        GameItemManager.SetItemBg(Image_getBg, item.ItemId);
        // IconScale only decides whether to shrink here: item 101 gives 0.7 and item 50,000 gives
        // 0.33, yet both are drawn at 0.85.
        Image_Icon.Scaled(IconScale(item.ItemId) < 1 ? 0.85f : 1);
        Text_Num.Text =
            item.ItemId == GameItemManager.MoneyItemId ? GeneralUtils.ToKMB(item.Count, true) : $"{item.Count}";
        // Filling the tile again clears the mark, so SetGet has to come after SetData.
        Obj_OK.Active = false;
    }

    public void SetGet() => Obj_OK.Active = true;

    protected override Node Build()
    {
        // Index 0 puts the background behind the icon and the number.
        var tile = Kit.ItemTile(Image_Icon = new Picture(), Text_Num = Kit.Strong(), Size).Skin(null);
        (Image_getBg = new Picture { KeepsAspect = false }).Fill().Under(tile).SiblingIndex = 0;
        Obj_OK = new Widget(Kit.Icon(Glyph.CheckCircle, 44).Toned(Tone.Go))
            .Skin(Theme.Cover)
            .Fill()
            .Hidden()
            .Under(tile);
        return new Button(OnClickTile, tile.Untouchable()).Sized(Size);
    }

    void OnClickTile() => PageGoodItemTip.ShowItem(_curItem.ItemId, PageManager.Instance.IsOnMatchLayer(Node));
}
