/*
 * Keeps the club's interviews and talks, and turns the manager's answers into changes of morale or
 * attributes. Founding, a new day, a tick before a fixture, a settled match and a new season each
 * lead to Raise, which checks the table's row and the last time, stores the event and pushes it to
 * the client. Complete then looks the event up by its kind and applies the answer to the roster.
 * Both sides share the ClubEvents state, where a kind has one entry at most.
 */
using Id = Conf.EventID;

namespace Vantor.LocalServer.Club;

/// <summary>The interviews and talks that have come up for the manager, one of each kind at most.</summary>
public sealed class ClubEvents
{
    /// <summary>
    /// Answered and expired events stay here until their kind is raised again; List filters them
    /// out and Complete refuses them.
    /// </summary>
    public List<Proto.Event> Raised { get; } = [];

    /// <summary>When each kind was last raised, in Unix seconds; a kind that may come once is never raised again.</summary>
    public Dictionary<Id, long> LastRaised { get; } = [];

    /// <summary>The fixtures that have had their pre-match events, and the league level at the last season's turn.</summary>
    public List<string> CalledUp { get; } = [];
    public uint SeasonLevel { get; set; }
    /// <summary>
    /// Set by Welcome; Daily compares it with the present to hold back two events during the club's
    /// first day.
    /// </summary>
    public long FoundedAt { get; set; }

    [Handles(Proto.Types.EventListReq)]
    static Proto.EventListResponse List(Call call) =>
        new()
        {
            Events =
            {
                call.State<ClubEvents>().Raised.Where(raised => !raised.Completed && raised.ExpireTime > call.Now),
            },
        };
}

/// <summary>Raises the club's events by the rows' intervals, and answers them.</summary>
public static class PlayerEvents
{
    /// <summary>An event that is not about a match waits this long for its answer.</summary>
    const long OpenSeconds = 7 * Periods.Day;
    /// <summary>
    /// How many footballers an answer touches when the event is not about a single one.
    /// </summary>
    const int Affected = 3;

    /// <summary>Raises an event unless its row forbids it yet; tells whether it was raised.</summary>
    public static bool Raise(Call call, Id id, long? expires = null, params string[] parameters)
    {
        var (events, row) = (call.State<ClubEvents>(), Tables.All.Event.FirstOrDefault(row => row.Id == id));
        if (row is null)
            return false;
        // With an interval of 500 and a last raise at 1000, a call at 1499 is refused and one at
        // 1500 goes through. TriggerOnce set to 1 refuses for good after the first raise.
        if (events.LastRaised.TryGetValue(id, out var last) && (row.TriggerOnce == 1 || call.Now < last + row.Interval))
            return false;
        events.LastRaised[id] = call.Now;
        // The older event of this kind goes, answered or not, because Complete finds events by
        // kind alone and must meet only the newest.
        events.Raised.RemoveAll(raised => raised.ConfId == (uint)id);
        var raised = new Proto.Event
        {
            ConfId = (uint)id,
            Time = call.Now,
            ExpireTime = expires ?? call.Now + OpenSeconds,
            Params = { parameters },
        };
        events.Raised.Add(raised);
        call.Push(new Proto.EventNotify { Events = { raised } });
        return true;
    }

    [On(Moment.Founded)]
    static void Welcome(Call call)
    {
        // The level must be stored at founding, since SeasonTurn measures the first season's
        // outcome against it.
        var events = call.State<ClubEvents>();
        (events.SeasonLevel, events.FoundedAt) = (call.State<Profile>().User.Level, call.Now);
        Raise(call, Id.WelcomeCeremony);
    }

    [On(Moment.NewDay)]
    static void Daily(Call call)
    {
        // These two wait until a full day has passed since founding; the talk with a footballer
        // below does not.
        if (call.State<ClubEvents>().FoundedAt + Periods.Day <= call.Now)
        {
            Raise(call, Id.SeasonGoal);
            Raise(call, Id.ClubNeedsYou);
        }
        var players = call.State<Roster>().Players;
        if (players.Count == 0)
            return;
        var player = call.Random.Pick(players);
        // The footballer's morale chooses the kind of talk: Poor or lower gives LowState, High or
        // above gives FullOfFight, and what lies between gives EagerToPlay. The footballer's id
        // travels as the parameter by which Complete finds him again.
        var mood = player.Morale switch
        {
            <= (uint)Conf.MoraleType.Poor => Id.LowState,
            >= (uint)Conf.MoraleType.High => Id.FullOfFight,
            _ => Id.EagerToPlay,
        };
        Raise(call, mood, parameters: player.Id);
    }

