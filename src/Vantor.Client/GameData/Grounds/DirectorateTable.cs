/*
 * Indexes the offers by id; a repeated id throws while the table is filled, so each id that is
 * found stands for exactly one row.
 */
namespace Vantor.Client.GameData;

/// <summary>The offers of the board of directors.</summary>
public class DirectorateTable : Table<DirectorateTable>
{
    Dictionary<uint, Conf.DirectorateDefine> idToConfigDir = [];

    public override void Initialize(Conf.Config config) => idToConfigDir = config.Directorate.UniqueBy(row => row.Id);

    public Conf.DirectorateDefine? GetConfigById(uint id) => idToConfigDir.GetValueOrDefault(id);

    public Conf.DirectorateDefine? GetConfigById(int id) => GetConfigById((uint)id);
}
