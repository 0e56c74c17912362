using System.Collections.Concurrent;

namespace Vantor.Engine.Timing;

/// <summary>Hands work from any thread to the start of the next frame, in the order it was posted.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> posted = new();
    static int outstanding;
    static int generation;

    /// <summary>True while work is posted or a task given to <see cref="Await"/> has not reported yet.</summary>
    public static bool IsWaiting => Volatile.Read(ref outstanding) > 0 || !posted.IsEmpty;

    public static void Post(Action work) => posted.Enqueue(work);

    /// <summary>Hands the task back on the main thread once it has ended, however it ended.</summary>
    public static void Await<TTask>(TTask task, Action<TTask> ended)
        where TTask : Task
    {
        int begunIn = generation;
        Interlocked.Increment(ref outstanding);
        task.ContinueWith(
            _ =>
                Post(() =>
                {
                    if (begunIn != generation)
                        return;
                    Interlocked.Decrement(ref outstanding);
                    ended(task);
                }),
            TaskContinuationOptions.ExecuteSynchronously
        );
    }

    internal static void RunPosted()
    {
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
            Log.Guard(work);
    }

    internal static void Reset()
    {
        generation++;
        outstanding = 0;
        posted.Clear();
    }
}
