/*
 * Plays the grand prix from the entry page to the second level's prize, then tries a challenge
 * without tickets. Arrange changes the server's state behind the client's back, so a request
 * follows each change that the pages have to show. The first level is marked as won and only the
 * second is fought, which keeps the walk to one match. DoubleTap presses the buttons that start
 * the draw and collect the prize, and checks between its taps that nothing would answer the
 * second.
 */
using Vantor.LocalServer.Challenges;
using Vantor.LocalServer.Club;
using Vantor.LocalServer.GameData;

namespace Vantor.Tour;

/// <summary>The grand prix: the entry, the draw of the opponent, a won level, and its prize with the multiple.</summary>
public sealed class GrandPrixJourney
{
    static PageManager Pages => PageManager.Instance;

    static ChallangeMoneyManager GrandPrix => ChallangeMoneyManager.Instance;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void Walk(string language)
    {
        using var j = new Journey("grand-prix", language).EnterClub();
        j.Step("put the day's sign-in aside", () => Pages.CloseAllPage());
        j.PostponeLeague();
        j.Arrange(call => call.State<ChallengeState>().StoryStagesWon = 8);
        j.Step("hear of the story's progress", () => ChallengeManager.Instance.RequestChallengeInfo(null));
        j.Wait(0.5f);
        j.Step("open the grand prix", () => GrandPrix.RequestGrandPrixInfo(_ => Pages.Show<PageChallegeMoneyDesc>()));
        var entry = j.Await<PageChallegeMoneyDesc>();
        j.Wait(0.5f);
        j.Shoot("entry");
        j.Step("join", () => j.Tap("Btn_Join", entry.root, settle: 1));
        j.Await<PageChallageMoney>();
        j.Wait(2);
        j.Shoot("level-one");

        // The first level is won already: the second pays a multiple.
        j.Arrange(call =>
        {
            var run = call.State<ChallengeState>().GrandPrixRun;
            run.SucceededIds.Add(1);
            run.ConfigId = 2;
            // The table counts from 0 and the ids from 1, so GrandPrix[1] is the level that
            // ConfigId 2 names; the two have to agree, or the opponent would come from another
            // level.
            run.Opponent = Opponents.Of(call, Tables.All.GrandPrix[1].Npcs[0], call.State<Profile>().User.Level, 90);
        });
        j.Step("see the second level", () => GrandPrix.RequestGrandPrixInfo(_ => Pages.Show<PageChallageMoney>()));
        var run = j.Await<PageChallageMoney>();
        j.Wait(2);
        j.Shoot("level-two");
        j.Step("start the draw with a double tap", () => DoubleTap(j, "Btn_Start", run, settle: 0.2f));
        j.Wait(1);
        j.Shoot("draw");
        j.WinChallenge(matchShot: "match");
        j.Await<PageOutBattle>();
        j.Wait(4);
        j.Step("leave the assistant", () => j.TapAt(default));
        // Taken anew after the match, as the steps below find their buttons under this page's
        // root.
        run = j.Await<PageChallageMoney>(atMost: 30);
        j.Wait(2.5f);
        j.Shoot("level-two-won");

        // Noted after the match and before the collection, so that only the prize lies between the
        // two balances.
        long cash = GameItemManager.Instance.GetMoney();
        j.Step("collect with the multiple by a double tap", () => DoubleTap(j, "Btn_GetAward", run, settle: 0.5f));
        j.Shoot("flash");
        var prize = j.Await<PageSignInGetGoods>(atMost: 10);
        j.Wait(1);
        j.Shoot("prize");
        prize.OnClickClose();
        j.Wait(2);
        j.Shoot("level-three");
        // The second level's bonus times the manager's level: a bonus of 1000 at level 3 would pay
        // 3000. Being an exact sum, it also fails if the double tap collects twice.
        long paid = Tables.All.GrandPrix[1].WinBonus * GameDataManager.Instance.userData.Level;
        Assert.Equal((3, cash + paid), (GrandPrix.CurLevel, GameItemManager.Instance.GetMoney()));

        // As many tickets missing as the cap allows leaves none to play with.
        j.Arrange(call => call.State<ChallengeState>().Tickets.Missing = ChallengeOverview.TicketCap);
        j.Step("spend every ticket", () => ChallengeManager.Instance.RequestChallengeInfo(null));
        j.Wait(0.5f);
        j.Step("challenge without tickets", () => j.Tap("Btn_Start", run.root, settle: 1));
        j.Await<PageChallengeTimes>();
        j.Shoot("no-tickets");
        Assert.True(Journey.All<OpponentDraw>().All(draw => !draw.IsRolling));
        Pages.CloseAllPage();
    }

    // The draw and the collection each put a greyed twin in the button's place, which takes a hasty second tap.
    static void DoubleTap(Journey j, string button, PageChallageMoney run, float settle)
    {
        var at = j.Find(button, run.root).CanvasRect.Center;
        j.TapAt(at, settle: 0);
        // Asks what a press at this point would reach now, right after the first tap. Null passes,
        // whether nothing lies there or nothing there takes a press.
        var answering = UiSystem.HitTest(at)?.Nearest(static widget => widget.ListensToPress && widget.IsInteractable);
        Assert.True(answering is null, $"A second tap would press {answering?.Path}");
        j.TapAt(at, settle: settle);
    }
}
