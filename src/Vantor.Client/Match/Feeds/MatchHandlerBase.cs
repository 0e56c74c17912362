namespace Vantor.Client.Match;

/// <summary>A feed: sets the pitch up from a match's information and keeps the controller's queue filled with frames.</summary>
public abstract partial class MatchHandlerBase(MatchManager manager)
{
    const float RetrySeconds = 2;
    const int RetriesBeforeBreak = 10;
    const float ReplyTimeoutSeconds = 10;
    const int NoSeq = -1;

    // The accepted frames of the latest time, by which a batch that comes twice is told from one that goes on.
    // Room for many: a batch's frames mostly have times of their own.
    readonly List<Battle.MatchState> latest = new(64);
    readonly List<Battle.MatchState> known = new(64);

    Action? requestBattleStateCallback;
    float requestBattleStateTryCountDown;
    int requestBattleStateTryNum;
    float requestAge;
    int curSeq = NoSeq;
    int tempSeq = NoSeq;

    public Proto.MatchType CurMatchType { get; set; }

    /// <summary>The time of the last frame accepted.</summary>
    protected long curLastBattleStateTime { get; private set; }

    /// <summary>The final frame has been accepted, so nothing more is asked for.</summary>
    protected bool requestBattleStateIsEnd { get; set; }

    protected bool isRequestBattleStating { get; private set; }

    protected bool isRequestBattleStateFrist { get; private set; }

    /// <summary>The next batch sets the clock.</summary>
    protected bool isNeedSyncMatchTime { get; set; }

    protected int nextSeq { get; private set; }

    /// <summary>True if a request would ask for something new and none is on its way or waiting to be retried.</summary>
    protected bool MayAsk => !isRequestBattleStating && nextSeq != curSeq && !IsRetryPending;

    protected bool IsRetryPending => requestBattleStateTryCountDown > 0;

    /// <summary>True once the frames that are queued should have been followed by more.</summary>
    protected virtual bool IsOverdue => true;

    protected MatchManager Manager => manager;

    protected MatchController Controller => manager.Controller;

    protected MatchUIController Ui => manager.Ui;

    protected static ref MatchData CurMatch => ref LeagueManager.Instance.CurMatchData;

    /// <summary>The intro has ended.</summary>
    public virtual void Enter() { }

    /// <summary>Dresses the stadium and builds both sides.</summary>
    public virtual void OnHandleMessage_info(Proto.BattleInfoResponse info)
    {
        CurMatch.FieldId = info.StadiumId;
        CurMatch.FieldName = info.StadiumName;
        CurMatch.HomeTeamName = info.Red.Name;
        CurMatch.MatchWeather = (Conf.WeatherType)info.Weather;
        Controller.MatchReferee = info.Referee;
        (Controller.secondHalfStartTime, Controller.extraTimeStartTime) = (info.SecondHalfStartTime, info.EtStartTime);
        Controller.BuildTeams(info.Red, info.Blue);
        // The substitution board's titles and the coach's lines on an injury name the sides, and the panels of play
        // show their crests and shirts: made now, not at their first use.
        if (MatchUIController.Exists)
        {
            MatchUIController.Instance.canvas_event.ReadySwitchTitles(info.Red, info.Blue);
            MatchUIController.Instance.canvas_event.ReadyPanels(info.Red, info.Blue);
        }
        Controller.SetUpOwnTeam(info.PendingSquadSetup);
        manager.Crowd.DesignateField(info.StadiumId);
        manager.Crowd.ChangeFlag(info.Red.Flag);
        manager.HandleCupInfo(info.Red.Trophies);
    }

    /// <summary>Takes the reply to a frame request.</summary>
    public virtual void OnHandleMessage_state(Proto.BattleStateResponse reply)
    {
        bool isFirst = latest.Count == 0;
        isRequestBattleStating = false;
        if (Accept(reply.States) == 0)
        {
            HandleNothingNew();
            return;
        }

        nextSeq = reply.NextSeq > 0 ? reply.NextSeq : nextSeq;
        (requestBattleStateTryCountDown, requestBattleStateTryNum) = (0, 0);
        Ui.CloseWaitingPanels();
        if (isNeedSyncMatchTime)
            SyncClock(reply.ElapsedTime, reply.Wait);
        if (isFirst)
            CatchUp();
        Callback.RunOnce(ref requestBattleStateCallback);
    }

    /// <summary>A frame request was refused: play stops, and the error panel leads out of the match.</summary>
    public void OnHandleMessage_fail()
    {
        isRequestBattleStating = false;
        Controller.pause();
        Ui.CloseWaitingPanels();
        Ui.ShowMatchError();
    }

