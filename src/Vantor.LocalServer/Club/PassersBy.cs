/*
 * Answers a club's attempt to turn a passer-by into fans. Ask first honours the wait stored in the
 * profile, then checks the day's wins against the gate's limit and the odds; a refusal stores a
 * new wait, while a win counts in Conversions and grants the fans.
 */
namespace Vantor.LocalServer.Club;

/// <summary>How many passers-by a club has won today.</summary>
public sealed class Conversions : PeriodState
{
    public int Won { get; set; }
}

/// <summary>Winning passers-by as fans. The gate's level says how many a day can be won.</summary>
static class PassersBy
{
    const double Odds = 0.75;
    const long FansWon = 10;
    const long PauseAfterRefusal = 5 * Periods.Minute;

    [Handles(Proto.Types.ChangeToFansReq)]
    static Proto.ChangeToFansResponse Ask(Call call)
    {
        var (profile, today) = (call.State<Profile>(), call.Daily<Conversions>());
        if (profile.NextConversionTime > call.Now)
            return new() { NextTime = profile.NextConversionTime };
        uint gate = call.State<Estate>().Of(Conf.BuildingBaseId.Gate).RowId;
        bool spent = today.Won >= Tables.All.BuildingDetails.First(row => row.Id == gate).Buff.TouristLimit;
        // The day's first win takes no luck: the odds are drawn only after it.
        if (spent || (today.Won > 0 && call.Random.NextDouble() > Odds))
            return new()
            {
                NextTime = profile.NextConversionTime = spent ? call.NextDayStart : call.Now + PauseAfterRefusal,
            };
        today.Won++;
        return new() { ChangeCode = 1, Items = { Holdings.Grant(call, (ItemIds.Fans, FansWon)) } };
    }
}
