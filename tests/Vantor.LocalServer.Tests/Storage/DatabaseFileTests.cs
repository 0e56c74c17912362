using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Vantor.LocalServer.Club;
using Vantor.LocalServer.Storage;
using Vantor.Protocol;
using Vantor.Tests;

namespace Vantor.LocalServer.Tests.Storage;

/// <summary>
/// The database and its log as a crash, a careless copy or a failing disk leave them: a start never loses what it
/// could keep without saying so, and never writes over what it cannot read.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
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

    // Every refusal that a start has, over the files as a killed server leaves them, copied back by a tool that keeps
    // neither modes nor the lock: a database holding three clubs and a log of three acknowledged changes made since.
    // SQLite would checkpoint the log into a damaged file as its last connection closed, and delete it; with no pages
    // it deletes the log at once; a log of another page size it reads into pages it does not fit; a log of another
    // database, or of a later state of this one, it reads over pages that are not the ones it wrote. A log that writes
    // the first page, whatever database it came from, it reads whole in place of the database: the clubs would be gone
    // at the next checkpoint.
    [Theory]
    [InlineData("damaged beside its log", StartProblem.Damaged)]
    [InlineData("damaged alone", StartProblem.Damaged)]
    [InlineData("missing beside its log", StartProblem.LogWithoutDatabase)]
    [InlineData("empty beside its log", StartProblem.LogWithoutDatabase)]
    [InlineData("of pages of another size than its log's", StartProblem.ForeignLog)]
    [InlineData("settled, beside another program's new log of 4 KiB pages", StartProblem.ForeignLog)]
    [InlineData("settled, beside another program's new log of 8 KiB pages", StartProblem.ForeignLog)]
    [InlineData("settled, beside another data folder's new log", StartProblem.ForeignLog)]
    [InlineData("headerless, beside another program's new log of 4 KiB pages", StartProblem.ForeignLog)]
    [InlineData("settled unmarked, beside another program's new log of 4 KiB pages", StartProblem.ForeignLog)]
    [InlineData("settled unmarked, beside another data folder's new log", StartProblem.ForeignLog)]
    [InlineData("new, beside another data folder's new log", StartProblem.ForeignLog)]
    [InlineData("another program's, alone", StartProblem.Damaged)]
    [InlineData("sound beside another program's log of its page size", StartProblem.ForeignLog)]
    [InlineData("an older copy beside its newer log", StartProblem.ForeignLog)]
    [InlineData("settled since, beside its older log put back", StartProblem.ForeignLog)]
    [InlineData("beside the log of its twin, a copy of its folder that ran on", StartProblem.ForeignLog)]
    [InlineData("beside another data folder's log that leaves the first page as it was", StartProblem.ForeignLog)]
    [InlineData("in use by another server", StartProblem.InUse)]
    [InlineData("sound, with its port taken", StartProblem.Other)]
    [InlineData("sound, in a folder of another user", StartProblem.AnotherOwner)]
    public void A_refused_start_leaves_every_file_of_the_folder_as_it_was(string database, StartProblem problem)
    {
        bool isNew = database.StartsWith("new,");
        string folder = isNew
            ? CrashBeforeTheFirstCheckpoint()
            : CrashAfterACheckpoint(database == "an older copy beside its newer log");
        var (databasePath, log) = (Path.Combine(folder, Database.FileName), Path.Combine(folder, Database.LogName));
        Assert.Equal(isNew, WriteAheadLog.Read(log).HoldsFirstPage);
        if (database.Contains("new log"))
        {
            // Put there by hand after a clean stop, which leaves no log and no index; or swapped for this new folder's
            // own, both killed before their first checkpoint.
            if (database.StartsWith("settled unmarked"))
                Unmark(folder, settle: true);
            else if (!isNew)
                SettleBehindTheServer(folder);
            File.WriteAllBytes(
                log,
                database.Contains("data folder")
                    ? AnotherDataFoldersNewLog()
                    : AnotherProgramsNewLog(database.Contains("8 KiB") ? 8192 : 4096)
            );
            Assert.True(WriteAheadLog.Read(log).HoldsFirstPage);
        }
        // A backup of the killed folder put back with cp -an over the folder settled since, which keeps the newer file
        // and adds the older log; or the folder and its twin each run on, and their logs are swapped.
        if (database == "settled since, beside its older log put back")
        {
            Rename(UidsOn(home.Game), "Cora");
            home.Game.Exclusively(() => home.Game.Database.Checkpoint());
            CopyFiles(folder, Database.FileName);
        }
        if (database.StartsWith("beside the log of its twin"))
        {
            using (var twin = new GameServer(home.Game.Options with { DataFolder = folder }))
                RunOn(twin, "Dana");
            RunOn(home.Game, "Cora");
            CopyFiles(folder, Database.LogName);
        }
        if (database.StartsWith("beside another data folder's log"))
            File.WriteAllBytes(log, AnotherDataFoldersLogWithoutFirstPage());
        if (database == "another program's, alone")
        {
            SettleBehindTheServer(folder);
            File.Copy(AnotherProgramsNewDatabase(4096, settled: true), databasePath, overwrite: true);
        }
        byte[] file = File.ReadAllBytes(databasePath);
        switch (database)
        {
            case "headerless, beside another program's new log of 4 KiB pages":
                file.AsSpan(0, 100).Fill(0x5a);
                File.WriteAllBytes(databasePath, file);
                break;
            case "sound beside another program's log of its page size":
                File.Copy(LogWithoutFirstPage(), log, overwrite: true);
                break;
            case "damaged beside its log" or "damaged alone":
                // Past the first page, which holds the header, every other byte spoiled.
                for (int at = 4096; at < file.Length; at += 2)
                    file[at] ^= 0x5a;
                File.WriteAllBytes(databasePath, file);
                if (database == "damaged alone")
                    foreach (string beside in (string[])[log, databasePath + "-shm"])
                        File.Delete(beside);
                break;
            case "missing beside its log":
                File.Delete(databasePath);
                break;
            case "empty beside its log":
                File.WriteAllBytes(databasePath, []);
                break;
            case "of pages of another size than its log's":
                file[16] *= 2;
                File.WriteAllBytes(databasePath, file);
                break;
        }
        if (database == "in use by another server")
            File.WriteAllBytes(Path.Combine(folder, "server.lock"), []);
        foreach (string name in Directory.GetFiles(folder))
            File.SetUnixFileMode(name, (UnixFileMode)0b110_100_100);
        File.SetUnixFileMode(folder, OpenToAll);
        if (problem == StartProblem.AnotherOwner)
            folder = AnotherUser.Folder(folder);
        var lossOfTheLog = WriteAheadLog.Read(log);
        var files = HeldFiles.Fingerprints(folder);

        ServerStartException refusal;
        using (database == "in use by another server" ? DataFolder.Claim(folder, "server.lock") : null)
        using (var port = new TcpListener(IPAddress.Loopback, 0))
        {
            port.Start();
            int taken = database == "sound, with its port taken" ? ((IPEndPoint)port.LocalEndpoint).Port : 0;
            refusal = Assert.Throws<ServerStartException>(() =>
                new GameServer(home.Game.Options with { DataFolder = folder, Port = taken })
            );
        }
        Assert.Equal(problem, refusal.Problem);
        Assert.Equal(files, HeldFiles.Fingerprints(folder));
        if (problem is StartProblem.AnotherOwner or StartProblem.InUse)
            Assert.Equal([folder], refusal.Files);
        if (problem is StartProblem.LogWithoutDatabase or StartProblem.ForeignLog)
        {
            Assert.Equal([databasePath, log], refusal.Files);
            Assert.Contains(databasePath, refusal.Message);
            Assert.Contains(log, refusal.Message);
        }
        // The log is what does not belong, and moving it away costs what it holds.
        if (problem == StartProblem.ForeignLog)
        {
            Assert.Contains(
                $"{log} does not belong to {databasePath}: "
                    + database switch
                    {
                        "of pages of another size than its log's" => "its pages",
                        "sound beside another program's log of its page size" => "the database is sound",
                        "an older copy beside its newer log"
                        or "settled since, beside its older log put back"
                        or "beside the log of its twin, a copy of its folder that ran on"
                        or "beside another data folder's log that leaves the first page as it was" =>
                            "it was written over another state of the database",
                        _ => "",
                    },
                refusal.Message
            );
            Assert.Contains(
                $"without the {lossOfTheLog.KeptCommits} changes ({Database.Kilobytes(lossOfTheLog.Bytes)})",
                refusal.Message
            );
            Assert.Equal(lossOfTheLog.Bytes, refusal.LogBytes);
        }
    }

    // A start refused once the database is open, here by the clock's document that cannot be read, or the notice of a
    // loss still to be told, whatever a database tool stored in its place or made of its table, is refused by name as a damaged database, gives back the modes that
    // it changed to keep the folder and the files private, and takes away what it made; over a database made before
    // there were marks, it has not marked it.
    [Theory]
    [InlineData(SpoilClock + "CAST('{{' AS BLOB))")]
    [InlineData(SpoilClock + "CAST('null' AS BLOB))")]
    [InlineData(SpoilClock + """CAST('{"Offset": "soon"}' AS BLOB))""")]
    [InlineData(SpoilClock + "x'7b22c328ff')")]
    [InlineData(SpoilClock + """'{"Offset": "soon"}')""")]
    [InlineData(SpoilClock + "'soon')")]
    [InlineData(SpoilClock + "42)")]
    [InlineData(SpoilClock + "4.2)")]
    // A tool lets a value be nothing only in a table that it made again without the constraint.
    [InlineData(
        """
            CREATE TABLE loose (owner INTEGER, type TEXT, key TEXT, body BLOB, PRIMARY KEY (owner, type, key));
            INSERT INTO loose SELECT * FROM documents; DROP TABLE documents; ALTER TABLE loose RENAME TO documents;
            """
            + SpoilClock
            + "NULL)"
    )]
    [InlineData("ALTER TABLE documents RENAME COLUMN body TO content")]
    [InlineData(SpoilClock + "CAST('{{' AS BLOB))", true)]
    [InlineData("INSERT INTO documents VALUES (0, 'LossNotice', '', CAST('{\"English\": 4}' AS BLOB))")]
    public void A_start_refused_once_the_database_is_open_gives_back_the_modes_it_changed(
        string spoil,
        bool unmarked = false
    )
    {
        string folder = CrashAfterACheckpoint();
        if (unmarked)
            Unmark(folder, settle: true);
        string databasePath = Path.Combine(folder, Database.FileName);
        using (var spoiler = Open(folder))
        {
            using var spoiling = spoiler.CreateCommand();
            spoiling.CommandText = spoil;
            spoiling.ExecuteNonQuery();
        }
        foreach (string name in Directory.GetFiles(folder))
            File.SetUnixFileMode(name, (UnixFileMode)0b110_100_100);
        File.SetUnixFileMode(folder, OpenToAll);
        var files = HeldFiles.Fingerprints(folder);

        var refusal = Assert.Throws<ServerStartException>(() =>
            new GameServer(home.Game.Options with { DataFolder = folder })
        );
        Assert.Equal(StartProblem.Damaged, refusal.Problem);
        Assert.Equal([databasePath], refusal.Files);
        string document = spoil.Contains("'LossNotice'", StringComparison.Ordinal) ? "LossNotice" : "ClockState";
        Assert.Contains($"The {document} of the server cannot be read", refusal.Message);
        Assert.Equal(files, HeldFiles.Fingerprints(folder));
    }

    const string SpoilClock = "INSERT OR REPLACE INTO documents VALUES (0, 'ClockState', '', ";

    // A database tool may store an edit of a value as text: a document that reads as its class is read all the same.
    [Fact]
    public void A_clock_that_a_database_tool_stored_as_text_is_read()
    {
        string folder = CrashAfterACheckpoint();
        using (var editor = Open(folder))
        {
            using var edit = editor.CreateCommand();
            edit.CommandText =
                """INSERT OR REPLACE INTO documents VALUES (0, 'ClockState', '', '{"Offset": "1.00:00:00"}')""";
            edit.ExecuteNonQuery();
        }

        using var server = new GameServer(home.Game.Options with { DataFolder = folder });
        Assert.Equal(TestServer.Start.AddDays(1), server.Time);
    }

    // The lock file deleted under a running server, as a tidy-up or a careless copy does: a second server on the folder
    // would write over the first one's changes. It is refused all the same, changing nothing, and the first goes on.
    // The second is a process of its own, as it would be: in this one, its look at the database would drop the first's
    // locks.
    [Fact]
    public void A_second_server_on_a_served_folder_is_refused_whatever_became_of_the_lock_file()
    {
        string folder = home.Game.Options.DataFolder;
        using var club = home.FoundClub(Keys[0]);
        File.Delete(Path.Combine(folder, "server.lock"));

        string refusal;
        using (home.Game.Hold())
        {
            var files = HeldFiles.Fingerprints(folder);
            using var second = new ServerProcess(folder);
            Assert.Null(second.Serving());
            refusal = second.Errors;
            Assert.Equal(files, HeldFiles.Fingerprints(folder));
        }
        Assert.Contains($"is held open by another process: Vantor still running on the data folder {folder}", refusal);
        home.Game.Run(club.Uid, call => call.State<Profile>().User.Name = "Anna");
        home.Restart();
        Assert.Equal("Anna", home.Game.Run(club.Uid, call => call.State<Profile>().User.Name));
    }

    // Another program that holds the database open for reading, as a backup or a copy taken by a tool does, holds it
    // as a server does: the start is refused, but in words that do not say that a server runs where none does.
    [Fact]
    public void A_database_held_by_a_reader_is_refused_in_words_that_name_the_reader_too()
    {
        string folder = CrashAfterACheckpoint();
        string database = Path.Combine(folder, Database.FileName);
        var files = HeldFiles.Fingerprints(folder);

        ServerStartException refusal;
        using (new FileStream(database, FileMode.Open, FileAccess.Read, FileShare.Read))
            refusal = Assert.Throws<ServerStartException>(() =>
                new GameServer(home.Game.Options with { DataFolder = folder })
            );
        Assert.Equal(StartProblem.InUse, refusal.Problem);
        Assert.Equal(files, HeldFiles.Fingerprints(folder));
        Assert.Contains(database, refusal.Message);
        Assert.Contains("another program", refusal.Message);
        using var server = new GameServer(home.Game.Options with { DataFolder = folder });
        Assert.All(Keys, key => Assert.True(Knows(server, key)));
    }

    // Whoever may write into the folder may rename or replace the database, whatever its own mode: a start that goes on
    // keeps the folder to its user, as a new one is made.
    [Theory]
    [InlineData(0b111_111_111)]
    [InlineData(0b111_101_101)]
    [InlineData(0b1_111_111_111)]
    public void A_start_makes_its_folder_private_whatever_mode_it_had(int mode)
    {
        string folder = CrashAfterACheckpoint();
        File.SetUnixFileMode(folder, (UnixFileMode)mode);

        using (var server = new GameServer(home.Game.Options with { DataFolder = folder }))
            Assert.All(Keys, key => Assert.True(Knows(server, key)));
        Assert.Equal(DataFolder.Private, File.GetUnixFileMode(folder));
    }

    // A crash before the first checkpoint leaves the database file a page long and its first page whole in the log,
    // where SQLite reads it: whatever the file's own header says, the folder holds every club.
    [Theory]
    [InlineData("its page size doubled")]
    [InlineData("its page size halved")]
    [InlineData("scribbled over")]
    public void A_database_whose_first_page_is_in_its_log_starts_whole_whatever_its_header_says(string header)
    {
        string folder = CrashWithThreeClubs();
        string databasePath = Path.Combine(folder, Database.FileName);
        Assert.True(WriteAheadLog.Read(Path.Combine(folder, Database.LogName)).HoldsFirstPage);
        byte[] file = File.ReadAllBytes(databasePath);
        if (header == "scribbled over")
            file.AsSpan(0, 100).Fill(0x5a);
        else
            file[16] = (byte)(header == "its page size doubled" ? file[16] * 2 : file[16] / 2);
        File.WriteAllBytes(databasePath, file);

        using var server = new GameServer(home.Game.Options with { DataFolder = folder });
        Assert.All(Keys, key => Assert.True(Knows(server, key)));
    }

    // Every database made before databases were marked: after a clean stop, and killed before its first checkpoint, so
    // that its log's first page is as unmarked as the file's; and either of them as a start leaves it that is killed
    // once it has marked the database, before it has moved the mark into the file.
    [Theory]
    [InlineData("settled")]
    [InlineData("beside its own log")]
    [InlineData("settled, marked only in its log")]
    [InlineData("beside its own log, marked only in it")]
    public void A_database_without_a_mark_starts_whole_and_gains_its_mark(string database)
    {
        string folder = CrashWithThreeClubs();
        bool marked = database.Contains("marked only");
        Unmark(folder, settle: database.StartsWith("settled"));
        if (marked)
            using (var marking = Open(folder))
            {
                KeepLog(marking);
                using var stamp = marking.BeginTransaction();
                Assert.True(DatabaseMark.Stamp(marking, stamp, Database.Schema));
                stamp.Commit();
            }
        var (databasePath, log) = (Path.Combine(folder, Database.FileName), Path.Combine(folder, Database.LogName));
        File.Delete(databasePath + "-shm");
        var logged = WriteAheadLog.Read(log);
        Assert.False(DatabaseMark.Of(File.ReadAllBytes(databasePath)) is { IsServers: true });
        Assert.Equal(database != "settled", logged.HoldsFirstPage);
        Assert.Equal(marked, logged.FirstPageMark is { IsServers: true });

        using (var server = new GameServer(home.Game.Options with { DataFolder = folder }))
            Assert.All(Keys, key => Assert.True(Knows(server, key)));
        var mark = DatabaseMark.Of(File.ReadAllBytes(databasePath));
        Assert.True(mark is { IsServers: true });
        if (marked)
            Assert.Equal(logged.FirstPageMark, mark);
        new GameServer(home.Game.Options with { DataFolder = folder }).Dispose();
        Assert.Equal(mark, DatabaseMark.Of(File.ReadAllBytes(databasePath)));
    }

    // A database made before databases were marked, whose mark is still in its log alone when the server goes on
    // writing and is killed: a start killed once it had marked it, before the mark reached the file, or one beside
    // another program that held a read transaction, so that the mark could not move into the file. The next start is
    // whole, and so is every start after it, the changes made since included.
    [Theory]
    [InlineData("killed before the mark reached the file")]
    [InlineData("marked while another program reads it")]
    public void A_database_marked_in_its_log_alone_starts_whole_after_more_changes_and_a_kill(string marking)
    {
        string folder = CrashWithThreeClubs();
        Unmark(folder, settle: true);
        bool reads = marking == "marked while another program reads it";
        using var reader = reads ? Sqlite3.Hold(Path.Combine(folder, Database.FileName)) : null;
        if (!reads)
            using (var marker = Open(folder))
            {
                KeepLog(marker);
                using var stamp = marker.BeginTransaction();
                Assert.True(DatabaseMark.Stamp(marker, stamp, Database.Schema));
                stamp.Commit();
            }
        string killed = NewFolder();
        using (var server = new GameServer(home.Game.Options with { DataFolder = folder }))
        {
            foreach (string key in Keys)
                server.Run(UidOf(server, key), call => call.State<Profile>().User.Name = "Cara");
            using (server.Hold())
                HeldFiles.CopyFrom(folder, killed, Database.FileName, Database.LogName);
        }
        reader?.End();
        string databasePath = Path.Combine(killed, Database.FileName);
        if (reads)
            Assert.False(DatabaseMark.Of(File.ReadAllBytes(databasePath)) is { IsServers: true });

        for (int start = 0; start < 2; start++)
            using (var server = new GameServer(home.Game.Options with { DataFolder = killed }))
                Assert.All(
                    Keys,
                    key => Assert.Equal("Cara", server.Run(UidOf(server, key), call => call.State<Profile>().User.Name))
                );
        Assert.True(DatabaseMark.Of(File.ReadAllBytes(databasePath)) is { IsServers: true });
    }

    // The checkpoint that would move the mark into a database made before there were marks, held back by a reader,
    // adds no change of its own: the log ends with the change that marked it, as the next start judges it by, and
    // the database gains its record with the server's first change.
    [Fact]
    public void A_start_that_marks_an_older_database_beside_a_reader_leaves_the_mark_as_its_logs_last_change()
    {
        string folder = CrashWithThreeClubs();
        Unmark(folder, settle: true);
        using var reader = Sqlite3.Hold(Path.Combine(folder, Database.FileName));
        using var server = new GameServer(home.Game.Options with { DataFolder = folder });
        using (server.Hold())
        {
            var log = WriteAheadLog.Parse(HeldFiles.Read(Path.Combine(folder, Database.LogName)));
            Assert.Equal(1, log.KeptCommits);
            Assert.NotNull(log.Marking);
        }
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

    // The start that recovered moved the log's sound part into the file before it served, so that after a kill nothing
    // in the log tells of the loss: the notice, as that start made it, is kept until a run that sent it stops cleanly.
    // A run that no game asked for it has told nobody.
    [Fact]
    public async Task A_loss_is_told_after_a_kill_until_a_run_that_told_it_stops_cleanly()
    {
        string folder = CrashWithThreeClubsAndALogDamagedHalfway();
        string killed = NewFolder();
        (string, string, string) told;
        using (var server = new GameServer(home.Game.Options with { DataFolder = folder }))
        {
            told = server.Notice;
            Assert.Equal(told.Item2, await SentNotice(server));
            using (server.Hold())
                HeldFiles.CopyFrom(folder, killed, Database.FileName, Database.LogName);
        }

        var options = home.Game.Options with { DataFolder = killed };
        using (var server = new GameServer(options))
            Assert.Equal(told, server.Notice);
        using (var server = new GameServer(options))
            Assert.Equal(told.Item2, await SentNotice(server));
        using (var server = new GameServer(options))
            Assert.StartsWith("Welcome to Vantor", server.Notice.English);
        Assert.Empty(Directory.GetFiles(killed, Database.LogName + ".bad*"));

        static async Task<string> SentNotice(GameServer server)
        {
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            using var info = System.Text.Json.JsonDocument.Parse(await http.GetStringAsync(server.ServerInfoUrl));
            return info.RootElement.GetProperty("notice").GetProperty("en_us").GetString()!;
        }
    }

    // The change that keeps the loss is the first after the recovery's checkpoint, which leaves the log's file as it was
    // for that change to begin anew: killed right after it, the folder holds a sound log with that change, and nothing
    // that a start would find lost and keep again.
    [Fact]
    public void The_change_that_keeps_a_loss_begins_the_log_anew_over_the_frames_lost()
    {
        string folder = CrashWithThreeClubsAndALogDamagedHalfway();
        string killed = NewFolder();
        var kept = new DocumentId(Call.NoClub, "Kept", "");
        using (var database = new Database(folder))
            database.Mark(keepLoss: () =>
            {
                database.Write([(kept, "{}"u8.ToArray())]);
                HeldFiles.CopyFrom(folder, killed, Database.FileName, Database.LogName);
            });

        Assert.False(WriteAheadLog.Read(Path.Combine(killed, Database.LogName)).Loses);
        using var started = new Database(killed);
        Assert.Null(started.Recovery);
        Assert.NotNull(started.Read(kept));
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
        {
            Assert.True(
                SpinWait.SpinUntil(
                    () => source.Game.Exclusively(() => source.Game.Database.Unsettled) is null,
                    TimeSpan.FromSeconds(30)
                )
            );
            using (source.Game.Hold())
                HeldFiles.Copy(folder, database);
        }
        else
        {
            source.Game.Dispose();
            File.Copy(database, Path.Combine(folder, Database.FileName));
        }

        using var copy = new GameServer(source.Game.Options with { DataFolder = folder });
        Assert.All(Keys, key => Assert.True(Knows(copy, key)));
    }

    // Another program reading the database, as one copying it while the game runs does, keeps the log from emptying at
    // the stop, and shares the log's index at the next start, which goes on beside it.
    [Fact]
    public void A_database_that_another_program_reads_stops_with_a_line_and_starts_again()
    {
        using var club = home.FoundClub(Keys[0]);
        string database = Path.Combine(home.Game.Options.DataFolder, Database.FileName);
        using var reader = Sqlite3.Hold(database);
        home.Game.Dispose();
        Assert.Contains(database, Assert.Single(home.Notes, note => note.Contains("at the stop")));

        home.Restart();
        Assert.True(Knows(home.Game, Keys[0]));
    }

    // A checkpoint moves the log's pages into the file in the order of their numbers: killed in its midst, it may have
    // moved the page of the record, whose link the log wrote, and not yet the others. The folder is its own.
    [Fact]
    public void A_log_whose_checkpoint_was_killed_midway_is_its_own()
    {
        string folder = CrashAfterACheckpoint();
        var (databasePath, log) = (Path.Combine(folder, Database.FileName), Path.Combine(folder, Database.LogName));
        byte[] logged = File.ReadAllBytes(log);
        int pageSize = WriteAheadLog.Parse(logged).PageSize;
        var frames = Enumerable
            .Range(0, (logged.Length - 32) / (24 + pageSize))
            .Select(frame => logged.AsMemory(32 + frame * (24 + pageSize), 24 + pageSize));
        var record = frames.Last(frame => frame.Span[24..].IndexOf("VNTRLINK"u8) >= 0);
        using (var file = File.OpenWrite(databasePath))
        {
            file.Position = (System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(record.Span) - 1L) * pageSize;
            file.Write(record.Span[24..]);
        }

        using var server = new GameServer(home.Game.Options with { DataFolder = folder });
        Assert.All(Keys, key => Assert.True(Knows(server, key)));
    }

    // Three clubs founded, and the files copied as a killed process leaves them: most of it still in the log.
    string CrashWithThreeClubs()
    {
        foreach (string key in Keys)
            home.FoundClub(key).Dispose();
        string folder = NewFolder();
        CopyFiles(folder, Database.FileName, Database.LogName);
        Assert.True(WriteAheadLog.Read(Path.Combine(folder, Database.LogName)).KeptCommits > Keys.Length);
        return folder;
    }

    // The same, with a frame halfway through the log damaged on disk: the changes past it are lost.
    string CrashWithThreeClubsAndALogDamagedHalfway()
    {
        string folder = CrashWithThreeClubs();
        string log = Path.Combine(folder, Database.LogName);
        byte[] damaged = File.ReadAllBytes(log);
        damaged.AsSpan(damaged.Length / 2, 16).Fill(0x5a);
        File.WriteAllBytes(log, damaged);
        return folder;
    }

    // A new folder with one club, killed before its first checkpoint: its file holds no table yet, only its first page
    // with the mark, and every change is in its log.
    string CrashBeforeTheFirstCheckpoint()
    {
        string folder = NewFolder();
        using var server = new TestServer(options => options with { QuietSpell = TimeSpan.MaxValue });
        server.FoundClub(Keys[0]).Dispose();
        using (server.Game.Hold())
            HeldFiles.CopyFrom(server.Game.Options.DataFolder, folder, Database.FileName, Database.LogName);
        string file = Path.Combine(folder, Database.FileName);
        Assert.True(DatabaseMark.Of(File.ReadAllBytes(file)) is { IsServers: true });
        Assert.Equal(WriteAheadLog.Read(Path.Combine(folder, Database.LogName)).PageSize, new FileInfo(file).Length);
        return folder;
    }

    // Three clubs moved into the database file, and three changes since in the log that leave its first page as it was:
    // the folder as a killed process leaves it, with the log's index. An older database is the file as it was when it
    // held the first club alone.
    string CrashAfterACheckpoint(bool olderDatabase = false)
    {
        string folder = NewFolder();
        var uids = Keys.Select(key =>
            {
                using var client = home.FoundClub(key);
                if (olderDatabase && key == Keys[0])
                {
                    home.Game.Exclusively(() => home.Game.Database.Checkpoint());
                    CopyFiles(folder, Database.FileName);
                }
                return client.Uid;
            })
            .ToList();
        // Renamed once before, so that the names after it fit where the first ones were.
        Rename(uids, "Anna");
        home.Game.Exclusively(() => home.Game.Database.Checkpoint());
        Rename(uids, "Bela");
        string[] names = [Database.FileName, Database.LogName, Database.FileName + "-shm"];
        CopyFiles(folder, olderDatabase ? names[1..] : names);
        Assert.Equal(Keys.Length, WriteAheadLog.Read(Path.Combine(folder, Database.LogName)).KeptCommits);
        return folder;
    }

    // The folder as a clean stop leaves it: the log moved into the database, and neither the log nor its index left.
    static void SettleBehindTheServer(string folder)
    {
        using (var settling = Open(folder))
        {
            using var checkpoint = settling.CreateCommand();
            checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            checkpoint.ExecuteNonQuery();
        }
        foreach (string name in (string[])[Database.LogName, Database.FileName + "-shm"])
            File.Delete(Path.Combine(folder, name));
    }

    // Clears the mark, as a database made before there was one lacks it, and with it the record of its log; settled,
    // or left in the log and cleared from the file's header too, which a new database's first checkpoint marked.
    internal static void Unmark(string folder, bool settle)
    {
        using (var unmarking = Open(folder))
        {
            using var clear = unmarking.CreateCommand();
            clear.CommandText =
                $"PRAGMA application_id = 0; PRAGMA user_version = 0; DROP TABLE IF EXISTS {LogLineage.Table}";
            clear.ExecuteNonQuery();
            if (!settle)
                KeepLog(unmarking);
        }
        if (settle)
            SettleBehindTheServer(folder);
        else
            using (var file = File.OpenWrite(Path.Combine(folder, Database.FileName)))
                foreach (int field in (int[])[60, 68])
                {
                    file.Position = field;
                    file.Write(new byte[4]);
                }
    }

    internal static SqliteConnection Open(string folder)
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(folder, Database.FileName)};Pooling=false");
        connection.Open();
        return connection;
    }

    // The log of a new database of another program's, a table with rows, as a killed process leaves it.
    byte[] AnotherProgramsNewLog(int pageSize) =>
        File.ReadAllBytes(AnotherProgramsNewDatabase(pageSize, settled: false) + "-wal");

    // A new database of another program's in WAL mode, with a table and rows: settled, or its log left as it was.
    string AnotherProgramsNewDatabase(int pageSize, bool settled)
    {
        string path = Path.Combine(NewFolder(), "notes.db");
        using (var other = new SqliteConnection($"Data Source={path};Pooling=false"))
        {
            other.Open();
            using var make = other.CreateCommand();
            make.CommandText = $"""
                PRAGMA page_size = {pageSize};
                PRAGMA journal_mode = WAL;
                CREATE TABLE notes (id INTEGER PRIMARY KEY, text TEXT NOT NULL);
                """;
            make.ExecuteNonQuery();
            for (int note = 0; note < 20; note++)
            {
                make.CommandText = $"INSERT INTO notes (text) VALUES ('note {note} {new string('x', 500)}')";
                make.ExecuteNonQuery();
            }
            if (!settled)
                KeepLog(other);
        }
        return path;
    }

    // The log of another data folder's server, new, with a club of its own, as a killed process leaves it.
    static byte[] AnotherDataFoldersNewLog()
    {
        using var other = new TestServer(options => options with { QuietSpell = TimeSpan.MaxValue });
        other.FoundClub("dora").Dispose();
        using (other.Game.Hold())
            return HeldFiles.Read(Path.Combine(other.Game.Options.DataFolder, Database.LogName));
    }

    // The log stays as the connection closes, not moved into the database.
    internal static void KeepLog(SqliteConnection connection) =>
        Assert.Equal(
            SQLitePCL.raw.SQLITE_OK,
            SQLitePCL.raw.sqlite3_db_config(connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _)
        );

    // The home server's files, as a killed process leaves them.
    void CopyFiles(string folder, params string[] names)
    {
        using (home.Game.Hold())
            HeldFiles.CopyFrom(home.Game.Options.DataFolder, folder, names);
    }

    // The log of another program's database of the server's page size, killed after a checkpoint and three updates
    // that neither grow it nor touch its first page.
    string LogWithoutFirstPage()
    {
        string folder = NewFolder();
        string other = Path.Combine(folder, "other.db");
        using (var connection = new SqliteConnection($"Data Source={other};Pooling=false"))
        {
            connection.Open();
            KeepLog(connection);
            using var command = connection.CreateCommand();
            string[] statements =
            [
                "PRAGMA journal_mode = WAL",
                "CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT)",
                "WITH RECURSIVE n(v) AS (SELECT 1 UNION ALL SELECT v + 1 FROM n WHERE v < 40) "
                    + "INSERT INTO notes (body) SELECT printf('%0500d', v) FROM n",
                "PRAGMA wal_checkpoint(TRUNCATE)",
                .. Enumerable
                    .Range(1, 3)
                    .Select(row => $"UPDATE notes SET body = printf('%0500d', 7) WHERE id = {row * 10}"),
            ];
            foreach (string statement in statements)
            {
                command.CommandText = statement;
                command.ExecuteNonQuery();
            }
        }
        string log = other + "-wal";
        var read = WriteAheadLog.Read(log);
        Assert.Equal((4096, 3, false), (read.PageSize, read.KeptCommits, read.HoldsFirstPage));
        return log;
    }

    void Rename(List<ulong> uids, string name, GameServer? server = null) =>
        uids.ForEach(uid => (server ?? home.Game).Run(uid, call => call.State<Profile>().User.Name = name));

    static List<ulong> UidsOn(GameServer server) =>
        [.. Keys.Select(key => server.Exclusively(() => server.Database.FindAccount(key)!.Uid))];

    // A server that runs on: its clubs renamed, a checkpoint, and renamed again, as a killed process leaves it. The
    // names fit where the ones before them were, so that no change writes the first page.
    void RunOn(GameServer server, string name)
    {
        var uids = UidsOn(server);
        Rename(uids, name, server);
        server.Exclusively(() => server.Database.Checkpoint());
        Rename(uids, name.ToUpperInvariant(), server);
    }

    // The log of another data folder's server, whose clubs bear the same keys and names, so that its pages are laid
    // out as this database's are: killed after a checkpoint and changes that leave its first page as it was.
    byte[] AnotherDataFoldersLogWithoutFirstPage()
    {
        using var other = new TestServer(options => options with { QuietSpell = TimeSpan.MaxValue });
        foreach (string key in Keys)
            other.FoundClub(key).Dispose();
        Rename(UidsOn(other.Game), "Anna", other.Game);
        RunOn(other.Game, "Bela");
        using (other.Game.Hold())
        {
            byte[] log = HeldFiles.Read(Path.Combine(other.Game.Options.DataFolder, Database.LogName));
            Assert.False(WriteAheadLog.Parse(log).HoldsFirstPage);
            return log;
        }
    }

    // A folder as a careless copy or an unpacked archive may leave it, that anyone may write into.
    const UnixFileMode OpenToAll = (UnixFileMode)0b111_111_111;

    // Named with what a file URI would read as its query, its fragment and an escape.
    string NewFolder()
    {
        string folder = Directory.CreateTempSubdirectory("vantor copy #1?%20-").FullName;
        folders.Add(folder);
        return folder;
    }

    static ulong UidOf(GameServer server, string key) =>
        server.Exclusively(() => server.Database.FindAccount(key))!.Uid;

    static bool Knows(GameServer server, string key) =>
        server.Exclusively(() => server.Database.FindAccount(key)) is { } account
        && server.Run(account.Uid, call => call.HasClub);
}
