namespace Vantor.Client.Shop;

/// <summary>
/// The goods of a paid offer that are no items, as a confirm names them: the month cards, the pass and a timed pack by
/// their own name, a footballer as a new signing, a stadium by its picture and name.
/// </summary>
public static class PaidGoods
{
    public static IReadOnlyList<(Sprite Picture, string Name)> Of(Conf.ShopPaidListDefine row) =>
        [
            .. CardOf(row.Type),
            .. PackOf(row.Id),
            .. row.ItemDetail.Where(good => good.Footballer != 0).Select(Footballer),
            .. Stadiums(row),
        ];

    /// <summary>
    /// What a paid offer is called where it is sold: a card or the pass by its own name, a first-recharge, timed or
    /// stadium pack as its page or its card names it; empty for one that only its goods name, as a coin pack.
    /// </summary>
    public static string NameOf(Conf.ShopPaidListDefine row)
    {
        if (CardOf(row.Type).Concat(PackOf(row.Id)).FirstOrDefault() is (_, { Length: > 0 } named))
            return named;
        long firstRecharge = (long)row.Id - FirstChargeManager.FirstPackId;
        if (firstRecharge >= 0 && firstRecharge < FirstChargeManager.PackNames.Length)
            return LanguageManager.GetLanguageString(FirstChargeManager.PackNames[firstRecharge]);
        return ShopTables.Instance.GetStadiumPackDefineByProductId(row.Id) is { } stadiumPack
            ? LanguageManager.GetLanguageString(stadiumPack.Name)
            : "";
    }

    /// <summary>The stadiums that a paid offer grants, by picture and name, as the confirm and the rewards name them.</summary>
    public static IEnumerable<(Sprite Picture, string Name)> Stadiums(Conf.ShopPaidListDefine row) =>
        row
            .ItemDetail.Where(good => good.Stadium != 0)
            .Select(good => (Sprites.Get($"img_stadiumWin_{good.Stadium}"), StadiumName(good.Stadium)));

    static IEnumerable<(Sprite, string)> CardOf(uint type)
    {
        (string, string)? card = type switch
        {
            shopItem3.NormalCard => ("monthCard1", "月卡"),
            shopItem3.PrivilegeCard => ("monthCard2", "特权月卡"),
            shopItem3.BattlePass => ("passprot9", "高级通行证"),
            _ => null,
        };
        if (card is var (sprite, key))
            yield return (Sprites.Get(sprite), LanguageManager.GetLanguageString(key));
    }

    // A pack such as the starter pack is named as its page and its card in the shop name it, beside what it holds.
    static IEnumerable<(Sprite, string)> PackOf(uint paid) =>
        ShopTables
            .Instance.SpecialOfferPackageList.Where(pack => pack.ProductId == paid)
            .Take(1)
            .Select(pack =>
                (
                    Sprites.Get(GameImage.GetGetSpecialOfferBgImageEx((long)pack.Type)),
                    LanguageManager.GetLanguageString(pack.GiftName)
                )
            );

    static (Sprite, string) Footballer(Conf.Item good)
    {
        string name = LanguageManager.GetLanguageString("新球员");
        return (Glyphs.Get(Glyph.TshirtCrew), PurchaseQuestion.Counted(name, good.Count));
    }

    static string StadiumName(uint stadium) =>
        FieldTable.Instance.GetFiledDefine(stadium) is { } row
            ? LanguageManager.GetLanguageString(row.Name)
            : LanguageManager.GetLanguageString("球场");
}
