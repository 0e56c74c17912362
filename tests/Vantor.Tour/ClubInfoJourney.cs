/*
 * Visits other clubs from the places that lead to them: the league table, the rankings, a friend's
 * fixture card and the notice board. Each test compares the page's club with the one tapped, by id
 * and often by name too. Rivals, friendships and notices are arranged directly in the server's
 * state, after which the client has to ask for its friends again before it shows the change. Page
 * is looked up at each use, as pages are closed and reopened along the way.
 */
using Vantor.Client.Social;
using Vantor.Client.Tips;
using Vantor.Client.Transfers;
using Vantor.LocalServer.Club;
using Vantor.LocalServer.Social;
using Vantor.LocalServer.Squad;
using Vantor.LocalServer.Tips;
using LeagueState = Vantor.LocalServer.Competitions.LeagueState;

namespace Vantor.Tour;

/// <summary>Another club's page, reached from the league table, a fixture card and the rankings, however quickly tapped.</summary>
public sealed class ClubInfoJourney
{
    static PageManager Pages => PageManager.Instance;

    /// <summary>
    /// Expects the page to be open. Where it should be closed, the tests ask Pages directly and
    /// look for null.
    /// </summary>
    static PageClubInfo Page => Pages.GetOpenPage<PageClubInfo>()!;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void ARivalsClubShowsItsSquadAndTheWayToBefriendIt(string language)
    {
        using var j = new Journey("club-info", language).EnterClub();
        // The page is shown from the callback, so the table is there to be drawn when it opens.
        j.Step(
            "open the league table",
            () => LeagueManager.Instance.RequestLeagueInfo(() => Pages.ShowPage(PageConfig.PageLeague))
        );
        j.Wait(1);
        // The club's own row is passed over, since the journey is about visiting somebody else.
        var row = Journey.All<LeagueScoreItem>().First(item => item.Team.Uid != Journey.Uid);
        var rival = row.Team;
        j.Step("open a rival's row", () => j.Tap("img_btn", row));
        // Looks for the button inside the chosen row, as other rows may have one of the same name.
        j.Step("visit the rival", () => j.Tap("btn_club", row, settle: 1.5f));
        Assert.Equal(rival.Uid, Page.uId);
        Assert.Equal(rival.Name, Page.clubData.ClubName);
        j.Shoot("club");
        var club = Page.subPage_club!;
        // A stranger can be befriended but not yet invited to a friendly; the visit after the
        // befriending checks the other case.
        Assert.True(club.ShowsFriendButton);
        Assert.False(club.ShowsFriendlyMatch);

        j.Step("switch to the squad", () => j.Tap("阵容", Page, settle: 1.5f));
        j.Shoot("club-team");
        var team = Page.subPage_team!;
        Assert.NotEmpty(team.Players);
        // The squad must already be listed by position: 1, 1, 2 equals its sorted self, while 1,
        // 2, 1 does not.
        Assert.Equal(team.Players.Select(p => p.PosType).Order(), team.Players.Select(p => p.PosType));
        j.Step("open a footballer", () => j.Tap(Journey.All<ClubOtherPlayerInfoItem>().First(), settle: 1.5f));
        var card = j.Await<PageOtherPlayerInfo>();
        Assert.Equal(rival.Name, card.ClubName);
        j.Shoot("club-footballer");
        j.Step("back to the club", () => card.Close());
        j.Step("switch to the achievements", () => j.Tap("成就", Page, settle: 0.6f));
        j.Shoot("club-achievements");

        j.Step(
            "apply to be friends",
            () =>
            {
                j.Tap("俱乐部", Page, settle: 0.6f);
                // Two quick taps stand for an impatient player; the page must still end up in one
                // clear state.
                j.TapTwice("btn_friend", Page, settle: 1);
            }
        );
        // Granted, the grey button stays; refused, the friend button is back.
        Assert.NotEqual(club.ShowsFriendButton, club.ShowsRequestSent);
        j.Shoot("club-applied");
        Pages.CloseAllPage();

        j.Step(
            "befriend the rival",
            () =>
            {
                // Friendship is written to the server's list, so the test does not depend on
                // whether the rival accepts.
                j.Arrange(call =>
                {
                    // The rival may have accepted the application by now.
                    if (!call.State<FriendList>().Friends.Contains(rival.Uid))
                        call.State<FriendList>().Friends.Add(rival.Uid);
                });
                // The client does not know of the change made on the server, so it asks for its
                // friends before the next visit.
                FriendManager.Instance.RequestFriendInfo(null);
            }
        );
        j.Wait(0.5f);
        j.Step("visit the friend", () => ClubManager.Instance.VisitClub(rival.Uid));
        j.Wait(1.5f);
        // The earlier page was closed, so the sub-page has to be fetched again from the new one.
        club = Page.subPage_club!;
        Assert.True(club.ShowsFriendlyMatch);
        j.Shoot("club-friend");
        j.Step("arrange a friendly", () => j.Tap("btn_friendlyMatch", Page, settle: 1.5f));
        j.Await<PageSelectTimeFriendlyMatch>();
        j.Shoot("club-friendly");
        j.Step("back", () => Pages.GetOpenPage<PageSelectTimeFriendlyMatch>()!.Close());
        // For a friend the same button removes him, and does so only after the confirmation below.
        j.Step("remove the friend", () => j.Tap("btn_friend", Page, settle: 1));
        j.Shoot("club-remove");
        j.Step("confirm", () => j.Tap("确定", settle: 1));
        // Once the friend is removed, the page is expected to close by itself.
        Assert.Null(Pages.GetOpenPage<PageClubInfo>());
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void QuickTapsOnTwoClubsShowTheLastOneTapped(string language)
    {
        using var j = new Journey("club-taps", language).EnterClub();
        // Filled in by the arranging call below and used afterwards to name the two clubs.
        var (first, second, secondName) = (0ul, 0ul, "");
        j.Arrange(call =>
        {
            var rivals = call.State<LeagueState>().Clubs.Where(uid => uid != call.Uid).ToList();
            (first, second) = (rivals[0], rivals[1]);
            // A name that another player chose shows as it was typed.
            var owner = call.StateOf<Profile>(second).User;
            // The name looks like text markup. It must come back letter for letter, with neither
            // the tags removed nor the size applied to the stored text.
            owner.ClubName = secondName = "<size=200>Big</size> Rovers";
            owner.Name = "<color=red>Boss</color>";
        });
        j.Step(
            "tap two clubs at once",
            () =>
            {
                // No frame passes between the two calls, so the second visit is asked for while
                // the first is still under way. The page must settle on the second club, whatever
                // happens to the first.
                ClubManager.Instance.VisitClub(first);
                ClubManager.Instance.VisitClub(second);
            }
        );
        j.Wait(1.5f);
        Assert.Equal(second, Page.uId);
        Assert.Equal(secondName, Page.clubData.ClubName);
        // The page and its club tab hold their data separately, so both are checked; one of them
        // could otherwise still show the first club.
        Assert.Equal(secondName, Page.subPage_club!.Club.ClubName);
        j.Shoot("club-second");

        j.Step(
            "open the rankings from the menu",
            () =>
            {
                Pages.CloseAllPage_main();
                j.Tap("btn_menu");
                // Confined to the menu page, so that the same caption elsewhere on the screen is
                // not tapped.
                j.Tap("排行榜", within: Pages.GetOpenPage<PageRightMenu>(), settle: 1);
            }
        );
        j.Step("switch to the clubs of the own country", () => j.Tap("本地排行", settle: 1));
        // Rows can be without an entry, and one may be the player's own club; both are passed
        // over.
        var rank = Journey
            .All<ItemChallengeStoryRank>()
            .First(item => item.Entry is { } entry && entry.Uid != Journey.Uid);
        j.Step("tap a rival's rank", () => j.Tap(rank, settle: 1.5f));
        Assert.Equal(rank.Entry!.Uid, Page.uId);
        Assert.Equal(rank.Entry.ClubName, Page.subPage_club!.Club.ClubName);
        j.Shoot("club-from-rank");

        var friend = 0ul;
        j.Step(
            "befriend three rivals",
            () =>
            {
                j.Arrange(call =>
                {
                    // Leaves out the first two rivals, which the quick taps used, and befriends
                    // the next three, at positions 2, 3 and 4.
                    var rivals = call.State<LeagueState>().Clubs.Where(uid => uid != call.Uid).Skip(2).Take(3);
                    call.State<FriendList>().Friends.AddRange(rivals);
                });
                FriendManager.Instance.RequestFriendInfo(null);
            }
        );
        j.Step(
            "open the friends' fixtures",
            () =>
            {
                Pages.CloseAllPage();
                // The fixtures page opens only when the reply has come, hence the wait before its
                // tab is tapped.
                LeagueManager.Instance.RequestMyFixtures(_ => Pages.ShowPage(PageConfig.PageMyMatch));
                j.Wait(2);
                j.Tap("好友赛程", settle: 1);
            }
        );
        var card = Journey.All<FriendMatchItem>().First();
        // Noted before the tap, so the page is compared with the card as it was when tapped.
        friend = card.friendUid;
        j.Step("tap a friend's card", () => j.Tap("text_name", card, settle: 1.5f));
        Assert.Equal(friend, Page.uId);
        // The friendly match is on offer because the club reached this way is a friend.
        Assert.True(Page.subPage_club!.ShowsFriendlyMatch);
        j.Shoot("club-from-friend-card");
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TheNoticeBoardLeadsToTheNextOpponent(string language)
    {
        using var j = new Journey("club-notices", language).EnterClub();
        var (opponent, name) = (0ul, "");
        j.Step(
            "announce the next opponent",
            () =>
                j.Arrange(call =>
                {
                    var next = call.State<LeagueState>().Fixtures.First(fixture => fixture.Involves(call.Uid));
                    // The opponent is whichever side is not the player's: the away club if he
                    // plays at home, otherwise the home club.
                    opponent = next.Home == call.Uid ? next.Away : next.Home;
                    name = call.StateOf<Profile>(opponent).User.ClubName;
                    var setup = call.StateOf<Roster>(opponent).Current;
                    // Posts the notice from the opponent's real name, formation and mentality, so
                    // it agrees with the club page that it leads to.
                    NoticeBoard.Post(
                        call,
                        Conf.MsgId.NextMatch01,
                        NoticeBoard.OpponentLines(name, next.Type, setup.Formation.Type, setup.Tactics.Mentality)
                    );
                })
        );
        j.Step(
            "open the board",
            () =>
            {
                Pages.CloseAllPage_main();
                j.Tap("待办", settle: 1.5f);
            }
        );
        var board = j.Await<PageNotive>();
        j.Shoot("board");
        // Long enough for the carousel to turn once by itself, from offer 0 to 1, but not twice.
        j.Step("let the carousel turn", () => j.Wait(5.6f));
        Assert.Equal(1, board.CurrentOffer);
        j.Step("turn it back", () => j.Tap("leftBtn", board, settle: 1.2f));
        Assert.Equal(0, board.CurrentOffer);
        // The short settle catches the carousel in mid-turn for the picture.
        j.Step("turn it on", () => j.Tap("rightBtn", board, settle: 0.2f));
        j.Shoot("board-turning");
        j.Wait(1);
        // Finds the card by the opponent's name, so the tap also proves that the board shows it.
        j.Step("visit the opponent from the fixture card", () => j.Tap(name, board, settle: 1.5f));
        Assert.Equal(opponent, Page.uId);
        j.Shoot("club-from-fixture");
        j.Step("back to the board", () => Page.Close());

        // Rows without a message are skipped, and the id picks the notice posted above from any
        // others.
        var row = Journey.All<NoviteItem>().First(item => item.Message?.ConfigId == (uint)Conf.MsgId.NextMatch01);
        j.Step("open the notice", () => j.Tap(row, settle: 1));
        var notice = j.Await<PageNotiveOpen>();
        // The notice's button takes its task from the kind of message; this one must lead to the
        // opponent before it is tapped.
        Assert.Equal(PageNotiveOpen.Action.Opponent, notice.CurrentAction);
        Assert.Contains(name, notice.Body);
        j.Shoot("notice-opponent");
        j.Step("see the opponent", () => j.Tap("contorBtn", notice, settle: 1.5f));
        Assert.Equal(opponent, Page.uId);
        j.Shoot("club-from-notice");
    }
}
