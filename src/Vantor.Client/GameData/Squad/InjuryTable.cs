namespace Vantor.Client.GameData;

/// <summary>The kinds of injury.</summary>
public class InjuryTable : Table<InjuryTable>
{
    IReadOnlyList<Conf.InjuryTableDefine> rows = [];

    public override void Initialize(Conf.Config config) => rows = config.InjuryTable;

    // By index: a query's closure and the rows' enumerator were made at every look-up, as an injury shows in a match.
    public Conf.InjuryTableDefine? GetInjuryDefine(uint id)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].Id == id)
                return rows[i];
        }
        return null;
    }
}
