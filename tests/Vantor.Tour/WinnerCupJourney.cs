/*
 * Plays the winner cup from its opening talk through one won challenge to the reward ladder, and
 * then looks at the honours cabinet. The first round is played through the client, with its result
 * rigged and its time skipped; the later wins and honours are written straight into the server's
 * state. The cup, the ladder and the cabinet are each opened from the callback of a request, so
 * the reply is in before the page shows.
 */
using Vantor.LocalServer.Challenges;
using Vantor.LocalServer.Club;

namespace Vantor.Tour;

/// <summary>The daily winner cup: the assistant's first word, a round won, and the reward ladder.</summary>
public sealed class WinnerCupJourney
{
    static PageManager Pages => PageManager.Instance;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void Walk(string language)
    {
        using var j = new Journey("winner-cup", language).EnterClub();
        j.Step("put the day's sign-in aside", () => Pages.CloseAllPage());
        j.PostponeLeague();
        j.Step("open the winner cup", () => OpenTheCup());
        var page = j.Await<PageWinnerCup>();
        j.Wait(2);
        j.Shoot("talk");
        j.Step("tap through the talk", () => j.TapAt(default));
        j.Wait(1);
        j.Shoot("stage-one");
        j.Step("challenge the first opponent", () => j.Tap("btn_begin", page, settle: 1));
        // The tap above has begun the challenge, and its outcome is fixed here before the time is
        // skipped. The win is what lets Stage read 2 after the return.
        j.RigChallenge(won: true);
        j.Shoot("called-up");
        j.Step("come back once the match is over", () => j.Quit().Skip(TimeSpan.FromMinutes(40)));
        j.EnterClub();
        j.Step("open the winner cup again", () => OpenTheCup());
        j.Await<PageWinnerCup>();
        j.Wait(1);
        Assert.Equal(2u, ChallengeManager.Instance.WinnerCupData!.Stage);
        j.Shoot("stage-two");
        Pages.CloseAllPage();

        // Set after the stage check, because one match cannot bring seven wins. The request that
        // follows fetches the record anew before the ladder is shown.
        j.Arrange(call => call.State<WinnerCupRecord>().Wins = 7);
        j.Step(
            "open the reward ladder",
            () => ChallengeManager.Instance.RequestWinnerCupInfo(_ => Pages.Show<PageWinnerCupActivity>())
        );
        var ladder = j.Await<PageWinnerCupActivity>();
        j.Wait(0.5f);
        j.Shoot("ladder");
        j.Step("collect the first level", () => j.Tap("Btn_get", ladder.root, settle: 1.5f));
        j.Shoot("ladder-collected");
        Assert.True(ChallengeManager.Instance.IsCollectWinnerCupAward(1));
        Pages.CloseAllPage();
        j.Wait(2);
        j.HoldingsAgree();
        Honours(j);
    }

    /// <summary>The cabinet, as the club office opens it, with a league title and the winner cups.</summary>
    static void Honours(Journey j)
    {
        j.Arrange(call =>
        {
            var honours = call.State<Profile>().Honours;
            honours.Honors[(uint)Proto.MatchType.League] = 1;
            honours.Honors[(uint)Proto.MatchType.WinnerCup] = 7;
            // A kind outside the cabinet must not count towards its total.
            honours.Honors[(uint)Proto.MatchType.Friendly] = 3;
        });
        j.Step(
            "open the honours",
            () => ClubManager.Instance.RequestHonorInfo(_ => Pages.ShowPage(PageConfig.PageGlory))
        );
        var page = j.Await<PageGlory>();
        j.Wait(0.5f);
        j.Shoot("honours");
        j.Step("show every trophy", () => j.Tap("奖杯", page.root, settle: 0.5f));
        j.Shoot("honours-list");
        // The cabinet counts kinds, not trophies: League and WinnerCup make 2, where adding up
        // their trophies would give 8 and letting Friendly in would give 3.
        Assert.Contains(Journey.All<Label>(), label => label.Text == "2/5");
        j.Step("close the cabinet", () => Pages.CloseAllPage());
        // The number of cups within a kind is kept apart from that total, so all 7 must still be
        // there.
        Assert.Equal(7, ClubManager.Instance.GetSaveNum((uint)Proto.MatchType.WinnerCup));
    }

    static void OpenTheCup() =>
        ChallengeManager.Instance.RequestWinnerCupInfo(_ => Pages.ShowPage(PageConfig.PageWinnerCup));
}
