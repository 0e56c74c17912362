using System.Globalization;
using System.Text;
using Vantor.Protocol;

namespace Vantor.LocalServer.Club;

/// <summary>The rules for the names that players choose.</summary>
public static class Names
{
    const int ShortestWidth = 4;
    const int LongestWidth = 16;

    // Most scripts have no width by the game's measure, so the width alone would not bound a name.
    const int MostCharacters = 32;

    static readonly string[] Forbidden =
    [
        .. File.ReadLines(Path.Combine(GameDataFiles.ContentFolder, "FilterWord.txt")).Where(word => word.Length > 0),
    ];

    static readonly Dictionary<int, int[]> Decompositions = File.ReadLines(
            Path.Combine(GameDataFiles.ContentFolder, "Decompositions.txt")
        )
        .Where(line => !line.StartsWith('#'))
        .Select(line => line.Split(' ').Select(hex => int.Parse(hex, NumberStyles.HexNumber)).ToArray())
        .ToDictionary(codes => codes[0], codes => codes[1..]);

    /// <summary>Refuses the request unless the name will do for a manager, a club or a stadium.</summary>
    public static void Check(Call call, string name)
    {
        call.Require(Fits(name), ClubCodes.NameLength);
        var isMarkup = name.Any(unit => char.IsControl(unit) || unit is '<' or '>');
        call.Require(
            !isMarkup && !HasInvisibles(name) && !string.IsNullOrWhiteSpace(name) && !Forbidden.Any(name.Contains),
            ClubCodes.NameForbidden
        );
    }

    /// <summary>
    /// Whether the text holds format characters: joiners, soft hyphens and marks that turn the writing's direction,
    /// which make two names that look alike differ, or make a name run backwards into what follows it.
    /// </summary>
    public static bool HasInvisibles(string text) =>
        text.EnumerateRunes().Any(rune => Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format);

    /// <summary>
    /// The form in which two names are the same name: compatibility forms (full-width letters, ligatures, accents
    /// written apart), case and runs of spaces aside. Equal forms mean equal NFKC forms, up to the order of stacked marks.
    /// </summary>
    public static string Comparable(string name)
    {
        var decomposed = new StringBuilder(name.Length);
        foreach (var rune in name.EnumerateRunes())
            Decompose(rune.Value, decomposed);
        var folded = decomposed.ToString().ToLowerInvariant();
        return string.Join(' ', folded.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
    }

    // The process runs without culture data, so the table ships with the game.
    static void Decompose(int codePoint, StringBuilder into)
    {
        const int FirstSyllable = 0xAC00,
            Syllables = 11172,
            PerLead = 588,
            Trails = 28;
        if (codePoint - FirstSyllable is >= 0 and < Syllables and var syllable)
        {
            into.Append((char)(0x1100 + syllable / PerLead)).Append((char)(0x1161 + syllable % PerLead / Trails));
            if (syllable % Trails != 0)
                into.Append((char)(0x11A7 + syllable % Trails));
        }
        else if (Decompositions.TryGetValue(codePoint, out var parts))
            foreach (var part in parts)
                into.Append(char.ConvertFromUtf32(part));
        else
            into.Append(char.ConvertFromUtf32(codePoint));
    }

    /// <summary>As <see cref="Check"/>, and no other player's club may have the name.</summary>
    public static void CheckClubName(Call call, string name)
    {
        Check(call, name);
        var taken = call.Clubs.Where(uid => uid != call.Uid).Select(uid => call.StateOf<Profile>(uid).User.ClubName);
        call.Require(!taken.Select(Comparable).Contains(Comparable(name)), ClubCodes.NameTaken);
    }

    static bool Fits(string name) =>
        name.Length <= MostCharacters && name.Sum(Width) is >= ShortestWidth and <= LongestWidth;

    static int Width(char unit) =>
        unit switch
        {
            >= '\u4E00' and <= '\u9FA5' => 2,
            < '\u0100' => 1,
            _ => 0,
        };
}