    /// <summary>The match's last frame has come: every frame of it is known.</summary>
    public virtual bool HasFinalFrame => requestBattleStateIsEnd;

    /// <summary>Asks for batch after batch until the last frame has come, then calls back.</summary>
    public void RequestRemainingFrames(Action done)
    {
        if (HasFinalFrame)
            done();
        else
            requestBattleState(() => RequestRemainingFrames(done));
    }

    /// <summary>Each frame until the countdown begins.</summary>
    public virtual void update() { }

    /// <summary>Each frame: retries a request that was answered with nothing, or not at all.</summary>
    public virtual void zbUpdate()
    {
        if (requestBattleStateIsEnd)
            return;
        if (isRequestBattleStating && (requestAge += Clock.Delta) > ReplyTimeoutSeconds)
            AbandonRequest();
        if (!IsRetryPending || (requestBattleStateTryCountDown -= Clock.Delta) > 0)
            return;
        if (requestBattleStateTryNum++ >= RetriesBeforeBreak)
            Ui.ShowMatchBreak();
        requestBattleState();
    }

    /// <summary>After each frame that is made current.</summary>
    public virtual void handleNextState() { }

    /// <summary>The window was minimised or has come back.</summary>
    public virtual void OnFocusChanged(bool hasFocus) { }

    /// <summary>Asks for the next batch. The callback runs once frames have come, however many retries that takes.</summary>
    protected void requestBattleState(Action? success = null)
    {
        if (!CurMatch.IsCurrent)
        {
            Ui.CloseWait();
            return;
        }
        requestBattleStateCallback = success ?? requestBattleStateCallback;
        if (isRequestBattleStating)
            return;
        (isRequestBattleStating, isRequestBattleStateFrist, requestAge) = (true, true, 0);
        (tempSeq, curSeq) = (curSeq, nextSeq);
        SendFrameRequest();
    }

    protected virtual void SendFrameRequest() =>
        BattleModel.Instance.CToSBattleState(CurMatch.Match_Type, CurMatch.MatchID, nextSeq);

    /// <summary>Gives up the request on its way, if any, and has it made again.</summary>
    protected void AbandonRequest()
    {
        if (!isRequestBattleStating)
            return;
        (isRequestBattleStating, curSeq) = (false, tempSeq);
        requestBattleStateTryCountDown = RetrySeconds;
    }

    /// <summary>The queue has run dry although frames are overdue.</summary>
    protected void handleNextStateException()
    {
        if (!isRequestBattleStating && !IsRetryPending)
            requestBattleStateTryCountDown = RetrySeconds;
        Ui.CloseWaitingPanels();
        Ui.ShowWait(false);
    }

    /// <summary>Queues the frames that are new, and counts them.</summary>
    protected int Accept(IReadOnlyList<Battle.MatchState> frames)
    {
        var (knownUntil, accepted) = (curLastBattleStateTime, 0);
        known.Clear();
        known.AddRange(latest);
        for (int i = 0; i < frames.Count; i++)
        {
            var frame = frames[i];
            frame.DropUnplayable();
            if (frame.Time < knownUntil || known.Contains(frame))
                continue;
            if (frame.Time != curLastBattleStateTime)
                latest.Clear();
            latest.Add(frame);
            curLastBattleStateTime = frame.Time;
            requestBattleStateIsEnd |= frame.Type == FrameType.End;
            Controller.Enqueue(frame);
            accepted++;
        }
        if (accepted > 0)
            Controller.getPenaltyShootoutList();
        return accepted;
    }

    /// <summary>Sets the clock to the server's; <paramref name="wait"/> counts from the break's start or to a hold's end.</summary>
    protected void SyncClock(long elapsed, long wait)
    {
        isNeedSyncMatchTime = false;
        if (elapsed > 0)
            Controller.SetClock(elapsed);
        bool inBreak =
            Controller.matchStateList.LastOrDefault(frame => frame.Time <= elapsed)?.Type == FrameType.HaltTime;
        (Controller.waitTime_half, Controller.waitTime_countdown) = inBreak ? (wait, 0L) : (0, wait);
    }

    /// <summary>Skips what lies behind the clock and places the pitch.</summary>
    protected void CatchUp()
    {
        Controller.handleMatchStateList(Controller.GetMatchTime_long());
        Controller.handleFristState();
    }

    void HandleNothingNew()
    {
        curSeq = tempSeq;
        if (requestBattleStateIsEnd || Controller.IsOver)
            return;
        requestBattleStateTryCountDown = RetrySeconds;
        if (IsOverdue && Controller is { nextMatchState: null, IsInPlay: true, IsMatchStatePause: false })
        {
            Ui.CloseWait();
            Ui.ShowTempWait();
        }
    }
}
