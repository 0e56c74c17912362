using Vantor.LocalServer.Storage;
using BoardType = Proto.Leaderboard.Types.Type;

namespace Vantor.LocalServer.Social;

/// <summary>The fame boards: every club this server keeps, players' and rivals', by fame.</summary>
public static class Leaderboards
{
    public const int Shown = 100;

    [Handles(Proto.Types.LeaderboardReq)]
    static Proto.LeaderboardResponse Board(Call call, Proto.LeaderboardRequest request)
    {
        var boards = FameBoards.Of(call);
        var ranking = boards.All;
        switch (request.Type)
        {
            case BoardType.LocalFame:
                ranking = boards.OfCountry(call.State<Profile>().User.Country);
                break;
            case BoardType.LevelFame:
                uint level =
                    request.FameLevel == 0 ? FameBoards.LevelOf(Holdings.Count(call, ItemIds.Fame)) : request.FameLevel;
                call.Require(Tables.All.FameLevel.Any(row => row.FameLevel == level), LeaderboardCodes.NoSuchLevel);
                ranking = boards.OfLevel(level);
                break;
        }
        var board = new Proto.Leaderboard
        {
            Type = request.Type,
            Entries = { ranking.Top(Shown, call.Now, boards.Entry) },
            MyEntry = boards.PlaceOf(ranking, call.Uid) is { } place ? boards.Entry(call.Uid, place, call.Now) : null,
            UpdateTime = call.Now,
        };
        return new() { Leaderboard = board };
    }
}

/// <summary>
/// The clubs of the boards in their order, kept so as calls save fame, names and leagues, so that a board costs what it
/// shows. They are the players' clubs and the rivals of their leagues that are clubs, as stored: read in full once after
/// a start (the start's rehearsal asks for them), then followed.
/// </summary>
sealed class FameBoards : IFollowsDocuments
{
    static readonly Profile NoProfile = new();

    readonly HashSet<ulong> founded = [];
    readonly Dictionary<ulong, ulong[]> leagues = [];
    readonly Dictionary<ulong, int> mentions = [];
    readonly Dictionary<ulong, Club> clubs = [];
    readonly HashSet<ulong> unread = [];
    readonly HashSet<ulong> unreadLeagues = [];
    readonly Dictionary<uint, Ranking> byCountry = [];
    readonly Dictionary<uint, Ranking> byLevel = [];
    bool built;

    public Ranking All { get; } = new();

    public static FameBoards Of(Call call)
    {
        var boards = call.Server.DocumentCache.Follower<FameBoards>();
        boards.Refresh(call.Server);
        return boards;
    }

    public Ranking OfCountry(uint country) => byCountry.GetValueOrDefault(country) ?? new();

    public Ranking OfLevel(uint level) => byLevel.GetValueOrDefault(level) ?? new();

    /// <summary>The place from 1 of a club on a board, or null when it is not on it.</summary>
    public int? PlaceOf(Ranking ranking, ulong uid) =>
        clubs.GetValueOrDefault(uid) is { IsClub: true } club ? ranking.PlaceOf(club.Key) : null;

    public Proto.Leaderboard.Types.Entry Entry(ulong uid, int rank, long now)
    {
        var club = clubs[uid];
        return new()
        {
            Rank = (uint)rank,
            Uid = uid,
            ClubName = club.Name,
            Country = club.Country,
            Emblem = club.Emblem,
            Fame = club.Fame,
            UpdateTime = now,
        };
    }

    public static uint LevelOf(long fame)
    {
        var levels = Tables.All.FameLevel;
        return levels.Where(row => row.Fame <= fame).MaxBy(row => row.FameLevel)?.FameLevel
            ?? levels.MinBy(row => row.FameLevel)?.FameLevel
            ?? 1;
    }

    void IFollowsDocuments.Saved(ulong owner, string type, object? value)
    {
        if (!built)
            return;
        switch (type)
        {
            case Call.FoundingDocument when value == null:
                founded.Remove(owner);
                unreadLeagues.Remove(owner);
                Mention(owner, []);
                break;
            case Call.FoundingDocument:
                // Its league may have been saved before it in the same call, and gone unfollowed.
                founded.Add(owner);
                unreadLeagues.Add(owner);
                break;
            case nameof(LeagueState) when founded.Contains(owner):
                unreadLeagues.Remove(owner);
                Mention(owner, LeagueOf(owner, value as LeagueState ?? new()));
                break;
            case nameof(Profile):
                Place(
                    owner,
                    clubs.GetValueOrDefault(owner) is { } known ? known.With(value as Profile ?? NoProfile) : null
                );
                break;
            case nameof(Inventory):
                Place(
                    owner,
                    clubs.GetValueOrDefault(owner) is { } held ? held.With(value as Inventory ?? new()) : null
                );
                break;
        }
    }

