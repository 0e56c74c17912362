/*
 * Runs the assistant coach's sheet, offering a quick training when it is possible and the medical
 * centre when it is not. Open fills the texts, subscribes to players entering and leaving training
 * and slides the sheet in; OnClose undoes the subscriptions and slides it out. While the page is
 * open, OnStep rechecks the state from time to time, and all paths go through ShowCanTrain to pick
 * the line and the button. A user who has not been guided gets a talk once the sheet has arrived,
 * then a hand pointing at the visible button.
 */
using Kind = Conf.BuildingBaseId;

namespace Vantor.Client.Training;

/// <summary>The assistant coach's bottom sheet: a quick training of those on the field, or the way to the medical centre.</summary>
[Layout(PageConfig.PageCoachQuickTraining)]
public sealed partial class PageCoachQuickTraining : PageBase<NoArgs>
{
    [Inject]
    PageManager pages = null!;

    [Inject]
    SoundController sound = null!;

    [Inject]
    GameDataManager gameData = null!;

    [Inject]
    ShopManager shop = null!;

    [Inject]
    GBuildManager build = null!;

    const string GuideKey = "VANTOR_IsGuidedQuickTrain_";
    const float SheetSeconds = 0.3f;
    /// <summary>
    /// How far below its place the sheet starts and ends, as a vertical offset.
    /// </summary>
    const float SheetAway = -500;

    // Where the hand points at the button, from its middle: right of the privilege line and of the level's name
    // above it, left of the level's figures.
    static readonly Vector2 HandOffset = new(160, 0);

    /// <summary>
    /// Spaces out the recheck in OnStep, so that it does not run on every step.
    /// </summary>
    readonly Ticker time = new();
    /// <summary>
    /// This and the three talk texts are looked up at the first Open; an empty talk1 marks that as
    /// still to be done.
    /// </summary>
    string title_name = "";
    string talk1 = "";
    string talk2 = "";
    string talk_guide = "";
    Routine? talking;

    /// <summary>
    /// Stored locally under a key made for the current user, so each account on a device sees the
    /// guide for itself.
    /// </summary>
    public static bool IsGuided
    {
        get => LocalSave.LoadData_bool(TrainingRules.KeyOfUser(GuideKey));
        set => LocalSave.SaveData_bool(TrainingRules.KeyOfUser(GuideKey), value);
    }

    protected override void Open(NoArgs args)
    {
        if (talk1.Length == 0)
        {
            title_name = LanguageManager.GetLanguageString("助理教练");
            talk1 = LanguageManager.GetLanguageString(
                "我能让队员们迅速获得训练效果！消耗<color=#ff0000>10%体力</color>进行快速训练"
            );
            talk2 = LanguageManager.GetLanguageString(
                "球员们都已经累的精疲力尽了，请前往<color=#ff0000>队医中心</color>帮他们<color=#ff0000>恢复体力</color>，球员才能继续训练"
            );
            talk_guide = LanguageManager.GetLanguageString(
                "请关注一下球员的<color=#ff8800>训练</color>，这是<color=#ff8800>提升球员能力的重要环节</color>！"
            );
        }
        // Clears what an earlier opening may have left: a talk in progress, the guide panel or the
        // hand.
        talking?.Stop();
        coachTalk.Hide();
        (panel_guide.Active, img_hand.Active) = (false, false);
        text_name.Text = title_name;
        ShowCanTrain(BuildingController.Instance?.GetInTrainPlayerNumber() > 0);
        Tween.After(this, 0.1f, () => coach.PlayTalk());
        ObserverConfig.change_businees_play_in.AddListener(OnPlayIn);
        ObserverConfig.change_businees_play_out.AddListener(OnPlayOut);
        var (text, fill) = TrainingRules.Progress(gameData.trainingLevelInfo);
        (text_level.Text, text_progress.Text) = ($"{gameData.trainingLevelInfo.Level}", text);
        exp_bar.SetProgress(fill);
        // A closing slide may still be running if the page is reopened quickly, and it would pull
        // the sheet back down.
        sheet.StopTweens();
        sheet.Offset = new(0, SheetAway);
        sheet
            .SlideYTo(0, SheetSeconds)
            .Eased(Ease.OutBack)
            .OnComplete(() =>
            {
                // The guide waits for the slide to end, so that the hand later finds the button in
                // its final place. The page may have been closed by then.
                if (!IsGuided && !IsClose)
                    ShowGuide();
            });
        handleIsCanQuickTrain();
        bool privileged = shop.IsHaveMonthCard(Proto.MonthCard.Types.Type.Privilege);
        (img_privilege.Active, img_no_privilege.Active) = (privileged, !privileged);
    }

