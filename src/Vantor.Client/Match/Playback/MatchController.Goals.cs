namespace Vantor.Client.Match;

// The celebration of a goal, which runs when play next stops.
partial class MatchController
{
    const float GoalCameraDelay = 1;
    const float GoalCameraSeconds = 7.8f;
    const float GoalMaskSeconds = 0.5f;

    Action? goalCelebrateCallback;

    // A goal's steps, made once with the controller.
    Action goalCamera = null!;
    Action finishCelebration = null!;
    Action countCelebration = null!;
    Action maskCovered = null!;
    Action maskUncovered = null!;
    Delay goalDelay = null!;
    Delay goalHold = null!;

    /// <summary>Seconds that the celebration has run; 0 while there is none.</summary>
    public float goalCelebratingTime { get; private set; }

    /// <summary>The goals of a summary: all of them if <paramref name="isEnd"/>, else those up to the clock.</summary>
    public (int Red, int Blue) getScore(Battle.Summary summary, bool isEnd)
    {
        var goals = summary
            .Entries.Where(entry => isEnd || entry.Time <= GetMatchTime_long())
            .Where(entry =>
                entry is { Type: SummaryType.Goal } or { Type: SummaryType.PenaltyKick, PenaltyKickGoal: true }
            )
            .ToList();
        return (goals.Count(goal => goal.Red), goals.Count(goal => !goal.Red));
    }

    /// <summary>Cuts the running celebration short, so that it ends after so many seconds.</summary>
    public void GoalCelebrateFastForward(float seconds)
    {
        Tween.StopAll(this);
        Celebrate(goalDelay, seconds, MaskBackToPlay);
    }

    /// <summary>Drops the running celebration; the frame that was due falls due again.</summary>
    public void StopGoalCelebrate()
    {
        Tween.StopAll(this);
        (IsMatchStatePause, goalCelebratingTime) = (false, 0);
        Cameras.matchCamera_pvp.endGoal();
        SwitchMusic(EnMusic.ambient);
    }

    void handleGoal(Action? callback)
    {
        (goalCelebrateCallback, IsGoal, goalCelebratingTime) = (callback, false, 0);
        Score.Landed();
        SoundController.Instance.PlaySoundForMatchScene(EnSound.cheer);
        playerShootGoalBgMusic();
        ShowEvent(enMatchEvent.referee_goal, null, ShootPlayer!.Alone);
        StartCelebrations();
        Celebrate(goalDelay, GoalCameraDelay, goalCamera);
    }

    void GoalCamera()
    {
        Cameras.matchCamera_pvp.beginGoal();
        Celebrate(goalHold, GoalCameraSeconds, finishCelebration);
    }

    // A kept wait, unless the last goal's still runs.
    void Celebrate(Delay kept, float seconds, Action then) =>
        (kept.IsFree ? kept.Go(seconds) : Tween.After(this, seconds, null)).OnUpdate(countCelebration).OnComplete(then);

    void CountCelebration() => goalCelebratingTime += Clock.Delta;

    void FinishCelebration()
    {
        if (nextMatchState?.Type != FrameType.HaltTime)
        {
            MaskBackToPlay();
            return;
        }
        goalCelebratingTime = 0;
        Cameras.matchCamera_pvp.endGoal();
        goalCelebrateCallback?.Invoke();
    }

    void MaskBackToPlay()
    {
        goalCelebratingTime = 0;
        ui.ShowMask(GoalMaskSeconds, maskCovered, maskUncovered);
    }

    void MaskCovered()
    {
        if (goalCelebrateCallback is null)
            NextState();
        Cameras.matchCamera_pvp.endGoal();
    }

    // An interval or a shoot-out that follows keeps the hold for its own sequence.
    void MaskUncovered()
    {
        SwitchMusic(EnMusic.ambient);
        if (goalCelebrateCallback is not null)
            goalCelebrateCallback();
        else if (IsInPlay)
            IsMatchStatePause = false;
    }

    void MakeGoalCalls()
    {
        (goalCamera, finishCelebration, countCelebration, maskCovered, maskUncovered) = (
            GoalCamera,
            FinishCelebration,
            CountCelebration,
            MaskCovered,
            MaskUncovered
        );
        (goalDelay, goalHold) = (new(this), new(this));
    }
}
