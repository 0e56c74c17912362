using System.Diagnostics;
using Vantor.LocalServer.Storage;
using Vantor.Tests;

namespace Vantor.LocalServer.Tests.Storage;

/// <summary>
/// The log's file, grown long behind another program's read: once the read ends, every move of the log into the
/// database cuts it a step, and the moves come at the settling's pace while it is long, so that the disk is given back
/// within a minute whether the clubs play or not.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class LogCutTests : IDisposable
{
    // Documents of a megabyte, a quarter of a log's size each.
    const int Documents = 48;
    const int Body = 1 << 20;

    readonly TestServer home = new();

    public void Dispose() => home.Dispose();

    [Fact]
    public void Idle_after_a_held_read_the_file_that_the_log_grew_to_is_emptied_within_a_minute_and_then_left_alone()
    {
        string folder = home.Game.Options.DataFolder;
        string log = Path.Combine(folder, Database.LogName);
        Write(0);
        using (Sqlite3.Hold(Path.Combine(folder, Database.FileName)))
        {
            for (int document = 1; document < Documents; document++)
                Write(document);
        }
        long grown = HeldFiles.Length(log);
        Assert.True(grown > 10 * Database.LogPages * 4096L, $"The log grew to {grown:N0} bytes only.");

        // No club plays from here. The lengths that the file is seen at, a step shorter each, rather than cut whole at
        // once, which would hold every club back for as long as the disk takes to free it.
        var clock = Stopwatch.StartNew();
        var lengths = new List<long> { grown };
        for (long now = grown; now > 0 && clock.Elapsed < TimeSpan.FromMinutes(1); Thread.Sleep(100))
            if ((now = HeldFiles.Length(log)) != lengths[^1])
                lengths.Add(now);
        string seen = string.Join(", ", lengths.Select(length => $"{length:N0}"));
        Assert.True(lengths[^1] == 0, $"The log's file was {seen} bytes in the minute after the read ended.");
        Assert.True(lengths.Count > 3, $"The log's file was cut whole at once, from {seen} bytes.");
        Assert.Equal(lengths.OrderDescending(), lengths);
        Thread.Sleep(TimeSpan.FromSeconds(3));
        Assert.Equal(0, HeldFiles.Length(log));

        home.Restart();
        Assert.All(
            Enumerable.Range(0, Documents),
            document => Assert.Equal(Body, home.Game.Exclusively(() => home.Game.Database.Read(Id(document)))?.Length)
        );
    }

    void Write(int document) => home.Game.Exclusively(() => home.Game.Database.Write([(Id(document), new byte[Body])]));

    static DocumentId Id(int document) => new(0, "Bulk", $"{document}");
}
