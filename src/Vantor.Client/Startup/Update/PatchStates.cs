using System.Text;
using Vantor.Engine.Packages;

namespace Vantor.Client.Startup;

/// <summary>A step of the update: it shows its text and progress, then runs its routine on the panel.</summary>
abstract class PatchState(string text, float progress) : IPatchState
{
    protected const string Checking = "正在检查更新...";
    protected const string Downloaded = "下载完毕";
    protected const float TimeoutSeconds = 20;

    /// <summary>
    /// Gives the player time to see the step, and a retry time to differ from the failure. A step's work starts before
    /// its pause and is looked at after it, so the pause is all that the player waits for.
    /// </summary>
    protected static readonly Wait Pause = Wait.RealSeconds(0.5f);

    PatchStateMachine _machine = null!;
    Routine? routine;

    protected PatchManager Patch => _machine.Owner;

    protected AssetPackage Package => Patch.Package;

    protected CheckUpdateAndDownload Panel => Patch.EnterUI;

    public void OnCreate(PatchStateMachine machine) => _machine = machine;

    public void OnEnter()
    {
        Panel.OnHandlePatchStatesChange(text, progress);
        routine = Panel.Run(Work());
    }

    public void OnExit() => routine?.Stop();

    protected abstract IEnumerator<Wait> Work();

    protected void GoTo<T>()
        where T : IPatchState => _machine.ChangeState<T>();
}

/// <summary>Opens the package's cache.</summary>
sealed class FsmInitializePackage() : PatchState(Checking, 0.2f)
{
    public static string GetHostServerURL() =>
        $"{GlobalData.serverData.cdn_url.TrimEnd('/')}/CDN/PC/v{ClientSettings.Current.Version}";

    protected override IEnumerator<Wait> Work()
    {
        Log.Info(LogText.Of("初始化资源包！"));
        // Opened at once, so that the next step's pause starts in this frame.
        var error =
            ClientSettings.Current.PlayMode == PlayMode.Host
                ? Package.Open([GetHostServerURL()])
                : Package.Open([], builtIn: _ => Encoding.UTF8.GetBytes(TableManager.GetJson()));
        if (error is not null)
            Panel.OnHandleInitializeFailed(error);
        else
            GoTo<FsmUpdatePackageVersion>();
        yield break;
    }
}

/// <summary>Asks for the package's current version.</summary>
sealed class FsmUpdatePackageVersion() : PatchState(Checking, 0.4f)
{
    protected override IEnumerator<Wait> Work()
    {
        Log.Info(LogText.Of("获取最新的资源版本 !"));
        var request = Package.RequestVersion(TimeoutSeconds);
        // The managers that the title did not ask for wake in the next frame, which falls in the pause.
        MainThread.Post(GlobalObject.WakeAll);
        yield return Pause;
        if (!request.IsDone)
            yield return request;
        if (request.Error is { } error)
        {
            Panel.OnHandlePackageVersionUpdateFailed(error);
            yield break;
        }
        Log.Info("Request package version : " + (Patch.PackageVersion = request.Result));
        GoTo<FsmUpdatePackageManifest>();
    }
}

/// <summary>Fetches that version's manifest.</summary>
sealed class FsmUpdatePackageManifest() : PatchState(Checking, 0.5f)
{
    protected override IEnumerator<Wait> Work()
    {
        Log.Info(LogText.Of("更新资源清单！"));
        var request = Package.UpdateManifest(Patch.PackageVersion, TimeoutSeconds);
        yield return Pause;
        if (!request.IsDone)
            yield return request;
        if (request.Error is { } error)
            Panel.OnHandlePatchManifestUpdateFailed(error);
        else
            GoTo<FsmCreatePackageDownloader>();
    }
}

/// <summary>Finds the files that the cache lacks.</summary>
sealed class FsmCreatePackageDownloader() : PatchState(Checking, 0.6f)
{
    protected override IEnumerator<Wait> Work()
    {
        Log.Info(LogText.Of("创建补丁下载器！"));
        Patch.Downloader = Package.CreateDownloader(atOnce: 10, retries: 3, TimeoutSeconds);
        yield return Pause;
        if (Patch.Downloader.Progress is { TotalFiles: > 0 } missing)
        {
            Panel.OnHandleFoundUpdateFiles(missing.TotalFiles, missing.TotalBytes);
            yield break;
        }
        Log.Info("No files need downloading.");
        GoTo<FsmUpdaterDone>();
    }
}

/// <summary>Downloads them.</summary>
sealed class FsmDownloadPackageFiles() : PatchState(Checking, CheckUpdateAndDownload.DownloadFrom)
{
    protected override IEnumerator<Wait> Work()
    {
        Log.Info(LogText.Of("开始下载补丁文件！"));
        Patch.Downloader.Failed += Panel.OnHandleWebFileDownloadFailed;
        Patch.Downloader.Progressed += Panel.OnHandleDownloadProgressUpdate;
        var download = Patch.Downloader.Start();
        yield return download;
        if (download.Succeeded)
            GoTo<FsmDownloadPackageOver>();
    }
}

/// <summary>Every file has arrived.</summary>
sealed class FsmDownloadPackageOver() : PatchState(Downloaded, 1)
{
    protected override IEnumerator<Wait> Work()
    {
        GoTo<FsmClearPackageCache>();
        yield break;
    }
}

/// <summary>Removes the files of earlier versions; the update succeeds whether or not it can.</summary>
sealed class FsmClearPackageCache() : PatchState(Downloaded, 1)
{
    protected override IEnumerator<Wait> Work()
    {
        Log.Info(LogText.Of("清理未使用的缓存文件！"));
        yield return Package.ClearUnusedCache();
        GoTo<FsmUpdaterDone>();
    }
}

/// <summary>The package is up to date.</summary>
sealed class FsmUpdaterDone() : PatchState(Downloaded, 1)
{
    protected override IEnumerator<Wait> Work()
    {
        Patch.ReportDone();
        yield break;
    }
}
