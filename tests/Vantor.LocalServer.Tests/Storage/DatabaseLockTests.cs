using Vantor.LocalServer.Club;
using Vantor.LocalServer.Storage;
using Vantor.Tests;

namespace Vantor.LocalServer.Tests.Storage;

/// <summary>
/// SQLite's own lock on the database is what tells another program that reads it that the server is there. Linux drops
/// every such lock of a process on a file as soon as the process closes any descriptor of that file, so one stray open
/// and close leaves that program taking itself for the last connection: at its close it moves the log into the file
/// and deletes it under the running server, which goes on writing into a log that nobody will read again.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DatabaseLockTests : IDisposable
{
    readonly TestServer home = new(options => options with { QuietSpell = TimeSpan.MaxValue });
    readonly List<string> folders = [];

    public DatabaseLockTests() => home.FoundClub("anna").Dispose();

    public void Dispose()
    {
        home.Dispose();
        folders.ForEach(folder => Directory.Delete(folder, recursive: true));
    }

    // Every kind of start keeps the lock, and so does the server's checkpoint after a change.
    [Theory]
    [InlineData("a new folder")]
    [InlineData("a marked database")]
    [InlineData("an unmarked database, which the start marks")]
    [InlineData("a killed server's files")]
    [InlineData("a killed server's files, whose log is recovered in part")]
    public void Another_process_sees_the_running_servers_lock_on_the_database(string found)
    {
        string folder = found switch
        {
            "a new folder" => NewFolder(),
            "a marked database" => Copy(settled: true),
            "an unmarked database, which the start marks" => Unmarked(),
            "a killed server's files" => Copy(settled: false),
            _ => Damaged(Copy(settled: false)),
        };
        var notes = new List<string>();
        using var server = new GameServer(home.Game.Options with { DataFolder = folder, OnNote = notes.Add });
        Assert.Equal(found.EndsWith("in part"), notes.Any(note => note.Contains("is damaged")));
        string database = Path.Combine(folder, Database.FileName);
        Assert.True(HeldForReading(database), $"after the start over {found}: {Locks(database)}");
        // Nor did the copy drop the lock of the server that it was taken from.
        string copied = Path.Combine(home.Game.Options.DataFolder, Database.FileName);
        Assert.True(HeldForReading(copied), $"on the database copied for {found}: {Locks(copied)}");

        server.Exclusively(() => server.Database.SignIn("bruno", "key"));
        server.Exclusively(() => server.Database.Checkpoint());
        server.Exclusively(() => server.Database.SignIn("clara", "key"));
        Assert.True(HeldForReading(database), $"after a checkpoint over {found}: {Locks(database)}");
    }

    // As an operator would look into the database while the game runs, and then the server's next change.
    [Fact]
    public void A_reader_in_another_process_leaves_the_log_to_the_running_server()
    {
        string database = Path.Combine(home.Game.Options.DataFolder, Database.FileName);
        string log = Path.Combine(home.Game.Options.DataFolder, Database.LogName);
        string logged = HeldFiles.Inode(log);

        Assert.Equal("1", Sqlite3.Run(database, "SELECT count(*) FROM accounts"));
        Assert.True(File.Exists(log));
        Assert.Equal(logged, HeldFiles.Inode(log));

        home.Game.Exclusively(() => home.Game.Database.SignIn("bruno", "key"));
        Assert.Equal("2", Sqlite3.Run(database, "SELECT count(*) FROM accounts"));
        Assert.Equal(logged, HeldFiles.Inode(log));
    }

    // The same reader, then a change of its own between the server's, over pages that the server writes too, and a
    // clean stop: nothing that either wrote is lost, and the database is sound.
    [Fact]
    public void A_change_by_another_process_beside_the_running_server_leaves_the_database_whole()
    {
        string database = Path.Combine(home.Game.Options.DataFolder, Database.FileName);
        ulong anna = home.Game.Exclusively(() => home.Game.Database.FindAccount("anna"))!.Uid;
        Assert.Equal("1", Sqlite3.Run(database, "SELECT count(*) FROM accounts"));
        Rename(anna, "Bela");
        Assert.Equal(
            "",
            Sqlite3.Run(
                database,
                "BEGIN IMMEDIATE; INSERT INTO documents VALUES (0, 'Note', '', zeroblob(20000)); COMMIT;"
            )
        );
        Rename(anna, "Cara");
        home.Restart();

        Assert.Equal("Cara", home.Game.Run(anna, call => call.State<Profile>().User.Name));
        Assert.Equal(
            20000,
            home.Game.Exclusively(() => home.Game.Database.Read(new DocumentId(0, "Note", "")))?.Length
        );
        home.Game.Dispose();
        Assert.Equal("ok", Sqlite3.Run(database, "PRAGMA integrity_check"));
    }

    void Rename(ulong uid, string name) => home.Game.Run(uid, call => call.State<Profile>().User.Name = name);

    // The folder of the running home server, copied under its turn: settled first, as a clean stop leaves it, or with
    // its log, as a killed process leaves it.
    string Copy(bool settled)
    {
        string folder = NewFolder();
        using (home.Game.Hold())
        {
            if (settled)
                home.Game.Database.Checkpoint();
            HeldFiles.CopyFrom(
                home.Game.Options.DataFolder,
                folder,
                settled ? [Database.FileName] : [Database.FileName, Database.LogName]
            );
        }
        return folder;
    }

    string Unmarked()
    {
        string folder = Copy(settled: true);
        DatabaseFileTests.Unmark(folder, settle: true);
        Assert.False(
            DatabaseMark.Of(File.ReadAllBytes(Path.Combine(folder, Database.FileName))) is { IsServers: true }
        );
        return folder;
    }

    // A frame in the middle of the log spoiled: the start keeps the sound part and the whole log beside it.
    static string Damaged(string folder)
    {
        string log = Path.Combine(folder, Database.LogName);
        byte[] damaged = File.ReadAllBytes(log);
        damaged.AsSpan(damaged.Length / 2, 16).Fill(0x5a);
        File.WriteAllBytes(log, damaged);
        Assert.True(WriteAheadLog.Parse(damaged).Loses);
        return folder;
    }

    string NewFolder()
    {
        string folder = Directory.CreateTempSubdirectory("vantor-lock-").FullName;
        folders.Add(folder);
        return folder;
    }

    // Whether this process holds a POSIX read lock on the file, as the kernel tells every process. The kernel hands its
    // table out a page at a time and walks it afresh for each, so where other processes' locks come and go meanwhile, as
    // on a busy machine, one reading may leave an entry out: a lock that is there shows in one of a few readings, and
    // one that was dropped, which SQLite never takes again, in none.
    static bool HeldForReading(string path) =>
        Enumerable
            .Range(0, 5)
            .Any(_ =>
                LocksOn(path)
                    .Any(fields => fields is [_, "POSIX", _, "READ", var pid, ..] && pid == $"{Environment.ProcessId}")
            );

    // The entries of the kernel's table of locks over the file, split into their fields: the kind of lock, whether
    // it binds, read or write, the process, the device and inode, and the range.
    static List<string[]> LocksOn(string path)
    {
        string inode = $":{HeldFiles.Inode(path)}";
        return
        [
            .. File.ReadLines("/proc/locks")
                .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Where(fields => fields.Length > 5 && fields[5].EndsWith(inode)),
        ];
    }

    static string Locks(string path) =>
        $"the locks on it are [{string.Join("; ", LocksOn(path).Select(fields => string.Join(' ', fields)))}]";
}
