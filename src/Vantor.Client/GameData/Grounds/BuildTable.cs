/*
 * Loads the building tables and indexes the level rows in three ways: by row id, by building, and
 * by the levels other buildings must have first. Initialize fills them all from the same list, and
 * the lookups then read only these. Malformed requirements stop the load with an exception instead
 * of being skipped.
 */
namespace Vantor.Client.GameData;

/// <summary>The buildings with their levels, conditions and training programmes.</summary>
public class BuildTable : Table<BuildTable>
{
    Dictionary<uint, Conf.BuildingDetailsDefine> byId = [];
    IReadOnlyList<Conf.BuildingMiscDefine> buildMiscList = [];
    /// <summary>
    /// Stands until Initialize reads the setting.
    /// </summary>
    uint trainingScoreMax = 500;

    public static uint TrainingScoreMax => Instance.trainingScoreMax;

    public IReadOnlyList<Conf.BuildingDetailsDefine> buildItemList { get; private set; } = [];
    public IReadOnlyList<Conf.BuildingBaseAttrDefine> buildBastList { get; private set; } = [];
    public IReadOnlyList<Conf.BuildingTrainProgramDefine> trainProgramList { get; private set; } = [];
    public Dictionary<Conf.BuildingBaseId, List<Conf.BuildingDetailsDefine>> BuildDic { get; private set; } = [];

    /// <summary>By level row: the levels that other buildings must have first. Only rows that ask for any.</summary>
    public Dictionary<uint, Dictionary<Conf.BuildingBaseId, int>> BuildUnlockParam2Dic { get; } = [];

    public override void Initialize(Conf.Config config)
    {
        (buildItemList, buildBastList) = (config.BuildingDetails, config.BuildingBaseAttr);
        (buildMiscList, trainProgramList) = (config.BuildingMisc, config.BuildingTrainProgram);
        byId = buildItemList.FirstBy(row => row.Id);
        BuildDic = buildItemList.GroupsBy(row => row.BaseId);
        // The dictionary has no setter, so it is emptied here; otherwise a second load would keep
        // old requirements, as the check below skips ids already present.
        BuildUnlockParam2Dic.Clear();
        foreach (var row in buildItemList)
        {
            if (row.UnLockParam2.Length > 0 && !BuildUnlockParam2Dic.ContainsKey(row.Id))
                BuildUnlockParam2Dic[row.Id] = RequiredLevels(row);
        }
        // Comes last, so a faulty requirement above throws before the maximum is read.
        buildMiscList.ReadStrictly("trainingScoreMax", ref trainingScoreMax);
    }

    /// <summary>
    /// Null for an unknown id, unlike getBaseBuildItem, which falls back to another row.
    /// </summary>
    public Conf.BuildingDetailsDefine? getBuildItem(uint id) => byId.GetValueOrDefault(id);

    /// <summary>The building's row; the last row stands in for a building that has none.</summary>
    public Conf.BuildingBaseAttrDefine getBaseBuildItem(Conf.BuildingBaseId id) =>
        buildBastList.FirstOrDefault(row => row.BaseId == id) ?? buildBastList.LastOrDefault() ?? new();

    /// <summary>
    /// Takes the level of the building's last row, so its rows must be listed in rising level
    /// order. A building without rows gives 0.
    /// </summary>
    public int GetBuildMaxLevel(Conf.BuildingBaseId id) => (int)(BuildDic.GetValueOrDefault(id)?[^1].Lv ?? 0);

    public string getTrainName(int id) =>
        LanguageManager.GetLanguageString(trainProgramList.FirstOrDefault(row => row.Id == id)?.Desc);

    /// <summary>The strength above which a footballer may still train.</summary>
    public uint GetRestThreshold() => buildMiscList.Get<uint>("onlineRestThreshold");

    Dictionary<Conf.BuildingBaseId, int> RequiredLevels(Conf.BuildingDetailsDefine row)
    {
        // Each pair is building=level: "2=3" asks for building 2 at level 3. A null result means
        // unreadable text and throws, naming the row and the text.
        var pairs =
            Settings.ParsePairs<int, int>(row.UnLockParam2, '=')
            ?? throw buildItemList.Fault(row, $"unLockParam2 needs building=level pairs, not \"{row.UnLockParam2}\"");
        var levels = new Dictionary<Conf.BuildingBaseId, int>();
        // TryAdd keeps the first level when a building is named twice: 2=3 followed by 2=5 leaves
        // 3.
        foreach (var (building, level) in pairs)
            levels.TryAdd((Conf.BuildingBaseId)building, level);
        return levels;
    }
}
