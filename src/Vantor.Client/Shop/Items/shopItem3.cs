/*
 * Draws a paid offer and, on a tap, starts its purchase or opens its page. Everything turns on
 * productType: the setters store it with the product or offer, OnFresh clears the shared marks and
 * passes to the matching Draw method, and OnClickItem branches on the same value. The type must
 * therefore be set before OnFresh, and specialOffer before an offer is drawn. OnStep renews the
 * countdown about once a second and removes a card whose offer has ended.
 */
using Card = Proto.MonthCard.Types.Type;

namespace Vantor.Client.Shop;

/// <summary>The large card of a paid offer: a month card, the battle pass or a timed special offer.</summary>
public sealed class shopItem3 : View
{
    public const uint NormalCard = 1;
    public const uint PrivilegeCard = 2;
    public const uint BattlePass = 3;
    /// <summary>
    /// Lies above FirstOffer, so every test for FirstOffer or more includes the stadium pack, and
    /// code that treats it differently has to ask for it by name.
    /// </summary>
    public const uint StadiumPack = 400;
    /// <summary>
    /// Lowest type of a special offer; smaller types are the month cards and the battle pass.
    /// </summary>
    const uint FirstOffer = 101;
    /// <summary>
    /// This price and the next stand in when the paid list has no row for the card's product.
    /// </summary>
    const float NormalFallbackPrice = 38;
    const float PrivilegeFallbackPrice = 98;
    const long SecondsPerDay = 86_400;

    Picture background = null!;
    Label title = null!;
    Label subtitle = null!;
    Widget timeGroup = null!;
    Label timeText = null!;
    Widget countGroup = null!;
    Label countText = null!;
    Label priceText = null!;
    Button priceButton = null!;
    Widget boughtMark = null!;
    Label daysText = null!;
    Widget bonusGroup = null!;
    Label bonusText = null!;
    /// <summary>
    /// Seconds gathered since the countdown text was last written.
    /// </summary>
    float time;
    /// <summary>
    /// Written when a stadium pack is drawn and read by BuyOffer, so a tap judges by the state at
    /// the last drawing.
    /// </summary>
    bool _spHadBuy;

    public uint productId { get; private set; }

    public uint productType { get; private set; }

    public Proto.SpecialOffer? specialOffer { get; private set; }

    /// <summary>
    /// Taken from the offer in SetSpecialOfferData; both the countdown and the removal in OnStep
    /// measure against it.
    /// </summary>
    public DateTime endTime { get; private set; }

    public bool ShowsBought => boughtMark.Active;

    public string Days => daysText.Text;

    public string Count => countGroup.Active ? countText.Text : "";

    /// <summary>Whether the offer has been bought as often as it may be, which its price button then says.</summary>
    public bool ShowsSoldOut => priceButton.Active && !priceButton.Interactable;

    public Widget PriceButton => priceButton;

    /// <summary>A card's days left: those begun, or 1 in the last day.</summary>
    public static long DaysLeft(long secondsLeft) =>
        secondsLeft > SecondsPerDay ? (secondsLeft + SecondsPerDay - 1) / SecondsPerDay : 1;

    /// <summary>
    /// Without a row in the paid list the type cannot be told, so the card is not redrawn.
    /// </summary>
    public void SetMonthCardData(uint pid)
    {
        productId = pid;
        if (ShopTables.Instance.GetPaidItemByConfigId(pid) is not { } row)
            return;
        productType = row.Type;
        OnFresh();
    }

    /// <summary>
    /// The offer and its end time are stored before OnFresh, because DrawOffer needs both. As with
    /// month cards, a product missing from the paid list ends it without a redraw.
    /// </summary>
    public void SetSpecialOfferData(Proto.SpecialOffer offer)
    {
        (specialOffer, endTime, productId) = (offer, TimeUtils.TimeStamp2DateTime(offer.EndTime), offer.ProductId);
        if (ShopTables.Instance.GetPaidItemByConfigId(offer.ProductId) is not { } row)
            return;
        productType = row.Type;
        OnFresh();
    }

    /// <summary>The special offers that the player holds now.</summary>
    public static IReadOnlyList<Proto.SpecialOffer> HeldOffers => ActivityManager.Instance.SpecialOfferInfo;

    /// <summary>Shows a row of the paid list: a product, or the held offer whose id the row names (rows above 100).</summary>
    public void SetPaidRow(Conf.ShopPaidListDefine row, uint offerRowBase)
    {
        // Types below 101 are products by themselves. For the rest the row id minus the base is
        // the offer's id: row 103 with base 100 looks up offer 3, and the card stays as it is when
        // that offer is not held.
        if (row.Type < FirstOffer)
            SetMonthCardData(row.Id);
        else if (ActivityManager.Instance.GetSpecialOfferById(row.Id - offerRowBase) is { } offer)
            SetSpecialOfferData(offer);
    }

