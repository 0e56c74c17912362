namespace Vantor.Client.Match;

/// <summary>Edits the pending setup of the match being watched, within the rules of a running match.</summary>
public sealed class teamFormationPanelLogic_PVP(TeamFormationPanel board) : FormationLogic(board)
{
    const string KeeperNeeded = "守门员位置不能没有球员";
    const string NoSubstitutionsLeft = "换人名额已用完";

    public override TeamSetupData CurPlayerSetSave => Controller.curPlayerSetSave_wait;

    public override bool HasSetup => MatchController.Exists;

    public override bool IsInMatch => true;

    public override TeamSetupData SetupInForce => Controller.curPlayerSetSaveCopy;

    protected override IReadOnlyList<PlayerData> Footballers =>
        Controller.teamPlayerDataPlayingSelf?.allPlayer_playing ?? [];

    static MatchController Controller => MatchController.Instance;

    public void OpenWithPVP()
    {
        formationPanel.Open(this);
        UpdateUI();
    }

    /// <summary>Whether the board holds anything that has not been sent.</summary>
    public bool isHaveSave_match() =>
        (
            Controller.teamPlayerDataPlayingSelf is { } own
            && own.curPlayerSetSave.TeamFormation.teamFormation != CurPlayerSetSave.TeamFormation.teamFormation
        )
        || formationPanel.placeBorders.Any(slot =>
            slot.curItem is not null && slot.Number != slot.formationPos.playerNumber
        )
        || formationPanel.playerBorders.Any(slot => slot.Number != CurPlayerSetSave.set_piece_takers[slot.index]);

    /// <summary>False, with a toast, while a saved change waits.</summary>
    public bool MayEdit() => !RefusesEdits();

    // A squad update can reach a board that is still open as its match ends: it then shows the squad's own view.
    public override Battle.Player? MatchRecordOf(PlayerData player) =>
        MatchController.Instance?.GetSelfTeam()?.GetPlayerWithNumber(player.number);

    public override string ShirtOf(PlayerData player) =>
        MatchController.Instance?.GetSelfTeam()?.team is { } team
            ? GameImage.GetTeamClothIconFileName(player.IsKeeper ? team.GkJersey : team.Jersey)
            : base.ShirtOf(player);

    // Only the armband is looked at again, so that the other takers keep their unsaved edits.
    public override void OnSetPiecesShown()
    {
        var captain = formationPanel.playerBorders[TeamSetupData.CaptainSlot];
        if (captain.Number != 0 && !IsOnPitch(captain.Number))
            captain.SetData(formationPanel.Starters.FirstOrDefault());
    }

    public override void onHandleItem2Change(FormationPlayerItem substitute, FormationPlayerItem selected)
    {
        if (MayEdit() && Allow(Controller.RemainingSubstitutions > 0, NoSubstitutionsLeft) && !substitute.isBan)
            base.onHandleItem2Change(substitute, selected);
    }

    protected override bool RefusesEdits() => !Allow(!Controller.IsWaitSetupValid, "设置生效之前不可以再更改设置");

    protected override bool MaySwap(FormationPlayerItem dragged, FormationPlayerItem target) =>
        (dragged.GetParentPlaceBorder(), target.GetParentPlaceBorder()) switch
        {
            (null, null) => false,
            (null, _) => MayGoOff(target),
            (_, null) => MayGoOff(dragged),
            var (from, to) => Allow(!(IsGoal(to) && dragged.isBan) && !(IsGoal(from) && target.isBan), KeeperNeeded),
        };

    protected override bool MayFill(FormationPlayerItem dragged, PlaceBorder slot) =>
        dragged.GetParentPlaceBorder() is { } from && Allow(!IsGoal(from), KeeperNeeded);

    protected override bool MayTake(PlayerBorder slot, FormationPlayerItem token) =>
        base.MayTake(slot, token)
        && Allow(!slot.IsCaptain || (!token.isBan && IsOnPitch(token.Number)), "队长不能是场下球员");

    protected override void SetKickPlayer()
    {
        ref uint captain = ref CurPlayerSetSave.captainPlayer_set;
        if (captain != 0 && !IsOnPitch(captain))
            captain = formationPanel.PitchTokens.FirstOrDefault()?.Number ?? 0;
        base.SetKickPlayer();
    }

    static bool IsGoal(PlaceBorder slot) => slot.placeType == Conf.EnPlayerPlaceType.Gk;

    bool IsOnPitch(uint number) => formationPanel.PitchTokens.Any(token => token.Number == number);

    // The pending bench stays as it was until the board is saved, so whoever is on it came on in this edit.
    bool HasJustComeOn(FormationPlayerItem token) => CurPlayerSetSave.bench_players.Contains(token.Number);

    bool MayGoOff(FormationPlayerItem token) =>
        Allow(!token.isBan, "不能增加上场球员") && (HasJustComeOn(token) || handleIsCanSwitchPlayer());

    bool handleIsCanSwitchPlayer() => Allow(getCurSwitchNum() < Controller.RemainingSubstitutions, NoSubstitutionsLeft);

    int getCurSwitchNum() => formationPanel.PitchTokens.Count(HasJustComeOn);
}
