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
                .Select(kind => Change(call, call.Uid, kind.Key, kind.Sum())),
        ];

    /// <summary>Adds items to another club, such as a refund, and pushes the new totals to it if it is connected.</summary>
    public static void GrantTo(Call call, ulong uid, params IEnumerable<(uint Item, long Count)> gains)
    {
        if (uid == call.Uid)
        {
            Grant(call, gains);
            return;
        }
        List<Proto.Item> changes =
        [
            .. gains
                .Where(gain => gain.Count > 0)
                .GroupBy(gain => gain.Item, gain => gain.Count)
                .Select(kind => Change(call, uid, kind.Key, kind.Sum())),
        ];
        if (changes.Count > 0)
            call.PushTo(uid, new Proto.ItemChangeNotify { Items = { changes } });
    }

    /// <summary>Takes items from any club if it holds them all, and pushes its new totals; false when it holds too few.</summary>
    public static bool TryChargeFrom(Call call, ulong uid, params (uint Item, long Count)[] costs)
    {
        if (costs.Any(cost => cost.Count < 0 || CountOf(call, uid, cost.Item) < cost.Count))
            return false;
        List<Proto.Item> changes =
        [
            .. costs.Where(cost => cost.Count > 0).Select(cost => Change(call, uid, cost.Item, -cost.Count)),
        ];
        if (changes.Count > 0)
            call.PushTo(uid, new Proto.ItemChangeNotify { Items = { changes } });
        return true;
    }

    /// <summary>Takes items and pushes the new total, or refuses the request when the club holds too few.</summary>
    public static void Charge(Call call, uint item, long count)
    {
        call.Require(count >= 0, Codes.BadRequest);
        call.Require(Count(call, item) >= count, ShortageOf(item));
        if (count == 0)
            return;
        call.Push(new Proto.ItemChangeNotify { Items = { Change(call, call.Uid, item, -count) } });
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
        new() { Items = { call.Read<Inventory>().Counts.Select(held => Rewards.Shown(held.Key, held.Value)) } };

    static Proto.Item Change(Call call, ulong uid, uint item, long by)
    {
        var counts = call.StateOf<Inventory>(uid).Counts;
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
