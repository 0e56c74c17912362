using System.Text.Json;

namespace Vantor.Client.Core;

public static partial class GeneralUtils
{
    const float ErrorUploadTimeout = 20;
    const float WidestPhone = 0.7f;

    static readonly DateTimeOffset InstallIdEpoch = DateTimeOffset.UnixEpoch.AddHours(8);

    public static SystemLanguage GetSystemLanguage() =>
        Device.Locale.Split('-') switch
        {
            ["zh", "TW" or "HK" or "MO" or "Hant", ..] => SystemLanguage.ChineseTraditional,
            ["zh"] => SystemLanguage.Chinese,
            ["zh", ..] => SystemLanguage.ChineseSimplified,
            ["pt", ..] => SystemLanguage.Portuguese,
            _ => SystemLanguage.English,
        };

    // The address last read, and whether it lies on this machine (or is none): the link's checks ask every few
    // seconds, and reading the address anew each time made garbage all game long.
    static (string Url, bool Here) serverInfo = ("", true);

    /// <summary>Whether the game's servers may be within reach; those on this machine always are.</summary>
    public static bool IsNetwork()
    {
        string url = ClientSettings.Current.ServerInfoUrl;
        if (!ReferenceEquals(url, serverInfo.Url))
            serverInfo = (url, !Uri.TryCreate(url, UriKind.Absolute, out var server) || server.IsLoopback);
        return serverInfo.Here || Device.HasNetwork;
    }

    public static string GetNeteworkType() => Device.HasNetwork ? "wifi" : "none";

    /// <summary>The screen is at least twice as tall as it is wide.</summary>
    public static bool IsiPhoneX() => Screen.PixelHeight / Screen.PixelWidth > 1;

    public static bool IsPad() => Screen.PixelWidth / (float)Screen.PixelHeight > WidestPhone;

    /// <summary>A fresh installation id.</summary>
    public static string GetUniqueID()
    {
        long seconds = (long)Math.Round((Clock.UtcNow - InstallIdEpoch).TotalSeconds);
        long microseconds = (long)MathF.Round(Clock.RealTime * 1e6f);
        return $"{Device.Id}-{Environment.OSVersion.Platform}-{seconds:X}-{microseconds:X}-{Random.Shared.Next(1_000_000_000):X}";
    }

    /// <summary>Opens the game's page in the store, if the build names one.</summary>
    public static void ToAppstore()
    {
        var settings = ClientSettings.Current;
        if (settings.StoreUrl.Length > 0)
            RateToOther(
                $"{settings.StoreUrl}?app_id={Uri.EscapeDataString(settings.StoreAppId)}&source={Uri.EscapeDataString("outer|update")}"
            );
    }

    public static void RateToOther(string address) => Device.OpenUrl(address);

    /// <summary>The folder of the shipped content, with a closing separator.</summary>
    public static string GetAssetPath() =>
        Path.Combine(AppContext.BaseDirectory, "content") + Path.DirectorySeparatorChar;

    /// <summary>Posts to the log-upload address, if there is one. A failure is not logged: that would be reported in turn.</summary>
    public static void SendError(string message)
    {
        string url = GlobalData.serverData.log_upload_url;
        if (url.Length == 0)
            return;
        var body = new ByteArrayContent(JsonSerializer.SerializeToUtf8Bytes(new errInfo(message)));
        body.Headers.ContentType = new("application/json");
        Web.Post(url, body, ErrorUploadTimeout);
    }

    sealed record errInfo(string err);
}
