/*
 * Exposes the stadium rows in configuration order and finds one by scanning for its id, giving
 * null if none has it.
 */
namespace Vantor.Client.GameData;

/// <summary>The stadiums.</summary>
public class FieldTable : Table<FieldTable>
{
    public IReadOnlyList<Conf.StadiumDefine> itemList { get; private set; } = [];

    public override void Initialize(Conf.Config config) => itemList = config.Stadium;

    public Conf.StadiumDefine? GetFiledDefine(uint id) => itemList.FirstOrDefault(row => row.Id == id);
}
