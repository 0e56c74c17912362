namespace Vantor.Client.GameData;

/// <summary>The fan-count milestones.</summary>
public class FansTipTable : Table<FansTipTable>
{
    IReadOnlyList<Conf.FansTipDefine> _itemList = [];

    public override void Initialize(Conf.Config config) => _itemList = config.FansTip;

    public Conf.FansTipDefine? GetFansTiDefine_id(uint id) => _itemList.FirstOrDefault(row => row.Id == id);

    /// <summary>The last milestone that so many fans have reached; null before the first.</summary>
    public Conf.FansTipDefine? GetFansTiDefine(long fansCount) =>
        _itemList.TakeWhile(row => row.FansNumber <= fansCount).LastOrDefault();
}
