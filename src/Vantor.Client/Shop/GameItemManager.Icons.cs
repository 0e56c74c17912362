namespace Vantor.Client.Shop;

// How items look, and how they fly to their counters.
partial class GameItemManager
{
    internal const string ScoutPointIcon = "transfer14";
    const uint LastFlyingItemId = 99;
    const int ExpFlightCount = 10;

    /// <summary>The translated name; an item without a row is reported and gets a neutral one.</summary>
    public static string NameOf(uint id)
    {
        if (Row(id) is null)
            Log.Missing("item", $"{id}");
        return LanguageManager.GetLanguageString(Row(id)?.Name ?? "道具");
    }

    public static string GetItemIconWithId(uint id) => Row(id)?.Icon ?? "";

    /// <summary>The sprite that stands for an item; empty for an unknown one.</summary>
    public static string IconOf(uint itemId) =>
        itemId switch
        {
            ActivityScoutPointId => "transfer_brightvale2",
            ScoutPointId => ScoutPointIcon,
            _ => GetItemIconWithId(itemId),
        };

    /// <summary>The sprite behind an item's icon; empty for an unknown one.</summary>
    public static string BackgroundOf(uint itemId) => Row(itemId) is { } row ? GetColorBgImgName(row.BgColor) : "";

    public static string GetColorBgImgName(long colorBg) => $"img_itemBg{(colorBg is >= 1 and <= 3 ? colorBg : 4)}";

    /// <summary>An unknown item leaves the picture as it is.</summary>
    public static void SetItemIcon(Picture imageIcon, uint itemId, bool isNative = false) =>
        Show(imageIcon, IconOf(itemId), isNative);

    public static void SetItemBg(Picture imageBg, uint itemId, bool isNative = false) =>
        Show(imageBg, BackgroundOf(itemId), isNative);

    /// <summary>Flies currencies and points from a place on screen to the top bar.</summary>
    public static void FlyItem(uint itemId, Node? origin, long num)
    {
        if (
            itemId > LastFlyingItemId
            || Row(itemId) is not { } row
            || MainUIController.Instance?.mainUI_top is not { } bar
        )
            return;
        var effects = EffectManager.Instance;
        switch (itemId)
        {
            case CoinItemId:
                effects.PlayFlyCoin_more(bar.coinFlyTarget, origin);
                break;
            case MoneyItemId:
                effects.PlayFlyMoney_more(bar.moneyFlyTarget, origin);
                break;
            case FansItemId:
                effects.PlayFlyImage_more("build_pup_fans_icon", bar.fansFlyTarget, origin);
                break;
            default:
                bool isExp = itemId is ExpRedItemId or ExpYellowItemId or ExpGreenItemId;
                effects.PlayFlyImage_more(row.Icon, bar.topFlyAim, origin, num: (int)(isExp ? ExpFlightCount : num));
                break;
        }
    }

    static void Show(Picture picture, string sprite, bool isNative)
    {
        if (sprite.Length > 0)
            picture.SetSprite(sprite, isNative);
    }
}
