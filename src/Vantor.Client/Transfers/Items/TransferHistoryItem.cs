/*
 * Shows one of the user's auctions and keeps it current while bids arrive. SetData picks the
 * running or the ended panel; InitRecordList and UpdateAuctionInfo then maintain the bid records,
 * from which ShowColouring works out whether the user leads. _nextOffer is shared by the price
 * labels and the raise button, so the user bids the amounts he sees. UpdateLimitTime redraws the
 * countdown from the time its caller passes in. OnClear drops the records and the offer, which
 * would otherwise carry over to the next auction shown.
 */
using AuctionStatus = Proto.AuctionItem.Types.Status;

namespace Vantor.Client.Transfers;

/// <summary>One of the player's auctions: running, with its time, next offer and raise button; or ended, won or lost.</summary>
public sealed class TransferHistoryItem : ScrBaseItemScript<Proto.AuctionItem>
{
    readonly PlayerStarItem StarItem = Layouts.Create(new PlayerStarItem(18));
    readonly PlayerGoodPlaceItem GoodPlaceItem = Layouts.Create(new PlayerGoodPlaceItem(2));
    /// <summary>
    /// Bids known for this auction. SetData does not touch them, so they have to be reset through
    /// InitRecordList or OnClear when the row changes to another auction.
    /// </summary>
    readonly List<Proto.AuctionRecord> _auctionRecordList = [];
    Picture Image_national = null!;
    Label Text_nameAndAge = null!;
    Widget Obj_transferIn = null!;
    Picture Image_transferTimeBg = null!;
    Picture Image_transferTimeClock = null!;
    Label Text_transTime = null!;
    Widget Obj_transCoin = null!;
    Label Text_tranCoin = null!;
    Label Text_transMoney = null!;
    TextButton btn_raise = null!;
    Widget Obj_transferFinish = null!;
    Widget Obj_transferSucc = null!;
    Widget Obj_transferFail = null!;
    Widget effectShadow = null!;
    ShadowUpEffect effectScrip = null!;
    Proto.AuctionItem _auctionItem = new();
    (long Coins, long Money) _nextOffer;
    /// <summary>
    /// True while the auction has neither succeeded nor failed; it decides whether a tap opens the
    /// auction or the signed footballer.
    /// </summary>
    bool _canClick = true;

    public string GetId() => _auctionItem.Id;

    public bool IsEqualsById(string id) => _auctionItem.Id == id;

    public override void SetData(Proto.AuctionItem item)
    {
        _auctionItem = item;
        var playerData = new PlayerData(item.Footballer ?? new());
        Image_national.SetSprite(playerData.GetNationalFlag());
        Text_nameAndAge.Text = LanguageManager.Format(
            "{0}（{1}岁）",
            RichText.Escape(playerData.nickName),
            playerData.age
        );
        StarItem.SetStarInfo(item.Footballer?.StarInfo);
        GoodPlaceItem.SetData(playerData);
        _nextOffer = (item.NextOffer.At(0), item.NextOffer.At(1));
        // Any status other than Success or Fail counts as running, so an unexpected one shows the
        // time and raise button.
        bool ended = item.Status is AuctionStatus.Success or AuctionStatus.Fail;
        _canClick = !ended;
        (Obj_transferIn.Active, Obj_transferFinish.Active) = (!ended, ended);
        (Obj_transferSucc.Active, Obj_transferFail.Active) = (
            item.Status == AuctionStatus.Success,
            item.Status == AuctionStatus.Fail
        );
        // An ended auction has its running panel hidden, so the colours, prices and countdown need
        // no refresh.
        if (ended)
            return;
        ShowColouring();
        ShowPrices();
        UpdateLimitTime(GlobalData.ServerNow, 0);
    }

    /// <summary>
    /// Empties the records for an auction with no known bid; the offer stays as SetData left it.
    /// </summary>
    public void InitRecordList()
    {
        _auctionRecordList.Clear();
        ShowPrices();
    }

    /// <summary>
    /// Replaces all records with this one, then recolours the row, since this single bid now
    /// decides who leads.
    /// </summary>
    public void InitRecordList(Proto.AuctionRecord record)
    {
        _auctionRecordList.Clear();
        _auctionRecordList.Add(record);
        ShowColouring();
        ShowPrices();
    }

    public void UpdateAuctionInfo(Proto.AuctionBidNotify notice)
    {
        // Writes into the very message object SetData received, so other holders of that object
        // see the new end time as well.
        _auctionItem.EndTime = notice.EndTime;
        _nextOffer = (notice.NextOffer.At(0), notice.NextOffer.At(1));
        // A notice may come without a record; the end time and next offer are still taken over,
        // and the known bids stay.
        if (notice.Record is { } record)
            AuctionRules.Take(_auctionRecordList, record);
        // The sorted records go back into the same list because the field is readonly. This must
        // precede ShowColouring, which judges the lead from that list.
        var sorted = AuctionRules.Sorted(_auctionRecordList);
        _auctionRecordList.Clear();
        _auctionRecordList.AddRange(sorted);
        ShowColouring();
        ShowPrices();
        UpdateLimitTime(GlobalData.ServerNow, 0);
    }

