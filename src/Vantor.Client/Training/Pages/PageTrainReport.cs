/*
 * Presents one quick training reply: Open stores it, then sets the buttons, the level bar and the
 * rows from it. When the level has risen, the bar first fills up the old level and a callback then
 * starts the new one; otherwise it counts straight to the present experience. OnStep and two
 * observers keep the choice between "train again" and the medical centre current. The page object
 * is reused for the next report, so OnClose must stop animations, return rows and unsubscribe. It
 * also opens the star page when a footballer gained a star.
 */
using Kind = Conf.BuildingBaseId;

namespace Vantor.Client.Training;

/// <summary>The report after a quick training: who improved, and the club's training level counting up.</summary>
[Layout(PageConfig.PageTrainReport)]
public sealed partial class PageTrainReport : PageBase<PageTrainReport.Args>
{
    [Inject]
    PageManager pages = null!;

    [Inject]
    SoundController sound = null!;

    [Inject]
    GameDataManager gameData = null!;

    [Inject]
    TeamManager team = null!;

    [Inject]
    ShopManager shop = null!;

    [Inject]
    GBuildManager build = null!;

    const float CountSeconds = 1;
    const int LevelUpSparks = 60;

    readonly Ticker time = new();
    readonly List<TrainReportPlayerItem> playerItemList = [];
    Proto.CoachQuickTrainingResponse response = new();
    uint oldTraingLevel;
    long oldTrainExp;
    /// <summary>
    /// Set in Open and used up in OnClose, so the star page appears only after the report is
    /// closed. If several footballers rose, the first in the reply is taken.
    /// </summary>
    Proto.FootballerChange? starUpPlayer;
    Routine? effect;

    /// <summary>Set while this report's own "train again" is on its way, so that its reply closes this report only.</summary>
    bool isTrainingAgain;

    /// <param name="Response">the quick training's reply</param>
    /// <param name="OldLevel">the club's training level before it</param>
    /// <param name="OldExp">the training experience held before it, from which the bar counts</param>
    public sealed record Args(Proto.CoachQuickTrainingResponse Response, uint OldLevel, long OldExp)
        : PageArgs<PageTrainReport>;

    protected override void Open(Args args)
    {
        sound.PlaySound(EnSound.report);
        (response, oldTraingLevel, oldTrainExp) = (args.Response, args.OldLevel, args.OldExp);
        isTrainingAgain = false;
        text_level_effect.Text = "";
        starUpPlayer = response
            .Record.Select(record => record.AttrChange)
            .FirstOrDefault(change => change is not null && GeneralUtils.StarIsUp(change.StarBefore, change.StarAfter));
        bool privileged = shop.IsHaveMonthCard(Proto.MonthCard.Types.Type.Privilege);
        (img_privilege.Active, img_no_privilege.Active) = (privileged, !privileged);
        ShowButtons(BuildingController.Instance?.GetInTrainPlayerNumber() > 0);
        CheckAvailability();
        handleTrainLevel();
        BuildRows();
        ObserverConfig.change_businees_play_in.AddListener(OnPlayIn);
        ObserverConfig.change_businees_play_out.AddListener(OnPlayOut);
    }

    protected override void OnClose()
    {
        particles.Clear();
        effect?.Stop();
        exp_bar.StopAnimation();
        playerItemList.ForEach(row => row.RecylseToPool());
        playerItemList.Clear();
        ObserverConfig.change_businees_play_in.RemoveListener(OnPlayIn);
        ObserverConfig.change_businees_play_out.RemoveListener(OnPlayOut);
        // Skipped when the team no longer finds the footballer, since the star page needs the
        // player's data.
        if (starUpPlayer is { } change && team.GetPlayerData(change.Id) is { } player)
            pages.ShowPage(
                PageConfig.PagePlayerStarUp,
                player,
                PagePlayerStarUp.StarRise,
                change.StarBefore,
                change.StarAfter
            );
        starUpPlayer = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        exp_bar.StopAnimation();
        effect?.Stop();
    }

    protected override void OnStep()
    {
        if (IsClose)
            return;
        if (time.IsDue())
            CheckAvailability();
        // Set again at each step, so the button comes back by itself once both flags are down,
        // also after a failed request.
        btn_quick.Interactable = !TrainController.IsQuickTraining && !isTrainingAgain;
    }

