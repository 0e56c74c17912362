using Vantor.LocalServer.Net;

namespace Vantor.LocalServer.Match;

/// <summary>Starts a club's matches, announces them and settles each of them once.</summary>
public static class Matches
{
    /// <summary>Seconds before a live kick-off at which the line-up is fixed and the manager is called.</summary>
    public const int CallUp = 30;

    /// <summary>Seconds after its kick-off by which any live match is over.</summary>
    public const int LongestMatch = 1_800;

    /// <summary>Seconds after its end for which an on-demand match waits for its viewer.</summary>
    const int Patience = 300;

    internal static readonly List<(
        SettlesAttribute Mark,
        Action<Call, MatchRecord, Proto.MatchReport> Settle
    )> Settlements =
    [
        .. Endpoints
            .Marked<SettlesAttribute>()
            .Select(found => (found.Mark, found.Method.CreateDelegate<Action<Call, MatchRecord, Proto.MatchReport>>())),
    ];

    internal static readonly List<Func<Call, string, MatchRecord?>> Finders =
    [
        .. Endpoints
            .Marked<FindsMatchesAttribute>()
            .Select(found => found.Method.CreateDelegate<Func<Call, string, MatchRecord?>>()),
    ];

    /// <summary>
    /// Starts a match of the calling club and returns its id: an on-demand one at once, a live one at its start time,
    /// which may be past. Starting a live match again moves it, until it has been called up.
    /// </summary>
    public static string Start(Call call, MatchRecord match)
    {
        var diary = call.State<MatchDiary>().Entries;
        if (match.Id == "")
            match.Id = $"{call.Uid}-{++call.State<MatchDiary>().Started}";
        if (
            Stored(call, match.Id) != null
            && diary.RemoveAll(entry => entry.Id == match.Id && entry.SettleAt == null) == 0
        )
            return match.Id;

        if (match.IsOnDemand)
        {
            SettleAbandoned(call);
            CatchUp(call);
            call.Require(!IsPlaying(call), MatchCodes.AlreadyPlaying);
            match.StartTime = call.Now;
        }
        match.Owner = call.Uid;
        call.Shared<StoredMatch>(match.Id).Match = match;
        diary.Add(
            new()
            {
                Id = match.Id,
                StartTime = match.StartTime,
                IsOnDemand = match.IsOnDemand,
            }
        );
        CatchUp(call);
        return match.Id;
    }

    /// <summary>Brings the club's matches up to now, in the order of their kick-offs.</summary>
    [Ticks]
    public static void CatchUp(Call call)
    {
        var diary = call.State<MatchDiary>().Entries;
        while (
            diary.MinBy(entry => (!entry.IsOnDemand, entry.StartTime)) is { } next
            && next.StartTime - CallUp <= call.Now
        )
        {
            if (next.SettleAt == null)
                Prepare(call, Get(call, next.Id));
            if (next.SettleAt > call.Now)
            {
                if (!next.Announced)
                    Announce(call, next);
                return;
            }
            Settle(call, Get(call, next.Id));
        }
    }

    /// <summary>For a client that has just started: calls it to the live match, and settles one that it left unwatched.</summary>
    [On(Moment.EnteredGrounds)]
    static void Remind(Call call)
    {
        call.State<MatchDiary>().Entries.ForEach(entry => entry.Announced = false);
        SettleAbandoned(call);
        CatchUp(call);
    }

    /// <summary>Whether the club has been called to a match that is not yet settled.</summary>
    public static bool IsPlaying(Call call) => call.State<MatchDiary>().Entries.Exists(entry => entry.SettleAt != null);

    public static MatchRecord? Find(Call call, string id) =>
        Stored(call, id) ?? Finders.Select(find => find(call, id)).FirstOrDefault(match => match != null);

    /// <summary>The match, or a refusal.</summary>
    public static MatchRecord Get(Call call, string id) => Find(call, id) ?? throw new Refusal(MatchCodes.UnknownMatch);

    /// <summary>Whether the final whistle has gone; quick for any match that is not running just now.</summary>
    public static bool IsOver(Call call, MatchRecord match)
    {
        if (match.Settled != null || match.IsOnDemand || call.Now < match.StartTime)
            return match.Settled != null;
        return call.Now > match.StartTime + LongestMatch || new MatchView(call, match).IsOver;
    }

