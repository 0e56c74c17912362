using static Conf.BuildingBaseId;

namespace Vantor.Client.Grounds;

// What may be built or upgraded now.
partial class BuildingController
{
    static readonly BuildingKind[] Recommended = [Train, Store, Restaurant, Gym, Tactical, Infirmary, HotSprings];

    static BuildTable Rows => BuildTable.Instance;

    // Each is read without a closure or a list: every change of the money, as a fan pays at a shop, asks every
    // building whether its works may start now.
    IEnumerable<GBuildingItem> Houses => buildingItems.Where(item => item.BuildingBase != Stadium);

    public bool CheckStadiumIsOK() =>
        Rows.getBuildItem(items[(int)Stadium].building.ConfId + 1) is { } next
        && getBuildIsFansUnclock(next.Id)
        && getBuildIsMoneyUnclock(next.Cost.Count > 0 ? next.Cost[0].Count : 0);

    /// <summary>The builders take one job at a time; the stadium has its own.</summary>
    public bool isHavenBuildOrUpgrade()
    {
        foreach (var item in items)
        {
            if (item.IsKnown && item.BuildingBase != Stadium && item.building.EndTime >= 1)
                return true;
        }
        return false;
    }

    public bool getBuildIsMoneyUnclock(long need) =>
        GameItemManager.Instance.GetItemNum(GameItemManager.MoneyItemId) >= need;

    public bool getBuildIsFansUnclock(uint confId) =>
        GameItemManager.Instance.GetFans() >= Rows.getBuildItem(confId)?.UnLockParam3;

    public bool getBuildIsBuildUnclock(uint confId)
    {
        if (Rows.getBuildItem(confId) is not { } row)
            return false;
        if (row.UnLockParam1 != 0)
            return HasLevel(Office, (int)row.UnLockParam1);
        if (Rows.BuildUnlockParam2Dic.GetValueOrDefault(confId) is { } needs)
        {
            foreach (var (kind, level) in needs)
            {
                if (!HasLevel(kind, level))
                    return false;
            }
        }
        return true;

        // A building that the grounds lack holds nobody back.
        bool HasLevel(BuildingKind kind, int level) => !(getBuildItemById(kind)?.level < level);
    }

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

    /// <summary>The recommended buildings whose unlocking may start now, in a list that is kept and written over.</summary>
    public List<BuildingKind> GetCanUnlockBuild() => ReadyAmong(Recommended, BuildingState.Unlocked, canUnlock);

    /// <summary>The recommended buildings and the gate whose upgrade may start now, in a list that is kept.</summary>
    public List<BuildingKind> GetCanUpBuild() => ReadyAmong(Upgradable, BuildingState.NormalUse, canUpgrade);

    public GBuildingItem? GetCurConstructionOrUpgradingBuild() => Houses.FirstOrDefault(item => item.IsUnderWorks);

    static readonly BuildingKind[] Upgradable = [.. Recommended, Gate];
    readonly List<BuildingKind> canUnlock = new(Recommended.Length);
    readonly List<BuildingKind> canUpgrade = new(Upgradable.Length);

    List<BuildingKind> ReadyAmong(BuildingKind[] kinds, BuildingState state, List<BuildingKind> ready)
    {
        ready.Clear();
        foreach (var kind in kinds)
        {
            if (items[(int)kind] is { CanStartWorks: true } item && item.building.State == state)
                ready.Add(kind);
        }
        return ready;
    }
}
