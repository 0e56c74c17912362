namespace Vantor.Client.Match;

// The user's own side, and what changes a side during the match: setups, substitutions and send-offs.
partial class MatchController
{
    const uint MajorInjury = 2;

    /// <summary>Null when the user's club does not play.</summary>
    public TeamPlayersDataInPVP? teamPlayerDataPlayingSelf { get; private set; }

    /// <summary>The last setup that the server confirmed.</summary>
    public TeamSetupData curPlayerSetSaveCopy { get; } = new();

    /// <summary>The setup that the in-match pages edit.</summary>
    public TeamSetupData curPlayerSetSave_wait { get; } = new();

    /// <summary>A change of the setup waits for the next stoppage.</summary>
    public bool IsWaitSetupValid { get; set; }

    public int RemainingSubstitutions { get; set; }

    public bool isHavePlayerSendOff { get; private set; }

    // Room for a stoppage's substitutions of each side.
    List<SwitchPlayerInfoPVP> SubstitutionBoards_list_red { get; } = new(5);
    List<SwitchPlayerInfoPVP> SubstitutionBoards_list_blue { get; } = new(5);

    // A match has a handful of substitutions a side. Their board entries and the lists that a showing keeps are made
    // ahead, each handed out once and never again, as a showing may wait in the queue while the next is collected.
    const int ExpectedSubstitutions = 16;
    readonly Stack<SwitchPlayerInfoPVP> freshBoards = MadeAhead(static () => new SwitchPlayerInfoPVP());
    readonly Stack<List<SwitchPlayerInfoPVP>> freshShowings = MadeAhead(static () => new List<SwitchPlayerInfoPVP>(5));

    static Stack<T> MadeAhead<T>(Func<T> make)
    {
        var made = new Stack<T>(ExpectedSubstitutions);
        for (int i = 0; i < ExpectedSubstitutions; i++)
            made.Push(make());
        return made;
    }

    /// <summary>Makes the match's own copy of the user's side, if he plays; <paramref name="pending"/> is a change that still waits.</summary>
    public void SetUpOwnTeam(Proto.Squad.Types.Setup? pending)
    {
        IsWaitSetupValid = pending != null;
        RemainingSubstitutions = GetSelfTeam()?.team.RemainingSubstitutions ?? 0;
        if (IsWatching || GetSelfTeam() is not { team.Setup: not null } side)
            return;
        var own = teamPlayerDataPlayingSelf = new(side.team);
        // The switches never travel, so the match's copy takes them from the squad's setup that it plays.
        var squad = TeamManager.Instance.GetTeamSetupData_self(TeamManager.Instance.CurSelectSetIndex);
        own.curPlayerSetSave.TakeSwitches(squad);
        EnsureCaptain(own.curPlayerSetSave, side);
        own.RefreshSetup();
        Confirm(own.curPlayerSetSave);
        if (pending is null)
            return;
        pending.Tactics ??= side.team.Setup.Tactics?.Clone() ?? new();
        curPlayerSetSave_wait.Clone(new TeamSetupData(pending));
        curPlayerSetSave_wait.TakeSwitches(squad);
        EnsureCaptain(curPlayerSetSave_wait, side);
    }

    public override void HandlePlayerSendOff(PlayerPVPBase actor, bool isAtOnce = false)
    {
        base.HandlePlayerSendOff(actor, isAtOnce);
        if (teamPlayerDataPlayingSelf is not { } own || actor.myTeam != GetSelfTeam())
            return;
        own.HandleSendOff(actor, curPlayerSetSave_wait, curPlayerSetSaveCopy);
        ui.UpdateMatchFormationPage();
        isHavePlayerSendOff = true;
    }

    /// <summary>Applies the server's answer to a change of the user's setup, if the frame has one.</summary>
    public void handleSetup(Battle.MatchState frame, bool showUI)
    {
        if (GetSelfTeam() is not { } side)
            return;
        var (confirmed, cancelled, remaining) =
            side == team_red
                ? (frame.RedSetup, frame.CancelRedSetup, frame.RedRemainingSubstitutions)
                : (frame.BlueSetup, frame.CancelBlueSetup, frame.BlueRemainingSubstitutions);
        if (!confirmed && !cancelled)
            return;

        (IsWaitSetupValid, RemainingSubstitutions) = (false, remaining);
        ui.canvas_bottom.button_formation.isWaitValid = false;
        if (confirmed)
            handleSetupValid(showUI);
        else
            handleSetupCancel(showUI);
    }

