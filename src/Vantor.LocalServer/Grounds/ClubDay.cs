/*
 * Drives the grounds in beats at least five seconds apart, with their state kept in the club's
 * Timetable. Signing in stops the beats, entering the grounds starts them, and each tick asks Beat
 * whether one is due. A beat has Place refill the buildings, then rewards the occupants and
 * buildings whose turn has come, and pushes the gathered changes. Settling a league or friendly
 * match sets the end of yoga, which turns training into rest.
 */
using Kind = Conf.BuildingBaseId;

namespace Vantor.LocalServer.Grounds;

/// <summary>The grounds' timetable. Its times are Unix seconds.</summary>
public sealed class Timetable
{
    /// <summary>Null until the client has reached the grounds.</summary>
    public long? NextBeat { get; set; }

    /// <summary>Beats so far. Time away counts for none: it is paid as an absence.</summary>
    public long Beats { get; set; }

    public long YogaEnd { get; set; }

    /// <summary>What the client was last told of the yoga and of the squad's size.</summary>
    public bool ToldYoga { get; set; }
    public int ToldSquad { get; set; }
}

/// <summary>What goes on at the grounds while the manager is there: training, rest, yoga and the buildings' earnings.</summary>
static class ClubDay
{
    const long BeatSeconds = 5;
    const long YogaSeconds = 3 * Periods.Minute;
    const double ScorePerInterval = 10;

    [On(Moment.SignedIn)]
    static void Pause(Call call) => call.State<Timetable>().NextBeat = null;

    [On(Moment.EnteredGrounds)]
    static void Begin(Call call)
    {
        call.State<Timetable>().NextBeat = call.Now + BeatSeconds;
        Place(call, always: true);
    }

    /// <summary>
    /// Capped at the latest time the match can have lasted to, so a match settled long afterwards
    /// may bring a yoga end that has already passed.
    /// </summary>
    [Settles(Proto.MatchType.League, Proto.MatchType.Friendly)]
    static void WarmDown(Call call, MatchRecord match, Proto.MatchReport report) =>
        call.State<Timetable>().YogaEnd = Math.Min(call.Now, match.StartTime + Matches.LongestMatch) + YogaSeconds;

    [Ticks]
    static void Beat(Call call)
    {
        var timetable = call.State<Timetable>();
        // A comparison with null is false, so this also returns while the beats are paused;
        // NextBeat > Now would let null through.
        if (!(timetable.NextBeat <= call.Now))
            return;
        // Counted from now, not from the time missed, so a late tick brings one beat and no burst.
        timetable.NextBeat = call.Now + BeatSeconds;
        // Leaves before the beat is counted, so after a match the turns go on where they stood.
        if (Matches.IsPlaying(call))
            return;
        timetable.Beats++;
        // Must precede the loop: it sets the occupants walked there and the ToldYoga that Occupy
        // reads.
        Place(call, always: false);

        var (work, rest) = (new Proto.FootballerOnlineChangeNotify(), new Proto.FootballerVITChangeNotify());
        foreach (var plot in call.State<Estate>().Plots.Where(plot => plot is { Level: > 0, Kind: not Kind.Infirmary }))
        {
            var buff = Buildings.BuffOf(plot);
            var interval = plot.Kind == Kind.Tactical ? Periods.Minute : buff.Interval;

            // Each has his own beat of the interval, so that something is always going on.
            foreach (var id in plot.Occupants.Where((_, place) => IsDue(timetable, interval, place)))
                Occupy(call, plot.Kind, buff, call.State<Roster>().Find(id), work, rest);
            if (IsDue(timetable, buff.Interval, (int)plot.Kind) && Earnings(plot, buff) is { Count: > 0 } earned)
            {
                if (earned.Item == ItemIds.Cash)
                    Finances.Record(call, Conf.FinanceRecordType.BuildingRevenue, earned.Count);
                work.IncomeList.Add(
                    new Proto.FootballerOnlineChangeNotify.Types.Income
                    {
                        BuildingId = plot.Id,
                        Items = { Holdings.Grant(call, earned) },
                    }
                );
            }
        }
        if (work.ChangeList.Count + work.IncomeList.Count > 0)
            call.Push(work);
        if (rest.Attrs.Count > 0)
            call.Push(rest);
    }

    /// <summary>
    /// An interval of 60 is 12 beats, so turn 3 is due at beats 9, 21 and 33. One shorter than a
    /// beat is never due, which also keeps the divisor above zero.
    /// </summary>
    static bool IsDue(Timetable timetable, long interval, int turn) =>
        interval >= BeatSeconds && (timetable.Beats + turn) % (interval / BeatSeconds) == 0;

    static void Place(Call call, bool always)
    {
        var timetable = call.State<Timetable>();
        var news = (Yoga: call.Now < timetable.YogaEnd, Squad: call.State<Roster>().Players.Count);
        // Arrange stands first so that it runs even when the push is certain.
        if (Placements.Arrange(call) || always || news != (timetable.ToldYoga, timetable.ToldSquad))
            call.PushAfter(Placements.Describe(call, news.Yoga));
        (timetable.ToldYoga, timetable.ToldSquad) = news;
    }

    static (uint Item, long Count) Earnings(Plot plot, Conf.BuildingBuff buff) =>
        plot.Kind switch
        {
            Kind.ParkingLot or Kind.Store or Kind.Restaurant => (ItemIds.Cash, buff.EffectValue),
            Kind.Tactical when plot.Occupants.Count > 0 => (ItemIds.TrainingPoints, buff.TrainingPoint),
            _ => default,
        };

    static void Occupy(
        Call call,
        Kind kind,
        Conf.BuildingBuff buff,
        Proto.Player player,
        Proto.FootballerOnlineChangeNotify work,
        Proto.FootballerVITChangeNotify rest
    )
    {
        var isYoga = kind == Kind.Train && call.State<Timetable>().ToldYoga;
        if (isYoga || kind is Kind.Lounge or Kind.HotSprings)
        {
            var gain = (uint)(isYoga ? buff.YogaEffectValue : buff.EffectValue);
            rest.Attrs[player.Id] = player.Condition = Math.Min(Footballers.FullEnergy, player.Condition + gain);
        }
        else
        {
            // The random fraction rounds fairly on average: a bonus of 0.25 makes 12.5, which is
            // cut to 12 or 13 equally often.
            var score = (uint)(ScorePerInterval * (1 + buff.TrainingScoreBonus) + call.Random.NextDouble());
            work.ChangeList.Add(Practice.Earn(call, player, score));
        }
    }
}
