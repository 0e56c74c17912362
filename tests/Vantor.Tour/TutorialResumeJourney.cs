/*
 * Checks that the tutorial resumes from the step saved on the server and pays nothing again for
 * it. The first part plays by hand up to the pick of a player and restarts twice on the way, once
 * during the lounge's building and once with scouted players waiting. The second writes GuideStep
 * straight into the profile, restarts for each step and compares the purse. Step 8 comes after
 * them because it also needs a friendly in the fixture list, and from there the tutorial is played
 * to its end. All of this shares one journey, and each part starts from the state the previous one
 * left.
 */
using Vantor.Client.Transfers;
using Vantor.Client.Tutorial;
using Vantor.LocalServer.Club;
using Vantor.LocalServer.Competitions;
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Shop;

namespace Vantor.Tour;

/// <summary>A newcomer who quits in the middle of the tutorial, and comes back.</summary>
public class TutorialResumeJourney
{
    static GuideManager Guide => GuideManager.Instance;

    /// <summary>
    /// Looked up again at every call, so a wait that polls it sees the guide move on, also after a
    /// Restart.
    /// </summary>
    static EnGuideStage Stage => Guide.curGuideStage.guideStage;

    /// <summary>
    /// Counts from the server's own state, not from what the client displays. The tuple compares by
    /// value, so one Assert.Equal covers cash, coins and fans together.
    /// </summary>
    static (long Cash, long Coins, long Fans) Purse(Journey j) =>
        j.Server.Run(
            Journey.Uid,
            call =>
                (
                    Holdings.Count(call, ItemIds.Cash),
                    Holdings.Count(call, ItemIds.Coins),
                    Holdings.Count(call, ItemIds.Fans)
                )
        );

    /// <summary>
    /// Stops at the start press, so the caller must wait for whatever the guide shows next. What
    /// Arrange put on the server beforehand outlasts the quit, and the loop over the steps relies
    /// on that.
    /// </summary>
    static void Restart(Journey j, string why)
    {
        j.Quit();
        j.Step($"come back {why}", () => j.Launch().PressStart());
    }

