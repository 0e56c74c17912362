/*
 * Runs the formation board outside a match by changing the setups held in SetupDrafts. Chosen
 * moves as soon as a tab is clicked, while shown, which CurPlayerSetSave returns, catches up in
 * UpdateUI; until then the board still works on the setup being left. The overrides decide whether
 * an edit may start, which tokens may trade places and what follows a change, which is written
 * into the copy before the base class reacts.
 */
namespace Vantor.Client.Squad;

/// <summary>Edits a page's copies of the club's setups outside a match. The page saves and sends them.</summary>
public sealed class teamFormationPanelLogic_team(TeamFormationPanel board, SetupDrafts drafts) : FormationLogic(board)
{
    /// <summary>
    /// Trails Chosen during a tab change, so that a save made in between still goes to the setup
    /// whose tokens are on the board.
    /// </summary>
    TeamSetupData shown = drafts.curPlayerSetSave;

    /// <summary>The setup whose tab is chosen; the board catches up with it when its tokens have shrunk.</summary>
    public TeamSetupData Chosen { get; private set; } = drafts.curPlayerSetSave;

    public override TeamSetupData CurPlayerSetSave => shown;

    /// <summary>Opens the board on the setup that the club plays with.</summary>
    public void Open()
    {
        Chosen = drafts.curPlayerSetSave;
        formationPanel.Open(this);
        UpdateUI();
    }

    /// <summary>
    /// Moves shown to the chosen setup before the base class redraws; in the other order the board
    /// would be drawn from the former one.
    /// </summary>
    public override void UpdateUI()
    {
        shown = Chosen;
        base.UpdateUI();
    }

    public override void onHandleButtonGroupClick(int tab)
    {
        // Tab 0 is the first setup, and any other number gives the second.
        var wanted = tab == 0 ? drafts.curPlayerSetSave_1 : drafts.curPlayerSetSave_2;
        if (wanted == Chosen)
            return;
        // The save must come before the switch, while the board and CurPlayerSetSave still belong
        // to the setup being left.
        save();
        Chosen = wanted;
        formationPanel.PlayChangeSetupEffect();
        Tween.After(formationPanel, FormationPlayerItem.ChangeSeconds, UpdateUI);
    }

    public override void OnClick_selectFormation()
    {
        if (!RefusesEdits())
            base.OnClick_selectFormation();
    }

    public void OnClick_oneKey()
    {
        if (RefusesEdits())
            return;
        var picked = TeamManager.Instance.teamPlayerDataSelf.OneKey(shown.TeamFormation);
        // The places and the bench are filled in the copy first, and UpdateUI then redraws the
        // board from it.
        setFormationPos(shown.TeamFormation, picked.onMatchPlayer);
        shown.bench_players.Clear();
        shown.bench_players.AddRange(picked.benchPlayer.Select(player => player.number));
        UpdateUI();
        Feedback.Toast("一键布阵成功");
    }

    public void OnClick_onekey_setup()
    {
        // The list is taken once, since the ranking below and the searches for each slot all go
        // through it.
        var starters = formationPanel.Starters.ToList();
        var penalties = starters.OrderByDescending(player => player.GetAttrValue(Conf.AttrType.PenaltyKick)).ToList();
        foreach (var slot in formationPanel.playerBorders)
        {
            // The named slots take the best starter for their attribute, and one man may hold
            // several. Any other index is a rank among the penalty takers: 0 gets the best, 1 the
            // second, and a rank beyond the starters gets null.
            slot.SetData(
                slot.index switch
                {
                    TeamSetupData.FreeKickSlot => starters.MaxBy(player => player.GetAttrValue(Conf.AttrType.FreeKick)),
                    TeamSetupData.CornerSlot => starters.MaxBy(player => player.GetAttrValue(Conf.AttrType.Center)),
                    TeamSetupData.CaptainSlot => starters.MaxBy(player => player.score),
                    var order => penalties.ElementAtOrDefault(order),
                }
            );
        }
        Changed();
    }

    protected override bool RefusesEdits() => TeamManager.HandleNoDoInBattling();

    /// <summary>
    /// A token without a part item counts as standing on the pitch. Two such tokens may swap
    /// freely; when just one has a part item, its footballer is about to come on and is checked for
    /// an auction; two with part items need different ones.
    /// </summary>
    protected override bool MaySwap(FormationPlayerItem dragged, FormationPlayerItem target) =>
        (dragged.GetParentPlayerPartItem(), target.GetParentPlayerPartItem()) switch
        {
            (null, null) => true,
            (null, _) => MayComeOn(target),
            (_, null) => MayComeOn(dragged),
            var (from, to) => from != to,
        };

    /// <summary>
    /// A token that already sits in a slot skips the auction check, as its footballer has been let
    /// on before.
    /// </summary>
    protected override bool MayFill(FormationPlayerItem dragged, PlaceBorder slot) =>
        dragged.GetParentPlaceBorder() is not null || MayComeOn(dragged);

    // The takers go into the copy at once, so that the captain's badge follows them.
    protected override void Changed()
    {
        saveSet();
        base.Changed();
    }

    static bool MayComeOn(FormationPlayerItem token) =>
        Allow(!token.Player.IsInAuction(), "该球员处于拍卖中，不适合再上场");

    /// <summary>
    /// Seats the starters in two passes, in list order. The first gives each man the first free
    /// place that is among his good ones; the second puts those left over wherever a place is still
    /// free. A place is free while its playerNumber is 0.
    /// </summary>
    static void setFormationPos(GFormation formation, List<PlayerData> starters)
    {
        formation.Build(formation.teamFormation);
        foreach (var player in starters)
            formation
                .allPos.Find(pos => pos.playerNumber == 0 && player.goodPlace.Contains(pos.placeType))
                ?.playerNumber = player.number;
        // Looking up number 0 finds a free place. When none is left the lookup gives null and the
        // man stays unplaced.
        foreach (
            var player in starters.Where(player => TeamManager.GetFormationPos(player.number, formation.allPos) is null)
        )
            TeamManager.GetFormationPos(0, formation.allPos)?.playerNumber = player.number;
    }
}
