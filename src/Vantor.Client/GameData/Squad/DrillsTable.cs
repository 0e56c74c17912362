/*
 * Holds the drill rows, their grouping by type, and the cost, limits and difficulty factors that
 * go with them. Initialize takes the rows, groups them, then reads the settings from the misc
 * rows. The static properties read the fields of Instance, so they show zeros until that instance
 * has been filled.
 */
namespace Vantor.Client.GameData;

/// <summary>The factors that make a drill's mini-game easy or hard.</summary>
public readonly record struct DrillDifficulty(float Speed, float TargetZone, float Charge);

/// <summary>The drills and their settings.</summary>
public class DrillsTable : Table<DrillsTable>
{
    IReadOnlyList<Conf.DrillsDefine> rows = [];
    int cost;
    int maxCount;
    int maxRecoveryCount;
    long recoveryInterval;
    DrillDifficulty easy;
    DrillDifficulty normal;
    DrillDifficulty hard;

    public static int NeedTrainPoints => Instance.cost;
    public static int DayMaxTrainMaxCount => Instance.maxCount;
    public static int MaxRecoveryCount => Instance.maxRecoveryCount;
    public static long RecoveryInterval => Instance.recoveryInterval;
    public static DrillDifficulty DrillsEasy => Instance.easy;
    public static DrillDifficulty DrillsNormal => Instance.normal;
    public static DrillDifficulty DrillsHard => Instance.hard;

    /// <summary>The drills of each project, in the order in which the projects first appear.</summary>
    public Dictionary<uint, List<Conf.DrillsDefine>> drillDic { get; private set; } = [];

    public override void Initialize(Conf.Config config)
    {
        rows = config.Drills;
        drillDic = rows.GroupsBy(row => row.Type);
        var settings = config.DrillsMisc;
        settings.Read("cost", ref cost, fallback: 0);
        settings.Read("maxCount", ref maxCount, fallback: 0);
        settings.Read("maxRecoveryCount", ref maxRecoveryCount, fallback: 0);
        settings.Read("recoveryInterval", ref recoveryInterval, fallback: 0);
        ReadDifficulty("drillsEasy", ref easy, new(1.5f, 0.2f, 0.18f));
        ReadDifficulty("drillsNormal", ref normal, new(2.8f, 0.19f, 0.18f));
        ReadDifficulty("drillsHard", ref hard, new(3.5f, 0.18f, 0.18f));

        // Writes the member once per row under the key, so the last such row decides. Without a
        // row the member keeps the value it had; the fallback stands in only for a row whose text
        // cannot be used.
        void ReadDifficulty(string key, ref DrillDifficulty member, DrillDifficulty fallback)
        {
            foreach (var row in settings.WithKey(key))
            {
                float?[] factors = [.. row.Value.Split(',').Select(Settings.Parse<float>)];
                // Takes the first three factors and ignores further ones. "1.5,0.2,0.18" gives
                // speed 1.5, zone 0.2 and charge 0.18, while "1.5,0.2" is too short and takes the
                // whole fallback, never a mix of both.
                member = factors is [{ } speed, { } zone, { } charge, ..] ? new(speed, zone, charge) : fallback;
            }
        }
    }

    public Conf.DrillsDefine? GetDrillsDefine(uint id) => rows.FirstOrDefault(row => row.Id == id);

    /// <summary>
    /// Matches the exact level only; a level at which no drill unlocks gives null.
    /// </summary>
    public Conf.DrillsDefine? GetDrillsForActivityUnlock(uint level) =>
        rows.FirstOrDefault(row => row.UnlockedLevel == level);

    /// <summary>
    /// Index 0 relies on a group having at least one row, which holds as groups are made from rows;
    /// an unknown type gives null before the index is reached.
    /// </summary>
    public Conf.DrillsDefine? GetGetDrillsDefine_typ(uint typ) => drillDic.GetValueOrDefault(typ)?[0];

    /// <summary>Not translated.</summary>
    public string GetDrillDesc(uint typ) =>
        drillDic.GetValueOrDefault(typ)?.Find(row => row.Descriptions.Length > 0)?.Descriptions ?? "";
}
