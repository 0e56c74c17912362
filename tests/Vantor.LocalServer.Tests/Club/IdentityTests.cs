/*
 * Covers what a club shows of itself: its match setup, kits, emblem, name and country. Each test
 * puts requests that must be refused beside ones that must succeed, and gives the club just the
 * items or coins that make one rule decide the answer. Rename, Save and Setup build the requests.
 * The setup test also restarts the server, to show that a saved setup outlasts it.
 */
using Google.Protobuf;

namespace Vantor.LocalServer.Tests.Club;

public class IdentityTests
{
    [Fact]
    public void TheSetupTheClientSendsIsCheckedFieldByField()
    {
        using var server = new TestServer();
        var club = server.FoundClub();
        uint[] flags = [.. Tables.Items(Conf.ItemType.Flags)];
        uint[] tracks = [.. Tables.Items(Conf.ItemType.CelebrationMusic)];
        // Owning the second flag but not the third lets the first case fail on the flag alone.
        server.SetHeld(club, flags[1], 1);
        // All four tracks are owned, so that the case with four of them fails on their number and
        // not on ownership.
        foreach (var track in tracks.Take(4))
            server.SetHeld(club, track, 1);
        server.SetHeld(club, ItemIds.Coins, 1_000);
        var referee = Tables.All.Referees.First(row => row.Weight > 0);
        (Proto.Club.Types.MatchSetup Setup, int Code)[] cases =
        [
            (Setup(flags[2], [tracks[0]]), ShopCodes.NotOwned),
            (Setup(flags[1], [.. tracks.Take(4)]), ClubCodes.TooManyTracks),
            (Setup(flags[1], [tracks[0], tracks[0]]), Codes.BadRequest),
            (Setup(flags[1], [99]), ShopCodes.NotOwned),
            (Setup(flags[1], [tracks[0]], referee.Id), ClubCodes.NoRefereeContract),
            (Setup(0, []), 0),
        ];
        // The setup stands on both sides of the comparison only so that a failure shows which case
        // it was. The last case, with no flag, music or referee, is accepted.
        foreach (var (setup, code) in cases)
            Assert.Equal((setup, code), (setup, Save(club, setup).Code));

        var signed = club.Ask<Proto.SignRefereeResponse>(new Proto.SignRefereeRequest { RefereeId = referee.Id });
        // The clock has not moved since the server started, so the contract ends its number of
        // days after the start.
        Assert.Equal(TestServer.Start.ToUnixTimeSeconds() + referee.Days * Periods.Day, signed.Referee.Time);
        var kept = Save(club, Setup(flags[1], [tracks[2], tracks[1]], referee.Id));
        // The tracks are sent out of table order, and message equality compares lists in order, so
        // their order must be kept too.
        Assert.Equal(Setup(flags[1], [tracks[2], tracks[1]], referee.Id), kept.Setup);
        server.Restart();
        // The restart calls for a new sign-in, and the answer must then come from what was stored.
        var again = server.SignIn();
        Assert.Equal(kept.Setup, again.Ask<Proto.MatchSetupInfoResponse>(Proto.Types.MatchSetupInfoReq).Setup);
    }

