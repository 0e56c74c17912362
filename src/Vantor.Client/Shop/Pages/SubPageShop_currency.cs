/*
 * Stacks five item groups in one scrolling tab. The first Open fills them, later ones keep them,
 * and each Open ends by refreshing the coin prices, which needs the coin group to be filled
 * already.
 */
namespace Vantor.Client.Shop;

/// <summary>The shop's currencies: coin packs, money, and morale, stamina and medical packs.</summary>
public sealed class SubPageShop_currency : SubPageBase
{
    /// <summary>
    /// Ids run from 1 to 5 while the array counts from 0, so groups[0] is the group with id 1, the
    /// coins.
    /// </summary>
    readonly ShopItemGroup[] groups =
    [
        .. Enumerable.Range(1, 5).Select(id => Layouts.Create(new ShopItemGroup { id = (uint)id })),
    ];
    bool isFilled;

    public ShopItemGroup shopItemGroup_coin => groups[0];

    public override void Open(params object?[] args)
    {
        base.Open(args);
        if (!isFilled)
        {
            isFilled = true;
            foreach (var group in groups)
                group.InitShop();
        }
        // The groups' handleAd runs only on an Open that finds isOpened still false; the flag is
        // set right after.
        if (!isOpened)
            foreach (var group in groups)
                group.handleAd();
        isOpened = true;
        RefreshCoinItemPrice();
    }

    public void RefreshCoinItemPrice() => shopItemGroup_coin.FleshCoinItemsPrice();

    protected override Node Build() => new ScrollView(Kit.Stack(groups.Select(group => group.Widget)).Gap(Theme.Loose));
}
