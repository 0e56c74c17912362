/*
 * Plays the transfer market from scouting to a listed footballer, then checks that the squad and
 * the listing outlast a restart. The long test runs against the local server: it signs a find,
 * gives up another draw, wins an auction against a rival and puts a footballer up for sale,
 * counting the squad as it goes. The two shorter tests run offline with seeded data and look only
 * at how cards and views are laid out. Button and BiddersNamedWhole are the checks that the long
 * test repeats while the bidding changes hands.
 */
using Vantor.Client.Transfers;
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Shop;
using Vantor.LocalServer.Transfers;

namespace Vantor.Tour;

public class TransfersJourney
{
    static TransferManager Transfers => TransferManager.Instance;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void ScoutingBiddingAndListingSurviveARestart(string language)
    {
        using var j = new Journey("transfers", language).EnterClub();
        j.Step(
            "grant what the market costs",
            () =>
                j.Arrange(call =>
                    Holdings.Grant(call, (ItemIds.Coins, 20_000), (ItemIds.Cash, 500_000_000), (ItemIds.ScoutPoints, 5))
                )
        );
        // Counted before anything is signed, as the base for the later checks: one more after the
        // scout's find, two more after the auction is won.
        int squad = TeamManager.Instance.teamPlayerDataSelf.allPlayer.Count;

        j.Step("open the market from the bottom bar", () => j.Tap("转会", settle: 1));
        j.Shoot("scouts");
        j.Step("draw with the regional scout", () => j.Tap("Btn_buy1", settle: 1.5f));
        j.Shoot("search");
        j.Step("skip to the finds", () => j.Tap("Btn_next", settle: 3.5f));
        j.Shoot("finds");
        // Taps the control that the page names as the guide hand's target, which signs the first
        // find.
        j.Step("sign the first find", () => j.Tap(j.Await<PageDrawPlayerSelect>().GetGuideHandTarget()!, settle: 2));
        j.Shoot("signed");
        j.Step("close the new footballer", () => j.TapAt(default, settle: 1));
        Assert.Equal(squad + 1, TeamManager.Instance.teamPlayerDataSelf.allPlayer.Count);

        j.Step("draw again", () => j.Tap("Btn_buy1", settle: 1.5f));
        j.Step("skip again", () => j.Tap("Btn_next", settle: 3.5f));
        j.Step("give up the finds", () => j.Tap("Btn_close", settle: 1));
        j.Shoot("give-up");
        j.Step("confirm giving up", () => j.Tap("确定", settle: 1));
        Assert.Null(PageManager.Instance.GetOpenPage<PageDrawPlayerSelect>());
        // Giving up must also clear the regional scout's stored finds, not merely close the page
        // that showed them.
        Assert.Null(Transfers.GetAuctionListByBallScoutId(Scouts.Regional));

        j.Step("switch to the auctions", () => j.Tap("竞标", settle: 1.5f));
        j.Shoot("auctions");
        // Each card writes the age on one line and shows every position it was given, in every language.
        Assert.All(
            Autopilot.All<TransferBuyPlayerItem>(),
            card =>
            {
                // A text lower than two font sizes fits on one line: at size 20 it must stay under
                // 40, which two full lines would reach.
                Assert.True(card.Text_age.LocalRect.Height < 2 * card.Text_age.FontSize, card.Text_age.Text);
                Assert.All(card.GoodPlaceItem.Chips, chip => Assert.True(chip.Alpha == 1, card.Text_age.Text));
            }
        );
        var market = PageManager.Instance.GetOpenPage<PageTransfer>()!.Auctions;
        // Kept from before the bidding, because its ID is needed for the rival's bid and, long
        // after the card has closed, to find the footballer in the squad. It relies on the first
        // card on the page showing the first offer.
        var lot = market.Offers[0];
        j.Step(
            "open the best footballer's auction",
            () => j.Tap(Autopilot.All<TransferBuyPlayerItem>().First().Node, settle: 1.5f)
        );
        j.Shoot("auction");
        j.Step("raise", () => j.Tap("Btn_goUp", settle: 1));
        j.Shoot("leading");
        BiddersNamedWhole();
        // A leader's raise would only outbid himself: the button says he leads and takes no tap.
        Assert.False(Button("Btn_goUp").Interactable);
        Assert.True(j.Shows("你的出价领先"));
        // The rival bids on the server, so the short wait that follows gives the news time to
        // reach the open card.
        j.Step("a rival outbids", () => j.Arrange(call => Auctions.RivalBid(call, lot.Id)));
        j.Wait(0.6f);
        j.Shoot("outbid");
        BiddersNamedWhole();
        Assert.True(Button("Btn_goUp").Interactable);
        j.Step("raise again", () => j.Tap("Btn_goUp", settle: 1));
        j.Step("leave the card", () => j.Tap("back", settle: 1));
        j.Shoot("bidding");
        // The second raise put the player in the lead again, so the list's own raise button must
        // refuse taps just as the card's did.
        Assert.False(Button("btn_raise").Interactable);

        // Moves the journey's time on by 40 minutes, past the end of the auction, so that the
        // server settles it with the player still leading.
        j.Step("let the auction end", () => j.Skip(TimeSpan.FromMinutes(40)));
        j.Wait(2);
        j.Shoot("results");
        Assert.Contains(TeamManager.Instance.teamPlayerDataSelf.allPlayer, player => player.ID == lot.Footballer.Id);
        j.Step("close the market", () => j.Tap("back", settle: 2));
        j.Shoot("won");
        j.Step("close the announcement", () => j.Tap("Btn_ok", settle: 1.5f));

        // Any footballer of the squad would do for the listing; the one wearing 10 is simply easy
        // to find, and First throws if nobody wears it.
        var listed = TeamManager.Instance.teamPlayerDataSelf.allPlayer.First(player => player.number == 10);
        j.Step(
            "open a footballer's contract",
            () =>
                PageManager.Instance.Show(new PagePlayerInfo.Args(listed, OffersContract: true, Tab: CardTab.Contract))
        );
        j.Wait(2);
        j.Step("list him", () => j.Tap("竞标卖出", settle: 1));
        j.Shoot("offer");
        j.Step("raise the start price", () => j.Tap("Btn_add"));
        j.Step("confirm the listing", () => j.Tap("Btn_OK", settle: 1.5f));
        j.Shoot("listed");
        Assert.True(listed.IsInAuction());

        j.Quit().EnterClub();
        // The squad is fetched anew, since the objects held from before the restart would only
        // repeat what the old session knew.
        var again = TeamManager.Instance.teamPlayerDataSelf;
        Assert.Contains(again.allPlayer, player => player.ID == lot.Footballer.Id);
        Assert.True(again.GetPlayerData(listed.ID)!.IsInAuction());
        // The base count plus the signed find and the auction's winner's prize. The listed
        // footballer still counts, as he has not been sold.
        Assert.Equal(squad + 2, again.allPlayer.Count);
    }

