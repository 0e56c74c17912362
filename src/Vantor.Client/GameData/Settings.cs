using System.Globalization;

namespace Vantor.Client.GameData;

/// <summary>Reads key and value rows. What is read while filling takes the last row of a key; later, the first.</summary>
static class Settings
{
    public static IEnumerable<Conf.ISetting> WithKey(this IEnumerable<Conf.ISetting> rows, string key) =>
        rows.Where(row => row.Key == key);

    /// <summary>Sets a member if the key is there, to the fallback if its value is malformed.</summary>
    public static void Read<T>(this IEnumerable<Conf.ISetting> rows, string key, ref T member, T fallback)
        where T : struct, IParsable<T>
    {
        foreach (var row in rows.WithKey(key))
            member = Parse<T>(row.Value) ?? fallback;
    }

    /// <summary>Sets a member if the key is there; a malformed value rejects the document.</summary>
    public static void ReadStrictly<T>(this IEnumerable<Conf.ISetting> rows, string key, ref T member)
        where T : struct, IParsable<T>
    {
        foreach (var row in rows.WithKey(key))
            member = Parse<T>(row.Value) ?? throw rows.Fault(row, NotANumber(row));
    }

    /// <summary>The value of a key; the fallback if it is absent or empty, or, with a report, malformed.</summary>
    public static T Get<T>(this IEnumerable<Conf.ISetting> rows, string key, T fallback = default)
        where T : struct, IParsable<T>
    {
        if (rows.WithKey(key).FirstOrDefault() is not { Value.Length: > 0 } row)
            return fallback;
        if (Parse<T>(row.Value) is { } value)
            return value;
        Log.Error(rows.Fault(row, NotANumber(row)).Message);
        return fallback;
    }

    public static T? Parse<T>(string? text)
        where T : struct, IParsable<T> => T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>Reads a list such as "2:500,14:20"; null if any pair is malformed.</summary>
    public static List<(TKey, TValue)>? ParsePairs<TKey, TValue>(string text, char joint)
        where TKey : struct, IParsable<TKey>
        where TValue : struct, IParsable<TValue>
    {
        var pairs = new List<(TKey, TValue)>();
        foreach (string pair in text.Split(','))
        {
            string[] halves = pair.Split(joint);
            if (Parse<TKey>(halves[0]) is not { } key || Parse<TValue>(halves.ElementAtOrDefault(1)) is not { } value)
                return null;
            pairs.Add((key, value));
        }
        return pairs;
    }

    static string NotANumber(Conf.ISetting row) => $"{row.Key} needs a number, not \"{row.Value}\"";
}
