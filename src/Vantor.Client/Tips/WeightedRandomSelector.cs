namespace Vantor.Client.Tips;

/// <summary>Draws one entry with a chance in proportion to its weight.</summary>
public static class WeightedRandomSelector
{
    /// <summary>
    /// Walks the entries in their order and takes the one at which the random share runs out. Entries whose weight is
    /// not positive are never taken; with none left the answer is null.
    /// </summary>
    public static T? SelectWeight<T>(IEnumerable<KeyValuePair<T, int>> weights)
        where T : class
    {
        long sum = weights.Sum(pair => (long)Math.Max(pair.Value, 0));
        if (sum <= 0)
            return null;
        long left = Rng.Range(0, (int)Math.Min(sum, int.MaxValue));
        foreach (var (entry, weight) in weights)
        {
            if (weight <= 0)
                continue;
            if ((left -= weight) < 0)
                return entry;
        }
        return null;
    }
}