    /// <summary>
    /// Single throws unless exactly one live button bears the name, so a check can never read a
    /// hidden page's button or choose between two by chance.
    /// </summary>
    static TextButton Button(string name) =>
        Autopilot.All<TextButton>().Single(button => button.Name == name && button.IsLive);

    [Fact]
    public void TheOtherFootballerCardAndTheCompactViewShowAFootballerAlone()
    {
        using var j = new Journey("transfers-scene").Offline();
        j.Step(
            "seed a manager and a squad",
            () =>
                j.SeedManager()
                    .SeedSquad(
                        Journey.Footballer(1, "Tom", "Keller", Conf.EnPlayerPlaceType.Gk),
                        Journey.Footballer(9, "Iker", "Salo", Conf.EnPlayerPlaceType.St)
                    )
        );
        var stranger = Journey.Footballer(7, "Rui", "Campos", Conf.EnPlayerPlaceType.Amr);
        // His own ID keeps him apart from the two seeded footballers, so the view treats him as
        // another club's.
        stranger.Id = "other-7";
        j.Step(
            "view another club's footballer",
            () => PageManager.Instance.Show(new PageOtherPlayerInfo.Args(stranger))
        );
        j.Wait(0.5f);
        j.Shoot("view");
        // A footballer of another club must be shown without the transfer button.
        Assert.Null(Autopilot.Locate("btn_transfer"));
        j.Step("see his attributes", () => j.Tap("btn_attrib", settle: 0.5f));
        j.Shoot("view-attributes");
        j.Step("close him", () => j.Tap("back", settle: 0.5f));

        // Wraps the same footballer in an offer with a price and a worth, so that the view is
        // tested in its sale form too.
        var offer = new Proto.AuctionItem
        {
            Footballer = stranger,
            Price = 120,
            Worth = 2_500_000,
        };
        j.Step(
            "view a board offer",
            () => PageManager.Instance.Show(new PageOtherPlayerInfo.Args(offer, IsSale: true))
        );
        j.Wait(0.5f);
        j.Shoot("sale");
        j.Step("close the offer", () => j.Tap("back", settle: 0.5f));

        var own = TeamManager.Instance.teamPlayerDataSelf.GetPlayerDataByIndex(1)!;
        j.Step("open the compact view", () => PageManager.Instance.Show(new Page_simplePlayerInfo.Args(own)));
        j.Wait(0.5f);
        j.Shoot("compact");
    }

