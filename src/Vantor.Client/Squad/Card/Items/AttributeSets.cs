/*
 * Fixes the attribute lists of the footballer's card and maps a place to its most important
 * attributes and an attribute to its sign. The lists keep display order, and the arrays are
 * shared, so writing to an element would change it for every reader. SignOf names each key
 * attribute except Strong, which takes the fallback sign; a new key needs its own case or it will
 * look like Strong.
 */
using static Conf.AttrType;
using Place = Conf.EnPlayerPlaceType;

namespace Vantor.Client.Squad;

/// <summary>Which attributes the card shows, in which order, and which matter most where.</summary>
public static class AttributeSets
{
    /// <summary>
    /// Has ten entries, as Keeper has, so either list fills the same number of rows.
    /// </summary>
    public static readonly Conf.AttrType[] Outfield =
    [
        Shoot,
        Header,
        LongShot,
        FreeKick,
        PenaltyKick,
        Pass,
        Center,
        Dribble,
        Marking,
        Intercept,
    ];
    public static readonly Conf.AttrType[] Keeper =
    [
        Save,
        Reflexes,
        Start,
        OneOnOne,
        SavePenaltyKick,
        Concentration,
        Anticipation,
        Command,
        HandControl,
        Specialness,
    ];
    /// <summary>
    /// Physical attributes, held apart from the two lists above, which contain none of them.
    /// </summary>
    public static readonly Conf.AttrType[] Body = [Strong, Stamina, Speed, Jump, Agility];
    /// <summary>
    /// Speed and Strong come from Body and the other four from Outfield.
    /// </summary>
    public static readonly Conf.AttrType[] OutfieldKeys = [Speed, Shoot, Pass, Dribble, Intercept, Strong];
    /// <summary>
    /// Speed comes from Body and the other five from Keeper.
    /// </summary>
    public static readonly Conf.AttrType[] KeeperKeys = [Speed, Save, Reflexes, Start, Concentration, Anticipation];

    /// <summary>
    /// Left and right sides share a case. A goalkeeper gets five attributes, the outfield places
    /// four, and a place without a case gets an empty array, so that callers need no null check.
    /// </summary>
    public static Conf.AttrType[] getPlaceAttrStar(Place place) =>
        place switch
        {
            Place.Gk => [Save, Reflexes, Concentration, Anticipation, Specialness],
            Place.Dc => [Header, Marking, Intercept, Jump],
            Place.Dl or Place.Dr or Place.Wbl or Place.Wbr => [Center, Marking, Intercept, Speed],
            Place.Mc => [Pass, Intercept, Stamina, Jump],
            Place.Ml or Place.Mr => [Pass, Center, Dribble, Speed],
            Place.Dmc => [Marking, Intercept, Strong, Stamina],
            Place.Amc => [LongShot, Pass, Dribble, Agility],
            Place.St => [Shoot, Header, Dribble, Strong],
            Place.Aml or Place.Amr => [LongShot, Center, Dribble, Speed],
            _ => [],
        };

    /// <summary>The sign that ties a key attribute's tile to its corner of the radar.</summary>
    public static Glyph SignOf(Conf.AttrType attr) =>
        attr switch
        {
            Speed => Glyph.RunFast,
            Shoot => Glyph.Soccer,
            Pass => Glyph.SwapHorizontalBold,
            Dribble => Glyph.ShoeCleat,
            Intercept => Glyph.Shield,
            Save => Glyph.HandBackRight,
            Reflexes => Glyph.Flash,
            Start => Glyph.ArrowUpBold,
            Concentration => Glyph.Target,
            Anticipation => Glyph.Eye,
            _ => Glyph.ArmFlex,
        };
}
