/*
 * Turns a main task's table row into the text shown to the player, with the row's type deciding
 * whether the translated template is filled with a chapter and stage, a count, or nothing.
 */
namespace Vantor.Client.LiveOps;

partial class TaskManager
{
    public static string GetMainTaskName(Conf.MainTaskDefine row) =>
        row.Type == Conf.TaskType.MainInstance ? WithStage(row.Name, row) : LanguageManager.GetLanguageString(row.Name);

    public static string GetMainTaskInfo(Conf.MainTaskDefine row) =>
        row.Type == Conf.TaskType.MainInstance ? WithStage(row.Info, row) : WithCount(row.Info, row);

    public static string GetSubTaskInfo(Conf.MainTaskDefine row) => WithCount(row.Info2, row);

    /// <summary>1 for the two tasks that are described with a count one lower than they have, else 0.</summary>
    // Untranslated: these are compared with the table's source texts, not shown.
    public static int IsSpTask(Conf.MainTaskDefine row) => row.Name is "举办赞助招募会" or "举办教练培训课程" ? 1 : 0;

    static string WithStage(string text, Conf.MainTaskDefine row)
    {
        // A row without a condition gives instance 0, and an unknown instance gives chapter 0. The
        // stage is the id's last digit, so 1203 shows as stage 3.
        int instanceId = (int)(row.Cond?.Value ?? 0);
        uint chapter = PVETable.Instance.GetInstanceById(instanceId)?.Chapter ?? 0;
        return LanguageManager.Format(text, ChallengeStoryManager.Instance.GetChapterName(chapter), instanceId % 10);
    }

    /// <summary>
    /// A business task whose `Count` is 5 shows 5, or 4 if `IsSpTask` gives 1. Its name comes back
    /// untemplated, as only `MainInstance` names take a stage.
    /// </summary>
    static string WithCount(string text, Conf.MainTaskDefine row) =>
        row.Type switch
        {
            Conf.TaskType.BusinessActivity or Conf.TaskType.BusinessActivity1 => LanguageManager.Format(
                text,
                GetMainTaskName(row),
                row.Cond?.Count - IsSpTask(row)
            ),
            Conf.TaskType.GameDrills => LanguageManager.Format(text, row.Cond?.Count),
            _ => LanguageManager.GetLanguageString(text),
        };
}
