namespace Vantor.LocalServer.Squad;

/// <summary>What time alone does for the player's footballers: energy comes back and injuries heal.</summary>
static class Resting
{
    const long SecondsPerEnergy = 10 * Periods.Minute;

    /// <summary>Lets the squad rest up to a time; an earlier time than the last changes nothing.</summary>
    public static void Until(Call call, long time)
    {
        var clock = call.State<RestClock>();
        var since = clock.RestedUntil ??= call.State<Season>().StartTime;
        var steps = (time - since) / SecondsPerEnergy;
        if (steps <= 0)
            return;
        var until = since + steps * SecondsPerEnergy;
        clock.RestedUntil = until;
        var days = (int)(until / Periods.Day - since / Periods.Day);

        var rested = call.State<Roster>()
            .Players.FindAll(player => player.Condition < Footballers.FullEnergy || (days > 0 && player.Injury != 0));
        foreach (var player in rested)
        {
            player.Condition = (uint)Math.Min(Footballers.FullEnergy, player.Condition + steps);
            Heal(call, player, days);
        }
        if (rested.Count > 0)
            call.Push(new Proto.FootballerUpdateNotify { PlayerInfo = { rested } });
    }

    static void Heal(Call call, Proto.Player player, int days)
    {
        if (player.Injury != 0 && (player.InjuryDays -= days) <= 0)
            Ward.Cure(call, player);
    }

    sealed class RestClock
    {
        public long? RestedUntil { get; set; }
    }
}
