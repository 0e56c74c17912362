/*
 * Runs the asset package against a small web host on this machine and checks updating, repair,
 * retries, time limits and the built-in copy. Publish puts a version, its manifest and its
 * contents into the served table, Prepare opens the package and reads version and manifest in that
 * order, and Finish steps the runtime until an operation is done. Downloads land in a temporary
 * folder of the test's own, which the tests inspect and damage.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using Vantor.Engine.Packages;
using Vantor.Tests;

namespace Vantor.Engine.Tests.Packages;

public sealed class AssetPackageTests : IDisposable
{
    /// <summary>
    /// Seconds, used both as the time limit given to the package and as the longest that Finish
    /// waits.
    /// </summary>
    const float Patience = 30;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    readonly ConcurrentDictionary<string, byte[]> served = [];
    readonly LoopbackHost host;

    public AssetPackageTests()
    {
        Runtime.Reset();
        Runtime.DataFolder = folder.FullName;
        // The table is looked up at each request, so what a test publishes or spoils later is
        // served as well; an unknown path gives null.
        host = new(served.GetValueOrDefault);
    }

    static AssetPackage Package => AssetPackage.Named("Main");

    FileInfo[] Cached => folder.GetFiles("*", SearchOption.AllDirectories);

    public void Dispose()
    {
        Runtime.Reset();
        host.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void An_update_fetches_only_what_is_new_or_damaged_and_clears_what_is_unused()
    {
        Publish("1", ("kept", "same"), ("damaged", "intact"), ("../changed", "old"));
        var first = Prepare();
        List<int> progress = [];
        first.Progressed += step => progress.Add(step.Files);
        Finish(first.Start());
        Assert.Equal([1, 2, 3], progress);
        // Three files, and 4 + 6 + 3 = 13 bytes for same, intact and old.
        Assert.Equal(new(3, 3, 13, 13), first.Progress);

        Package.Destroy();
        // Cached files are named by the hash of their content. "broken" is as long as "intact", so
        // the size alone does not show the damage.
        File.WriteAllText(Cached.Single(file => file.Name == Hash("intact")).FullName, "broken");
        Publish("2", ("kept", "same"), ("damaged", "intact"), ("../changed", "new"));

        // Two are fetched, the damaged file and the changed one; the one then cleared is the
        // content "old", which version 2 no longer lists.
        Assert.Equal(2, Finish(Prepare().Start()).Result);
        Assert.Equal(1, Finish(Package.ClearUnusedCache()).Result);
        Assert.Equal("new", Finish(Package.LoadText("../changed")).Result);
        Assert.Equal("intact", Finish(Package.LoadText("damaged")).Result);
    }

    [Fact]
    public void A_download_that_fails_its_check_is_retried_reported_and_never_used()
    {
        Publish("1", ("data", "genuine"));
        // As long as "genuine", so only the hash gives it away.
        served[Hash("genuine")] = "tampers"u8.ToArray();
        var downloader = Prepare();
        List<string> failed = [];
        downloader.Failed += (name, _) => failed.Add(name);

        Assert.False(Finish(downloader.Start()).Succeeded);
        Assert.Equal(["data"], failed);
        // One first try and the 3 retries allowed; the failure is still reported only once.
        Assert.Equal(4, host.Requests.Count(request => request.Path == Hash("genuine")));
        Assert.False(Finish(Package.LoadText("data")).Succeeded);
        Assert.Empty(Cached);

        // Publishing again puts the right bytes back under the same hash, and a new downloader
        // succeeds with the manifest already loaded.
        Publish("1", ("data", "genuine"));
        Assert.True(Finish(Package.CreateDownloader(10, 3, Patience).Start()).Succeeded);
    }

    /// <summary>
    /// In turn: a hash that is a path, missing fields, a null entry, no JSON at all, and a version
    /// that is a path, whose manifest is otherwise well formed.
    /// </summary>
    [Theory]
    [InlineData("1", """{"files":[{"name":"a","size":1,"sha256":"../../outside"}]}""")]
    [InlineData("1", """{"files":[{"name":"a"}]}""")]
    [InlineData("1", """{"files":[null]}""")]
    [InlineData("1", "<html>")]
    [InlineData("../1", """{"files":[]}""")]
    public void A_malformed_version_or_manifest_is_a_failure_with_a_text(string version, string manifest)
    {
        served[$"Main_{version}.json"] = Encoding.UTF8.GetBytes(manifest);
        Assert.Null(Package.Open([host.Url]));
        Assert.NotEmpty(Finish(Package.UpdateManifest(version, Patience)).Error!);
    }

    [Fact]
    public void A_silent_host_times_out_and_a_fallback_takes_over_from_a_failing_one()
    {
        using var released = new ManualResetEventSlim();
        // Holds its answer until released, far beyond the 0.05 seconds asked for below. Once
        // released it answers null at once, which turns the silent host into a failing one for the
        // second half.
        using var silent = new LoopbackHost(_ => released.Wait(30_000) ? null : []);
        Assert.Null(Package.Open([silent.Url]));
        Assert.Contains("No answer", Finish(Package.RequestVersion(0.05f)).Error);

        released.Set();
        Publish("1", ("data", "text"));
        Assert.Equal(1, Finish(Prepare(silent.Url, host.Url).Start()).Result);
    }

    [Fact]
    public void Without_hosts_the_built_in_copy_is_used()
    {
        Assert.Null(Package.Open([], name => name == "data" ? "shipped"u8.ToArray() : null));
        Assert.True(
            Finish(Package.UpdateManifest(Finish(Package.RequestVersion(Patience)).Result, Patience)).Succeeded
        );
        Assert.Equal("shipped", Finish(Package.LoadText("data")).Result);
        // The built-in reader returns null for this name, and that must be a failure, not an empty
        // text.
        Assert.False(Finish(Package.LoadText("other")).Succeeded);
    }

    static string Hash(string content) => PackageFile.HashOf(Encoding.UTF8.GetBytes(content));

    /// <summary>
    /// Steps with no game time, so only real time counts against the limit. It returns failed
    /// operations too; callers must look at Error or Succeeded themselves.
    /// </summary>
    static Operation<T> Finish<T>(Operation<T> operation)
    {
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    Runtime.Step(0);
                    return operation.IsDone;
                },
                TimeSpan.FromSeconds(Patience)
            )
        );
        return operation;
    }

    PackageDownloader Prepare(params string[] hosts)
    {
        Assert.Null(Package.Open(hosts.Length > 0 ? hosts : [host.Url]));
        Assert.Null(Finish(Package.UpdateManifest(Finish(Package.RequestVersion(Patience)).Result, Patience)).Error);
        return Package.CreateDownloader(10, 3, Patience);
    }

    void Publish(string version, params (string Name, string Content)[] assets)
    {
        foreach (var (_, content) in assets)
            served[Hash(content)] = Encoding.UTF8.GetBytes(content);
        // The size counts characters, which equals the bytes served only while the contents are
        // plain ASCII.
        var files = assets.Select(asset => new
        {
            name = asset.Name,
            size = asset.Content.Length,
            sha256 = Hash(asset.Content),
        });
        served[$"Main_{version}.json"] = JsonSerializer.SerializeToUtf8Bytes(new { files });
        // The line break must be ignored by the reader: "1\n" has to lead to Main_1.json.
        served["Main.version"] = Encoding.UTF8.GetBytes(version + "\n");
    }
}
