namespace Vantor.Client.Core;

/// <summary>Calls back after a delay and then periodically, on game time, at most once a frame for each timer.</summary>
[GlobalManager(GlobalManagerAttribute.Service)]
public sealed class TimerManager : SingletonComponent<TimerManager>
{
    public delegate void TimerHandler(object? param);

    readonly List<TimerNode> timers = [];
    int autoIncId = 1;

    /// <summary>Makes <paramref name="repeat"/> calls, or goes on for ever when that is below 1. Returns the timer's id.</summary>
    public int Schedule(TimerHandler func, object? param, int repeat, float duration, float delay)
    {
        timers.Add(new(autoIncId, () => func(param), repeat, duration, delay));
        WakeSteps();
        return autoIncId++;
    }

    /// <summary>One call after a delay, whatever is shown or hidden meanwhile.</summary>
    public int Schedule(Action callback, float delay) => Schedule(_ => callback(), null, 1, 0, delay);

    public void Unschedule(int timerId) => timers.Find(timer => timer.timerId == timerId)?.isRemoved = true;

    protected override void OnStep()
    {
        // Timers that a callback schedules lie beyond this count and so start with the next frame.
        for (int i = 0, count = timers.Count; i < count; i++)
            timers[i].Advance(Clock.Delta);
        timers.RemoveAll(static timer => timer.isRemoved);
        // With no timer left it has nothing to count until the next is scheduled.
        if (timers.Count == 0)
            SleepSteps();
    }

    sealed class TimerNode(int id, Action callback, int repeat, float duration, float delay)
    {
        public readonly int timerId = id;
        public bool isRemoved;
        float untilDue = delay;

        public void Advance(float seconds)
        {
            if (isRemoved || (untilDue -= seconds) > 0)
                return;
            untilDue += duration;
            isRemoved = repeat > 0 && --repeat == 0;
            Log.Guard(callback);
        }
    }
}
