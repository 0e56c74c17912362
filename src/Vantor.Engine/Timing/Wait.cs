namespace Vantor.Engine.Timing;

/// <summary>What a routine waits for at a <c>yield return</c>.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float seconds = 0, object? subject = null) =>
        (Kind, Length, Subject) = (kind, seconds, subject);

    internal WaitKind Kind { get; }
    internal float Length { get; }
    internal object? Subject { get; }

    public static Wait Frame => default;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait FrameEnd => new(WaitKind.FrameEnd);

    public static Wait Seconds(float gameSeconds) => new(WaitKind.GameTime, gameSeconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Runs other steps in place, to their end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);

    /// <summary>Until a routine, a tween, a load or another operation is done.</summary>
    public static Wait For(IOperation operation) => new(WaitKind.Operation, subject: operation);
}

/// <summary>Something that takes several frames and can be polled.</summary>
public interface IOperation
{
    bool IsDone { get; }
}

enum WaitKind
{
    Frame,
    FrameEnd,
    GameTime,
    RealTime,
    Condition,
    Steps,
    Operation,
}
