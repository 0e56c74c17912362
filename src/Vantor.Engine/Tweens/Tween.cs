namespace Vantor.Engine.Tweens;

public enum LoopMode
{
    Restart,
    BackAndForth,

    /// <summary>Each leg goes on from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// A change over time. It starts by itself in the next tween phase, runs on while its target is hidden,
/// and ends when its target is destroyed.
/// </summary>
public abstract partial class Tween : IOperation, IListed
{
    public const int Forever = -1;

    // The target as what ends it, sorted once when it is set: a frame asks every tween whether it has ended.
    Node? targetNode;
    Component? targetComponent;
    IDestroyable? targetOther;
    float delay;
    int legs = 1;
    int legsDone;
    float elapsed;
    bool realTime;
    bool goesOnUnseen;
    bool begun;

    // Whether it rests, as found at the arrangement, the studios' rests and the put-aways of then.
    (int Arrangement, int Rests, int PutAways) restKeptFor = (-1, -1, -1);
    bool restsKept;
    bool finished;
    Action? onStart;
    Action? onUpdate;
    Action? onLoop;
    Action? onComplete;
    Action? onKill;
    Ease curve = Ease.OutQuad;

    private protected Tween(object? target)
    {
        Target = target;
        playing.Add(this);
    }

    /// <summary>Makes a tween that waits, done, until <see cref="Relaunch"/> starts it.</summary>
    private protected Tween(object? target, bool idle)
        : this(target)
    {
        IsDone = idle;
    }

    /// <summary>What <see cref="StopAll"/> finds this tween by.</summary>
    public object? Target
    {
        get;
        private set
        {
            field = value;
            (targetNode, targetComponent) = (value as Node, value as Component);
            targetOther = targetNode is null && targetComponent is null ? value as IDestroyable : null;
        }
    }

    bool IListed.IsListed { get; set; }

    /// <summary>True once the tween has completed or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Done, or a step of a sequence that has shown its end in this leg of the sequence.</summary>
    internal bool IsOver => finished || IsDone;

    public bool Paused { get; set; }

    /// <summary>
    /// A timer, which runs on while the studio of its target rests (<see cref="Studio.RestsUnseen"/>) or its interface
    /// is put away (<see cref="Widget.IsPutAway"/>).
    /// </summary>
    private protected bool KeepsTime { get; init; }

    // Whether the node that it changes is held, timers included (Node.HoldsTime).
    bool IsHeld => (targetNode ?? targetComponent?.NodeIfAny)?.IsHeld == true;

    // Whether it waits in this frame, as the studio of the node that it changes rests, or the node is in an interface
    // that is put away (Widget.IsPutAway). Asked of every tween in every frame while anything rests, it is found again
    // only when one of those changes.
    bool Rests
    {
        get
        {
            if (KeepsTime || goesOnUnseen)
                return false;
            var now = (Node.Arrangement, Studio.RestChanges, Widget.PutAwayChanges);
            if (restKeptFor != now)
                (restKeptFor, restsKept) = (now, FindRests());
            return restsKept;
        }
    }

    bool FindRests()
    {
        var node = targetNode ?? targetComponent?.NodeIfAny;
        if (node is not null && Studio.Around(node) is { RestsNow: true })
            return true;
        return Widget.AnyPutAway
            && (node ?? (targetOther as Widget.IAspect)?.Owner) is { } changed
            && Widget.IsUnderPutAway(changed);
    }

    /// <summary>True while the tween runs its completion or its end: it cannot be launched again from there.</summary>
    public bool IsCallingBack { get; private set; }

    /// <summary>The length of one leg, in seconds.</summary>
    public abstract float Duration { get; }

    private protected LoopMode Mode { get; private set; }

    /// <summary>Delay and all legs; an endless tween counts one leg.</summary>
    internal float Length => delay + Duration * Math.Max(legs, 1);

    /// <summary>Set once a sequence has taken over the driving.</summary>
    internal bool IsNested { get; set; }

    public Tween Eased(Ease ease) => Set(ref curve, ease);

    public Tween Delayed(float seconds) => Set(ref delay, seconds);

    /// <summary>Counts legs: going back and forth 4 times is two round trips.</summary>
    public Tween Loops(int count, LoopMode mode = LoopMode.Restart)
    {
        (legs, Mode) = (count == 0 ? 1 : count, mode);
        return this;
    }

    /// <summary>Keeps running while game time stands still.</summary>
    public Tween InRealTime(bool real = true) => Set(ref realTime, real);

    /// <summary>
    /// Runs on while the studio of its target rests or its interface is put away, as a timer does: for a move that must
    /// end meanwhile.
    /// </summary>
    public Tween GoesOnUnseen() => Set(ref goesOnUnseen, true);

    public Tween OwnedBy(object target)
    {
        (Target, restKeptFor) = (target, (-1, -1, -1));
        return this;
    }

    public Tween OnStart(Action? callback) => Set(ref onStart, callback);

    public Tween OnUpdate(Action? callback) => Set(ref onUpdate, callback);

