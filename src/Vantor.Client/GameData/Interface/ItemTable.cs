namespace Vantor.Client.GameData;

/// <summary>The item catalogue and the emblems with their kits.</summary>
public class ItemTable : Table<ItemTable>
{
    const int SuitsOffered = 3;

    Dictionary<uint, Conf.ItemDefine> byId = [];
    Dictionary<Conf.ItemType, List<Conf.ItemDefine>> itemDic = [];

    public IReadOnlyList<Conf.ItemDefine> itemList { get; private set; } = [];
    public IReadOnlyList<Conf.EmblemSuitDefine> emblemSuitList { get; private set; } = [];

    public override void Initialize(Conf.Config config)
    {
        (itemList, emblemSuitList) = (config.Item, config.EmblemSuit);
        byId = itemList.FirstBy(row => row.Id);
        itemDic = itemList.GroupsBy(row => row.Type);
    }

    public Conf.ItemDefine? GetItemData(uint id) => byId.GetValueOrDefault(id);

    /// <summary>The first item of a kind, which for a currency is the currency itself.</summary>
    public Conf.ItemDefine? GetItemData(Conf.ItemType type) => GetItemDatas(type).FirstOrDefault();

    /// <summary>The table's own list of a kind: sorting it changes the order for everybody.</summary>
    public List<Conf.ItemDefine> GetItemDatas(Conf.ItemType type) => itemDic.GetValueOrDefault(type) ?? [];

    public uint GetItemID(Conf.ItemType type) => GetItemData(type)?.Id ?? 0;

    public Conf.EmblemSuitDefine? GetEmblemSuitDefine(uint itemId) =>
        emblemSuitList.FirstOrDefault(row => row.ItemId == itemId);

    /// <summary>Three different suits to found a club with; null if there are not that many.</summary>
    public List<Conf.EmblemSuitDefine>? GetRandomEmblem_3()
    {
        var suits = GeneralUtils.RandomListSort(emblemSuitList.Where(row => row.Selectable == 1));
        return suits.Count < SuitsOffered ? null : suits[..SuitsOffered];
    }
}
