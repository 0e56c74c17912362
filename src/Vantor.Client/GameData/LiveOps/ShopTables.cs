/*
 * Holds what the shop sells, with three numeric settings beside it. Initialize takes over the
 * configured lists first, then derives from them the indexes by id, the new goods and the month
 * cards. Goods and paid products are found through an index, special offers and stadium packs by
 * scanning, since those lists have none.
 */
namespace Vantor.Client.GameData;

/// <summary>The shop's goods, paid products, special offers and stadium packs.</summary>
public class ShopTables : Table<ShopTables>
{
    /// <summary>
    /// Returned by GetTabByConfigId for goods that are not in the table, so it must differ from the
    /// Tab of real goods.
    /// </summary>
    public const uint NoTab = 999;
    const int NewGoodsTag = 1;

    Dictionary<uint, Conf.ShopPaidListDefine> _idToPaid = [];
    Dictionary<uint, Conf.ShopItemListDefine> idToGoods = [];
    List<Conf.ShopItemListDefine> _newCommodityList = [];
    IReadOnlyList<Conf.StadiumPackDefine> _shopStadiumConfigList = [];

    /// <summary>
    /// These three are fields because Settings.Read sets them by reference, which a property does
    /// not allow.
    /// </summary>
    public float goldCoin2MoneyBase;
    public float equilibriumPremium;
    public float divisor;

    public IReadOnlyList<Conf.ShopPaidListDefine> ShopPaidList { get; private set; } = [];
    public IReadOnlyList<Conf.ShopPaidListDefine> ShopPaidList_monthCard { get; private set; } = [];
    public IReadOnlyList<Conf.ShopItemListDefine> ShopItemList { get; private set; } = [];
    public IReadOnlyList<Conf.SpecialOfferPackageDefine> SpecialOfferPackageList { get; private set; } = [];

    public override void Initialize(Conf.Config config)
    {
        (ShopPaidList, ShopItemList) = (config.ShopPaidList, config.ShopItemList);
        (SpecialOfferPackageList, _shopStadiumConfigList) = (config.SpecialOfferPackage, config.StadiumPack);
        config.ShopMisc.Read("goldCoin2MoneyBase", ref goldCoin2MoneyBase, fallback: 2_000_000);
        config.ShopMisc.Read("equilibriumPremium", ref equilibriumPremium, fallback: 50_000);
        config.ShopMisc.Read("divisor", ref divisor, fallback: 10);
        // Of goods with the same id the index keeps the first, without an error, while
        // ShopItemList and the list of new goods keep them all.
        idToGoods = ShopItemList.FirstBy(row => row.Id);
        _newCommodityList = [.. ShopItemList.Where(row => row.Tag == NewGoodsTag)];
        _idToPaid = ShopPaidList.FirstBy(row => row.Id);
        // Takes the products of types 1 and 2, in the order of ShopPaidList.
        ShopPaidList_monthCard = [.. ShopPaidList.Where(row => row.Type is 1 or 2)];
    }

    /// <summary>
    /// An unknown id is logged and gives null, whereas GetShopItemByConfigId returns null silently.
    /// </summary>
    public Conf.ShopPaidListDefine? GetPaidItemByConfigId(uint configId)
    {
        if (!_idToPaid.TryGetValue(configId, out var product))
            Log.Info(LogText.Of("configId不存在 {0}", configId));
        return product;
    }

    public Conf.ShopItemListDefine? GetShopItemByConfigId(uint configId) => idToGoods.GetValueOrDefault(configId);

    public uint GetTabByConfigId(uint configId) => GetShopItemByConfigId(configId)?.Tab ?? NoTab;

    public IReadOnlyList<Conf.ShopItemListDefine> GetShopNewCommodity() => _newCommodityList;

    public Conf.SpecialOfferPackageDefine? GetSpecialOfferPackage(uint id) =>
        SpecialOfferPackageList.FirstOrDefault(row => row.Id == id);

    public Conf.StadiumPackDefine? GetStadiumPackDefineById(uint id) =>
        _shopStadiumConfigList.FirstOrDefault(row => row.Id == id);

    public Conf.StadiumPackDefine? GetStadiumPackDefineByProductId(uint productId) =>
        _shopStadiumConfigList.FirstOrDefault(row => row.ProductId == productId);
}
