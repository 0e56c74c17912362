/*
 * Handles three requests that end in Skills.Draw: opening a locked slot, redrawing the skill of an
 * open one, and redrawing a footballer's traits. Each finds the footballer, checks that he
 * qualifies, takes coins where they are due and then overwrites the slot or the traits. Draw
 * leaves out the skill families he already holds, so the order of clearing and drawing decides
 * what can come up.
 */
namespace Vantor.LocalServer.Squad;

/// <summary>Opens skill slots, and draws skills and traits again for coins.</summary>
static class SkillDraws
{
    const uint Super = 1;
    const int DrawsBeforeSuper = 5;
    const int ChancesOfSuper = 8;
    const double SecondTraitShare = 0.35;

    [Handles(Proto.Types.UnlockSkillReq)]
    static Proto.UnlockSkillResponse Unlock(Call call, Proto.UnlockSkillRequest request)
    {
        var player = call.State<Roster>().Find(request.Id);
        var slot = player.SkillSlots.Named(slot => slot.Idx == request.SlotIdx && !slot.Unlocked);
        // While a slot is locked its Id names a task and its Exp counts progress. The task must be
        // read before Skills.Unlock puts a skill's id there.
        var task = Skills.TaskOf(slot);
        if (request.IsTask)
            call.Require(slot.Exp >= task.Value, TrainingCodes.NotEarned);
        else
            Holdings.Charge(call, ItemIds.Coins, task.UnlockCost);
        Skills.Unlock(player, slot, call.State<Profile>().User.Level, call.Random);
        TaskProgress.Add(call, Conf.TaskType.NewSkill);
        return new() { Slot = slot, SlotIdx = slot.Idx };
    }

    [Handles(Proto.Types.RefreshSkillReq)]
    static Proto.RefreshSkillResponse DrawSkill(Call call, Proto.RefreshSkillRequest request)
    {
        var (player, user) = (call.State<Roster>().Find(request.Id), call.State<Profile>().User);
        var slot = player.SkillSlots.Named(slot => slot.Idx == request.SlotIdx && slot.Unlocked);
        var isSuper = request.Type == Super;
        call.Require(request.Type <= Super, Codes.BadRequest);
        call.Require(!isSuper || user.SkillRefreshCount >= DrawsBeforeSuper, TrainingCodes.NotEarned);
        Holdings.Charge(call, ItemIds.Coins, isSuper ? Price("superRefreshCost", 200) : Price("normalRefreshCost", 50));
        // Only ordinary draws raise the count that the check above compares with 5; a super draw
        // leaves it unchanged.
        user.SkillRefreshCount += isSuper ? 0u : 1;
        // A super draw makes 8 draws and keeps the one of highest quality, the earliest on a tie.
        // Nothing is stored between them, so the same skill can come up twice, but the slot's
        // present skill cannot.
        var rarest = Enumerable
            .Range(0, isSuper ? ChancesOfSuper : 1)
            .Select(_ => Skills.Draw(player, Conf.SkillType.Skill, user.Level, call.Random))
            .MaxBy(skill => Tables.All.Skill.First(row => row.Id == skill).Quality);
        (slot.Id, slot.Exp) = (rarest, 0);
        return new()
        {
            Slot = slot,
            SlotIdx = slot.Idx,
            Type = request.Type,
            RefreshCount = user.SkillRefreshCount,
        };
    }

    [Handles(Proto.Types.RefreshTalentReq)]
    static Proto.RefreshTalentResponse DrawTraits(Call call, Proto.RefreshTalentRequest request)
    {
        var player = call.State<Roster>().Find(request.Id);
        call.Require(player.Talents.Count > 0, TrainingCodes.NotEarned);
        Holdings.Charge(call, ItemIds.Coins, Price("talentRefreshCost", 50));
        // The first is drawn while he still holds the old ones, so the coins always buy a change.
        var first = Trait();
        player.Talents.Clear();
        player.Talents.Add(first);
        // The second trait is drawn after the old ones are cleared and the first is added, so it
        // differs from the first but may be one he held before.
        if (call.Random.NextDouble() < SecondTraitShare)
            player.Talents.Add(Trait());
        return new() { Id = player.Id, Talents = { player.Talents } };

        uint Trait() => Skills.Draw(player, Conf.SkillType.Personality, call.State<Profile>().User.Level, call.Random);
    }

    static int Price(string key, int fallback) => Tables.Setting(Tables.All.SkillMisc, key, fallback);
}
