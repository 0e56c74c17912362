using System.Globalization;

namespace Vantor.LocalServer.Transfers;

/// <summary>The candidates of the latest search, while they wait to be signed.</summary>
public sealed class ScoutReport
{
    public uint Scout { get; set; }
    public List<Proto.AuctionItem> Candidates { get; } = [];
    public long SignBefore { get; set; }
}

/// <summary>What the club's scouts keep beyond one search.</summary>
public sealed class ScoutHistory
{
    /// <summary>The guided start's first search has been made, the one whose finds earn a place in the line-up.</summary>
    public bool GuidedFindMade { get; set; }
}

/// <summary>The club's scouts: two standing ones, and a specialist who changes each day. A scout's id is his type.</summary>
public static class Scouts
{
    public const uint Regional = 1;
    public const uint Elite = 2;
    public const uint ByPosition = 3;
    public const uint ByCountry = 4;
    public const uint ForYouth = 5;
    public const uint ForLooks = 6;

    const int Specialities = 3;
    const int Candidates = 3;
    const int YouthAge = 22;

    /// <summary>How long the candidates of a search wait to be signed.</summary>
    public const long SigningSeconds = 2 * Periods.Hour;

    /// <summary>The weakest and strongest finds of a scout, in percent of the league level's reference rating.</summary>
    public static (int Lowest, int Highest) Strength(uint scout) => scout == Regional ? (85, 110) : (100, 125);

    public static List<Proto.BallScout> Today(Call call) =>
        [
            Scout(call, Regional, "地区球探", Rewards.Shown(ItemIds.ScoutPoints, 1)),
            Scout(call, Elite, "精英球探", Rewards.Shown(ItemIds.Coins, 60)),
            Specialist(call),
        ];

    [Handles(Proto.Types.BallScoutListReq)]
    static Proto.BallScoutListResponse List(Call call)
    {
        var scouts = Today(call);
        var report = call.State<ScoutReport>();
        if (report.SignBefore > call.Now && scouts.Find(scout => scout.ConfigId == report.Scout) is { } finder)
        {
            finder.AuctionList.Add(report.Candidates);
            finder.SigningRemainingTime = report.SignBefore - call.Now;
        }
        return new() { List = { scouts } };
    }

    /// <summary>Finds three candidates; the waiting ones of an earlier search leave.</summary>
    [Handles(Proto.Types.BallScoutSearchReq)]
    static Proto.BallScoutSearchResponse Search(Call call, Proto.BallScoutSearchRequest request)
    {
        var scout = Today(call).Find(scout => scout.ConfigId == request.ConfigId);
        call.Require(scout is not null, TransferCodes.NoSuchScout);
        call.Require(call.State<Roster>().Players.Count < Squads.Limit, SquadCodes.SquadFull);
        Holdings.Charge(call, scout.RefreshItem.ItemId, scout.RefreshItem.Count);
        var (lowest, highest) = Strength(scout.Type);
        var report = call.State<ScoutReport>();
        report.Candidates.Clear();
        (report.Scout, report.SignBefore) = (scout.ConfigId, call.Now + SigningSeconds);
        var guided = IsGuidedFirstFind(call);
        call.State<ScoutHistory>().GuidedFindMade |= guided;
        for (var index = 0; index < Candidates; index++)
        {
            Conf.EnPlayerPlaceType? place =
                scout.Positions.Count > 0 ? (Conf.EnPlayerPlaceType)call.Random.Pick(scout.Positions) : null;
            var country = scout.Nationalities.Count > 0 ? call.Random.Pick(scout.Nationalities) : 0;
            var found = report.Candidates.Select(candidate => candidate.Footballer).ToList();
            var player = guided
                ? Newcomer(call, highest, place, country, found)
                : Footballers.Generate(call, call.Random.Next(lowest, highest + 1), place, country, found);
            if (scout.Type == ForYouth)
            {
                player.Age = YouthAge;
                Ratings.Refresh(player, call.State<Profile>().User.Level);
            }
            report.Candidates.Add(
                new()
                {
                    Id = player.Id,
                    Footballer = player,
                    Worth = (ulong)Math.Max(0, player.Worth),
                    Price = (ulong)Auctions.CoinsFor(player),
                }
            );
        }
        return new()
        {
            ConfigId = scout.ConfigId,
            AuctionList = { report.Candidates },
            SigningRemainingTime = SigningSeconds,
        };
    }

