/*
 * Builds a complete side from a name, a strength, a seed and a formation, without reading any
 * club's state. The formation's places come first and the bench follows; each place becomes a
 * footballer whose number is its position in that order, and the setup then refers to players by
 * those numbers. All chance comes from one seeded generator, so the same arguments and tables give
 * the same side.
 */
using Mentality = Proto.Tactics.Types.Mentality;

namespace Vantor.LocalServer.Match;

/// <summary>Plain sides that belong to no club, for the tutorial match and for measuring the generator.</summary>
public static class StockSides
{
    const int SkinTones = 5;

    static readonly Conf.EnPlayerPlaceType[] Bench =
    [
        Conf.EnPlayerPlaceType.Gk,
        Conf.EnPlayerPlaceType.Dc,
        Conf.EnPlayerPlaceType.Mc,
        Conf.EnPlayerPlaceType.Mr,
        Conf.EnPlayerPlaceType.St,
    ];

    /// <summary>
    /// Taken by squad index, so with five on the bench the sixteen names allow a formation of at
    /// most eleven places.
    /// </summary>
    static readonly string[] Surnames =
    [
        .. "Aldren Brisco Calloway Dunmore Elvik Farrow Garrido Halden Ibarra Jessop Kovar Lindell Marlow Norcott Okoro Pellier".Split(
            ' '
        ),
    ];

    /// <summary>Sixteen footballers, numbered from 1, whose attributes lie within a tenth of the given strength.</summary>
    public static MatchSide Make(string name, int strength, int seed, string formation = "a442")
    {
        var random = new Random(seed);
        var places = MatchGenerator.BuiltIn.Formations[formation].Select(slot => slot.Place).ToList();
        // The list fixes each footballer once; a lazy query would draw new looks and attributes on
        // every pass.
        var squad = places.Concat(Bench).Select(Footballer).ToList();
        var numbers = squad.Select(player => player.Number).ToList();
        var setup = new Proto.Squad.Types.Setup
        {
            Formation = new() { Type = formation, Players = { numbers.Take(places.Count) } },
            BenchPlayers = { numbers.Skip(places.Count) },
            SetPieceTakers = { 11, 10, 9, 8, 7, 8, 4, 7 },
            Tactics = new()
            {
                Mentality = Mentality.Normal,
                FocusPassing = { Enum.GetValues<Proto.Tactics.Types.FocusPassing>() },
                PassingStyle = Proto.Tactics.Types.PassingStyle.Mixed2,
                TacklingStyle = Proto.Tactics.Types.TacklingStyle.Normal2,
            },
        };
        var team = new Battle.Team
        {
            Name = name,
            Level = 1,
            Fans = 1200,
            Setup = setup,
            StarInfo = new() { Star = 2 },
        };
        return new(team, squad) { Coached = true };

        // Ids start with the side's name, so two sides that meet need different names, as
        // substitutions are counted for a side by player id. Attributes are rounded down: strength
        // 55 with a draw of 93 gives 5115 / 100 = 51. A draw added in between shifts all later
        // ones and changes the side that a seed gives.
        Proto.Player Footballer(Conf.EnPlayerPlaceType place, int index) =>
            new()
            {
                Id = $"{name}-{index + 1}",
                LastName = Surnames[index],
                Number = (uint)index + 1,
                Roles = { (uint)place },
                Condition = 100,
                Morale = 3,
                Color = (uint)random.Next(SkinTones),
                Face = random.Pick(Tables.Items(Conf.ItemType.Face)),
                Hair = random.Pick(Tables.Items(Conf.ItemType.Hair)),
                StarInfo = new() { Star = 2 },
                Attrs =
                {
                    Enum.GetValues<Conf.AttrType>()
                        .Where(type => type < Conf.AttrType.RefereeFoul)
                        .ToDictionary(type => (uint)type, _ => strength * random.Next(90, 111) / 100),
                },
            };
    }
}
