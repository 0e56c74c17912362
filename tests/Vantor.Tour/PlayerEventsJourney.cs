/*
 * Raises single events on the local server, answers them through the club's event button and
 * checks what the squad keeps. Raise puts one event in place and waits until the client has it on
 * top, and Answer then takes the question page through to its close, so Raise has to come first.
 * The opponent report has a page with steps of its own and is walked through by hand. Both tests
 * quit and enter again before the last checks, so that these read what was kept and not what the
 * pages left in memory.
 */
using Vantor.LocalServer.Club;
using Vantor.LocalServer.Competitions;
using Vantor.LocalServer.Squad;
using Id = Conf.EventID;

namespace Vantor.Tour;

/// <summary>The manager answers the club's small stories from the event button, and the squad keeps what they did.</summary>
public class PlayerEventsJourney
{
    /// <summary>
    /// Takes the expiry in seconds from the server's now, so 3600 means one hour; with null the
    /// event is raised without an expiry time.
    /// </summary>
    static void Raise(Journey j, Id id, long? expires, params string[] parameters)
    {
        j.Arrange(call =>
        {
            // Events left from the login or from an earlier Raise would compete for the top place,
            // which the wait below needs for this one.
            call.State<ClubEvents>().Raised.Clear();
            call.State<ClubEvents>().LastRaised.Clear();
            PlayerEvents.Raise(call, id, expires is { } seconds ? call.Now + seconds : null, parameters);
        });
        // The event was raised on the server's side only, so the client has to ask for the list;
        // the reply comes later, hence the wait.
        j.Step("the club learns which events are open", () => PlayerEventManager.Instance.RequestEventList(null));
        j.WaitUntil(() => PlayerEventManager.Instance.GetTopEvent()?.ConfId == (uint)id);
    }

    /// <summary>
    /// The answer is 0 or 1, as the other bubble is found as 1 - answer. The page returned is
    /// already closed, but its Reply and Reactions can still be read.
    /// </summary>
    static PagePlayerEvent Answer(Journey j, string shot, int answer)
    {
        j.Tap("Obj_playerEvent");
        var page = j.Await<PagePlayerEvent>();
        var bubble = page.Answers[answer];
        j.Tap(bubble.Widget, settle: 0);
        // With no settling after the first tap, the other answer is tapped at once: for answer 0
        // that is Answers[1]. The page must still get its reply and go on to the reactions.
        j.Tap(page.Answers[1 - answer].Widget, settle: 0);
        j.Wait(2.5f);
        j.Shoot($"{shot}-answered");
        Assert.NotNull(page.Reply);
        j.Step("on to the squad's reactions", () => j.TapAt(default, settle: 2.5f));
        Assert.False(page.IsQuestion);
        j.Shoot($"{shot}-reactions");
        j.Step("reveal what changed with a double tap", () => j.TapTwice("Btn_next2", settle: 2));
        j.Shoot($"{shot}-changes");
        j.Step("close", () => j.TapAt(default, settle: 1));
        Assert.True(page.IsClose);
        return page;
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TheManagerAnswersAnInterviewAndAFootballer(string language)
    {
        using var j = new Journey("player-events", language).EnterClub();
        var squad = TeamManager.Instance.teamPlayerDataSelf.allPlayer;

        Raise(j, Id.PostMatchInterview, 3600, "Harbour Rovers", "2", "1");
        var interview = Answer(j, "interview", 0);
        Assert.NotEmpty(interview.Reply!.PlayerMoraleChanges);
        Assert.Equal(0, PlayerEventManager.Instance.GetPlayerEventNum());

        var keen = squad[5];
        // Taken before the event is raised, as the total after the next login is compared with it.
        var before = keen.GetAttrTotal();
        Raise(j, Id.FullOfFight, null, keen.ID);
        var talk = Answer(j, "footballer", 0);
        Assert.Single(talk.Reply!.PlayerAttrChanges);
        // The event concerns one footballer, so the first reaction is filled and the second stays
        // off.
        Assert.True(talk.Reactions[0].Active && !talk.Reactions[1].Active);

        j.Quit().EnterClub();
        // The footballer is looked up again by ID, because the total has to come from the squad
        // loaded at this login and not from the object held since before the talk.
        Assert.True(TeamManager.Instance.GetPlayerData(keen.ID)!.GetAttrTotal() > before);
        j.Arrange(call => Assert.True(call.State<ClubEvents>().Raised.All(raised => raised.Completed)));
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TheCoachReportsOnTheNextOpponentAndATacticIsAdopted(string language)
    {
        using var j = new Journey("opponent-report", language).EnterClub();
        ulong opponent = 0;
        j.Arrange(call =>
        {
            // The first fixture that involves the club gives the opponent: the away side if the
            // club is at home, otherwise the home side.
            var next = call.State<LeagueState>().All().First(fixture => fixture.Involves(call.Uid));
            opponent = next.Home == call.Uid ? next.Away : next.Home;
        });
        // Parameters travel as text: the match type as its number, then the opponent's uid.
        Raise(j, Id.PreMatchSetup, 3600, $"{(int)Proto.MatchType.League}", $"{opponent}");

        j.Tap("Obj_playerEvent");
        var page = j.Await<PagePlayerEvent2>();
        j.Wait(2);
        j.Shoot("question");
        j.Tap("好的，说来听听", settle: 2.5f);
        Assert.Equal(2, page.Step);
        j.Shoot("formation");
        j.Tap("下一步", settle: 2.5f);
        Assert.Equal(3, page.Step);
        j.Shoot("best");
        j.Tap("下一步", settle: 2.5f);
        Assert.Equal(4, page.Step);
        j.Shoot("weakest");
        j.Tap("下一步", settle: 2.5f);
        Assert.Equal(PagePlayerEvent2.LastStep, page.Step);
        j.Shoot("recommendations");

        // A row that is already applied would prove nothing, so the first one that is not is
        // taken.
        var adopted = page.Recommendations.First(row => !row.IsApplied);
        // The point is worked out once, before the first tap, so that the second lands on the same
        // spot whatever the first has done to the button. After both the row must be applied, not
        // switched back.
        var tap = j.Find("采纳", adopted.Node).CanvasRect.Center;
        j.Step(
            "adopt a recommendation with a double tap",
            () =>
            {
                j.TapAt(tap, settle: 0);
                j.TapAt(tap, settle: 1.5f);
            }
        );
        Assert.True(adopted.IsApplied);
        j.Shoot("adopted");
        j.Tap("知道了", settle: 1.5f);
        Assert.True(page.IsClose);
        Assert.Equal(0, PlayerEventManager.Instance.GetPlayerEventNum());

        j.Quit().EnterClub();
        // The adopted index and value are looked for in the first team set as loaded by the new
        // login.
        Assert.True(
            OpponentReport.IsApplied(
                adopted.Index,
                adopted.Value,
                TeamManager.Instance.teamPlayerDataSelf.teamSetDatas[0]
            )
        );
    }
}
