/*
 * Plays the recorded frames of one goal in a world of its own. CreateUnder builds that world, and
 * Open checks the data, builds the teams and calls Play, which applies the frames before the
 * starting point at once and queues the rest. OnStep then moves the clock and takes the next frame
 * when its time has come. A goal starts Celebrate, which leads through a mask into rePlay the
 * first time and into ForceClose the second. Both showings read the same replayData, so Play must
 * be able to run twice on it.
 */
namespace Vantor.Client.Match;

/// <summary>Shows a goal again over the club's grounds: twice, the second time from another camera.</summary>
public sealed class MatchControllerReplay : MatchPlayback, IPresentation
{
    /// <summary>The replay starts where the ball was last played so many milliseconds before its end.</summary>
    const long LeadIn = 5000;

    const float BallSettleSeconds = 1.2f;
    const float GoalCameraDelay = 1;
    const float GoalCameraSeconds = 5;
    const float MaskSeconds = 0.6f;

    static MatchControllerReplay? instance;

    readonly MatchStateHandle matchStateHandle;
    readonly MatchGround ground = Layouts.Create(new MatchGround(isReplay: true));
    Proto.GoalReplayData replayData = new();
    Action? endCallback;
    /// <summary>
    /// Set once by ForceClose and never cleared; it also stops a rePlay that the mask calls after
    /// the replay has been closed.
    /// </summary>
    bool isClosed;

    MatchControllerReplay()
    {
        (ball, team_red, team_blue) = (ground.ball, ground.team_red, ground.team_blue);
        spectatorController = new(ground.pveField, this);
        matchStateHandle = new(this);
    }

    /// <summary>Null unless <see cref="Exists"/>.</summary>
    public static MatchControllerReplay Instance => instance!;

    public static bool Exists => instance is not null;

    public MatchUIControllerReplay matchUIController { get; } = Layouts.Create<MatchUIControllerReplay>();

    public Conf.WeatherType Weather => (Conf.WeatherType)replayData.Weather;

    /// <summary>
    /// Turned on by rePlay and never off again; Celebrate reads it to choose between another
    /// showing and closing.
    /// </summary>
    public bool IsSecondShowing { get; private set; }

    public override bool IsReplay => true;

    public override MatchScreen Ui => matchUIController;

    public override long MatchStarTime => replayData.MatchTime;

    SpectatorController spectatorController { get; }

    MatchCameraControllerReplay matchCameraController => ground.replayCameras;

    /// <summary>Builds the replay's own world under a node; <see cref="Open"/> starts it.</summary>
    public static MatchControllerReplay CreateUnder(Node parent)
    {
        var replay = new MatchControllerReplay();
        new Node("replay")
            .With(replay)
            .With(replay.spectatorController)
            .Add(new Studio().Add(replay.ground), replay.matchUIController)
            .Under(parent);
        return replay;
    }

    /// <summary>The index of the frame that a replay starts at.</summary>
    public static int StartFrame(IList<Battle.MatchState> frames)
    {
        // With frames at 0, 4000, 9000 and 12000 ms, latest is 7000, so the search starts from the
        // frame at 4000 if that is a ball state, or else from the one at 0. An empty list would
        // throw here; Open turns such data away first.
        long latest = frames[^1].Time - LeadIn;
        if (latest <= frames[0].Time)
            return 0;
        // FindLastIndex gives -1 when no early frame is a ball state, and Max turns that into the
        // first frame.
        return Math.Max(
            0,
            frames.ToList().FindLastIndex(frame => frame.Time <= latest && frame.matchStateIsBallState())
        );
    }

    public void Open(Proto.GoalReplayData? data, string mid, long time, Action? endCallback)
    {
        // Stored before the data is checked, so that the caller is called back even when the
        // replay is refused and closed at once.
        this.endCallback = endCallback;
        if (data is not { Red: not null, Blue: not null, States.Count: > 0 })
        {
            Log.Warning($"The replay of match {mid} at {time} ms is empty.");
            Feedback.Toast("回放数据有误，无法播放");
            ForceClose();
            return;
        }

        replayData = data;
        foreach (var frame in data.States)
            frame.DropUnplayable();
        SwitchMusic(EnMusic.ambient);
        BuildTeams(data.Red, data.Blue);
        spectatorController.DesignateField(data.StadiumId);
        spectatorController.ChangeFlag(data.Red.Flag);
        spectatorController.BuildSpectator();
        ground.matchWeather.PlayWeatherEffect((int)Weather);
        MatchReferee = data.Referee;
        (secondHalfStartTime, extraTimeStartTime) = (data.SecondHalfStartTime, data.EtStartTime);
        // Comes after the teams, the score source and the period start times are in place, because
        // Play derives the stage and the score from them.
        Play();
        matchUIController.Show(mid, time);
    }

    public void ForceClose()
    {
        // A second call does nothing, so the music, the callback and the destruction of the node
        // happen once, whether the close comes from bad data, the end of the second showing or
        // outside.
        if (isClosed)
            return;
        isClosed = true;
        MainScene.Instance?.PlayMusic();
        Callback.RunOnce(ref endCallback);
        ClosingShield.Hide(Node);
        Node.Destroy();
    }

