/*
 * Turns a reward into its picture, its short label and its tip text, with one switch over the
 * reward's type for each. The methods keep no state and write only to the widget they are given.
 * In all three switches the cases for special HotMorale values stand before the general one,
 * because the first match wins.
 */
using static Proto.RewardItem.Types.Type;

namespace Vantor.Client.Shop;

// How a reward looks, for the battle pass and the recharge ladder alike.
partial class PassportManager
{
    /// <summary>
    /// HotMorale is a mode as well as a count: 0 stands for one chosen footballer, 99 for the
    /// starters, and any other value is the number of random ones.
    /// </summary>
    const uint MoraleForOne = 0;
    const uint MoraleForStarters = 99;
    /// <summary>
    /// Turns a loan's length into days: 259,200 seconds give 3.
    /// </summary>
    const long SecondsPerDay = 86_400;

    public static void SetImage(Picture image, Proto.RewardItem rewardItem)
    {
        (string? sprite, float scale) = rewardItem switch
        {
            { Type: Attr } => ("imgae_other_4", 1),
            { Type: Skill } => (GameImage.GetSkillIcon(rewardItem.SkillId), 0.85f),
            { Type: NewPos } => ("imgae_other_7", 0.9f),
            { Type: HotMorale, HotMorale: MoraleForOne } => ("passprot12", 1.1f),
            { Type: HotMorale, HotMorale: MoraleForStarters } => ("passprot11", 1.1f),
            { Type: HotMorale } => ("passprot10", 1.1f),
            { Type: LoanPlayer } => ("passprot18", 1.1f),
            _ => (null, 1),
        };
        // Set for every reward, even at scale 1, so a picture reused from another reward does not
        // keep that one's scale.
        image.Scaled(scale);
        // Sprite is null for items, whose picture depends on the item id, and for types without a
        // case, which leave the picture as it was.
        if (sprite is not null)
            image.SetSprite(sprite);
        else if (rewardItem is { Type: Item, Item: { } item })
            GameImage.SetImageByItem(image, item.ItemId);
    }

    /// <summary>
    /// An item shows its shortened count, with a flag that sets money apart from other items. A
    /// type without a case, or an item reward without its item, keeps the label's present text.
    /// </summary>
    public static void SetText(Label label, Proto.RewardItem rewardItem) =>
        label.Text = rewardItem switch
        {
            { Type: Item, Item: { } item } => GeneralUtils.ToKMB(
                item.Count,
                item.ItemId == GameItemManager.MoneyItemId
            ),
            { Type: Attr } =>
                $"{GameText.AttrTypeToString((Conf.AttrType)rewardItem.AttrType)} +{rewardItem.AttrValue}",
            { Type: Skill } => LanguageManager.GetLanguageString(
                SkillTable.Instance.GetSkillDefine(rewardItem.SkillId)?.Name
            ),
            { Type: NewPos } => LanguageManager.Format("位置：{0}", PlaceCode(rewardItem.Pos)),
            { Type: HotMorale, HotMorale: MoraleForOne } => LanguageManager.GetLanguageString("指定火爆 x1"),
            { Type: HotMorale, HotMorale: MoraleForStarters } => LanguageManager.GetLanguageString("首发火爆"),
            { Type: HotMorale } => LanguageManager.Format("随机火爆 x{0}", rewardItem.HotMorale),
            { Type: LoanPlayer } => LanguageManager.GetLanguageString("免费租借"),
            _ => label.Text,
        };

    /// <summary>
    /// Attr, Skill and NewPos use their own enum value as the tip's id, so renumbering those types
    /// would change their tips; morale and loans use the fixed ids 4 to 7. The tips for random
    /// morale and loans are format strings: the loan's takes the place, half the star value and the
    /// days. An item or loan reward without its payload gives an empty tip.
    /// </summary>
    public static string GetSPGiftTip(Proto.RewardItem rewardItem) =>
        rewardItem switch
        {
            { Type: Item, Item: { } item } => LanguageManager.GetLanguageString(
                ItemTable.Instance.GetItemData(item.ItemId)?.TipInfo
            ),
            { Type: Attr or Skill or NewPos } => Tip((uint)rewardItem.Type),
            { Type: HotMorale, HotMorale: MoraleForOne } => Tip(4),
            { Type: HotMorale, HotMorale: MoraleForStarters } => Tip(5),
            { Type: HotMorale } => string.Format(Tip(6), rewardItem.HotMorale),
            { Type: LoanPlayer, LoanPlayer: { } lent } => string.Format(
                Tip(7),
                PlaceCode(lent.Roles.FirstOrDefault()),
                lent.StarInfo?.Star / 2,
                lent.LoanExpire / SecondsPerDay
            ),
            _ => "",
        };

    static string Tip(uint id) => InfoPopupTipTable.Instance.getGoodItemTipById(id);

    /// <summary>
    /// A loan with no roles passes the default 0 here, so the code of place 0 is what its tip
    /// shows.
    /// </summary>
    static string PlaceCode(uint place) => ((Conf.EnPlayerPlaceType)place).Code();
}
