using Vantor.Client.Social;

namespace Vantor.Client.Tests.Club;

public class ClubInfoPageTests : ManagerTest
{
    static PageManager Pages => PageManager.Instance;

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

    static void Click(Node node, string name) => ((Widget)node.Find(name)!).Click();

    [Fact]
    public void OverlappingVisitsEachOpenTheClubTheyAskedFor()
    {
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
        Assert.False(Pages.IsLoading);
    }

    [Fact]
    public void ReopeningForAnotherClubRefillsTheTabs()
    {
        var page = Pages.Show(new PageClubInfo.Args(Club("Alpha"), 7))!;
        Play(0.5f);
        page.onHandleButtonGroupClick(PageClubInfo.TeamTab);
        Play(0.5f);
        var team = page.subPage_team!;
        Assert.Equal(["Keeper", "Forward"], team.Players.Select(player => player.LastName));

        var other = Club("Beta");
        other.Players.RemoveAt(0);
        Pages.Show(new PageClubInfo.Args(other, 8));
        Play(0.5f);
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
        FriendManager.Instance.AddFriend(new Proto.Friend { Uid = 9 });
        Pages.Show(new PageClubInfo.Args(Club("Gamma"), 9));
        Play(0.5f);
        Assert.True(ClubTab.ShowsFriendlyMatch);
        Assert.True(ClubTab.ShowsFriendButton);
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
        Click(Pages.GetOpenPage<PageNormalAlert>()!.Node, "Btn_ok2");
        Play(0.5f);
        Assert.Equal(9ul, Assert.Single(Sent<Proto.FriendRemoveRequest>()).Uid);
        Assert.Null(Pages.GetOpenPage<PageClubInfo>());
    }

    [Fact]
    public void AFormationThatIsNotKnownShowsNoMarkers()
    {
        var club = Club("Odd");
        club.Formation = "<b>z9</b>";
        var page = Pages.Show(new PageClubInfo.Args(club, 7))!;
        Play(0.5f);
        page.onHandleButtonGroupClick(PageClubInfo.TeamTab);
        Play(1.5f);
        Assert.Empty(page.subPage_team!.Targets);
        Assert.StartsWith("阵型", page.subPage_team.FormationText);
    }

    public static TheoryData<int, int, int, int, int> Shapes =>
        new()
        {
            // defenders, midfielders, attackers, markers, markers placed
            { 4, 4, 2, 11, 11 },
            { 5, 4, 1, 11, 11 },
            { 4, 4, 2, 13, 11 },
            { 4, 4, 2, 8, 8 },
        };

    [Theory, MemberData(nameof(Shapes))]
    public void TheFormationSpreadsEachLineOverThePitchAndLeavesTheRestInTheMiddle(
        int defenders,
        int midfielders,
        int attackers,
        int markers,
        int placed
    )
    {
        var lines = new FormationLineStruct(0.25f, 0.5f, 0.75f);
        var places = SubPageClubInfo_team.Places(defenders, midfielders, attackers, lines, markers);
        Assert.Equal(SubPageClubInfo_team.KeeperPlace, places[0]);
        Assert.All(places.Skip(placed), place => Assert.Equal(Vector2.Zero, place));
        var defence = places.Skip(1).Take(Math.Min(defenders, placed - 1)).ToList();
        Assert.All(defence, place => Assert.Equal(-120, place.X));
        if (defence.Count == defenders)
        {
            // Spread evenly and centred on the middle of the pitch.
            Assert.Equal(0, defence.Sum(place => place.Y), 3);
            Assert.Equal(SubPageClubInfo_team.h / defenders, defence[1].Y - defence[0].Y, 3);
        }
    }
}
