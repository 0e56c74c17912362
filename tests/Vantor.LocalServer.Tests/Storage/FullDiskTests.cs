using Vantor.LocalServer.Storage;
using Vantor.Tests;

namespace Vantor.LocalServer.Tests.Storage;

/// <summary>
/// On a full disk every request and sign-in is answered with the refusal, and the log has one line for it; a start
/// that the disk refuses leaves the folder and the disk as it found them, and says that the disk is full.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    const long MiB = 1 << 20;

    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Requests_and_sign_ins_are_refused_with_one_line_of_log_until_there_is_room()
    {
        var clients = Enumerable.Range(0, 5).Select(n => server.SignIn($"early{n}")).ToList();
        server.Game.Exclusively(() => server.Game.Database.FillDisk());

        foreach (var client in clients)
            Assert.Equal(Codes.CannotSave, client.Ask<Proto.CreateUserResponse>(ClubRequests.NewClub()).Code);
        // A new account is a small row: it may find room in a page that is there already, and then the next one not.
        int refusal = 0;
        for (int n = 0; n < 100 && refusal == 0; n++)
            refusal = Xunit.Record.Exception(() => TestLogin.Handshake(server.Game.LoginUrl, $"late{n}")) switch
            {
                null => 0,
                LoginRefusal refused => refused.Code,
                var other => throw other,
            };
        Assert.Equal(Codes.CannotSave, refusal);
        Assert.Contains("disk is full", Assert.Single(server.Notes));

        server.Game.Exclusively(() => server.Game.Database.FillDisk(isFull: false));
        Assert.Equal(0, clients[0].Ask<Proto.CreateUserResponse>(ClubRequests.NewClub()).Code);
        Assert.Contains("can be written again", server.Notes.Last());
    }

    // A log that loses changes is copied before the start goes on: the disk may have room for the folder and not for
    // the copy, or for the copy and not for the log's index that SQLite makes next. The server's output goes to the
    // same disk.
    [Theory]
    [InlineData("the copy of the log")]
    [InlineData("the log's index, after the copy")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_start_refused_for_want_of_room_leaves_the_folder_and_the_disk_as_they_were_and_says_why(
        string without
    )
    {
        string folder = Directory.CreateTempSubdirectory("vantor-full-").FullName;
        using var disk = new SmallDisk();
        try
        {
            using (var killed = new TestServer(options => options with { QuietSpell = TimeSpan.MaxValue }))
            {
                // Lengthened by pages that the file holds: a club moved into it, and another in the log alone.
                killed.FoundClub("early").Dispose();
                killed.Game.Exclusively(() => killed.Game.Database.Checkpoint());
                killed.FoundClub("late").Dispose();
                using (killed.Game.Hold())
                    HeldFiles.CopyFrom(killed.Game.Options.DataFolder, folder, Database.FileName, Database.LogName);
            }
            var log = new KilledLog(folder);
            log.Lengthen(8 * MiB);
            log.Spoil();
            var damaged = WriteAheadLog.Read(log.Path);
            Assert.True(damaged.Loses);

            // The index takes 32 KB.
            bool copies = without != "the copy of the log";
            disk.Start(folder, room: copies ? (damaged.Bytes + 4095) / 4096 * 4096 : MiB);

            Assert.Equal(HeldFiles.Fingerprints(folder), HeldFiles.Fingerprints(disk.After));
            Assert.Equal(disk.Free.Before, disk.Free.After);
            Assert.Equal(1, disk.ExitCode);
            Assert.Equal(
                copies
                    ? $"Cannot open {Path.Combine(disk.Folder, Database.FileName)}: the disk that holds {disk.Folder} "
                        + "is full. Free some space on the disk and start again."
                    : $"Cannot keep a copy of {Path.Combine(disk.Folder, Database.LogName)}, which holds changes "
                        + $"that the start cannot recover, as the disk that holds {disk.Folder} is full: the copy "
                        + $"needs {Database.Kilobytes(damaged.Bytes)}. Free that much space on the disk and start again.",
                disk.Said
            );
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
