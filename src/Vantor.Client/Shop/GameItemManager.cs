/*
 * Keeps the held items by id, and groups the same objects by type for quick lookup. A change
 * enters through AddOrRemoveItem_set, which updates, adds or removes the entry, has buildTypeDic
 * regroup when an id comes or goes, and then announces the change to counters and pages. The
 * getters read counts by id, or through Balance by the id that the item table gives for a type.
 * Avatar badges are not part of that path, so a batch of changes ends with handleRedDot.
 */
namespace Vantor.Client.Shop;

/// <summary>The client's copy of everything the player holds: currencies, packs, kits and all other items.</summary>
public sealed partial class GameItemManager : Singleton<GameItemManager>
{
    /// <summary>
    /// These ids must agree with the item table. CompareCoin, for one, reads the balance through
    /// the type Gold but offers a purchase by this id.
    /// </summary>
    public const uint CoinItemId = 1;
    public const uint MoneyItemId = 2;
    public const uint MoraleItemId = 3;
    public const uint StrengthItemId = 4;
    public const uint InjuryItemId = 5;
    public const uint ExpRedItemId = 6;
    public const uint ExpYellowItemId = 7;
    public const uint ExpGreenItemId = 8;
    public const uint FansItemId = 9;
    public const uint ScoutPointId = 11;
    public const uint HeartPointId = 14;
    public const uint TrainPointId = 15;
    public const uint BuildingPointId = 16;
    public const uint ActivityScoutPointId = 17;
    public const uint CreditPoint = 18;

    const string AvatarDot = "clubSetup.profilePicture";

    readonly OrderedDictionary<uint, Proto.Item> items = [];
    /// <summary>
    /// Shares its objects with items, so a count changed in place shows in both. A rebuild makes
    /// new lists, so a list kept from before it no longer follows what is held.
    /// </summary>
    readonly Dictionary<Conf.ItemType, List<Proto.Item>> Items_type = [];

    /// <summary>What is held, by item id, in the order in which it came. Entries change in place.</summary>
    public IReadOnlyDictionary<uint, Proto.Item> Items => items;

    public static Conf.ItemType GetItemType(uint id) => Row(id)?.Type ?? Conf.ItemType.None;

    public Proto.Item? GetItem(uint id) => items.GetValueOrDefault(id);

    public long GetItemNum(uint id) => GetItem(id)?.Count ?? 0;

    /// <summary>Null when nothing of the type is held.</summary>
    public List<Proto.Item>? GetItems_type(Conf.ItemType type) => Items_type.GetValueOrDefault(type);

    public Conf.ItemDefine? GetItemTableData(uint id) => Row(id);

    public string GetItemName(uint id) => LanguageManager.GetLanguageString(Row(id)?.Name);

    public string GetItemName(Conf.ItemType type) =>
        LanguageManager.GetLanguageString(ItemTable.Instance.GetItemData(type)?.Name);

    public long GetExpNum_red() => GetItemNum(ExpRedItemId);

    public long GetExpNum_yellow() => GetItemNum(ExpYellowItemId);

    public long GetExpNum_green() => GetItemNum(ExpGreenItemId);

    public long GetCoin() => Balance(Conf.ItemType.Gold);

    public long GetMoney() => Balance(Conf.ItemType.Cash);

    public long GetMoraleBoxNum() => Balance(Conf.ItemType.MoraleBag);

    public long GetStrengthBoxNum() => Balance(Conf.ItemType.VitalityBag);

    public long GetInjuryBoxNum() => Balance(Conf.ItemType.Treatment);

    public long GetFans() => Balance(Conf.ItemType.Fans);

    public long GetLuckyShoot() => Balance(Conf.ItemType.LuckyShot);

    public long GetDrawPlayerTimes() => Balance(Conf.ItemType.BallScoutPoint);

    public long GetFriendCoin() => Balance(Conf.ItemType.FriendshipPoint);

    public long GetFameValue() => Balance(Conf.ItemType.Fame);

    public long GetHeartPoints() => Balance(Conf.ItemType.BusinessPoint);

    public long GetTrainPoints() => Balance(Conf.ItemType.TrainingPoint);

    public long GetBuildingPoint() => Balance(Conf.ItemType.BuildingPoint);

    public long GetActivityDrawPlayerTimes() => Balance(Conf.ItemType.ActivityBallScoutPoint);

    public long GetCreditPoint() => Balance(Conf.ItemType.CreditPoint);

    /// <summary>Applies one item and announces it. Call <see cref="handleRedDot"/> after the last.</summary>
    /// <param name="isChange">Whether an item that was not held counts as new to the player.</param>
    /// <param name="onlyAddCount">Adds the item's gain to what is held, in place of taking its total.</param>
    public void AddOrRemoveItem_set(Proto.Item? item, bool isChange, bool onlyAddCount = false)
    {
        if (item == null)
            return;
        // A count that changes in place keeps the groups by type as they are: only an item that comes or goes
        // regroups them.
        if (GetItem(item.ItemId) is { } held)
        {
            // With 10 held, a message with Count 15 and AddCount 5 gives 15 either way. The gain
            // is for a caller who must not take over the total.
            held.Count = onlyAddCount ? held.Count + item.AddCount : item.Count;
            // An entry whose count falls below 1 is removed, so a spent item reads as not held,
            // and its type's list is rebuilt without it.
            if (held.Count < 1 && items.Remove(item.ItemId))
                buildTypeDic();
        }
        else if (item.Count > 0)
        {
            // Stored as a clone, so that later changes in place do not reach into the caller's
            // message. An item not yet held takes its Count even when onlyAddCount is set.
            Add(item.Clone(), isChange);
            buildTypeDic();
        }
        // Comes after the store and the groups are updated, so listeners that call a getter read
        // the new count. It also runs for an item that was just removed.
        Announce(item);
    }