    /// <summary>
    /// The pass needs no product id, since tapping it opens a page instead of buying.
    /// </summary>
    public void SetPassprotData()
    {
        productType = BattlePass;
        OnFresh();
    }

    /// <summary>For the section that makes the battle-pass card from a month-card card.</summary>
    public void SetProductType(uint type) => productType = type;

    /// <summary>
    /// Clears what the last drawing switched on, so that a reused card does not keep marks of
    /// another kind. The price button's visibility is left to the Draw methods, each of which sets
    /// it. Types 0 and 4 to 100 draw nothing further.
    /// </summary>
    public void OnFresh()
    {
        (bonusGroup.Active, timeGroup.Active, countGroup.Active, boughtMark.Active) = (false, false, false, false);
        // Undoes the greying of a sold-out offer; ShowSoldOut greys it again if that still holds.
        priceButton.Interactable = true;
        daysText.Text = "";
        if (productType is NormalCard or PrivilegeCard)
            DrawMonthCard();
        else if (productType == BattlePass)
            DrawPass();
        else if (productType >= FirstOffer)
            DrawOffer();
    }

    public void OnClickItem()
    {
        SoundController.Instance.PlaySound(EnSound.buy);
        switch (productType)
        {
            // The privilege card leads to its own page, owned or not, while the normal card is
            // bought straight from here.
            case PrivilegeCard:
                if (PlatformPurchaseManager.payCDTime <= 0)
                    PageManager.Instance.ShowPage(PageConfig.PageMonthCardVip);
                break;
            // The guarded case has to stand before the plain one, or an owned card would be bought
            // again.
            case NormalCard when ShopManager.Instance.IsHaveMonthCard(Card.Normal):
                Feedback.Toast("您已开通月卡");
                break;
            case NormalCard:
                PlatformPurchaseManager.Instance.Buy(
                    productId,
                    () => Feedback.Toast("购买成功"),
                    () => Feedback.Toast("支付失败"),
                    () =>
                    {
                        Feedback.Toast("已到帐");
                        // Turns the card to its owned look at once, without a full OnFresh. The
                        // first callback merely shows a message, so the look changes on this one.
                        ShowLimitTime(Card.Normal);
                    },
                    PlatformPurchaseManager.OfferCoolDownSeconds
                );
                break;
            // When the pass data needs renewing, the page opens from the response instead of at
            // once.
            case BattlePass when PassportManager.Instance.NeedNewInfo:
                PassportManager.Instance.RequestBattlePassInfo(
                    Feedback.Masked<Proto.BattlePassInfoResponse>(_ =>
                        PageManager.Instance.ShowPage(PageConfig.PagePassport)
                    )
                );
                break;
            case BattlePass:
                PageManager.Instance.ShowPage(PageConfig.PagePassport);
                break;
            // An offer type without a stored offer matches no case, so the tap only plays the
            // sound.
            case >= FirstOffer when specialOffer is not null:
                BuyOffer(specialOffer);
                break;
        }
    }

    protected override void OnStep()
    {
        // A card with neither an offer nor the pass has no countdown to run.
        if (specialOffer is null && productType != BattlePass)
            return;
        time += Clock.Delta;
        // The text is worked out from the real time, so resetting to 0 and losing the fraction
        // lets no error build up.
        if (time <= 1)
            return;
        time = 0;
        // The pass is tested first and only rewrites its text; removal applies to offers.
        if (productType == BattlePass)
            timeText.Text = PassTimeLeft();
        else if (endTime <= GlobalData.RealTime)
            removeSelf();
        else
            timeText.Text = TimeUtils.TimeToDHM(endTime - GlobalData.RealTime);
    }

