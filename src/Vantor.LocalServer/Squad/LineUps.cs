using static Proto.Tactics.Types;
using Place = Conf.EnPlayerPlaceType;
using Setup = Proto.Squad.Types.Setup;

namespace Vantor.LocalServer.Squad;

/// <summary>Picks and mends line-ups.</summary>
public static class LineUps
{
    public const int BenchSize = 7;

    const int PenaltyTakers = 5;
    const uint Nobody = 0;

    static readonly ILookup<string, Place> PlacesByFormation = Tables.All.TeamFormation.ToLookup(
        row => row.Formation,
        row => row.Name
    );

    public static IEnumerable<string> Formations => PlacesByFormation.Select(formation => formation.Key);

    /// <summary>The places of a formation, in the order of a setup's shirt numbers.</summary>
    public static Place[] Places(string formation) => [.. PlacesByFormation[formation]];

    /// <summary>Where a footballer stands in the formation, or his best place when he is not in it.</summary>
    public static uint PlaceOf(Proto.Player player, Proto.Squad.Types.Formation formation) =>
        formation.Players.IndexOf(player.Number) is >= 0 and var index
            ? (uint)Places(formation.Type)[index]
            : player.Roles[0];

    /// <summary>The best line-up of these footballers, with balanced tactics.</summary>
    public static Setup Pick(IReadOnlyList<Proto.Player> players, string formation, int index)
    {
        var empty = new Setup
        {
            Index = index,
            Formation = new() { Type = formation, Players = { Places(formation).Select(_ => Nobody) } },
            Tactics = new()
            {
                Mentality = Mentality.Normal,
                FocusPassing = { Enum.GetValues<FocusPassing>() },
                PassingStyle = PassingStyle.Mixed2,
                TacklingStyle = TacklingStyle.Normal2,
            },
        };
        return Refill(empty, players);
    }

    /// <summary>A copy of the setup that names only these footballers, with its gaps filled by the best of the rest.</summary>
    public static Setup Refill(Setup setup, IReadOnlyList<Proto.Player> available)
    {
        var filled = setup.Clone();
        var starters = filled.Formation.Players;
        var spare = available
            .Where(player => !starters.Contains(player.Number))
            .OrderByDescending(player => player.Score)
            .ToList();
        var places = Places(filled.Formation.Type);
        for (var i = 0; i < starters.Count; i++)
        {
            if (available.All(player => player.Number != starters[i]))
                starters[i] = Nobody;
        }
        // Specialists are placed first, so that none of them is used up as a stand-in elsewhere.
        for (var fit = Fit.Specialist; fit >= Fit.Misplaced; fit--)
        for (var i = 0; i < starters.Count; i++)
        {
            if (starters[i] != Nobody || spare.Find(player => FitOf(player, places[i]) == fit) is not { } chosen)
                continue;
            starters[i] = chosen.Number;
            spare.Remove(chosen);
        }

        var bench = spare
            .OrderByDescending(player => setup.BenchPlayers.Contains(player.Number))
            .ThenByDescending(Footballers.IsKeeper);
        filled.BenchPlayers.Clear();
        filled.BenchPlayers.Add(bench.Take(BenchSize).Select(player => player.Number));
        if (
            filled.SetPieceTakers.Count == 0
            || filled.SetPieceTakers.Any(number => number != Nobody && !starters.Contains(number))
        )
            NameTakers(filled, [.. available.Where(player => starters.Contains(player.Number))]);
        return filled;
    }

    /// <summary>Five penalty takers, then the free-kick taker, the captain and the corner taker.</summary>
    static void NameTakers(Setup setup, List<Proto.Player> starters)
    {
        setup.SetPieceTakers.Clear();
        setup.SetPieceTakers.Add(BestAt(Conf.AttrType.PenaltyKick).Take(PenaltyTakers));
        setup.SetPieceTakers.Add(BestAt(Conf.AttrType.FreeKick).First());
        setup.SetPieceTakers.Add(starters.MaxBy(player => player.Age)?.Number ?? Nobody);
        setup.SetPieceTakers.Add(BestAt(Conf.AttrType.Center).First());

        IEnumerable<uint> BestAt(Conf.AttrType attribute) =>
            starters
                .OrderByDescending(player => player.Attrs.GetValueOrDefault((uint)attribute))
                .Select(player => player.Number)
                .Concat(Enumerable.Repeat(Nobody, PenaltyTakers));
    }

    static Fit FitOf(Proto.Player player, Place place) =>
        player.Roles[0] == (uint)place ? Fit.Specialist
        : player.Roles.Contains((uint)place) ? Fit.Able
        : Footballers.Neighbours(place).Contains((Place)player.Roles[0]) ? Fit.Near
        : Footballers.IsKeeper(player) ? Fit.Misplaced
        : Fit.Far;

    enum Fit
    {
        Misplaced,
        Far,
        Near,
        Able,
        Specialist,
    }
}
