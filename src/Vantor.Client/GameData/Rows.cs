namespace Vantor.Client.GameData;

/// <summary>The ways in which tables index their rows.</summary>
static class Rows
{
    /// <summary>An index for which a repeated key is an error of the document.</summary>
    public static Dictionary<TKey, TRow> UniqueBy<TKey, TRow>(this IEnumerable<TRow> rows, Func<TRow, TKey> key)
        where TKey : notnull
    {
        var index = new Dictionary<TKey, TRow>();
        foreach (var row in rows)
        {
            if (!index.TryAdd(key(row), row))
                throw rows.Fault(row, $"the key {key(row)} is repeated");
        }
        return index;
    }

    /// <summary>An index in which the first row with a key wins.</summary>
    public static Dictionary<TKey, TRow> FirstBy<TKey, TRow>(this IEnumerable<TRow> rows, Func<TRow, TKey> key)
        where TKey : notnull
    {
        var index = new Dictionary<TKey, TRow>();
        foreach (var row in rows)
            index.TryAdd(key(row), row);
        return index;
    }

    /// <summary>The rows of each key; keys and rows keep the order in which they come.</summary>
    public static Dictionary<TKey, List<TRow>> GroupsBy<TKey, TRow>(this IEnumerable<TRow> rows, Func<TRow, TKey> key)
        where TKey : notnull
    {
        var groups = new Dictionary<TKey, List<TRow>>();
        foreach (var row in rows)
        {
            if (!groups.TryGetValue(key(row), out var group))
                groups[key(row)] = group = [];
            group.Add(row);
        }
        return groups;
    }

    /// <summary>The error that rejects the document because of one of these rows.</summary>
    public static InvalidDataException Fault<TRow>(this IEnumerable<TRow> rows, TRow row, string problem)
    {
        int number = rows.TakeWhile(other => !ReferenceEquals(other, row)).Count() + 1;
        return new($"{row!.GetType().Name.Replace("Define", "")}, row {number}: {problem}");
    }
}