    [Ticks]
    static void CallUp(Call call)
    {
        var events = call.State<ClubEvents>();
        // Takes one fixture per tick: the first of the club's own that has not started, lies
        // within the call-up time before kick-off and has not been called up.
        var next = call.Read<LeagueState>()
            .All()
            .Where(fixture => fixture.Involves(call.Uid) && fixture.Status == FixtureStatus.NotStarted)
            .Where(fixture => fixture.Time - Matches.CallUp <= call.Now && call.Now < fixture.Time)
            .FirstOrDefault(fixture => !events.CalledUp.Contains(fixture.Id));
        if (next is null)
            return;
        // Marked whatever Raise answers, so a fixture whose events are held back by their interval
        // is not tried again at each tick until kick-off.
        events.CalledUp.Add(next.Id);
        var opponent = next.Home == call.Uid ? next.Away : next.Home;
        // Both events expire at kick-off instead of after the usual seven days.
        Raise(call, Id.PreMatchInterview, next.Time, call.StateOf<Profile>(opponent).User.ClubName);
        Raise(call, Id.PreMatchSetup, next.Time, $"{(int)next.Type}", $"{opponent}");
    }

    [Settles(Proto.MatchType.League, Proto.MatchType.Friendly)]
    static void Interview(Call call, MatchRecord match, Proto.MatchReport report)
    {
        // The report is by colour, so the sides are turned round to put the club's own goals
        // before the opponent's in the parameters.
        var (own, other) = report.Red.Uid == call.Uid ? (report.Red, report.Blue) : (report.Blue, report.Red);
        Raise(call, Id.PostMatchInterview, call.Now + Periods.Day, other.Name, $"{own.GoalsFor}", $"{other.GoalsFor}");
    }

    [On(Moment.NewSeason)]
    static void SeasonTurn(Call call)
    {
        var (events, level) = (call.State<ClubEvents>(), call.State<Profile>().User.Level);
        // Only a rise counts as promotion: from 3 to 4 raises LeaguePromotion, while staying at 4
        // or dropping to 3 raises LeagueNotPromoted. The stored level then moves either way, ready
        // for the next season.
        if (level > events.SeasonLevel)
            Raise(call, Id.LeaguePromotion, parameters: $"{level}");
        else
            Raise(call, Id.LeagueNotPromoted);
        events.SeasonLevel = level;
    }

    [Handles(Proto.Types.EventCompleteReq)]
    static Proto.CompleteEventResponse Complete(Call call, Proto.CompleteEventRequest request)
    {
        var raised = call.State<ClubEvents>().Raised.Find(raised => raised.ConfId == request.ConfId);
        call.Require(raised is not null, TrainingCodes.UnknownEvent);
        call.Require(!raised.Completed, TrainingCodes.EventAnswered);
        call.Require(raised.ExpireTime > call.Now, TrainingCodes.EventExpired);
        // Set before the effects are worked out, so the early returns below also leave the event
        // answered.
        raised.Completed = true;

        var reply = new Proto.CompleteEventResponse { Event = raised };
        var roster = call.State<Roster>();
        var row = Tables.All.Event.First(row => row.Id == (Id)raised.ConfId);
        var changed = new List<Proto.Player>();
        // Answering this one changes no footballer, so the reply carries the event alone.
        if ((Id)raised.ConfId == Id.PreMatchSetup)
            return reply;
        if (row.Type == 2)
        {
            // Rows of type 2 are about one footballer, whose id is the first parameter. If he is
            // no longer in the roster, the answer stands without effect.
            var player = roster.Players.Find(player => player.Id == raised.Params.FirstOrDefault());
            if (player is null)
                return reply;
            changed.Add(player);
            // Only a good answer to FullOfFight asks for attributes, one point for each rated
            // code; the other answers move morale by one step.
            if ((Id)raised.ConfId == Id.FullOfFight && request.Good)
            {
                var gains = Attributes.Rated(player).Select(code => (code, 1));
                reply.PlayerAttrChanges.Add(Footballers.Improve(player, call.State<Profile>().User.Level, gains));
            }
            else
                reply.PlayerMoraleChanges[player.Id] = Cheer(player, request.Good ? 1 : -1);
        }
        else
        {
            // A friendly word lifts those who need it most; a hostile one stings the most contented.
            var touched = request.Good
                ? roster.Players.OrderBy(player => player.Morale)
                : roster.Players.OrderByDescending(player => player.Morale);
            // Equal morale is ordered at random, so the same footballers are not picked each time;
            // a roster of fewer than three is touched whole.
            foreach (var player in touched.ThenBy(_ => call.Random.Next()).Take(Affected))
            {
                changed.Add(player);
                reply.PlayerMoraleChanges[player.Id] = Cheer(player, request.Good ? 1 : -1);
            }
        }
        // The client takes the new values from the footballers' records, not from the reply.
        call.Push(new Proto.FootballerUpdateNotify { PlayerInfo = { changed } });
        return reply;
    }

    static uint Cheer(Proto.Player player, int by)
    {
        // The sum is done in int because an unsigned morale of 0 less 1 would wrap round to a huge
        // value. At either end of the scale the step has no effect.
        player.Morale = (uint)Math.Clamp((int)player.Morale + by, (int)Conf.MoraleType.Low, (int)Conf.MoraleType.Fiery);
        return player.Morale;
    }
}
