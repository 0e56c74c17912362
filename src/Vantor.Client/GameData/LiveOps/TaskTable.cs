/*
 * Keeps four kinds of task apart, each with its own lookup by id that gives null when nothing
 * matches. Main tasks are a list sorted by id, since they are also handed out as a sequence; the
 * others are only looked up or counted, so they are dictionaries.
 */
namespace Vantor.Client.GameData;

/// <summary>The main, season and daily tasks and the achievements.</summary>
public class TaskTable : Table<TaskTable>
{
    List<Conf.MainTaskDefine> mainTaskList = [];
    Dictionary<uint, Conf.SeasonTaskDefine> seasonTaskDic = [];
    Dictionary<uint, Conf.DailyTaskDefine> dailyTaskDic = [];
    Dictionary<uint, Conf.AchievementDefine> achievementTaskDic = [];

    public override void Initialize(Conf.Config config)
    {
        // The sort does not check for repeated ids; GetMainTaskInfoByConfigId would find the
        // first. In the three indexes below, a repeated id throws.
        mainTaskList = [.. config.MainTask.OrderBy(row => row.Id)];
        seasonTaskDic = config.SeasonTask.UniqueBy(row => row.Id);
        dailyTaskDic = config.DailyTask.UniqueBy(row => row.Id);
        achievementTaskDic = config.Achievement.UniqueBy(row => row.Id);
    }

    public IReadOnlyList<Conf.MainTaskDefine> GetMainTaskList() => mainTaskList;

    public Conf.MainTaskDefine? GetMainTaskInfoByConfigId(uint id) => mainTaskList.Find(row => row.Id == id);

    public Conf.SeasonTaskDefine? GetSeasonTaskInfoByConfigId(uint id) => seasonTaskDic.GetValueOrDefault(id);

    public Conf.DailyTaskDefine? GetDailyTaskInfoByConfigId(uint id) => dailyTaskDic.GetValueOrDefault(id);

    public Conf.AchievementDefine? GetAchievementInfoByConfigId(uint id) => achievementTaskDic.GetValueOrDefault(id);

    /// <summary>
    /// Equals the number of configured rows, as repeated ids are rejected and none can be merged.
    /// </summary>
    public int GetAchievementTaskNum() => achievementTaskDic.Count;
}
