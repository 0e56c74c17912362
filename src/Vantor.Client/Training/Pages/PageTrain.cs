/*
 * Shows the club's training level record on two bars, a tall bar and the level items, all redrawn
 * by refresh. Open calls refresh once and then subscribes it to the level change event, and
 * OnClose unsubscribes it. For a user not yet guided, Open also starts the coach's talk, which a
 * tap ends once the talk waits for one. The train button closes the page, moves the camera to the
 * field and opens the quick training page.
 */
namespace Vantor.Client.Training;

/// <summary>The training ground: the club's training level, its bonuses and the rewards of levels 3 to 5.</summary>
[Layout(PageConfig.PageTrain)]
public sealed partial class PageTrain : PageBase<PageTrain.Args>
{
    [Inject]
    PageManager pages = null!;

    [Inject]
    GameDataManager gameData = null!;

    const string GuideKey = "VANTOR_IsGuidedTrain_";

    string talk_guide = "";
    bool isLevelUp;
    uint oldTraingLevel;
    TrainLevelItem? curLevelItem;
    Routine? talking;

    public override bool IsPopup => false;

    public static bool IsGuided
    {
        get => LocalSave.LoadData_bool(TrainingRules.KeyOfUser(GuideKey));
        set => LocalSave.SaveData_bool(TrainingRules.KeyOfUser(GuideKey), value);
    }

    /// <param name="LevelUp">whether the club's training level has just risen, so that the bar climbs to it</param>
    /// <param name="OldLevel">the level before it rose</param>
    public sealed record Args(bool LevelUp = false, uint OldLevel = 0) : PageArgs<PageTrain>;

    protected override void Open(Args args)
    {
        if (talk_guide.Length == 0)
            talk_guide = LanguageManager.GetLanguageString(
                "快速训练可以提升训练等级，领取相应的<color=#ff8800>额外奖励和训练加成</color>。"
            );
        talking?.Stop();
        coachTalk.Hide();
        panel_guide.Active = false;
        isLevelUp = args.LevelUp;
        img_tall_bar.Height = TrainingRules.bigProgressMinHeight;
        oldTraingLevel = isLevelUp ? args.OldLevel : 0;
        level_bar.IsNeedAnimation = isLevelUp;
        refresh();
        // Must follow refresh, which sets this bar to 0 first and would wipe out the old level's
        // starting position.
        if (isLevelUp)
            level_bar.SetProgress(TrainingRules.getProgressPos(oldTraingLevel));
        ObserverConfig.TrainingLevelInfoChange.AddListener(refresh);
        if (!IsGuided)
            ShowGuide();
        panel_help.Active = false;
    }

    protected override void OnClose()
    {
        CloseGuide();
        ObserverConfig.TrainingLevelInfoChange.RemoveListener(refresh);
    }

    void refresh()
    {
        level_bar.SetProgress(0);
        var record = gameData.trainingLevelInfo;
        items.ForEach(item => item.setDefule());
        // Above the last level on the bar, the last one stays the current one, as the bar stays full.
        curLevelItem = items.Where(item => item.Level <= record.Level).MaxBy(item => item.Level);
        text_level.Text = $"{record.Level}";
        // Level 0 matches no item, so MaxBy gives null and nothing flashes; level 7 would flash
        // item 5.
        curLevelItem?.PlayFlashEffect();
        float position = TrainingRules.getProgressPos(record.Level);
        level_bar.progress = position;
        items.ForEach(item => item.SetData());
        // Position 0 gives the minimum height, 0.5 adds half of TallBarRange and 1 adds all of it.
        img_tall_bar.Height = position * TrainingRules.TallBarRange + TrainingRules.bigProgressMinHeight;
        (text_progress.Text, float fill) = TrainingRules.Progress(record);
        exp_bar.SetProgress(fill);
    }

    void ShowGuide()
    {
        panel_guide.Active = true;
        talking = Run(coachTalk.Say(talk_guide, MatchCoach.art_talk, invitesTap: true));
        // Saved as soon as the talk starts, so leaving the page midway doesn't bring the guide
        // back.
        IsGuided = true;
    }

    void CloseGuide()
    {
        talking?.Stop();
        if (coachTalk.Active)
            coachTalk.Leave();
        ClosingShield.Hide(panel_guide);
    }

    void OnClick_guide()
    {
        // Taps that come before the talk waits for one are ignored, so the guide can't be
        // dismissed too early.
        if (coachTalk.AwaitsTap)
            CloseGuide();
    }

    void OnClick_goTrain()
    {
        Feedback.Click();
        Close();
        BuildingController.Instance?.CameraMoveToField(null);
        pages.Show<PageCoachQuickTraining>();
    }

    void OnClick_help() => panel_help.Active = true;

    void OnClick_closeHelp() => ClosingShield.Hide(panel_help);
}
