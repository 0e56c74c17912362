/*
 * Checks how the main tutorial resumes, advances, saves and ends. Most tests start with Resume,
 * which puts the shared GuideManager at a known stage from a saved step, and then look at the
 * current stage, the requests sent and the screen. Server answers are played in by hand with
 * Receive, so a test decides when a save succeeds or fails. The tests of static rules need no
 * resumed tutorial and pass their inputs straight in.
 */
using Vantor.Client.LiveOps;
using Vantor.Client.Tutorial;

namespace Vantor.Client.Tests.Tutorial;

public class GuideManagerTests : ManagerTest
{
    static GuideManager Guide => GuideManager.Instance;

    void Resume(uint saved)
    {
        // The saved step goes in through the handler for a server user record, so the stage is
        // chosen by the same path as for a real record.
        GameDataManager.Instance.OnHandleMessage(new Proto.UserInfo { ID = Uid, GuideStep = saved });
    }

    /// <summary>
    /// Up to 12 the saved number picks the stage to resume, and 0, a player with nothing saved,
    /// starts at stage_train. From 999 the tutorial is over, and from 1000 the league guide also
    /// counts as shown: 999 gives false for LeagueGuideShown, 1007 gives true.
    /// </summary>
    [Theory]
    [InlineData(0u, EnGuideStage.stage_train, true)]
    [InlineData(5u, EnGuideStage.stage_formation, true)]
    [InlineData(12u, EnGuideStage.stage_task, true)]
    [InlineData(999u, EnGuideStage.guide_over, false)]
    [InlineData(1000u, EnGuideStage.guide_over, false)]
    [InlineData(1007u, EnGuideStage.guide_over, false)]
    public void The_saved_step_decides_where_the_tutorial_takes_up(uint saved, EnGuideStage current, bool blocks)
    {
        Resume(saved);
        Assert.Equal(current, Guide.curGuideStage.guideStage);
        Assert.Equal(0, Guide.curGuideStage.curSubStep);
        Assert.Equal(blocks, Guide.GuideIsNoOver());
        Assert.Equal(saved >= 1000, Guide.LeagueGuideShown);
    }

    [Fact]
    public void Every_main_stage_has_its_class_and_its_last_sub_step()
    {
        // Position i holds the last sub step of the stage with enum value i + 1, so the first
        // entry, 8, belongs to stage 1. Reordering the enum or adding a sub step means changing
        // this list too.
        int[] lastSubSteps = [8, 3, 2, 6, 4, 2, 5, 1, 2, 0, 5, 0];
        foreach (var (index, last) in lastSubSteps.Index())
        {
            var stage = GuideManager.CreateStage((EnGuideStage)(index + 1));
            Assert.Equal(((EnGuideStage)(index + 1), last), (stage.guideStage, stage.maxSubStep));
        }
        Assert.IsType<GuideStageOver>(GuideManager.CreateStage(EnGuideStage.guide_over));
        // A value with no stage class gives a GuideStageNone rather than null or an exception.
        Assert.IsType<GuideStageNone>(GuideManager.CreateStage((EnGuideStage)77));
    }

    [Fact]
    public void A_one_off_guide_never_replaces_a_main_stage()
    {
        Resume(6);
        Guide.BeginTriggerGuide(EnGuideStage.guide_trigger_challenge);
        Assert.Equal(EnGuideStage.stage_challenge, Guide.curGuideStage.guideStage);
        Assert.False(Guide.IsGuideTrigging);
    }

    [Fact]
    public void A_save_answers_its_callback_only_when_the_server_keeps_it_and_the_user_record_follows()
    {
        Resume(4);
        int answered = 0;
        Guide.RequestSaveGuideStep(5, _ => answered++);
        Assert.Equal(5u, Assert.Single(Sent<Proto.SaveGuideStepRequest>()).Step);

        // A non-zero Code is a refusal: the callback stays silent and the user record keeps step
        // 4.
        Receive(new Proto.SaveGuideStepResponse { Code = 4 });
        Errors.Clear();
        Assert.Equal((0, 4u), (answered, GameDataManager.Instance.userData.GuideStep));

        Guide.RequestSaveGuideStep(5, _ => answered++);
        Receive(new Proto.SaveGuideStepResponse());
        // The second answer has no request waiting. The count must still be 1, which shows that a
        // callback is used up by its answer and that the refused request's callback does not run
        // late.
        Receive(new Proto.SaveGuideStepResponse());
        Assert.Equal((1, 5u), (answered, GameDataManager.Instance.userData.GuideStep));
    }

