/*
 * Covers two ways of spending business points: applying for a board meeting, which lays out offers
 * in numbered slots, and starting business activities. Start and Take send the requests, and each
 * test founds its own club with enough points. An application must come before an offer can be
 * taken, and an activity must run its time before another can start.
 */
namespace Vantor.LocalServer.Tests.Club;

public class BusinessTests
{
    [Fact]
    public void TheBoardGivesOneOfferPerMeetingAndTheCardHoldersSlotsNeedTheCard()
    {
        using var server = new TestServer();
        var club = server.FoundClub();
        server.SetHeld(club, ItemIds.BusinessPoints, 100);
        Assert.Equal(ClubCodes.NothingWaiting, Take(club, 1).Code);
        var offers = club.Ask<Proto.DirectorateStartResponse>(Proto.Types.DirectorateStartReq).Items;
        // All three slots are laid out even for a club without the card, though only slot 1 is
        // open to it.
        Assert.Equal([1u, 2u, 3u], offers.Keys.Order());
        Assert.Equal(ClubCodes.NeedsPrivilegeCard, Take(club, 2).Code);
        var taken = Take(club, 1);
        Assert.Equal(offers[1].Count, taken.Items.Single().AddCount);
        // Slot 1 is empty once its offer is taken, and the slots that need the card do not refill
        // it.
        Assert.Equal(ClubCodes.NothingWaiting, Take(club, 1).Code);
        // Points go on the application alone; neither taking the offer nor a refused take costs
        // any.
        Assert.Equal(100 - Board.ApplicationCost, server.Held(club, ItemIds.BusinessPoints));
        // Counts from 1 because one application was made above. This uses up the day, so that the
        // next one is refused.
        for (var made = 1; made < Board.ApplicationsPerDay; made++)
            club.Ask<Proto.DirectorateStartResponse>(Proto.Types.DirectorateStartReq);
        Assert.Equal(
            ClubCodes.NoApplicationsLeft,
            club.Ask<Proto.DirectorateStartResponse>(Proto.Types.DirectorateStartReq).Code
        );
    }

    [Fact]
    public void AnActivityRunsAloneWithinItsDailyCountAndRaisesItsLevel()
    {
        using var server = new TestServer();
        var club = server.FoundClub();
        server.SetHeld(club, ItemIds.BusinessPoints, 1_000);
        var first = club.Ask<Proto.BusinessActivityStartResponse>(
            new Proto.BusinessActivityStartRequest { ConfigId = 601 }
        );
        // The level rises on starting, not at the end of the run: 601 is answered with 602 at
        // level 2.
        Assert.Equal((602u, 2u), (first.Activity.ConfigId, first.Activity.Level));
        Assert.Equal(ClubCodes.ActivityRunning, Start(club, 101).Code);
        server.Advance(TimeSpan.FromSeconds(BusinessActivities.RunSeconds));
        // 602 is the next level of the activity started as 601, so the two share one daily count.
        Assert.Equal(ClubCodes.ActivityDoneToday, Start(club, 602).Code);
        Assert.Equal(Codes.BadRequest, Start(club, 103).Code);
        var fans = server.Held(club, ItemIds.Fans);
        var meeting = Start(club, 101);
        Assert.Equal((ItemIds.Fans, 100L), (meeting.Items.Single().ItemId, meeting.Items.Single().AddCount));
        // The gain is told in the reply, so it must not be pushed as well, or the client would
        // hear of it twice.
        Assert.DoesNotContain(
            club.Pushed<Proto.ItemChangeNotify>().SelectMany(push => push.Items),
            item => item.ItemId == ItemIds.Fans
        );
        Assert.Equal(fans + 100, server.Held(club, ItemIds.Fans));
    }

    static Proto.BusinessActivityStartResponse Start(TestClient club, uint id) =>
        club.Ask<Proto.BusinessActivityStartResponse>(new Proto.BusinessActivityStartRequest { ConfigId = id });

    static Proto.DirectorateMeetingResponse Take(TestClient club, uint slot) =>
        club.Ask<Proto.DirectorateMeetingResponse>(new Proto.DirectorateMeetingRequest { ConfigId = slot });
}
