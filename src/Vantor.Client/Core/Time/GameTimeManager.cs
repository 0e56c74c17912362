using System.Globalization;

namespace Vantor.Client.Core;

/// <summary>Asks a time service for the date, for when the device's clock cannot be trusted.</summary>
[GlobalManager(GlobalManagerAttribute.Service)]
public sealed class GameTimeManager : SingletonComponent<GameTimeManager>
{
    const float TimeoutSeconds = 3;

    static float fetchedAt;

    static GameTimeManager() => Runtime.Resetting += () => (NetStartTime, fetchedAt) = (default, 0);

    /// <summary>The last time received, as a local date; the smallest date until a fetch succeeds.</summary>
    public static DateTime NetStartTime { get; private set; }

    public DateTime NowTime => NetStartTime.AddSeconds(Clock.RealTime - fetchedAt);

    static string timeURL => ClientSettings.Current.TimeUrl;

    /// <summary>The local date of a stamp in milliseconds.</summary>
    public static DateTime NewDate(long timestamp) => TimeUtils.TimeStamp2DateTime(timestamp, inSeconds: false);

    /// <summary>Calls back once, with the network time or, failing that, the device's.</summary>
    public IEnumerator<Wait> GetNetTime(Action<DateTime> ac)
    {
        if (timeURL.Length == 0 || !GeneralUtils.IsNetwork())
        {
            ac(Clock.LocalNow);
            yield break;
        }
        var request = Web.Get(timeURL, TimeoutSeconds);
        yield return request;
        if (!request.Succeeded)
            Log.Warning($"The network time is not available: {request.Error}");
        ac(request.Succeeded && TryAccept(request.Result) ? NetStartTime : Clock.LocalNow);
    }

    static bool TryAccept(byte[] body)
    {
        if (
            !long.TryParse(body, CultureInfo.InvariantCulture, out long stamp)
            || stamp < 0
            || stamp > DateTimeOffset.MaxValue.ToUnixTimeMilliseconds()
        )
            return false;
        (NetStartTime, fetchedAt) = (NewDate(stamp), Clock.RealTime);
        return true;
    }
}
