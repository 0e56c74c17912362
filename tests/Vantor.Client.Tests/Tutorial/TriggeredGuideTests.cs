/*
 * Checks the one-off guides that start from play, such as closing a fame event or opening the
 * league notice, once the main tutorial no longer holds the player. The constructor initialises
 * the shared GuideManager, a test starts a guide, and NextStep then stands in for the player
 * moving through it. Pages and server answers must be in place before the step that depends on
 * them, because the guide picks its next step from that state. Leaving guide_none or guide_over as
 * the stage means play is free again.
 */
using Vantor.Client.Challenges;
using Vantor.Client.Tips;
using Vantor.Client.Tutorial;

namespace Vantor.Client.Tests.Tutorial;

public class TriggeredGuideTests : ManagerTest
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so this runs before each one. A test that
    /// changes GuideStep afterwards has to call InitGuide again for it to count.
    /// </summary>
    public TriggeredGuideTests() => Guide.InitGuide();

    static GuideManager Guide => GuideManager.Instance;

    static EnGuideStage Stage => Guide.curGuideStage.guideStage;

    /// <summary>
    /// Looks the event up by type so the tests hold no table ids; First throws if the table has no
    /// row of that type.
    /// </summary>
    static uint FameEvent(Conf.FameEventType type) =>
        FameTable.Instance.GetFameAllEvent().First(row => row.FameType == type).FameEvent;

    static PageBase Opened(string page, params object?[] args)
    {
        // Half a second is played after opening, so a test does not act on a page in its first
        // frame.
        var shown = PageManager.Instance.ShowPage(page, args)!;
        Runtime.Step(0.5f);
        return shown;
    }

    [Theory]
    [InlineData(Conf.FameEventType.GetSponsor, EnGuideStage.guide_trigger_ZMDGiftBox)]
    [InlineData(Conf.FameEventType.FormationPosition, EnGuideStage.guide_trigger_formation)]
    [InlineData(Conf.FameEventType.GetFans, EnGuideStage.guide_trigger_BusinessActivity)]
    public void Closing_a_fame_event_starts_its_guide_over_a_cleared_screen(Conf.FameEventType type, EnGuideStage guide)
    {
        // This second page is there only to prove that starting a guide closes other open pages
        // too.
        var other = Opened(PageConfig.PageNewFameInfo, FameEvent(type));
        var fame = Opened(PageConfig.PageFameInfoDes, FameEvent(type));
        fame.OnClickClose();

        Assert.Equal((guide, true, true), (Stage, Guide.IsGuideTrigging, Guide.GuideIsNoOver()));
        Assert.True(other.IsClose);
        Assert.True(Guide.layer_xiaomei.IsShown);
        Assert.Equal(((GuideTriggerStage)Guide.curGuideStage).str1, Guide.layer_xiaomei.Talk);
    }

    [Fact]
    public void With_the_guides_switched_off_a_fame_event_starts_nothing()
    {
        // The switch is turned off after the constructor has run InitGuide, so it has to be obeyed
        // when the fame page closes.
        ClientSettings.Current = ClientSettings.Current with { OneOffGuides = false };
        Opened(PageConfig.PageFameInfoDes, FameEvent(Conf.FameEventType.ForFight)).OnClickClose();

        Assert.False(Guide.GuideIsNoOver());
    }

    [Fact]
    public void A_guide_takes_only_its_guided_steps_and_then_lets_play_go_on()
    {
        Guide.BeginTriggerGuide(EnGuideStage.guide_trigger_challenge);
        Assert.True(Guide.GuideIsNoOver());

        // The first step takes the talk away but still holds the player; only the next one ends
        // the guide and returns the stage to guide_none.
        Guide.NextStep();
        Assert.False(Guide.layer_xiaomei.IsShown);
        Assert.True(Guide.GuideIsNoOver());

        Guide.NextStep();
        Assert.Equal((EnGuideStage.guide_none, false, false), (Stage, Guide.IsGuideTrigging, Guide.GuideIsNoOver()));
        Assert.False(Guide.layer_hand.Active);
    }

    [Fact]
    public void The_warm_up_guide_with_opponents_drawn_explains_once_and_skips_the_joining()
    {
        Receive(new Proto.WarmUpInfoResponse { WarmUp = new() { Opponents = { new Proto.Opponent { Uid = 7 } } } });
        // Makes sure the opponents arrived, since the skipped joining below depends on them.
        Assert.NotEmpty(ChallengeManager.Instance.opponents);
        Guide.BeginTriggerGuide(EnGuideStage.guide_trigger_warmUp);
        Guide.NextStep();
        Guide.NextStep();

        // With opponents already drawn this step lands on sub step 5 and its second text, passing
        // over the joining. One more step ends the guide.
        Guide.NextStep();
        Assert.Equal(5, Guide.curGuideStage.curSubStep);
        Assert.Equal(new GuideTriggeWarnUp().str2, Guide.layer_xiaomei.Talk);

        Guide.NextStep();
        Assert.False(Guide.GuideIsNoOver());
        Assert.False(Guide.layer_xiaomei.IsShown);
    }

    /// <summary>
    /// Joining needs both no current opponent and at least one challenge left. Failing either one
    /// ends the guide instead of pointing at a button the player cannot use.
    /// </summary>
    [Theory]
    [InlineData(false, 3, true)]
    [InlineData(true, 3, false)]
    [InlineData(false, 0, false)]
    public void The_grand_prix_guide_points_at_joining_only_when_the_player_can_join(
        bool hasOpponent,
        int remaining,
        bool waitsForTheJoin
    )
    {
        Guide.BeginTriggerGuide(EnGuideStage.guide_trigger_grandPrix);
        Guide.NextStep();
        Opened(PageConfig.PageChallengeMoneyDes);
        Receive(
            new Proto.GrandPrixInfoResponse
            {
                GrandPrix = new()
                {
                    RemainingChallenges = remaining,
                    Opponent = hasOpponent ? new Proto.Opponent { Uid = 7 } : null,
                },
            }
        );
        Guide.NextStep();
        Guide.NextStep();

        Assert.Equal(waitsForTheJoin, Guide.GuideIsNoOver());
        // The mask is judged after half a second, which gives it time to appear in the first case
        // and shows that it does not turn up late in the other two.
        Play(0.5f);
        Assert.Equal(waitsForTheJoin, Guide.circleMask.Active);
    }

    [Fact]
    public void The_league_guide_is_saved_on_the_server_and_offered_only_once()
    {
        LeagueManager.Instance.leagueStarTime = new(2026, 3, 9, 20, 0, 0);
        PageNotiveOpen.triggerGuide();
        Assert.Equal(EnGuideStage.guide_trigger_league, Stage);
        // Step 1000 is saved as soon as the guide starts, before the player has read it through.
        Assert.Equal(1000u, Assert.Single(Sent<Proto.SaveGuideStepRequest>()).Step);
        Assert.Contains(GuideTriggerLeague.SeasonDate, Guide.layer_xiaomei.Talk);

        Guide.NextStep();
        Assert.True(Guide.layer_leagueDesc!.IsShown);
        Guide.layer_leagueDesc.OnClick_ok();
        Assert.Null(Guide.layer_leagueDesc);
        Assert.False(Guide.GuideIsNoOver());

        // The save has not been answered yet, so the guide must hold back on its own account and
        // not wait for the user record to change.
        PageNotiveOpen.triggerGuide();
        Assert.False(Guide.GuideIsNoOver());

        // After the next login the saved 1000 is the finished tutorial, and not a reason to explain the league again.
        Receive(new Proto.SaveGuideStepResponse());
        Guide.InitGuide();
        Assert.Equal(EnGuideStage.guide_over, Stage);
        PageNotiveOpen.triggerGuide();
        Assert.Equal(EnGuideStage.guide_over, Stage);
        // Three calls of triggerGuide have led to a single save.
        Assert.Single(Sent<Proto.SaveGuideStepRequest>());
    }

    [Fact]
    public void The_league_guide_waits_for_the_end_of_the_tutorial()
    {
        // The record is changed after the constructor's InitGuide, so a second call is needed to
        // resume at stage_formation.
        GameDataManager.Instance.userData!.GuideStep = 5;
        Guide.InitGuide();
        PageNotiveOpen.triggerGuide();

        Assert.Equal(EnGuideStage.stage_formation, Stage);
        Assert.Empty(Sent<Proto.SaveGuideStepRequest>());
    }

    [Fact]
    public void A_spotlight_whose_target_is_not_there_leaves_the_screen_open()
    {
        Guide.BeginTriggerGuide(EnGuideStage.guide_trigger_ZMDGiftBox);
        Guide.NextStep();
        var list = Opened(PageConfig.PageActivityList);
        // The target is switched off after its page opens and before the step that would point at
        // it.
        GuideTriggerStage.TargetOn(list, "guideTarget_ZMD")!.Active = false;
        Guide.NextStep();
        Play(0.5f);

        // No mask may cover the screen without a target, yet the guide itself goes on.
        Assert.False(Guide.rectMask.Active);
        Assert.True(Guide.GuideIsNoOver());
    }

    [Fact]
    public void The_drill_guide_shortly_before_a_match_says_so_once_and_starts_nothing()
    {
        var forecast = Layouts.Create<MatchForecast>();
        // The full name is needed because Stage in this class is the property holding the current
        // guide stage.
        new Canvas(0, forecast).Under(Vantor.Engine.Scenes.Stage.Current);
        forecast.Show(noEffect: true);
        // The match is 120 seconds away by server time, near enough for the drill guide to be
        // refused.
        Receive(new Proto.QueryNextMatchTimeResponse { MatchId = "m", Time = GlobalData.ServerNow + 120 });

        Guide.BeginTriggerGuide(EnGuideStage.guide_trigger_smallGame);
        Assert.False(Guide.GuideIsNoOver());
        var toast = Assert.Single(FlyMsgManager.Instance.Toasts);
        // The toast tells the player that a match is about to start and to try the challenge
        // later.
        Assert.Contains(toast.Widget.GetBelow<Label>(), label => label.Text == "你即将有比赛开场，请稍后再进行挑战吧");
    }
}
