/*
 * Sorts places on the pitch by line (attack, midfield, defence) and by centre or side.
 * GetFormationLine is the base of the line tests, and places it doesn't list, the goalkeeper among
 * them, get NoLine. The methods keep no state and depend only on their arguments.
 */
using static Conf.EnPlayerPlaceType;
using Place = Conf.EnPlayerPlaceType;

namespace Vantor.Client.Squad;

// Which line and which side of the pitch a place belongs to.
partial class GFormation
{
    /// <summary>
    /// The numbers rise from attack to defence, and GetFormationLineWithGoodPlace relies on that:
    /// for Dc and Mc it takes the minimum of 3 and 2, midfield. NoLine is filtered out first, or
    /// its 0 would win.
    /// </summary>
    public const int NoLine = 0;
    public const int AttackLine = 1;
    public const int MidfieldLine = 2;
    public const int DefenceLine = 3;

    /// <summary>The goalkeeper is on no line.</summary>
    public static int GetFormationLine(Place type) =>
        type switch
        {
            St or Aml or Amr => AttackLine,
            Mc or Ml or Mr or Dmc or Amc => MidfieldLine,
            Dc or Dl or Dr or Wbl or Wbr => DefenceLine,
            _ => NoLine,
        };

    /// <summary>The most forward line that any of the places is on.</summary>
    public static int GetFormationLineWithGoodPlace(IEnumerable<Place> goodPlace) =>
        goodPlace.Select(GetFormationLine).Where(line => line != NoLine).DefaultIfEmpty(NoLine).Min();

    public static bool IsST(Place type) => type == St;

    public static bool IsAttackPlace(Place type) => GetFormationLine(type) == AttackLine;

    public static bool IsMidfieldPlace(Place type) => GetFormationLine(type) == MidfieldLine;

    public static bool IsDefensePlace(Place type) => GetFormationLine(type) == DefenceLine;

    /// <summary>
    /// Means central, not midfield: Dc and St count, Ml does not. Each place on a line passes
    /// either this test or IsSidePlayer, never both.
    /// </summary>
    public static bool IsMiddlePlayer(Place type) => type is Dc or Mc or Dmc or Amc or St;

    public static bool IsSideAttackPlayer(Place type) => type is Aml or Amr;

    public static bool IsSideMiddlePlayer(Place type) => type is Ml or Mr;

    public static bool IsSideDefPlayer(Place type) => type is Dl or Dr or Wbl or Wbr;

    public static bool IsSidePlayer(Place type) =>
        IsSideAttackPlayer(type) || IsSideMiddlePlayer(type) || IsSideDefPlayer(type);

    /// <summary>
    /// Two places without a line don't match, so a goalkeeper shares no line even with another
    /// goalkeeper. Dc and Wbl do match, both being 3.
    /// </summary>
    public static bool IsSameLine(Place placeType_1, Place placeType_2) =>
        GetFormationLine(placeType_1) is not NoLine and var line && line == GetFormationLine(placeType_2);

    /// <summary>
    /// An empty list gives false.
    /// </summary>
    public static bool IsSameLinEx(Place placeType_1, IEnumerable<Place> placeType_2) =>
        placeType_2.Any(place => IsSameLine(placeType_1, place));

    public static Place getPlayerFormationType(string name) => FormationNames.ParsePlace(name);
}
