namespace Vantor.Client.GameData;

/// <summary>The referees.</summary>
public class RefereeTable : Table<RefereeTable>
{
    public IReadOnlyList<Conf.RefereesDefine> itemList { get; private set; } = [];

    public override void Initialize(Conf.Config config) => itemList = config.Referees;

    public Conf.RefereesDefine? GetRefereeInfo(uint id) => itemList.FirstOrDefault(row => row.Id == id);

    public List<Conf.RefereesDefine> GetCanUseReferees() => [.. itemList.Where(row => row.Weight > 0)];
}
