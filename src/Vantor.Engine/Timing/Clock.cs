namespace Vantor.Engine.Timing;

/// <summary>Frame time, game time and the calendar. All spans are seconds.</summary>
public static class Clock
{
    public const float FixedDelta = 0.02f;

    // After a stall, game time takes one bounded step instead of leaping.
    const float LongestStep = 1 / 3f;

    static double gameTime;
    static double realTime;
    static float fixedDebt;

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>This frame's game time.</summary>
    public static float Delta { get; private set; }

    /// <summary>This frame's real time.</summary>
    public static float RealDelta { get; private set; }

    public static float Time => (float)gameTime;

    /// <summary>Real time from the first frame to the start of this one.</summary>
    public static float RealTime => (float)realTime;

    public static int Frame { get; private set; }

    /// <summary>As <see cref="Time"/> and <see cref="RealTime"/>, unrounded, for a wake hours away.</summary>
    internal static (double Game, double Real) Now => (gameTime, realTime);

    /// <summary>The source of the date and the time zone; a test puts its own here.</summary>
    public static TimeProvider Calendar { get; set; } = TimeProvider.System;

    public static DateTimeOffset UtcNow => Calendar.GetUtcNow();

    public static TimeZoneInfo Zone => Calendar.LocalTimeZone;

    public static DateTime LocalNow => Calendar.GetLocalNow().DateTime;

    internal static void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        Delta = MathF.Min(realSeconds, LongestStep) * Scale;
        realTime += RealDelta;
        gameTime += Delta;
        fixedDebt += Delta;
    }

    internal static bool TakeFixedStep()
    {
        if (fixedDebt < FixedDelta)
            return false;
        fixedDebt -= FixedDelta;
        return true;
    }

    internal static void Reset()
    {
        (gameTime, realTime, fixedDebt, Delta, RealDelta, Frame, Scale) = (0, 0, 0, 0, 0, 0, 1);
        Calendar = TimeProvider.System;
    }
}
