/*
 * Applies packs to footballers first and charges for them afterwards, because only Apply can tell
 * how many had an effect. UsePacks sends each requested use through Apply, which picks Rest, Cheer
 * or Heal by item and changes the footballer at once. The counts they return then drive the
 * charge, the task progress and the push to the client.
 */
namespace Vantor.LocalServer.Squad;

/// <summary>Energy, morale and medical packs. Only the packs that have an effect are taken.</summary>
static class Recovery
{
    const uint EnergyPerPack = 15;
    const uint PacksPerInjuryDay = 5;

    [Handles(Proto.Types.ItemUseForFootballerReq)]
    static void UsePacks(Call call, Proto.ItemUseForFootballerRequest request)
    {
        var roster = call.State<Roster>();
        // ToList runs the lazy Apply calls here, once and in request order, so a second use on the
        // same footballer sees what the first left to restore.
        var uses = request
            .ItemParams.Select(use => (Player: roster.Find(use.SelectFootballerId), use.ItemId, use.UseCount))
            .Select(use => (use.Player, use.ItemId, Count: (long)Apply(call, use.Player, use.ItemId, use.UseCount)))
            .Where(use => use.Count > 0)
            .ToList();
        call.Require(uses.Count > 0, SquadCodes.NothingToRestore);
        // Uses are summed by item, so two footballers taking 2 and 3 packs of a kind make one
        // charge of 5.
        foreach (var kind in uses.GroupBy(use => use.ItemId, use => use.Count))
        {
            Holdings.Charge(call, kind.Key, kind.Sum());
            TaskProgress.Add(call, Conf.TaskType.UseItem, kind.Sum(), subject: kind.Key);
        }
        call.Push(
            new Proto.FootballerUpdateNotify
            {
                PlayerInfo = { uses.Select(use => use.Player).DistinctBy(player => player.Id) },
            }
        );
    }

    /// <summary>Returns how many of the offered packs were used.</summary>
    static uint Apply(Call call, Proto.Player player, uint item, uint offered) =>
        item switch
        {
            ItemIds.EnergyPack => Rest(player, offered),
            ItemIds.MoralePack => Cheer(player, offered),
            ItemIds.MedicalPack => Heal(call, player, offered),
            _ => throw new Refusal(Codes.BadRequest),
        };

    static uint Rest(Proto.Player player, uint offered)
    {
        // Divides the missing energy by 15, rounding up: 20 missing takes (20 + 14) / 15 = 2
        // packs, and 0 missing takes none.
        var used = Math.Min(offered, (Footballers.FullEnergy - player.Condition + EnergyPerPack - 1) / EnergyPerPack);
        player.Condition = Math.Min(Footballers.FullEnergy, player.Condition + used * EnergyPerPack);
        Skills.Advance(player, Conf.SkillUnlockType.EnergyPackUse, used);
        return used;
    }

    static uint Cheer(Proto.Player player, uint offered)
    {
        // One pack lifts morale by one level, up to High; the signed subtraction lets a morale
        // above High clamp to 0 packs.
        var used = (uint)Math.Clamp((long)Conf.MoraleType.High - player.Morale, 0, offered);
        if (used > 0)
            (player.Morale, player.MoraleDesc) = (player.Morale + used, 0);
        Skills.Advance(player, Conf.SkillUnlockType.MoralePackUse, used);
        return used;
    }

    static uint Heal(Call call, Proto.Player player, uint offered)
    {
        // Only whole days count: 12 packs offered for a 3-day injury heal 2 days and use 10,
        // leaving the other 2 uncharged.
        var days = (int)Math.Min(offered / PacksPerInjuryDay, player.InjuryDays);
        if (days == 0)
            return 0;
        player.InjuryDays -= days;
        if (player.InjuryDays == 0)
            Ward.Cure(call, player);
        else if (player.LeaveHospitalTime > 0)
            player.LeaveHospitalTime -= days * Periods.Day;
        return (uint)days * PacksPerInjuryDay;
    }
}
