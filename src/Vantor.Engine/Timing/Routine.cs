namespace Vantor.Engine.Timing;

/// <summary>Steps that run across frames. Started by <see cref="Component.Run"/>; ends when its owner is hidden.</summary>
public sealed class Routine : IOperation
{
    static readonly List<Routine> running = [];
    static int pass;

    readonly Stack<IEnumerator<Wait>> callers = new();
    readonly Component owner;
    readonly int ownerEpoch;
    IEnumerator<Wait> steps;
    Wait wait;
    float secondsLeft;
    int waitFrame;
    int waitPass;
    bool ended;

    Routine(Component owner, IEnumerator<Wait> steps) =>
        (this.owner, ownerEpoch, this.steps) = (owner, owner.RoutineEpoch, steps);

    public bool IsDone => ended || owner.RoutineEpoch != ownerEpoch;

    public void Stop() => ended = true;

    public static implicit operator Wait(Routine routine) => Wait.For(routine);

    internal static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps) { ended = !owner.Node.IsLive };
        running.Add(routine);
        routine.Resume();
        return routine;
    }

    internal static void ResumeAll(bool atFrameEnd)
    {
        pass++;
        for (int i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (!routine.IsDone && routine.waitPass != pass && routine.wait.Kind == WaitKind.FrameEnd == atFrameEnd)
                routine.Resume(onlyIfDue: true);
        }
        running.RemoveAll(static routine => routine.IsDone);
    }

    internal static void Reset() => running.Clear();

    void Resume(bool onlyIfDue = false)
    {
        try
        {
            if (!onlyIfDue || WaitIsOver())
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
        while (!IsDone)
        {
            if (!steps.MoveNext())
            {
                ended = callers.Count == 0;
                steps = ended ? steps : callers.Pop();
            }
            else if (steps.Current.Subject is IEnumerator<Wait> inner)
            {
                callers.Push(steps);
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
