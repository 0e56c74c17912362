namespace Vantor.LocalServer.Grounds;

/// <summary>What the club earns and learns while its manager is away, paid and reported on the return to the grounds.</summary>
static class Absences
{
    const long Shortest = 5 * Periods.Minute;
    const long Longest = 8 * Periods.Hour;
    const long SecondsBetweenSightings = 20;
    const long CashPerHourAndLevel = 3000;
    const long BusinessPointsPerHour = 2;
    const long TrainingPointsPerHour = 5;
    const double GainsPerHour = 0.15;

    // A tick may come before the sign-in, so either one notices the gap.
    [Ticks]
    [On(Moment.Founded)]
    [On(Moment.SignedIn)]
    static void Sight(Call call)
    {
        var presence = call.State<Presence>();
        var gap = call.Now - (presence.LastSeen ??= call.Now);
        if (gap >= Shortest)
            presence.Unreported += gap;
        if (gap >= SecondsBetweenSightings)
            presence.LastSeen = call.Now;
    }

    // Not at the sign-in: the client adds the gains to the squad that it has loaded by now.
    [On(Moment.EnteredGrounds)]
    static void Report(Call call)
    {
        var presence = call.State<Presence>();
        var away = presence.Unreported;
        if (away == 0)
            return;
        presence.Unreported = 0;
        // The whole absence is reported, so that the page can say it was longer than what is paid.
        var paid = Math.Min(away, Longest);
        var level = call.State<Profile>().User.Level;
        var earned = Holdings.Grant(
            call,
            (ItemIds.Cash, CashPerHourAndLevel * level * paid / Periods.Hour),
            (ItemIds.BusinessPoints, BusinessPointsPerHour * paid / Periods.Hour),
            (ItemIds.TrainingPoints, TrainingPointsPerHour * paid / Periods.Hour)
        );
        var changes = call.State<Roster>()
            .Players.Where(player => player.Injury == 0)
            .Select(player => Train(call, player, paid));
        call.Push(
            new Proto.BuildingIncomeNotify
            {
                OfflineTime = away,
                LastYogaEndTime = call.State<Timetable>().YogaEnd,
                Items = { earned.Select(item => Rewards.Shown(item.ItemId, item.AddCount)) },
                ChangeList = { changes.Where(change => change.Attrs.Count > 0) },
            }
        );
    }

    static Proto.FootballerChange Train(Call call, Proto.Player player, long seconds)
    {
        var gains = call.Random.NextDouble() * 2 * GainsPerHour * seconds / Periods.Hour + call.Random.NextDouble();
        return Practice.Gain(call, player, (int)gains);
    }

    sealed class Presence
    {
        public long? LastSeen { get; set; }

        /// <summary>Seconds away that have not been paid yet; no more than eight hours of them will be.</summary>
        public long Unreported { get; set; }
    }
}
