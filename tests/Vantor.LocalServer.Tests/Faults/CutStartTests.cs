using Vantor.LocalServer.Storage;
using Vantor.Tests;
using Xunit.Abstractions;

namespace Vantor.LocalServer.Tests;

/// <summary>
/// Server processes started over a long log that a start cannot replay whole and killed as they start, as an impatient
/// player or a crash cuts them short, then one killed after a purchase, and one that serves: whatever the kills, the
/// folder keeps one copy of a log that lost changes, the log as it was, and nothing of a tail that a crash cut short,
/// and every purchase acknowledged is kept; the loss, once told, is told again after the kill.
/// </summary>
[Trait(Trial.Kind, Trial.Faults)]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class CutStartTests(ITestOutputHelper output)
{
    const long MiB = 1 << 20;
    const int Purchases = 20;

    [Theory]
    [InlineData("a change cut short at its end")]
    [InlineData("a frame damaged halfway")]
    public void Starts_cut_short_keep_no_more_than_one_copy_of_the_log(string ending)
    {
        bool torn = ending == "a change cut short at its end";
        using var home = new TestServer();
        var club = FortuneClub.FoundOn(home);
        string folder = home.Game.Options.DataFolder;
        var killed = KilledLog.AfterPurchases(folder, club, Purchases);
        killed.Lengthen(64 * MiB);
        if (torn)
            killed.Tear();
        else
            killed.Spoil();
        byte[] log = File.ReadAllBytes(killed.Path);
        var found = WriteAheadLog.Parse(log);
        Assert.Equal((!torn, torn), (found.Loses, found.EndsUnfinished));

        // Cut as soon as a copy shows, once one is whole, and once it served and acknowledged one more purchase.
        var cuts = new List<string>();
        foreach (var cut in (Func<bool>[])[() => Copies(folder).Length > 0, () => Copied(folder) >= log.Length])
            using (var start = new ServerProcess(folder))
            {
                var serving = Task.Run(start.Serving);
                SpinWait.SpinUntil(() => cut() || serving.IsCompleted, TimeSpan.FromSeconds(60));
                // Read before the kill, which ends the output and so the wait for the line that it serves.
                string state =
                    start.EndedByItself ? "ended by itself"
                    : serving.IsCompleted ? "served"
                    : "starting";
                start.Kill();
                cuts.Add($"{state}, {Copied(folder) / MiB:N0} MiB of copies");
            }
        string told;
        using (var start = new ServerProcess(folder))
        {
            using var client = FortuneClub.SignIn(start.LoginUrl);
            club.Buy(client);
            told = start.Notice();
            start.Kill();
            cuts.Add($"after a purchase, {Copied(folder) / MiB:N0} MiB of copies");
        }
        using (var server = new ServerProcess(folder))
        {
            using var client = FortuneClub.SignIn(server.LoginUrl);
            Assert.Equal((torn ? Purchases : 0) + 1, club.Kept(client));
            // The loss told by a start that was killed after it is told again.
            Assert.Equal(told, server.Notice());
            Assert.Equal(torn, told.StartsWith("Welcome to Vantor", StringComparison.Ordinal));
            Assert.Equal(0, server.Stop());
        }

        long copied = Copied(folder);
        output.WriteLine(
            $"{found.Bytes / MiB:N0} MiB of log, {found.LostBytes:N0} bytes lost: killed {string.Join("; ", cuts)}; "
                + $"{copied / MiB:N0} MiB of copies at the end"
        );
        if (torn)
            Assert.Empty(Copies(folder));
        else
            Assert.Equal(log, File.ReadAllBytes(Assert.Single(Copies(folder))));
    }

    static string[] Copies(string folder) => Directory.GetFiles(folder, Database.LogName + ".bad*");

    static long Copied(string folder) => Copies(folder).Sum(copy => new FileInfo(copy).Length);
}
