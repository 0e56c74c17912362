/*
 * Tests the popup for a single notice (PageNotiveOpen) and the notice board (PageNotive). The page
 * tests feed in server messages with Receive, move time on with Play, then read the page's state
 * and the requests it sent. The next match is kept in NotiveManager.Instance, outside the page, so
 * the opponent button's tests set it to null before opening the popup. PaidRows is called
 * directly, on made-up rows.
 */
using Vantor.Client.Tips;

namespace Vantor.Client.Tests.Tips;

public class NoticePageTests : ManagerTest
{
    static PageManager Pages => PageManager.Instance;

    static Proto.SingleMessageInfo Notice(Conf.MsgId kind, params string[] parameters) =>
        new()
        {
            Id = $"{kind}",
            ConfigId = (uint)kind,
            ContentParams = { parameters },
            Time = GlobalData.ServerNow,
        };

    /// <summary>
    /// The own club is the red team, so the opponent is the blue one; a page that took the wrong
    /// side would ask for Uid instead of 42.
    /// </summary>
    static LeagueMatch Next(ulong opponent) =>
        new()
        {
            Id = "m1",
            RedTeam = new() { Uid = Uid, Name = "Vantor FC" },
            BlueTeam = new() { Uid = opponent, Name = "Redcliffe" },
        };

    [Fact]
    public void AnOpponentNoticeAsksForTheNextMatchWhenItIsNotKnownYet()
    {
        NotiveManager.Instance.nextMatch = null;
        var page = Pages.Show(
            new PageNotiveOpen.Args(Notice(Conf.MsgId.NextMatch01, "Redcliffe", "1", "4-4-2A", "2"))
        )!;
        Play(0.5f);
        Assert.False(page.ShowsAction);
        Assert.Single(Sent<Proto.QueryRecentMatchRequest>());
        Assert.Contains(GameText.GetMentalityString("2"), page.Body);

        Receive(new Proto.QueryRecentMatchResponse { Match = Next(42) });
        Play(0.5f);
        Assert.True(page.ShowsAction);
        Assert.Equal(PageNotiveOpen.Action.Opponent, page.CurrentAction);

        ((Widget)page.Node.Find("contorBtn")!).Click();
        Assert.Equal(42ul, Assert.Single(Sent<Proto.ViewClubInfoRequest>()).TargetUid);
    }

    [Fact]
    public void WithoutANextMatchTheOpponentButtonStaysHidden()
    {
        NotiveManager.Instance.nextMatch = null;
        var page = Pages.Show(new PageNotiveOpen.Args(Notice(Conf.MsgId.NextMatch04, "Redcliffe", "x")))!;
        // An answer without a Match leaves the opponent unknown, so the button has no club to
        // open.
        Receive(new Proto.QueryRecentMatchResponse());
        Play(0.5f);
        Assert.False(page.ShowsAction);
        // Too few parameters: the body is shown as it stands.
        Assert.NotEmpty(page.Body);
    }

    [Fact]
    public void TheCarouselShowsOnlyOffersThatAreHeldAndSkipsRowsOfTypeZero()
    {
        Conf.ShopPaidListDefine Row(uint id, uint type) => new() { Id = id, Type = type };
        var rows = new[] { Row(1, 1), Row(2, 0), Row(3, 3), Row(1101, 101), Row(1102, 102) };
        // Types 1 and 3 pass without an offer. Held offer 2 lets row 1102 through, 1101 drops out
        // for want of one, and row 2 goes because its type is 0.
        var shown = PageNotive.PaidRows(rows, [new Proto.SpecialOffer { Id = 2 }]);
        Assert.Equal([1u, 3u, 1102u], shown.Select(row => row.Id));
        Assert.Empty(PageNotive.PaidRows([Row(2, 0), Row(1101, 101)], []));
    }

    [Fact]
    public void TheCarouselTurnsEveryFiveSecondsAndIgnoresArrowsDuringATurn()
    {
        var board = Pages.Show<PageNotive>()!;
        int count = board.PaidList.Count;
        // With only two offers, a step back from the first would land on 1, just like a step
        // forward.
        Assert.True(count > 2);
        Play(4.5f);
        Assert.Equal(0, board.CurrentOffer);
        // 5.5 s in all: the turn began at 5 s and still runs, but CurrentOffer already names the
        // new offer.
        Play(1);
        Assert.Equal(1, board.CurrentOffer);
        Assert.True(board.IsTurning);
        board.rightFunc();
        board.leftFunc();
        Assert.Equal(1, board.CurrentOffer);
        Play(1.25f);
        Assert.False(board.IsTurning);
        // From 1 back to 0, then, once that turn is over, round the end to the last offer.
        board.leftFunc();
        Play(1.25f);
        board.leftFunc();
        Assert.Equal(count - 1, board.CurrentOffer);
        // The count starts again after each turn.
        Play(4.5f);
        Assert.Equal(count - 1, board.CurrentOffer);
        Play(1);
        Assert.Equal(0, board.CurrentOffer);
    }

    [Fact]
    public void ALongBoardOffersAWayBackToTheTop()
    {
        // Thirty notices make the list long enough to scroll by 400.
        Receive(
            new Proto.MessageSystemListUpdateNotify
            {
                InfoList =
                {
                    Enumerable.Range(0, 30).Select(i => new Proto.SingleMessageInfo { Id = $"n{i}", Time = i }),
                },
            }
        );
        var board = Pages.Show<PageNotive>()!;
        Receive(new Proto.QueryRecentMatchResponse());
        Play(0.5f);
        var list = board.Node.GetBelow<VirtualList>().First();
        var toTop = (Widget)board.Node.Find("Btn_toTop")!;
        Assert.False(toTop.Active);
        list.ScrollTo(400);
        Play(0.25f);
        Assert.True(toTop.Active);
        toTop.Click();
        Play(0.25f);
        Assert.Equal(0, list.Distance, 1);
        Assert.False(toTop.Active);
    }
}
