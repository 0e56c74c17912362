namespace Vantor.Client.GameData;

/// <summary>The fame levels and the events of the story that come with fame.</summary>
public class FameTable : Table<FameTable>
{
    IReadOnlyList<Conf.FameLevelDefine> _itemList = [];
    IReadOnlyList<Conf.FameEventDefine> _itemEventList = [];
    Dictionary<uint, Conf.FameLevelDefine> _levelToItemDir = [];
    Dictionary<uint, Conf.FameEventDefine> _idToFameDir = [];

    public override void Initialize(Conf.Config config)
    {
        (_itemList, _itemEventList) = (config.FameLevel, config.FameEvent);
        _levelToItemDir = _itemList.UniqueBy(row => row.FameLevel);
        _idToFameDir = _itemEventList.UniqueBy(row => row.FameEvent);
    }

    public Conf.FameLevelDefine? GetDefineByLevel(uint level) => _levelToItemDir.GetValueOrDefault(level);

    public Conf.FameLevelDefine? GetDefineByLevel(int level) => GetDefineByLevel((uint)level);

    /// <summary>The level that so much fame has reached, at least the first.</summary>
    public Conf.FameLevelDefine GetDefineByFameValue(long value) =>
        _itemList.TakeWhile(row => row.Fame <= value).LastOrDefault() ?? _itemList.FirstOrDefault() ?? new();

    /// <summary>The level to reach next; at the top, the top level itself.</summary>
    public Conf.FameLevelDefine GetNextDefineByFameValue(long value) =>
        _itemList.Skip(1).FirstOrDefault(row => row.Fame > value) ?? _itemList.LastOrDefault() ?? new();

    public List<Conf.FameLevelDefine> GetAllLevelDefine() => [.. _itemList.OrderBy(row => row.FameLevel)];

    public IReadOnlyList<Conf.FameEventDefine> GetFameAllEvent() => _itemEventList;

    public Conf.FameEventDefine? GetFameEventById(uint eventId) => _idToFameDir.GetValueOrDefault(eventId);

    public Conf.FameEventDefine? GetFameEventById(int eventId) => GetFameEventById((uint)eventId);
}
