namespace Vantor.Client.Match;

/// <summary>
/// What a live match and a goal replay share: the frame queue, the clock, the score and the pitch. Everything that
/// takes part lives below this component's node and finds it there, so the two can be loaded side by side.
/// </summary>
public abstract partial class MatchPlayback : Component
{
    /// <summary>Match milliseconds that show as 45:00.</summary>
    public const long HalfLength = 90_000;
    public const long RegularLength = 2 * HalfLength;

    Tween? pendingWait;

    // Kept: play waits at every set piece, and a wait's callback often starts the next, while its own is calling back.
    readonly Delay[] waits;

    protected MatchPlayback() => waits = [new(this), new(this)];

    public BallPVP ball { get; protected set; } = null!;
    public TeamBase team_red { get; protected set; } = null!;
    public TeamBase team_blue { get; protected set; } = null!;

    /// <summary>Red's actors, then blue's.</summary>
    public List<PlayerPVPBase> allPlayers { get; } = [];

    /// <summary>The frames that have not been made current yet.</summary>
    public Queue<Battle.MatchState> matchStateList { get; } = new(512);

    public Battle.MatchState? prevMatchState { get; private set; }
    public Battle.MatchState? curMatchState { get; private set; }
    public Battle.MatchState? nextMatchState => matchStateList.TryPeek(out var head) ? head : null;

    /// <summary>The match clock in seconds; the clock on the screen runs 30 times as fast.</summary>
    public double MatchTime { get; set; }

    public enMatchStage curMatchStage { get; set; }

    /// <summary>Play is held. Whoever holds it releases it at the end of his sequence.</summary>
    public bool IsMatchStatePause { get; set; }

    /// <summary>Both sides' goals, counted and shown; every path that finds a goal moves it.</summary>
    public MatchScore Score { get; } = new();

    /// <summary>Red's goals, whichever side the user plays, counting one whose ball is still on its way.</summary>
    public int score_self => Score.Red;

    /// <summary>Blue's goals.</summary>
    public int score_other => Score.Blue;

    /// <summary>A goal has been scored and not yet celebrated.</summary>
    public bool IsGoal { get; set; }

    public Vector3 ShootPostion { get; set; }
    public PlayerPVPBase? ShootPlayer { get; set; }

    /// <summary>The handlers of the shots and of the shoot-out's kicks, taken again by each once the last one's ball has come down.</summary>
    internal NormalShootHandle? keptShot;
    internal PenaltyShootoutHandle? keptKick;
    public PlayerPVPBase? FoulPlayer { get; set; }
    public int shootRandomSeed { get; set; }

    /// <summary>The referee's id; 0 stands for the first.</summary>
    public uint MatchReferee
    {
        get;
        set => field = Math.Max(value, 1);
    } = 1;

    /// <summary>The frame time at which the second half begins; 0 while unknown.</summary>
    public long secondHalfStartTime { get; set; }

    /// <summary>The frame time at which extra time begins; 0 while unknown.</summary>
    public long extraTimeStartTime { get; set; }

    public long injury_extraDuration_half_time => secondHalfStartTime > 0 ? secondHalfStartTime - HalfLength : 0;
    public long injury_extraDuration_all_time => extraTimeStartTime > 0 ? extraTimeStartTime - RegularLength : 0;

    /// <summary>The user's side started with too many tired footballers.</summary>
    public bool isStrengthLess { get; set; }

    public abstract bool IsReplay { get; }

    /// <summary>True while the link is down: the actors and the ball stand still.</summary>
    public virtual bool IsFrozen => false;

    /// <summary>True in the stages in which the clock runs.</summary>
    public bool IsInPlay =>
        curMatchStage is enMatchStage.上半场 or (>= enMatchStage.下半场 and <= enMatchStage.加时赛下半场);

    /// <summary>The stage to name to the viewer: a countdown belongs to the period that it leads into.</summary>
    public virtual enMatchStage NamedStage => curMatchStage;

    public bool IsOver => curMatchStage == enMatchStage.结束;

    /// <summary>The current frame's time; 0 before the first.</summary>
    public long FrameTime => curMatchState?.Time ?? 0;

    /// <summary>The kick-off in Unix seconds, which seeds the shots.</summary>
    public abstract long MatchStarTime { get; }

    public static long GetTime_long(double seconds) => (long)(seconds * 1000);

    public long GetMatchTime_long() => GetTime_long(MatchTime);

    /// <summary>Sets the clock so that it reads exactly this many milliseconds.</summary>
    public void SetClock(long milliseconds) => MatchTime = (milliseconds + 0.5) / 1000;

