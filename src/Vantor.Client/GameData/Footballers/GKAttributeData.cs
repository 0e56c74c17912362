/*
 * Gives names to the goalkeeping attribute codes from Save to Specialness. No property has storage
 * of its own: reads and writes go through the base indexer, which finds the slot by subtracting
 * the first code, caps the value at 999 and broadcasts the change. A code used here must therefore
 * lie between those two, or the array access throws.
 */
using static Conf.AttrType;

namespace Vantor.Client.GameData;

/// <summary>A footballer's ten goalkeeping attributes.</summary>
public class GKAttributeData(string id) : AttributeGroup(id, Save, Specialness)
{
    public int save
    {
        get => this[Save];
        set => this[Save] = value;
    }
    public int reflexes
    {
        get => this[Reflexes];
        set => this[Reflexes] = value;
    }
    public int start
    {
        get => this[Start];
        set => this[Start] = value;
    }
    public int onebyone
    {
        get => this[OneOnOne];
        set => this[OneOnOne] = value;
    }
    public int savePenaltyKick
    {
        get => this[SavePenaltyKick];
        set => this[SavePenaltyKick] = value;
    }
    public int command
    {
        get => this[Command];
        set => this[Command] = value;
    }
    public int handcontrol
    {
        get => this[HandControl];
        set => this[HandControl] = value;
    }
    public int anticipation
    {
        get => this[Anticipation];
        set => this[Anticipation] = value;
    }
    public int concentration
    {
        get => this[Concentration];
        set => this[Concentration] = value;
    }
    public int specialness
    {
        get => this[Specialness];
        set => this[Specialness] = value;
    }
}
