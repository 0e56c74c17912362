namespace Vantor.Engine.Timing;

/// <summary>Steps that run across frames. Started by <see cref="Component.Run"/>; ends when its owner is hidden.</summary>
public sealed class Routine : IOperation, IListed
{
    static readonly RunningList<Routine> running = new(static routine => routine.joined);
    static int pass;
    static int joinedCount;

    readonly Component owner;
    Stack<IEnumerator<Wait>>? callers;
    int ownerEpoch;
    IEnumerator<Wait>? steps;

    // Set for a routine that only waits and then calls back: it has no steps.
    Action? callback;
    Wait wait;
    float secondsLeft;
    int waitFrame;
    int waitPass;
    bool ended;

    // Where it joined the running list, and whether the last pass found it waiting out its world's rest.
    int joined;
    bool waitsOutRest;

    Routine(Component owner, IEnumerator<Wait>? steps) =>
        (this.owner, ownerEpoch, this.steps) = (owner, owner.RoutineEpoch, steps);

    public bool IsDone => ended || owner.RoutineEpoch != ownerEpoch;

    public void Stop() => ended = true;

    public static implicit operator Wait(Routine routine) => Wait.For(routine);

    /// <summary>A routine that is done before it starts, for a slot of timed calls to be made ahead.</summary>
    internal static Routine Idle(Component owner) => new(owner, null) { ended = true };

    internal static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps) { ended = !owner.Node.IsLive };
        routine.List();
        routine.Resume();
        return routine;
    }

    /// <summary>
    /// Calls back after some game time, on the routine in <paramref name="slot"/> if that one is done (its own callback
    /// may set it going again), and otherwise on a new one that the slot then keeps.
    /// </summary>
    internal static Routine After(Component owner, ref Routine? slot, float seconds, Action callback)
    {
        var routine = slot is { IsDone: true } free && free.owner == owner ? free : new(owner, null);
        slot = routine;
        (routine.steps, routine.callback, routine.ownerEpoch) = (null, callback, owner.RoutineEpoch);
        routine.ended = !owner.Node.IsLive;
        (routine.wait, routine.secondsLeft) = (Wait.Seconds(seconds), seconds);
        (routine.waitFrame, routine.waitPass) = (Clock.Frame, pass);
        routine.List();
        return routine;
    }

    internal static void ResumeAll(bool atFrameEnd)
    {
        pass++;
        // A routine of a resting component waits with it, its time included, as does one of a held node. One whose
        // owner waits out the rest is set aside, and not looked at until a studio wakes or a node changes its parent.
        bool resting = Studio.AnyResting;
        bool held = Node.AnyHolds;
        running.BringBackIfDue();
        for (int i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            bool rests = resting && routine.owner.Rests;
            routine.waitsOutRest = rests && routine.owner.WaitsOutRest;
            if (
                !routine.IsDone
                && routine.waitPass != pass
                && routine.wait.Kind == WaitKind.FrameEnd == atFrameEnd
                && !rests
                && !(held && routine.owner.IsHeld)
            )
                routine.Resume(onlyIfDue: true);
        }
        running.DropWhere(static routine => routine.IsDone, static routine => routine.waitsOutRest);
    }

    /// <summary>How many routines the frame looks at, and how many wait out their world's rest set aside.</summary>
    internal static (int Walked, int Aside) Census => running.Census;

    bool IListed.IsListed { get; set; }

    internal static void Reset() => running.Clear();

    void List()
    {
        if (!((IListed)this).IsListed)
            (joined, waitsOutRest) = (joinedCount++, false);
        running.Add(this);
    }

    void Resume(bool onlyIfDue = false)
    {
        try
        {
            if (onlyIfDue && !WaitIsOver())
                return;
            if (callback is { } call)
            {
                // Cleared first: the call may set this routine going again.
                (ended, callback) = (true, null);
                call();
            }
            else
                RunToNextWait();
        }
        catch (Exception error)
        {
            ended = true;
            Log.Exception(error);
        }
    }

    void RunToNextWait()
    {
        while (!IsDone && steps is not null)
        {
            if (!steps.MoveNext())
            {
                ended = callers is not { Count: > 0 };
                steps = ended ? steps : callers!.Pop();
            }
            else if (steps.Current.Subject is IEnumerator<Wait> inner)
            {
                (callers ??= new()).Push(steps);
                steps = inner;
            }
            else
            {
                (wait, secondsLeft, waitFrame, waitPass) = (steps.Current, steps.Current.Length, Clock.Frame, pass);
                return;
            }
        }
    }

    bool WaitIsOver() =>
        wait.Kind switch
        {
            WaitKind.FrameEnd => true,
            WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
            WaitKind.Operation => ((IOperation)wait.Subject!).IsDone,
            _ when waitFrame == Clock.Frame => false,
            WaitKind.GameTime => (secondsLeft -= Clock.Delta) <= 0,
            WaitKind.RealTime => (secondsLeft -= Clock.RealDelta) <= 0,
            _ => true,
        };
}
