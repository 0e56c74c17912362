using System.Diagnostics;
using Vantor.LocalServer.Storage;
using Vantor.LocalServer.Tests.Storage;
using Vantor.Tests;
using Xunit.Abstractions;

namespace Vantor.LocalServer.Tests;

/// <summary>
/// A backup of the folder as a killed server process left it, its log begun anew once it reached the size at which
/// it is moved into the database, put back with cp -an over the folder after the server has run on and stopped cleanly:
/// that keeps the newer database and adds the older log beside it, which the next start must refuse, leaving every file
/// as it was.
/// </summary>
[Trait(Trial.Kind, Trial.Faults)]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class OlderLogPutBackTests(ITestOutputHelper output) : IDisposable
{
    readonly List<string> folders = [];

    public void Dispose() => folders.ForEach(folder => Directory.Delete(folder, recursive: true));

    [Fact]
    public void The_folders_own_older_log_put_back_is_refused_and_nothing_is_changed()
    {
        var random = new Random(Trial.Seed);
        int rounds = Trial.Size(1, 10);
        var taken = new List<string>();
        for (int round = 0; round < rounds; round++)
        {
            using var home = new TestServer();
            var club = FortuneClub.FoundOn(home);
            string folder = home.Game.Options.DataFolder;
            string backup = Path.Combine(NewFolder(), "server");
            string log = Path.Combine(folder, Database.LogName);

            long bought = 0;
            using (var server = new ServerProcess(folder))
            using (var client = FortuneClub.SignIn(server.LoginUrl))
            {
                // Until the log, once it has nearly reached that size, begins again: its header's salts change.
                club.Buy(client);
                bought++;
                using var tail = new LogTail(folder);
                for (string? grown = null; grown == null || grown == tail.Salts(); bought++)
                {
                    Assert.True(bought < 100L * Database.LogPages, $"The log never began again in {bought} purchases.");
                    club.Buy(client);
                    if (grown == null && tail.Frames() >= 0.9 * Database.LogPages)
                        grown = tail.Salts();
                }
                for (int more = random.Next(20, 200); more > 0; more--, bought++)
                    club.Buy(client);
                server.Kill();
            }
            Copy("-a", folder, backup);
            using (var server = new ServerProcess(folder))
            using (var client = FortuneClub.SignIn(server.LoginUrl))
            {
                long kept = club.Kept(client);
                Assert.InRange(kept, bought, bought + 1);
                bought = kept;
                for (int more = random.Next(20, 400); more > 0; more--, bought++)
                    club.Buy(client);
                Assert.Equal(0, server.Stop());
            }
            Assert.False(File.Exists(log), "The clean stop left the log.");
            Copy("-an", backup + "/.", folder);
            Assert.True(File.Exists(log));
            // As a tool that keeps no modes would have put the backup back.
            foreach (string file in Directory.GetFiles(folder))
                File.SetUnixFileMode(file, (UnixFileMode)0b110_100_100);
            File.SetUnixFileMode(folder, (UnixFileMode)0b111_101_101);
            var files = HeldFiles.Fingerprints(folder);

            using (var server = new ServerProcess(folder))
            {
                if (server.Serving() is { } login)
                {
                    using var client = FortuneClub.SignIn(login);
                    taken.Add($"round {round}: taken, {bought - club.Kept(client)} of {bought} purchases undone");
                    continue;
                }
                string refusal = server.Errors;
                Assert.Contains($"{log} does not belong to {Path.Combine(folder, Database.FileName)}", refusal);
                output.WriteLine($"round {round}: {bought} purchases, refused: {refusal.Trim()}");
            }
            Assert.Equal(files, HeldFiles.Fingerprints(folder));
        }
        output.WriteLine($"{rounds} rounds, {taken.Count} taken:\n{string.Join("\n", taken)}");
        Assert.Empty(taken);
    }

    static void Copy(string how, string from, string to)
    {
        using var cp = Process.Start("cp", [how, from, to]);
        cp.WaitForExit();
        Assert.Equal(0, cp.ExitCode);
    }

    string NewFolder()
    {
        string folder = Directory.CreateTempSubdirectory("vantor-backup-").FullName;
        folders.Add(folder);
        return folder;
    }
}
