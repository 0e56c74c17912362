/*
 * Gives names to the body attribute codes from Strong to Stamina. The values live in the base
 * class's array, so each setter goes through its indexer, which caps at 999 and broadcasts the
 * change.
 */
using static Conf.AttrType;

namespace Vantor.Client.GameData;

/// <summary>A footballer's five body attributes.</summary>
public class BodyAttributeData(string id) : AttributeGroup(id, Strong, Stamina)
{
    public int strong
    {
        get => this[Strong];
        set => this[Strong] = value;
    }
    public int speed
    {
        get => this[Speed];
        set => this[Speed] = value;
    }
    public int jump
    {
        get => this[Jump];
        set => this[Jump] = value;
    }
    public int agility
    {
        get => this[Agility];
        set => this[Agility] = value;
    }
    public int stamina
    {
        get => this[Stamina];
        set => this[Stamina] = value;
    }
}
