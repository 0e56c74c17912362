/*
 * Handles the requests that list blocked kick-off times, move a match, set its weather and set up
 * a friendly. Changeable finds the fixture that a request may touch, and Unavailable works out the
 * blocked periods both for the listing and for RequireFree, so the times shown and the times
 * accepted follow one rule. Moves and friendlies pass through RequireFree before the calendar is
 * written, and then have the season replanned and push a notice to the client. All of them work on
 * the LeagueState of the calling club.
 */
namespace Vantor.LocalServer.Competitions;

/// <summary>What the manager may do to the calendar: move a home match, choose its weather, arrange a friendly.</summary>
static class FixtureChanges
{
    /// <summary>The least time between two kick-offs of one club.</summary>
    const long Gap = 30 * Periods.Minute;
    const long ShortestNotice = 2 * Periods.Minute;
    /// <summary>
    /// Outreaches the one day that RequireFree allows around now, so for a friendly no past time
    /// slips in before the first blocked period begins.
    /// </summary>
    const long Horizon = 2 * Periods.Day;

    /// <summary>
    /// With a match id the opponent comes from the fixture itself; TargetUid counts only when the
    /// id is empty, as for a friendly.
    /// </summary>
    [Handles(Proto.Types.QueryUnavailableMatchTimeReq)]
    static Proto.QueryUnavailableMatchTimeResponse ListUnavailable(
        Call call,
        Proto.QueryUnavailableMatchTimeRequest request
    )
    {
        var moved = request.MatchId == "" ? null : Changeable(call, request.MatchId);
        return new() { Times = { Unavailable(call, moved?.Away ?? request.TargetUid, moved) } };
    }

    [Handles(Proto.Types.ModifyMatchTimeReq)]
    static Proto.ModifyMatchTimeResponse Move(Call call, Proto.ModifyMatchTimeRequest request)
    {
        var fixture = Changeable(call, request.MatchId);
        call.Require(fixture.TimeChangesLeft-- > 0, FixtureCodes.NoChangesLeft);
        RequireFree(call, request.Time, fixture.Away, fixture);
        // The table holds the price as two numbers around a colon: "12:3" would charge 3 of 12.
        // The charge comes after the checks on the fixture, the changes left and the time.
        var price = Tables.All.MatchMisc.First(row => row.Key == "timeChangeItemCost").Value.Split(':');
        Holdings.Charge(call, uint.Parse(price[0]), long.Parse(price[1]));
        fixture.Time = request.Time;
        // Replanning has to follow the new time, and the notice then describes the fixture as
        // moved.
        SeasonRunner.Replan(call);
        call.PushAfter(new Proto.MatchTimeChangeNotify { Match = fixture.Describe(call) });
        return new()
        {
            Typ = fixture.Type,
            MatchId = fixture.Id,
            Time = fixture.Time,
        };
    }

    /// <summary>
    /// The kick-off stays as it is, so this needs neither a free time nor a replanning. The
    /// privilege card must still be running at this moment.
    /// </summary>
    [Handles(Proto.Types.SetWeatherReq)]
    static Proto.SetWeatherResponse ChooseWeather(Call call, Proto.SetWeatherRequest request)
    {
        var fixture = Changeable(call, request.MatchId);
        call.Require(
            call.State<Profile>()
                .User.MonthCards.Any(card =>
                    card.Type == Proto.MonthCard.Types.Type.Privilege && card.ExpireTime > call.Now
                ),
            FixtureCodes.NeedsPrivilegeCard
        );
        call.Require(fixture.WeatherChangesLeft-- > 0, FixtureCodes.NoChangesLeft);
        fixture.Weather = Tables.All.Weather.Named(row => (uint)row.Typ == request.Weather).Typ;
        return new()
        {
            Typ = fixture.Type,
            MatchId = fixture.Id,
            Weather = request.Weather,
        };
    }

