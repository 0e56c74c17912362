/*
 * Opens the club page, either through ClubManager's request and a received reply or directly with
 * PageManager.Show, and checks what its tabs then hold. Play runs between steps so that opening,
 * closing and refilling can finish before anything is read. The later tests check where a
 * formation's markers are placed, partly through the page and partly by calling
 * SubPageClubInfo_team.Places on the table's rows.
 */
using Vantor.Client.Social;

namespace Vantor.Client.Tests.Club;

public class ClubInfoPageTests : ManagerTest
{
    static PageManager Pages => PageManager.Instance;

    /// <summary>
    /// The striker is listed before the keeper on purpose, so that a team tab showing the keeper
    /// first proves it sorted them. Removing the player at index 0 leaves only the keeper.
    /// </summary>
    static Proto.ViewClubInfoResponse Club(string name, bool applied = false) =>
        new()
        {
            ClubName = name,
            Name = $"{name} boss",
            Formation = "a442",
            Players =
            {
                new Proto.PlayerBase
                {
                    Id = "st",
                    LastName = "Forward",
                    PosType = (int)Conf.EnPlayerPlaceType.St,
                },
                new Proto.PlayerBase
                {
                    Id = "gk",
                    LastName = "Keeper",
                    PosType = (int)Conf.EnPlayerPlaceType.Gk,
                },
            },
            HasSentFriendRequest = applied,
        };

    static SubPageClubInfo_club ClubTab =>
        (SubPageClubInfo_club)Pages.GetSubPageByName(PageConfig.SubPageClubInfo_club)!;

    /// <summary>
    /// A name that is not found, or a node that is not a Widget, fails the test here.
    /// </summary>
    static void Click(Node node, string name) => ((Widget)node.Find(name)!).Click();

    [Fact]
    public void OverlappingVisitsEachOpenTheClubTheyAskedFor()
    {
        // All three visits go out before any reply comes. The replies built here carry no uid, so
        // the page can learn whose club it shows only from the order of the requests.
        ClubManager.Instance.VisitClub(7);
        ClubManager.Instance.VisitClub(8);
        ClubManager.Instance.VisitClub(9);
        Assert.Equal([7ul, 8ul, 9ul], Sent<Proto.ViewClubInfoRequest>().Select(request => request.TargetUid));

        Receive(Club("Alpha"));
        Play(0.5f);
        var page = Pages.GetOpenPage<PageClubInfo>()!;
        Assert.Equal((7ul, "Alpha"), (page.uId, page.clubData.ClubName));

        // The second club is refused; the third must not be taken for it.
        Receive(new Proto.ViewClubInfoResponse { Code = 1 });
        Receive(Club("Gamma"));
        Play(0.5f);
        Assert.Equal((9ul, "Gamma"), (page.uId, page.clubData.ClubName));
        Assert.Equal("Gamma", ClubTab.Club.ClubName);
        // The refused visit must give up its hold on the loading state too, or the page would stay
        // covered after the third reply.
        Assert.False(Pages.IsLoading);
    }

    [Fact]
    public void ReopeningForAnotherClubRefillsTheTabs()
    {
        var page = Pages.Show(new PageClubInfo.Args(Club("Alpha"), 7))!;
        Play(0.5f);
        page.onHandleButtonGroupClick(PageClubInfo.TeamTab);
        Play(0.5f);
        // The team tab is kept from the first opening and read again after the second, so the test
        // fails if it still holds Alpha's players.
        var team = page.subPage_team!;
        Assert.Equal(["Keeper", "Forward"], team.Players.Select(player => player.LastName));

        var other = Club("Beta");
        other.Players.RemoveAt(0);
        Pages.Show(new PageClubInfo.Args(other, 8));
        Play(0.5f);
        // Reopening goes back to the club tab even though the team tab was showing, so the team
        // tab has to be chosen again before its players are read.
        Assert.Equal(PageClubInfo.ClubTab, page.CurrentTab);
        Assert.Equal("Beta", ClubTab.Club.ClubName);
        page.onHandleButtonGroupClick(PageClubInfo.TeamTab);
        Play(0.5f);
        Assert.Equal(["Keeper"], team.Players.Select(player => player.LastName));
    }

