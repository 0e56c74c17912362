/*
 * Gives names to the outfield attribute codes from Shoot to Intercept. The properties only forward
 * to the base indexer, so writing by name and writing by code reach the same slot, with the same
 * cap of 999 and the same broadcasts. The two codes passed to the base set the array's size and
 * must enclose the others.
 */
using static Conf.AttrType;

namespace Vantor.Client.GameData;

/// <summary>A footballer's ten outfield attributes.</summary>
public class PlayerAttributeData(string id) : AttributeGroup(id, Shoot, Intercept)
{
    public int shoot
    {
        get => this[Shoot];
        set => this[Shoot] = value;
    }
    public int header
    {
        get => this[Header];
        set => this[Header] = value;
    }
    public int pass
    {
        get => this[Pass];
        set => this[Pass] = value;
    }
    public int longshot
    {
        get => this[LongShot];
        set => this[LongShot] = value;
    }
    public int freekick
    {
        get => this[FreeKick];
        set => this[FreeKick] = value;
    }
    public int penaltyKick
    {
        get => this[PenaltyKick];
        set => this[PenaltyKick] = value;
    }
    public int center
    {
        get => this[Center];
        set => this[Center] = value;
    }
    public int dribble
    {
        get => this[Dribble];
        set => this[Dribble] = value;
    }
    public int marking
    {
        get => this[Marking];
        set => this[Marking] = value;
    }
    public int intercept
    {
        get => this[Intercept];
        set => this[Intercept] = value;
    }
}
