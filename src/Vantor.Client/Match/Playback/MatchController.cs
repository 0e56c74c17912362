using System.Runtime.CompilerServices;

namespace Vantor.Client.Match;

/// <summary>Plays the match of the match scene: runs the clock, and holds it for restarts, goals and intervals.</summary>
public sealed partial class MatchController : MatchPlayback
{
    const float IntervalMaskSeconds = 0.5f;
    const float IntervalMaskDelay = 2.5f;
    const float ShortestBreakSeconds = 1;

    static MatchController? instance;

    readonly MatchStateHandle matchStateHandle;
    readonly MatchManager manager;
    readonly MatchUIController ui;

    // What the intervals and the final whistle call back, made once.
    readonly Action toSecondHalf;
    readonly Action toExtraTime;
    readonly Action toExtraTimeSecondHalf;
    readonly Action battleOver;
    readonly Action toInterval;
    float countDown;
    enMatchStage tempStage;
    bool isInBreakView;

    public MatchController(MatchManager manager, MatchUIController ui)
    {
        (this.manager, this.ui) = (manager, ui);
        (ball, team_red, team_blue) = (manager.Ground.ball, manager.Ground.team_red, manager.Ground.team_blue);
        matchStateHandle = new(this);
        (toSecondHalf, toExtraTime, toExtraTimeSecondHalf, battleOver, toInterval) = (
            () => handleHaltTime(FrameType.HaltTime),
            () => handleHaltTime(FrameType.ExtraTime),
            () => handleHaltTime(FrameType.ExtraTimeSecondHalf),
            () => Feed?.handleBattleOver(),
            handleHaltTime
        );
        ClockTexts.Prepare();
    }

    /// <summary>Null unless <see cref="Exists"/>.</summary>
    public static MatchController Instance => instance!;

    public static bool Exists => instance is not null;

    /// <summary>Seconds left of the break.</summary>
    public double PauseTime { get; set; }

    /// <summary>Milliseconds of the break that were over when the user joined.</summary>
    public long waitTime_half { get; set; }

    /// <summary>Milliseconds to sit out before play goes on.</summary>
    public double waitTime_countdown { get; set; }

    public override bool IsReplay => false;

    public override enMatchStage NamedStage => curMatchStage == enMatchStage.开场前倒计时 ? tempStage : curMatchStage;

    public override bool IsFrozen => !LoginManager.Online && Feed is not LocalPVEHandle;

    public override MatchScreen Ui => ui;

    public bool IsWatching => CurMatch.IsWatchMatch;

    /// <summary>An event panel is holding the clock.</summary>
    public bool IsEventShown => ui.isPopup_event;

    public override long MatchStarTime => TimeUtils.DateTime2TimeStamp(CurMatch.MatchStartTime);

    protected override bool IsChainHeld => IsEventShown || IsMatchStatePause || isSkipping;

    static ref MatchData CurMatch => ref LeagueManager.Instance.CurMatchData;

    static MatchCameraController Cameras => MatchCameraController.Instance;

    MatchHandlerBase? Feed => manager.curMatchHandler;

    /// <summary>Takes the user from the intro to the pitch.</summary>
    public void Enter()
    {
        StartWeather();
        (MatchTime, PauseTime) = (0, 0);
        ForgetFrames();
        manager.Crowd.BuildSpectator();
        if (CurMatch.SupportedTeam == 0 && Feed is WatchMatchHandle && GetSelfTeam() is null)
        {
            ui.canvas_event.ShowWatchMatch(null);
        }
    }

    /// <summary>Counts down <paramref name="count"/> seconds into a period.</summary>
    public void BeginMatch(int count, enMatchStage stage)
    {
        StartWeather();
        ui.CloseIntro();
        manager.Crowd.BuildSpectator();
        (tempStage, countDown, curMatchStage) = (stage, count, enMatchStage.开场前倒计时);
    }

    public override void pause()
    {
        base.pause();
        if (ball.owner is null)
            return;
        ball.owner = null;
        ball.FreeFall();
    }

    public override void end()
    {
        base.end();

        // A set piece or a break may still be waiting behind the cover: the final whistle ends it, unplayed.
        ui.CloseMask();
        goalCelebratingTime = 0;
        ui.ShowBallOwner(false);
        CurMatch.MatchState = EnMatchState.end;
        if (TeamManager.IsInViewMatching())
            ShowEvent(enMatchEvent.match_end, battleOver);
        else
            Feed?.handleBattleOver();
    }

