using Place = Conf.EnPlayerPlaceType;

namespace Vantor.LocalServer.Squad;

/// <summary>What generated footballers have in common.</summary>
/// <param name="Percent">Their rating, in percent of the league level's reference.</param>
/// <param name="Country">Where most of them come from; 0 for anywhere.</param>
public sealed record Breed(Random Random, ulong Owner, uint Level, int Percent, uint Country = 0);

/// <summary>Generates footballers and changes their attributes.</summary>
public static class Footballers
{
    /// <summary>The strength of a footballer who is a prize.</summary>
    public const int StarPercent = 120;

    public const uint FullEnergy = 100;
    public const int OldestPrimeAge = 30;

    public const uint BanningYellowCards = 4;
    const double HomeGrownShare = 0.6;
    const double KeyBonus = 0.24;
    const double Spread = 0.1;
    const double ForeignShare = 0.25;

    public static bool IsKeeper(Proto.Player player) => player.Roles.Contains((uint)Place.Gk);

    public static bool CanPlay(Proto.Player player) =>
        player is { RedCards: 0, YellowCards: < BanningYellowCards } and ({ Injury: 0 } or { InjuryDays: <= 0 });

    /// <summary>The club for which a footballer was generated; 0 for a text that is no footballer id.</summary>
    public static ulong OwnerOf(string id) => ulong.TryParse(id.Split('-')[0], out var uid) ? uid : 0;

    /// <summary>
    /// A footballer who could join the player's club, with a last name that none of its squad has, nor any of those
    /// drawn with him. He has an id but no shirt number, and is not added.
    /// </summary>
    public static Proto.Player Generate(
        Call call,
        int percent,
        Place? place = null,
        uint country = 0,
        IEnumerable<Proto.Player>? drawnWith = null
    )
    {
        var breed = new Breed(call.Random, call.Uid, call.State<Profile>().User.Level, percent);
        var roster = call.State<Roster>();
        return Generate(
            breed,
            ++roster.Serial,
            place ?? call.Random.Pick(Enum.GetValues<Place>()),
            [.. roster.Players, .. drawnWith ?? []],
            country
        );
    }

    /// <summary>A footballer with a last name that none of those beside him has (see <see cref="FootballerNames"/>).</summary>
    public static Proto.Player Generate(
        Breed breed,
        int serial,
        Place place,
        IEnumerable<Proto.Player> beside,
        uint country = 0
    )
    {
        var random = breed.Random;
        if (country == 0)
        {
            var isHomeGrown = breed.Country != 0 && random.NextDouble() < HomeGrownShare;
            country = isHomeGrown ? breed.Country : random.Pick(Tables.All.Country, row => row.Weight).Id;
        }
        var origin = Tables.All.Country.First(row => row.Id == country);
        var (first, last) = FootballerNames.Draw(random, country);
        var player = new Proto.Player
        {
            Id = $"{breed.Owner}-{serial}",
            Name = first,
            LastName = last,
            Roles = { Roles(random, place) },
            Nationality = country,
            Age = random.Next(18, OldestPrimeAge + 1),
            Condition = FullEnergy,
            Morale = (uint)Conf.MoraleType.Good,
            Height = (uint)random.Next(170, 196),
            Weight = (uint)random.Next(66, 90),
            Foot = (uint)random.Next(2),
            Color =
                random.NextDouble() < ForeignShare
                    ? (uint)random.Pick(Enum.GetValues<Conf.SkinColor>())
                    : origin.ColorModel,
            Face = random.Pick(Tables.Items(Conf.ItemType.Face)),
            Hair = random.Pick(Tables.Items(Conf.ItemType.Hair)),
            TrainingScoreMax = Tables.Setting(Tables.All.BuildingMisc, "trainingScoreMax", 500),
            ContractLeft = random.Next(2, 4),
        };
        RollAttributes(player, place, Ratings.FromPercent(breed.Percent, breed.Level), random);
        Skills.Endow(player, breed.Level, random);
        Ratings.Refresh(player, breed.Level);
        FootballerNames.Distinguish(random, player, beside);
        return player;
    }

    /// <summary>Adds to a footballer's attributes, up to the league's ceiling, and tells what changed.</summary>
    public static Proto.FootballerChange Improve(
        Proto.Player player,
        uint level,
        params IEnumerable<(uint Attribute, int Gain)> gains
    )
    {
        var change = new Proto.FootballerChange { Id = player.Id, StarBefore = player.StarInfo };
        var ceiling = Ratings.Limits(level).HighestScore * 11 / 10;
        foreach (var (attribute, gain) in gains)
        {
            var value = player.Attrs.GetValueOrDefault(attribute);
            var added = Math.Min(gain, Math.Max(0, ceiling - value));
            player.Attrs[attribute] = value + added;
            change.Attrs[attribute] = change.Attrs.GetValueOrDefault(attribute) + added;
        }
        Ratings.Refresh(player, level);
        // The client takes these three over from every change, whether or not they moved.
        (change.Condition, change.TrainingScore, change.TrainingScoreMax) = (
            player.Condition,
            player.TrainingScore,
            player.TrainingScoreMax
        );
        change.StarAfter = player.StarInfo;
        return change;
    }

    /// <summary>The places that a footballer of this place can learn most easily.</summary>
    public static Place[] Neighbours(Place place) =>
        place switch
        {
            Place.Gk => [],
            Place.Dc => [Place.Dmc, Place.Dl, Place.Dr],
            Place.Dl => [Place.Wbl, Place.Dc],
            Place.Dr => [Place.Wbr, Place.Dc],
            Place.Wbl => [Place.Dl, Place.Ml],
            Place.Wbr => [Place.Dr, Place.Mr],
            Place.Dmc => [Place.Mc, Place.Dc],
            Place.Mc => [Place.Dmc, Place.Amc],
            Place.Ml => [Place.Aml, Place.Wbl],
            Place.Mr => [Place.Amr, Place.Wbr],
            Place.Amc => [Place.Mc, Place.St],
            Place.Aml => [Place.Ml, Place.St],
            Place.Amr => [Place.Mr, Place.St],
            _ => [Place.Amc, Place.Aml, Place.Amr],
        };

    static IEnumerable<uint> Roles(Random random, Place place) =>
        random.Shuffled(Neighbours(place)).Take(random.Next(3)).Prepend(place).Select(role => (uint)role);

    static void RollAttributes(Proto.Player player, Place place, uint rating, Random random)
    {
        var key = Attributes.KeyFor(place);
        var shares = Attributes
            .Rated(player)
            .ToDictionary(
                code => code,
                code => 1 + Spread * (2 * random.NextDouble() - 1) + (key.Contains((Conf.AttrType)code) ? KeyBonus : 0)
            );
        var scale = rating / shares.Values.Average();
        foreach (var (code, share) in shares)
            player.Attrs[code] = Math.Max(1, (int)(share * scale));
        foreach (var code in IsKeeper(player) ? Attributes.Outfield : Attributes.Keeping)
            player.Attrs[code] = 1 + random.Next((int)rating / 5, (int)rating / 3);
    }
}
