/*
 * Shows three tabs that edit one shared SetupDrafts, and saves those drafts before the player
 * moves on. Build creates the tabs and their buttons; Open refreshes the drafts, clears the state
 * of the last visit and picks the first tab. A tap on a tab button or on back goes through Save,
 * which collects the open editor's edits, sends them if something changed, and continues once the
 * server accepts. wasRefused keeps the last answer and decides whether leaving may discard the
 * edits. Server events refresh the drafts first and the tabs after them.
 */
namespace Vantor.Client.Squad;

/// <summary>The squad screen: footballers, formation and tactics. Edits go to the server when a tab or the page is left.</summary>
[Layout(PageConfig.PagePlayer)]
public sealed class PagePlayer : PageBase<NoArgs>
{
    /// <summary>
    /// These numbers index both tabs and buttonGroup.buttons, so Build must list the tabs and the
    /// captions in this same order.
    /// </summary>
    const int PlayersTab = 0;
    const int FormationTab = 1;
    const int TacticsTab = 2;

    SubPagePlayers subPage_players = null!;
    SubPageFormation subPage_formation = null!;
    SubPageTactics subPaga_tactics = null!;

    [Inject]
    TeamManager team = null!;

    [Inject]
    TaskManager tasks = null!;

    [Inject]
    GuideManager guide = null!;

    [Inject]
    SoundController sound = null!;

    [Inject]
    MsgBoxManager messages = null!;

    SubPageButtonGroup buttonGroup = null!;
    SubPageBase[] tabs = [];
    SubPageBase? curOpenSubPage;
    bool wasRefused;

    public override bool IsPopup => false;

    public SetupDrafts Drafts { get; } = new();

    public Widget btn_close => (Widget)Node.Find("back")!;

    public TeamFormationPanel FormationPanel => subPage_formation.teamFormationPanel;

    public Widget triggerGuideTarget_formation => buttonGroup.buttons[FormationTab];

    public Widget GetGuideFormationHandTarget() => subPage_formation.teamFormationPanel.btn_recommend_tormation;

    protected override void Open(NoArgs args)
    {
        team.teamPlayerDataSelf.Sort(TeamPlayersData.ByLineUp, up: true);
        tasks.UpdateProgressRequest(Conf.TaskType.ViewPlayer);
        Drafts.updatePlayerSetSave();
        // An answer to the save sent on closing can arrive after the page has gone and set
        // wasRefused again, so the flag is cleared here as well as in OnClose.
        ForgetTabs();
        buttonGroup.SetDefult(PlayersTab);
    }

    public void JumpFormationSubPage() => buttonGroup.SetDefult(FormationTab);

    public void JumpFormationSubPage2() => buttonGroup.SetDefult(TacticsTab);

    /// <summary>The page stays until its edits are safe. After a refusal the player may give them up instead.</summary>
    public override void OnClickClose()
    {
        Feedback.Click();
        // The flag is read at the click, before the new answer. A first refused attempt therefore
        // just keeps the page open; the next click sends again, and if that is refused too, the
        // discard question appears.
        Save(Close, refused: wasRefused ? OfferToDiscard : null);
    }

    /// <summary>Sends the edits without holding the player up.</summary>
    public void SendChangeToServer() => Drafts.Send(TakeEdits(), OnAnswered);

    protected override void OnClose()
    {
        // After a refusal the player has chosen to discard, so nothing is sent. The send must come
        // before ForgetTabs, because TakeEdits needs curOpenSubPage to know which editor to read.
        if (!wasRefused && !Drafts.IsSaving)
            SendChangeToServer();
        ForgetTabs();
        if (guide.GuideIsNoOver() && !guide.IsGuideTrigging)
            guide.NextStep();
    }

    protected override void AddListener()
    {
        ObserverConfig.PlayerDataChange.ListenWhileShown(this, onPlayerDataChange);
        ObserverConfig.change_teamSetup.ListenWhileShown(this, onPlayerDataChange);
        ObserverConfig.Player_leave_notify.ListenWhileShown(this, _ => onPlayerDataChange());
        ObserverConfig.PlayerAvatarChange.ListenWhileShown(this, _ => subPage_players.UpdateViewInfo());
        // The panel is looked up at registration, unlike in the lambdas above, so Build must have
        // run by now.
        ObserverConfig.InAuctionChange.ListenWhileShown(this, subPage_formation.teamFormationPanel.Refresh);
    }

