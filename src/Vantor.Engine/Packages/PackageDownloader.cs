namespace Vantor.Engine.Packages;

/// <summary>How far a download has come, counting finished files.</summary>
public readonly record struct DownloadProgress(int Files, int TotalFiles, long Bytes, long TotalBytes);

/// <summary>Fetches the files that a package's cache lacks. It reports on the main thread.</summary>
public sealed class PackageDownloader
{
    readonly AssetPackage package;
    readonly List<PackageFile> files;
    readonly int atOnce;
    readonly int retries;
    readonly float timeout;
    Operation<int>? running;
    string? failedFile;

    internal PackageDownloader(AssetPackage package, List<PackageFile> files, int atOnce, int retries, float timeout)
    {
        (this.package, this.files, this.atOnce, this.retries, this.timeout) = (
            package,
            files,
            atOnce,
            retries,
            timeout
        );
        Progress = new(0, files.Count, 0, files.Sum(file => file.Size));
    }

    /// <summary>Its totals are known before the start.</summary>
    public DownloadProgress Progress { get; private set; }

    public event Action<DownloadProgress>? Progressed;

    /// <summary>Raised once, with the asset's name and the error, when a file has used up its retries.</summary>
    public event Action<string, string>? Failed;

    /// <summary>Gives the number of files fetched. Those fetched before a failure stay in the cache.</summary>
    public Operation<int> Start() =>
        running ??= package.Begin(
            FetchAll,
            ended =>
            {
                if (ended.Error is { } error)
                    Failed?.Invoke(failedFile ?? "", error);
            }
        );

    async Task<int> FetchAll(CancellationToken cancel)
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = atOnce, CancellationToken = cancel };
        await Parallel.ForEachAsync(files, options, Fetch);
        return files.Count;
    }

    async ValueTask Fetch(PackageFile file, CancellationToken cancel)
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                await package.Download(file, attempt, timeout, cancel);
                MainThread.Post(() => Count(file));
                return;
            }
            catch (Exception) when (!cancel.IsCancellationRequested)
            {
                if (attempt < retries)
                    continue;
                Interlocked.CompareExchange(ref failedFile, file.Name, null);
                throw;
            }
        }
    }

    void Count(PackageFile file)
    {
        if (running is not { IsDone: false })
            return;
        Progress = Progress with { Files = Progress.Files + 1, Bytes = Progress.Bytes + file.Size };
        Progressed?.Invoke(Progress);
    }
}
