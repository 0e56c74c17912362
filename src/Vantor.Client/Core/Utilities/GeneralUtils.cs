using System.Globalization;
using System.Text.Json;

namespace Vantor.Client.Core;

/// <summary>Stateless helpers that every layer of the client uses.</summary>
public static partial class GeneralUtils
{
    const int VersionParts = 3;

    static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    /// <summary>"1.5K", "1.23M", "2.5B" or "1KB", with at most two decimals; plain digits without suffixes.</summary>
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

    static string Abbreviate(decimal number, bool useSuffixes)
    {
        string format = Math.Abs(number) switch
        {
            _ when !useSuffixes => "0",
            >= 1_000_000_000_000 => "0,,,,.##KB",
            >= 1_000_000_000 => "0,,,.##B",
            >= 1_000_000 => "0,,.##M",
            >= 1_000 => "0,.##K",
            _ => "0",
        };
        return number.ToString(format, CultureInfo.InvariantCulture);
    }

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
