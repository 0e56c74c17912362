namespace Vantor.Engine.Timing;

/// <summary>A calendar that moves only when told to. Safe to read from any thread.</summary>
public sealed class ManualCalendar(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
{
    long utcTicks = start.UtcTicks;

    public override TimeZoneInfo LocalTimeZone => zone ?? TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref utcTicks), TimeSpan.Zero);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref utcTicks);

    public void Advance(TimeSpan span) => Interlocked.Add(ref utcTicks, span.Ticks);
}
