/*
 * Runs the two player event pages against a simulated server. Raise delivers an event as a
 * notification, Show opens the page, Play lets time pass, and Receive hands in the server's reply.
 * The tests then look at the requests sent, whether the page has closed, and how many events the
 * manager still holds.
 */
using Id = Conf.EventID;

namespace Vantor.Client.Tests.Training;

public class PlayerEventPageTests : ManagerTest
{
    static PageManager Pages => PageManager.Instance;

    /// <summary>
    /// The expiry is an absolute server time, not a duration. The event is returned so that a test
    /// can send the same one back in the completion response.
    /// </summary>
    static Proto.Event Raise(Id id, long expires, params string[] parameters)
    {
        var raised = new Proto.Event
        {
            ConfId = (uint)id,
            Time = GlobalData.ServerNow,
            ExpireTime = expires,
            Params = { parameters },
        };
        Receive(new Proto.EventNotify { Events = { raised } });
        return raised;
    }

    [Fact]
    public void AnEventPageWithNothingToPlayClosesOnceItHasOpened()
    {
        var page = Pages.Show<PagePlayerEvent>()!;
        Play(1);
        Assert.True(page.IsClose);

        // The second parameter has to parse as the opponent's uid; as it does not, the page closes
        // without sending a request.
        Raise(Id.PreMatchSetup, GlobalData.ServerNow + 600, "1", "not a uid");
        var report = Pages.Show<PagePlayerEvent2>()!;
        Play(1);
        Assert.True(report.IsClose);
        Assert.Empty(Sent<Proto.ViewClubInfoRequest>());
    }

    [Fact]
    public void ARefusedOpponentClosesTheReportAndKeepsTheEvent()
    {
        Raise(Id.PreMatchSetup, GlobalData.ServerNow + 600, "1", "42");
        var report = Pages.Show<PagePlayerEvent2>()!;
        Play(0.5f);
        Assert.Equal(42ul, Assert.Single(Sent<Proto.ViewClubInfoRequest>()).TargetUid);
        Receive(new Proto.ViewClubInfoResponse { Code = 1 });
        Play(1);
        Errors.Clear();
        Assert.True(report.IsClose);
        Assert.False(Pages.IsLoading);
        Assert.Equal(1, PlayerEventManager.Instance.GetPlayerEventNum());
    }

    [Fact]
    public void TheFirstAnswerIsTheOnlyOneAndAnAcceptedAnswerOutlivesTheExpiry()
    {
        // The answer is accepted about 3.5 seconds in, and the further 130 seconds of play run
        // past the expiry at 125. The page must stay open with its reply, although the event has
        // gone from the manager.
        var raised = Raise(Id.PostMatchInterview, GlobalData.ServerNow + 125, "Rovers", "2", "1");
        var page = Pages.Show<PagePlayerEvent>()!;
        Play(2.5f);
        page.Answers[1].onClickItem();
        page.Answers[0].onClickItem();
        page.Answers[1].onClickItem();
        Play(1);
        var sent = Assert.Single(Sent<Proto.CompleteEventRequest>());
        Assert.False(sent.Good);

        Receive(new Proto.CompleteEventResponse { Event = raised });
        Play(130, frame: 0.5f);
        Assert.False(page.IsClose);
        Assert.NotNull(page.Reply);
        Assert.Equal(0, PlayerEventManager.Instance.GetPlayerEventNum());
    }
}