    // Read as saved, never as the asking call may have changed it and not yet saved.
    void Refresh(GameServer server)
    {
        if (built && unread.Count == 0 && unreadLeagues.Count == 0)
            return;
        var reader = new Call(server, Call.NoClub);
        if (!built)
        {
            built = true;
            founded.UnionWith(reader.Clubs);
            unreadLeagues.UnionWith(founded);
        }
        foreach (var owner in unreadLeagues)
            Mention(owner, LeagueOf(owner, reader.ReadOf<LeagueState>(owner)));
        unreadLeagues.Clear();
        foreach (var uid in unread)
        {
            if (mentions.ContainsKey(uid))
                Place(
                    uid,
                    Club.Of(uid, reader.ReadOf<Profile>(uid)).With(reader.ReadOf<Inventory>(uid)),
                    readIfUnknown: false
                );
        }
        unread.Clear();
    }

    static ulong[] LeagueOf(ulong owner, LeagueState league) => [.. league.Clubs.Prepend(owner).Distinct()];

    // The clubs that a founded club brings onto the boards: itself and its league. A league saved as it was changes none.
    void Mention(ulong owner, ulong[] league)
    {
        var before = leagues.GetValueOrDefault(owner, []);
        if (before.SequenceEqual(league))
            return;
        foreach (var uid in league)
        {
            mentions[uid] = mentions.GetValueOrDefault(uid) + 1;
            if (mentions[uid] == 1)
                unread.Add(uid);
        }
        foreach (var uid in before)
        {
            if (--mentions[uid] == 0)
            {
                mentions.Remove(uid);
                Place(uid, null);
            }
        }
        if (league.Length == 0)
            leagues.Remove(owner);
        else
            leagues[owner] = league;
    }

    /// <summary>Puts a club where its fame ranks it, or takes it off the boards; one not yet known is read later.</summary>
    void Place(ulong uid, Club? club, bool readIfUnknown = true)
    {
        // Most saves change nothing that the boards show: their order, and the entries shown, stand.
        if (club != null && mentions.ContainsKey(uid) && clubs.GetValueOrDefault(uid) == club)
            return;
        if (clubs.Remove(uid, out var was) && was.IsClub)
        {
            All.Remove(was.Key);
            byCountry[was.Country].Remove(was.Key);
            byLevel[was.Level].Remove(was.Key);
        }
        if (!mentions.ContainsKey(uid))
            return;
        if (club == null)
        {
            if (readIfUnknown)
                unread.Add(uid);
            return;
        }
        clubs[uid] = club;
        if (!club.IsClub)
            return;
        All.Add(club.Key);
        Add(byCountry, club.Country, club.Key);
        Add(byLevel, club.Level, club.Key);
    }

    static void Add(Dictionary<uint, Ranking> rankings, uint by, Ranking.Place key)
    {
        if (!rankings.TryGetValue(by, out var ranking))
            rankings[by] = ranking = new();
        ranking.Add(key);
    }

    /// <summary>What the boards show of a club; a uid whose profile is not its own is no club.</summary>
    sealed record Club(ulong Uid, bool IsClub, string Name, uint Country, uint Emblem, uint Fame)
    {
        public uint Level => LevelOf(Fame);

        public Ranking.Place Key => new(Fame, Uid);

        public static Club Of(ulong uid, Profile profile) => new Club(uid, false, "", 0, 0, 0).With(profile);

        public Club With(Profile profile) =>
            this with
            {
                IsClub = Uid is > 0 and <= long.MaxValue && profile.User.ID == Uid,
                Name = profile.User.ClubName,
                Country = profile.User.Country,
                Emblem = profile.Club.Emblem,
            };

        public Club With(Inventory inventory) =>
            this with
            {
                Fame = (uint)Math.Clamp(inventory.Counts.GetValueOrDefault(ItemIds.Fame), 0, uint.MaxValue),
            };
    }
}

/// <summary>Clubs by fame, the most first and ties by uid, with the place of each found without a pass over them.</summary>
sealed class Ranking
{
    readonly List<Place> order = [];

    // The entries of the top as last shown: until the ranking changes, each second's are the same.
    (long At, List<Proto.Leaderboard.Types.Entry> Entries)? top;

    public void Add(Place place)
    {
        order.Insert(~order.BinarySearch(place), place);
        top = null;
    }

    public void Remove(Place place)
    {
        int at = order.BinarySearch(place);
        if (at >= 0)
            order.RemoveAt(at);
        top = null;
    }

    /// <summary>The entries of the first clubs, made by uid, place and time; they are shared, and must not change.</summary>
    public List<Proto.Leaderboard.Types.Entry> Top(
        int count,
        long now,
        Func<ulong, int, long, Proto.Leaderboard.Types.Entry> entry
    )
    {
        if (top is not { } shown || shown.At != now || shown.Entries.Count != Math.Min(count, order.Count))
            top = shown = (now, [.. order.Take(count).Select((place, index) => entry(place.Uid, index + 1, now))]);
        return shown.Entries;
    }

    /// <summary>The place from 1 of a club, or null when it is not on this board.</summary>
    public int? PlaceOf(Place place) => order.BinarySearch(place) is var at and >= 0 ? at + 1 : null;

    public readonly record struct Place(uint Fame, ulong Uid) : IComparable<Place>
    {
        public int CompareTo(Place other) => Fame != other.Fame ? other.Fame.CompareTo(Fame) : Uid.CompareTo(other.Uid);
    }
}

/// <summary>The refusals of the boards.</summary>
public static class LeaderboardCodes
{
    public const int NoSuchLevel = 284;
}