    /// <summary>Makes the queue's head current, and with it the running frames of the same time.</summary>
    public void NextState()
    {
        while (!IsOver && matchStateList.TryDequeue(out var frame))
        {
            (prevMatchState, curMatchState) = (curMatchState, frame);
            HandleState(frame);
            if (nextMatchState is not { } next || next.Time != frame.Time)
                return;
            if (next.Type.IsNoRuning() || frame.Type.IsNoRuning() || IsChainHeld)
                return;
        }
    }

    /// <summary>Holds play and stops both teams.</summary>
    public virtual void pause()
    {
        IsMatchStatePause = true;
        pause_popupEvent();
    }

    /// <summary>Stops both teams without holding play.</summary>
    public void pause_popupEvent()
    {
        team_red.Stop();
        team_blue.Stop();
    }

    /// <summary>The one pending delay: a new one cancels it.</summary>
    public void wait(float seconds, Action callback)
    {
        CancelWait();
        // One that is still calling back cannot start again.
        pendingWait =
            waits[0].IsFree ? waits[0].Go(seconds).OnComplete(callback)
            : waits[1].IsFree ? waits[1].Go(seconds).OnComplete(callback)
            : Tween.After(this, seconds, callback);
    }

    /// <summary>The final whistle.</summary>
    public virtual void end()
    {
        Score.Landed();
        team_red.End();
        team_blue.End();
        Tween.StopAll(this);
    }

    public void Hide()
    {
        team_red.Hide();
        team_blue.Hide();
    }

    public void Show()
    {
        team_red.Show();
        team_blue.Show();
    }

    /// <summary>Announces an event on this playback's own panels.</summary>
    public abstract void ShowEvent(enMatchEvent kind, Action? callback = null, params PlayerPVPBase[] actors);

    /// <summary>Shows the injury panel of a live match.</summary>
    public virtual void ShowWound(Battle.Player injured, Battle.Player? substitute, bool isWait) { }

    /// <summary>Adds an entry to the event log of a live match.</summary>
    public virtual void Record(long time, SummaryType type, Battle.Player player, bool scored = false) { }

    /// <summary>Brings the open formation page of a live match up to date with a card or an injury.</summary>
    public virtual void RefreshFormationPage() { }

    public virtual void HandlePlayerSendOff(PlayerPVPBase actor, bool isAtOnce = false)
    {
        if (isAtOnce || IsReplay)
            actor.Put(OutOfSight, false);
        actor.IsSendOff = true;
        if (actor.player is { } record)
            (record.Disabled, record.RedCards) = (true, 1);
        actor.StopTransformTweens();
        actor.StopClipRoutines();
    }

    public void MoveOutSendOffPlayer()
    {
        foreach (var actor in allPlayers)
        {
            if (actor.IsSendOff)
                actor.Node.Position = OutOfSight;
        }
    }

    /// <summary>The seed from which every viewer draws the same open-play shot.</summary>
    public int getSeed_shoot(PlayerPVPBase shooter, Battle.Shoot shot) =>
        getSeed_shoot(shooter, shot, curMatchState, 0);

    /// <summary>The seed of the shoot-out's kick with the index <paramref name="step"/>.</summary>
    public int getSeed_shoot(PlayerPVPBase shooter, Battle.Shoot shot, Battle.MatchState? frame, int step) =>
        unchecked((int)(MatchStarTime + shot.Result + shooter.id + (frame?.Time ?? 0) + step));

    public void playerShootNoGoalSound() =>
        SoundController.Instance.PlaySoundForMatchScene(Rng.Range(0, 2) == 0 ? EnSound.missed1 : EnSound.missed2);

    /// <summary>Where actors who take no part are kept.</summary>
    public static Vector3 OutOfSight => new(9999);

    /// <summary>True if frames of equal time must not follow each other within one step.</summary>
    protected virtual bool IsChainHeld => false;

    /// <summary>Acts out the frame that has just become current.</summary>
    protected abstract void HandleState(Battle.MatchState frame);

    protected void CancelWait() => pendingWait?.Stop();

    protected void ForgetFrames() => (prevMatchState, curMatchState) = (null, null);

    /// <summary>Starts both sides' reaction to the last shooter's goal.</summary>
    protected void StartCelebrations()
    {
        team_red.OnHandleGoal(ShootPlayer?.myTeam == team_red, false);
        team_blue.OnHandleGoal(ShootPlayer?.myTeam == team_blue, false);
    }

    /// <summary>Plays one of the goal tunes of the last shooter's club.</summary>
    protected void playerShootGoalBgMusic()
    {
        var owned = ShootPlayer!.myTeam.team.CelebrateMusics;
        if (owned.Count == 0 || ItemTable.Instance.GetItemData(Rng.Pick(owned)) is not { } item)
            SwitchMusic(EnMusic.celebrate_music1);
        else if (Enum.TryParse(item.Additional.FirstOrDefault(), out EnMusic music))
            SwitchMusic(music);
    }

    protected abstract void SwitchMusic(EnMusic music);
}