    /// <summary>Starts a break that the server has set at <paramref name="length"/> milliseconds.</summary>
    public void beginHalfTime(long length)
    {
        PauseTime = length > waitTime_half ? (length - waitTime_half) / 1000.0 : ShortestBreakSeconds;
        isInBreakView = true;
        manager.matchWeather.StopWeatherEffect();
        team_red.HalfTime();
        team_blue.HalfTime();
        ball.owner = null;
        ui.canvas_event.CloseTempWait();
        SoundController.Instance.PlaySoundForMatchScene(EnSound.whistle_half);
        ui.ShowHalftime();
        Cameras.BeginHalfTime();
        SwitchMusic(EnMusic.match);
        ui.ShowBallOwner(false);
    }

    /// <summary>Ends the break and counts down into the second half.</summary>
    public void endHalfTime()
    {
        (PauseTime, IsMatchStatePause) = (0, false);
        BeginMatch(1, enMatchStage.下半场);
        forceEndHalfTime();
        ui.ShowBallOwner(true);
    }

    /// <summary>Looks at the pitch from the side that belongs to a period.</summary>
    void TakeSide(enMatchStage period)
    {
        bool isSecond = period is enMatchStage.下半场 or enMatchStage.加时赛下半场;
        if (isSecond)
            Cameras.ChangeSecondHalf();
        else
            Cameras.ChangeFristHalf();
    }

    /// <summary>Leaves an interrupted match for the club.</summary>
    public void ReturnTrainSceneForBreak() => PVEScene.Leave();

    public override void SnapCamera() => Cameras.matchCamera_pvp.nowUpdateCamera();

    public override void BeginShootoutView() => Cameras.BeginPenaltyShootout();

    public override void FollowShootoutHero(bool follows)
    {
        if (follows)
            Cameras.penaltyShootoutCamera_pvp.beginGoal();
        else
            Cameras.penaltyShootoutCamera_pvp.endGoal();
    }

    public override void ShowEvent(enMatchEvent kind, Action? callback = null, params PlayerPVPBase[] actors) =>
        ui.canvas_event.ShowEvent(kind, callback, actors);

    public override void ShowWound(Battle.Player injured, Battle.Player? substitute, bool isWait) =>
        ui.canvas_event.ShowEventForWound_pvp(injured, substitute, null, isWait);

    public override void Record(long time, SummaryType type, Battle.Player player, bool scored = false) =>
        MatchEventController.Instance.AddMatchData(time, GetPlayerTeamSide(player.Id), type, player, null, scored);

    public override void RefreshFormationPage() => ui.RefreshMatchFormationPage();

    protected override void OnWake()
    {
        instance = this;
        MakeGoalCalls();
        keptShot = NormalShootHandle.MadeFor(this);
        keptKick = PenaltyShootoutHandle.MadeFor(this);
        // A text of the match may be the first in its weight.
        Fonts.ReadyFaces();
        // The clips' names that a first pass or tackle picks from, and the empty list of those whom an event
        // names, are made now rather than at their first use.
        RuntimeHelpers.RunClassConstructor(typeof(PlayerArtConfig).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(AcTackling).TypeHandle);
        GC.KeepAlive(Array.Empty<PlayerPVPBase>());
    }

