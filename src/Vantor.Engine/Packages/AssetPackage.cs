using System.Text;

namespace Vantor.Engine.Packages;

/// <summary>
/// A named, versioned set of assets that is kept up to date from a server. Initialise it, request the version, update
/// the manifest, download, then load. Any step that fails can be taken again. Time-outs are real seconds.
/// </summary>
public sealed class AssetPackage
{
    /// <summary>The version of a package that has no hosts.</summary>
    public const string BuiltInVersion = "built-in";

    const int LongestVersion = 64;

    static readonly Dictionary<string, AssetPackage> known = [];

    readonly List<Action> aborts = [];
    PackageCache cache;
    PackageManifest manifest = new([]);
    string[] hosts = [];
    Func<string, byte[]?>? builtIn;

    static AssetPackage() => Runtime.Resetting += () => known.Values.ToList().ForEach(package => package.Destroy());

    AssetPackage(string name) => (Name, cache) = (name, NewCache(name));

    public string Name { get; }

    /// <summary>The package of this name, if it has been made and not destroyed.</summary>
    public static AssetPackage? Find(string name) => known.GetValueOrDefault(name);

    /// <summary>The package of this name, made if need be.</summary>
    public static AssetPackage Named(string name) => Find(name) ?? (known[name] = new(name));

    /// <summary>
    /// Opens and checks the cache, at once: it holds the few files of one version, and what follows waits for it. Null
    /// if it opened, and otherwise why not.
    /// </summary>
    /// <param name="hosts">Base addresses, the main one first and then fallbacks; none to use only the built-in copy.</param>
    /// <param name="builtIn">Reads an asset that the manifest does not list; null if there is none.</param>
    public string? Open(string[] hosts, Func<string, byte[]?>? builtIn = null)
    {
        (this.hosts, this.builtIn, manifest) = (hosts, builtIn, new([]));
        cache = NewCache(Name);
        try
        {
            if (hosts.Length > 0)
                cache.Open();
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }

    /// <summary>Asks which version is current; a time stamp in the address keeps proxies from answering for the server.</summary>
    public Operation<string> RequestVersion(float timeout)
    {
        string file = $"{Name}.version?{Clock.UtcNow.UtcTicks}";
        return Begin(async cancel =>
            hosts.Length == 0
                ? BuiltInVersion
                : Checked(Encoding.UTF8.GetString(await FromAnyHost(file, timeout, cancel)).Trim())
        );
    }

    /// <summary>Makes this version's manifest the current one; after a failure the former one stays.</summary>
    public Operation<PackageManifest> UpdateManifest(string version, float timeout) =>
        Begin(
            async cancel =>
                hosts.Length == 0
                    ? manifest
                    : PackageManifest.Parse(await FromAnyHost($"{Name}_{Checked(version)}.json", timeout, cancel)),
            ended => manifest = ended.Succeeded ? ended.Result : manifest
        );

    /// <summary>A downloader for the files of the manifest that the cache lacks now.</summary>
    public PackageDownloader CreateDownloader(int atOnce, int retries, float timeout) =>
        new(
            this,
            [.. manifest.Files.Where(file => !cache.Has(file)).DistinctBy(file => file.Sha256)],
            atOnce,
            retries,
            timeout
        );

    /// <summary>Deletes the cached files that the manifest no longer lists, and gives their number.</summary>
    public Operation<int> ClearUnusedCache() => Begin(_ => Task.FromResult(cache.KeepOnly(manifest.Files)));

    public Operation<string> LoadText(string asset) =>
        Begin(_ => Task.FromResult(Encoding.UTF8.GetString(ReadBytes(asset))));

    /// <summary>Aborts what is under way and forgets the package. Its cache stays on disk for the next one of this name.</summary>
    public void Destroy()
    {
        aborts.ForEach(abort => abort());
        aborts.Clear();
        if (Find(Name) == this)
            known.Remove(Name);
    }

    internal Operation<T> Begin<T>(Func<CancellationToken, Task<T>> work, Action<Operation<T>>? ended = null)
    {
        var operation = new Operation<T>(work, ended);
        aborts.Add(operation.Abort);
        return operation;
    }

    /// <summary>Successive attempts go to the hosts in turn.</summary>
    internal async Task Download(PackageFile file, int attempt, float timeout, CancellationToken cancel) =>
        cache.Store(file, await Web.GetAsync($"{hosts[attempt % hosts.Length]}/{file.Sha256}", timeout, cancel));

    static PackageCache NewCache(string name) => new(Path.Combine(Runtime.DataFolder, "packages", name));

    static string Checked(string version) =>
        version.Length is > 0 and <= LongestVersion
        && version.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_')
            ? version
            : throw new InvalidDataException("The package's version is malformed.");

    /// <summary>Reads an asset at once; throws if the package lacks it or its cached file fails its check.</summary>
    public byte[] ReadBytes(string asset) =>
        manifest.Files.FirstOrDefault(file => file.Name == asset) is { } listed
            ? cache.Read(listed)
            : builtIn?.Invoke(asset) ?? throw new FileNotFoundException($"{Name} has no asset \"{asset}\".");

    async Task<byte[]> FromAnyHost(string file, float timeout, CancellationToken cancel)
    {
        string[] candidates = [.. hosts.Distinct()];
        for (int i = 0; ; i++)
        {
            try
            {
                return await Web.GetAsync($"{candidates[i]}/{file}", timeout, cancel);
            }
            catch (Exception error)
                when (error is HttpRequestException or TimeoutException && i + 1 < candidates.Length)
            {
                Log.Info($"{candidates[i]} failed, trying the next host: {error.Message}");
            }
        }
    }
}
