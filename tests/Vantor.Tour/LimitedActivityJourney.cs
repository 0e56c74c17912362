/*
 * Drives a limited-time challenge activity through the client's pages against a local server, in
 * each test language. Walk goes from the announcement through the introduction, the run and a won
 * stage to the special offer, then hands its journey to JoinBeforeAFixture, which ends in
 * BackToTheListUnderAToast. Those helpers build on the stages and fixtures that the steps before
 * them left on the server, so their order matters. Stages are changed through Arrange and reach
 * the client when the activity info is requested again, which is why a request comes before the
 * page is checked. AComingActivity stands apart, with a journey of its own.
 */
using Vantor.Client.LiveOps;
using Vantor.LocalServer;
using Vantor.LocalServer.Challenges;
using Vantor.LocalServer.Competitions;

namespace Vantor.Tour;

/// <summary>A limited-time activity: its announcement, its introduction, a stage won after the draw, and its offer.</summary>
public sealed class LimitedActivityJourney
{
    /// <summary>
    /// The key of this activity in the server's per-activity tables: RunStage, StageBeaten and
    /// RunsStarted are all indexed by it.
    /// </summary>
    const uint Brightvale = 1;

    static PageManager Pages => PageManager.Instance;

    static ActivityManager Activities => ActivityManager.Instance;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void Walk(string language)
    {
        using var j = new Journey("limited-activity", language).EnterClub();
        j.PostponeLeague();
        j.Step("hear of the activities", () => Activities.RequestChallengeActivityInfo(null));
        j.Wait(1);
        j.Step("put the day's popups aside", () => Pages.CloseAllPage());
        j.KeepsDailyPopups = true;
        var brightvale = Activities.GetActivityInfo(Proto.MatchType.Brightvale)!;
        j.Step("announce the running activity", () => Pages.Show(new PageBrightvaleTip.Args(brightvale, 2)));
        var tip = j.Await<PageBrightvaleTip>();
        j.Wait(0.5f);
        j.Shoot("announcement");
        // The tap is confined to the page just awaited. That matters further on, where the
        // introduction and the run page both have a Btn_Join and an unconfined search could find
        // the wrong one.
        j.Step("go", () => j.Tap("Btn_go", tip.root, settle: 1));
        var intro = j.Await<PageBrightvaleActivityDesc>();
        j.Wait(0.5f);
        j.Shoot("introduction");
        j.Step("start a run", () => j.Tap("Btn_Join", intro.root, settle: 1));
        var run = j.Await<PageBrightvaleActivity>();
        j.Wait(2);
        j.Shoot("run");
        // Starting the run has spent one entry, and 2 must remain. The info is looked up again
        // instead of read from brightvale, so the check does not depend on that earlier object
        // still being current.
        Assert.Equal(2, Activities.GetActivityInfo(Proto.MatchType.Brightvale)!.RemainingCount);

        j.Step("draw the opponent", () => j.Tap("Btn_Join", run.root, settle: 0.2f));
        j.Wait(1);
        j.Shoot("draw");
        j.WinChallenge();
        j.Wait(1);
        j.Shoot("stage-prize");
        j.Step("take the stage's prize", () => j.Await<PageSignInGetGoods>().OnClickClose());
        j.Await<PageOutBattle>();
        j.Wait(4);
        j.Step("leave the assistant", () => j.TapAt(default));
        j.Await<PageBrightvaleActivityDesc>(atMost: 30);
        j.Wait(1);
        j.Shoot("stage-won");
        // Read from the client's activity info after the win, so it shows that the result has come
        // back from the server and not just that the pages moved on.
        Assert.True(Activities.GetActivityInfo(Proto.MatchType.Brightvale)!.Opponent.Completed);
        Pages.CloseAllPage();
        j.HoldingsAgree();

        // On to the last stage, where the offer opens by itself.
        j.Arrange(call =>
        {
            // Stage 6 is being played and 5 is the last one beaten, so the run is still in
            // progress. JoinBeforeAFixture depends on this pair: its first check needs an
            // unfinished run, and it then raises StageBeaten to 6 to end it.
            var state = call.Seasonal<ChallengeEventState>();
            (state.RunStage[Brightvale], state.StageBeaten[Brightvale]) = (6, 5);
        });
        // The page is shown from the request's callback, once the answer is in. Shown directly, it
        // could still draw the stage that the client knew before the rearrangement.
        j.Step(
            "come to the last stage",
            () =>
                Activities.RequestChallengeActivityInfo(_ =>
                    Pages.Show(new PageBrightvaleActivity.Args(Proto.MatchType.Brightvale))
                )
        );
        var offer = j.Await<PageActivityPackageBuy>(atMost: 5);
        j.Wait(0.5f);
        j.Shoot("offer");
        j.Step("buy it", () => j.Tap("Btn_ok", offer.root, settle: 0.5f));
        var confirm = j.Await<PageBuyPropMsgBox>();
        j.Shoot("offer-confirm");
        AssertNamesThePackAndEachGood(confirm);
        j.Step("confirm", () => j.Tap("btn_buy", confirm.root, settle: 1));
        j.Await<PageSignInGetGoods>();
        j.Wait(1);
        j.Shoot("offer-bought");
        // One purchase has been made, so the offer's count stands at 1.
        Assert.Equal(1u, Activities.GetActivityInfo(Proto.MatchType.Brightvale)!.SpecialOffer.Count);
        Pages.CloseAllPage();
        JoinBeforeAFixture(j);
    }