    public override void pause()
    {
        base.pause();
        ball.owner = null;
        ball.Stop();
    }

    public override void end()
    {
        base.end();
        ShowEvent(enMatchEvent.match_end);
        matchUIController.canvas_event.e_dribble.Active = false;
    }

    public override void ShowEvent(enMatchEvent kind, Action? callback = null, params PlayerPVPBase[] actors) =>
        matchUIController.canvas_event.ShowEvent(kind, callback, actors);

    public override void SnapCamera() => matchCameraController.curMatchCamera.nowUpdateCamera();

    public override void BeginShootoutView() => matchCameraController.BeginPenaltyShootout();

    public override void FollowShootoutHero(bool follows)
    {
        if (follows)
            matchCameraController.penaltyShootoutCamera_pvp.beginGoal();
        else
            matchCameraController.penaltyShootoutCamera_pvp.endGoal();
    }

    protected override void OnWake() => instance = this;

    protected override void OnDestroy()
    {
        // Compares first, so that a replay destroyed after a newer one has woken does not clear
        // the newer one's entry.
        if (instance == this)
            instance = null;
    }

    protected override void OnStep()
    {
        if (!IsInPlay || IsMatchStatePause || nextMatchState is not { } next)
            return;
        MatchTime += Clock.Delta;
        showText(GetMatchTime_long());
        if (GetMatchTime_long() < next.Time)
            return;
        // A dead-ball frame is handed to handlePlaceKick without NextState being called here;
        // other frames are taken by NextState once the clock reaches them.
        if (next.Type.IsDeadBall())
        {
            pause();
            matchStateHandle.handlePlaceKick(next);
            return;
        }
        NextState();
        if (IsGoal)
            handleGoal();
    }

    protected override void HandleState(Battle.MatchState frame) => matchStateHandle.HandleState(frame);

    /// <summary>
    /// Searches the whole recording, including the frames before the start, and falls back to the
    /// base class when it finds none.
    /// </summary>
    protected override Battle.BallState? GetBallState(long time) =>
        LastBallState(replayData.States, time) ?? base.GetBallState(time);

    protected override void SwitchMusic(EnMusic music) => SoundController.Instance.SwitchBgNusic(music);

    void Play()
    {
        // The latest period with a start time wins: with 0 for extra time and 2700000 for the
        // second half the stage is the second half, and with both at 0 it is the first.
        curMatchStage =
            extraTimeStartTime > 0 ? enMatchStage.加时赛上半场
            : secondHalfStartTime > 0 ? enMatchStage.下半场
            : enMatchStage.上半场;
        // Set from the recording each time, so a goal counted in the first showing does not carry
        // over into the second.
        Score.Set((int)replayData.Red.Goals, (int)replayData.Blue.Goals);
        (IsMatchStatePause, IsGoal) = (false, false);

        // The frames before the start tell where those stand who are not in the first one.
        int start = StartFrame(replayData.States);
        foreach (var frame in replayData.States.Take(start))
            handleMatchState(frame);
        foreach (var frame in replayData.States.Skip(start))
            Enqueue(frame);
        // The clock begins at the starting frame's own time, not at zero, because OnStep compares
        // it with the recorded times of the queued frames.
        SetClock(replayData.States[start].Time);
        getPenaltyShootoutList();
        handleFristState();
        showText(GetMatchTime_long());

        var camera = matchCameraController.curMatchCamera;
        if (curMatchStage == enMatchStage.下半场)
            camera.ChangeSecondHalf();
        else
            camera.ChangeFristHalf();
        // Done after the half has been chosen, so that the camera jumps to its place for that
        // half.
        SnapCamera();
    }

    /// <summary>
    /// Undoes the first showing before playing again: the queue, the players and the ball must be
    /// reset before Play, which applies the early frames anew.
    /// </summary>
    void rePlay()
    {
        if (isClosed)
            return;
        IsSecondShowing = true;
        SwitchMusic(EnMusic.ambient);
        matchCameraController.SwitchCamera(1);
        pause();
        // Frames left over from the first showing would otherwise stand in the queue ahead of the
        // ones that Play adds.
        matchStateList.Clear();
        foreach (var actor in allPlayers)
            actor.ResetForReplay();
        ball.Put(Vector3.Zero);
        Play();
    }

    void handleGoal()
    {
        // Cleared at once, or the check in OnStep would start another celebration after the next
        // frame.
        IsGoal = false;
        playerShootGoalBgMusic();
        Run(Celebrate());
    }

    /// <summary>
    /// The panel appears 1.2 s after the goal, the goal camera begins at 2.2 s, and at 7.2 s the
    /// replay closes or goes to the mask. ShootPlayer must be set by the time the panel is shown.
    /// </summary>
    IEnumerator<Wait> Celebrate()
    {
        yield return Wait.Seconds(BallSettleSeconds);
        ShowEvent(enMatchEvent.referee_goal, null, ShootPlayer!.Alone);
        pause_popupEvent();
        StartCelebrations();
        yield return Wait.Seconds(GoalCameraDelay);
        matchCameraController.BeginGoal();
        yield return Wait.Seconds(GoalCameraSeconds);
        if (IsSecondShowing)
            ForceClose();
        else
            Ui.ShowMask(MaskSeconds, rePlay, null);
    }
}
