using Vantor.Protocol;

namespace Vantor.Client.Match;

/// <summary>The feed of the tutorial: a stored match whose home side is dressed as the user's club.</summary>
public sealed class LocalPVEHandle(MatchManager manager) : MatchHandlerBase(manager)
{
    public const string LocalMatchId = "local";

    // Named in each language as the league's clubs are.
    const string OpponentName = "明谷俱乐部";
    const uint OpponentEmblem = 1020;
    const uint HomeFlag = 50004;

    /// <summary>The opponent's kit, and its change kit for a club whose home kit stands too close to it.</summary>
    internal static readonly SideKit[] OpponentKits = [new(2042, 2101), new(2018, 2101)];

    // What the file's home side wears in a developer's replay where the file names no kit or crest of its own.
    static readonly SideKit FiledHomeKit = new(2002, 2103);
    const uint FiledHomeEmblem = 1000;
    const int Referees = 3;

    /// <summary>The report read from the file; null until it is.</summary>
    public Proto.BattleReport? battleInfo { get; private set; }

    int score_self;
    int score_oppo;

    /// <summary>Reads a match file and starts the intro; one that cannot be played ends in the error panel.</summary>
    public void LoadBattleInfo(string path)
    {
        Controller.curMatchStage = enMatchStage.准备;
        MainThread.Await(Task.Run(() => MatchFile.Read(path)), Loaded);

        void Loaded(Task<Proto.BattleReport?> read)
        {
            if (Manager.IsDestroyed)
                return;
            if (read.Result is { Info: { Red: not null, Blue: not null }, States.Count: > 0 } match)
                Build(match);
            else
                Manager.GiveUp();
        }
    }

    /// <summary>The file holds all there is of the match.</summary>
    public override bool HasFinalFrame => true;

    public override void Enter()
    {
        Ui.CloseWait();
        Controller.BeginMatch(1, enMatchStage.上半场);
    }

    public override void OnHandleMessage_state(Proto.BattleStateResponse reply) { }

    public override void handleBattleOver()
    {
        ClearPitchUi();
        var result = ShowResult(score_self, score_oppo, false);
        var guide = GuideManager.Instance;
        if (guide.GuidesTheMatch && guide.curGuideStage.guideStage == EnGuideStage.stage_battle)
            guide.NextStep();
        // In the tutorial its own steps go on from the result; a developer's replay goes back to the club.
        if (!guide.GuidesTheMatch && result is not null)
            result.Callback_close = () => handleMatchEnd(false, 0);
    }

    static void Dress(Battle.Team red, Battle.Team blue)
    {
        var (user, club) = (GameDataManager.Instance.userData, GameDataManager.Instance.clubData);
        (red.Uid, red.Name, red.Emblem, red.Flag) = (user.ID, user.ClubName, club.Emblem, HomeFlag);
        red.StarInfo = club.StarInfo;
        red.Trophies.Clear();
        (blue.Name, blue.Emblem) = (LanguageManager.GetLanguageString(OpponentName), OpponentEmblem);
        Wear(red, blue, new(club.HomeKit.Jersey, club.HomeKit.GkJersey), OpponentKits);
        foreach (var record in red.Players)
        {
            if (TeamManager.Instance.GetPlayerData_number(record.Number) is { } own)
                (record.Name, record.LastName, record.StarInfo) = (own.firstName, own.lastName, own.starInfo.Clone());
        }
    }

    /// <summary>
    /// A developer's replay shows the file's sides as they are, named in the game's language where the file names them
    /// by the game's texts, and each in a kit and crest of its own where the file names none, so that the two are told
    /// apart as in any match.
    /// </summary>
    static void DressFiled(Battle.Team red, Battle.Team blue)
    {
        (red.Name, blue.Name) = (LanguageManager.GetName(red.Name), LanguageManager.GetName(blue.Name));
        var home = red.Jersey != 0 ? new SideKit(red.Jersey, red.GkJersey) : FiledHomeKit;
        IReadOnlyList<SideKit> away = blue.Jersey != 0 ? [new(blue.Jersey, blue.GkJersey)] : OpponentKits;
        Wear(red, blue, home, away);
        if (red.Emblem == 0)
            red.Emblem = FiledHomeEmblem;
        if (blue.Emblem == 0)
            blue.Emblem = red.Emblem == OpponentEmblem ? FiledHomeEmblem : OpponentEmblem;
    }

    // The hosts' kit and the first of the visitors' that the match's rule finds apart from it, keepers' too.
    static void Wear(Battle.Team red, Battle.Team blue, SideKit home, IReadOnlyList<SideKit> away)
    {
        var (hosts, visitors) = new MatchKits(ItemTable.Instance.itemList).Choose(home, away);
        (red.Jersey, red.GkJersey, blue.Jersey, blue.GkJersey) = (
            hosts.Jersey,
            hosts.Keeper,
            visitors.Jersey,
            visitors.Keeper
        );
    }

    void Build(Proto.BattleReport battleInfo)
    {
        this.battleInfo = battleInfo;
        var (red, blue) = (battleInfo.Info.Red, battleInfo.Info.Blue);
        if (CanvasTestTool.IsDebugBattle)
            DressFiled(red, blue);
        else
            Dress(red, blue);
        (CurMatch.MatchID, CurMatch.MatchState, CurMatch.IsWatchMatch) = (LocalMatchId, EnMatchState.wait, false);
        uint referee = GameDataManager.Instance.matchSetupInfo?.Setup?.Referee ?? 0;
        OnHandleMessage_info(
            new()
            {
                Red = red,
                Blue = blue,
                StadiumId = GameDataManager.Instance.clubData.MatchStadium,
                StadiumName = GameText.GetMyMtachStadiumName(),
                Weather = (uint)Conf.WeatherType.Sunny,
                Referee = referee != 0 ? referee : (uint)Rng.Range(1, Referees + 1),
            }
        );
        if (GuideManager.Instance.GuidesTheMatch)
            Controller.team_red.changePlayerForGuide();

        Accept(battleInfo.States);
        CatchUp();
        var goals = battleInfo
            .States.SelectMany(frame => frame.PlayerStates)
            .Where(entry => entry.Action.Shoot?.IsScored() == true)
            .ToList();
        score_oppo = goals.Count(goal => Controller.GetPlayerTeamSide(goal.Id) == enTeamSide.team_blue);
        score_self = goals.Count - score_oppo;
        Ui.BeginIntro(1);
    }
}
