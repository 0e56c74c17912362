namespace Vantor.Client.Core;

public static partial class GlobalData
{
    // The monotonic time stamp at which the server's time arrived, so that changing the device's clock changes nothing.
    static long? offsetTime;

    /// <summary>The last time that the server sent, in Unix seconds.</summary>
    public static long RealTimeFromServer { get; private set; }

    /// <summary>The server's zone offset as received; the clock shows the device's zone.</summary>
    public static long TimeZoneOffset { get; private set; }

    public static bool IsClockSet => offsetTime is not null;

    /// <summary>The server's time as a local date. Until it has arrived this is 1970, in every zone.</summary>
    public static DateTime RealTime =>
        IsClockSet ? TimeUtils.ToLocal(ServerUtc) : DateTime.SpecifyKind(ServerUtc, DateTimeKind.Unspecified);

    /// <summary>The server's time in Unix seconds. Count down against this: it does not jump when the clocks change.</summary>
    public static long ServerNow => new DateTimeOffset(ServerUtc).ToUnixTimeSeconds();

    static DateTime ServerUtc =>
        offsetTime is { } arrival
            ? DateTime.UnixEpoch.AddSeconds(RealTimeFromServer) + Clock.Calendar.GetElapsedTime(arrival)
            : DateTime.UnixEpoch.AddSeconds(Clock.RealTime);

    public static void SetServerTime(long time, long zoneOffset) =>
        (RealTimeFromServer, TimeZoneOffset, offsetTime) = (
            TimeUtils.InCalendar(time),
            zoneOffset,
            Clock.Calendar.GetTimestamp()
        );
}
