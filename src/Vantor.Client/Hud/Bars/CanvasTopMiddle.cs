/*
 * Decides what the feature buttons show and what a tap on them does. OnStart subscribes the
 * redraws and runs each once, and after that change events drive them. A tap opens its page at
 * once, opens it when the server has replied, or is judged by the tutorial's current stage. The
 * tutorial reaches buttons through ButtonOf and makes them transparent, whereas game data switches
 * Active, so neither undoes the other.
 */
using static Vantor.Client.Hud.HudRules;

namespace Vantor.Client.Hud;

/// <summary>The feature buttons down both sides of the grounds, and the footballer-event strip.</summary>
public sealed partial class CanvasTopMiddle(Button taskStrip) : View
{
    const double DrillsGuardMinutes = 3;
    /// <summary>
    /// The one sub-step of stage_nood in which a tap on the challenge button is wanted.
    /// </summary>
    const int ChallengeSubStep = 2;
    const int LevelsPerChapter = 10;

    public void ShowSelf() => Active = true;

    public void HideSelf() => Active = false;

    /// <summary>
    /// Goes through the whole enum, including systems without a button here; those give null and
    /// are passed over.
    /// </summary>
    public void ShowAll() => Array.ForEach(Enum.GetValues<enGameSystem>(), ShowTarget);

    public void HideAll() => Array.ForEach(Enum.GetValues<enGameSystem>(), sys => ButtonOf(sys)?.Hide());

    public Widget? GetTarget(enGameSystem sys) => ButtonOf(sys)?.Widget;

    public void ShowTarget(enGameSystem sys) => ButtonOf(sys)?.Show();

    public void ShowTiaozhan() => btn_tiaozhan.Show();

    /// <summary>
    /// Null or empty text falls back to the general notice, so the callout is never shown blank.
    /// The text is set before the panel appears.
    /// </summary>
    public void ShowNewTiaozhanPanel(string? tipInfo = null)
    {
        text_NewTiaozhan.Text = string.IsNullOrEmpty(tipInfo)
            ? LanguageManager.GetLanguageString("新挑战加入")
            : tipInfo;
        panel_haveNewTiaozhan.Active = true;
    }

    public void HideNewTiaozhanOanel() => panel_haveNewTiaozhan.Active = false;

    public void ShowNewMatchTipPanel() => panel_newMatchTip.Active = true;

    public void HideNewMatchTipPanel() => panel_newMatchTip.Active = false;

    public void CheckSmallGameUnlock() =>
        Obj_graySmallGame.Active = !ChallengeStoryManager.Instance.IsSmallGameUnlock();

    public void CheckEventShow()
    {
        var events = PlayerEventManager.Instance;
        // With no events the strip is switched off and the rest is skipped, so the old number and
        // title stay in the hidden labels until the next event.
        Obj_playerEvent.Active = !events.IsPlayerEventEmpty();
        if (!Obj_playerEvent.Active)
            return;
        Text_playerEventNum.Text = $"{events.GetPlayerEventNum()}";
        // Both icons move on each redraw with events waiting, the task icon too, although only the
        // events have changed.
        taskEffect.PlayEffect();
        eventEffect.PlayEffect();
        // The title is found in three steps: the top event, the first id in its TalkInfo, and that
        // talk's row. A missing event, an empty list or an unknown id breaks the chain and gives
        // the fallback text instead.
        Text_playerEventName.Text =
            events.GetTopEventDefine()?.TalkInfo is [int first, ..]
            && PlayerEventTable.Instance.GetConfigTalkEvent(first) is { } talk
                ? LanguageManager.GetLanguageString(talk.Title)
                : LanguageManager.GetLanguageString("有事件没配置对话");
    }

    protected override void OnStart()
    {
        Follow(ObserverConfig.TrainingLevelInfoChange, updateTrainLevel);
        Follow(ObserverConfig.PlayerEventInfo, CheckEventShow);
        Follow(ObserverConfig.FirstChargeIconChange, updateFirstCharge);
        Follow(ObserverConfig.ChallengeStoryLevelChange, CheckSmallGameUnlock);
        // The flag lives outside the view, so the match tip comes up once even if the view is
        // built again. Later starts return here, so set-up that must run each time belongs above
        // this line.
        if (GlobalData.IsShowNewMatchTip)
            return;
        ShowNewMatchTipPanel();
        GlobalData.IsShowNewMatchTip = true;

        // Subscribes first and then draws, so the button is right from the start without waiting
        // for a change.
        void Follow(EventName change, ObserverManager.ObserverCallback draw)
        {
            change.ListenUntilDestroyed(this, draw);
            draw();
        }
    }

    /// <summary>
    /// The tutorial is asked first and picks its own page. Outside it, a list that needs an update
    /// is requested and the page opens only on the reply; otherwise it opens at once.
    /// </summary>
    static void OnClick_tiaozhan()
    {
        Feedback.Click();
        if (IsGuided)
            OpenChallengesForGuide();
        else if (ActivityManager.Instance.IsNeedUpdateByTos)
            ActivityManager.Instance.RequestChallengeActivityInfo(static _ => Open(PageConfig.PageChallengeList));
        else
            Open(PageConfig.PageChallengeList);
    }

    static void OpenChallengesForGuide()
    {
        var guide = GuideManager.Instance;
        // A stage without an arm counts as a wrong tap. In stage_nood at sub-step 1, for example,
        // the guard fails, the page is null and HandleErrorClick runs; at sub-step 2 the challenge
        // list opens.
        string? page = GuideStage switch
        {
            EnGuideStage.stage_battle => PageConfig.PageQualifierDesc,
            EnGuideStage.stage_nood when guide.curGuideStage.curSubStep == ChallengeSubStep =>
                PageConfig.PageChallengeList,
            EnGuideStage.guide_trigger_warmUp
            or EnGuideStage.guide_trigger_grandPrix
            or EnGuideStage.guide_trigger_challenge => PageConfig.PageChallengeList,
            _ => null,
        };
        if (page is null)
            guide.HandleErrorClick();
        else
            OpenAndGuideOn(page);
    }