    public void UpdateLimitTime(long now, long viewTime)
    {
        // Once bidding is over the label is left alone. During bidding, an EndTime of 1000 at time
        // 940 shows 60 seconds, and at 1005 the negative difference is held at 0.
        if (_auctionItem.IsBidding)
            Text_transTime.Text = TimeUtils.GetTimeString_s(Math.Max(0, _auctionItem.EndTime - now));
    }

    public void ReStartEffect()
    {
        // The shadow is active only while the user is not leading, so a leading row has no effect
        // to restart.
        if (effectShadow.Active)
            effectScrip.ReStart();
    }

    public void OnClick()
    {
        Feedback.Click();
        // A running auction opens through the rule shared with the market grid. After the end, a
        // lost auction does nothing, and a won one opens the footballer's page if he is found in
        // the team.
        if (_canClick)
        {
            TransferBuyPlayerItem.OpenAuction(_auctionItem);
            return;
        }
        if (_auctionItem.Status != AuctionStatus.Success)
            return;
        // By id, which the signing keeps: names may repeat.
        var signed = TeamManager.Instance.GetPlayerData(_auctionItem.Footballer?.Id ?? "");
        if (signed is not null)
            PageManager.Instance.Show(new PagePlayerInfo.Args(signed));
    }

    /// <summary>
    /// Sends the stored next offer, which SetData and UpdateAuctionInfo keep equal to the prices on
    /// the row.
    /// </summary>
    public void OnClickAutoUp() =>
        SubPageOtherPlayerTransfer.Raise(_auctionItem.Id, _nextOffer.Coins, _nextOffer.Money);

    public override void OnClear()
    {
        _auctionRecordList.Clear();
        _nextOffer = (0, 0);
    }

    void ShowColouring()
    {
        // One flag drives the background, clock, shadow and button, so they cannot disagree. A
        // leading user gets a disabled button, which keeps him from raising his own bid here.
        bool leads = AuctionRules.Leads(_auctionRecordList, GameDataManager.Instance.userData.ID);
        Image_transferTimeBg.SetSprite(leads ? "transfer1" : "transfer2");
        Image_transferTimeClock.SetSprite(leads ? "transfer3" : "transfer4");
        effectShadow.Active = !leads;
        btn_raise.Interactable = !leads;
        btn_raise.Label.Text = LanguageManager.GetLanguageString(leads ? "领先" : "加价");
    }

    void ShowPrices()
    {
        var (coins, money) = _nextOffer;
        // An offer of 0 coins hides the coin icon along with its number, leaving the money alone.
        Obj_transCoin.Active = coins >= 1;
        Text_tranCoin.Text = $"{coins}";
        Text_transMoney.Text = GeneralUtils.ToKMB(money, true);
    }

    protected override Node Build()
    {
        // Made ahead of the tree because the effect object must be kept in effectScrip for
        // ReStartEffect, while the box itself is placed behind the clock picture.
        effectShadow = new Box(Theme.Danger.WithAlpha(0.35f), Skin.Round)
            .Sized(40)
            .Untouchable()
            .With(effectScrip = new ShadowUpEffect());
        return new Button(
            OnClick,
            Kit.Line(
                    new Column(
                        Kit.Line(Image_national = Kit.Image(28), Text_nameAndAge = Kit.Strong().Plain().Elided().Grow())
                            .Gap(Theme.Tight),
                        Kit.Line(StarItem, GoodPlaceItem)
                    )
                        .Gap(4)
                        .Grow(),
                    Obj_transferIn = Kit.Line(
                        new Column(
                            new Widget(
                                Image_transferTimeBg = new Picture().Fill(),
                                Kit.Line(
                                        new Widget(effectShadow, Image_transferTimeClock = Kit.Image(28)).Sized(32),
                                        Text_transTime = Kit.Strong()
                                    )
                                    .Gap(4)
                                    .Pad(8, 2)
                            ).Height(36),
                            Kit.Line(
                                    Obj_transCoin = Kit.Line(
                                            Kit.Image("img_public_65", 24),
                                            Text_tranCoin = Kit.Small()
                                        )
                                        .Gap(2),
                                    Kit.Line(Kit.Image("img_public_64", 24), Text_transMoney = Kit.Small()).Gap(2)
                                )
                                .Gap(Theme.Tight)
                        ).Gap(4),
                        btn_raise = Kit.Primary("加价", OnClickAutoUp).Compact().Named("btn_raise")
                    ),
                    Obj_transferFinish = new Widget(
                        Obj_transferSucc = Kit.Chip(Tone.Go, "竞标成功"),
                        Obj_transferFail = Kit.Chip(Tone.Danger, "竞标失败")
                    ).Hidden()
                )
                .Pad(12, 8)
        )
            .Skin(Theme.Card)
            .Height(104);
    }
}
