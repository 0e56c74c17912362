namespace Vantor.Client.Transfers;

/// <summary>What listing an own footballer means: an auction from a start price in steps of his worth, or his release.</summary>
[Layout(PageConfig.PageTransferOfferPrice)]
public sealed partial class PageTransferOfferPrice : PageBase<PageTransferOfferPrice.Args>
{
    const long ListedSeconds = 120;

    // The start price as a share of his worth, within the share the market allows, in steps of the plus and minus.
    const float _maxDiscount = 0.9f;
    const float _minDiscount = 0.55f;
    const float _stepDiscount = 0.05f;

    // An auction opens at the lowest share: OK at once then lists him at a price the market accepts.
    const float _normalDiscount = _minDiscount;

    PlayerData _curPlayer = new();
    Listing _pageType;
    float _curDiscount = _normalDiscount;
    long _curPrice;

    /// <summary>The two ways to let a footballer go.</summary>
    public enum Listing
    {
        Auction,
        Release,
    }

    /// <param name="Player">the club's own footballer</param>
    /// <param name="Type">an auction or a release</param>
    public sealed record Args(PlayerData Player, Listing Type) : PageArgs<PageTransferOfferPrice>;

    protected override void Open(Args args)
    {
        (_curPlayer, _pageType) = (args.Player, args.Type);
        bool release = _pageType == Listing.Release;
        (Obj_tip1.Active, Obj_tip2.Active, panel_price.Active) = (!release, release, !release);
        Text_title.Key = release ? "解雇球员" : "竞标卖出";
        _curDiscount = release ? 0 : _normalDiscount;
        Text_aimPrice.Text = GeneralUtils.ToKMB(_curPlayer.worth, true);
        ShowPrice();
    }

    public void onClickAdd() => Step(_stepDiscount, "起价已达上限");

    public void onClickMinus() => Step(-_stepDiscount, "起价已达下限");

    public void onClickOK()
    {
        Feedback.Click();
        var player = _curPlayer;
        if (_pageType == Listing.Release)
            ClubManager.Instance.RequestClubSellPlayer(
                player.ID,
                0,
                Feedback.Masked<Proto.ClubSellPlayerResponse>(_ =>
                {
                    PageManager.Instance.GetOpenPage<PagePlayerInfo>()?.CloseNow();
                    PagePlayerHandleTalk.Show(ContractOutcome.Listed, player);
                    Close();
                })
            );
        else
            TransferManager.Instance.RequestAuctionSell(
                player.ID,
                _curPrice,
                Feedback.Masked<Proto.AuctionSellResponse>(_ =>
                {
                    if (TeamManager.Instance.GetPlayerData(player.ID) is { } own)
                        own.InAuction = GlobalData.ServerNow + ListedSeconds;
                    PageManager.Instance.GetOpenPage<PagePlayerInfo>()?.UpdateContractInfo();
                    ObserverConfig.InAuctionChange.Broadcast();
                    PagePlayerHandleTalk.Show(ContractOutcome.Listed, player);
                    Close();
                })
            );
    }

    void Step(float by, string limit)
    {
        Feedback.Click();
        (_curDiscount, bool atLimit) = AuctionRules.Step(_curDiscount, by, _minDiscount, _maxDiscount);
        if (atLimit)
            Feedback.Toast(limit);
        ShowPrice();
    }

    void ShowPrice()
    {
        _curPrice = AuctionRules.StartPrice(_curPlayer.worth, _curDiscount);
        Text_curPrice.Text = GeneralUtils.ToKMB(_curPrice, true);
        Text_percent.Text = $"{AuctionRules.Percent(_curDiscount)}%";
    }
}