    [Fact]
    public void TheFriendButtonsFollowTheApplicationAndItsRefusal()
    {
        var page = Pages.Show(new PageClubInfo.Args(Club("Alpha"), 7))!;
        Play(0.5f);
        Assert.True(ClubTab.ShowsFriendButton);
        Assert.False(ClubTab.ShowsFriendlyMatch);

        Click(page.Node, "btn_friend");
        Assert.Equal(7ul, Assert.Single(Sent<Proto.FriendApplyRequest>()).Uid);
        // The button changes as soon as the request is sent, before any reply. A refusal therefore
        // has to put it back, while an accepted application leaves it as it is.
        Assert.True(ClubTab.ShowsRequestSent);
        Receive(new Proto.FriendApplyResponse { Code = 1 });
        Play(0.5f);
        Assert.True(ClubTab.ShowsFriendButton);
        Assert.False(ClubTab.ShowsRequestSent);

        Click(page.Node, "btn_friend");
        Receive(new Proto.FriendApplyResponse());
        Play(0.5f);
        Assert.True(ClubTab.ShowsRequestSent);
        Assert.False(ClubTab.ShowsFriendButton);

        // A page opened for an applied club shows the grey button; for a friend, the friendly match.
        Pages.Show(new PageClubInfo.Args(Club("Beta", applied: true), 8));
        Play(0.5f);
        Assert.True(ClubTab.ShowsRequestSent);
        // Being friends adds the friendly match and keeps the friend button, which is also the way
        // to remove the friend.
        FriendManager.Instance.AddFriend(new Proto.Friend { Uid = 9 });
        Pages.Show(new PageClubInfo.Args(Club("Gamma"), 9));
        Play(0.5f);
        Assert.True(ClubTab.ShowsFriendlyMatch);
        Assert.True(ClubTab.ShowsFriendButton);
        // Under the player's own uid none of the three is shown.
        Pages.Show(new PageClubInfo.Args(Club("Own"), Uid));
        Play(0.5f);
        Assert.False(ClubTab.ShowsFriendButton || ClubTab.ShowsRequestSent || ClubTab.ShowsFriendlyMatch);
    }

    [Fact]
    public void RemovingAFriendClosesThePageBeforeTheReply()
    {
        FriendManager.Instance.AddFriend(new Proto.Friend { Uid = 9 });
        var page = Pages.Show(new PageClubInfo.Args(Club("Gamma"), 9))!;
        Play(0.5f);
        Click(page.Node, "btn_friend");
        Play(0.5f);
        // For a friend the button asks first, and the removal is sent only once the alert is
        // confirmed. No reply is received in this test, so the page must close on the confirmation
        // alone.
        Click(Pages.GetOpenPage<PageNormalAlert>()!.Node, "Btn_ok2");
        Play(0.5f);
        Assert.Equal(9ul, Assert.Single(Sent<Proto.FriendRemoveRequest>()).Uid);
        Assert.Null(Pages.GetOpenPage<PageClubInfo>());
    }

    [Fact]
    public void AFormationThatIsNotKnownShowsNoMarkers()
    {
        var club = Club("Odd");
        // The name is no key of the formation table, so there are no rows to place. The page must
        // still open and show its formation label.
        club.Formation = "<b>z9</b>";
        var page = Pages.Show(new PageClubInfo.Args(club, 7))!;
        Play(0.5f);
        page.onHandleButtonGroupClick(PageClubInfo.TeamTab);
        Play(1.5f);
        Assert.Empty(page.subPage_team!.Targets);
        Assert.StartsWith("阵型", page.subPage_team.FormationText);
    }

    /// <summary>
    /// Taken from the enum, so a formation added there is tested without a change here, and needs
    /// its rows in the table.
    /// </summary>
    public static TheoryData<string> Formations => [.. Enum.GetNames<enTeamFormation>()];

    [Theory, MemberData(nameof(Formations))]
    public void NoTwoMarkersOfAFormationOverlapAndAllStayOnThePitch(string formation)
    {
        var rows = TeamFormationTable.Instance.TeamFormationDic[formation];
        var lines = FormationController.GetFormationLineStruct_attack(Proto.Tactics.Types.Mentality.Normal);
        var places = SubPageClubInfo_team.Places(rows, lines, rows.Count);
        // A marker's shirt, with a little room around it for its outline.
        const float marker = 40,
            room = 48;
        Assert.Equal(SubPageClubInfo_team.KeeperPlace, places[0]);
        for (int i = 0; i < places.Length; i++)
        {
            // Places are measured from the centre of the pitch. Across it the whole shirt must
            // fit, so half a marker is taken off each side; along it only the marker's centre is
            // held within the length.
            Assert.InRange(Math.Abs(places[i].Y), 0, (SubPageClubInfo_team.h - marker) / 2);
            Assert.InRange(Math.Abs(places[i].X), 0, SubPageClubInfo_team.Length / 2);
            for (int k = i + 1; k < places.Length; k++)
            {
                // Two markers overlap only when they are close on both axes, so 48 on either one
                // is enough: a gap of 10 by 50 passes, one of 40 by 40 does not.
                var gap = Vector2.Abs(places[i] - places[k]);
                Assert.True(gap.X >= room || gap.Y >= room, $"{rows[i].Name} and {rows[k].Name} overlap");
            }
        }
    }

    [Fact]
    public void MarkersBeyondTheFormationStayOnTheCentreSpot()
    {
        // Each formation in the enum must be a key of the table, which the lookup by name in the
        // theory above relies on.
        Assert.Subset(
            Enum.GetNames<enTeamFormation>().ToHashSet(),
            TeamFormationTable.Instance.TeamFormationDic.Keys.ToHashSet()
        );
        var rows = TeamFormationTable.Instance.TeamFormationDic["a442"];
        // Two more markers are asked for than the formation has rows. The spare ones get the zero
        // vector, and among the real ones only the keeper may stand on the keeper's place.
        var places = SubPageClubInfo_team.Places(rows, new(0.25f, 0.5f, 0.75f), rows.Count + 2);
        Assert.All(places.Skip(rows.Count), place => Assert.Equal(Vector2.Zero, place));
        Assert.Equal(rows.Count - 1, places.Take(rows.Count).Count(place => place != SubPageClubInfo_team.KeeperPlace));
    }
}