    [Fact]
    public void TheScoutsFindsStandInARowOfOneHeightWhateverTheirNames()
    {
        using var j = new Journey("scout-cards-scene").Offline();
        j.Step("seed a manager", () => j.SeedManager());
        // Created outside the step so that the check at the end can still reach both cards.
        BallScoutSearchPlayerItem[] cards =
        [
            Layouts.Create<BallScoutSearchPlayerItem>(),
            Layouts.Create<BallScoutSearchPlayerItem>(),
        ];
        // Both finds have the same worth, while the names run from "Issa Obi" to "Maximiliano
        // Salcedo", so a name that wraps would show up as a taller card.
        j.Step(
            "lay out a find with a short name beside one with a long name",
            () =>
            {
                new Canvas(
                    CanvasOrder.Pages,
                    Kit.Page("球探推荐", null, new Row(cards[0], cards[1]).Align(Align.Start))
                ).Under(Stage.Current);
                cards[0]
                    .SetData(
                        new Proto.AuctionItem
                        {
                            Footballer = Journey.Footballer(4, "Issa", "Obi", Conf.EnPlayerPlaceType.St),
                            Worth = 200_000,
                        }
                    );
                cards[1]
                    .SetData(
                        new Proto.AuctionItem
                        {
                            Footballer = Journey.Footballer(5, "Maximiliano", "Salcedo", Conf.EnPlayerPlaceType.Dc),
                            Worth = 200_000,
                        }
                    );
            }
        );
        j.Wait(1);
        j.Shoot("cards");
        // Half a unit of difference is allowed for rounding in the layout.
        Assert.Equal(cards[0].Widget.CanvasRect.Height, cards[1].Widget.CanvasRect.Height, 0.5f);
    }

    /// <summary>Every bid on the card names its manager whole, beside his coins and money.</summary>
    static void BiddersNamedWhole() =>
        Assert.All(
            Autopilot.All<TransferPlayerItem>().Select(row => row.Text_Name),
            name =>
            {
                // An elided name fits by being shortened, so eliding is switched off for the
                // measurement. The result is kept and the setting put back before the assertion,
                // so that even a failure leaves the label as it was.
                name.MayElide = false;
                bool cut = name.Overflows;
                name.MayElide = true;
                Assert.False(cut, name.Text);
            }
        );
}
