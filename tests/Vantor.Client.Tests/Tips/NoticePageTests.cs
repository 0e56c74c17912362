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
        Receive(new Proto.QueryRecentMatchResponse());
        Play(0.5f);
        Assert.False(page.ShowsAction);
        // Too few parameters: the body is shown as it stands.
        Assert.NotEmpty(page.Body);
    }
}
