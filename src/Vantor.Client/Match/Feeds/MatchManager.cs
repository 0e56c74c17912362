/*
 * Builds the match scene's controllers, picks one feed when the component starts and hands it the
 * server's replies. Enter chooses between a local battle file, watching, PVP and PVE by the guide
 * stage and the current match data. Until then curMatchHandler is null, and replies, refusals and
 * pause events are dropped. The feed reaches the controller, the UI and the crowd back through
 * this object, and its handling of the match information calls HandleCupInfo.
 */
namespace Vantor.Client.Match;

/// <summary>Chooses the match scene's feed and routes the server's replies to it.</summary>
public sealed class MatchManager : SingletonComponent<MatchManager>
{
    readonly PendingReply<Proto.SupportTeamResponse> SupportTeamCallback = new();

    public MatchManager(MatchGround ground, MatchUIController ui)
    {
        (Ground, Ui) = (ground, ui);
        Controller = new(this, ui);
        Crowd = new(ground.pveField, Controller);
    }

    public MatchGround Ground { get; }
    public MatchUIController Ui { get; }
    public MatchController Controller { get; }
    public SpectatorController Crowd { get; }

    /// <summary>Null until the scene has started.</summary>
    public MatchHandlerBase? curMatchHandler { get; private set; }

    /// <summary>The home club's trophies, each with the day it was won.</summary>
    public OrderedDictionary<Proto.MatchType, DateTime> CupList { get; } = [];

    public bool IsHaveCupView => CupList.Count > 0;

    public YanhuaGroup yanhua => Ground.yanhua;
    public MatchWeather matchWeather => Ground.matchWeather;
    public Node colorPaperEffect => Ground.colorPaperEffect;

    /// <summary>Takes trophies as pairs of a match type and Unix seconds, and puts them on show.</summary>
    public void HandleCupInfo(IList<long> trophies)
    {
        CupList.Clear();
        // Stops when a type has no partner: of five values the pairs at 0 and 2 are read and the
        // fifth is left out. TryAdd keeps the first day if a type comes twice.
        for (int i = 0; i + 1 < trophies.Count; i += 2)
            CupList.TryAdd((Proto.MatchType)trophies[i], TimeUtils.TimeStamp2DateTime(trophies[i + 1]));
        if (IsHaveCupView)
            Ground.cupController.Show(CupList.Keys);
    }

    public void RequestSupportTeam(
        Proto.MatchType typ,
        string mid,
        bool red,
        Action<Proto.SupportTeamResponse>? callback
    )
    {
        SupportTeamCallback.Expect(callback);
        BattleModel.Instance.CToSSupportTeam(typ, mid, red);
    }

    public void OnHandleMessage(Proto.SupportTeamResponse reply) => SupportTeamCallback.Complete(reply);

    public void OnHandleMessage(Proto.BattleStateResponse reply) => curMatchHandler?.OnHandleMessage_state(reply);

    public void OnHandleMessage_fail() => curMatchHandler?.OnHandleMessage_fail();

    /// <summary>There is no match to show: the error panel leads back to the club.</summary>
    public void GiveUp()
    {
        Ui.CloseIntro();
        Ui.ShowMatchError();
    }

    protected override void OnWake()
    {
        base.OnWake();
        Runtime.Paused += OnPaused;
    }

    protected override void OnStart() => Enter();

    protected override void OnDestroy()
    {
        // Undoes the subscription of OnWake, or the event would hold on to this manager and keep
        // calling its feed.
        Runtime.Paused -= OnPaused;
        base.OnDestroy();
    }

    void OnPaused(bool paused) => curMatchHandler?.OnFocusChanged(!paused);

    void Enter()
    {
        // The local feed loads its own match information, so this branch returns before the
        // league's response is looked at.
        if (GuideManager.Instance.curGuideStage.guideStage < EnGuideStage.guide_over || CanvasTestTool.IsDebugBattle)
        {
            var localHandle = new LocalPVEHandle(this);
            curMatchHandler = localHandle;
            localHandle.LoadBattleInfo(GlobalConfig.GetLocalBattleFilePath());
            return;
        }

        var league = LeagueManager.Instance;
        // A null response fails the pattern too. Both sides must be there, because the feed reads
        // their names, the flag and the trophies without a check.
        if (league.battleInfoResponse is not { Red: not null, Blue: not null } info)
        {
            GiveUp();
            return;
        }
        // Watching is tested first, so a watched PVP match gets the spectator's feed and not the
        // player's.
        curMatchHandler =
            league.CurMatchData.IsWatchMatch ? new WatchMatchHandle(this)
            : GeneralUtils.IsPVP(league.CurMatchData.Match_Type) ? new PVPHandler(this)
            : new PVEHandler(this);
        // The feed is stored before it handles the information, since PVEHandler sends its first
        // request from there and the reply finds its way back through curMatchHandler.
        curMatchHandler.CurMatchType = league.CurMatchData.Match_Type;
        curMatchHandler.OnHandleMessage_info(info);
    }
}
