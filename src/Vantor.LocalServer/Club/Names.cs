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

    /// <summary>Refuses the request unless the name will do for a manager, a club or a stadium.</summary>
    public static void Check(Call call, string name)
    {
        call.Require(Fits(name), ClubCodes.NameLength);
        var isMarkup = name.Any(unit => char.IsControl(unit) || unit is '<' or '>');
        call.Require(
            !isMarkup && !string.IsNullOrWhiteSpace(name) && !Forbidden.Any(name.Contains),
            ClubCodes.NameForbidden
        );
    }

    /// <summary>As <see cref="Check"/>, and no other player's club may have the name.</summary>
    public static void CheckClubName(Call call, string name)
    {
        Check(call, name);
        var taken = call.Clubs.Where(uid => uid != call.Uid).Select(uid => call.StateOf<Profile>(uid).User.ClubName);
        call.Require(!taken.Contains(name, StringComparer.OrdinalIgnoreCase), ClubCodes.NameTaken);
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
