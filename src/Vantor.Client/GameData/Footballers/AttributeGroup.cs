namespace Vantor.Client.GameData;

/// <summary>A run of a footballer's attributes with neighbouring codes. Every change is announced.</summary>
public abstract class AttributeGroup(string id, Conf.AttrType first, Conf.AttrType last)
{
    const int Highest = 999;

    readonly int[] values = new int[last - first + 1];

    /// <summary>The footballer's id.</summary>
    public string ID { get; } = id;

    public int Total => values.Sum();

    public int this[Conf.AttrType type]
    {
        get => values[type - first];
        set
        {
            values[type - first] = Math.Min(value, Highest);
            ObserverConfig.change_Attribute.Broadcast(ID, type);
            ObserverConfig.reset_score.Broadcast(ID);
        }
    }

    public bool Holds(Conf.AttrType type) => type >= first && type <= last;
}
