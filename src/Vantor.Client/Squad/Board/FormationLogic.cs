namespace Vantor.Client.Squad;

/// <summary>
/// What the editors of the formation board have in common: filling it from a setup, writing it back, and the moves
/// among set-piece takers. A subclass says which setup is edited and which moves of the line-up it allows.
/// </summary>
public abstract class FormationLogic(TeamFormationPanel board)
{
    /// <summary>The setup that the board shows.</summary>
    public abstract TeamSetupData CurPlayerSetSave { get; }

    /// <summary>False once what the logic edits is gone, as a match's setup is when the match ends under an open board.</summary>
    public virtual bool HasSetup => true;

    /// <summary>A match's editor has no one-key buttons, coach report, setup tabs or reserves.</summary>
    public virtual bool IsInMatch => false;

    /// <summary>The setup that a running match plays with; tokens that differ from it turn grey.</summary>
    public virtual TeamSetupData? SetupInForce => null;

    protected TeamFormationPanel formationPanel => board;

    protected virtual IReadOnlyList<PlayerData> Footballers => TeamManager.Instance.teamPlayerDataSelf.allPlayer;

    /// <summary>A running match's own record of him, which tokens prefer for cards, energy, morale, injury and ban.</summary>
    public virtual Proto.Battle.Types.Player? MatchRecordOf(PlayerData player) => null;

    public virtual string ShirtOf(PlayerData player) => FootballerView.HomeShirt(player);

    /// <summary>Fills the board from the setup, dropping what was not saved.</summary>
    public virtual void UpdateUI()
    {
        var setup = CurPlayerSetSave;
        var unplaced = Footballers.ToList();
        board.Recovery();
        board.buttonGroup.Index = Math.Min(setup.index, 1);
        board.UpdatePlaceBorder(setup.TeamFormation);
        foreach (var slot in board.placeBorders)
            slot.SetData(slot.Active ? Pick(slot.formationPos.playerNumber) : null);
        board.benchPartItem.SetData(setup.bench_players.Select(Pick).OfType<PlayerData>());
        board.reservePartItem.SetData(IsInMatch ? [] : unplaced);
        SetKickPlayer();
        board.Refresh();

        PlayerData? Pick(uint number)
        {
            var player = unplaced.Find(player => player.number == number);
            return unplaced.Remove(player!) ? player : null;
        }
    }

    /// <summary>Writes the board into the setup that it shows.</summary>
    public void save()
    {
        saveSet();
        foreach (var slot in board.placeBorders)
            slot.formationPos.playerNumber = slot.Number;
        CurPlayerSetSave.bench_players.Clear();
        CurPlayerSetSave.bench_players.AddRange(board.benchPartItem.items.Select(token => token.Number).Distinct());
    }

    public virtual void OnSetPiecesShown() { }

    public virtual void onHandleButtonGroupClick(int tab) { }

    public virtual void OnClick_selectFormation()
    {
        var formation = CurPlayerSetSave.TeamFormation.teamFormation;
        var page = PageManager.Instance.ShowPage_noPool(
            PageConfig.PageSelectFormation,
            IsInMatch,
            formation,
            IsInMatch
        );
        (page as PageSelectFormation)?.saveCallback = onHandleSelectFormation;
    }

    public void onHandleFormationPlayerItemDrop(FormationPlayerItem dragged, FormationPlayerItem target)
    {
        if (RefusesEdits() || dragged.Number == target.Number)
            return;
        if (dragged.GetParentPlayerBorder() is not null || target.GetParentPlayerBorder() is not null)
            SwitchTakers(dragged, target);
        else if (MaySwap(dragged, target))
            dragged.SwapWith(target);
        Changed();
    }

    /// <summary>A suggested substitute is to replace the selected footballer.</summary>
    public virtual void onHandleItem2Change(FormationPlayerItem substitute, FormationPlayerItem selected)
    {
        onHandleFormationPlayerItemDrop(substitute, selected);
        board.ClosePlayerInfoPanel();
    }

