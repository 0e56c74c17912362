/*
 * Shows one premium reward as a picture with up to two lines of words beneath. Build makes the
 * widgets, and SetData fills them: items get their icon, background and count through
 * GameItemManager, while the other kinds leave picture and words to PassportManager.
 */
using static Proto.RewardItem.Types.Type;

namespace Vantor.Client.Shop;

/// <summary>A premium reward's tile on the premium pass's page.</summary>
public sealed class PassprotAwardItem : ScrBaseItemScript<Proto.RewardItem>
{
    Picture Image_icon = null!;
    Picture Image_getBg = null!;
    Label Text_number = null!;

    const float TileSide = 88;

    // Room for two lines under every tile, so that tiles with one line and with two stand level.
    static readonly float WordsHeight = MathF.Ceiling(2 * Theme.Small.Size * Theme.Small.LineHeight);

    public Widget Tile { get; private set; } = null!;

    public Label Words => Text_number;

    public override void SetData(Proto.RewardItem reward)
    {
        Image_getBg.Active = reward.Type == Item;
        // Both the type and the item itself must be there; the pattern then gives a non-null item
        // to the code below.
        if (reward is not { Type: Item, Item: { } item })
        {
            PassportManager.SetImage(Image_icon, reward);
            PassportManager.SetText(Text_number, reward);
            return;
        }
        GameItemManager.SetItemIcon(Image_icon, item.ItemId);
        GameItemManager.SetItemBg(Image_getBg, item.ItemId);
        // The scale is set for either outcome, so an item shown after a shrunken one returns to
        // full size.
        Image_icon.Scaled(ItemMailAward.IconScale(item.ItemId) < 1 ? 0.85f : 1);
        Text_number.Text =
            item.ItemId == GameItemManager.MoneyItemId ? GeneralUtils.ToKMB(item.Count, true) : $"{item.Count}";
    }

    protected override Node Build()
    {
        // The tile gets no amount label, because the words stand below it. The background is added
        // afterwards and so must be moved to sibling index 0 to lie behind the icon.
        var tile = Tile = Kit.ItemTile(Image_icon = new Picture(), null, TileSide, Tone.Special);
        (Image_getBg = new Picture { KeepsAspect = false }).Fill().Under(tile).SiblingIndex = 0;
        return Kit.Stack(
                tile,
                Text_number = Kit.Small().Centered().TopAligned().Lines(2).Height(WordsHeight).Width(TileSide)
            )
            .Gap(2)
            .Align(Align.Center)
            .Width(120);
    }
}
