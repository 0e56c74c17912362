/*
 * Sells one timed special offer. Open resolves the offer into its package row, for title, limit,
 * picture and text, and its paid product, for price and items; both are looked up separately.
 * OnStep then refreshes the countdown and closes the page once the end time has passed. A click
 * hands the product to PaidOffers.Buy, and after delivery the activity info is requested again
 * before the change is broadcast and the rewards are shown. ShowRewards is static because the
 * stadium pack's page presents its goods through it too.
 */
namespace Vantor.Client.Shop;

/// <summary>A timed pack with a purchase limit: its contents, price and countdown. It closes itself when the offer ends.</summary>
[Layout(PageConfig.PageSpGiftPackageBuy)]
public sealed partial class PageSpGiftPackageBuy : PageBase<PageSpGiftPackageBuy.Args>
{
    [Inject]
    ActivityManager activities = null!;

    Proto.SpecialOffer? specialOffer;
    Conf.ShopPaidListDefine? tempSave;
    DateTime endTime;
    /// <summary>
    /// Adds up Clock.Delta between countdown refreshes; OnStep sets it back to 0 once it passes 1.
    /// </summary>
    float time;

    public sealed record Args(Proto.SpecialOffer? Offer) : PageArgs<PageSpGiftPackageBuy>;

    /// <summary>The product that the button pays for.</summary>
    public uint paidId { get; private set; }

    /// <summary>The description group that a kind of offer shows, from 1; 0 for none.</summary>
    public static int GroupOf(Conf.SpecialOfferType type) =>
        type switch
        {
            Conf.SpecialOfferType.Newbie => 2,
            Conf.SpecialOfferType.Boost => 3,
            Conf.SpecialOfferType.Rests or Conf.SpecialOfferType.Treatments or Conf.SpecialOfferType.MoraleBoosters =>
                1,
            _ => 0,
        };

    protected override void Open(Args args)
    {
        specialOffer = args.Offer;
        if (specialOffer is null)
            return;
        endTime = TimeUtils.TimeStamp2DateTime(specialOffer.EndTime);
        Text_time.Text = TimeUtils.TimeToDHM(endTime - GlobalData.RealTime);
        Text_buyTimes.Text = $"{specialOffer.Count}";
        // The offer names the product that it sells; the card pays for the same one.
        paidId = specialOffer.ProductId;
        // Only the title, limit, picture and text group depend on the package row; price and tiles
        // below are filled without it.
        if (ShopTables.Instance.GetSpecialOfferPackage(specialOffer.Id) is { } package)
        {
            Text_title.Text = LanguageManager.Format("购买{0}", LanguageManager.GetLanguageString(package.GiftName));
            text_buyTimesLimit.Text = $"{package.PurchaseLimit}";
            Image_Icon.SetSprite(GameImage.GetGetSpecialOfferBgImageEx((long)package.Type));
            // The text holds up to two lines parted by a semicolon: "A;B" fills both labels, while
            // "A" leaves the second empty. Split yields at least one element, so lines[0] exists.
            string[] lines = LanguageManager.GetLanguageString(package.GiftText2).Split(';');
            int shown = GroupOf(package.Type);
            foreach (var (index, (group, first, second)) in groups.Index())
            {
                // The index counts from 0 and GroupOf from 1: a Boost offer gives 3 and activates
                // index 2. The result 0 matches no index, so all three groups are hidden.
                group.Active = index + 1 == shown;
                if (index + 1 == shown)
                    (first.Text, second.Text) = (lines[0], lines.ElementAtOrDefault(1) ?? "");
            }
        }
        tempSave = ShopTables.Instance.GetPaidItemByConfigId(paidId);
        if (tempSave is null)
            return;
        Text_money.Text = ShopItem.PriceOf($"{paidId}", tempSave.Rmb);
        // Every tile is hidden first, so tiles lit by an earlier product do not remain beside this
        // one's.
        foreach (var tile in tiles.Values)
            tile.Active = false;
        foreach (var entry in tempSave.ItemDetail)
            if (tiles.TryGetValue(entry.Id, out var tile))
            {
                tile.Active = true;
                tile.SetData(entry.Id, entry.Count);
            }
    }

    protected override void OnStep()
    {
        if (specialOffer is null || IsClose)
            return;
        time += Clock.Delta;
        // Skips the text update until more than 1 has added up, so the label is not rewritten on
        // each step.
        if (time <= 1)
            return;
        time = 0;
        if (endTime <= GlobalData.RealTime)
            Close();
        else
            Text_time.Text = TimeUtils.TimeToDHM(endTime - GlobalData.RealTime);
    }

    void onClickOk()
    {
        // Ignores the click while the purchase cool-down runs, or when no paid product was found.
        if (PlatformPurchaseManager.payCDTime > 0 || tempSave is null)
            return;
        // The delivery callback can run after this page has closed, and a later Open may replace
        // tempSave. The local keeps the rewards tied to the product that was bought.
        var product = tempSave;
        PaidOffers.Buy(
            product.Id,
            this,
            () =>
                activities.RequestActivityInfo(_ =>
                {
                    // Broadcast from the reply to the activity request, so the listening tabs
                    // rebuild after that reply and not before it.
                    ObserverConfig.SpecialOfferChange.Broadcast();
                    ShowRewards(product);
                })
        );
        // Closes without waiting for the purchase result; the outcome reaches the player through
        // the toasts and the reward page.
        Close();
    }

    /// <summary>The reward presenter with a product's contents: its items, and the stadium that it grants first.</summary>
    public static void ShowRewards(Conf.ShopPaidListDefine product) =>
        PageManager.Instance.ShowPage(
            PageConfig.PageSignInGetGoods,
            0,
            product
                .ItemDetail.Where(entry => entry.Id != 0)
                .Select(entry => new Proto.Item { ItemId = entry.Id, AddCount = entry.Count })
                .ToList(),
            false,
            PaidGoods.Stadiums(product).ToList()
        );
}
