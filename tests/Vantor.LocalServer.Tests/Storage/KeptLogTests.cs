using Vantor.LocalServer.Storage;

namespace Vantor.LocalServer.Tests.Storage;

/// <summary>
/// The copy of a log that lost changes, moved as a start keeps it: what the start says the log is kept as, and what a
/// refused start deletes; and the name of the copy, which a start over the same log draws again.
/// </summary>
public sealed class KeptLogTests : IDisposable
{
    const string Copy = "server.db-wal.bad-0123456789abcdef";

    readonly string folder = Directory.CreateTempSubdirectory("vantor-kept-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The moves, named as the rows give them:
    //   found     a whole copy that an earlier start made is there
    //   copying   the copy begins under its partial name
    //   copied    the copy is whole under its own
    // and what they leave: the copy that the start tells of, and what a refusal deletes.
    [Theory]
    [InlineData("a log that loses no change keeps nothing", "none", "", "kept as nothing; deletes nothing")]
    [InlineData(
        "a copy under way is deleted under either name, as it may be moving",
        "copy",
        "copying",
        "kept as nothing; deletes the partial copy and the copy"
    )]
    [InlineData("a copy made is deleted", "copy", "copying, copied", "kept as the copy; deletes the copy")]
    [InlineData("a copy found is left", "copy", "found", "kept as the copy; deletes nothing")]
    [InlineData("nothing to keep cannot be found", "none", "found", "refused")]
    [InlineData("a copy found is not made again", "copy", "found, copying", "refused")]
    [InlineData("a copy is whole only once begun", "copy", "copied", "refused")]
    [InlineData("a copy is made once", "copy", "copying, copied, copying", "refused")]
    public void A_move_leaves_what_the_start_tells_of_and_what_a_refusal_deletes(
        string what,
        string log,
        string moves,
        string leaves
    )
    {
        var kept = log == "copy" ? KeptLog.At(Copy, 1000) : KeptLog.None;
        string found;
        try
        {
            foreach (string move in moves.Split(", ", StringSplitOptions.RemoveEmptyEntries))
                Action(kept, move)();
            string[] deletes = [.. kept.Made.Select(file => file == Copy ? "the copy" : "the partial copy")];
            found =
                $"kept as {(kept.KeptAs == Copy ? "the copy" : kept.KeptAs ?? "nothing")}; deletes "
                + (deletes is [] ? "nothing" : string.Join(" and ", deletes));
        }
        catch (InvalidOperationException)
        {
            found = "refused";
        }
        Assert.True(leaves == found, $"Where {what}, the moves leave \"{found}\", not \"{leaves}\".");
    }

    static Action Action(KeptLog kept, string move) =>
        move switch
        {
            "found" => kept.Found,
            "copying" => kept.Copying,
            "copied" => kept.Copied,
            _ => throw new ArgumentException($"No move {move}."),
        };

    // A log of frames of 4 KB, broken halfway, where its sound part ends: what a start over it names the copy, once one
    // part or another of it is changed. The checksums that chain its sound part through its frames are in the frame
    // before the break, and those of what follows in the last.
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("a byte of the header", false)]
    [InlineData("a byte of the frame before the break", false)]
    [InlineData("a byte of the frame at the break", false)]
    [InlineData("a byte of the last frame", false)]
    [InlineData("its length", false)]
    [InlineData("where its sound part ends", false)]
    public void The_copy_is_named_after_the_log(string changed, bool same)
    {
        const int Frame = 4096 + 24,
            Frames = 200;
        var bytes = new byte[32 + Frames * Frame];
        new Random(1).NextBytes(bytes);
        long sound = 32 + Frames / 2 * Frame;
        var log = new WriteAheadLog(bytes.Length, 4096, Frames / 2, sound, 1, bytes.Length - sound);
        string before = NameOf(bytes, log);
        switch (changed)
        {
            case "a byte of the header":
                bytes[20] ^= 1;
                break;
            case "a byte of the frame before the break":
                bytes[sound - Frame + 16] ^= 1;
                break;
            case "a byte of the frame at the break":
                bytes[sound + 100] ^= 1;
                break;
            case "a byte of the last frame":
                bytes[^100] ^= 1;
                break;
            case "its length":
                bytes = bytes[..^Frame];
                log = log with { Bytes = bytes.Length, LostBytes = bytes.Length - sound };
                break;
            case "where its sound part ends":
                log = log with { KeptBytes = sound + Frame, LostBytes = bytes.Length - sound - Frame };
                break;
        }
        string after = NameOf(bytes, log);

        Assert.StartsWith(Path.Combine(folder, Database.LogName + ".bad-"), after);
        Assert.Equal(same, before == after);
    }

    string NameOf(byte[] bytes, WriteAheadLog log)
    {
        File.WriteAllBytes(Path.Combine(folder, Database.LogName), bytes);
        using var files = new DatabaseHold(folder);
        return files.NameOfCopy(log);
    }
}
