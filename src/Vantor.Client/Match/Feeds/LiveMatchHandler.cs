/*
 * Feeds a match from the server's replies and keeps it level with the server's clock. The
 * information reply decides the way in: the result, the intro, a wait for the kick-off or a late
 * join. During play, zbUpdate and handleNextState ask for further states. After an absence,
 * Recover first tries to take the lost time out of a celebration or the break; failing that, it
 * asks the server, and Resume leads on to PlayOn or out of the match.
 */
namespace Vantor.Client.Match;

/// <summary>The feed of a match that runs by the server's clock, which can be joined early or late.</summary>
public abstract class LiveMatchHandler(MatchManager manager) : MatchHandlerBase(manager)
{
    const float ShortestAbsence = 2;

    /// <summary>The seconds that the server allows for a goal's celebration.</summary>
    const float CelebrationAllowance = 10;

    // The seconds before the kick-off above which the intro starts at its first, second, ... step.
    static readonly double[] introWithTrophies = [23, 20.5, 16.8, 11.8, 4.8];
    static readonly double[] introWithoutTrophies = [19.2, 16.7, 13, 8];

    (long Timestamp, float GameTime)? focusLost;

    /// <summary>
    /// False once requestBattleStateIsEnd is set, so from then on neither handleNextState nor a
    /// return of focus asks the server for anything.
    /// </summary>
    bool IsUnderWay =>
        !requestBattleStateIsEnd && CurMatch.IsCurrent && Controller is { IsOver: false, curMatchState: not null };

    /// <summary>The step, from 1, at which the intro ends in time for the kick-off; 0 if none does.</summary>
    public static int IntroStepFor(double secondsLeft, bool hasTrophies) =>
        Array.FindIndex(hasTrophies ? introWithTrophies : introWithoutTrophies, least => secondsLeft > least) + 1;

    public override void OnHandleMessage_info(Proto.BattleInfoResponse info)
    {
        base.OnHandleMessage_info(info);
        if (info.End)
        {
            HandleAlreadyOver(info);
            return;
        }

        double secondsLeft = (TimeUtils.TimeStamp2DateTime(info.StartTime) - GlobalData.RealTime).TotalSeconds;
        if (secondsLeft > 0)
            Controller.curMatchStage = enMatchStage.准备;
        // With trophies and 18 seconds left, 16.8 is the first threshold below the time, so step 3
        // is chosen. At 4.8 seconds or less none is below it, and the result 0 skips the intro.
        if (IntroStepFor(secondsLeft, Manager.IsHaveCupView) is > 0 and var step)
        {
            Ui.BeginIntro(step);
            return;
        }
        Ui.CloseIntro();
        Ui.ShowWait(true);
        Controller.Enter();
        // Before the kick-off the work here is done: update begins the match when the start time
        // comes.
        if (secondsLeft > 0)
            return;
        CurMatch.MatchState = EnMatchState.playing;
        isNeedSyncMatchTime = true;
        requestBattleState(() => JoinLate(info));
    }

    public override void update()
    {
        if (!isRequestBattleStateFrist && CurMatch.MatchStartTime <= GlobalData.RealTime)
            requestBattleState(() => Controller.BeginMatch(1, enMatchStage.上半场));
    }

    public override void zbUpdate()
    {
        base.zbUpdate();
        // Leaves the first request to update or the late join, and asks again only when states are
        // overdue.
        if (isRequestBattleStateFrist && !requestBattleStateIsEnd && MayAsk && IsOverdue)
            requestBattleState();
    }

    public override void handleNextState()
    {
        if (!IsUnderWay || Controller.nextMatchState != null || Controller.curMatchStage == enMatchStage.中场休息)
            return;
        // Overdue states are left to zbUpdate. The exception is handled only when no request is
        // running whose reply could still bring the next state.
        if (MayAsk && !IsOverdue)
            requestBattleState();
        else if (!isRequestBattleStating)
            handleNextStateException();
    }