    protected override void OnStart()
    {
        if (LoginManager.Online)
            MiscModel.Instance.CToSServerTime();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnStep()
    {
        ui.ShowOffline(IsFrozen);
        if (IsFrozen)
            return;
        if (IsOver)
            showText(0);
        else if (waitTime_countdown >= 1)
            SitOutServerWait();
        else
        {
            if (curMatchStage == enMatchStage.开场前倒计时)
                CountDown();
            else if (curMatchStage == enMatchStage.准备)
                Feed?.update();
            Feed?.zbUpdate();
            exUpdate();
        }
    }

    protected override void HandleState(Battle.MatchState frame)
    {
        matchStateHandle.HandleState(frame);
        Feed?.handleNextState();
    }

    protected override void SwitchMusic(EnMusic music) => PVEScene.Instance?.SwitchMusic(music);

    void StartWeather() => manager.matchWeather.PlayWeatherEffect((int)CurMatch.MatchWeather);

    // Play is held, and the clock with it; but once the frames have placed the pitch, the score bar shows where the
    // clock stands beside the score, as a club that comes in during the hold otherwise saw a score with no time.
    void SitOutServerWait()
    {
        if (curMatchStage is not (enMatchStage.准备 or enMatchStage.开场前倒计时) && curMatchState is not null)
            showText(GetMatchTime_long());
        waitTime_countdown -= Clock.Delta * 1000;
        if (waitTime_countdown >= 1)
            ui.ShowWait(false);
        else
            ui.CloseWait();
    }

    void CountDown()
    {
        countDown -= Clock.Delta;
        ui.playerCountEffect((int)MathF.Floor(countDown));
        if (countDown > 0)
            return;
        curMatchStage = tempStage;
        if (curMatchStage == enMatchStage.下半场)
            secondHalfStartTime = FrameTime;
        else if (curMatchStage == enMatchStage.上半场)
            TakeSide(curMatchStage);
        if (curMatchState is null)
            NextState();
        IsMatchStatePause = false;
        ui.ShowPlay();
        showText(GetMatchTime_long());
        ShowEvent(enMatchEvent.match_begin);
        CurMatch.MatchState = EnMatchState.playing;
    }

    void exUpdate()
    {
        if (
            curMatchStage is enMatchStage.准备 or enMatchStage.开场前倒计时 or enMatchStage.结束
            || curMatchState is null
        )
            return;
        if (curMatchStage == enMatchStage.中场休息)
            StepBreak();
        else
        {
            if (isInBreakView)
                forceEndHalfTime();
            if (nextMatchState is { } next && !IsChainHeld)
            {
                MatchTime += Clock.Delta;
                if (GetMatchTime_long() >= next.Time)
                    Dispatch(next);
            }
        }
        if (curMatchStage != enMatchStage.开场前倒计时)
            showText(GetMatchTime_long());
    }

    void StepBreak()
    {
        PauseTime -= Clock.Delta;
        GlobalData.Halftime = (int)Math.Ceiling(PauseTime);
        if (PauseTime > 0)
            return;
        endHalfTime();
        NextState();
    }

    void forceEndHalfTime()
    {
        (PauseTime, isInBreakView) = (0, false);
        ui.CloseHalftime();
        Cameras.EndHalfTime();
        SwitchMusic(EnMusic.ambient);
    }

    void Dispatch(Battle.MatchState due)
    {
        bool afterBreak = curMatchState!.Type == FrameType.HaltTime;
        switch (due.Type)
        {
            case FrameType.HaltTime or FrameType.ExtraTime or FrameType.ExtraTimeSecondHalf:
                pause();
                if (IsGoal)
                    handleGoal(toInterval);
                else
                    handleHaltTime();
                break;
            case FrameType.Kickoff or FrameType.End or FrameType.PenaltyShootout when IsGoal && !afterBreak:
                pause();
                handleGoal(null);
                break;
            case var type when type.IsSetPiece() && !afterBreak:
                pause();
                matchStateHandle.handlePlaceKick(due);
                break;
            default:
                NextState();
                break;
        }
    }

    // Announces the interval at the queue's head and makes it current behind the mask.
    void handleHaltTime()
    {
        if (IsOver || nextMatchState?.Type is not { } type)
            return;
        ShowEvent(
            type switch
            {
                FrameType.HaltTime => enMatchEvent.match_haltTime,
                FrameType.ExtraTime => enMatchEvent.match_ExtraTime,
                _ => enMatchEvent.match_ExtraTimeSecondHalf,
            }
        );
        var then = type switch
        {
            FrameType.HaltTime => toSecondHalf,
            FrameType.ExtraTime => toExtraTime,
            _ => toExtraTimeSecondHalf,
        };
        ui.ShowMaskDelay(IntervalMaskSeconds, IntervalMaskDelay, 0, then, null, null);
    }

    void handleHaltTime(FrameType type)
    {
        if (IsOver)
            return;
        NextState();
        if (type == FrameType.HaltTime)
        {
            ball.Stop();
            ball.Put(Vector3.Zero);
            return;
        }
        NextState();
        IsMatchStatePause = false;
        BeginMatch(1, type == FrameType.ExtraTime ? enMatchStage.加时赛上半场 : enMatchStage.加时赛下半场);
        TakeSide(tempStage);
    }
}
