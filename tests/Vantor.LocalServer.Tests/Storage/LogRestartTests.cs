using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Vantor.LocalServer.Storage;
using Vantor.Protocol;
using Vantor.Tests;

namespace Vantor.LocalServer.Tests.Storage;

/// <summary>
/// Logs that SQLite began anew after a checkpoint that moved the whole log into the database file: the server's own at
/// the log's size, or one that another program's write brought about. Each carries the record of the state it was
/// written over from its first change, so that an older one put back beside a newer file is refused like any other.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class LogRestartTests : IDisposable
{
    // Documents of a page each, rewritten whole by every write: the tree keeps its shape, so that an older log's pages
    // fit the newer file and only the records can tell them apart.
    const int Documents = 100;
    const int Body = 3000;

    // Enough writes of them to pass the log's size of 1,000 pages.
    const int PastTheSize = 11;

    readonly TestServer home = new(options => options with { QuietSpell = TimeSpan.MaxValue });
    readonly List<string> folders = [];

    public void Dispose()
    {
        home.Dispose();
        folders.ForEach(folder => Directory.Delete(folder, recursive: true));
    }

    [Theory]
    [InlineData("its own log, begun anew past the log's size, put back after a clean stop")]
    [InlineData("its own log, begun anew after another program's write, put back after a clean stop")]
    [InlineData("its own log, begun anew by another program's commit, put back after a clean stop")]
    [InlineData(
        "its own log, begun anew after another program moved it whole into the file, put back after a clean stop"
    )]
    [InlineData("its own log, copied while the server ran, put back after it passed the log's size and was killed")]
    [InlineData("its twin's log, both past the log's size since the copy and killed")]
    public void A_log_put_back_beside_a_file_that_moved_on_since_is_refused(string log)
    {
        string folder = NewFolder();
        string older = Path.Combine(NewFolder(), Database.LogName);
        string refused = folder;
        using (var server = Serve(folder))
        {
            Fill(server, 2);
            if (log.Contains("begun anew"))
            {
                if (log.Contains("another program's write"))
                    WriteBeside(server, folder, Database.LogPages);
                else if (log.Contains("another program's commit"))
                    WriteBeside(server, folder, Database.LogPages / 2, checkpointsFirst: true);
                else if (log.Contains("moved it whole"))
                    CheckpointBeside(server, folder);
                else
                    Fill(server, PastTheSize);
                Fill(server, 2);
                CopyLog(server, folder, older);
                // Begun anew: it holds the last writes only.
                Assert.InRange(WriteAheadLog.Read(older).KeptCommits, 1, PastTheSize - 1);
                Fill(server, 2);
            }
            if (log.Contains("copied while the server ran"))
            {
                CopyLog(server, folder, older);
                Fill(server, PastTheSize + 2);
                refused = Kill(server, folder);
            }
            if (log.Contains("twin"))
            {
                string twin = Kill(server, folder);
                using (var other = Serve(twin))
                {
                    Fill(other, PastTheSize + 2);
                    CopyLog(other, twin, older);
                }
                Fill(server, PastTheSize + 2);
                refused = Kill(server, folder);
            }
        }
        // As cp -an of a backup adds what is missing, or as the logs of two folders are swapped, without the index of
        // the log that it replaces.
        File.Copy(older, Path.Combine(refused, Database.LogName), overwrite: true);
        File.Delete(Path.Combine(refused, Database.FileName + "-shm"));
        var files = HeldFiles.Fingerprints(refused);

        var refusal = Assert.Throws<ServerStartException>(() => Serve(refused));
        Assert.Equal(StartProblem.ForeignLog, refusal.Problem);
        Assert.Contains("it was written over another state of the database", refusal.Message);
        Assert.Equal(files, HeldFiles.Fingerprints(refused));
    }

    // An account's row is a change like any other: the file alone lacks it until the log moves into it.
    [Fact]
    public void A_new_account_alone_leaves_the_file_to_be_settled()
    {
        home.Game.Exclusively(() => home.Game.Database.Checkpoint());
        Assert.Null(home.Game.Exclusively(() => home.Game.Database.Unsettled));
        Assert.NotNull(home.Game.Exclusively(() => home.Game.Database.SignIn("anna", "key")));
        Assert.NotNull(home.Game.Exclusively(() => home.Game.Database.Unsettled));
    }

    // That change began the log over space that the log held already, and the record that follows it is rewritten in
    // its place: neither tells that a full disk has room again.
    [Fact]
    public void A_small_row_over_a_log_that_another_program_emptied_does_not_end_a_full_disk()
    {
        var client = home.SignIn("early");
        home.Game.Exclusively(() => home.Game.Database.FillDisk());
        Assert.Equal(Codes.CannotSave, client.Ask<Proto.CreateUserResponse>(ClubRequests.NewClub()).Code);
        CheckpointBeside(home.Game, home.Game.Options.DataFolder);

        Assert.NotNull(home.Game.Exclusively(() => home.Game.Database.SignIn("late", "key")));
        Assert.Contains("disk is full", Assert.Single(home.Notes));
    }

    GameServer Serve(string folder) => new(home.Game.Options with { DataFolder = folder, Port = 0 });

    static void Fill(GameServer server, int writes)
    {
        for (int write = 0; write < writes; write++)
            server.Exclusively(() =>
                server.Database.Write(
                    Enumerable
                        .Range(0, Documents)
                        .Select(key =>
                            (new DocumentId(0, "Ballast", $"{key}"), (byte[]?)RandomNumberGenerator.GetBytes(Body))
                        )
                )
            );
    }

    // Another program's row of so many pages, after a checkpoint of its own where it is to begin the log. A log's size:
    // its connection, as SQLite's are, moves the whole log into the file as its change ends, and the server's next
    // change begins the log anew. Half of that after its checkpoint, longer than all that the server had logged: its
    // commit begins the log, whose length after the server's next change then passes what the server wrote before, as
    // a change that follows its own frames does. Only SQLite's count of other connections' commits tells the server
    // that the log is new, and that the change draws the record.
    static void WriteBeside(GameServer server, string folder, int pages, bool checkpointsFirst = false)
    {
        using (server.Hold())
        using (var other = DatabaseFileTests.Open(folder))
        {
            DatabaseFileTests.KeepLog(other);
            using var write = other.CreateCommand();
            if (checkpointsFirst)
            {
                write.CommandText = "PRAGMA wal_checkpoint";
                write.ExecuteNonQuery();
            }
            write.CommandText = "INSERT OR REPLACE INTO documents VALUES (0, 'Ballast', 'other', $body)";
            write.Parameters.AddWithValue("$body", RandomNumberGenerator.GetBytes(pages * 4096));
            write.ExecuteNonQuery();
            if (checkpointsFirst)
                Assert.Equal(
                    1,
                    WriteAheadLog.Parse(HeldFiles.Read(Path.Combine(folder, Database.LogName))).KeptCommits
                );
        }
    }

    // Another program's checkpoint, as a database tool's plain PRAGMA wal_checkpoint runs it, which writes no change
    // and so leaves SQLite's count of other connections' commits as it was: the server's next change begins the log.
    static void CheckpointBeside(GameServer server, string folder)
    {
        using (server.Hold())
        using (var other = DatabaseFileTests.Open(folder))
        {
            DatabaseFileTests.KeepLog(other);
            using var checkpoint = other.CreateCommand();
            checkpoint.CommandText = "PRAGMA wal_checkpoint";
            using var result = checkpoint.ExecuteReader();
            Assert.True(result.Read());
            // Not held back, and every page of the log moved.
            Assert.Equal(0, result.GetInt32(0));
            Assert.Equal(result.GetInt32(1), result.GetInt32(2));
        }
    }

    static void CopyLog(GameServer server, string folder, string to)
    {
        using (server.Hold())
            HeldFiles.Copy(to, Path.Combine(folder, Database.LogName));
    }

    // The files as a killed process leaves them, in a folder of their own.
    string Kill(GameServer server, string folder)
    {
        string killed = NewFolder();
        using (server.Hold())
            HeldFiles.CopyFrom(folder, killed, Database.FileName, Database.LogName, Database.FileName + "-shm");
        return killed;
    }

    string NewFolder()
    {
        string folder = Directory.CreateTempSubdirectory("vantor-restart-").FullName;
        folders.Add(folder);
        return folder;
    }
}