    // The confirm reads the offer's name, not its first good's, and shows every good that the offer gives.
    static void AssertNamesThePackAndEachGood(PageBuyPropMsgBox confirm)
    {
        // Takes the expected texts from the client's current offer and its shop table, and the
        // shown ones from the labels that are live below the confirm's node. The confirm must
        // still be open when this is called.
        var offer = Activities.GetActivityInfo(Proto.MatchType.Brightvale)!.SpecialOffer;
        var pack = ShopTables.Instance.GetSpecialOfferPackage(offer.Id)!;
        var shown = confirm.Node.GetBelow<Label>().Where(label => label.IsLive).Select(label => label.Text).ToList();
        Assert.Contains(LanguageManager.Format("购买{0}", LanguageManager.GetLanguageString(pack.GiftName)), shown);
        // Both sides are sorted because the order of the goods does not matter, but duplicates do:
        // two goods with equal counts need two labels. A live label on the confirm that starts
        // with × and belongs to no good would fail this too.
        Assert.Equal(
            offer.Items.Select(item => $"×{GeneralUtils.ToKMB(item.Count)}").Order(),
            shown.Where(text => text.StartsWith('×')).Order()
        );
    }

    // An activity that has not begun is announced with the time to its start; its Go leads to its introduction,
    // which waits to unlock.
    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void AComingActivity(string language)
    {
        using var j = new Journey("coming-activity", language).EnterClub();
        j.PostponeLeague();
        j.Step("hear of the activities", () => Activities.RequestChallengeActivityInfo(null));
        j.Wait(1);
        j.Step("put the day's popups aside", () => Pages.CloseAllPage());
        j.KeepsDailyPopups = true;
        var coming = Activities.GetActivityInfo(Proto.MatchType.MovieLover)!;
        // The precondition of the whole test: if the activity had already begun, its Join would
        // not be waiting to unlock and the checks below would mean nothing.
        Assert.True(coming.StartTime > GlobalData.ServerNow);
        j.Step("announce the coming activity", () => Pages.Show(new PageBrightvaleTip.Args(coming, 1)));
        var tip = j.Await<PageBrightvaleTip>();
        j.Wait(0.5f);
        j.Shoot("announcement");
        j.Step("go", () => j.Tap("Btn_go", tip.root, settle: 1));
        var intro = j.Await<PageBrightvaleActivityDesc>();
        j.Wait(1);
        Assert.True(j.Shows("等待解锁"));
        Assert.True(j.Find("Btn_Join", intro.root).Greyed);
        j.Shoot("introduction");

        // Its greyed Join takes no tap, and asks the server nothing.
        int RunsStarted() =>
            j.Server.Run(Journey.Uid, call => call.Seasonal<ChallengeEventState>().RunsStarted.Values.Sum());
        // Summed over all activities on the server, so a run started by mistake under another key
        // would be noticed as well.
        int started = RunsStarted();
        Assert.False(j.Find("Btn_Join", intro.root).Interactable);
        // Taps the middle of the button as a point on the canvas, since the button itself is not
        // interactable. The introduction must still be the same page object afterwards.
        j.Step("tap the greyed Join", () => j.TapAt(j.Find("Btn_Join", intro.root).CanvasRect.Center, settle: 0.5f));
        Assert.Same(intro, Pages.GetOpenPage<PageBrightvaleActivityDesc>());
        Assert.Equal(started, RunsStarted());
    }

