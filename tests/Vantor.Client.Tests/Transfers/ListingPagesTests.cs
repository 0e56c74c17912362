/*
 * Opens the pages for listing a footballer and for the outcome of his contract talk, then checks
 * what the player reads and what is sent. Texts and Toasts gather the words on a page and in the
 * flying messages, and Runtime.Step lets a page settle before it is read.
 */
using Vantor.Client.Squad;
using Vantor.Client.Transfers;

namespace Vantor.Client.Tests.Transfers;

public class ListingPagesTests : ManagerTest
{
    /// <summary>
    /// A worth of 1000 makes the price easy to check: 55% of it is 550.
    /// </summary>
    static readonly PlayerData Footballer = new(
        new Proto.Player
        {
            Id = "7",
            Name = "Donati",
            Worth = 1000,
        }
    );

    /// <summary>
    /// Labels that are not live are left out, so a hidden stamp does not count as shown.
    /// </summary>
    static string[] Texts(PageBase page) =>
        [
            .. page
                .Node.GetBelow<Label>()
                .Where(label => label.IsLive)
                .Select(label => label.Text)
                .Where(text => text.Length > 0),
        ];

    static string[] Toasts() =>
        [
            .. FlyMsgManager
                .Instance.Toasts.SelectMany(toast => toast.Widget.GetBelow<Label>())
                .Select(label => label.Text)
                .Where(text => text.Length > 0),
        ];

    [Fact]
    public void An_auction_opens_at_the_lowest_share_so_that_OK_at_once_lists_him_at_a_price_the_market_takes()
    {
        var page = PageManager.Instance.Show(
            new PageTransferOfferPrice.Args(Footballer, PageTransferOfferPrice.Listing.Auction)
        )!;
        Runtime.Step(0.5f);
        Assert.Contains("55%", Texts(page));

        // The share already stands at its lowest, so minus must leave 55% in place and only raise
        // the toast.
        page.onClickMinus();
        Assert.Equal(["起价已达下限"], Toasts());
        Assert.Contains("55%", Texts(page));

        page.onClickOK();
        Assert.Equal(550, Assert.Single(Sent<Proto.AuctionSellRequest>()).Price);
    }

    // Every outcome shows one stamp; the listing and the ended contract also say so in a toast.
    [Theory]
    [InlineData(ContractOutcome.Renewed, "续约成功", null, true)]
    [InlineData(ContractOutcome.Listed, "已挂牌", "挂牌成功", false)]
    [InlineData(ContractOutcome.Sold, "已售出", null, false)]
    [InlineData(ContractOutcome.Ended, "已解约", "解约成功", false)]
    public void The_talk_shows_the_stamp_of_what_became_of_his_contract(
        ContractOutcome outcome,
        string stamp,
        string? toast,
        bool light
    )
    {
        PagePlayerHandleTalk.Show(outcome, Footballer);
        Runtime.Step(0.5f);
        var page = PageManager.Instance.GetOpenPage<PagePlayerHandleTalk>()!;

        string[] stamps = ["续约成功", "已挂牌", "已售出", "已解约"];
        // Intersecting with all four stamps ignores the page's other words and still fails if a
        // second outcome's stamp shows.
        Assert.Equal([stamp], Texts(page).Intersect(stamps));
        Assert.Equal(toast is null ? [] : [toast], Toasts());
        // A page without the light node counts as unlit, the same as one whose light is not live.
        Assert.Equal(light, page.Node.Find("Obj_light")?.IsLive ?? false);
    }
}
