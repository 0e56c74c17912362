using Vantor.LocalServer.Storage;
using Vantor.Protocol;

namespace Vantor.LocalServer.Tests.Storage;

/// <summary>
/// The database and its log as a crash, a careless copy or a failing disk leave them: a start never loses what it
/// could keep without saying so, and never writes over what it cannot read.
/// </summary>
public sealed class DatabaseFileTests : IDisposable
{
    static readonly string[] Keys = ["anna", "bruno", "clara"];

    readonly TestServer home = new(options => options with { QuietSpell = TimeSpan.MaxValue });
    readonly List<string> folders = [];

    public void Dispose()
    {
        home.Dispose();
        folders.ForEach(folder => Directory.Delete(folder, recursive: true));
    }

    // SQLite would delete the log of a database without pages, or read it against pages of another size.
    [Theory]
    [InlineData("missing", StartProblem.LogWithoutDatabase)]
    [InlineData("empty", StartProblem.LogWithoutDatabase)]
    [InlineData("of other pages", StartProblem.ForeignLog)]
    public void A_log_that_its_database_cannot_own_stops_the_start_and_both_are_left_as_they_were(
        string database,
        StartProblem problem
    )
    {
        string folder = CrashWithThreeClubs();
        var (databasePath, log) = (Path.Combine(folder, Database.FileName), Path.Combine(folder, Database.LogName));
        if (database == "missing")
            File.Delete(databasePath);
        else if (database == "empty")
            File.WriteAllBytes(databasePath, []);
        else
        {
            byte[] header = File.ReadAllBytes(databasePath);
            header[16] = (byte)(header[16] * 2);
            File.WriteAllBytes(databasePath, header);
        }
        byte[][] files = [.. new[] { databasePath, log }.Where(File.Exists).Select(File.ReadAllBytes)];

        var refusal = Assert.Throws<ServerStartException>(() =>
            new GameServer(home.Game.Options with { DataFolder = folder })
        );
        Assert.Equal(problem, refusal.Problem);
        Assert.Equal([databasePath, log], refusal.Files);
        Assert.Contains(databasePath, refusal.Message);
        Assert.Contains(log, refusal.Message);
        Assert.Equal(files, new[] { databasePath, log }.Where(File.Exists).Select(File.ReadAllBytes));
    }

    // A frame in the middle spoiled keeps the sound start; the header spoiled keeps nothing. SQLite says nothing.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_log_is_kept_whole_and_its_loss_told_to_the_log_and_the_players(bool keepsSome)
    {
        string folder = CrashWithThreeClubs();
        string log = Path.Combine(folder, Database.LogName);
        byte[] damaged = File.ReadAllBytes(log);
        var sound = WriteAheadLog.Parse(damaged);
        int at = keepsSome ? damaged.Length / 2 : 8;
        damaged.AsSpan(at, 16).Fill(0x5a);
        File.WriteAllBytes(log, damaged);

        var notes = new List<string>();
        using (var server = new GameServer(home.Game.Options with { DataFolder = folder, OnNote = notes.Add }))
        {
            var report = WriteAheadLog.Parse(damaged);
            Assert.Equal(keepsSome, report.KeptCommits > 0);
            if (keepsSome)
                Assert.Equal(sound.KeptCommits, report.KeptCommits + report.LostCommits);
            string line = Assert.Single(notes);
            Assert.Contains(keepsSome ? $"{report.KeptCommits} changes" : "none of its", line);
            Assert.StartsWith("The server's latest changes were damaged", server.Notice.English);
            Assert.Contains("Welcome to Vantor", server.Notice.English);
            string kept = Assert.Single(Directory.GetFiles(folder, Database.LogName + ".bad*"));
            Assert.Contains(kept, line);
            Assert.Equal(damaged, File.ReadAllBytes(kept));
            // What was recovered is there: the first club, at least, when some of it was sound.
            Assert.Equal(keepsSome, Knows(server, Keys[0]));
        }
    }

    // A crash may cut the last write short: that change was never acknowledged, so nobody is told of it but the log.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_log_after_a_crash_is_replayed_with_a_line_and_no_notice(bool isCutShort)
    {
        string folder = CrashWithThreeClubs();
        string log = Path.Combine(folder, Database.LogName);
        if (isCutShort)
            File.WriteAllBytes(log, File.ReadAllBytes(log)[..^100]);
        var notes = new List<string>();
        using var server = new GameServer(home.Game.Options with { DataFolder = folder, OnNote = notes.Add });

        Assert.Contains("recovered after an unclean stop", notes[0]);
        Assert.Equal(isCutShort, notes.Any(note => note.Contains("ends in an unfinished change")));
        Assert.StartsWith("Welcome to Vantor", server.Notice.English);
        Assert.All(Keys[..2], key => Assert.True(Knows(server, key)));
    }

    // After a quiet spell, and at a clean stop, the database file alone holds every club.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_database_file_alone_holds_every_club_after_a_quiet_spell_or_a_stop(bool waits)
    {
        using var source = new TestServer(options => options with { QuietSpell = TimeSpan.FromMilliseconds(50) });
        foreach (string key in Keys)
            source.FoundClub(key).Dispose();
        string folder = NewFolder();
        string database = Path.Combine(source.Game.Options.DataFolder, Database.FileName);
        if (waits)
            Assert.True(
                SpinWait.SpinUntil(() => source.Game.Exclusively(() => source.Game.Database.Unsettled) is null, 5000)
            );
        else
            source.Restart();
        using (source.Game.Hold())
            File.Copy(database, Path.Combine(folder, Database.FileName));

        using var copy = new GameServer(source.Game.Options with { DataFolder = folder });
        Assert.All(Keys, key => Assert.True(Knows(copy, key)));
    }

    // Three clubs founded, and the files copied as a killed process leaves them: most of it still in the log.
    string CrashWithThreeClubs()
    {
        foreach (string key in Keys)
            home.FoundClub(key).Dispose();
        string folder = NewFolder();
        using (home.Game.Hold())
            foreach (string name in (string[])[Database.FileName, Database.LogName])
                File.Copy(Path.Combine(home.Game.Options.DataFolder, name), Path.Combine(folder, name));
        Assert.True(WriteAheadLog.Read(Path.Combine(folder, Database.LogName)).KeptCommits > Keys.Length);
        return folder;
    }

    string NewFolder()
    {
        string folder = Directory.CreateTempSubdirectory("vantor-copy-").FullName;
        folders.Add(folder);
        return folder;
    }

    static bool Knows(GameServer server, string key) =>
        server.Exclusively(() => server.Database.FindAccount(key)) is { } account
        && server.Run(account.Uid, call => call.HasClub);
}
