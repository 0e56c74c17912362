namespace Vantor.Client.GameData;

/// <summary>The settings of the month card.</summary>
public class VIPTable : Table<VIPTable>
{
    Dictionary<string, Conf.VIPMiscDefine> _vipConfigDic = [];

    public override void Initialize(Conf.Config config) => _vipConfigDic = config.VIPMisc.UniqueBy(row => row.Key);

    /// <summary>The coins that the month card gives each day.</summary>
    public long GetDailyRewardBonus() => _vipConfigDic.Values.Get<long>("dailyRewardBonus");
}
