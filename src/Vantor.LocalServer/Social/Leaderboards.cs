namespace Vantor.LocalServer.Social;

/// <summary>The fame boards: every club this server keeps, players' and rivals', by fame.</summary>
public static class Leaderboards
{
    public const int Shown = 100;

    [Handles(Proto.Types.LeaderboardReq)]
    static Proto.LeaderboardResponse Board(Call call, Proto.LeaderboardRequest request)
    {
        var levels = Tables.All.FameLevel.OrderBy(row => row.FameLevel).ToList();
        var all = Known(call).Select(uid => Entry(call, uid)).ToList();
        IEnumerable<Proto.Leaderboard.Types.Entry> chosen = all;
        switch (request.Type)
        {
            case Proto.Leaderboard.Types.Type.LocalFame:
                uint country = call.State<Profile>().User.Country;
                chosen = all.Where(entry => entry.Country == country);
                break;
            case Proto.Leaderboard.Types.Type.LevelFame:
                uint level =
                    request.FameLevel == 0 ? LevelOf(levels, Holdings.Count(call, ItemIds.Fame)) : request.FameLevel;
                call.Require(levels.Exists(row => row.FameLevel == level), LeaderboardCodes.NoSuchLevel);
                chosen = all.Where(entry => LevelOf(levels, entry.Fame) == level);
                break;
        }
        var ranked = chosen.OrderByDescending(entry => entry.Fame).ThenBy(entry => entry.Uid).ToList();
        for (int i = 0; i < ranked.Count; i++)
            ranked[i].Rank = (uint)i + 1;
        var board = new Proto.Leaderboard
        {
            Type = request.Type,
            Entries = { ranked.Take(Shown) },
            MyEntry = ranked.Find(entry => entry.Uid == call.Uid),
            UpdateTime = call.Now,
        };
        return new() { Leaderboard = board };
    }

    /// <summary>Players' clubs and the rivals of their leagues, each once.</summary>
    static IEnumerable<ulong> Known(Call call) =>
        call
            .Clubs.Append(call.Uid)
            .SelectMany(uid => call.StateOf<LeagueState>(uid).Clubs.Prepend(uid))
            .Distinct()
            .Where(uid => Rivals.IsClub(call, uid));

    static Proto.Leaderboard.Types.Entry Entry(Call call, ulong uid)
    {
        var profile = call.StateOf<Profile>(uid);
        return new()
        {
            Uid = uid,
            ClubName = profile.User.ClubName,
            Country = profile.User.Country,
            Emblem = profile.Club.Emblem,
            Fame = (uint)Math.Clamp(Holdings.CountOf(call, uid, ItemIds.Fame), 0, uint.MaxValue),
            UpdateTime = call.Now,
        };
    }

    static uint LevelOf(List<Conf.FameLevelDefine> levels, long fame) =>
        levels.LastOrDefault(row => row.Fame <= fame)?.FameLevel ?? levels.FirstOrDefault()?.FameLevel ?? 1;
}

/// <summary>The refusals of the boards.</summary>
public static class LeaderboardCodes
{
    public const int NoSuchLevel = 284;
}