    protected override Node Build() =>
        new Button(
            OnClickItem,
            new Widget(
                background = new Picture { KeepsAspect = false }.Fill(),
                new Box(Theme.Scrim).Fill().Untouchable(),
                new Column(
                    title = Kit.Title().Outlined().OneLine(),
                    subtitle = Kit.Body().OneLine(),
                    bonusGroup = Kit.Line(
                        Kit.Image(GameImage.img_public_65, 32),
                        bonusText = Kit.Strong().Toned(Tone.Reward)
                    ),
                    timeGroup = Kit.Line(Kit.Icon(Glyph.Clock, 24), timeText = Kit.Strong()),
                    new Spacer(),
                    Kit.Line(
                        countGroup = new Widget(countText = Kit.Caption()),
                        new Spacer(),
                        boughtMark = Kit.Line(
                                Kit.Icon(Glyph.CheckCircle, 28),
                                Kit.Strong("已开通"),
                                daysText = Kit.Strong()
                            )
                            .Gap(6)
                            .Pad(10, 6)
                            .Skin(Theme.Well),
                        // A button only in its looks, greyed once sold out: the card itself takes the tap.
                        priceButton = new Button(null, new Row(priceText = Kit.Strong().Tint(Theme.Ink)))
                            .Pad(18, 8)
                            .Skin(Theme.Face(Tone.Go))
                            .Untouchable()
                    )
                ).Gap(6).Pad(Theme.Loose).Fill().Untouchable()
            ).Clipped()
        )
            .Sized(604, 230)
            .Skin(Theme.Card);

    void DrawMonthCard()
    {
        bool isPrivilege = productType == PrivilegeCard;
        var type = isPrivilege ? Card.Privilege : Card.Normal;
        background.SetSprite(isPrivilege ? "monthCard2" : "monthCard1");
        title.Text = LanguageManager.GetLanguageString(isPrivilege ? "特权月卡" : "月卡");
        subtitle.Text = LanguageManager.GetLanguageString(isPrivilege ? "解锁更多比赛特权" : "每日登录领取金币");
        if (!isPrivilege)
        {
            bonusGroup.Active = true;
            bonusText.Text = LanguageManager.Format("每日+{0}", VIPTable.Instance.GetDailyRewardBonus());
        }
        bool owned = ShopManager.Instance.IsHaveMonthCard(type);
        // Sets the look by ownership first; ShowLimitTime may then turn it back to the price if
        // the card's time has run out.
        checkHadBuy(owned);
        if (owned)
            ShowLimitTime(type);
        // 98 for the privilege card and 38 for the normal one when the row is missing. PriceOf
        // still prefers the store's own price text to this number.
        float price =
            ShopTables.Instance.GetPaidItemByConfigId(productId)?.Rmb
            ?? (isPrivilege ? PrivilegeFallbackPrice : NormalFallbackPrice);
        priceText.Text = ShopItem.PriceOf($"{productId}", price);
    }

    /// <summary>
    /// Shows neither an owned mark nor a price, just the season's remaining time.
    /// </summary>
    void DrawPass()
    {
        (boughtMark.Active, priceButton.Active) = (false, false);
        background.SetSprite("passprot9");
        title.Text = LanguageManager.GetLanguageString("通行证");
        subtitle.Text = LanguageManager.GetLanguageString("完成任务，赢取赛季奖励");
        timeGroup.Active = true;
        timeText.Text = PassTimeLeft();
    }

    void DrawOffer()
    {
        (boughtMark.Active, priceButton.Active) = (false, true);
        if (specialOffer is null)
            return;
        // Fetches the offer anew by its id, so that the purchase count is current. Stadium packs
        // are looked up separately from the other offers.
        var current =
            productType == StadiumPack
                ? ActivityManager.Instance.GetStadiumPacksInfoById(specialOffer.Id)
                : ActivityManager.Instance.GetSpecialOfferById(specialOffer.Id);
        // When the manager no longer has the offer, the time and count stay hidden, as OnFresh
        // left them.
        if (current is null)
            return;
        specialOffer = current;
        // A product without a row shows a question mark in place of the number.
        priceText.Text = ShopTables.Instance.GetPaidItemByConfigId(current.ProductId) is { } row
            ? ShopItem.PriceOf($"{current.ProductId}", row.Rmb)
            : LanguageManager.Format("{0}兑换点", "?");
        countGroup.Active = true;
        var remaining = endTime - GlobalData.RealTime;
        timeGroup.Active = true;
        timeText.Text = TimeUtils.TimeToDHM(remaining);
        if (productType != StadiumPack)
        {
            if (ShopTables.Instance.GetSpecialOfferPackage(current.Id) is not { } package)
                return;
            title.Text = LanguageManager.GetLanguageString(package.GiftName);
            subtitle.Text = LanguageManager.GetLanguageString(package.GiftText2).Replace(";", " · ");
            background.SetSprite(GameImage.GetSpecialOfferBgImage((long)package.Type));
            countText.Text = $"({current.Count}/{package.PurchaseLimit})";
            // Has to follow the price text set above, which it overwrites when sold out. With a
            // limit of 3, a count of 2 shows (2/3) and stays on sale, while 3 is sold out.
            ShowSoldOut(current.Count >= package.PurchaseLimit);
            return;
        }
        if (ShopTables.Instance.GetStadiumPackDefineByProductId(current.ProductId) is not { } pack)
            return;
        title.Text = LanguageManager.GetLanguageString(pack.Name);
        // Gives 0 when no reward of the product names a stadium.
        uint stadium = StadiumOf(current.ProductId);
        background.SetSprite($"img_stadiumban_{stadium}");
        subtitle.Text = LanguageManager.Format(
            "主场优势+{0}%",
            FieldTable.Instance.GetFiledDefine(stadium)?.HomeAdvantage ?? 0
        );
        // Judged by the club's stadiums and not by the offer's count, so a stadium gained in
        // another way also counts as bought. Missing club data counts as not bought.
        _spHadBuy = GameDataManager.Instance.clubData?.Stadiums.Contains(stadium) == true;
        countText.Text = _spHadBuy ? "(1/1)" : "(0/1)";
        ShowSoldOut(_spHadBuy);
    }

