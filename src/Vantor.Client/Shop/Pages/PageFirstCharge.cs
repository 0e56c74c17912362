/*
 * Sells the three first-recharge packs one tab at a time and collects their rewards. Open picks a
 * tab, the tab group reports it to onHandleButtonGroupClick, and showForIndex redraws what depends
 * on the pack: price, tiles, footballer and buttons. It leaves paidId and _curIndexInfo for the
 * two button handlers, which act on them. When the answers to a collection are in, showForIndex
 * runs again to read the new state.
 */
namespace Vantor.Client.Shop;

/// <summary>The three first-recharge packs, each with its footballer in 3D and two more rewards, and their collection.</summary>
[Layout(PageConfig.PageFirstCharge)]
public sealed partial class PageFirstCharge : PageBase<PageFirstCharge.Args>
{
    /// <summary>
    /// Counts the packs and also the tiles of one pack, so changing it alters both.
    /// </summary>
    const int Packs = 3;
    const float DressDelay = 0.2f;
    const float BannerSeconds = 0.6f;

    /// <summary>
    /// Indexed by the pack's tab, so the order has to follow the packs.
    /// </summary>
    static readonly (uint Face, uint Number, uint Kit, string Clip, float Speed)[] Footballers =
    [
        (4002, 10, 2051, "SC_idle0", 1),
        (4018, 7, 2054, "habitY", 1),
        (4008, 4, 2056, "train1", 0.85f),
    ];

    /// <summary>
    /// Used by pack index when the paid table has no row for the product; the third pack then falls
    /// back to 98.
    /// </summary>
    static readonly float[] FallbackPrices = [6, 30, 98];

    [Inject]
    FirstChargeManager charges = null!;

    [Inject]
    ActivityManager activities = null!;

    bool _isBuyFirst;
    int _curTabIndex = -1;
    uint paidId;
    Proto.FirstRechargePack? _curIndexInfo;

    /// <param name="Tab">The pack, from 0; by default the first with something left to buy or collect.</param>
    public sealed record Args(int? Tab = null) : PageArgs<PageFirstCharge>;

    public override bool IsPopup => false;

    public int ShownTab => _curTabIndex;

    public bool ShowsTabs => ButtonGroup.Active;

    public bool CanCollect => Btn_Get.Active && Btn_Get.Interactable;

    protected override void Open(Args args)
    {
        _isBuyFirst = charges.GetPackIfHadBuy(FirstChargeManager.FirstPackId) is not null;
        // Until the first pack is bought the tabs stay hidden. The index below is clamped, so a
        // Tab of 5 opens index 2 and one of -1 opens index 0.
        ButtonGroup.Active = _isBuyFirst;
        ButtonGroup.SetDefult(Math.Clamp(args.Tab ?? charges.GetPageIndex(), 0, Packs - 1));
        SoundController.Instance.PlaySound(EnSound.firstCharge);
        charges.SaveHadOpen();
    }

    protected override void OnClose()
    {
        charges.SaveHadOpen();
        // Cancels a Dress still waiting, which would otherwise run after the page has closed.
        StopRoutines();
    }

    void onHandleButtonGroupClick(int index)
    {
        _curTabIndex = index;
        showForIndex(index);
        SoundController.Instance.PlaySound(EnSound.switchh);
        foreach (var (tab, effect) in BarrageEffectList.Index())
            effect.Active = tab == index && charges.GetPackIfHadBuy(FirstChargeManager.FirstPackId + (uint)tab) is null;
    }

