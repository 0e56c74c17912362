/*
 * Keeps one TeamPlayersData in step with what arrives from outside and derives line-up facts from
 * it. Setups enter through UpdateSetupData, which updates the matching setups and then calls
 * ChangeSetup; that writes each footballer's captaincy and place, has the lists rebuilt, and
 * broadcasts the outcome. Smaller changes arrive as ObserverConfig events, to which Init
 * subscribes at start, and write straight to one footballer or to the current setup. Places must
 * be written before the lists are rebuilt, because the split into starters, bench and reserves
 * reads them.
 */
using static Proto.Squad.Types;

namespace Vantor.Client.Squad;

/// <summary>Keeps the club's own squad and setups equal to the server's, and answers questions about them.</summary>
[GlobalManager]
public sealed partial class TeamManager : SingletonComponent<TeamManager>
{
    public const int StarterNum = 11;
    public const int benchPlayerNum = 7;
    public const string FormationBadge = "Team.formation";
    public const string NewFormationBadge = "Team.formation.setFormation";
    public const string LineUpProblemBadge = "Team.formation.noGood";
    public const string SquadBadge = "team.team";
    /// <summary>
    /// Compared with the age a footballer is about to reach, so decay begins in the season in which
    /// he turns 31.
    /// </summary>
    const int PeakAge = 30;

    /// <summary>
    /// Written by TeamPlayersData.Sort together with isUp. A Rebuild sorts by line-up, so it
    /// overwrites whatever order was chosen before.
    /// </summary>
    public int curSortType;
    public bool isUp = true;

    public TeamPlayersData teamPlayerDataSelf { get; } = new(isSelf: true);
    public int CurSelectSetIndex => CurrentSetup.index;

    /// <summary>The names of the formations that the club may use.</summary>
    public List<string> AvailableFormation { get; private set; } = [];

    List<PlayerData> Players => teamPlayerDataSelf.allPlayer;
    List<PlayerData> Starters => teamPlayerDataSelf.onMatchPlayer;
    /// <summary>
    /// Read afresh at each use, so code here, event handlers included, follows a switch to another
    /// setup.
    /// </summary>
    TeamSetupData CurrentSetup => teamPlayerDataSelf.curTeamSetData;

    public static bool IsMatching() => MatchManager.Exists;

    public static bool IsInViewMatching() => IsMatching() && Stage.Current.Name == nameof(EnGameSceneType.PVEScene);

    public static bool CurMatchIsPVE() => !GeneralUtils.IsPVP(LeagueManager.Instance.CurMatchData.Match_Type);

    public static string GetTeamFormationText(enTeamFormation tf) => FormationNames.DisplayText(tf.ToString());

    public static string GetTeamFormationText(string formation) => FormationNames.DisplayText(formation);

    public static string GetTeamFormationTextEx(string? tf) => FormationNames.DisplayText(tf);

    /// <summary>
    /// Null means that the number has no place in the formation. ChangeSetup stores that null, and
    /// Rebuild takes it as the sign that he does not start.
    /// </summary>
    public static FormationPos? GetFormationPos(uint number, List<FormationPos> poss)
    {
        // A loop, not a search with a test that holds the number: a list's rows ask as they scroll into view.
        foreach (var pos in poss)
        {
            if (pos.playerNumber == number)
                return pos;
        }
        return null;
    }

    /// <summary>The sprite of a match event; <paramref name="addition"/> says that a penalty went in.</summary>
    public static string GetEventIcon(SummaryType type, bool addition) =>
        type switch
        {
            SummaryType.Goal => "img_32",
            SummaryType.YellowCard => "img_21",
            SummaryType.RedCard => "img_20",
            SummaryType.PenaltyKick or SummaryType.PenaltyShootout => addition ? "img_110" : "img_111",
            SummaryType.MinorInjury => "img_injury_light",
            SummaryType.MajorInjury => "img_16",
            _ => "img_23",
        };

    public PlayerData? GetPlayerData(string playerID) => teamPlayerDataSelf.GetPlayerData(playerID);

