namespace Vantor.Client.Ui;

/// <summary>A reward's tile, which describes itself when tapped. It is invisible until <see cref="PlayGetEffect"/>.</summary>
public sealed class SignInAwardItem : ScrBaseItemScript<Proto.Item>
{
    const float ArrivalSeconds = 0.4f;
    const float ArrivalScale = 10;

    Widget RT_center = null!;
    Picture Image_getBg = null!;
    Picture Image_icon = null!;
    Label Text_number = null!;
    Proto.Item _curItem = new();

    public override void SetData(Proto.Item item)
    {
        _curItem = item;
        GameItemManager.SetItemIcon(Image_icon, item.ItemId);
        Image_icon.Scaled(IconScale(item.ItemId));
        GameItemManager.SetItemBg(Image_getBg, item.ItemId);
        Text_number.Text = GeneralUtils.ToKMB(item.AddCount, item.ItemId == GameItemManager.MoneyItemId);
        RT_center.StopAllTweens();
        RT_center.Scaled(1).Alpha = 0;
    }

    /// <summary>How large an item's icon stands on its tile: footballer cards larger, kits and packs smaller.</summary>
    public static float IconScale(uint itemId) =>
        itemId switch
        {
            11 or 17 => 0.7f,
            <= 100 => 1,
            >= 27001 and <= 27999 => 1.3f,
            >= 50000 and <= 59999 => 0.33f,
            _ => 0.7f,
        };

    public void PlayGetEffect() => Arrive(RT_center);

    /// <summary>A reward's arrival: it falls into place from ten times its size as it fades in.</summary>
    public static void Arrive(Widget tile)
    {
        tile.StopAllTweens();
        tile.Faded(0).FadeTo(1, ArrivalSeconds);
        tile.Scaled(ArrivalScale).ScaleTo(1, ArrivalSeconds);
    }

    /// <summary>Shows the tile without its arrival.</summary>
    public void ShowAtOnce() => RT_center.Alpha = 1;

    protected override Node Build()
    {
        RT_center = Kit.ItemTile(Image_icon = new Picture(), Text_number = Kit.Strong(), 112).Skin(null);
        (Image_getBg = new Picture { KeepsAspect = false }).Fill().Under(RT_center).SiblingIndex = 0;
        return new Button(OnClickTile, RT_center.Untouchable()).Sized(112);
    }

    void OnClickTile() => PageGoodItemTip.ShowItem(_curItem.ItemId, PageManager.Instance.IsOnMatchLayer(Node));
}
