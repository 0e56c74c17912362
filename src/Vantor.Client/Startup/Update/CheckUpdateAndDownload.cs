/*
 * Shows how far the update has come and turns a failed step into a retry button. The update's
 * steps report here through the OnHandle methods, and the panel answers through Patch, which
 * PatchManager's constructor sets. A failure handler logs its error and stores the step to enter
 * again, which the button's click then runs. BeginWebSocket and the timeout tip touch only text
 * and visibility, so they work without the manager.
 */
using Vantor.Engine.Packages;
using static System.FormattableString;

namespace Vantor.Client.Startup;

/// <summary>The boot scene's progress panel, for the asset update and then the login. It needs no language table.</summary>
public sealed partial class CheckUpdateAndDownload : View
{
    /// <summary>Where on the bar the download begins.</summary>
    public const float DownloadFrom = 0.7f;

    const float Megabyte = 1024 * 1024;
    /// <summary>
    /// In megabytes. Sizes are shown with one decimal, so 20 KB would read 0.0MB; this floor makes
    /// it 0.1MB.
    /// </summary>
    const float SmallestSize = 0.1f;

    Action? retry;

    /// <summary>From 0 to 1.</summary>
    public float Progress
    {
        get => _progress.progress;
        set => _progress.progress = value;
    }

    internal PatchManager Patch { get; set; } = null!;

    public void OnHandlePatchStatesChange(string tips, float progress)
    {
        _progress.ProgressTo(progress);
        text_update.Text = GameText.GetLanguage(tips);
    }

    public void OnHandleFoundUpdateFiles(int totalCount, long totalSizeBytes)
    {
        // Must come before the text is set: entering the download step writes that step's own
        // text, which the file count and size then replace.
        Patch.OnHandleUserBeginDownloadWebFiles();
        float size = MathF.Max(totalSizeBytes / Megabyte, SmallestSize);
        text_update.Text = string.Format(
            GameText.GetLanguage("共{0}个文件，{1}MB"),
            totalCount,
            Invariant($"{size:0.0}")
        );
    }

    public void OnHandleDownloadProgressUpdate(DownloadProgress done)
    {
        // The bar follows files while the text follows bytes. Downloads fill the part from 0.7 to
        // 1, so 5 of 10 files puts the bar at 0.85.
        _progress.ProgressTo(float.Lerp(DownloadFrom, 1, done.Files / (float)done.TotalFiles));
        text_update.Text = Invariant($"{done.Bytes / Megabyte:0.0}MB/{done.TotalBytes / Megabyte:0.0}MB");
    }

    public void OnHandleInitializeFailed(string error)
    {
        Log.Warning(LogText.Of("补丁包初始化失败:{0}", error));
        OfferRetry(Patch.OnHandleUserTryInitialize);
    }

    public void OnHandlePackageVersionUpdateFailed(string error)
    {
        Log.Warning(LogText.Of("资源版本号更新失败---error:{0}", error));
        OfferRetry(Patch.OnHandleUserTryUpdatePackageVersion);
    }

    public void OnHandlePatchManifestUpdateFailed(string error)
    {
        Log.Warning(LogText.Of("补丁清单更新失败---error:{0}", error));
        OfferRetry(Patch.OnHandleUserTryUpdatePatchManifest);
    }

    public void OnHandleWebFileDownloadFailed(string fileName, string error)
    {
        Log.Warning(LogText.Of("网络文件下载失败:{0}---error:{1}", fileName, error));
        // Goes back to the step that creates the downloader, so the missing files are looked up
        // and counted again before another download.
        OfferRetry(Patch.OnHandleUserTryDownloadWebFiles);
    }

    public void BeginWebSocket() => text_update.Text = GameText.GetLanguage("正在验证...");

    public void CloseTimeOutTip() => text_timeOutTip.Active = false;

    /// <param name="lv">0 asks for patience; anything else for a look at the network.</param>
    public void ShowTimeOutTip(int lv)
    {
        text_timeOutTip.Active = true;
        text_timeOutTip.Text = GameText.GetLanguage(lv == 0 ? "网络连接不稳定，请稍候" : "网络连接不稳定，请检查网络");
    }

    /// <summary>
    /// The player sees the same network message whichever step failed; the error itself goes only
    /// to the log. A later failure replaces the stored step.
    /// </summary>
    void OfferRetry(Action step)
    {
        text_update.Text = GameText.GetLanguage("网络连接不稳定，请检查网络");
        retryBtn.Label.Text = GameText.GetLanguage("重试");
        (retry, retryBtn.Active) = (step, true);
    }

    void OnClick_retry()
    {
        // Hidden before the step runs, because a step that fails at once shows the button again,
        // and hiding it afterwards would leave no way to retry.
        ClosingShield.Hide(retryBtn);
        Callback.RunOnce(ref retry);
    }
}
