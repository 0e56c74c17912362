/*
 * Builds a new club's roster and two line-ups. Generate has Squads fill the roster, randomises
 * condition and morale, overwrites chosen shirts through GiveHistory, refreshes the ratings and
 * picks both setups from those who can play. The order matters: the history must follow the random
 * values it replaces, and precede the ratings and the fitness filter that read its results.
 */
namespace Vantor.LocalServer.Squad;

/// <summary>The squad that a new manager inherits: a fit first eleven, and a history of knocks, cards and contracts.</summary>
static class FirstSquad
{
    const int Strength = 95;
    const string FirstFormation = "a442";
    const string SecondFormation = "a433";

    public static void Generate(Call call)
    {
        var user = call.State<Profile>().User;
        var roster = call.State<Roster>();
        var random = call.Random;
        Squads.Generate(roster, new Breed(random, call.Uid, user.Level, Strength, user.Country), FirstFormation);
        foreach (var player in roster.Players)
        {
            // Next excludes its upper bound, so condition runs from 82 to 100 and morale stops
            // short of Fiery.
            player.Condition = (uint)random.Next(82, 101);
            player.Morale = (uint)random.Next((int)Conf.MoraleType.Average, (int)Conf.MoraleType.Fiery);
        }
        // Shirt n is read from index n - 1, so the roster must be in shirt order and hold at least
        // 17.
        GiveHistory(shirt => roster.Players[shirt - 1], user.Level, random);
        foreach (var player in roster.Players)
            Ratings.Refresh(player, user.Level);

        // Shirt 15 drops out for his red card, while shirt 4 stays with 2 yellow cards, below the
        // 4 that ban.
        List<Proto.Player> fit = [.. roster.Players.Where(Footballers.CanPlay)];
        roster.Setups[0] = LineUps.Pick(fit, FirstFormation, 0);
        roster.Setups.Add(LineUps.Pick(fit, SecondFormation, 1));
        roster.Setups[1].Tactics.Mentality = Proto.Tactics.Types.Mentality.Attacking;
    }

    static void GiveHistory(Func<int, Proto.Player> shirt, uint level, Random random)
    {
        (shirt(3).Age, shirt(3).IsDecaying) = (31, true);
        (shirt(12).Age, shirt(12).IsDecaying, shirt(12).ContractLeft) = (34, true, 1);
        (shirt(7).Age, shirt(7).ContractLeft) = (25, 1);
        shirt(4).YellowCards = 2;
        shirt(15).RedCards = 1;
        var knock = Tables.All.InjuryTable.First(row => row.State == Conf.EnInjuryState.Slight);
        (shirt(14).Injury, shirt(14).InjuryDays) = (knock.Id, 2);
        shirt(16).Condition = 55;
        (shirt(17).Morale, shirt(17).MoraleDesc) = ((uint)Conf.MoraleType.Poor, (uint)Conf.MoraleDesc.LongTimeBench);

        var star = shirt(10);
        Skills.Unlock(star, star.SkillSlots[0], level, random);
        star.SkillSlots[1].Exp = Skills.TaskOf(star.SkillSlots[1]).Value;
        star.SkillSlots[2].Exp = Skills.TaskOf(star.SkillSlots[2]).Value / 2;
        // This clears the talents, so it has to come before the personality is added.
        SetTrait(star, matchesToWait: 0);
        star.Talents.Add(Skills.Draw(star, Conf.SkillType.Personality, level, random));
        SetTrait(shirt(9), matchesToWait: 0);
        SetTrait(shirt(8), matchesToWait: 3);
    }

    static void SetTrait(Proto.Player player, uint matchesToWait)
    {
        player.Talents.Clear();
        player.TalentProgress = matchesToWait;
    }
}