    [Fact]
    public void KitsSwapEmblemsNeedOwningAndWhatIsWornCannotBeSold()
    {
        using var server = new TestServer();
        var club = server.FoundClub();
        var info = club.Ask<Proto.ClubInfoResponse>(Proto.Types.ClubInfoReq).Club;
        var (home, away) = (info.HomeKit.Jersey, info.AwayKit.Jersey);
        // Both kits are held as items too, so that the sale further down is refused because the
        // kit is worn, not because it is missing.
        server.SetHeld(club, home, 1);
        server.SetHeld(club, away, 1);
        // Asking for the away kit at home does not leave both sides in the same kit: the old home
        // kit goes to the away side.
        var swapped = club.Ask<Proto.UseJerseyResponse>(new Proto.UseJerseyRequest { Home = true, ItemId = away });
        Assert.Equal((away, home), (swapped.HomeKit.Jersey, swapped.AwayKit.Jersey));

        var spare = Tables.Items(Conf.ItemType.Emblem).First(emblem => emblem != info.Emblem);
        Assert.Equal(
            ShopCodes.NotOwned,
            club.Ask<Proto.UseEmblemResponse>(new Proto.UseEmblemRequest { ItemId = spare }).Code
        );
        server.SetHeld(club, spare, 1);
        server.SetHeld(club, info.Emblem, 1);
        var cash = server.Held(club, ItemIds.Cash);
        (IMessage Request, int Code)[] sales =
        [
            (new Proto.ItemSellRequest { ItemId = home, Count = 1 }, ClubCodes.InUse),
            (new Proto.ItemSellRequest { ItemId = info.Emblem, Count = 1 }, ClubCodes.InUse),
            (new Proto.ItemSellRequest { ItemId = spare, Count = 0 }, Codes.BadRequest),
            (new Proto.ItemSellRequest { ItemId = spare, Count = 2 }, ShopCodes.NotEnoughItems),
            (new Proto.ItemSellRequest { ItemId = ItemIds.Coins, Count = 1 }, ShopCodes.NotOnSale),
            (new Proto.ItemSellRequest { ItemId = spare, Count = 1 }, 0),
            (new Proto.ItemSellRequest { ItemId = spare, Count = 1 }, ShopCodes.NotEnoughItems),
        ];
        // The order matters: one spare emblem is held, so selling two fails, selling one succeeds,
        // and selling one more finds none left.
        foreach (var (request, code) in sales)
        {
            var reply = club.Ask<Proto.ItemSellResponse>(request);
            Assert.Equal((request, code), (request, reply.Code));
        }
        var price = Tables.All.Item.Single(row => row.Id == spare).SellPrice;
        // Seven sales were tried and one went through, so the cash rises by a single price.
        Assert.Equal(cash + price, server.Held(club, ItemIds.Cash));
    }

    [Fact]
    public void RenamingTheClubChecksTheNameTheCountryAndTheCoins()
    {
        using var server = new TestServer();
        var other = server.FoundClub("other");
        var club = server.FoundClub();
        var country = Tables.All.Country[0].Id;
        string[] refused = ["FC other", "<b>FC</b>", "abc"];
        foreach (var name in refused)
            Assert.NotEqual(0, Rename(club, name, country).Code);
        // A name that is accepted later is used here, so the unknown country is what gets refused.
        Assert.Equal(Codes.BadRequest, Rename(club, "Harbour Town", 9999).Code);
        // The change costs 50 coins: 49 are refused, and exactly 50 go through and leave none.
        server.SetHeld(club, ItemIds.Coins, 49);
        Assert.Equal(ShopCodes.NotEnoughCoins, Rename(club, "Harbour Town", country).Code);
        server.SetHeld(club, ItemIds.Coins, 50);
        // The pattern keeps the reply in a variable, so that name and country come from one
        // request; a second would have to be paid for again.
        Assert.Equal(
            ("Harbour Town", country),
            (Rename(club, "Harbour Town", country) is var done ? done.Name : "", done.Country)
        );
        Assert.Equal(0, server.Held(club, ItemIds.Coins));
        Assert.NotNull(other);
    }

    static Proto.ClubSettingResponse Rename(TestClient club, string name, uint country) =>
        club.Ask<Proto.ClubSettingResponse>(new Proto.ClubSettingRequest { Name = name, Country = country });

    static Proto.MatchSetupSaveResponse Save(TestClient club, Proto.Club.Types.MatchSetup setup) =>
        club.Ask<Proto.MatchSetupSaveResponse>(new Proto.MatchSetupSaveRequest { Setup = setup });

    static Proto.Club.Types.MatchSetup Setup(uint flag, uint[] musics, uint referee = 0) =>
        new()
        {
            Flag = flag,
            Musics = { musics },
            Referee = referee,
        };
}