    /// <summary>
    /// The page opens before the tutorial moves on, so the next step starts with that page already
    /// requested. The check is needed because the activity and drills buttons come through here
    /// outside the tutorial too.
    /// </summary>
    static void OpenAndGuideOn(string page, params object?[] args)
    {
        Open(page, args);
        if (IsGuided)
            GuideManager.Instance.NextStep();
    }

    static void OnClick_huodong()
    {
        Feedback.Click();
        if (Allows(EnGuideStage.guide_trigger_ZMDGiftBox))
            OpenAndGuideOn(PageConfig.PageActivityList);
    }

    static void OnClick_duiyi() => ClickOpen(PageConfig.PageHospitalCenter);

    /// <summary>
    /// The sign-in page opens from the reply's callback, so without a reply no page appears.
    /// </summary>
    static void OnClick_activity()
    {
        if (Feedback.ClickUnlessGuided())
            ActivityManager.Instance.RequestActivityInfo(
                Feedback.Masked<Proto.ActivityInfoResponse>(static _ => Open(PageConfig.PageSignIn))
            );
    }

    static void OnClick_train() => ClickOpen(PageConfig.PageTrain, false);

    /// <summary>
    /// Plays a sound of its own, which is why it goes through OpenUnlessGuided and not through a
    /// Feedback click.
    /// </summary>
    static void OnClick_menu()
    {
        SoundController.Instance.PlaySound(EnSound.more);
        OpenUnlessGuided(PageConfig.PageRightMenu);
    }

    static void OnClick_FirstCharge() => OpenUnlessGuided(PageConfig.PageFirstCharge);

    static void OnClick_GiftPack() => OpenUnlessGuided(PageConfig.PageGiftPack);

    static void OpenUnlessGuided(string page)
    {
        if (Allows())
            Open(page);
    }

    static void OnClick_smallGame()
    {
        // Asked before anything else, so a locked button explains itself even during the tutorial
        // or shortly before a match.
        if (!ChallengeStoryManager.Instance.IsSmallGameUnlock())
        {
            TellWhatUnlocksDrills();
            return;
        }
        Feedback.Click();
        // The checks run left to right and stop at the first refusal: the tutorial, then a battle
        // under way, then a league match starting within the guard time.
        if (
            !Allows(EnGuideStage.guide_trigger_smallGame)
            || TeamManager.HandleNoDoInBattling()
            || LeagueManager.Instance.BattleIsStartNow(DrillsGuardMinutes)
        )
            return;
        DrillManager.Instance.RequestDrillsInfo(
            Feedback.Masked<Proto.DrillsInfoResponse>(static reply =>
                OpenAndGuideOn(PageConfig.PageSmallGameList, reply)
            )
        );
    }

    static void TellWhatUnlocksDrills()
    {
        // The condition is a level id whose remainder by ten is the level's place in its chapter:
        // 23 gives 23 % 10 = 3, so the toast names that chapter and level 3. An id without a row
        // falls back to chapter 0.
        uint level = PVETable.Instance.GetUIntValueByKey("smallGameUnlockCondition");
        uint chapter = PVETable.Instance.GetInstanceById(level)?.Chapter ?? 0;
        Feedback.Toast(
            "完成<color=#F6FF00>{0}</color>第<color=#F6FF00>{1}</color>关开启",
            ChallengeStoryManager.Instance.GetChapterName(chapter),
            level % LevelsPerChapter
        );
    }

    /// <summary>
    /// With no top event the comparison is with null and fails, so the ordinary event page opens.
    /// </summary>
    static void OnClickEventBtn() =>
        ClickOpen(
            PlayerEventManager.Instance.GetTopEventDefine()?.Id == Conf.EventID.PreMatchSetup
                ? PageConfig.PagePlayerEvent2
                : PageConfig.PagePlayerEvent
        );

    void OnClick_saishi()
    {
        if (!Feedback.ClickUnlessGuided())
            return;
        LeagueManager.Instance.RequestSeasonInfo(
            Feedback.Masked<Proto.SeasonInfoResponse>(static _ => Open(PageConfig.PageMatchEventList))
        );
        // Runs right after the request is sent, so the tip goes away on the tap whether or not a
        // reply follows.
        HideNewMatchTipPanel();
    }

    void updateTrainLevel() => text_trainLevel.Text = $"{GameDataManager.Instance.trainingLevelInfo.Level}";

    /// <summary>
    /// Uses Active, not Show and Hide, because this depends on the player's data and not on the
    /// tutorial.
    /// </summary>
    void updateFirstCharge() => btn_FirstCharge.Active = FirstChargeManager.Instance.IsShowMainIcon();

    /// <summary>
    /// Sign-in and first charge have no entry, so ShowAll and HideAll leave them as they are. A new
    /// button needs an arm here before the tutorial can reach it.
    /// </summary>
    MainMiddleButton? ButtonOf(enGameSystem sys) =>
        sys switch
        {
            enGameSystem.saishi => btn_saishi,
            enGameSystem.tiaozhan => btn_tiaozhan,
            enGameSystem.huodong => btn_huodong,
            enGameSystem.duiyi => btn_duiyi,
            enGameSystem.task => btn_task,
            enGameSystem.train => btn_train,
            enGameSystem.playerEvent => btn_playerEvent,
            enGameSystem.smallGame => btn_smallGame,
            enGameSystem.giftPack => btn_giftPack,
            enGameSystem.menu => btn_menu,
            _ => null,
        };
}
