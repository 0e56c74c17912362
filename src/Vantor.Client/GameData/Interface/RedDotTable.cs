/*
 * Exposes the badge rows as a list and finds one by its exact key, the first match winning, or
 * null.
 */
namespace Vantor.Client.GameData;

/// <summary>The nodes of the badge tree.</summary>
public class RedDotTable : Table<RedDotTable>
{
    public IReadOnlyList<Conf.RedDotTableDefine> itemList { get; private set; } = [];

    public override void Initialize(Conf.Config config) => itemList = config.RedDotTable;

    public Conf.RedDotTableDefine? GetRedDot(string key) => itemList.FirstOrDefault(row => row.Key == key);
}
