/*
 * Edits the line-up on a board and sends it as the line-up half of the pending setup. Open binds
 * the board to the rules in logic_pvp, and saving writes the board into the pending setup before
 * Send copies and sends it. The server's acceptance marks the setup as waiting, which hides the
 * save button. Going back with unsaved edits raises a prompt to save or discard them first.
 */
namespace Vantor.Client.Match;

/// <summary>Prepares substitutions, positions and set-piece takers during a match. A saved change waits for a stoppage.</summary>
[Layout(PageConfig.PageMatchFormation)]
public sealed class PageMatchFormation : MatchOrdersPage
{
    readonly Ticker time = new();

    Widget panel_tip = null!;

    public TeamFormationPanel teamFormationPanel { get; } = Layouts.Create<TeamFormationPanel>();

    /// <summary>
    /// Made on first use, because a property initializer cannot refer to another member of the same
    /// instance.
    /// </summary>
    teamFormationPanelLogic_PVP logic_pvp => field ??= new(teamFormationPanel);

    /// <summary>
    /// HasSetup has to come first: it is false when no match controller exists, and
    /// isHaveSave_match reads that controller unchecked.
    /// </summary>
    bool HasChanges => logic_pvp.HasSetup && !TeamManager.CurMatchIsPVE() && logic_pvp.isHaveSave_match();

    public override void Open(params object?[] args)
    {
        base.Open(args);
        logic_pvp.OpenWithPVP();
        ShowSaveButton();
        CloseTip();
    }

    public void RefreshItems() => teamFormationPanel.Refresh();

    /// <summary>Fills the board again from the pending setup.</summary>
    public void UpdatePanel() => logic_pvp.UpdateUI();

    protected override void OnClose() => teamFormationPanel.Close();

    protected override void OnStep()
    {
        // The button is looked at again on a timer, as it depends both on the board's edits and on
        // the waiting flag. ShowSaveButton reads the controller, hence the check that it exists.
        if (time.IsDue() && MatchController.Exists)
            ShowSaveButton();
    }

    protected override void OnClick_save()
    {
        if (!HasChanges)
            Feedback.Toast("没有需要更新的设置");
        else if (logic_pvp.MayEdit())
        {
            logic_pvp.save();
            Send(TeamSetupData.LineUpPart, OnAccepted);
        }
        // Closes in each case, even if nothing was sent. The reply goes to a static method, which
        // does not need this page open.
        OnClickClose();
    }

    protected override void OnClick_return()
    {
        teamFormationPanel.ClosePlayerInfoPanel();
        if (HasChanges)
            panel_tip.Active = true;
        else
            OnClickClose();
    }

    protected override Node Build() =>
        Editor("阵型", teamFormationPanel)
            .Add(
                panel_tip = Kit.Modal(
                    Kit.Popup(
                        "提示",
                        CloseTip,
                        Kit.Body("还有设置尚未保存，放弃将不保存这些设置，是否保存？").Centered(),
                        Kit.Buttons(
                            Kit.Secondary("放弃", OnClick_tip_cancel).Named("btn_tip_cancel"),
                            Kit.Primary("保存", OnClick_save).Named("btn_tip_ok")
                        )
                    )
                )
            );

    static void OnAccepted(Proto.SquadSetupSaveResponse reply)
    {
        Controller.RemainingSubstitutions = reply.RemainingSubstitutions;
        Controller.IsWaitSetupValid = MatchUIController.Instance.canvas_bottom.button_formation.isWaitValid = true;
        MatchUIController.Instance.RefreshMatchFormationPage();
    }

    void ShowSaveButton() => btn_save.Active = !Controller.IsWaitSetupValid && HasChanges;

    void CloseTip() => ClosingShield.Hide(panel_tip);

    void OnClick_tip_cancel()
    {
        // Overwrites the pending setup with the applied one, so that discarded edits do not come
        // back at the next opening.
        if (Controller.teamPlayerDataPlayingSelf is { } own)
            Controller.curPlayerSetSave_wait.Clone(own.curPlayerSetSave);
        OnClickClose();
    }
}
