/*
 * Checks prices against the held counts and deducts nothing. The Compare methods rely on
 * short-circuiting: only a shortfall evaluates OfferToBuy or Lacks, which show a page or a toast
 * and return false, so that the whole expression is false. CompareItem and CompareExp lead an item
 * id to its check, while CheckItemEnough opens a page of advice instead.
 */
namespace Vantor.Client.Shop;

// Price checks. Each is true when the player holds enough, and otherwise tells him what he lacks.
partial class GameItemManager
{
    /// <summary>
    /// When several kinds of pack were used together, their toasts come in this order.
    /// </summary>
    static readonly (Conf.ItemType Pack, string Tip)[] PackTips =
    [
        (Conf.ItemType.MoraleBag, "球员的士气得到了提升"),
        (Conf.ItemType.Treatment, "伤病得到了显著的恢复"),
        (Conf.ItemType.VitalityBag, "球员感觉精力充沛"),
    ];

    public bool CompareMoney(long price) => GetMoney() >= price || OfferToBuy(MoneyItemId);

    public bool CompareCoin(long price) => GetCoin() >= price || OfferToBuy(CoinItemId);

    public bool CompareInjuryBox(long price) => GetInjuryBoxNum() >= price || OfferToBuy(InjuryItemId);

    public bool CompareMoraleBox(long price) => GetMoraleBoxNum() >= price || OfferToBuy(MoraleItemId);

    public bool CompareStrengthBox(long price) => GetStrengthBoxNum() >= price || OfferToBuy(StrengthItemId);

    /// <summary>
    /// With isFlyTip false, a shortfall is returned without a toast.
    /// </summary>
    public bool CompareHeartPoints(long num, bool isFlyTip = true) =>
        GetHeartPoints() >= num || (isFlyTip && Lacks("经营点数不足"));

    public bool CompareTrainPoints(long num, bool isFlyTip = true) =>
        GetTrainPoints() >= num || (isFlyTip && Lacks("训练点数不足"));

    public bool CompareRedExp(long price) => GetExpNum_red() >= price || Lacks("红色经验不足");

    public bool CompareYellowExp(long price) => GetExpNum_yellow() >= price || Lacks("黄色经验不足");

    public bool CompareGreenExp(long price) => GetExpNum_green() >= price || Lacks("绿色经验不足");

    /// <summary>
    /// An id outside the three kinds of experience gives false without a toast, whatever the price.
    /// </summary>
    public bool CompareExp(uint id, long price) =>
        id switch
        {
            ExpRedItemId => CompareRedExp(price),
            ExpYellowItemId => CompareYellowExp(price),
            ExpGreenItemId => CompareGreenExp(price),
            _ => false,
        };

    /// <summary>
    /// The named ids offer a purchase when short. Experience falls to the last arm: 40 held of id 6
    /// against a price of 50 gives the toast built from the item's name, not the text of
    /// CompareRedExp.
    /// </summary>
    public bool CompareItem(uint id, long price) =>
        id switch
        {
            MoneyItemId => CompareMoney(price),
            CoinItemId => CompareCoin(price),
            InjuryItemId => CompareInjuryBox(price),
            MoraleItemId => CompareMoraleBox(price),
            StrengthItemId => CompareStrengthBox(price),
            _ => GetItemNum(id) >= price || Lacks("{0}不足", GetItemName(id)),
        };

    /// <summary>For points and experience: when short, opens the page that says where to earn more.</summary>
    public bool CheckItemEnough(uint itemId, long needNum)
    {
        // Looked up before the count is compared, so an id without a prompt logs an error even
        // when enough is held.
        var prompt = PromptFor(itemId);
        if (GetItemNum(itemId) >= needNum)
            return true;
        // While GuideIsNoOver is true the page is held back, but the answer is still false.
        if (!GuideManager.Instance.GuideIsNoOver())
            PageManager.Instance.ShowPage(PageConfig.PageResourceAlert, prompt);
        return false;
    }

    /// <summary>Says what the packs that were just used have done.</summary>
    public void HandleUseBoxTip(IReadOnlyCollection<Proto.ItemUseForFootballer> list)
    {
        foreach (var (pack, tip) in PackTips)
        {
            // One use of a pack is enough for its toast, and ten uses still give one.
            if (list.Any(use => use.ItemId == ItemTable.Instance.GetItemID(pack)))
                Feedback.Toast(tip);
        }
    }

    static Conf.DeletionTipType PromptFor(uint itemId)
    {
        Conf.DeletionTipType? prompt = itemId switch
        {
            ExpRedItemId or ExpYellowItemId or ExpGreenItemId => Conf.DeletionTipType.DeleExp,
            FansItemId => Conf.DeletionTipType.DeleFans,
            ScoutPointId => Conf.DeletionTipType.DeleBallScoutPoint,
            HeartPointId => Conf.DeletionTipType.DeleBusinessPoint,
            TrainPointId => Conf.DeletionTipType.DeleTrainingPoint,
            BuildingPointId => Conf.DeletionTipType.DeleBuildingPoint,
            _ => null,
        };
        if (prompt == null)
            Log.Error(LogText.Of("CheckItemEnough 未定义值{0}", itemId));
        return prompt ?? Conf.DeletionTipType.DeleBusinessPoint;
    }

    static bool OfferToBuy(uint itemId)
    {
        // The last argument is false for coins and true for the other items offered.
        PageManager.Instance.ShowPage(PageConfig.PagePropNotEnoughMsgBox, itemId, itemId != CoinItemId);
        return false;
    }

    static bool Lacks(string text, params ReadOnlySpan<object?> arguments)
    {
        Feedback.Toast(text, arguments);
        return false;
    }
}
