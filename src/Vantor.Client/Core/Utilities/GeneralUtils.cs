using System.Globalization;
using System.Text.Json;

namespace Vantor.Client.Core;

/// <summary>Stateless helpers that every layer of the client uses.</summary>
public static partial class GeneralUtils
{
    const int VersionParts = 3;

    /// <summary>How many figures an abbreviated number shows: 1.23K, 12.3K, 123K.</summary>
    const int SignificantFigures = 3;

    // One for each step of a thousand; beyond the last, counts go on in thousands of billions.
    static readonly string[] Suffixes = ["K", "M", "B", "KB"];

    static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    /// <summary>"1.5K", "12.3K", "153K", "1.23M", "2.5B" or "1KB": three figures at most; plain digits without suffixes.</summary>
    public static string ToKMB(long number, bool isKMB = true) => Abbreviate(number, isKMB);

    public static string ToKMB(ulong number, bool isKMB = true) => Abbreviate(number, isKMB);

    public static string ToKMB(int number, bool isKMB = true) => Abbreviate(number, isKMB);

    public static string ToKMB(uint number, bool isKMB = true) => Abbreviate(number, isKMB);

    /// <summary>Whether the new version is later than the old, and whether by its major number.</summary>
    public static (bool HasNewPackage, bool IsMajor) GetUpdatePackageResult(string oldVersion, string newVersion)
    {
        if (oldVersion == newVersion)
            return (false, false);
        if (ParseVersion(oldVersion) is { } installed && ParseVersion(newVersion) is { } offered)
            return (offered.CompareTo(installed) > 0, offered.Major > installed.Major);
        Log.Info(LogText.Of("版本判断异常---{0}|{1}", oldVersion, newVersion));
        return (false, false);
    }

    /// <summary>The longest club name at creation.</summary>
    public static int GetCharacterLimit() => 16;

    public static string GetLanguageSuffix(SystemLanguage language) => language.Pick("", "_en", "_pt");

    /// <summary>What goes between two words that Chinese writes together.</summary>
    public static string GetSpaceForLanguage() => GlobalData.GameSelectLanguage.HasChineseSpacing() ? "" : " ";

    /// <summary>A note after a text, in brackets: full-width ones in Chinese, which stand close to the text.</summary>
    public static string InBrackets(object note) =>
        GlobalData.GameSelectLanguage.IsChinese() ? $"（{note}）" : $"{GetSpaceForLanguage()}({note})";

    public static T ParseEnum<T>(string text)
        where T : struct, Enum => Enum.Parse<T>(text, ignoreCase: true);

    /// <summary>A shuffled copy.</summary>
    public static List<T> RandomListSort<T>(IEnumerable<T> list)
    {
        List<T> copy = [.. list];
        RandomSort(copy);
        return copy;
    }

    public static void RandomSort<T>(IList<T> list)
    {
        for (int last = list.Count - 1; last > 0; last--)
        {
            int drawn = Rng.Range(0, last + 1);
            (list[last], list[drawn]) = (list[drawn], list[last]);
        }
    }

    /// <summary>A deep copy of the public fields and properties.</summary>
    public static T DepthClone<T>(T original) =>
        JsonSerializer.Deserialize<T>(JsonSerializer.SerializeToUtf8Bytes(original, WithFields), WithFields)!;

    /// <summary>Room enough for any number that <see cref="ToKMB(long, bool)"/> writes, with or without suffixes.</summary>
    public const int KMBRoom = 24;

    /// <summary>
    /// Shows a number as <see cref="ToKMB(long, bool)"/> writes it, in the label's own letters: for an amount that a
    /// label shows again and again, as an income or a counter, which then makes no string.
    /// </summary>
    public static void ShowKMB(Label label, long number, bool isKMB = true)
    {
        Span<char> room = stackalloc char[KMBRoom];
        label.SetLetters(room[..WriteKMB(room, number, isKMB)]);
    }

    /// <summary>Writes a number as <see cref="ToKMB(long, bool)"/> does into a room of <see cref="KMBRoom"/>.</summary>
    public static int WriteKMB(Span<char> room, decimal number, bool isKMB = true)
    {
        // No number that a decimal holds is written longer.
        _ = TryAbbreviate(room, number, isKMB, out int length);
        return length;
    }

    static string Abbreviate(decimal number, bool useSuffixes)
    {
        Span<char> room = stackalloc char[KMBRoom];
        return new string(room[..WriteKMB(room, number, useSuffixes)]);
    }

    static bool TryAbbreviate(Span<char> room, decimal number, bool useSuffixes, out int written)
    {
        if (!useSuffixes || Math.Abs(number) < 1000)
            return number.TryFormat(room, out written, "0", CultureInfo.InvariantCulture);
        decimal scaled = number / 1000;
        for (int step = 0; ; step++, scaled /= 1000)
        {
            // 999,999 rounds to 1000K, and is therefore written 1M.
            decimal rounded = ToFigures(scaled);
            if (Math.Abs(rounded) >= 1000 && step < Suffixes.Length - 1)
                continue;
            string suffix = Suffixes[step];
            if (!rounded.TryFormat(room, out written, "0.##", CultureInfo.InvariantCulture))
                return false;
            if (!suffix.TryCopyTo(room[written..]))
                return false;
            written += suffix.Length;
            return true;
        }
    }

    /// <summary>Rounded to <see cref="SignificantFigures"/> figures, or to a whole number above them.</summary>
    static decimal ToFigures(decimal value)
    {
        int decimals = Math.Max(0, SignificantFigures - WholeDigits(Math.Abs(value)));
        return Math.Round(value, decimals, MidpointRounding.AwayFromZero);
    }

    static int WholeDigits(decimal magnitude) => magnitude < 10 ? 1 : 1 + WholeDigits(magnitude / 10);

    static (int Major, int Minor, int Patch)? ParseVersion(string version)
    {
        var numbers = new int[VersionParts];
        foreach (var (index, part) in version.Split('.').Index())
        {
            if (index >= VersionParts || !int.TryParse(part, CultureInfo.InvariantCulture, out numbers[index]))
                return null;
        }
        return (numbers[0], numbers[1], numbers[2]);
    }
}
