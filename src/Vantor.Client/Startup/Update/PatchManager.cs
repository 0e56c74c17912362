/*
 * Runs the update as a chain of states that move themselves on: open the package, ask for its
 * version, fetch the manifest, create a downloader. With nothing missing the chain then jumps to
 * done; otherwise it downloads and clears old cache files first. The panel re-enters a failed
 * step, or begins the download, through the OnHandleUser methods. PackageVersion and Downloader
 * carry one step's result to later ones.
 */
using Vantor.Engine.Packages;

namespace Vantor.Client.Startup;

/// <summary>Brings an asset package up to date, showing each step on the update panel. It ends only in success.</summary>
public sealed class PatchManager : IOperation
{
    readonly PatchStateMachine _machine;
    Action<AssetPackage>? done;

    /// <param name="done">Called once with the package, in the frame in which it comes up to date.</param>
    public PatchManager(string packageName, CheckUpdateAndDownload panel, Action<AssetPackage>? done = null)
    {
        this.done = done;
        (Package, EnterUI, panel.Patch) = (AssetPackage.Named(packageName), panel, this);
        // States are found by type, so the order here sets nothing, but changing to a state that
        // was not added throws.
        _machine = new PatchStateMachine(this)
            .AddNode<FsmInitializePackage>()
            .AddNode<FsmUpdatePackageVersion>()
            .AddNode<FsmUpdatePackageManifest>()
            .AddNode<FsmCreatePackageDownloader>()
            .AddNode<FsmDownloadPackageFiles>()
            .AddNode<FsmDownloadPackageOver>()
            .AddNode<FsmClearPackageCache>()
            .AddNode<FsmUpdaterDone>();
    }

    public AssetPackage Package { get; }

    public CheckUpdateAndDownload EnterUI { get; }

    /// <summary>
    /// Already true when the done callback runs, since the machine sets its current node before
    /// entering it.
    /// </summary>
    public bool IsDone => _machine.CurrentNode is FsmUpdaterDone;

    internal string PackageVersion { get; set; } = "";

    /// <summary>
    /// Null until FsmCreatePackageDownloader has run, so the download step cannot be entered before
    /// it.
    /// </summary>
    internal PackageDownloader Downloader { get; set; } = null!;

    public void OnStart() => OnHandleUserTryInitialize();

    public void OnHandleUserTryInitialize() => _machine.ChangeState<FsmInitializePackage>();

    public void OnHandleUserTryUpdatePackageVersion() => _machine.ChangeState<FsmUpdatePackageVersion>();

    public void OnHandleUserTryUpdatePatchManifest() => _machine.ChangeState<FsmUpdatePackageManifest>();

    public void OnHandleUserTryDownloadWebFiles() => _machine.ChangeState<FsmCreatePackageDownloader>();

    public void OnHandleUserBeginDownloadWebFiles() => _machine.ChangeState<FsmDownloadPackageFiles>();

    internal void ReportDone()
    {
        var call = done;
        // Cleared before the call, so that entering the last state again, even from within the
        // callback, does not report twice.
        done = null;
        call?.Invoke(Package);
    }
}