    public void handleSubstitutionBoards(Battle.MatchState frame, bool showUI)
    {
        if (frame.SubstitutionBoards.Count == 0)
            return;
        SubstitutionBoards_list_red.Clear();
        SubstitutionBoards_list_blue.Clear();
        // By index, as a message's lists give their enumerators as objects.
        for (int i = 0; i < frame.SubstitutionBoards.Count; i++)
            Substitute(frame.Time, frame.SubstitutionBoards[i], showUI);
        if (teamPlayerDataPlayingSelf is not { } own)
            return;
        Confirm(own.curPlayerSetSave);
        ui.UpdateMatchFormationPage();
    }

    /// <summary>Shows the substitutions collected so far, red's first.</summary>
    public void ShowSubstitutionBoardsUI()
    {
        foreach (
            var boards in (ReadOnlySpan<List<SwitchPlayerInfoPVP>>)
                [SubstitutionBoards_list_red, SubstitutionBoards_list_blue]
        )
        {
            if (boards.Count == 0)
                continue;
            var showing = freshShowings.TryPop(out var made) ? made : new(boards.Count);
            showing.AddRange(boards);
            ui.canvas_event.ShowEventForSwitch_pvp(showing, null);
            boards.Clear();
        }
    }

    static void EnsureCaptain(TeamSetupData setup, TeamBase side)
    {
        if (!side.isInMatchPlayers(setup.captainPlayer_set))
            setup.captainPlayer_set = side.GetTempCaptain();
    }

    void handleSetupValid(bool isShowUI) => CloseSetupChange(isShowUI ? "设置已经生效" : null);

    void handleSetupCancel(bool isShowUI)
    {
        teamPlayerDataPlayingSelf?.curPlayerSetSave.Clone(curPlayerSetSaveCopy);
        CloseSetupChange(isShowUI ? "设置已被取消" : null);
    }

    void CloseSetupChange(string? toast)
    {
        if (toast != null)
            Feedback.Toast(toast);
        if (teamPlayerDataPlayingSelf is not { } own)
            return;
        Confirm(own.curPlayerSetSave);
        own.RefreshSetup();
        PageManager.Instance.CloseAllPage_match();
    }

    void Confirm(TeamSetupData setup)
    {
        curPlayerSetSaveCopy.Clone(setup);
        curPlayerSetSave_wait.Clone(setup);
    }

    void Substitute(long time, Battle.MatchState.Types.SubstitutionBoard board, bool showUI)
    {
        if (GetTeamForPlayerId(board.OutId) is not { } side)
            return;
        var outgoing = side.GetPlayerWithID(board.OutId)!;
        var incoming = board.InPlayer is { Id: not 0, Number: not 0 } named ? Enrol(side, named) : null;
        if (showUI)
        {
            var boards = side == team_red ? SubstitutionBoards_list_red : SubstitutionBoards_list_blue;
            var entry = freshBoards.TryPop(out var made) ? made : new();
            // The board shows their numbers and names, which stay as they are: no copies of the records.
            (entry.team, entry.outPlayer, entry.inPlayer) = (side.team, outgoing, incoming);
            boards.Add(entry);
        }
        MatchEventController.Instance.AddMatchData(
            time,
            side.TeamSide,
            SummaryType.ChangePlayer,
            outgoing,
            incoming,
            false
        );
        outgoing.Disabled = true;
        if (board.Injury)
            outgoing.Injury = MajorInjury;
        if (side == GetSelfTeam())
            teamPlayerDataPlayingSelf?.HandleSwitch(incoming?.Number ?? 0, outgoing.Number);

        if (GetBPlayerWithID(board.OutId) is not { } actor)
            return;
        if (incoming is null)
            actor.playerState = ActionType.SentOff;
        else
            actor.Build(incoming, true);
    }

    static Battle.Player Enrol(TeamBase side, Battle.Player player)
    {
        if (side.GetPlayerWithID(player.Id) is null)
            side.AddPlater(player.Clone());
        return side.GetPlayerWithID(player.Id)!;
    }
}