    public override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            focusLost = (Clock.Calendar.GetTimestamp(), Clock.Time);
        else if (focusLost is var (timestamp, gameTime))
        {
            // A minimised window may go on playing; only the time that the match has missed counts.
            focusLost = null;
            // Real time away less the game time that passed meanwhile: 30 seconds away with 5
            // played on gives 25 missed.
            float missed = (float)Clock.Calendar.GetElapsedTime(timestamp).TotalSeconds - (Clock.Time - gameTime);
            if (missed >= ShortestAbsence && IsUnderWay)
                Recover(missed);
        }
    }

    /// <summary>Asks the server where the match stands.</summary>
    protected abstract void RequestBattleResume(Action<Proto.BattleResumeResponse> callback, Action failCallback);

    /// <summary>Time away was made up by shortening the celebration or the break that is running.</summary>
    protected virtual void OnAbsenceAbsorbed(float seconds) { }

    /// <summary>The pitch has been placed anew after an absence.</summary>
    protected virtual void OnResumed() { }

    void HandleAlreadyOver(Proto.BattleInfoResponse info)
    {
        var (red, blue) = Controller.getScore(info.Summary ?? new(), true);
        Controller.Score.Set(red, blue);
        Ui.CloseIntro();
        Controller.curMatchStage = enMatchStage.结束;
        Controller.end();
        Feedback.Toast("比赛已经结束");
    }

    void JoinLate(Proto.BattleInfoResponse info)
    {
        // A period may have begun since the information was sent; the skipped frames have then set the stage.
        long now = Controller.GetMatchTime_long();
        // Tested from the last period back, because earlier starts stay reached: in extra time the
        // second half's start has passed too.
        var period =
            Reached(info.EtSecondHalfStartTime) ? enMatchStage.加时赛下半场
            : Reached(info.EtStartTime) ? enMatchStage.加时赛上半场
            : Reached(info.SecondHalfStartTime) ? enMatchStage.下半场
            : enMatchStage.上半场;
        // Only ever moves the stage forward, which relies on the order of the enum's values.
        if (Controller.curMatchStage < period)
            Controller.curMatchStage = period;
        Controller.StartWithoutCountdown();

        // A start of 0 means that none is set; without the first test such a period would count as
        // reached.
        bool Reached(long start) => start > 0 && now >= start;
    }

    void Recover(float missed)
    {
        if (Controller.goalCelebratingTime > 0)
        {
            // With 4 seconds celebrated and 3 missed, 3 of the 10 are left and the celebration is
            // wound on to them. With 7 missed the result is -1, so it is stopped and the server is
            // asked.
            float left = CelebrationAllowance - missed - Controller.goalCelebratingTime;
            if (left > 0)
            {
                Controller.GoalCelebrateFastForward(left);
                OnAbsenceAbsorbed(missed);
                return;
            }
            Controller.StopGoalCelebrate();
        }
        else if (Controller.curMatchStage == enMatchStage.中场休息)
        {
            // A break with 20 seconds to go and 5 missed simply goes on with 15. If nothing is
            // left, the break ends and the server is asked.
            Controller.PauseTime -= missed;
            if (Controller.PauseTime > 0)
            {
                OnAbsenceAbsorbed(missed);
                return;
            }
            Controller.endHalfTime();
        }

        Ui.CloseWaitingPanels();
        Ui.ShowWait(false);
        RequestBattleResume(Resume, Ui.CloseWait);
    }

    void Resume(Proto.BattleResumeResponse reply)
    {
        // Closed ahead of the checks, so that the wait panel goes even if the match has ended or
        // been destroyed during the request.
        Ui.CloseWait();
        if (Controller.IsDestroyed || Controller.IsOver)
            return;
        // If the states held reach the server's time, only the clock has to be set. With no state
        // held the comparison with null is false, and states are requested first.
        if (reply.End)
            LeaveFinishedMatch();
        else if (requestBattleStateIsEnd || Controller.getCurMatchStateListLast()?.Time >= reply.ElapsedTime)
        {
            SyncClock(reply.ElapsedTime, reply.Wait);
            PlayOn();
        }
        else
        {
            Ui.ShowWait(false);
            isNeedSyncMatchTime = true;
            requestBattleState(PlayOn);
        }
    }

    void PlayOn()
    {
        Controller.AbandonSequence();
        CatchUp();
        Controller.StartWithoutCountdown();
        // Comes last, as overriders are told that the pitch is already placed.
        OnResumed();
    }

    void LeaveFinishedMatch()
    {
        (requestBattleStateIsEnd, Controller.IsMatchStatePause) = (true, true);
        // The two flags above already stop further requests and hold the states while the scene is
        // being left.
        Controller.curMatchStage = enMatchStage.结束;
        PVEScene.Leave(() =>
        {
            // Read before Reset, as are the match's type and id, because the broadcast further
            // down depends on it.
            bool isOwn = !CurMatch.IsWatchMatch;
            LeagueManager.Instance.RequestLeaveMatchScene(CurMatch.Match_Type, CurMatch.MatchID, null);
            CurMatch.Reset();
            Feedback.Toast("比赛已经结束");
            if (isOwn)
                ObserverConfig.match_end_notify.Broadcast();
        });
    }
}
