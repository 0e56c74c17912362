/*
 * Decides when the assistant coach speaks on the card, and about what. HandleGuide chooses between
 * the first-visit talk and a warning about a footballer who can't play; IntroduceTraining adds a
 * talk for the training tab. Both go through showGuidePanel, which runs the speech as a routine
 * until OnClick_guide dismisses it and, on a first visit, starts the walkthrough. The "guided"
 * flags are saved per user, whereas isCanFristGuide is set anew each time the page opens.
 */
namespace Vantor.Client.Squad;

// The coach's talks, and the first visit's walk through a footballer's condition.
partial class PagePlayerInfo
{
    /// <summary>
    /// The spelling is part of the saved key. If it were corrected, flags already stored would no
    /// longer be found.
    /// </summary>
    const string FirstVisitKey = "VANTOR_IsGuidedPlayerInfo_frisr_";
    const string FirstTrainingKey = "VANTOR_IsGuidedPlayerInfo_frist_train_";

    bool isCanFristGuide;
    Routine? talking;

    public static bool IsGuided_frisr
    {
        get => LocalSave.LoadData_bool(KeyOfUser(FirstVisitKey));
        set => LocalSave.SaveData_bool(KeyOfUser(FirstVisitKey), value);
    }

    public static bool IsGuided_frist_train
    {
        get => LocalSave.LoadData_bool(KeyOfUser(FirstTrainingKey));
        set => LocalSave.SaveData_bool(KeyOfUser(FirstTrainingKey), value);
    }

    /// <summary>Why the footballer should be replaced, translated; null if he can play.</summary>
    public static string? StateTalkOf(PlayerData player)
    {
        // The talks carry colour tags, so the name is escaped to keep its own characters from
        // being read as markup.
        string name = RichText.Escape(player.lastName);
        // Only the first reason that applies is told: a footballer both sent off and injured gets
        // the red card text alone.
        if (player.redCardTotleNum > 0)
            return LanguageManager.Format(
                "球员 {0} <color=#ff0000>被罚红牌，需要停赛1场</color>，建议替换合适球员上场！",
                name
            );
        if (TeamManager.IsSuspended(player))
            return LanguageManager.Format(
                "球员 {0} <color=#ff0000>累计4张黄牌，需要停赛1场</color>，建议替换合适球员上场！",
                name
            );
        // An injury number without a row in the table gives null, just as if he were fit.
        if (!TeamManager.IsInjured(player) || InjuryTable.Instance.GetInjuryDefine(player.injury) is not { } row)
            return null;
        string injury = LanguageManager.GetLanguageString(row.Name);
        return GeneralUtils.IsHardInjury(player.injury)
            ? LanguageManager.Format(
                "球员 {0} <color=#ff0000>重伤{1}天</color>，诊断为<color=#ff0000>{2}</color>，建议替换合适球员上场！",
                name,
                player.injuryDays,
                injury
            )
            : LanguageManager.Format(
                "球员 {0} <color=#ff0000>在训练中受伤</color>，诊断为<color=#ff0000>{1}</color>，建议替换合适球员上场！",
                name,
                injury
            );
    }

    /// <summary>The overview tab has loaded a footballer.</summary>
    public void HandleGuide()
    {
        if (!isCanFristGuide)
            return;
        // The flag is saved when the walkthrough ends, so until then this talk returns on each
        // load and warnings wait. The warning's own flag is shared by all footballers: once one
        // has been warned about, the next gets no talk while it stays set.
        if (!IsGuided_frisr)
            showGuidePanel(
                LanguageManager.GetLanguageString(
                    "球员的状态会影响比赛表现，请注意球员的伤病、士气和体力，保持在良好的状态下。"
                )
            );
        else if (!GlobalData.IsShowPage_playerInfo_stateTip && StateTalkOf(CurPlayer) is { } talk)
        {
            showGuidePanel(talk);
            GlobalData.IsShowPage_playerInfo_stateTip = true;
        }
    }

    static string KeyOfUser(string prefix) => $"{prefix}{GameDataManager.Instance.userData.ID}";

    void IntroduceTraining()
    {
        if (IsGuided_frist_train)
            return;
        showGuidePanel(
            LanguageManager.GetLanguageString("特训可以快速增加球员属性，还有几率遇到超级教练，更快提升实力。")
        );
        // Set as the talk starts, not when it is tapped away, so leaving halfway still counts as
        // having seen it.
        IsGuided_frist_train = true;
    }

    void showGuidePanel(string text)
    {
        // Stops the earlier talk first, so that two routines don't drive the same coach.
        closeGuidePanel();
        panel_guide.Active = true;
        talking = Run(coachTalk.Say(text, MatchCoach.art_talk, invitesTap: true));
    }

    void closeGuidePanel()
    {
        talking?.Stop();
        coachTalk.Hide();
        ClosingShield.Hide(panel_guide);
    }

    void OnClick_guide()
    {
        if (!coachTalk.AwaitsTap)
            return;
        ClosingShield.Hide(panel_guide);
        coachTalk.Leave();
        // The tab is checked because the training talk ends here too, and the walkthrough needs
        // the overview's state panel to point at.
        if (!IsGuided_frisr && curOpenSubPage is SubPagePlayerInfo overview)
            panel_guide_frist.Begin(CurPlayer, overview.playerStatePanel.Widget, () => IsGuided_frisr = true);
    }

    void EndGuides()
    {
        closeGuidePanel();
        panel_guide_frist.Active = false;
    }
}