    /// <summary>
    /// The button stays visible but cannot be used, which is the pair of states that ShowsSoldOut
    /// reads.
    /// </summary>
    void ShowSoldOut(bool soldOut)
    {
        priceButton.Interactable = !soldOut;
        if (soldOut)
            priceText.Text = LanguageManager.GetLanguageString("已售罄");
    }

    /// <summary>The stadium of a stadium pack: the last reward of the product that names one.</summary>
    public static uint StadiumOf(uint product) =>
        ShopTables
            .Instance.GetPaidItemByConfigId(product)
            ?.ItemDetail.LastOrDefault(entry => entry.Stadium != 0)
            ?.Stadium
        ?? 0;

    /// <summary>
    /// For cards below FirstOffer the mark and the price button replace each other, so exactly one
    /// of them is visible.
    /// </summary>
    void checkHadBuy(bool owned)
    {
        boughtMark.Active = owned && productType < FirstOffer;
        priceButton.Active = !owned;
    }

    void ShowLimitTime(Card type)
    {
        long now = GlobalData.ServerNow;
        long limit = ShopManager.Instance.GetMonthCardLimitTime(type);
        // The limit itself already counts as expired, so DaysLeft receives at least one second.
        if (now >= limit)
        {
            checkHadBuy(false);
            daysText.Text = "";
            return;
        }
        checkHadBuy(true);
        // Begun days count in full: 90,000 seconds left give 2, and exactly 86,400 give 1.
        daysText.Text = LanguageManager.Format("{0}天", DaysLeft(limit - now));
    }

    /// <summary>
    /// Finds the purchase limit first and gives up silently when the offer has no table entry. A
    /// running cool-down also ends it silently; a used-up limit shows a message, and otherwise the
    /// purchase page opens with the offer.
    /// </summary>
    void BuyOffer(Proto.SpecialOffer offer)
    {
        int limit;
        if (productType == StadiumPack)
        {
            if (ShopTables.Instance.GetStadiumPackDefineById(offer.Id) is null)
                return;
            limit = 1;
        }
        else if (ShopTables.Instance.GetSpecialOfferPackage(offer.Id) is { } package)
            limit = package.PurchaseLimit;
        else
            return;
        if (PlatformPurchaseManager.payCDTime > 0)
            return;
        // A stadium pack is used up by one purchase or by the club having the stadium already.
        if (offer.Count >= limit || (productType == StadiumPack && _spHadBuy))
            Feedback.Toast("购买次数已达上限");
        else
            PageManager.Instance.ShowPage(
                productType == StadiumPack ? PageConfig.PageStadiumPackageBuy : PageConfig.PageSpGiftPackageBuy,
                offer
            );
    }

    static string PassTimeLeft() => TimeUtils.TimeToDHM(PassportManager.Instance.SaveEndTime - GlobalData.RealTime);

    /// <summary>For a card outside the shop: what to do instead of pooling it when its offer ends.</summary>
    public Action<shopItem3>? onExpired { get; set; }

    /// <summary>
    /// Clearing the offer stops OnStep from expiring this card again.
    /// </summary>
    void removeSelf()
    {
        specialOffer = null;
        // The handler takes over the card entirely, so it is not pooled here.
        if (onExpired is { } expired)
        {
            expired(this);
            return;
        }
        // Leaves the group's list before going to the pool; otherwise ClearItems would return the
        // same node a second time.
        Node.GetAbove<ShopItemGroup>()?.item3List.Remove(this);
        Pool.Return(Node);
    }
}
