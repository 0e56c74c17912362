/*
 * Serves the skill rows, their effects, the slot-unlocking tasks and the refresh prices. Skills
 * are looked up through a dictionary, effects and tasks by scanning their lists; each lookup gives
 * null for an unknown id. Prices are read from the settings rows at every call, with a built-in
 * fallback.
 */
namespace Vantor.Client.GameData;

/// <summary>Skills and specialties, the tasks that open a slot, and the prices of drawing again.</summary>
public class SkillTable : Table<SkillTable>
{
    Dictionary<uint, Conf.SkillDefine> byId = [];
    IReadOnlyList<Conf.SkillEffectDefine> effects = [];
    IReadOnlyList<Conf.SkillUnlockTasksDefine> unlockTasks = [];
    IReadOnlyList<Conf.SkillMiscDefine> settings = [];

    public IReadOnlyList<Conf.SkillDefine> Skills { get; private set; } = [];

    public override void Initialize(Conf.Config config)
    {
        (Skills, effects) = (config.Skill, config.SkillEffect);
        (unlockTasks, settings) = (config.SkillUnlockTasks, config.SkillMisc);
        // Must follow the assignment of Skills, or it would index the rows of the previous
        // filling.
        byId = Skills.FirstBy(row => row.Id);
    }

    public Conf.SkillDefine? GetSkillDefine(uint kid) => byId.GetValueOrDefault(kid);

    /// <summary>
    /// The id is compared with the effect row's own id, not looked up through the skill.
    /// </summary>
    public Conf.SkillEffectDefine? GetSkillEffectDefine(uint kid) => effects.FirstOrDefault(row => row.Id == kid);

    public Conf.SkillUnlockTasksDefine? GetSkillUnlockTasksDefine(uint tid) =>
        unlockTasks.FirstOrDefault(row => row.Id == tid);

    public int GetNormalRefreshCost() => settings.Get("normalRefreshCost", fallback: 50);

    public int GetSuperRefreshCost() => settings.Get("superRefreshCost", fallback: 200);

    public int GetTalentRefreshCost() => settings.Get("talentRefreshCost", fallback: 50);
}
