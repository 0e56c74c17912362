/*
 * Loads the single-player tables once through Initialize and answers lookups from them. Rows asked
 * for by id go into dictionaries, settings stay a list searched by key, and winner-cup rewards
 * become a sorted list read by position. Until Initialize has run, the collections are empty and
 * id lookups give null.
 */
namespace Vantor.Client.GameData;

/// <summary>The single-player challenges: story, grand prix, their opponents, winner-cup rewards and settings.</summary>
public class PVETable : Table<PVETable>
{
    IReadOnlyList<Conf.ChallengeMiscDefine> itemList = [];
    string[] WarmUpRewardDesc = [];
    Dictionary<uint, Conf.GrandPrixDefine> grandPrixDic = [];
    IReadOnlyList<Conf.InstanceDefine> InstanceList = [];
    Dictionary<uint, Conf.InstanceDefine> InstanceDic = [];
    Dictionary<uint, Conf.NpcDefine> NpcDic = [];
    int winnerCupChallenges;

    public static int WinnerCupChallengesDailyNum => Instance.winnerCupChallenges;

    public IReadOnlyList<Conf.WinnerCupRewardDefine> WinnerCupRewardList { get; private set; } = [];

    public override void Initialize(Conf.Config config)
    {
        (itemList, InstanceList) = (config.ChallengeMisc, config.Instance);
        // The setting is one comma-separated string, cut here so that GetWarmUpRewardDesc can pick
        // a piece by index. Without such a row the array keeps what it held.
        foreach (var row in itemList.WithKey("warmUpRewardViewDesc"))
            WarmUpRewardDesc = row.Value.Split(',');
        itemList.Read("winnerCupChallenges", ref winnerCupChallenges, fallback: 3);
        grandPrixDic = config.GrandPrix.UniqueBy(row => row.Id);
        InstanceDic = InstanceList.UniqueBy(row => row.Id);
        NpcDic = config.Npc.UniqueBy(row => row.Id);
        // The order matters: GetWinnerCupRewardConfigByLevel reads by position, so level 1 takes
        // the row with the lowest id, and level 0 or one past the end gives null.
        WinnerCupRewardList = [.. config.WinnerCupReward.OrderBy(row => row.Id)];
    }

    public string? GetValueByKey(string keyStr) => itemList.WithKey(keyStr).FirstOrDefault()?.Value;

    public int GetIntValueByKey(string keyStr) => itemList.Get<int>(keyStr);

    public uint GetUIntValueByKey(string keyStr) => itemList.Get<uint>(keyStr);

    /// <summary>
    /// The index counts from 0; one outside the array passes null on to the translation instead of
    /// throwing.
    /// </summary>
    public string GetWarmUpRewardDesc(int index) =>
        LanguageManager.GetLanguageString(WarmUpRewardDesc.ElementAtOrDefault(index));

    public Conf.GrandPrixDefine? GetGrandPrixConfigById(uint id) => grandPrixDic.GetValueOrDefault(id);

    public Conf.GrandPrixDefine? GetGrandPrixConfigById(int id) => GetGrandPrixConfigById((uint)id);

    public Conf.InstanceDefine? GetInstanceById(uint id) => InstanceDic.GetValueOrDefault(id);

    public Conf.InstanceDefine? GetInstanceById(int id) => GetInstanceById((uint)id);

    public Conf.NpcDefine? GetNPCConfigById(uint id) => NpcDic.GetValueOrDefault(id);

    public Conf.NpcDefine? GetNPCConfigById(int id) => GetNPCConfigById((uint)id);

    public IReadOnlyList<Conf.InstanceDefine> GetInstanceList() => InstanceList;

    /// <summary>The reward for so many victories, counted from 1.</summary>
    public Conf.WinnerCupRewardDefine? GetWinnerCupRewardConfigByLevel(int level) =>
        WinnerCupRewardList.ElementAtOrDefault(level - 1);
}