    [Fact]
    public void Forcing_the_tutorial_over_saves_it_and_frees_every_button()
    {
        Resume(3);
        Guide.ForceOverGuide();
        // Ending twice must do no harm, and whatever is saved must carry 999.
        Guide.ForceOverGuide();
        Assert.False(Guide.GuideIsNoOver());
        Assert.Equal(EnGuideStage.guide_over, GuideManager.SaveGuideBigStep);
        Assert.All(Sent<Proto.SaveGuideStepRequest>(), request => Assert.Equal(999u, request.Step));
    }

    // A league match entered during the qualifier, and the console's finish at the first stage, both end the tutorial
    // over a main screen whose bars the resumed stage had hidden.
    [Theory]
    [InlineData(1u)]
    [InlineData(6u)]
    public void Ending_the_tutorial_early_brings_back_the_bars_with_their_buttons(uint saved)
    {
        var screen = MainUIController.Create().Under(Stage.Current);
        var hud = screen.Get<MainUIController>()!;
        Resume(saved);
        hud.HandleForGuideStage();
        // The bar has to be hidden at this point, or the checks after ForceOverGuide would prove
        // nothing.
        Assert.False(hud.mainUI_middle.Widget.IsLive);

        Guide.ForceOverGuide();
        Assert.True(hud.mainUI_middle.Widget.IsLive);
        Assert.True(hud.mainUI_bottom.Widget.IsLive);
        // A bar can be back while its buttons are still hidden, so a button is checked as well as
        // the bars.
        Assert.True(hud.GetTarget(enGameSystem.saishi)!.IsLive);
        Assert.True(hud.mainUI_bottom.mainBtn_3.Widget.IsLive);
    }

    [Fact]
    public void A_player_resuming_before_a_friendly_that_is_not_there_goes_on_to_the_tasks_and_the_end()
    {
        Resume(8);
        Guide.BeginGuide();
        Assert.Single(Requests, request => request.Id == Proto.Types.QueryRecentMatchReq);

        // The empty answer carries no match, so guideFriendMatch stays null and the tutorial moves
        // on without waiting for a friendly.
        Receive(new Proto.QueryRecentMatchResponse());
        Assert.True(Guide.isOpenMatchForecast);
        Assert.Null(Guide.guideFriendMatch);
        // The task stage runs at once and is over in the same call.
        Assert.Equal(EnGuideStage.guide_over, Guide.curGuideStage.guideStage);
        Assert.NotNull(PageManager.Instance.GetOpenPage<PageTask>());
        // The order counts: 12 is saved on reaching the tasks, then 999 at the end.
        Assert.Equal([12u, 999u], Sent<Proto.SaveGuideStepRequest>().Select(request => request.Step));
    }

    /// <summary>
    /// The upper limit is inclusive, so 600 seconds ahead is shown and 601 is not. A friendly that
    /// began 30 seconds ago still counts, while a league match is refused however near it is.
    /// </summary>
    [Theory]
    [InlineData(Proto.MatchType.Friendly, 600, true)]
    [InlineData(Proto.MatchType.Friendly, -30, true)]
    [InlineData(Proto.MatchType.Friendly, 601, false)]
    [InlineData(Proto.MatchType.League, 60, false)]
    public void A_resumed_tutorial_shows_only_a_friendly_within_ten_minutes(
        Proto.MatchType type,
        long inSeconds,
        bool shown
    )
    {
        const long now = 1_800_000_000;
        var match = new Proto.League.Types.Match { Typ = type, Time = now + inSeconds };
        Assert.Equal(shown, GuideManager.IsGuideFriendly(match, now));
    }

    /// <summary>
    /// Seconds are divided by 60 and the rest dropped, so 354 gives 5. Exactly 60 already counts as
    /// the last minute and gives null, as does a match that has begun.
    /// </summary>
    [Theory]
    [InlineData(354, 5L)]
    [InlineData(61, 1L)]
    [InlineData(60, null)]
    [InlineData(-5, null)]
    public void The_friendly_dialog_counts_whole_minutes_and_says_nothing_in_the_last_one(long inSeconds, long? minutes)
    {
        const long now = 1_800_000_000;
        var match = new Proto.League.Types.Match { Time = now + inSeconds };
        Assert.Equal(minutes, GuideStageFriendMatch.WholeMinutesLeft(match, now));
    }

    /// <summary>
    /// Construction under way and a finished lounge both resume at sub step 3, past the steps that
    /// lead up to building.
    /// </summary>
    [Theory]
    [InlineData(Proto.BuildingState.Unlocked, 0)]
    [InlineData(Proto.BuildingState.ConstructionToBeConfirmed, 2)]
    [InlineData(Proto.BuildingState.UnderConstruction, 3)]
    [InlineData(Proto.BuildingState.NormalUse, 3)]
    public void The_building_stage_takes_up_where_the_lounge_stands(Proto.BuildingState state, int subStep) =>
        Assert.Equal(subStep, GuideManager.LoungeResumeStep(state));
}
