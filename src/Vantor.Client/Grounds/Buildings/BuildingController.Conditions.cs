using static Conf.BuildingBaseId;

namespace Vantor.Client.Grounds;

// What may be built or upgraded now.
partial class BuildingController
{
    static readonly BuildingKind[] Recommended = [Train, Store, Restaurant, Gym, Tactical, Infirmary, HotSprings];

    static BuildTable Rows => BuildTable.Instance;

    IEnumerable<GBuildingItem> Houses => buildingItems.Where(item => item.BuildingBase != Stadium);

    public bool CheckStadiumIsOK() =>
        Rows.getBuildItem(items[(int)Stadium].building.ConfId + 1) is { } next
        && getBuildIsFansUnclock(next.Id)
        && getBuildIsMoneyUnclock(next.Cost.FirstOrDefault()?.Count ?? 0);

    /// <summary>The builders take one job at a time; the stadium has its own.</summary>
    public bool isHavenBuildOrUpgrade() => Houses.Any(item => item.building.EndTime >= 1);

    public bool getBuildIsMoneyUnclock(long need) =>
        GameItemManager.Instance.GetItemNum(GameItemManager.MoneyItemId) >= need;

    public bool getBuildIsFansUnclock(uint confId) =>
        GameItemManager.Instance.GetFans() >= Rows.getBuildItem(confId)?.UnLockParam3;

    public bool getBuildIsBuildUnclock(uint confId) =>
        Rows.getBuildItem(confId) is not null
        && LevelsNeededFor(confId).All(need => !(getBuildItemById(need.Key)?.level < need.Value));

    public bool getBuildIsUnclock(uint confId, bool isTop, long need) =>
        !isTop
        && getBuildIsBuildUnclock(confId)
        && getBuildIsFansUnclock(confId)
        && getBuildIsMoneyUnclock(need)
        && !isHavenBuildOrUpgrade();

    /// <summary>The levels that other buildings must have first. A row that names the office's asks for nothing else.</summary>
    public static Dictionary<BuildingKind, int> LevelsNeededFor(uint confId) =>
        Rows.getBuildItem(confId) is { UnLockParam1: not 0 } row
            ? new() { [Office] = (int)row.UnLockParam1 }
            : Rows.BuildUnlockParam2Dic.GetValueOrDefault(confId) ?? [];

    public List<BuildingKind> GetCanUnlockBuild() => ReadyAmong(Recommended, BuildingState.Unlocked);

    public List<BuildingKind> GetCanUpBuild() => ReadyAmong([.. Recommended, Gate], BuildingState.NormalUse);

    public GBuildingItem? GetCurConstructionOrUpgradingBuild() => Houses.FirstOrDefault(item => item.IsUnderWorks);

    List<BuildingKind> ReadyAmong(BuildingKind[] kinds, BuildingState state) =>
        [.. kinds.Where(kind => items[(int)kind] is { CanStartWorks: true } item && item.building.State == state)];
}