    [Handles(Proto.Types.FriendlyMatchReq)]
    static void ArrangeFriendly(Call call, Proto.FriendlyMatchRequest request)
    {
        call.Require(request.TargetUid != call.Uid && Rivals.IsClub(call, request.TargetUid), ClubCodes.NoSuchClub);
        call.Require(call.State<Profile>().User.RemainingFriendlyMatches-- > 0, FixtureCodes.NoFriendliesLeft);
        RequireFree(call, request.Time, request.TargetUid, moved: null);
        var friendlies = call.State<LeagueState>().Friendlies;
        // The id counts on from the friendlies already listed: the first of season 3 for club 42
        // is F42-3-1. Removing entries from that list would make ids repeat.
        var fixture = new Fixture
        {
            Id = $"F{call.Uid}-{call.State<Season>().Number}-{friendlies.Count + 1}",
            Type = Proto.MatchType.Friendly,
            Home = call.Uid,
            Away = request.TargetUid,
            Time = request.Time,
            Seed = call.Random.Next(),
            Weather = Leagues.DrawWeather(call),
            TimeChangesLeft = 0,
            WeatherChangesLeft = 0,
        };
        friendlies.Add(fixture);
        SeasonRunner.Replan(call);
        TaskProgress.Add(call, Conf.TaskType.ArrangeFriendlyMatch1);
        NoticeBoard.Post(call, Conf.MsgId.ArrangeFriendlyMatch, []);
        call.PushAfter(new Proto.FriendlyMatchNotify { Match = fixture.Describe(call) });
    }

    /// <summary>
    /// Searches league and cup fixtures but not friendlies, and accepts only a home match that has
    /// not been called up yet, which a null NextStep shows.
    /// </summary>
    static Fixture Changeable(Call call, string id)
    {
        var league = call.State<LeagueState>();
        return league
            .Fixtures.Concat(league.Cups)
            .Named(
                fixture => fixture.Id == id && fixture.Home == call.Uid && fixture.NextStep == null,
                FixtureCodes.NotChangeable
            );
    }

    /// <summary>
    /// The new time must lie less than a day from the fixture's present kick-off, or from now for a
    /// friendly. The borders of a blocked period are themselves free: with a kick-off at 15:00,
    /// both 14:30 and 15:30 pass, but 14:31 does not.
    /// </summary>
    static void RequireFree(Call call, long time, ulong opponent, Fixture? moved)
    {
        // The client offers the times of one day, in whatever zone it is.
        var day = moved?.Time ?? call.Now;
        var isNear = time > day - Periods.Day && time < day + Periods.Day;
        call.Require(
            isNear && !Unavailable(call, opponent, moved).Any(period => period.Start < time && time < period.End),
            FixtureCodes.TimeUnavailable
        );
    }

    /// <summary>
    /// The periods come unsorted and may overlap. An opponent of 0, a side not yet known, matches
    /// no fixture, so only the club's own matches block then. The fixture being moved is left out,
    /// or it would block the times around its present kick-off.
    /// </summary>
    static IEnumerable<Proto.UnavailableTime> Unavailable(Call call, ulong opponent, Fixture? moved)
    {
        var seasonEnd = call.State<Season>().EndTime;
        // A leg of a cup stays between the legs before and after it, with room for a whole match each side.
        var (after, before) = moved == null ? default : Cups.Neighbours(call.State<LeagueState>(), moved) ?? default;
        // A match may start this long after the leg before it: the longest match plus the usual
        // gap.
        const long Room = Gap + Matches.LongestMatch;
        return
        [
            new() { Start = call.Now - Horizon, End = call.Now + ShortestNotice },
            .. after is { } earlier
                ? [new Proto.UnavailableTime { Start = call.Now - Horizon, End = earlier + Room }]
                : Array.Empty<Proto.UnavailableTime>(),
            .. before is { } later
                ? [new Proto.UnavailableTime { Start = later - Room, End = seasonEnd + Horizon }]
                : Array.Empty<Proto.UnavailableTime>(),
            .. from fixture in call.State<LeagueState>().All()
            where fixture != moved && fixture.Status != FixtureStatus.Finished
            where fixture.Involves(call.Uid) || fixture.Involves(opponent)
            group fixture by fixture.Time into kickOff
            select new Proto.UnavailableTime { Start = kickOff.Key - Gap, End = kickOff.Key + Gap },
            new() { Start = seasonEnd - Gap, End = seasonEnd + Horizon },
        ];
    }
}
