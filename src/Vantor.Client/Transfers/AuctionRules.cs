using Google.Protobuf.Collections;

namespace Vantor.Client.Transfers;

/// <summary>The market's rules that need no screen: offers, leaders, the rows shown and the start price.</summary>
public static class AuctionRules
{
    /// <summary>The i-th of a repeated value, 0 when the server sent fewer.</summary>
    public static long At(this RepeatedField<long> values, int i) => i < values.Count ? values[i] : 0;

    public static long Coins(Proto.AuctionRecord record) => record.Offers.At(0);

    public static long Money(Proto.AuctionRecord record) => record.Offers.At(1);

    /// <summary>Highest coin offer first; among equal offers the earlier bid stays first.</summary>
    public static List<Proto.AuctionRecord> Sorted(IEnumerable<Proto.AuctionRecord> records) =>
        [.. records.OrderByDescending(Coins)];

    /// <summary>The bid with the highest coin offer above 0, the earliest among equals; none when nobody offers coins.</summary>
    public static Proto.AuctionRecord? Leader(IEnumerable<Proto.AuctionRecord> records) =>
        Sorted(records).FirstOrDefault(record => Coins(record) > 0);

    /// <summary>Whether the player's bid is the leader, which a raise of his would only outbid.</summary>
    public static bool Leads(IEnumerable<Proto.AuctionRecord> records, ulong own) => Leader(records)?.Uid == own;

    /// <summary>Replaces the bidder's earlier bid by his new one, at the end.</summary>
    public static void Take(List<Proto.AuctionRecord> records, Proto.AuctionRecord bid)
    {
        int earlier = records.FindIndex(record => record.Uid == bid.Uid);
        if (earlier >= 0)
            records.RemoveAt(earlier);
        records.Add(bid);
    }

    /// <summary>
    /// The bids in the three rows of the auction tab, from a list sorted by <see cref="Sorted"/>: the two leaders, then
    /// the third bid, or the player's own when he is further down.
    /// </summary>
    public static Proto.AuctionRecord?[] Shown(IReadOnlyList<Proto.AuctionRecord> sorted, ulong own)
    {
        var rows = new Proto.AuctionRecord?[3];
        for (int i = 0; i < Math.Min(2, sorted.Count); i++)
            rows[i] = sorted[i];
        if (sorted.Count >= 3)
            rows[2] = rows.Take(2).Any(row => row?.Uid == own)
                ? sorted[2]
                : sorted.FirstOrDefault(record => record.Uid == own) ?? sorted[2];
        return rows;
    }

    /// <summary>
    /// The start price of a listing at a share of the worth. The share counts as the whole percent the page shows, so
    /// that the price is the one the market checks, whatever single precision made of the steps; no overflow.
    /// </summary>
    public static long StartPrice(long worth, float share) => (long)((Int128)Math.Max(0, worth) * Percent(share) / 100);

    /// <summary>A share of the worth in whole percent, as shown.</summary>
    public static int Percent(float share) => (int)MathF.Round(share * 100);

    /// <summary>
    /// The share one step up or down, added in single precision as the buttons do and kept within the limits; whether
    /// a limit stopped it. A step that lands on a limit lands just past it, so reaching the limit already says so.
    /// </summary>
    public static (float Share, bool AtLimit) Step(float share, float step, float lowest, float highest)
    {
        float next = share + step;
        return next > highest ? (highest, true)
            : next < lowest ? (lowest, true)
            : (next, false);
    }

    /// <summary>
    /// The star levels that the search shows before its result, ending at the best one: for a best level above 5,
    /// <paramref name="jumps"/> levels going up; none for a lower one.
    /// </summary>
    public static List<uint> SearchLevels(uint best, int jumps, Func<int, int, int> random)
    {
        List<uint> levels = [];
        if (best <= 5)
            return levels;
        float step = (best - 1f) / (jumps - 1);
        uint i = 2;
        for (int k = 1; k < jumps; k++)
        {
            uint bound = (uint)MathF.Floor(step * k);
            if (i == bound + 1)
                levels.Add(i++);
            else
            {
                uint drawn = (uint)random((int)i + 1, (int)bound + 2);
                i = drawn - i < 10 ? drawn : i + 9;
                levels.Add(i);
            }
        }
        levels.Add(best);
        return levels;
    }

    /// <summary>The scout's finds in the order of their reveal: fewest stars first, the older first among equals.</summary>
    public static List<Proto.AuctionItem> RevealOrder(IEnumerable<Proto.AuctionItem> found) =>
        [
            .. found
                .OrderBy(item => item.Footballer?.StarInfo?.Star ?? 0)
                .ThenByDescending(item => item.Footballer?.Age ?? 0),
        ];
}
