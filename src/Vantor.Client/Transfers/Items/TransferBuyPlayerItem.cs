/*
 * Draws one auctioned footballer as a card and opens his auction on a tap. SetData copies the
 * message into the widgets and keeps it in _auctionItem, which OnClick hands to OpenAuction.
 * OpenAuction is static and takes the item as an argument, so TransferHistoryItem uses it too and
 * both lists follow the same rule for ended auctions.
 */
namespace Vantor.Client.Transfers;

/// <summary>A footballer on offer in the cycle's grid; a tap opens his auction.</summary>
public sealed class TransferBuyPlayerItem : ScrBaseItemScript<Proto.AuctionItem>
{
    readonly PlayerStarItem StarItem = Layouts.Create(new PlayerStarItem(20));
    internal readonly PlayerGoodPlaceItem GoodPlaceItem = Layouts.Create(new PlayerGoodPlaceItem(2));
    readonly AuctionFigure PlayerImage = Layouts.Create(new AuctionFigure(104, 150, still: true));
    Label Text_name = null!;
    internal Label Text_age { get; private set; } = null!;
    Label Text_transMoney = null!;
    Picture Image_national = null!;
    Widget Obj_hot = null!;
    /// <summary>
    /// Starts as an empty message rather than null, so OnClick has an item to pass on even before
    /// SetData.
    /// </summary>
    Proto.AuctionItem _auctionItem = new();

    public override void SetData(Proto.AuctionItem item)
    {
        _auctionItem = item;
        // An item without a footballer is shown from an empty one, so the lines below need no null
        // checks.
        var playerData = new PlayerData(item.Footballer ?? new());
        Text_name.Text = playerData.nickName;
        Text_age.Text = LanguageManager.Format("{0}岁", playerData.age);
        // Index 1 of NextOffer is the money; index 0 holds the coins, which this card leaves out.
        Text_transMoney.Text = GeneralUtils.ToKMB(item.NextOffer.At(1), true);
        Image_national.SetSprite(playerData.GetNationalFlag());
        StarItem.SetStarInfo(item.Footballer?.StarInfo);
        GoodPlaceItem.SetData(playerData);
        Obj_hot.Active = TransferManager.Instance.hotDic.Contains(item.Id);
        PlayerImage.Show(playerData);
    }

    public void OnClick()
    {
        Feedback.Click();
        OpenAuction(_auctionItem);
    }

    /// <summary>Opens a running auction on its card; an ended one makes the market ask for the list again.</summary>
    public static void OpenAuction(Proto.AuctionItem item)
    {
        // The end second itself still counts as running: with an EndTime of 100, a server time of
        // 100 requests the auction and 101 refreshes the list. That refresh happens only if a
        // PageTransfer is open.
        if (item.EndTime >= GlobalData.ServerNow)
            TransferManager.Instance.RequestAuctionInfo(
                item.Id,
                Feedback.Masked<Proto.AuctionInfoResponse>(reply =>
                    PageManager.Instance.Show(new PageOtherPlayerInfo.Args(reply.Info, IsSale: false, IsAuction: true))
                )
            );
        else
            PageManager.Instance.GetOpenPage<PageTransfer>()?.UpdateTransferPlayerInfo();
    }

    protected override Node Build() => new Button(OnClick, new Row(PlayerImage, new Column(
                    Kit.Line(Image_national = Kit.Image(30), Text_name = Kit.Name().Grow()).Gap(Theme.Tight),
                    // The age has a line of its own, so that no language's word for it takes a position's room.
                    Text_age = Kit.Small().Tint(Theme.Muted).OneLine(),
                    StarItem,
                    GoodPlaceItem,
                    Kit.Line(Kit.Image("img_public_64", 28), Text_transMoney = Kit.Strong().Toned(Tone.Reward)).Gap(4)
                ).Gap(6).Grow()).Gap(Theme.Tight).Pad(8, 8, 12, 8), Obj_hot = Kit.Chip(Tone.Danger, "热门").At(Anchor.TopLeft, 6, 6).Hidden()).Skin(Theme.Card).Height(176).Named("transferBuyPlayerItem");
}