    public void onHandlePlaceBorderDrop(FormationPlayerItem dragged, PlaceBorder slot)
    {
        if (slot.curItem is not null || RefusesEdits() || !MayFill(dragged, slot))
            return;
        var player = dragged.Player;
        var strip = dragged.GetParentPlayerPartItem();
        dragged.GetParentPlaceBorder()?.Clear();
        strip?.Remove(player);
        slot.SetData(player);
        Changed();
    }

    public void onHandlePlayerBorderDrop(FormationPlayerItem dragged, PlayerBorder slot)
    {
        if (RefusesEdits() || slot.curItem is not null || !MayTake(slot, dragged))
            return;
        var player = dragged.Player;
        dragged.GetParentPlayerBorder()?.Clear();
        slot.SetData(player);
        Changed();
    }

    /// <summary>A taker dropped anywhere but on a slot or a token loses his job.</summary>
    public void onHandlePartItemDrop(FormationPlayerItem dragged)
    {
        if (
            dragged.GetParentPlayerBorder() is not { } slot
            || !Allow(!(IsInMatch && slot.IsCaptain), "场上必须要有队长")
        )
            return;
        slot.Clear();
        Feedback.Toast("撤销成功");
        Changed();
    }

    /// <summary>Shows the refusal unless the move is allowed, and answers whether it is.</summary>
    protected static bool Allow(bool allowed, string refusal)
    {
        if (!allowed)
            Feedback.Toast(refusal);
        return allowed;
    }

    /// <summary>True, with a toast, while nothing may be changed.</summary>
    protected abstract bool RefusesEdits();

    /// <summary>Whether two tokens of the pitch or the strips may exchange their footballers.</summary>
    protected abstract bool MaySwap(FormationPlayerItem dragged, FormationPlayerItem target);

    /// <summary>Whether a token may move onto an empty position.</summary>
    protected abstract bool MayFill(FormationPlayerItem dragged, PlaceBorder slot);

    /// <summary>Whether a token's footballer may have that job. Nobody takes two penalties.</summary>
    protected virtual bool MayTake(PlayerBorder slot, FormationPlayerItem token) =>
        Allow(!slot.IsPenalty || !PlayerIsBeUsed(token.Number), "该球员已在点球设置中");

    /// <summary>The board has been edited.</summary>
    protected virtual void Changed() => board.Refresh();

    protected virtual void SetKickPlayer()
    {
        foreach (var slot in board.playerBorders)
        {
            uint number = CurPlayerSetSave.set_piece_takers[slot.index];
            slot.SetData(Footballers.FirstOrDefault(player => player.number == number));
        }
    }

    protected void saveSet()
    {
        foreach (var slot in board.playerBorders)
            CurPlayerSetSave.set_piece_takers[slot.index] = slot.Number;
    }

    bool PlayerIsBeUsed(uint number) => board.playerBorders.Any(slot => slot.IsPenalty && slot.Number == number);

    // A token in a taker slot takes the other's footballer; one of a strip keeps his own.
    void SwitchTakers(FormationPlayerItem dragged, FormationPlayerItem target)
    {
        var (from, to) = (dragged.GetParentPlayerBorder(), target.GetParentPlayerBorder());
        if ((to is not null && !MayTake(to, dragged)) || (from is not null && !MayTake(from, target)))
            return;
        if (from is null)
            target.SetData(dragged.Player);
        else if (to is null)
            dragged.SetData(target.Player);
        else
            dragged.SwapWith(target);
    }

    void onHandleSelectFormation(enTeamFormation chosen)
    {
        var formation = CurPlayerSetSave.TeamFormation;
        if (chosen == formation.teamFormation || RefusesEdits())
            return;
        formation.ChangeFormation(chosen);
        board.UpdatePlaceBorder(formation);
        Changed();
    }
}
