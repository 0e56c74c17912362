namespace Vantor.LocalServer.Match;

/// <summary>
/// What any match does to a club's footballers: it tires them, trains them and, if it is live, leaves their injuries.
/// </summary>
static class Aftermath
{
    /// <summary>Challenges come many to a day, so they cost only this share of the energy spent; warm-ups cost none.</summary>
    const double ChallengeEffort = 0.35;

    [Settles]
    static void Wear(Call call, MatchRecord match, Proto.MatchReport report)
    {
        if (report.Understaffed || match.PlaysRed(call.Uid) is not { } red)
            return;
        var (fielded, team) = red ? (match.Plan.Red.Squad, report.Red) : (match.Plan.Blue.Squad, report.Blue);
        var (level, tires) = (call.State<Profile>().User.Level, match.Type != Proto.MatchType.WarmUp);
        var update = new Proto.FootballerUpdateNotify();
        foreach (var played in team.Lineup)
        {
            if (call.State<Roster>().Players.Find(player => player.Id == played.Id) is not { } player)
                continue;
            if (tires)
            {
                var spent = (double)fielded.First(before => before.Id == played.Id).Condition - played.Condition;
                var cost = Math.Clamp(spent * (match.IsOnDemand ? ChallengeEffort : 1), 0, player.Condition);
                player.Condition -= (uint)cost;
                if (played.Injury != 0 && !match.IsOnDemand)
                    Injure(call, player, serious: played.Injury == Footballer.MajorInjury);
            }
            Train(player, played, level);
            if (tires || played.Attrs.Count > 0)
                update.PlayerInfo.Add(player);
        }
        if (update.PlayerInfo.Count > 0)
            call.Push(update);
    }

    /// <summary>Adds the gains of the report, which then shows what was added below the league's ceiling.</summary>
    static void Train(Proto.Player player, Proto.MatchReport.Types.Player played, uint level)
    {
        if (played.Attrs.Count == 0)
            return;
        var change = Footballers.Improve(player, level, played.Attrs.Select(gain => (gain.Key, gain.Value)));
        played.Attrs.Clear();
        played.Attrs.Add(change.Attrs.Where(gain => gain.Value > 0).ToDictionary());
    }

    static void Injure(Call call, Proto.Player player, bool serious)
    {
        var state = serious ? Conf.EnInjuryState.Serious : Conf.EnInjuryState.Slight;
        var injury = call.Random.Pick(Tables.All.InjuryTable.Where(row => row.State == state), row => row.Weight);
        (player.Injury, player.InjuryDays) = (injury.Id, (int)injury.Days);
    }
}
