/*
 * Walks through the loan stars in each test language: the assistant's talk and tip, the first
 * level's introduction and page, its prizes, the star's arrival and his permanent signing. No
 * match is played; wins are written to the server with Arrange, and the client learns of them from
 * a following request for the challenge info. The steps depend on one another, since the star can
 * be signed only after he has been claimed.
 */
using Vantor.Client.LiveOps;
using Vantor.LocalServer;
using Vantor.LocalServer.Challenges;
using Vantor.LocalServer.GameData;

namespace Vantor.Tour;

/// <summary>The loan stars: the assistant's news, the first level's introduction and page, its prizes and its star.</summary>
public sealed class LoanStarsJourney
{
    static PageManager Pages => PageManager.Instance;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void Walk(string language)
    {
        using var j = new Journey("loan-stars", language).EnterClub();
        j.Step("put the day's sign-in aside", () => Pages.CloseAllPage());
        j.PostponeLeague();
        // Has to be set before the request below, which carries the server's state to the client
        // that then shows the talk.
        j.Arrange(call => call.State<ChallengeState>().StoryStagesWon = 20);
        j.Step("hear of the challenges", () => ActivityManager.Instance.RequestChallengeActivityInfo(null));
        j.Step("the assistant speaks", () => Pages.Show<PageLoanPlayerTalk>());
        j.Wait(2);
        j.Shoot("talk");
        j.Step("on to the second line", () => j.TapAt(default));
        j.Wait(2);
        j.Step("leave the talk", () => j.TapAt(default));
        var tip = j.Await<PageLoanPlayerTip>();
        j.Wait(2.5f);
        j.Shoot("tip");
        j.Step("go to the challenges", () => j.Tap("Btn_go", tip.root, settle: 1));
        j.Shoot("hub");
        Pages.CloseAllPage();

        j.Step("read the first level", () => Pages.Show(new PageLoanPlayerMainDesc.Args(1)));
        var intro = j.Await<PageLoanPlayerMainDesc>();
        j.Wait(0.5f);
        j.Shoot("introduction");
        j.Step("join it", () => j.Tap("Btn_Join", intro.root, settle: 1));
        j.Await<PageLoanPlayerMain>();
        j.Shoot("level");
        Pages.CloseAllPage();

        j.Arrange(call =>
        {
            // Marks stages 10, 11 and 12 as won, which completes level 1 and makes its prizes and
            // its star claimable.
            var won = call.Seasonal<ChallengeEventState>().LoanStagesWon;
            foreach (uint stage in new uint[] { 10, 11, 12 })
                won.Add(stage);
        });
        j.Step(
            "come back with the level won",
            () => ActivityManager.Instance.RequestChallengeActivityInfo(_ => Pages.Show(new PageLoanPlayerMain.Args(1)))
        );
        var level = j.Await<PageLoanPlayerMain>();
        j.Wait(1);
        j.Shoot("level-won");
        j.Step("collect the first prize", () => j.Tap(Journey.All<LoanRewardTile>().First().Widget, settle: 1));
        // The prize presenter is closed first, so that it does not lie over the level when the
        // star is claimed.
        j.Await<PageSignInGetGoods>().OnClickClose();
        j.Step("claim the star", () => j.Tap("Btn_canGet", level.root, settle: 1));
        var arrival = j.Await<PageGetLoanPlayer>();
        j.Wait(1.5f);
        j.Shoot("arrival");
        // Single also checks the claim: exactly one loan player must have joined the club's own
        // team.
        var star = TeamManager.Instance.teamPlayerDataSelf.allPlayer.Single(player => player.IsLoanPlayer());
        j.Step("welcome him", () => j.Tap("Btn_good", arrival.root, settle: 0.5f));
        Pages.CloseAllPage();

        j.Step("sign him for good", () => Pages.Show(new PageLoanPlayerSign.Args(star)));
        var sign = j.Await<PageLoanPlayerSign>();
        j.Wait(0.5f);
        j.Shoot("sign");
        j.Step("confirm", () => j.Tap("Btn_ok", sign.root, settle: 1));
        // Asks the same player object as before the signing, so the client must have changed him
        // in place and not merely added another player.
        Assert.False(star.IsLoanPlayer());
        Pages.CloseAllPage();
    }
}