    void CheckAvailability() => ShowButtons(TrainingRules.CanQuickTrain());

    void ShowButtons(bool canTrain) => (btn_quick.Active, btn_hosp.Active) = (canTrain, !canTrain);

    void OnPlayIn(string id, Kind kind)
    {
        if (kind == Kind.Train)
            ShowButtons(true);
    }

    void OnPlayOut(string id, string building, Kind kind)
    {
        // The hospital button appears only when the last one leaves: with 3 in training, one going
        // out changes nothing. Without a BuildingController the comparison is null == 0, which is
        // false, so the buttons stay as they are.
        if (kind == Kind.Train && BuildingController.Instance?.GetInTrainPlayerNumber() == 0)
            ShowButtons(false);
    }

    /// <summary>The changes worth a row: a footballer who left, any gain, or a training score or cap that moved.</summary>
    public static List<Proto.FootballerChange> Kept(Proto.CoachQuickTrainingResponse reply) =>
        [
            .. reply
                .Record.Select(record => record.AttrChange)
                .OfType<Proto.FootballerChange>()
                .Where(change =>
                    TeamManager.Instance.GetPlayerData(change.Id) is not { } player
                    || change.Attrs.Count > 0
                    || player.trainScoreMax != player.oldTrainScoreMax
                    || player.trainScore != player.oldTrainScore
                ),
        ];

    void BuildRows()
    {
        var kept = Kept(response);
        foreach (var (index, change) in kept.Index())
        {
            // Kept also returns footballers who have left, and they get no row here. The index
            // still counts them, so of three changes with the second gone the rows carry 0 and 2.
            if (!team.IsMyPlayer(change.Id))
                continue;
            var row = Pool.Take<TrainReportPlayerItem>(list.Content);
            row.Node.LocalScale = Vector3.One;
            row.SetData(index, change);
            playerItemList.Add(row);
        }
        // The tip shows whenever no row was built, also when every kept change is about a footballer who left.
        text_no_tip.Active = playerItemList.Count == 0;
    }

    /// <summary>
    /// Draws the level, bonus and experience. After a rise from, say, 2 to 4 the bar fills level
    /// 2's remainder and then jumps to level 4, without showing 3. Animation is switched off around
    /// each jump to a start value and on again before a climb.
    /// </summary>
    void handleTrainLevel()
    {
        exp_bar.StopAnimation();
        exp_bar.IsNeedAnimation = false;
        exp_bar.SetProgress(0);
        var record = gameData.trainingLevelInfo;
        var (cur, next) = (TrainingRules.Define(record.Level), TrainingRules.Define(record.Level + 1));
        exp_bar.IsNeedAnimation = true;
        if (oldTraingLevel < record.Level)
        {
            text_level.Text = $"{oldTraingLevel}";
            var (oldCur, oldNext) = (TrainingRules.Define(oldTraingLevel), TrainingRules.Define(oldTraingLevel + 1));
            if (oldNext is null)
                return;
            void Arrive()
            {
                // Cleared first, because the climb started further down would otherwise call
                // Arrive again when it ends.
                exp_bar.animationCompleteCallback = null;
                exp_bar.IsNeedAnimation = false;
                exp_bar.SetProgress(0);
                exp_bar.IsNeedAnimation = true;
                text_cur.Text = "0";
                text_level.Text = $"{record.Level}";
                PlayFlashEffect();
                if (next is null)
                {
                    ShowTop(cur);
                    return;
                }
                CountTowards(record.Exp, next);
                Count(text_bonus, oldCur?.Bonus ?? 0, cur?.Bonus ?? 0);
            }
            text_bonus.Text = $"{oldCur?.Bonus ?? 0}";
            // From a level that needed no experience there is no bar to fill first.
            if (oldNext.Exp <= 0)
            {
                Arrive();
                return;
            }
            text_max.Text = $"/{oldNext.Exp}";
            // Keeps the start within the bar: with 500 needed, a held 520 starts at 500. The
            // return above for needs of 0 or less also ensures that Clamp's upper bound isn't
            // below its lower one, which would throw.
            long start = Math.Clamp(oldTrainExp, 0, oldNext.Exp);
            exp_bar.IsNeedAnimation = false;
            exp_bar.SetProgress(TrainingRules.Fill(start, oldNext));
            exp_bar.IsNeedAnimation = true;
            Count(text_cur, start, oldNext.Exp);
            // Set before progress, since that assignment starts the climb whose end calls it.
            exp_bar.animationCompleteCallback = Arrive;
            exp_bar.progress = 1;
            return;
        }
        text_level.Text = $"{record.Level}";
        text_bonus.Text = $"{cur?.Bonus ?? 0}";
        if (next is null)
            ShowTop(cur);
        else
            CountTowards(record.Exp, next);
    }