    // A new manager signs his first footballer to put him straight into the team. The page shows the finds by place
    // and he may take any of them, so each one is a newcomer who earns a place. Only that first search is made so: a
    // club that lingers before the line-up stage scouts as every other club does.
    static bool IsGuidedFirstFind(Call call) =>
        call.State<Profile>().User.GuideStep < FirstLineUpStep
        && call.State<Roster>().Setups.Count > 0
        && !call.State<ScoutHistory>().GuidedFindMade;

    const uint FirstLineUpStep = 5;
    const int NewcomerTries = 8;
    const int NewcomerRise = 5;

    /// <summary>
    /// A find of a new manager's first search: a footballer for a place of his line-up who outrates the whole squad, so that
    /// the best line-up picks him.
    /// </summary>
    static Proto.Player Newcomer(
        Call call,
        int percent,
        Conf.EnPlayerPlaceType? place,
        uint country,
        List<Proto.Player> found
    )
    {
        var places = LineUps.Places(call.State<Roster>().Setups[0].Formation.Type);
        var best = call.State<Roster>().Players.Select(player => player.Score).DefaultIfEmpty(0u).Max();
        Proto.Player? strongest = null;
        for (var attempt = 0; attempt < NewcomerTries; attempt++)
        {
            var wanted = place is { } asked && places.Contains(asked) ? asked : call.Random.Pick(places);
            var player = Footballers.Generate(call, percent + attempt * NewcomerRise, wanted, country, found);
            if (strongest is null || player.Score > strongest.Score)
                strongest = player;
            if (player.Score > best)
                break;
        }
        return strongest!;
    }

    [Handles(Proto.Types.BallScoutSigningReq)]
    static Proto.BallScoutSigningResponse Sign(Call call, Proto.BallScoutSigningRequest request)
    {
        var report = call.State<ScoutReport>();
        call.Require(report.SignBefore > call.Now, TransferCodes.SigningOver);
        var found = report.Candidates.Find(item => item.Footballer?.Id == request.FootballerId);
        call.Require(found is not null, TransferCodes.NotACandidate);
        Holdings.Charge(call, ItemIds.Coins, (long)found.Price);
        Holdings.Charge(call, ItemIds.Cash, (long)found.Worth);
        Finances.Record(call, Conf.FinanceRecordType.PlayerPurchase, (long)found.Worth);
        Squads.Sign(call, found.Footballer);
        Sponsors.PayFor(call, Conf.ContractType.ScoutSigning);
        call.Delete<ScoutReport>();
        return new() { Footballer = found.Footballer };
    }

    [Handles(Proto.Types.BallScoutGiveUpReq)]
    static Proto.BallScoutGiveUpResponse GiveUp(Call call)
    {
        call.Delete<ScoutReport>();
        return new();
    }

    static Proto.BallScout Specialist(Call call)
    {
        var day = call.Today.DayNumber;
        var random = Chance.Seeded(day);
        var scout = Scout(
            call,
            ByPosition + (uint)day % (ForLooks - ByPosition + 1),
            "特邀球探",
            Rewards.Shown(ItemIds.GuestScoutPoints, 1)
        );
        scout.RemainingTime = call.NextDayStart - call.Now;
        if (scout.Type == ByPosition)
            scout.Positions.Add(
                random
                    .Shuffled(Enum.GetValues<Conf.EnPlayerPlaceType>())
                    .Take(Specialities)
                    .Select(place => (uint)place)
            );
        if (scout.Type == ByCountry)
            scout.Nationalities.Add(
                random.Shuffled(Tables.All.Country).Take(Specialities).Select(country => country.Id)
            );
        return scout;
    }

    static Proto.BallScout Scout(Call call, uint type, string name, Proto.Item price)
    {
        var (lowest, highest) = Strength(type);
        return new()
        {
            ConfigId = type,
            Type = type,
            Name = name,
            Desc = "寻找评分{0}至{1}的球员",
            DescArgs = { Rating(lowest), Rating(highest) },
            RefreshItem = price,
        };

        string Rating(int percent) =>
            Ratings.FromPercent(percent, call.State<Profile>().User.Level).ToString(CultureInfo.InvariantCulture);
    }
}