    void showForIndex(int index)
    {
        foreach (var (tab, decoration) in objTypeList.Index())
            decoration.Active = tab == index;
        (Obj_Skill2.Active, Obj_Skill3.Active) = (index == 1, index == 2);
        paidId = FirstChargeManager.FirstPackId + (uint)index;
        if (index > 0)
        {
            var banner = index == 1 ? Obj_Skill2 : Obj_Skill3;
            // Ends a slide still running before the banner is put back outside; it then travels
            // 640 units to the left, from 465.4 to -174.6.
            banner.StopAllTweens();
            banner.Offset = new(465.4f, -200);
            banner.SlideXTo(-174.6f, BannerSeconds);
        }
        var row = ShopTables.Instance.GetPaidItemByConfigId(paidId);
        Text_buyNoney.Text = ShopItem.PriceOf($"{paidId}", row?.Rmb ?? FallbackPrices[index]);
        // Filled whatever gives the price, so that the tiles always answer a tap.
        var tiles = ItemList.Skip(index * Packs).Take(Packs).ToList();
        foreach (var (slot, tile) in ItemList.Index())
            tile.Active = slot / Packs == index;
        tiles[0].SetData(ItemPageFirst.Footballer, 0, (uint)index);
        // Tile 0 is the footballer, so the goods start at entry 1 of the row. A missing row or
        // entry gives id 0 and count 0 instead of throwing.
        for (int i = 1; i < Packs; i++)
        {
            var entry = row?.ItemDetail.ElementAtOrDefault(i);
            tiles[i].SetData(ItemPageFirst.Goods, entry?.Id ?? 0, 0, entry?.Count ?? 0);
        }
        // Hides the figure until Dress has finished. The next line drops the Dress of an earlier
        // tab, so that quick switching can't put the wrong player on this one.
        PlayerImage.Alpha = 0;
        StopRoutines();
        After(DressDelay, () => Dress(index));
        _curIndexInfo = charges.GetPackIfHadBuy(paidId);
        (Btn_Get.Active, Btn_buy.Active) = (_curIndexInfo is not null, _curIndexInfo is null);
        if (_curIndexInfo is null)
        {
            foreach (var tile in tiles)
                tile.IsClaimed = false;
            return;
        }
        Btn_Get.Interactable = charges.CheckIsCanGet(paidId).Claimable;
        foreach (var (i, tile) in tiles.Index())
            tile.IsClaimed = _curIndexInfo.Rewards.ElementAtOrDefault(i)?.Status == FirstChargeManager.Collected;
    }

    void Dress(int index)
    {
        var (face, number, kit, clip, speed) = Footballers[index];
        var body = player3D.playerBody;
        body.SetData(new PlayerData());
        body.SetSuit(face);
        body.SetCloth(kit);
        body.DrawTeamIcon("DH999");
        body.DrawNum(number);
        player3D.ShowPlayAnimation(clip, speed);
        PlayerImage.Alpha = 1;
    }

    void onClickBuy()
    {
        if (PlatformPurchaseManager.payCDTime > 0)
            return;
        // Copied, because paidId follows the tab and the answer arrives later; the lookup must use
        // the pack that was paid for.
        uint product = paidId;
        PaidOffers.Buy(
            product,
            this,
            () =>
                activities.RequestActivityInfo(_ =>
                {
                    (Btn_Get.Active, Btn_Get.Interactable, Btn_buy.Active) = (true, true, false);
                    if (!_isBuyFirst)
                    {
                        _isBuyFirst = ButtonGroup.Active = true;
                        ButtonGroup.SetDefult(0);
                    }
                    _curIndexInfo = charges.GetPackIfHadBuy(product);
                })
        );
    }

    void onClickGet()
    {
        if (_curIndexInfo is null)
            return;
        Feedback.Click();
        Btn_Get.Interactable = false;
        var received = new List<Proto.Item>();
        // Answers still due. With two rewards to claim it reaches 2; the first answer leaves 1 and
        // returns, and the second reaches 0 and shows the result.
        int waiting = 0;
        uint pack = paidId;
        // The index is counted before the status is checked, as the request takes the reward's
        // place in the pack: if the first is collected and the others can be claimed, 1 and 2 are
        // sent.
        foreach (var (index, reward) in _curIndexInfo.Rewards.Take(Packs).Index())
        {
            if (reward.Status != FirstChargeManager.Claimable)
                continue;
            waiting++;
            charges.RequestFirstRechargePackCollect(
                pack,
                index,
                reply =>
                {
                    received.AddRange(reply.Rewards);
                    Answered();
                },
                // A refusal is counted too, so that what the others brought is still shown.
                Answered
            );
        }

        void Answered()
        {
            if (--waiting > 0)
                return;
            if (received.Count > 0)
                PageManager.Instance.ShowPage(PageConfig.PageSignInGetGoods, 0, received);
            showForIndex(_curTabIndex);
        }
    }
}
