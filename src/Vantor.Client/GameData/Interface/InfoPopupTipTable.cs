/*
 * Serves three unrelated sets of rows. Tips and help texts are indexed by id and reject a repeated
 * one while the table is filled; the ways to earn a resource stay a list, because many rows can
 * share a type.
 */
namespace Vantor.Client.GameData;

/// <summary>The timed tips, the ways to earn a lacking resource, and the help texts.</summary>
public class InfoPopupTipTable : Table<InfoPopupTipTable>
{
    Dictionary<uint, Conf.InfoPopupTipDefine> defineDic = [];
    IReadOnlyList<Conf.DeletionTipDefine> deletionTipList = [];
    Dictionary<uint, Conf.GoodItemTipDefine> goodTipDic = [];

    public override void Initialize(Conf.Config config)
    {
        defineDic = config.InfoPopupTip.UniqueBy(row => row.Id);
        deletionTipList = config.DeletionTip;
        goodTipDic = config.GoodItemTip.UniqueBy(row => row.Id);
    }

    public Conf.InfoPopupTipDefine? getConfigById(uint id) => defineDic.GetValueOrDefault(id);

    public Conf.InfoPopupTipDefine? getConfigById(int id) => getConfigById((uint)id);

    /// <summary>
    /// Builds a new list on each call, in configuration order and without the rows whose IsShow is
    /// not 1, so the caller may change it.
    /// </summary>
    public List<Conf.DeletionTipDefine> GetDeletionTipListByType(Conf.DeletionTipType tipType) =>
        [.. deletionTipList.Where(row => row.IsShow == 1 && row.Type == tipType)];

    /// <summary>The translated help text, or "".</summary>
    public string getGoodItemTipById(uint id) =>
        LanguageManager.GetLanguageString(goodTipDic.GetValueOrDefault(id)?.TipInfo);
}