    [Fact]
    public void Quitting_at_any_stage_takes_the_tutorial_up_there_and_pays_nothing_twice()
    {
        using var j = new Journey("tutorial-resume") { PlaysTutorial = true };
        j.EnterClub();
        j.PostponeLeague();
        TutorialJourney.Greeting(j);
        j.Step(
            "start building the lounge",
            () =>
            {
                j.WaitUntil(() => Stage == EnGuideStage.stage_build && Guide.layer_hand.Active, 30);
                TutorialJourney.TapBuilding(j, BuildingKind.Lounge);
                j.WaitUntil(() => Guide.layer_hand.Active);
                j.Tap("btn_build", settle: 0.5f);
            }
        );
        Restart(j, "while the lounge is being built");
        j.Step(
            "hear only the lounge's closing dialog",
            () =>
            {
                j.WaitUntil(() => Guide.layer_xiaomei is { IsShown: true, HintShows: true }, 30);
                // The text still belongs to the build stage, although the guide already stands at
                // stage_money. Looking it up through the language manager keeps the check free of
                // a fixed wording.
                Assert.Equal(LanguageManager.GetLanguageString(new GuideStageBuild().str3), Guide.layer_xiaomei.Talk);
                Assert.Equal(EnGuideStage.stage_money, Stage);
                j.Shoot("lounge-resumed");
            }
        );

        j.Step("hear what the lounge is for", () => TutorialJourney.Talk(j, Guide.layer_xiaomei));
        TutorialJourney.Funds(j);
        j.Step("hear that a player is wanted", () => TutorialJourney.Talk(j, Guide.layer_xiaomei));
        j.Step(
            "send the scout",
            () =>
            {
                TutorialJourney.AwaitHand(j);
                j.Tap(MainUIController.Instance.mainUI_bottom.mainBtn_5.Widget, settle: 1);
                TutorialJourney.AwaitHand(j);
                j.Tap("Btn_buy1", settle: 1.5f);
                j.Tap("Btn_next", settle: 3.5f);
            }
        );
        // Taken after the search and before the quit, so whatever the search cost is already out
        // of these figures.
        var searched = Purse(j);
        long scoutPoints = j.Server.Run(Journey.Uid, call => Holdings.Count(call, ItemIds.ScoutPoints));
        Restart(j, "with the scout's finds waiting");
        j.Step(
            "find the finds again without a second search",
            () =>
            {
                TutorialJourney.Talk(j, Guide.layer_xiaomei);
                TutorialJourney.AwaitHand(j);
                j.Tap(MainUIController.Instance.mainUI_bottom.mainBtn_5.Widget, settle: 1);
                TutorialJourney.AwaitHand(j);
                j.Shoot("finds-waiting");
                j.Tap("查看球员", settle: 1.5f);
                TutorialJourney.Talk(j, Guide.layer_xiaomei);
                TutorialJourney.AwaitHand(j);
                j.Tap(j.Await<PageDrawPlayerSelect>().GetGuideHandTarget()!, settle: 2);
                // Unchanged scout points show that coming back charged no second search, while the
                // lower cash shows that the pick of a player went through.
                Assert.Equal(scoutPoints, j.Server.Run(Journey.Uid, call => Holdings.Count(call, ItemIds.ScoutPoints)));
                Assert.True(Purse(j).Cash < searched.Cash);
            }
        );

        // A new baseline, because the pick has just lowered the cash. Steps and stages do not pair
        // off one to one: 10 and 11 both come up as stage_nood and differ in what they show.
        var purse = Purse(j);
        (uint Step, EnGuideStage Stage, Func<bool> Shows)[] stages =
        [
            (3, EnGuideStage.stage_money, () => Guide.layer_zuxie.IsShown),
            (4, EnGuideStage.stage_transfer, () => Guide.layer_xiaomei.IsShown),
            (5, EnGuideStage.stage_formation, () => Guide.layer_jiaolian.IsShown),
            (6, EnGuideStage.stage_challenge, () => Guide.layer_zuxie.IsShown),
            (7, EnGuideStage.stage_battle, () => Guide.layer_hand.Active),
            (9, EnGuideStage.stage_fans, () => Guide.layer_xiaomei.IsShown),
            // The features' stage has one sub-step: it hands over to the next as its banner shows.
            (10, EnGuideStage.stage_nood, () => NewSystemOpenManager.Instance.IsShowing),
            (11, EnGuideStage.stage_nood, () => Guide.layer_xiaomei.IsShown),
        ];
        foreach (var (step, stage, shows) in stages)
        {
            // Set while the old client still runs; the restart drops that client and the new one
            // starts from this value. With 5, for example, stage_formation must come up with
            // layer_jiaolian shown.
            j.Arrange(call => call.State<Profile>().User.GuideStep = step);
            Restart(j, $"at step {step}");
            j.Step(
                $"take up stage {stage}",
                () =>
                {
                    // The stage has to match as well as the layer, since layer_xiaomei and
                    // layer_zuxie each serve more than one step and would not tell them apart.
                    j.WaitUntil(() => Stage == stage && shows(), 30);
                    Assert.True(Guide.GuideIsNoOver());
                    j.Wait(1);
                    j.Shoot($"resumed-{step}");
                }
            );
            // Compared after the stage has been up for a second, so a reward granted on resuming
            // would show as a difference. The baseline stays the same for all steps, so even a
            // small payment at one of them fails the test.
            Assert.Equal(purse, Purse(j));
        }

        j.Step(
            "arrange a friendly in 5.9 minutes",
            () =>
                j.Arrange(call =>
                {
                    call.State<Profile>().User.GuideStep = 8;
                    var league = call.State<LeagueState>();
                    // 354 seconds are 5 minutes 54 seconds, which leaves 54 seconds for the
                    // restart and the banner before the full minutes left drop from 5 to 4; the
                    // talk is checked for a "5" below. The opponent is the first club that is not
                    // the player's own, and First throws if there is none.
                    league.Friendlies.Add(
                        new Fixture
                        {
                            Id = $"F{call.Uid}-tutorial",
                            Type = Proto.MatchType.Friendly,
                            Home = call.Uid,
                            Away = league.Clubs.First(uid => uid != call.Uid),
                            Time = call.Now + 354,
                            Seed = 1,
                        }
                    );
                })
        );
        Restart(j, "before the friendly");
        j.Step(
            "see the friendly",
            () =>
            {
                var layer = Guide.layer_friendMatch;
                j.WaitUntil(() => layer.IsShown && layer.HintShows, 30);
                j.Shoot("friendly");
                j.Tap(layer.Node, settle: 0.3f);
            }
        );
        j.Step(
            "hear how long there is to get ready",
            () =>
            {
                j.WaitUntil(() => Guide.layer_xiaomei is { IsShown: true, HintShows: true });
                Assert.Contains("5", Guide.layer_xiaomei.Talk);
                Assert.True(Guide.isOpenMatchForecast);
                j.Shoot("friendly-minutes");
                j.Tap(Guide.layer_xiaomei.Node.Find("panel_talk")!, settle: 1);
            }
        );
        j.Step(
            "end at the tasks",
            () =>
            {
                // GuideIsNoOver is true while the tutorial runs, as the loop above asserts, so the
                // wait ends when it turns false. The server must then have saved 999, which the
                // last restart starts from.
                j.WaitUntil(() => !Guide.GuideIsNoOver());
                Assert.Equal(999u, j.Server.Run(Journey.Uid, call => call.State<Profile>().User.GuideStep));
                j.Shoot("tasks");
            }
        );
        Restart(j, "after the tutorial");
        j.Step("find the grounds free", () => Assert.False(Guide.GuideIsNoOver()));
    }
}
