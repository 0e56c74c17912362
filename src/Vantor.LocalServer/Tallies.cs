namespace Vantor.LocalServer;

/// <summary>Counting in dictionaries.</summary>
public static class Tallies
{
    /// <summary>Counts one more under the key and returns the new count.</summary>
    public static int Increase<TKey>(this Dictionary<TKey, int> counts, TKey key)
        where TKey : notnull => counts[key] = counts.GetValueOrDefault(key) + 1;
}
