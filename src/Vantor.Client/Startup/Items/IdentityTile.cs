/*
 * Shows one owned item as a pooled tile with icon, name, a mark for new and a tick for selected.
 * SetData looks the item up and asks the subclass, through SpriteOf, which picture to use; a tap
 * opens the page whose name the subclass gave to the constructor, with the item's id. FlagItem
 * also reports the tap to its owner.
 */
namespace Vantor.Client.Startup;

/// <summary>An owned kit, emblem or flag to choose from, which opens its own page when tapped.</summary>
public abstract class IdentityTile(string pageName) : View
{
    Picture img_icon = null!;
    Label text_name = null!;
    Widget img_new = null!;
    Widget img_select = null!;

    /// <summary>The item's id.</summary>
    public uint id { get; private set; }

    public bool isNew
    {
        get => img_new.Active;
        set => img_new.Active = value;
    }

    /// <summary>
    /// The tick and the skin change together, and the getter reads the tick alone, so selection
    /// should be changed through this property.
    /// </summary>
    public bool isSelect
    {
        get => img_select.Active;
        set => (img_select.Active, Widget.Skin) = (value, value ? Theme.Chosen : Theme.Card);
    }

    /// <summary>An id that the item table lacks leaves the tile blank.</summary>
    public void SetData(uint itemId, bool isNew)
    {
        (id, this.isNew) = (itemId, isNew);
        var item = ItemTable.Instance.GetItemData(itemId);
        // An unknown item, a null name and an empty name all clear the picture, so that a reused
        // tile does not keep the previous icon.
        img_icon.Sprite = item is not null && SpriteOf(item) is { Length: > 0 } name ? Sprites.Get(name) : null;
        text_name.Text = LanguageManager.GetLanguageString(item?.Name);
    }

    public virtual void RecylseToPool()
    {
        // Both marks are cleared before the node goes back, or the next user of the tile would
        // inherit them. The id, icon and name stay until SetData replaces them.
        isNew = isSelect = false;
        Pool.Return(Node);
    }

    /// <summary>
    /// Called by SetData only for an item found in the table; null or an empty name leaves the icon
    /// blank.
    /// </summary>
    protected abstract string? SpriteOf(Conf.ItemDefine item);

    protected virtual void OnClick()
    {
        Feedback.Click();
        PageManager.Instance.ShowPage(pageName, id);
    }

    protected override Node Build() =>
        new Button(
            OnClick,
            Kit.Stack(
                    img_icon = Kit.Image(104).AlignSelf(Align.Center),
                    text_name = Kit.Small().Centered().Lines(2).Grow()
                )
                .Gap(Theme.Tight)
                .Pad(Theme.Gap),
            img_new = Kit.Chip(Tone.Danger, "新").At(Anchor.TopLeft, 6, -6).Hidden(),
            img_select = Kit.IconTile(Tone.Go, Glyph.CheckBold, 32).At(Anchor.TopRight, -6, -6).Hidden()
        )
            .Skin(Theme.Card)
            .MinWidth(132)
            .Height(180);
}

/// <summary>An owned kit.</summary>
public sealed class ClothItem() : IdentityTile(PageConfig.PageClothSetup)
{
    protected override string SpriteOf(Conf.ItemDefine item) => GameImage.GetTeamClothIconFileName(item.Id);
}

/// <summary>An owned emblem.</summary>
public sealed class TeamIconItem() : IdentityTile(PageConfig.PageTeamIconSetup)
{
    protected override string SpriteOf(Conf.ItemDefine item) => GameImage.GetTeamIcon(item.Id);
}

/// <summary>An owned home flag.</summary>
public sealed class FlagItem() : IdentityTile(PageConfig.PageFlagSetup)
{
    public uint flagId => id;

    public Action<FlagItem>? clickCallback { get; set; }

    public override void RecylseToPool()
    {
        // Dropped before the base returns the tile to the pool, so that a reused tile does not
        // call its former owner.
        clickCallback = null;
        base.RecylseToPool();
    }

    /// <summary>
    /// The first additional entry names the picture; without entries the result is null and the
    /// icon stays blank.
    /// </summary>
    protected override string? SpriteOf(Conf.ItemDefine item) => item.Additional.FirstOrDefault();

    protected override void OnClick()
    {
        base.OnClick();
        // Runs after the base has asked for the flag's page to be shown.
        clickCallback?.Invoke(this);
    }
}