    public PlayerData? GetPlayerData_number(uint number) => teamPlayerDataSelf.GetPlayerData(number);

    public bool IsMyPlayer(string id) => teamPlayerDataSelf.IsHavePlayer(id);

    /// <summary>
    /// Answers from the list that the last Rebuild filled, so a setup changed since then does not
    /// count until ChangeSetup has run.
    /// </summary>
    public bool IsInMatchPlayer(string playerID) => Starters.Exists(player => player.ID == playerID);

    /// <summary>Takes the tactics that the server accepted for a running match into the squad's own setup.</summary>
    public void AdoptMatchTactics(TeamSetupData accepted) => CurrentSetup.Clone(accepted, TeamSetupData.TacticsPart);

    /// <summary>
    /// Searches by the setup's own index, not by its position in the list; null when no setup has
    /// that index.
    /// </summary>
    public TeamSetupData? GetTeamSetupData_self(int index) =>
        teamPlayerDataSelf.teamSetDatas.Find(setup => setup.index == index);

    public void UpdateSetupData(IEnumerable<Setup> setups)
    {
        // A setup without a formation passes unchecked, while a malformed one is logged and
        // dropped alone, so the others still apply. An index that matches no setup is ignored.
        foreach (var setup in setups.Where(setup => setup.Formation is null || IsUsable(setup)))
            GetTeamSetupData_self(setup.Index)?.UpdateForMessage(setup);
        // Once, after the whole batch, so that listeners do not see a squad placed by half of the
        // new setups.
        ChangeSetup();
    }

    /// <summary>Puts every footballer where the current setup has him. Call it after changing that setup.</summary>
    public void ChangeSetup()
    {
        // Both values are overwritten for the whole squad, which also clears the captaincy and
        // place of a man whom the setup no longer names.
        foreach (var player in Players)
        {
            player.isCaptain = player.number == CurrentSetup.captainPlayer_set;
            // If the formation lists number 9, he gets that place; if it has no number 23, that
            // man gets null and goes to the bench or the reserves.
            player.formationPos = GetFormationPos(player.number, CurrentSetup.TeamFormation.allPos);
        }
        // Has to follow the loop, as it splits the squad by formationPos, and to precede the check
        // below, as it fills Starters.
        teamPlayerDataSelf.Rebuild();
        ObserverConfig.change_teamSetup.Broadcast();
        // Only starters are judged: one man out of position, with a red card on his total, or
        // badly hurt is enough to raise the badge.
        bool problem = Starters.Exists(player =>
            !player.IsGoodPlace() || player.redCardTotleNum > 0 || GeneralUtils.IsHardInjury(player.injury)
        );
        // Sent for false as well as true, so that a mended line-up takes the badge down.
        ObserverConfig.change_redDot.Broadcast(LineUpProblemBadge, problem, null);
    }

    public void UpdatePlayersStarChange(IReadOnlyDictionary<string, Proto.StarInfo> changeList)
    {
        // Ids that are not in the squad are passed over.
        foreach (var (id, stars) in changeList)
            GetPlayerData(id)?.starInfo = stars;
    }

    public void AddPlayer(PlayerData player)
    {
        // An ID that is already in the squad is not added twice. The badges are rebuilt either
        // way.
        teamPlayerDataSelf.AddPlayer(player);
        handleRedDot();
    }

    /// <summary>Adds him, and seats him on every bench that has room.</summary>
    public void HandleAddPlayer(PlayerData player)
    {
        AddPlayer(player);
        // Covers every setup, not just the current one, so he keeps a seat when the club switches.
        foreach (var bench in teamPlayerDataSelf.teamSetDatas.Select(setup => setup.bench_players))
        {
            // A bench of six takes him as its seventh man; a bench of seven stays as it is. The
            // Contains test keeps a number from being seated twice.
            if (bench.Count < benchPlayerNum && !bench.Contains(player.number))
                bench.Add(player.number);
        }
        // AddPlayer rebuilt the lists before he had a seat, so a second pass is needed to move him
        // from the reserves to the bench.
        teamPlayerDataSelf.Rebuild();
    }

