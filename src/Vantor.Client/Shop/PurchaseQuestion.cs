using static Conf.ItemType;

namespace Vantor.Client.Shop;

/// <summary>
/// How every purchase asks before it spends, whatever it is paid in and whichever box asks: by the name of what it
/// buys, in the box's title and in its question. A look is named with its kind, as a crest and a kit may share a name.
/// </summary>
public static class PurchaseQuestion
{
    /// <summary>The box's title: "Buy" and the name.</summary>
    public static string Title(string name) => LanguageManager.Format("购买{0}", Checked(name));

    /// <summary>The box's question, which names what the purchase gives.</summary>
    public static string Ask(string name) => LanguageManager.Format("确定要购买{0}吗？", Checked(name));

    /// <summary>A good by its item, with how many when more than one: "Coins ×60", "Dynasty kit".</summary>
    public static string NameOf(uint itemId, long count = 1)
    {
        string name = GameItemManager.NameOf(itemId);
        string kind = GameItemManager.GetItemType(itemId) switch
        {
            Emblem => "{0}队徽",
            Jersey => "{0}球衣",
            Gkjersey => "{0}守门员球衣",
            Flags => "{0}海报",
            _ => "{0}",
        };
        return Counted(LanguageManager.Format(kind, name), count);
    }

    /// <summary>
    /// A paid offer: a card or pass by its own name, an offer or a stadium pack as its card in the shop names it, and
    /// any other, as a coin pack, by what it gives.
    /// </summary>
    public static string NameOf(Conf.ShopPaidListDefine row)
    {
        if (PaidGoods.NameOf(row) is { Length: > 0 } named)
            return named;
        return string.Join(
            " + ",
            row.ItemDetail.Where(good => good.Id != 0).Select(good => NameOf(good.Id, good.Count))
        );
    }

    /// <summary>A name with how many, when more than one: as the shop's tiles count.</summary>
    public static string Counted(string name, long count) => count > 1 ? $"{name} ×{GeneralUtils.ToKMB(count)}" : name;

    // A question that names nothing asks the player to pay blind: it is a fault of the caller, told in the log, and
    // asked all the same as the purchase may still be wanted.
    static string Checked(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
            Log.Error("A purchase asks without naming what it buys.");
        return name;
    }
}