    /// <summary>After every leg.</summary>
    public Tween OnLoop(Action? callback) => Set(ref onLoop, callback);

    public Tween OnComplete(Action? callback) => Set(ref onComplete, callback);

    /// <summary>Once: when the tween is stopped, or after it has completed.</summary>
    public Tween OnKill(Action? callback) => Set(ref onKill, callback);

    /// <summary>Leaves the value where it is and skips completion.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        CallBack(onKill);
    }

    /// <summary>Jumps to the end now, with all callbacks. An endless tween just stops.</summary>
    public void Complete()
    {
        if (legs > 0)
            Seek(float.MaxValue);
        Stop();
    }

    /// <summary>Plays a tween that is not done from its start again.</summary>
    public void Restart()
    {
        (elapsed, Paused) = (0, false);
        Rewind();
    }

    public static implicit operator Wait(Tween tween) => Wait.For(tween);

    /// <summary>Reads the start values; runs once, after the delay.</summary>
    private protected virtual void Begin() { }

    /// <summary>Shows the state at a time within a leg.</summary>
    private protected abstract void Show(float time, int leg);

    private protected virtual void StartLeg() { }

    /// <summary>Readies a step of a sequence that plays again: it reads its start values anew and keeps its settings.</summary>
    internal void Reprise()
    {
        (legsDone, elapsed, begun, finished) = (0, 0, false, false);
        StartLeg();
    }

    internal void Rewind()
    {
        (legsDone, finished) = (0, false);
        StartLeg();
    }

    bool TargetDestroyed =>
        targetNode?.IsDestroyed ?? targetComponent?.IsDestroyed ?? targetOther?.IsDestroyed ?? false;

    /// <summary>Moves forward to a time since the tween's creation, calling back on the way.</summary>
    internal void Seek(float time)
    {
        if (TargetDestroyed)
            Stop();
        SeekLive(time);
    }

    // As Seek, once the target is known to live.
    void SeekLive(float time)
    {
        time -= delay;
        if (time < 0 || finished || IsDone)
            return;
        if (!begun)
        {
            begun = true;
            Begin();
            Log.Guard(onStart);
        }
        // Most frames end no leg: that is asked here, without a call.
        if (legsDone != legs && time >= (legsDone + 1) * Duration)
            FinishLegsBefore(time);
        if (IsDone)
            return;
        finished = legsDone == legs;
        if (!finished)
            Show(time - legsDone * Duration, legsDone);
        // Most tweens have no update to call, and guarding nothing costs calls and a try in every frame.
        if (onUpdate is not null)
            Log.Guard(onUpdate);
        if (finished)
            Finish();
    }

    /// <summary>Shows an earlier moment without calling back, for a sequence that is running backwards.</summary>
    internal void Pose(float time)
    {
        if (begun && !IsDone)
            Show(Math.Clamp(time - delay, 0, Duration), 0);
    }

    /// <summary>The eased share of a leg at a time within it.</summary>
    private protected float EasedAt(float time, int leg)
    {
        float t = Duration > 0 ? time / Duration : 1;
        return curve.At(RunsBackwards(leg) ? 1 - t : t) + (Mode == LoopMode.Incremental ? leg : 0);
    }

    private protected bool RunsBackwards(int leg) => Mode == LoopMode.BackAndForth && leg % 2 == 1;

    void FinishLegsBefore(float time)
    {
        while (legsDone != legs && !IsDone && time >= (legsDone + 1) * Duration)
        {
            float duration = Duration;
            Show(duration, legsDone);
            // A callback may have appended to a sequence, which then is not over yet.
            if (Duration > duration)
                continue;
            legsDone++;
            Log.Guard(onLoop);
            if (legsDone != legs)
                StartLeg();
            if (legs < 0 && Duration <= 0)
                return;
        }
    }

    void Finish()
    {
        IsDone = !IsNested;
        CallBack(onComplete);
        if (!IsNested)
            CallBack(onKill);
    }

    // Settings change a field in place, so that setting up a tween allocates nothing.
    Tween Set<T>(ref T member, T value)
    {
        member = value;
        return this;
    }

    void CallBack(Action? callback)
    {
        bool outer = IsCallingBack;
        IsCallingBack = true;
        try
        {
            Log.Guard(callback);
        }
        finally
        {
            IsCallingBack = outer;
        }
    }

    /// <summary>Plays a tween that is done from its start, as a new one with no settings or callbacks would.</summary>
    private protected void Relaunch(object? target)
    {
        if (!IsDone || IsCallingBack)
            throw new InvalidOperationException(
                "Only a tween that is done and not calling back can be launched again."
            );
        (delay, legs, legsDone, elapsed, realTime, begun, finished) = (0, 1, 0, 0, false, false, false);
        goesOnUnseen = false;
        (onStart, onUpdate, onLoop, onComplete, onKill) = (null, null, null, null, null);
        (Target, IsDone, Paused, IsNested, curve, Mode) = (target, false, false, false, Ease.OutQuad, LoopMode.Restart);
        restKeptFor = (-1, -1, -1);
        playing.Add(this);
    }
}
