/*
 * Keeps the configured rows in one flat list and groups the same rows by type. A lookup by id
 * scans the list; a lookup by type takes the group. Walking from one level to the next starts at
 * an id, finds its type, then steps through that group in configuration order.
 */
namespace Vantor.Client.GameData;

/// <summary>The business activities, a row for each level of each type.</summary>
public class BusinessActivityTable : Table<BusinessActivityTable>
{
    public const uint UnlockSponsorActivityTyp = 6;
    public const uint UnlockDrillSctivityTyp = 7;

    Dictionary<uint, List<Conf.BusinessActivityDefine>> activityDic = [];

    public IReadOnlyList<Conf.BusinessActivityDefine> defineList { get; private set; } = [];

    public override void Initialize(Conf.Config config)
    {
        defineList = config.BusinessActivity;
        activityDic = defineList.GroupsBy(row => row.Type);
    }

    public Conf.BusinessActivityDefine? GetBusinessActivity(uint id) => defineList.FirstOrDefault(row => row.Id == id);

    /// <summary>
    /// Hands out the stored group itself, so reordering it would change which row GetUpActivity
    /// finds next.
    /// </summary>
    public List<Conf.BusinessActivityDefine>? GetActivitysWithTyp(uint typ) => activityDic.GetValueOrDefault(typ);

    public List<Conf.BusinessActivityDefine>? GetActivitysWithId(uint configId) =>
        GetBusinessActivity(configId) is { } row ? GetActivitysWithTyp(row.Type) : null;

    /// <summary>
    /// A group exists only once it has a row, so Max has something to compare; an unknown type
    /// gives 0.
    /// </summary>
    public uint GetActivityMaxLevel(uint typ) => GetActivitysWithTyp(typ)?.Max(row => row.Level) ?? 0;

    /// <summary>The next level of an activity; null at its last.</summary>
    public Conf.BusinessActivityDefine? GetUpActivity(uint configId) =>
        GetActivitysWithId(configId)?.SkipWhile(row => row.Id != configId).ElementAtOrDefault(1);

    public string GetUnlockSponsorActivityName() => NameOf(UnlockSponsorActivityTyp, "赞助招募会");

    public string GetUnlockSmallGameName() => NameOf(UnlockDrillSctivityTyp, "教练培训课程");

    string NameOf(uint typ, string fallback) =>
        LanguageManager.GetLanguageString(GetActivitysWithTyp(typ)?[0].Name ?? fallback);
}
