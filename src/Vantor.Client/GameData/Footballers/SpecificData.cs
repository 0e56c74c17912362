namespace Vantor.Client.GameData;

/// <summary>The hidden traits of one footballer, as ids of their rows.</summary>
public class SpecificData(string id)
{
    const int MostTraits = 4;

    public string ID { get; } = id;
    public List<int> SpecificAttributes { get; } = [];

    IEnumerable<Conf.SpecificAttributeDefine> Traits =>
        SpecificAttributes.Select(Row).OfType<Conf.SpecificAttributeDefine>();

    /// <summary>Adds the traits that the game data gives this footballer, if it knows him.</summary>
    public void Init()
    {
        if (InvisibleAttributeTable.Instance.GetInvisibleAttributeInfo(ID) is not { } row)
            return;
        uint[] given = [row.Attribute1, row.Attribute2, row.Attribute3, row.Attribute4];
        SpecificAttributes.AddRange(given.Where(sid => sid != 0).Select(sid => (int)sid));
    }

    /// <summary>False when a trait of that class comes before any trait that allows repeats.</summary>
    public bool IsCanAdd(Conf.EnSpecificType type) =>
        Traits.TakeWhile(row => row.Repeat != 1).All(row => row.Type != type);

    public bool AddSpecificAttribute(int sid)
    {
        if (SpecificAttributes.Count >= MostTraits || SpecificAttributes.Contains(sid))
            return false;
        if (Row(sid) is not { } row || !IsCanAdd(row.Type))
            return false;
        SpecificAttributes.Add(sid);
        return true;
    }

    public bool IsHaveSpecificAttribute(Conf.EnSpecificType type) => Traits.Any(row => row.Type == type);

    public bool IsHaveSpecificAttribute(Conf.EnSpecific specific) => Traits.Any(row => row.Specific == specific);

    static Conf.SpecificAttributeDefine? Row(int sid)
    {
        var row = SpecificAttributeTable.Instance.GetSpecificAttributeInfo(sid);
        if (row is null)
            Log.Missing("SpecificAttribute row", $"{sid}");
        return row;
    }
}
