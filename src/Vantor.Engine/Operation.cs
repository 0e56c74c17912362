namespace Vantor.Engine;

/// <summary>Background work that is polled from the main thread. It never throws: a failure is an error text.</summary>
public sealed class Operation<T> : IOperation
{
    readonly CancellationTokenSource cancel = new();

    /// <summary>Starts the work on the thread pool; <paramref name="ended"/> runs on the main thread unless aborted.</summary>
    public Operation(Func<CancellationToken, Task<T>> work, Action<Operation<T>>? ended = null) =>
        MainThread.Await(
            Task.Run(() => work(cancel.Token)),
            task =>
            {
                if (IsDone)
                    return;
                IsDone = true;
                if (task.IsCompletedSuccessfully)
                    Result = task.Result;
                else
                    Error = task.Exception?.InnerException?.Message ?? "Cancelled";
                ended?.Invoke(this);
            }
        );

    public bool IsDone { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    public string? Error { get; private set; }

    /// <summary>Set once the operation has succeeded.</summary>
    public T Result { get; private set; } = default!;

    public void Abort()
    {
        if (IsDone)
            return;
        (IsDone, Error) = (true, "Aborted");
        cancel.Cancel();
    }

    public static implicit operator Wait(Operation<T> operation) => Wait.For(operation);
}