    /// <summary>
    /// Removes exactly the listeners that Open added; otherwise each reopening would add another
    /// pair.
    /// </summary>
    protected override void OnClose()
    {
        talking?.Stop();
        coachTalk.Hide();
        sheet.StopTweens();
        sheet.SlideYTo(SheetAway, 0.2f);
        ObserverConfig.change_businees_play_in.RemoveListener(OnPlayIn);
        ObserverConfig.change_businees_play_out.RemoveListener(OnPlayOut);
    }

    protected override void OnStep()
    {
        if (IsClose)
            return;
        if (time.IsDue())
            handleIsCanQuickTrain();
        // Follows the controller's flag on every step, so the button becomes usable again when a
        // quick training ends.
        btn_quick.Interactable = !TrainController.IsQuickTraining;
    }

    void handleIsCanQuickTrain() => ShowCanTrain(TrainingRules.CanQuickTrain());

    void ShowCanTrain(bool can)
    {
        string line = can ? talk1 : talk2;
        // The recheck repeats while the page is open, so an unchanged line is not written again.
        if (text_talk.Text != line)
            text_talk.Text = line;
        (btn_quick.Active, btn_hosp.Active) = (can, !can);
    }

    void OnPlayIn(string id, Kind kind)
    {
        if (kind == Kind.Train)
            ShowCanTrain(true);
    }

    /// <summary>
    /// One player leaving is not enough: the line changes only when nobody is left in training.
    /// Without a controller the comparison is false and nothing changes.
    /// </summary>
    void OnPlayOut(string id, string building, Kind kind)
    {
        if (kind == Kind.Train && BuildingController.Instance?.GetInTrainPlayerNumber() == 0)
            ShowCanTrain(false);
    }

    void OnClick_quick()
    {
        if (TeamManager.HandleNoDoInBattling() || TrainController.IsQuickTraining || !btn_quick.Interactable)
            return;
        // Taken at once, so that a second tap sends nothing.
        btn_quick.Interactable = false;
        sound.PlaySound(EnSound.quickTraining);
        pages.ShowLoading();
        // Success closes the page, while failure keeps it open and frees the button. Both must
        // close the loading screen shown just before.
        build.RequestCoachQuickTraining(
            _ =>
            {
                pages.CloseLoading();
                Close();
            },
            () =>
            {
                pages.CloseLoading();
                btn_quick.Interactable = true;
            }
        );
    }

    void OnClick_goHosp()
    {
        if (TeamManager.HandleNoDoInBattling())
            return;
        Feedback.Click();
        Close();
        pages.Show<PageHospitalCenter>();
    }

    /// <summary>
    /// Unlike the way to the medical centre, this does not close the sheet first.
    /// </summary>
    void OnClick_viewTrain()
    {
        Feedback.Click();
        pages.Show(new PageTrain.Args());
    }

    void ShowGuide()
    {
        panel_guide.Active = true;
        talking = Run(coachTalk.Say(talk_guide, MatchCoach.art_talk, invitesTap: true));
    }

    void OnClick_guide()
    {
        // Taps are ignored until the talk is ready for one, so the text cannot be skipped halfway.
        if (!coachTalk.AwaitsTap)
            return;
        coachTalk.Leave();
        ClosingShield.Hide(panel_guide);
        img_hand.Active = true;
        // From above: below the button the screen ends.
        GuideLayer_hand.Point(Widget, img_hand, btn_quick.Active ? btn_quick : btn_hosp, HandOffset, 1);
        // Saved only once the hand is shown: a user who closes the page during the talk gets the
        // guide again next time.
        IsGuided = true;
    }
}
