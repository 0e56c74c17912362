/*
 * Drives the tutorial's overlay layers one after another in the running game, calling each through
 * GuideManager. The first journey puts a scriptless stage in place as the current one, so an
 * advance only raises its curSubStep, and the running count shows that each layer moved on once.
 * The steps therefore depend on their order: a layer added or removed shifts every later expected
 * number. The second journey taps through the debug bench's six spotlights and collects the
 * captures on one sheet.
 */
using Vantor.Client.DevTools;
using Vantor.Client.Tutorial;

namespace Vantor.Tour;

/// <summary>The tutorial's spotlights, hand, banner and reward layers over the real grounds and main screen.</summary>
public class GuideLayersJourney
{
    // Holds the tutorial in a main stage without a script, so that the layers' advances can be counted.
    sealed class HeldStage() : GuideStageBase(EnGuideStage.stage_fans, 99);

    static GuideManager Guide => GuideManager.Instance;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TheSpotlightsTakeEveryTapButTheirTargetsAndTheRewardsFlyToTheBar(string language)
    {
        using var j = new Journey("guide-layers", language).EnterClub();
        j.PostponeLeague();
        // Kept in a local as well as in the manager, because the counts below are read from this
        // very instance.
        var stage = new HeldStage();
        j.Step("hold the tutorial", () => Guide.curGuideStage = stage);
        Widget challenge = null!;
        j.Step(
            "spotlight the challenge button with the hand on it",
            () =>
            {
                challenge = MainUIController.Instance.GetTarget(enGameSystem.tiaozhan)!;
                Guide.showMask_cricle(challenge, 1);
                Guide.layer_hand.ShowHand(challenge, Vector2.Zero, 0);
            }
        );
        j.Wait(1);
        j.Shoot("circle-hand");
        // 200 canvas units above or below the centre is meant to lie outside the circle, so the
        // mask takes the tap.
        j.Step("a tap beside it is refused", () => j.TapAt(challenge.CanvasRect.Center + new Vector2(0, 200)));
        // The toast is the answer to the tap just made, so this check follows it without a wait.
        j.Step("with the tutorial's toast", () => Assert.True(j.Shows("请按指引操作哦")));
        j.Shoot("refused");
        // The hit may be a child of the button, so Nearest climbs from it to the button. A mask in
        // the way, or no hit at all, would fail the comparison.
        j.Step(
            "the target itself is reachable",
            () => Assert.Same(challenge, UiSystem.HitTest(challenge.CanvasRect.Center)?.Nearest(w => w == challenge))
        );

        GBuildingItem lounge = null!;
        j.Step(
            "spotlight the lounge, a building of the grounds",
            () =>
            {
                lounge = BuildingController.Instance.getBuildItemById(BuildingKind.Lounge)!;
                Guide.showMask_rect(lounge.Node, 1.1f);
                Guide.layer_hand.ShowHand(lounge.Node, Vector2.Zero, 1);
            }
        );
        j.Wait(1.5f);
        j.Shoot("rect-building");
        j.Step(
            "touches on the building reach the grounds, and only there",
            () =>
            {
                // The lounge stands in the world, while HitTest takes canvas points, so its centre
                // is projected through the main camera first.
                var middle = Camera.Main!.ToCanvas(EventPenetrate.GetCenterPos(lounge.Node));
                // Null means that no widget takes the point, so the touch falls through to the
                // grounds. 400 units away the mask must still be hit.
                Assert.Null(UiSystem.HitTest(middle));
                Assert.IsType<GuideMaskImage>(UiSystem.HitTest(middle + new Vector2(0, 400)));
            }
        );
        j.Step("cover the screen", () => Guide.showMask_rect_noTarget());
        // The same point that gave null through the rectangle must now hit the mask, which shows
        // that the earlier target no longer lets touches through.
        j.Step(
            "a covered mask takes the building's touches too",
            () =>
                Assert.IsType<GuideMaskImage>(
                    UiSystem.HitTest(Camera.Main!.ToCanvas(EventPenetrate.GetCenterPos(lounge.Node)))
                )
        );
        // This is the first advance and brings curSubStep to 1, the base for the counts that
        // follow.
        j.Step("an advance clears mask and hand", () => Guide.NextStep());

        j.Step(
            "announce the challenges",
            () => NewSystemOpenManager.Instance.NewSystemOpenSingle(enGameSystem.tiaozhan)
        );
        j.Wait(1.2f);
        j.Shoot("banner-single");
        j.Wait(2.5f);
        // One from the advance by hand and one from the banner. A banner that moved on twice would
        // give 3.
        j.Step("the banner moved the tutorial on once", () => Assert.Equal(2, stage.curSubStep));
        j.Step(
            "announce six features",
            () =>
                NewSystemOpenManager.Instance.NewSystemOpenMore([
                    enGameSystem.saishi,
                    enGameSystem.huodong,
                    enGameSystem.duiyi,
                    enGameSystem.daiban,
                    enGameSystem.saicheng,
                    enGameSystem.shangcheng,
                ])
        );
        j.Wait(0.7f);
        j.Shoot("banner-more");
        j.Wait(1);
        j.Shoot("banner-more-flying");
        j.Wait(2);
        // Looks up shangcheng, the last feature in the list given to the banner, once the buttons
        // have had time to fly.
        j.Step(
            "the six buttons show",
            () => Assert.True(MainUIController.Instance.GetTarget(enGameSystem.shangcheng)!.IsLive)
        );

        j.Step("the association's funds", () => Guide.layer_getMoney.Open());
        j.Wait(0.5f);
        j.Shoot("money");
        j.Step("take them", () => j.Tap("btn_receive"));
        j.Wait(0.3f);
        j.Shoot("money-flying");
        // From 2, the banner of six features adds one and the funds layer one more, which makes 4.
        j.Step("the funds layer moved the tutorial on once", () => Assert.Equal(4, stage.curSubStep));

        j.Step(
            "the first fans",
            () => Guide.layer_fans.Open(LanguageManager.GetLanguageString("董事会和粉丝们都很高兴，知名度增加了！"))
        );
        // Comes straight after the opening, without a wait, since the button's growth itself is
        // being checked.
        j.Step(
            "its button pops in inside its card",
            () => j.AssertGrowsInsideItsPanel(j.Find("btn_ok", Guide.layer_fans.Node), "fans-button")
        );
        j.Shoot("fans");
        // The search is limited to this layer's node, as btn_ok is a name that other screens use
        // too.
        j.Step("welcome them", () => j.Tap("btn_ok", Guide.layer_fans.Node));
        j.Wait(0.4f);
        j.Shoot("fans-flying");
        // The advance comes only when the fans have landed, so the count is awaited for up to 5
        // seconds instead of being asserted at once.
        j.Step("the fans landed and moved the tutorial on", () => j.WaitUntil(() => stage.curSubStep == 5, atMost: 5));

        j.Step("the league place", () => Guide.layer_getLeague.Open());
        j.Wait(2);
        j.Shoot("league");
        j.Step("go on", () => j.Tap("text_goon", Guide.layer_getLeague.Node));
        j.Step("the league layer moved the tutorial on", () => Assert.Equal(6, stage.curSubStep));
        // Replaced only after the last count, since advances from here on no longer reach the held
        // stage.
        j.Step("end the tutorial's hold", () => Guide.curGuideStage = new GuideStageNone());
    }

    [Fact]
    public void TheSpotlightBenchShowsEachOfItsSixSpotlights()
    {
        using var j = new Journey("mask-bench").EnterClub();
        j.PostponeLeague();
        j.Step("lay the bench over the grounds", DebugScene.Show);
        using var sheet = new ContactSheet(columns: 3);
        for (int button = 1; button <= 6; button++)
        {
            // A for loop has one variable shared by all its turns, so the lambdas capture this
            // copy, which keeps the number of its own turn.
            int pressed = button;
            j.Step($"spotlight {pressed}", () => j.Tap($"OnClick_{pressed}"));
            j.Wait(1.5f);
            j.Step(
                $"photograph spotlight {pressed}",
                () =>
                {
                    j.Step();
                    // The sheet takes ownership of the capture and disposes of it at the end, so
                    // it must not be disposed of here.
                    sheet.Add($"OnClick_{pressed}", Frame.Capture());
                }
            );
        }
        j.Step(
            "save the sheet",
            () => sheet.Save(Path.Combine(Repository.Root, "artifacts", "shots", "mask-bench-en.png"))
        );
        j.Step("close the bench", () => j.Tap("close"));
    }
}
