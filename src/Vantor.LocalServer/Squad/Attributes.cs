/*
 * Groups the attribute codes and maps each pitch place to five key ones. Footballers draws on
 * both: Rated chooses which codes share a footballer's rating, KeyFor which of them get a larger
 * share, and the group he is not rated by gets low values. The groups are built once from the
 * enum's first and last members, so they depend on its numbering.
 */
using static Conf.AttrType;
using Place = Conf.EnPlayerPlaceType;

namespace Vantor.LocalServer.Squad;

/// <summary>The attribute codes by group, and what each place on the pitch asks for.</summary>
public static class Attributes
{
    public static IReadOnlyList<uint> Outfield { get; } = Range(Shoot, Intercept);
    public static IReadOnlyList<uint> Body { get; } = Range(Strong, Stamina);
    public static IReadOnlyList<uint> Keeping { get; } = Range(Save, Specialness);

    /// <summary>The fifteen attributes by which a footballer is rated.</summary>
    public static uint[] Rated(Proto.Player player) => [.. Footballers.IsKeeper(player) ? Keeping : Outfield, .. Body];

    public static Conf.AttrType[] KeyFor(Place place) =>
        place switch
        {
            Place.Gk => [Save, Reflexes, OneOnOne, HandControl, Agility],
            Place.Dc => [Marking, Intercept, Header, Strong, Jump],
            Place.Dl or Place.Dr or Place.Wbl or Place.Wbr => [Marking, Intercept, Center, Speed, Stamina],
            Place.Dmc => [Intercept, Marking, Pass, Strong, Stamina],
            Place.Mc => [Pass, LongShot, Dribble, Intercept, Stamina],
            Place.Ml or Place.Mr => [Center, Pass, Dribble, Speed, Stamina],
            Place.Amc => [Pass, Dribble, LongShot, FreeKick, Agility],
            Place.Aml or Place.Amr => [Dribble, Center, Shoot, Speed, Agility],
            _ => [Shoot, Header, PenaltyKick, Dribble, Speed],
        };

    /// <summary>
    /// Both ends are included, hence the + 1: codes from 5 to 8 would give four.
    /// </summary>
    static uint[] Range(Conf.AttrType first, Conf.AttrType last) =>
        [.. Enumerable.Range((int)first, last - first + 1).Select(code => (uint)code)];
}
