using System.Runtime.InteropServices;

namespace Vantor.Client.Platform;

/// <summary>What a phone's host application would answer, answered by this machine.</summary>
public static class AndroidAgent
{
    public static void GetAppDeviceID() => PlatformLoginManager.Instance.ReceiveDeviceID(Device.Id);

    /// <summary>A phone's host would send the record as JSON; this one hands it over as it is, which spares a start
    /// the first use of the JSON formatter and parser, some tens of milliseconds on the main thread.</summary>
    public static void GetDeviceInfo() =>
        PlatformLoginManager.Instance.ReceiveDeviceInfo(
            new Proto.DeviceInfo
            {
                Os = Environment.OSVersion.Platform.ToString(),
                OsVersion = Environment.OSVersion.Version.ToString(),
                Model = RuntimeInformation.OSArchitecture.ToString(),
                Area = Device.Locale,
            }
        );

    /// <summary>There is no help desk to open, so the player is shown what one would ask for.</summary>
    public static void ToClientHint(string userId, string userName, string productName) =>
        MsgBoxManager.Instance.ShowMsgBox(
            LanguageManager.GetLanguageString("客服"),
            LanguageManager.Format("联系{0}客服时，请提供以下信息", productName),
            $"{RichText.Escape(userName)} · ID {userId}",
            isHaveCancel: false,
            isHaveClose: true,
            okCallback: null
        );
}
