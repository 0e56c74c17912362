/*
 * Indexes the rows by level rather than by an id, so the index passed to GetConfig is a level
 * number; two rows for one level reject the configuration.
 */
namespace Vantor.Client.GameData;

/// <summary>The levels of the battle pass.</summary>
public class PassprotTable : Table<PassprotTable>
{
    Dictionary<uint, Conf.BattlePassLvDefine> _passprotDic = [];

    public override void Initialize(Conf.Config config) =>
        _passprotDic = config.BattlePassLv.UniqueBy(row => row.Level);

    public Conf.BattlePassLvDefine? GetConfig(uint index) => _passprotDic.GetValueOrDefault(index);

    public Conf.BattlePassLvDefine? GetConfig(int index) => GetConfig((uint)index);
}
