/*
 * Shows an item's icon and count and keeps its id, so that a later tap can open the tip for that
 * item. A subclass can change the text through Text_Num and the tap through OnClickTile.
 */
namespace Vantor.Client.Challenges;

/// <summary>A reward on offer, which describes itself when tapped.</summary>
public class ItemChallengeStoryAward : ScrBaseItemScript<Conf.Item>
{
    Picture Image_Icon = null!;

    protected Label Text_Num { get; private set; } = null!;
    protected uint ItemId { get; private set; }

    public override void SetData(Conf.Item item)
    {
        ItemId = item.Id;
        GameImage.SetImageByItem(Image_Icon, item.Id);
        // Only money is shortened, by ToKMB; other counts are written out in full.
        Text_Num.Text = item.Id == GameItemManager.MoneyItemId ? GeneralUtils.ToKMB(item.Count) : $"{item.Count}";
    }

    protected override Node Build() =>
        new Button(
            OnClickTile,
            Kit.ItemTile(Image_Icon = new Picture(), size: 76).Untouchable().At(Anchor.Top),
            (Text_Num = Kit.Small().Centered()).Height(40).Dock(Anchor.Bottom)
        ).Sized(92, 116);

    protected virtual void OnClickTile() => PageGoodItemTip.ShowItem(ItemId);
}