    internal static Proto.MatchReport Settle(Call call, MatchRecord match)
    {
        if (match.Settled != null)
            return match.Settled;
        var diary = call.State<MatchDiary>().Entries;
        var entry = diary.Single(entry => entry.Id == match.Id);
        diary.Remove(entry);

        var report = match.Settled = match.Report();
        foreach (var (mark, settle) in Settlements)
            if (mark.Covers(match.Type))
                settle(call, match, report);
        if (entry.Announced && !match.IsOnDemand)
            call.PushAfter(
                new Proto.MatchEndNotify
                {
                    Typ = match.Type,
                    Id = match.Id,
                    Understaffed = report.Understaffed,
                }
            );
        return report;
    }

    /// <summary>Notes when the match ends, which every change of its plan may move.</summary>
    internal static void NoteEnd(Call call, MatchRecord match)
    {
        var seconds = new MatchView(call, match).Seconds;
        var entry = call.StateOf<MatchDiary>(match.Owner).Entries.SingleOrDefault(entry => entry.Id == match.Id);
        entry?.SettleAt = match.StartTime + seconds + (match.IsOnDemand ? Patience : 0);
    }

    /// <summary>Whether the match is kept, so that a change of its plan lasts; rivals' fixtures are found afresh.</summary>
    internal static bool IsStored(Call call, MatchRecord match) => Stored(call, match.Id) == match;

    static MatchRecord? Stored(Call call, string id) => call.Shared<StoredMatch>(id).Match;

    /// <summary>A live match is played by the squad as it is at the call-up, not as it was when the date was set.</summary>
    static void Prepare(Call call, MatchRecord match)
    {
        if (!match.IsOnDemand && match.PlaysRed(call.Uid) is { } red)
        {
            var own = Teams.Of(call, call.Uid);
            var side = TeamSheets.For(call, own, atHome: red) with { Coached = false };
            match.Plan = red ? match.Plan with { Red = side } : match.Plan with { Blue = side };
            // Both are dressed again, as the club may have changed its kits since the match was drawn up.
            var theirs = (red ? match.Plan.Blue : match.Plan.Red).Team;
            // A challenge's rival is no club of the server's: it keeps the kits that it was drawn in.
            var other =
                theirs.Uid == Call.NoClub
                    ? new Proto.BattleTeam
                    {
                        Jerseys = { theirs.Jersey, theirs.GkJersey, theirs.Jersey, theirs.GkJersey },
                    }
                    : Teams.Of(call, theirs.Uid);
            TeamSheets.Dress(match.Plan.Red.Team, match.Plan.Blue.Team, red ? own : other, red ? other : own);
        }
        match.LineUpFixed = true;
        NoteEnd(call, match);
    }

    static void Announce(Call call, MatchDiary.Entry entry)
    {
        entry.Announced = true;
        call.PushAfter(
            new Proto.MatchStartNotify
            {
                Typ = Get(call, entry.Id).Type,
                Id = entry.Id,
                StartTime = entry.StartTime,
            }
        );
    }

    /// <summary>Settles the on-demand match that its viewer never finished, if there is one.</summary>
    // At sign-in, so that its pay is in the holdings that the client loads: it may have no screen to credit it on.
    [On(Moment.SignedIn)]
    internal static void SettleAbandoned(Call call)
    {
        if (call.State<MatchDiary>().Entries.Find(entry => entry.IsOnDemand) is { } abandoned)
            Settle(call, Get(call, abandoned.Id));
    }

    sealed class StoredMatch
    {
        public MatchRecord? Match { get; set; }
    }

    /// <summary>A club's matches that are not settled yet; small, as it is read every second.</summary>
    sealed class MatchDiary
    {
        public int Started { get; set; }
        public List<Entry> Entries { get; } = [];

        public sealed class Entry
        {
            public string Id { get; init; } = "";
            public long StartTime { get; init; }
            public bool IsOnDemand { get; init; }
            public bool Announced { get; set; }

            /// <summary>Unix seconds; null until the match has been called up.</summary>
            public long? SettleAt { get; set; }
        }
    }
}
