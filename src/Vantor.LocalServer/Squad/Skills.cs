namespace Vantor.LocalServer.Squad;

/// <summary>Footballers' skill slots and traits.</summary>
public static class Skills
{
    const uint OutfieldOnly = 1;
    const uint KeepersOnly = 2;
    const int MostMatchesToTrait = 10;

    static readonly Conf.SkillDefine[] FirstLevels =
    [
        .. Tables.All.Skill.ExceptBy(Tables.All.Skill.Select(row => row.NextID), row => row.Id),
    ];

    /// <summary>Gives a new footballer his slots, the first of them often open, and a trait or the wait for one.</summary>
    public static void Endow(Proto.Player player, uint level, Random random)
    {
        foreach (var slot in Tables.All.SkillSlot.Select(row => row.Slot))
        {
            var task = random.Pick(Tables.All.SkillUnlockTasks.Where(row => row.Level == slot + 1));
            player.SkillSlots.Add(new Proto.Player.Types.SkillSlot { Id = task.Id, Idx = slot });
        }
        if (random.Next(2) == 0)
            Unlock(player, player.SkillSlots[0], level, random);
        if (random.Next(2) == 0)
            player.Talents.Add(Draw(player, Conf.SkillType.Personality, level, random));
        else
            player.TalentProgress = (uint)random.Next(1, MostMatchesToTrait + 1);
    }

    /// <summary>Puts a newly drawn skill into a slot.</summary>
    public static void Unlock(Proto.Player player, Proto.Player.Types.SkillSlot slot, uint level, Random random) =>
        (slot.Id, slot.Exp, slot.Unlocked) = (Draw(player, Conf.SkillType.Skill, level, random), 0, true);

    /// <summary>A skill or trait at its first level that suits the footballer and that he lacks; rare ones come less often.</summary>
    public static uint Draw(Proto.Player player, Conf.SkillType type, uint level, Random random)
    {
        var held = player.SkillSlots.Where(slot => slot.Unlocked).Select(slot => slot.Id).Concat(player.Talents);
        var families = held.Select(Family).ToHashSet();
        var unsuited = Footballers.IsKeeper(player) ? OutfieldOnly : KeepersOnly;
        var lacking = FirstLevels
            .Where(row => row.Type == type && row.PlayerType != unsuited && !families.Contains(Family(row.Id)))
            .ToList();
        // A keeper can hold all that his league offers; he then draws from the next league that has more.
        var reach = Math.Max(level, lacking.Min(row => row.LeagueLvLimit));
        return random
            .Pick(lacking.Where(row => row.LeagueLvLimit <= reach), row => 1 << (Conf.Quality.Red - row.Quality))
            .Id;
    }

    /// <summary>Counts towards the tasks of his locked slots; returns the slots that moved.</summary>
    public static List<Proto.Player.Types.SkillSlot> Advance(
        Proto.Player player,
        Conf.SkillUnlockType deed,
        uint times = 1
    )
    {
        var moved = new List<Proto.Player.Types.SkillSlot>();
        foreach (var slot in player.SkillSlots.Where(slot => !slot.Unlocked))
        {
            var task = TaskOf(slot);
            if (task.Type != deed || slot.Exp >= task.Value)
                continue;
            slot.Exp = Math.Min(task.Value, slot.Exp + times);
            moved.Add(slot);
        }
        return moved;
    }

    public static Conf.SkillUnlockTasksDefine TaskOf(Proto.Player.Types.SkillSlot locked) =>
        Tables.All.SkillUnlockTasks.First(row => row.Id == locked.Id);

    // The last digit of a skill's id is its level.
    static uint Family(uint skill) => skill / 10;
}