    // A level that asks for no experience, the first, has nothing to count towards: no texts and an empty bar.
    void CountTowards(long exp, Conf.TrainingLevelDefine next)
    {
        if (next.Exp <= 0)
        {
            // A roll still running on the label would write a number back over the empty text.
            Tween.StopAll(text_cur);
            (text_cur.Text, text_max.Text) = ("", "");
            return;
        }
        // Counts from 0 even when the level hasn't changed; oldTrainExp is used only for filling
        // the old level after a rise.
        Count(text_cur, 0, exp);
        text_max.Text = $"/{next.Exp}";
        exp_bar.progress = TrainingRules.Fill(exp, next);
    }

    void ShowTop(Conf.TrainingLevelDefine? cur)
    {
        (text_cur.Text, text_max.Text, text_bonus.Text) = ("MAX", "", $"{cur?.Bonus ?? 0}");
        exp_bar.IsNeedAnimation = false;
        exp_bar.SetProgress(1);
    }

    static void Count(Label text, long from, long to)
    {
        // Ends an earlier roll on the same label, so that two rolls don't write to it in turn.
        Tween.StopAll(text);
        Tween.Roll(text, from, to, CountSeconds, value => text.Text = $"{value}");
    }

    void PlayFlashEffect()
    {
        img_star_flash.StopTweens();
        (img_star_flash.Alpha, img_star_flash.LocalScale) = (1, Vector3.Zero);
        // The glow grows as it fades: at t = 0.5 it has alpha 0.5 and scale 1.5. It ends invisible
        // at scale zero, ready for the next flash.
        Tween
            .Progress(img_star_flash, 1, t => (img_star_flash.Alpha, img_star_flash.LocalScale) = (1 - t, new(3 * t)))
            .Eased(Ease.Linear)
            .OnComplete(() => (img_star_flash.Alpha, img_star_flash.LocalScale) = (0, Vector3.Zero));
        text_level.StopTweens();
        text_level.LocalScale = Vector3.One;
        text_level.ScaleTo(2, 0.5f).Eased(Ease.Linear).OnComplete(() => text_level.ScaleTo(1, 0.5f).Eased(Ease.Linear));
        sound.PlaySound(EnSound.star);
        particles.Emit(LevelUpSparks);
        // The routine is kept in effect so that OnClose and OnDisable can stop it before it writes
        // to the label.
        if (Active)
            effect = Run(ShowLevelEffect());
    }

    IEnumerator<Wait> ShowLevelEffect()
    {
        // Waits out the growing half of the level number's pulse, then shows the line for 2.2
        // seconds.
        yield return Wait.Seconds(0.5f);
        text_level_effect.Text = LanguageManager.Format("训练等级提升至{0}级", gameData.trainingLevelInfo.Level);
        yield return Wait.Seconds(2.2f);
        text_level_effect.Text = "";
    }

    void OnClick_trainLevel()
    {
        Feedback.Click();
        pages.Show(new PageTrain.Args());
        Close();
    }

    void OnClick_quickTrain()
    {
        if (TeamManager.HandleNoDoInBattling() || isTrainingAgain || TrainController.IsQuickTraining)
            return;
        // Set before the request, so a second tap returns at the guard above without waiting for
        // OnStep to disable the button.
        isTrainingAgain = true;
        btn_quick.Interactable = false;
        sound.PlaySound(EnSound.quickTraining);
        pages.ShowLoading();
        // The reply may already have opened the next report in this same cached page: close only the old one.
        var asked = response;
        build.RequestCoachQuickTraining(
            _ =>
            {
                pages.CloseLoading();
                if (response == asked && !IsClose)
                    Close();
            },
            () =>
            {
                pages.CloseLoading();
                // After a failure the report stays open, and clearing the flag allows another try.
                isTrainingAgain = false;
            }
        );
    }

    void OnClick_goHosp()
    {
        Feedback.Click();
        pages.Show<PageHospitalCenter>();
        Close();
    }
}
