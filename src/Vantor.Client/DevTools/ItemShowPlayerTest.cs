/*
 * Draws one cell of the showcase grids and passes a tap on it to the showcase page that is open.
 * SetData takes an item-table row or an ItemShowPlayerConfig; Describe turns it into a name or an
 * icon and notes its kind in _infoType, which onClickBtn reads later together with the stored
 * data. The footballer page receives a selection number and the object, the figure page a clip
 * name or a model. Until SetData has run, a tap does nothing.
 */
namespace Vantor.Client.DevTools;

/// <summary>A row of the showcases: an item of the item table, or a colour, clip, background or figure.</summary>
// Untranslated: developer tool
public sealed class ItemShowPlayerTest : ScrBaseItemScript<object>
{
    /// <summary>
    /// Keyed by texture name; a texture without an entry is shown under its own name.
    /// </summary>
    static readonly Dictionary<string, string> SkinNames = new()
    {
        ["FS001"] = "白色",
        ["FS002"] = "黄色",
        ["FS003"] = "褐色",
        ["FS004"] = "彩虹色",
        ["FS005"] = "小麦色",
    };

    Label Text_name = null!;
    Picture Image_icon = null!;
    Widget Obj_select = null!;
    /// <summary>
    /// At most one of _define and _config is set, since SetData casts the same object to both
    /// types. With both null the cell is blank and a tap on it has no effect.
    /// </summary>
    Conf.ItemDefine? _define;
    ItemShowPlayerConfig? _config;
    /// <summary>
    /// 1 for an item-table row, 2 for everything else; Describe sets it again with each SetData.
    /// </summary>
    int _infoType = 1;

    /// <summary>Every call sets the name, the icon and both their visibilities, so that a reused row keeps nothing.</summary>
    public override void SetData(object data)
    {
        (_define, _config) = (data as Conf.ItemDefine, data as ItemShowPlayerConfig);
        (string name, string? icon) = Describe();
        Text_name.Text = name;
        Text_name.Active = icon is null;
        Image_icon.Active = icon is not null;
        if (icon is not null)
            Image_icon.SetSprite(icon);
    }

    // The name shown, and the icon that takes its place.
    (string Name, string? Icon) Describe()
    {
        if (_define is { } define)
        {
            _infoType = 1;
            // The first matching arm wins, so the skin without a sprite must stand above the arm
            // that lists Skin again, or it would ask for an icon that is not found.
            return define.Type switch
            {
                Conf.ItemType.Skin when Sprites.Find(define.Icon) is null => (define.Name, null),
                Conf.ItemType.Jersey
                or Conf.ItemType.Emblem
                or Conf.ItemType.Face
                or Conf.ItemType.Hair
                or Conf.ItemType.Skin => ("", define.Icon),
                _ => (define.Name, null),
            };
        }
        _infoType = 2;
        return _config switch
        {
            { ItemType: 1, MyTexture2D: var texture } => (
                SkinNames.GetValueOrDefault(texture?.Name ?? "", texture?.Name ?? ""),
                null
            ),
            { ItemType: 3, BGIndex: var index } => ($"背景{index}", null),
            { ItemType: 2 or 4, ActionName: var name } => (name, null),
            _ => ("", null),
        };
    }

    public void setSelect(bool isSelect) => Obj_select.Active = isSelect;

    void onClickBtn()
    {
        var pages = PageManager.Instance;
        // The footballer page is asked first and takes the tap if both pages are active.
        if (
            pages.GetPageIsActive(PageConfig.PageShowPlayer)
            && pages.GetPage_name(PageConfig.PageShowPlayer) is PageShowPlayer player
        )
        {
            // These are the numbers AfterChooseNewSkin switches on. A jersey row gives (1, Jersey,
            // null) and so 1; a background config gives (2, null, 3) and so 9. A figure config,
            // type 4, falls to 0, which means nothing to apply.
            int selectType = (_infoType, _define?.Type, _config?.ItemType) switch
            {
                (1, Conf.ItemType.Jersey, _) => 1,
                (1, Conf.ItemType.Face, _) => 3,
                (1, Conf.ItemType.Hair, _) => 4,
                (1, Conf.ItemType.Skin, _) => 5,
                (1, Conf.ItemType.Emblem, _) => 6,
                (2, _, 1) => 7,
                (2, _, 2) => 8,
                (2, _, 3) => 9,
                _ => 0,
            };
            if (selectType != 0)
                player.AfterChooseNewSkin(selectType, [(object?)_define ?? _config]);
        }
        else if (
            pages.GetPageIsActive(PageConfig.PageShowOther)
            && pages.GetPage_name(PageConfig.PageShowOther) is PageShowOther other
        )
        {
            if (_config is { ItemType: 2 })
                other.ShowAnim(_config.ActionName);
            else if (_config is { ItemType: 4 })
                other.ShowModel(_config.ModelType, _config.BGIndex);
        }
    }

    protected override Node Build() =>
        new Button(
            onClickBtn,
            new Widget(
                Text_name = Kit.Small().Centered(),
                Image_icon = Kit.Image(64).Hidden(),
                Obj_select = Kit.Icon(Glyph.Check, 20).At(Anchor.TopRight, -2, -2).Hidden()
            )
        )
            .Skin(Theme.Card)
            .Sized(120, 80)
            .Named("Btn_click");
}
