using System.Globalization;

namespace Vantor.Client.Core;

/// <summary>
/// The game's lines for the log, keyed by their Chinese form as every text is, and written in English whatever the
/// display language: the log is read by whoever looks after the game, and much of it is written before any table loads.
/// </summary>
public static class LogText
{
    // Untranslated: the keys of the log's own lines, which this table gives their English.
    static readonly Dictionary<string, string> English = new()
    {
        ["不存协议类型 {0}"] = "No message id for the type {0}",
        ["未知协议号:{0}"] = "Unknown message id: {0}",
        ["补丁包初始化失败:{0}"] = "The asset package failed to open: {0}",
        ["资源版本号更新失败---error:{0}"] = "The asset version could not be fetched: {0}",
        ["补丁清单更新失败---error:{0}"] = "The asset manifest could not be updated: {0}",
        ["网络文件下载失败:{0}---error:{1}"] = "Download of {0} failed: {1}",
        ["初始化资源包！"] = "Opening the asset package.",
        ["获取最新的资源版本 !"] = "Fetching the latest asset version.",
        ["更新资源清单！"] = "Updating the asset manifest.",
        ["创建补丁下载器！"] = "Creating the patch downloader.",
        ["开始下载补丁文件！"] = "Downloading the patch files.",
        ["清理未使用的缓存文件！"] = "Clearing unused cached files.",
        ["获取DeviceInfo失败:{0}"] = "No device id could be had: {0}",
        ["获取用户信息失败 {0}"] = "The account's details could not be fetched: {0}",
        ["获取 account 信息出现异常：{0}"] = "Fetching the account failed: {0}",
        ["其他可选回调"] = "Another optional callback",
        ["登录成功，当前用户 ID：{0}"] = "Logged in; user id: {0}",
        ["用户取消登录"] = "The user cancelled the login.",
        ["登录失败，出现异常：{0}"] = "Login failed: {0}",
        ["支付到帐通知，id：{0}"] = "Payment received, id: {0}",
        ["SaveCurOpenLevel传入一个错误的参数 {0}"] = "SaveCurOpenLevel was given a wrong level: {0}",
        ["configId不存在 {0}"] = "No goods have the config id {0}",
        ["强行关闭了正在执行的一个WebRequest"] = "A web request still running was closed.",
        ["版本判断异常---{0}|{1}"] = "Versions that cannot be compared: {0}|{1}",
        ["CheckItemEnough 未定义值{0}"] = "CheckItemEnough has no rule for the item {0}",
        ["配置表转Config完成"] = "The game data is loaded.",
        ["配置表转Config错误:{0}"] = "The game data cannot be read: {0}",
        ["配置表转Config错误,使用本地的配置表"] = "The built-in game data is used instead.",
    };

    /// <summary>The line in English with its placeholders filled; one with no English form is written as it is.</summary>
    public static string Of(string source, params ReadOnlySpan<object?> arguments)
    {
        var line = English.GetValueOrDefault(source, source);
        return arguments.IsEmpty ? line : string.Format(CultureInfo.InvariantCulture, line, arguments);
    }

    /// <summary>Whether the line has an English form.</summary>
    public static bool Knows(string source) => English.ContainsKey(source);
}
