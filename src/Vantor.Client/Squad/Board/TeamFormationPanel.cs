/*
 * Holds the board's state and redraws it. Open sets the logic and both switches, the logic fills
 * slots and strips, and Refresh derives the rest from the tokens on the pitch: country ties, team
 * score and the starters' strip. Tokens call Select, and a click on a suggested row passes the
 * exchange to the logic. Line-up changes go through the logic, while selection, page and detail
 * type are kept here.
 */
namespace Vantor.Client.Squad;

/// <summary>
/// The drag-and-drop line-up editor. It owns the slots, strips and touches; which moves are allowed, and on which setup,
/// is up to the <see cref="FormationLogic"/> that it is opened with.
/// </summary>
public sealed partial class TeamFormationPanel : View
{
    public const int PitchPage = 0;
    public const int SetPiecePage = 1;
    const int CountryBonusTip = 20;

    /// <summary>Null while the board is closed.</summary>
    public FormationLogic? Logic { get; private set; }

    /// <summary>What the tokens show under their names.</summary>
    public int ShowType { get; private set; }

    public FormationPlayerItem? curSelectFormationPlayerItem { get; private set; }

    /// <summary>
    /// The pitch slots are the source of who starts; this is read anew at each use and skips empty
    /// slots.
    /// </summary>
    public IEnumerable<FormationPlayerItem> PitchTokens => TokensOn(placeBorders);

    public IEnumerable<PlayerData> Starters => PitchTokens.Select(token => token.Player);

    /// <summary>
    /// Spans both pages and all strips, so a footballer with several tokens turns up once for each.
    /// </summary>
    IEnumerable<FormationPlayerItem> AllTokens =>
        PitchTokens.Concat(TokensOn(playerBorders)).Concat(Strips.SelectMany(strip => strip.items));

    PlayerPartItem[] Strips => [onMatchPartItem, benchPartItem, reservePartItem];

    /// <summary>Puts the logic in charge and starts on the pitch; the logic then fills the board.</summary>
    public void Open(FormationLogic logic)
    {
        Logic = logic;
        Recovery();
        // In a match the tabs are locked, and the one-key buttons and the coach's report are
        // hidden.
        buttonGroup.Widget.Interactable = panel_oneKey.Active = btn_cocahReport.Active = !logic.IsInMatch;
        btn_selectFormation.Active = !(logic.IsInMatch && TeamManager.CurMatchIsPVE());
        img_team_icon.SetSprite(GameImage.GetTeamIcon(GameDataManager.Instance.clubData?.Emblem ?? 0));
        buttonTwoSwitch_player.SetData(FormationPlayerItem.ShowsInfo);
        buttonTwoSwitch_set.SetData(PitchPage);
    }

    /// <summary>
    /// Leaves the tokens on their slots. With Logic null, drawing them returns early and drops do
    /// nothing.
    /// </summary>
    public void Close()
    {
        Recovery();
        Logic = null;
    }

    public void Recovery()
    {
        ClosePlayerInfoPanel();
        EndDrag();
    }

    /// <summary>Moves the slots to a formation's positions; the tokens stay on their slots.</summary>
    public void UpdatePlaceBorder(GFormation formation)
    {
        // Slots beyond the formation's positions are hidden and keep their old binding.
        foreach (var (index, slot) in placeBorders.Index())
        {
            if (slot.Active = index < formation.allPos.Count)
                slot.Bind(formation.allPos[index]);
        }
        string name = TeamManager.GetTeamFormationText(formation.teamFormation);
        btn_selectFormation.Label.Text = LanguageManager.Format("阵型：{0}", name);
    }

    /// <summary>Redraws all that follows from who stands where.</summary>
    public void Refresh()
    {
        refreshCountryTies();
        refreshTeamScore();
        // The strip copies the pitch only while it is visible; on the pitch page an empty list
        // sends its tokens back to the pool. It is rebuilt before the loop below, which would
        // otherwise run over recycled tokens.
        onMatchPartItem.SetData(onMatchPartItem.Active ? Starters : []);
        // The reserves appear only on the pitch page and only if the strip has tokens, so it must
        // be filled before this runs.
        reservePartItem.Active = panel_field.Active && reservePartItem.items.Count > 0;
        foreach (var token in AllTokens)
            token.refresh();
    }

    public void PlayChangeSetupEffect()
    {
        foreach (var token in AllTokens)
            token.PlayChangeSetupEffect();
    }

    /// <summary>Shows who a token is, and who on the bench could take his place.</summary>
    public void Select(FormationPlayerItem token)
    {
        if (token == curSelectFormationPlayerItem)
            return;
        // Clears the previous selection, rows and highlights, so it has to come before the new
        // ones are set.
        ClosePlayerInfoPanel();
        (curSelectFormationPlayerItem, token.isSelect) = (token, true);
        playerItem_select.SetData(token.Player, PlayerItem2.Selected);
        // Only a token on a pitch slot has a position to fill, and no change is offered in a
        // running PVE match.
        if (token.GetParentPlaceBorder() is { } slot && !(Logic!.IsInMatch && TeamManager.CurMatchIsPVE()))
            Suggest(slot.placeType);
        // Read after Suggest, as the rows it added decide whether the heading and the list are
        // shown.
        scroll_recommend.Active = text_recommend.Active = panel_player_info.Children.Count > 0;
        ShowInfoAwayFrom(token);
    }

