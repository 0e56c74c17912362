using Kind = Conf.BuildingBaseId;

namespace Vantor.LocalServer.Grounds;

/// <summary>Who spends his time in which building: the injured in the infirmary, the tired at rest, the others at work.</summary>
public static class Placements
{
    /// <summary>The gym and the tactics room change hands this often.</summary>
    const long ShiftSeconds = 3 * Periods.Minute;

    /// <summary>With less energy than this a footballer takes a free place to rest, and keeps it until he is fresh.</summary>
    const uint Weary = 85;

    /// <summary>The energy at or below which nobody trains.</summary>
    public static int RestThreshold => Tables.Setting(Tables.All.BuildingMisc, "onlineRestThreshold", 30);

    /// <summary>Fills the buildings anew, all but the infirmary, and tells whether anybody has moved.</summary>
    public static bool Arrange(Call call)
    {
        var (estate, players) = (call.State<Estate>(), call.State<Roster>().Players);
        var free = players.FindAll(player => player.Injury == 0);
        var moved = false;

        foreach (var plot in (Plot[])[estate.Of(Kind.HotSprings), estate.Of(Kind.Lounge)])
        {
            bool Stays(Proto.Player player) => plot.Occupants.Contains(player.Id);
            var tired = free.Where(player => player.Condition < (Stays(player) ? Footballers.FullEnergy : Weary));
            Fill(plot, tired.OrderByDescending(Stays).ThenBy(player => player.Condition));
        }
        free.RemoveAll(player => player.Condition <= RestThreshold);

        var shift = call.Now / ShiftSeconds;
        var inTurn = free.OrderBy(player => (players.IndexOf(player) + shift * 3) % players.Count);
        // Each room takes a third of those left at most, so that the training field is never deserted.
        foreach (var plot in (Plot[])[estate.Of(Kind.Gym), estate.Of(Kind.Tactical)])
            Fill(plot, inTurn.Take((free.Count + 2) / 3));
        Fill(estate.Of(Kind.Train), inTurn);
        return moved;

        void Fill(Plot plot, IEnumerable<Proto.Player> candidates)
        {
            var room = plot.Level > 0 ? (int)Buildings.BuffOf(plot).Cap : 0;
            var chosen = candidates.Take(room).ToHashSet(ReferenceEqualityComparer.Instance);
            var ids = players.Where(chosen.Contains).Select(player => player.Id).ToList();
            moved |= !ids.SequenceEqual(plot.Occupants);
            plot.Occupants.Clear();
            plot.Occupants.AddRange(ids);
            free.RemoveAll(chosen.Contains);
        }
    }

    /// <summary>Names the whole squad; a footballer outdoors has no building.</summary>
    public static Proto.FootballerSelectBuildingNotify Describe(Call call, bool isYoga)
    {
        var (estate, places) = (call.State<Estate>(), new Proto.FootballerSelectBuilding { IsYoga = isYoga });
        foreach (var player in call.State<Roster>().Players)
        {
            var place = estate.Plots.Find(plot =>
                plot.Kind == Kind.Infirmary ? plot.Level > 0 && player.Injury != 0 : plot.Occupants.Contains(player.Id)
            );
            places.SelectMap[player.Id] = place?.Id ?? "";
        }
        return new() { SelectInfo = places };
    }
}
