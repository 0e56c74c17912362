/*
 * Finds a card by its id, which must be unique, or lists the cards of one level.
 */
namespace Vantor.Client.GameData;

/// <summary>The cards of the lucky-shot board.</summary>
public class LuckyShootTable : Table<LuckyShootTable>
{
    Dictionary<uint, Conf.LuckyShotDefine> dataDic = [];

    public override void Initialize(Conf.Config config) => dataDic = config.LuckyShot.UniqueBy(row => row.Id);

    public Conf.LuckyShotDefine? GetConfig(uint index) => dataDic.GetValueOrDefault(index);

    public Conf.LuckyShotDefine? GetConfig(int index) => GetConfig((uint)index);

    /// <summary>
    /// Sorted by id, because a dictionary promises no order of its values. An unknown level gives
    /// an empty list, not null.
    /// </summary>
    public List<Conf.LuckyShotDefine> GetConfigListByLevel(uint level) =>
        [.. dataDic.Values.Where(row => row.Level == level).OrderBy(row => row.Id)];

    public List<Conf.LuckyShotDefine> GetConfigListByLevel(int level) => GetConfigListByLevel((uint)level);
}