    protected override Node Build()
    {
        tabs =
        [
            subPage_players = Layouts.Create(new SubPagePlayers(Drafts) { index = PlayersTab }),
            subPage_formation = Layouts.Create(new SubPageFormation(Drafts) { index = FormationTab }),
            subPaga_tactics = Layouts.Create(new SubPageTactics(Drafts) { index = TacticsTab }),
        ];
        buttonGroup = Layouts.Create(new SubPageButtonGroup(onHandleButtonGroupClick, "球员", "阵型", "战术"));
        buttonGroup.buttons[PlayersTab].Add(RedDot.For(TeamManager.SquadBadge, dotOnly: true));
        buttonGroup.buttons[FormationTab].Add(RedDot.For(TeamManager.FormationBadge, dotOnly: true));
        return Kit.Page(
            "球队",
            OnClickClose,
            buttonGroup,
            new Widget(tabs.Select(tab => tab.Widget.Fill().Hidden())).Grow()
        );
    }

    void onHandleButtonGroupClick(int index)
    {
        if (index == curOpenSubPage?.index)
            return;
        sound.PlaySound(EnSound.switchh);
        // Holds the highlight on the tab that is still open until the save succeeds; showForIndex
        // then moves it. With no tab open yet, the tapped index is used.
        buttonGroup.Index = curOpenSubPage?.index ?? index;
        Save(() => showForIndex(index));
    }

    void showForIndex(int index)
    {
        curOpenSubPage?.Close();
        curOpenSubPage = tabs[buttonGroup.Index = index];
        curOpenSubPage.Open();
        if (
            index == FormationTab
            && guide.GuideIsNoOver()
            && guide.curGuideStage.guideStage == EnGuideStage.guide_trigger_formation
        )
            guide.NextStep();
    }

    void Save(Action saved, Action? refused = null)
    {
        // The editor must be written into the drafts before HasChanges is read, or its latest
        // edits would go unnoticed and unsent.
        var chosen = TakeEdits();
        if (!Drafts.HasChanges)
        {
            saved();
            return;
        }
        Drafts.Send(
            chosen,
            Feedback.Masked<bool>(accepted =>
            {
                OnAnswered(accepted);
                // The player may have left while the answer was on its way, and a closed page must
                // not switch tabs or close again.
                if (!IsClose)
                    (accepted ? saved : refused)?.Invoke();
            })
        );
    }

    // Writes the open editor into its copy, and gives the copy that the player is looking at.
    TeamSetupData TakeEdits()
    {
        // The board can have another setup chosen than curPlayerSetSave, so its own copy is the
        // one to send.
        if (curOpenSubPage == subPage_formation)
            return subPage_formation.save();
        if (curOpenSubPage == subPaga_tactics)
            subPaga_tactics.save();
        return Drafts.curPlayerSetSave;
    }

    void OnAnswered(bool accepted)
    {
        wasRefused = !accepted;
        if (accepted)
            onPlayerDataChange();
    }

    void OfferToDiscard() =>
        messages.ShowMsgBox(
            LanguageManager.GetLanguageString("提示"),
            LanguageManager.GetLanguageString("修改未能保存，要放弃修改并离开吗？"),
            isHaveCancel: true,
            isHaveClose: false,
            Close
        );

    void onPlayerDataChange()
    {
        // Updates that arrive during a save are skipped here. An accepted answer calls this method
        // through OnAnswered; a refused one does not, which leaves the player's edits in the
        // drafts.
        if (Drafts.IsSaving)
            return;
        Drafts.updatePlayerSetSave();
        subPage_players.UpdateViewInfo();
        subPage_formation.UpdateViewInfo();
    }

    void ForgetTabs()
    {
        (curOpenSubPage, wasRefused) = (null, false);
        foreach (var tab in tabs)
        {
            tab.Hide();
            tab.ParentUIClose();
        }
    }
}
