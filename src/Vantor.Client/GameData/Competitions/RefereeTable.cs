namespace Vantor.Client.GameData;

/// <summary>The referees.</summary>
public class RefereeTable : Table<RefereeTable>
{
    public IReadOnlyList<Conf.RefereesDefine> itemList { get; private set; } = [];

    public override void Initialize(Conf.Config config) => itemList = config.Referees;

    /// <summary>Read by index: the referee's panel asks it each time it shows.</summary>
    public Conf.RefereesDefine? GetRefereeInfo(uint id)
    {
        for (int i = 0; i < itemList.Count; i++)
            if (itemList[i].Id == id)
                return itemList[i];
        return null;
    }

    public List<Conf.RefereesDefine> GetCanUseReferees() => [.. itemList.Where(row => row.Weight > 0)];
}
