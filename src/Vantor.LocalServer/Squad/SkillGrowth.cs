/*
 * Turns experience items into skill levels, and draws a footballer's first trait once his wait for
 * it is over. Both handlers change the footballer held in the Roster and answer with the new
 * state. A skill's levels are separate table rows linked by NextID, so growing means replacing the
 * slot's Id.
 */
namespace Vantor.LocalServer.Squad;

/// <summary>Levels skills with experience items, and reveals a trait that has been earned.</summary>
static class SkillGrowth
{
    [Handles(Proto.Types.UseSkillExpItemReq)]
    static Proto.UseSkillExpItemResponse AddExperience(Call call, Proto.UseSkillExpItemRequest request)
    {
        var player = call.State<Roster>().Find(request.Id);
        var reply = new Proto.UseSkillExpItemResponse { Id = player.Id };
        // Piles are handled in order, so a second pile for the same slot starts from the level the
        // first one reached.
        foreach (var pile in request.Items)
        {
            var slot = player.SkillSlots.Named(
                slot => slot.Idx == pile.SlotIdx && slot.Unlocked,
                SquadCodes.SkillCannotGrow
            );
            var skill = RowOf(slot.Id);
            call.Require(skill.NextID != 0, SquadCodes.SkillCannotGrow);
            call.Require(pile.Count > 0 && pile.ItemId == skill.ExpItem, Codes.BadRequest);
            Holdings.Charge(call, pile.ItemId, pile.Count);
            TaskProgress.Add(call, Conf.TaskType.UseItem, pile.Count, subject: pile.ItemId);
            // Widening to long keeps a large pile from overflowing uint.
            var exp = slot.Exp + (long)pile.Count * Tables.All.Item.First(row => row.Id == pile.ItemId).ItemEffect[0];
            // If two levels cost 100 and 200, 250 experience pays the first and leaves 150 towards
            // the second. At the last level, where NextID is 0, the remainder is dropped.
            for (; skill.NextID != 0 && exp >= skill.Exp; skill = RowOf(skill.NextID))
                exp -= skill.Exp;
            (slot.Id, slot.Exp) = (skill.Id, skill.NextID == 0 ? 0 : (uint)exp);
            reply.Slots.Add(slot);
        }
        return reply;
    }

    [Handles(Proto.Types.UnlockTalentReq)]
    static Proto.UnlockTalentResponse RevealTrait(Call call, Proto.UnlockTalentRequest request)
    {
        var player = call.State<Roster>().Find(request.Id);
        // Refuses while the wait is above 0 or once he has a trait, so one wait yields one trait.
        call.Require(player is { TalentProgress: 0, Talents.Count: 0 }, Codes.BadRequest);
        player.Talents.Add(
            Skills.Draw(player, Conf.SkillType.Personality, call.State<Profile>().User.Level, call.Random)
        );
        return new() { Id = player.Id, Talents = { player.Talents } };
    }

    /// <summary>
    /// First throws on an unknown id, so NextID is tested against 0 before it is passed here.
    /// </summary>
    static Conf.SkillDefine RowOf(uint skill) => Tables.All.Skill.First(row => row.Id == skill);
}
