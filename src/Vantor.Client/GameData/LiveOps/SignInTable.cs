/*
 * Sorts the rewards by day once, while the table is filled, so that readers get them in calendar
 * order.
 */
namespace Vantor.Client.GameData;

/// <summary>The rewards of the daily sign-in, by day.</summary>
public class SignInTable : Table<SignInTable>
{
    List<Conf.DailyRewardDefine> dailyList = [];

    public override void Initialize(Conf.Config config) => dailyList = [.. config.DailyReward.OrderBy(row => row.Day)];

    public IReadOnlyList<Conf.DailyRewardDefine> GetDailyList() => dailyList;

    /// <summary>
    /// The id is compared with Day, so callers pass a day number.
    /// </summary>
    public Conf.DailyRewardDefine? GetDailyInfoByConfigId(uint id) => dailyList.Find(row => row.Day == id);
}
