using System.Globalization;

namespace Vantor.LocalServer.Transfers;

/// <summary>The candidates of the latest search, while they wait to be signed.</summary>
public sealed class ScoutReport
{
    public uint Scout { get; set; }
    public List<Proto.AuctionItem> Candidates { get; } = [];
    public long SignBefore { get; set; }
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