    public void RemovePlayer(string pid)
    {
        teamPlayerDataSelf.RemovePlayer(pid);
        // Follows the removal, since the badges are made from the footballers who are left.
        handleRedDot();
        PlayerEventManager.Instance.RemoveBadEvent();
    }

    public void OnHandleNewSeasonNotify()
    {
        foreach (var player in Players)
        {
            // Must come before the age goes up. At 30 the test is 31 > 30 and he starts to decay;
            // at 29 it is 30 > 30 and he does not. The |= keeps a flag that is already set.
            player.isDecaying |= player.age + 1 > PeakAge;
            player.age++;
            player.contactLeft--;
        }
    }

    /// <summary>Rebuilds every footballer's badges.</summary>
    public void handleRedDot()
    {
        var tree = RedDotSystem.Instance;
        // Cleared first, so that nodes of footballers who have left do not linger beneath the
        // squad badge.
        tree.ClearFamily(tree.team_redDotNodes, SquadBadge);
        foreach (var player in Players)
        {
            // Each Add returns the id that the next level needs as its parent, so the order runs
            // from the footballer down to his skills and contract.
            string own = Add(tree.team_node_team_player, player.ID, SquadBadge);
            string skills = Add(tree.team_node_team_player_skill, player.ID, own);
            Add(tree.team_node_team_player_skill_specific, player.ID, skills);
            // One node for each slot, told apart by footballer and slot: player "p7" with slot 2
            // gives "p7.2".
            foreach (var slot in player.SkillSlotList)
                Add(tree.team_node_team_player_skill_skillUnlock, $"{player.ID}.{slot.Idx}", skills);
            string contract = Add(tree.team_node_team_player_contract, player.ID, own);
            Add(tree.team_node_team_player_contract_keep, player.ID, contract);
            // Comes last, when his nodes are already in the tree.
            player.handleRedDot();
        }

        string Add(RedDotNode? template, string id, string parent) =>
            tree.AddToFamily(tree.team_redDotNodes, template, id, parent);
    }

    protected override void OnStart() => Init();

    static bool IsUsable(Setup setup)
    {
        bool usable = GFormation.IsWellFormed(setup.Formation);
        if (!usable)
            Log.Error($"Setup {setup.Index} was skipped for its formation: {setup.Formation}");
        return usable;
    }

    void Init()
    {
        ObserverConfig.change_team_formation.ListenUntilDestroyed(this, TakeFormation);
        ObserverConfig.change_team_Tactics.ListenUntilDestroyed(this, mentality => CurrentSetup.CurTactics = mentality);
        ObserverConfig.change_FootballerChange.ListenUntilDestroyed(
            this,
            change => GetPlayerData(change.Id)?.UpdateForMessage(change)
        );
        ObserverConfig.reset_score.ListenUntilDestroyed(this, id => GetPlayerData(id)?.GetScore());
        Follow(ObserverConfig.change_player_strength_change, (player, value) => player.strength = value);
        Follow(ObserverConfig.change_player_morale_change, (player, value) => player.morale = value);
        Follow(ObserverConfig.change_player_injury_change, (player, value) => player.injury = value);
        Follow(ObserverConfig.change_player_train_change, (player, value) => player.trainScore = value);
    }

    /// <summary>
    /// Ties a per-footballer number event to one assignment. It does not call ChangeSetup, so it
    /// neither re-sorts the squad nor re-checks the line-up.
    /// </summary>
    void Follow(EventName<string, uint> change, Action<PlayerData, uint> apply) =>
        change.ListenUntilDestroyed(
            this,
            (id, value) =>
            {
                // The event may name somebody outside this squad; then nothing is written.
                if (GetPlayerData(id) is { } player)
                    apply(player, value);
            }
        );

    void TakeFormation(GFormation formation)
    {
        // The same formation again is ignored, which leaves the current places untouched. A
        // different one is copied into the setup, but footballers keep their old formationPos
        // until ChangeSetup runs.
        if (formation.teamFormation != CurrentSetup.TeamFormation.teamFormation)
            CurrentSetup.TeamFormation.Clone(formation);
    }
}