    /// <summary>Rebuilds the badges of the avatars held.</summary>
    public void handleRedDot()
    {
        if (!RedDotSystem.Exists)
            return;
        var dots = RedDotSystem.Instance;
        // Cleared before the loop, so that an avatar no longer held leaves no badge behind.
        dots.ClearFamily(dots.profilePicture_redDotNodes, AvatarDot);
        foreach (var avatar in GetItems_type(Conf.ItemType.Avatar) ?? [])
        {
            string key = dots.AddToFamily(
                dots.profilePicture_redDotNodes,
                dots.profilePicture_redDotNode_item,
                avatar.ItemId,
                AvatarDot
            );
            ObserverConfig.change_redDot.Broadcast(key, avatar.IsNew, null);
        }
    }

    static Conf.ItemDefine? Row(uint id) => ItemTable.Instance.GetItemData(id);

    /// <summary>
    /// Chooses the event that refreshes an item's counter, or null for an item without one. The
    /// three kinds of experience share the type SkillExp, so the id decides: id 7 gives
    /// change_exp_yellow, and a SkillExp id outside the three gives null.
    /// </summary>
    static EventName? CounterEvent(Conf.ItemType type, uint id) =>
        type switch
        {
            Conf.ItemType.Gold => ObserverConfig.change_coin,
            Conf.ItemType.Cash => ObserverConfig.change_money,
            Conf.ItemType.MoraleBag => ObserverConfig.change_moraleBox,
            Conf.ItemType.VitalityBag => ObserverConfig.change_strengthBox,
            Conf.ItemType.Treatment => ObserverConfig.change_injuryBox,
            Conf.ItemType.SkillExp when id == ExpRedItemId => ObserverConfig.change_exp_red,
            Conf.ItemType.SkillExp when id == ExpYellowItemId => ObserverConfig.change_exp_yellow,
            Conf.ItemType.SkillExp when id == ExpGreenItemId => ObserverConfig.change_exp_green,
            Conf.ItemType.Fans => ObserverConfig.change_fans,
            Conf.ItemType.LuckyShot => ObserverConfig.change_luckyShot,
            Conf.ItemType.BallScoutPoint => ObserverConfig.change_drawPlayer,
            Conf.ItemType.FriendshipPoint => ObserverConfig.change_friendCoin,
            Conf.ItemType.BusinessPoint => ObserverConfig.change_heartPoints,
            Conf.ItemType.TrainingPoint => ObserverConfig.change_trainPoints,
            Conf.ItemType.BuildingPoint => ObserverConfig.change_buildingPoints,
            Conf.ItemType.ActivityBallScoutPoint => ObserverConfig.change_ActivityDrawPlayer,
            _ => null,
        };

    /// <summary>
    /// Goes from the type to its id in the item table, then to the held count, so a currency that
    /// is not held reads as 0.
    /// </summary>
    long Balance(Conf.ItemType currency) => GetItemNum(ItemTable.Instance.GetItemID(currency));

    void Add(Proto.Item item, bool isChange)
    {
        // A flag that the message already carries is kept; a change can only add it. A full
        // listing passes false and so leaves each flag as it came.
        item.IsNew |= isChange;
        string? dot = GetItemType(item.ItemId) switch
        {
            Conf.ItemType.Jersey or Conf.ItemType.Emblem => "clubSetup.clothSetup",
            Conf.ItemType.Flags => "homeSetup.flag",
            _ => null,
        };
        if (isChange && dot != null)
            ObserverConfig.change_redDot.Broadcast(dot, true, null);
        // While either selection page is open, the item is stored as already seen. This must
        // follow the line that raises the flag, which would otherwise set it again.
        if (
            PageManager.Instance.GetPageIsActive(PageConfig.PageClothSelect)
            || PageManager.Instance.GetPageIsActive(PageConfig.PageFlagSelect)
        )
            item.IsNew = false;
        items[item.ItemId] = item;
    }

    void buildTypeDic()
    {
        Items_type.Clear();
        // Grouping keeps the order of items, so each list runs in the order in which its items
        // came.
        foreach (var group in items.Values.GroupBy(item => GetItemType(item.ItemId)))
            Items_type[group.Key] = [.. group];
        // Ids without a table row are grouped under None. They stay in items, but asking for that
        // type gives null.
        Items_type.Remove(Conf.ItemType.None);
    }

    void Announce(Proto.Item item)
    {
        var type = GetItemType(item.ItemId);
        // An item raises its counter's event or change_item, not both. Unknown items and
        // experience without a counter stay silent, and fame is passed on separately below.
        if (CounterEvent(type, item.ItemId) is { } counter)
            counter.Broadcast();
        else if (type is not (Conf.ItemType.None or Conf.ItemType.SkillExp or Conf.ItemType.Fame))
            ObserverConfig.change_item.Broadcast(item);

        if (type == Conf.ItemType.Fame)
            ChallengeStoryManager.Instance.AfterFameValueChange();

        // One popup at a time: it reads the band when it opens.
        if (type == Conf.ItemType.Fans && HasReachedNewFanBand() && !PageFansTips.IsQueued)
        {
            PageFansTips.IsQueued = true;
            PageManager.Instance.ShowPage_popup(PageConfig.PageFansTips);
        }
    }

    /// <summary>
    /// Without a band for the current fans the comparison is with null, which is false. Band 4
    /// against a FansTipedId of 3 is new; band 3 is not.
    /// </summary>
    bool HasReachedNewFanBand() => FansTipTable.Instance.GetFansTiDefine(GetFans())?.Id > GlobalData.FansTipedId;
}