    public void ClosePlayerInfoPanel()
    {
        Pool.ReturnChildren(panel_player_info);
        benchPartItem.ResetItemHighlight();
        content_player_info.Active = false;
        // The flag is cleared while the token is still known; the next line forgets it.
        curSelectFormationPlayerItem?.isSelect = false;
        curSelectFormationPlayerItem = null;
    }

    public void OnClick_selectFormation() => Logic?.OnClick_selectFormation();

    static IEnumerable<FormationPlayerItem> TokensOn(IEnumerable<TokenSlot> slots) =>
        slots.Select(slot => slot.curItem).OfType<FormationPlayerItem>();

    /// <summary>
    /// Candidates are bench footballers who aren't banned and have the place among their good ones.
    /// Each is highlighted in the strip and also gets a row.
    /// </summary>
    void Suggest(Conf.EnPlayerPlaceType place)
    {
        foreach (
            var token in benchPartItem.items.Where(token => !token.isBan && token.Player.goodPlace.Contains(place))
        )
        {
            token.isHighlight = true;
            var row = Pool.Take<PlayerItem2>(panel_player_info);
            row.SetData(token.Player, PlayerItem2.Candidate);
            // The selected token is looked up at the click, not when the row is made; closing the
            // panel removes the rows and the selection together.
            row.changeCallback = _ => Logic?.onHandleItem2Change(token, curSelectFormationPlayerItem!);
        }
    }

    void SwitchShowType(int type)
    {
        // Set before the redraw, because each token reads ShowType from the board.
        ShowType = type;
        foreach (var token in AllTokens)
            token.refresh();
    }

    void switchSubPage(int page)
    {
        ClosePlayerInfoPanel();
        // These flags come before Refresh, which reads them to decide what the starters' and
        // reserve strips hold.
        panel_field.Active = benchPartItem.Active = btn_recommend_tormation.Active = page == PitchPage;
        panel_set.Active = onMatchPartItem.Active = btn_recommend_setup.Active = page == SetPiecePage;
        // The logic gets its turn before Refresh, so that tokens it places now are redrawn with
        // the rest.
        if (page == SetPiecePage)
            Logic?.OnSetPiecesShown();
        scrollRect.ScrollToStart();
        Refresh();
    }

    void refreshCountryTies()
    {
        // Groups the starters by nationality, largest first, and keeps those that earn a bonus.
        // With groups of 5, 4 and 1, the row for 5 comes first, and the 1 is dropped if its bonus
        // is 0.
        var ties = Starters
            .GroupBy(player => player.nationality)
            .OrderByDescending(group => group.Count())
            .Select(group => (Flag: group.First().GetNationalFlag(), Bonus: CountryTiesItem.BonusOf(group.Count())))
            .Where(tie => tie.Bonus > 0)
            .ToList();
        foreach (var (index, item) in countryTiesItems.Index())
        {
            if (item.Active = index < ties.Count)
                item.SetData(ties[index].Flag, $"+{ties[index].Bonus}%");
        }
        panel_countryTies.Active = ties.Count > 0;
    }

    void refreshTeamScore()
    {
        // An empty pitch shows a score of 0, which avoids dividing by zero below and leaves the
        // club's stored stars alone.
        if (!Starters.Any())
        {
            starItem.SetStarInfo_formation(TeamManager.StarsFor(0), 0);
            return;
        }
        // A whole-number mean over the footballers present, not over all places: 830 points among
        // 11 give 75.
        int mean = Starters.Sum(player => player.score) / Starters.Count();
        var stars = TeamManager.StarsFor(mean);
        starItem.SetStarInfo_formation(stars, mean);
        GameDataManager.Instance.UpdataClubStar(stars, mean);
    }

    void OnClick_oneKey()
    {
        // With a logic of another type the cast gives null, so only the sound and the guide's step
        // remain.
        SoundController.Instance.PlaySound(EnSound.auto);
        (Logic as teamFormationPanelLogic_team)?.OnClick_oneKey();
        if (GuideManager.Instance.GuideIsNoOver())
            GuideManager.Instance.NextStep();
    }

    void OnClick_onekey_setup()
    {
        SoundController.Instance.PlaySound(EnSound.auto);
        (Logic as teamFormationPanelLogic_team)?.OnClick_onekey_setup();
    }

    void OnClick_coachReport()
    {
        SoundController.Instance.PlaySound(EnSound.file);
        // Walks the same slots in the same order as Starters and also skips the empty ones, so
        // both lists match index by index.
        var places = placeBorders.Where(slot => slot.curItem is not null).Select(slot => slot.placeType).ToList();
        PageManager.Instance.Show(new PageCoachReport.Args(Starters.ToList(), places), TeamManager.IsInViewMatching());
    }

    static void OnClick_TipInfo() =>
        PageManager.Instance.ShowPage(
            PageConfig.PageGoodItemTip,
            2,
            LanguageManager.GetLanguageString(InfoPopupTipTable.Instance.getGoodItemTipById(CountryBonusTip))
        );
}
