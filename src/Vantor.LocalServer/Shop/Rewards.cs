namespace Vantor.LocalServer.Shop;

/// <summary>Turns the reward entries of the game data into items, stadiums and footballers.</summary>
public static class Rewards
{
    const uint LooksDrop = 102;
    const int ItemsPerPack = 5;

    /// <summary>Grants all that the entries name, with the pushes that go with it; returns the items.</summary>
    public static List<Proto.Item> Grant(Call call, params IEnumerable<Conf.Item> entries)
    {
        var stadiums = call.State<Profile>().Club.Stadiums;
        foreach (var entry in entries)
        {
            if (entry.Stadium != 0 && !stadiums.Contains(entry.Stadium))
                stadiums.Add(entry.Stadium);
            if (entry.Footballer != 0)
                Squads.Sign(call, Footballers.Generate(call, Footballers.StarPercent));
        }
        return Holdings.Grant(call, Items(call, entries));
    }

    /// <summary>The items of the entries, with random packs opened.</summary>
    public static List<(uint Item, long Count)> Items(Call call, IEnumerable<Conf.Item> entries) =>
        [.. entries.Select(entry => Open(call.Random, entry)).Where(gain => gain.Item != 0)];

    /// <summary>The record of an amount that is offered or listed, and not granted now.</summary>
    public static Proto.Item Shown(uint item, long count) => new() { ItemId = item, Count = count };

    public static IEnumerable<Proto.Item> Shown(IEnumerable<Conf.Item> entries) =>
        entries.Where(entry => entry.Id != 0).Select(entry => Shown(entry.Id, entry.Count));

    static (uint Item, long Count) Open(Random random, Conf.Item entry) =>
        entry.DropId switch
        {
            0 => (entry.Id, entry.Count),
            LooksDrop => (random.Pick([.. Tables.Items(Conf.ItemType.Hair), .. Tables.Items(Conf.ItemType.Face)]), 1),
            _ => (
                random.Pick([ItemIds.MoralePack, ItemIds.EnergyPack, ItemIds.MedicalPack]),
                Math.Max(1, entry.Count) * ItemsPerPack
            ),
        };
}