    // In the minutes before a fixture no challenge may start: a Join that would spend a run on it is greyed and
    // says why, while one that only opens the run in progress stays open.
    static void JoinBeforeAFixture(Journey j)
    {
        j.Step(
            "bring the next fixture to five minutes away",
            () =>
            {
                j.Arrange(call =>
                {
                    // Past fixtures are left alone. The list is made before any time changes, so
                    // the filter is not applied again to fixtures that have already moved.
                    var fixtures = call.State<LeagueState>()
                        .Fixtures.Where(fixture => fixture.Time > call.Now)
                        .ToList();
                    // Moves all coming fixtures by one amount, so the gaps between them stay. With
                    // the earliest at now + 7200 the shift is 6900: that one lands at now + 300,
                    // and one at now + 9000 lands at now + 2100. Min throws if no fixture lies
                    // ahead.
                    long shift = fixtures.Min(fixture => fixture.Time) - (call.Now + 300);
                    fixtures.ForEach(fixture => fixture.Time -= shift);
                });
                // The fixtures were changed on the server, behind the client's back. The broadcast
                // makes the client refresh its forecast, and the wait holds the step until the
                // client itself counts the kick-off as near; otherwise the introduction could open
                // on the old times.
                ObserverConfig.RefreshMatchForecast.Broadcast();
                j.WaitUntil(() => LeagueManager.KicksOffWithin(TeamManager.MinutesKeptFree));
            }
        );
        var inProgress = OpenIntroduction(j);
        Assert.False(j.Find("Btn_Join", inProgress.root).Greyed);
        j.Shoot("introduction-run-in-progress");
        Pages.CloseAllPage();

        // The run's stage is now beaten as well (6 of 6), so no run is in progress and the next
        // Join would have to spend a new one.
        j.Arrange(call => call.Seasonal<ChallengeEventState>().StageBeaten[Brightvale] = 6);
        var intro = OpenIntroduction(j);
        var join = j.Find("Btn_Join", intro.root);
        Assert.True(join.Greyed);
        j.Shoot("introduction-before-a-fixture");
        int RunsStarted() =>
            j.Server.Run(Journey.Uid, call => call.Seasonal<ChallengeEventState>().RunsStarted[Brightvale]);
        int started = RunsStarted();
        // Unlike the Join of a coming activity, this greyed one does take the tap: it answers with
        // a toast, keeps the page open and starts no run.
        j.Step("tap the greyed Join", () => j.Tap(join, settle: 0.5f));
        Assert.True(j.Shows("你即将有比赛开场，请稍后再进行挑战吧"));
        Assert.Same(intro, Pages.GetOpenPage<PageBrightvaleActivityDesc>());
        Assert.Equal(started, RunsStarted());
        Pages.CloseAllPage();
        BackToTheListUnderAToast(j);
    }

    // The toast that the greyed Join raised stands clear of the list's titles once the player goes back to it, from
    // the first frame on: it moves off the card beneath it, or rests clear of it.
    static void BackToTheListUnderAToast(Journey j)
    {
        j.KeepsDailyPopups = false;
        // Goes through the lobby's own buttons instead of Pages.Show, so that the introduction has
        // the list behind it for its back button to return to.
        j.Tap("btn_tiaozhan");
        j.Tap("限时挑战");
        j.Tap("明谷邀请赛", settle: 1);
        var intro = j.Await<PageBrightvaleActivityDesc>();
        j.Step("tap the greyed Join", () => j.Tap("Btn_Join", intro.root, settle: 0.5f));
        Assert.True(j.Shows("你即将有比赛开场，请稍后再进行挑战吧"));
        // No settling time here: the next picture has to catch the list in the first moments,
        // while the toast may still be moving.
        j.Step("go back to the list", () => j.Tap("back", intro.root, settle: 0));
        j.Shoot("list-as-the-toast-moves");
        j.Wait(0.5f);
        j.Shoot("list-under-the-toast");
        Pages.CloseAllPage();
    }

    /// <summary>
    /// Requests the info anew and shows the introduction from the callback, so the page reflects
    /// whatever the caller has just arranged. The page is returned open, and the caller closes it.
    /// </summary>
    static PageBrightvaleActivityDesc OpenIntroduction(Journey j)
    {
        j.Step(
            "open the introduction",
            () =>
                Activities.RequestChallengeActivityInfo(_ =>
                    Pages.Show(new PageBrightvaleActivityDesc.Args(Proto.MatchType.Brightvale))
                )
        );
        var intro = j.Await<PageBrightvaleActivityDesc>();
        j.Wait(1.5f);
        return intro;
    }
}
