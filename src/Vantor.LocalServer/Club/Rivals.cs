namespace Vantor.LocalServer.Club;

/// <summary>The computer's clubs. They are stored like players' clubs, so whatever reads a club reads them too.</summary>
public static class Rivals
{
    const ulong FirstUid = 1_000_000;
    const int FansPerPercent = 12;
    const int FamePerPercent = 2;

    /// <summary>Whether the uid is a player's club or a rival.</summary>
    public static bool IsClub(Call call, ulong uid) =>
        uid is > 0 and <= long.MaxValue && call.StateOf<Profile>(uid).User.ID == uid;

    /// <summary>Founds rivals at the club's level, one for each strength in percent of that level's reference rating.</summary>
    public static List<ulong> Found(Call call, IReadOnlyList<int> strengths)
    {
        var own = call.State<Profile>();
        var names = NamesFor(call, strengths.Count);
        var suits = call.Random.Shuffled(Tables.All.EmblemSuit.Where(suit => suit.ItemId != own.Club.Emblem));
        return
        [
            .. strengths.Select(
                (strength, i) => Found(call, names[i % names.Length], suits[i % suits.Length], strength)
            ),
        ];
    }

    /// <summary>
    /// Names for so many new rivals. A row is one club in two languages: neither of its names may be that of a player's
    /// club, however written. Rows that fewer rivals bear come first, so that the clubs a player meets differ.
    /// </summary>
    static string[] NamesFor(Call call, int count)
    {
        var inChinese = call.State<Account>().ReadsChinese;
        // The club that is being founded is not among the stored ones yet.
        var players = call
            .Clubs.Append(call.Uid)
            .Select(uid => Names.Comparable(call.StateOf<Profile>(uid).User.ClubName))
            .ToHashSet();
        var free = Tables.All.ClubName.Where(row =>
            !players.Contains(Names.Comparable(row.ZhCn)) && !players.Contains(Names.Comparable(row.EnUs))
        );
        var borne = call.Shared<RivalCount>().Names;
        var chosen = call
            .Random.Shuffled(free)
            .OrderBy(row => borne.GetValueOrDefault(row.Id))
            .DistinctBy(row => Names.Comparable(inChinese ? row.ZhCn : row.EnUs))
            .Take(count)
            .ToList();
        foreach (var row in chosen)
            borne[row.Id] = borne.GetValueOrDefault(row.Id) + 1;
        // Only a server whose players have taken every name the table has runs out; its rivals then share theirs.
        return chosen.Count > 0
            ? [.. chosen.Select(row => (inChinese ? row.ZhCn : row.EnUs).Trim())]
            : [.. Tables.All.ClubName.Select(row => (inChinese ? row.ZhCn : row.EnUs).Trim())];
    }

    static ulong Found(Call call, string name, Conf.EmblemSuitDefine suit, int strength)
    {
        var uid = FirstUid + ++call.Shared<RivalCount>().Founded;
        var random = new Random(call.Random.Next());
        var level = call.State<Profile>().User.Level;
        var user = new Proto.UserInfo
        {
            ID = uid,
            Name = ManagerName(random, call.State<Account>().ReadsChinese),
            ClubName = name,
            Level = level,
            Country = random.Pick(Tables.All.Country, row => row.Weight).Id,
            CreatedAt = call.Now - random.Next(10, 400) * Periods.Day,
            Avatar = random.Pick(Tables.Items(Conf.ItemType.Avatar)),
            TrainingLevelInfo = new() { Level = 1 },
        };
        call.StateOf<Profile>(uid).Found(user, suit);
        var formation = random.Pick(LineUps.Formations);
        Squads.Generate(call.StateOf<Roster>(uid), new Breed(random, uid, level, strength, user.Country), formation);

        var holdings = call.StateOf<Inventory>(uid).Counts;
        holdings[ItemIds.Fans] = level * strength * FansPerPercent + random.Next(200);
        holdings[ItemIds.Fame] = level * random.Next(strength * FamePerPercent);
        return uid;
    }

    static string ManagerName(Random random, bool inChinese)
    {
        var (first, last) = (random.Pick(Tables.All.ManagerName), random.Pick(Tables.All.ManagerName));
        return inChinese
            ? first.ZhCnFirstname + last.ZhCnLastname
            : $"{first.EnUsFirstname.Trim()} {last.EnUsLastname.Trim()}";
    }

    sealed class RivalCount
    {
        public ulong Founded { get; set; }

        /// <summary>How many rivals bear each row of the name table.</summary>
        public Dictionary<uint, int> Names { get; } = [];
    }
}
