/*
 * Keeps the activity rows and two numeric settings, which static properties read through the
 * table's shared Instance.
 */
namespace Vantor.Client.GameData;

/// <summary>The fans' activities and their settings.</summary>
public class ClubFansTable : Table<ClubFansTable>
{
    IReadOnlyList<Conf.FansActivityDefine> activityList = [];
    uint countMax;
    long recoveryTime;

    public static uint activityCountMax => Instance.countMax;
    public static long ActivityCountRecoveryTime => Instance.recoveryTime;

    public override void Initialize(Conf.Config config)
    {
        activityList = config.FansActivity;
        // A malformed count throws and so rejects the configuration, while a malformed recovery
        // time becomes 3600. If a key is absent, its field stays as it was.
        config.ClubFansMisc.ReadStrictly("activityCountMax", ref countMax);
        config.ClubFansMisc.Read("activityCountRecoveryT", ref recoveryTime, fallback: 3600);
    }

    public Conf.FansActivityDefine? GetFansActivity(uint id) => activityList.FirstOrDefault(row => row.Id == id);
}
