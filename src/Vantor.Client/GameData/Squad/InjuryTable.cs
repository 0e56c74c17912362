namespace Vantor.Client.GameData;

/// <summary>The kinds of injury.</summary>
public class InjuryTable : Table<InjuryTable>
{
    IReadOnlyList<Conf.InjuryTableDefine> rows = [];

    public override void Initialize(Conf.Config config) => rows = config.InjuryTable;

    public Conf.InjuryTableDefine? GetInjuryDefine(uint id) => rows.FirstOrDefault(row => row.Id == id);
}
