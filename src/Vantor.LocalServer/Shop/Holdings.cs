namespace Vantor.LocalServer.Shop;

/// <summary>How much of each item a club holds.</summary>
public sealed class Inventory
{
    public SortedDictionary<uint, long> Counts { get; } = [];
}

/// <summary>The one way in which a club's items change, so that the client's copy always follows.</summary>
public static class Holdings
{
    public static long Count(Call call, uint item) => CountOf(call, call.Uid, item);

    public static long CountOf(Call call, ulong uid, uint item) =>
        call.StateOf<Inventory>(uid).Counts.GetValueOrDefault(item);

    /// <summary>Adds items and pushes the new totals. The records it returns hold total and gain, for the reply.</summary>
    public static List<Proto.Item> Grant(Call call, params IEnumerable<(uint Item, long Count)> gains)
    {
        var changes = Credit(call, gains);
        if (changes.Count > 0)
            call.Push(new Proto.ItemChangeNotify { Items = { changes } });
        return changes;
    }

    /// <summary>Adds items without a push, for the rewards that the client credits itself.</summary>
    public static List<Proto.Item> Credit(Call call, params IEnumerable<(uint Item, long Count)> gains) =>
        [
            .. gains
                .Where(gain => gain.Count > 0)
                .GroupBy(gain => gain.Item, gain => gain.Count)
                .Select(kind => Change(call, kind.Key, kind.Sum())),
        ];

    /// <summary>Takes items and pushes the new total, or refuses the request when the club holds too few.</summary>
    public static void Charge(Call call, uint item, long count)
    {
        call.Require(count >= 0, Codes.BadRequest);
        call.Require(Count(call, item) >= count, ShortageOf(item));
        if (count == 0)
            return;
        call.Push(new Proto.ItemChangeNotify { Items = { Change(call, item, -count) } });
        if (item == ItemIds.Coins)
            TaskProgress.Add(call, Conf.TaskType.ConsumeGold, count);
    }

    public static void Charge(Call call, IEnumerable<Conf.Item> costs)
    {
        foreach (var cost in costs)
            Charge(call, cost.Id, cost.Count);
    }

    [Handles(Proto.Types.InventoryReq)]
    static Proto.InventoryResponse List(Call call) =>
        new() { Items = { call.State<Inventory>().Counts.Select(held => Rewards.Shown(held.Key, held.Value)) } };

    static Proto.Item Change(Call call, uint item, long by)
    {
        var counts = call.State<Inventory>().Counts;
        var total = counts[item] = checked(counts.GetValueOrDefault(item) + by);
        if (total == 0)
            counts.Remove(item);
        return new()
        {
            ItemId = item,
            Count = total,
            AddCount = by,
        };
    }

    static int ShortageOf(uint item) =>
        item switch
        {
            ItemIds.Coins => ShopCodes.NotEnoughCoins,
            ItemIds.Cash => ShopCodes.NotEnoughCash,
            _ => ShopCodes.NotEnoughItems,
        };
}
