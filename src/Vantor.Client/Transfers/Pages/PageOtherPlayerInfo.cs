/*
 * Shows one footballer in tabs, with the mode decided by what Open receives. Open clears the last
 * visit, stores the footballer and the mode flags, then calls JumpSubPage, which closes the
 * current sub page and opens the chosen one with the arguments from ArgsOf. The flags and prices
 * therefore have to be in place before that jump. OnClose tells the server when an auction is left
 * and resets the tabs.
 */
namespace Vantor.Client.Transfers;

/// <summary>
/// A footballer who is not the club's own: in view mode another club's, in signing mode a scout's find or a board offer,
/// in auction mode one at auction, opened on the auction tab.
/// </summary>
[Layout(PageConfig.PageOtherPlayerInfo)]
public sealed partial class PageOtherPlayerInfo : PageBase<PageOtherPlayerInfo.Args>
{
    public const int InfoTab = 1;
    public const int AttribTab = 2;
    public const int SkillTab = 3;
    public const int TransferTab = 4;

    Proto.AuctionItem? auctionItem;
    PlayerData curPlayer = new();
    /// <summary>
    /// True for any AuctionItem, at auction or not; false when a plain player is viewed.
    /// </summary>
    bool isQianyue;
    bool _isSellType;
    bool _isTransferType;
    /// <summary>
    /// The number of the marked tab. Tabs count from 1, so the 0 set by Reset matches none of them.
    /// </summary>
    int selected;
    SubPageBase? curOpenSubPage;

    /// <param name="Footballer">an <c>AuctionItem</c> (signing or auction) or a <c>proto.Player</c> (view)</param>
    /// <param name="IsSale">the sale variant of a board offer</param>
    /// <param name="IsAuction">opened on the auction tab</param>
    public sealed record Args(object Footballer, bool IsSale = false, bool IsAuction = false)
        : PageArgs<PageOtherPlayerInfo>;

    public override bool IsPopup => false;

    public string ClubName { get; private set; } = "";

    protected override void Open(Args args)
    {
        ClubName = "";
        Reset();
        if (args.Footballer is Proto.AuctionItem item)
        {
            auctionItem = item;
            curPlayer = new PlayerData(item.Footballer ?? new());
            // Capped before the cast, so a value beyond the range of long becomes long.MaxValue
            // instead of wrapping to a negative number. The overview reads both amounts as it
            // opens, so they are set before the jump below.
            subPage_info.price = (long)Math.Min(item.Price, long.MaxValue);
            subPage_info.worth = (long)Math.Min(item.Worth, long.MaxValue);
            isQianyue = true;
        }
        else
        {
            auctionItem = null;
            curPlayer = new PlayerData(args.Footballer as Proto.Player ?? new());
            isQianyue = false;
        }
        (_isSellType, _isTransferType) = (args.IsSale, args.IsAuction && auctionItem is not null);
        // Auction mode needs an AuctionItem as well as the flag: a plain player passed with
        // IsAuction still opens on the overview, with this button hidden.
        btn_transfer.Active = _isTransferType;
        foreach (var tab in subPages.Values)
            tab.Conceal();
        JumpSubPage(_isTransferType ? TransferTab : InfoTab);
        panel_info.SetData(curPlayer, "");
    }

    /// <summary>
    /// Redraws the head with the club's name, which Open leaves blank.
    /// </summary>
    public void SetInfoPanelClubName(string clubName)
    {
        ClubName = clubName;
        panel_info.SetData(curPlayer, clubName);
    }

    public void JumpSubPage(int index)
    {
        // Ignores an unknown number and a press on the tab already open. After Reset no sub page
        // is open, so the first jump goes through.
        if (!subPages.TryGetValue(index, out var tab) || index == selected && curOpenSubPage is not null)
            return;
        selected = index;
        foreach (var (each, button) in tabButtons)
            MarkTab(button, each == index);
        if (tab == curOpenSubPage)
            return;
        curOpenSubPage?.Close();
        (curOpenSubPage = tab).Open(ArgsOf(index));
    }

    public void OnClick_info() => JumpSubPage(InfoTab);

    public void OnClick_attrib() => JumpSubPage(AttribTab);

    public void OnClick_skill() => JumpSubPage(SkillTab);

    public void OnClick_transfer() => JumpSubPage(TransferTab);

    public void OnClick_attrPicture() => JumpSubPage(AttribTab);

    public void OnClick_return() => Close();

    protected override void OnClose()
    {
        // The leave message goes out in auction mode alone, for the same item that Open stored.
        if (_isTransferType && auctionItem is { } item)
            TransferModel.Instance.CToSAuctionLeave(item.Id);
        Reset();
    }

    /// <summary>
    /// Runs on opening as well as on closing. It closes the current sub page, then tells all of
    /// them that the parent has closed, whether or not they were visited.
    /// </summary>
    void Reset()
    {
        curOpenSubPage?.Close();
        (curOpenSubPage, selected) = (null, 0);
        foreach (var button in tabButtons.Values)
            MarkTab(button, false);
        foreach (var tab in subPages.Values)
            tab.ParentUIClose();
    }

    /// <summary>
    /// The order is a contract with each sub page's Open: SubPageOtherPlayerInfo reads the
    /// footballer and then three flags by position.
    /// </summary>
    object?[] ArgsOf(int index) =>
        index switch
        {
            InfoTab => [curPlayer, isQianyue, _isSellType, _isTransferType],
            TransferTab => [auctionItem, false],
            _ => [curPlayer, false],
        };
}
