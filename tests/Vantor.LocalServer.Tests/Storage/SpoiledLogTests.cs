using System.Buffers.Binary;
using Vantor.LocalServer.Storage;
using Vantor.Protocol;
using Vantor.Tests;

namespace Vantor.LocalServer.Tests.Storage;

/// <summary>
/// The log as a crash, a torn write, another program or a careless hand leaves it, read by the server's start and by
/// sqlite3 side by side: the server keeps what SQLite keeps, tells wherever that is less than the log holds, and refuses
/// without changing a file where SQLite would lose or misread it.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SpoiledLogTests : IDisposable
{
    // The changes of the killed server's log, one document each.
    const int Commits = 20;

    static readonly Lazy<Killed> killed = new(Killed.Make);

    readonly List<string> folders = [];

    public void Dispose() => folders.ForEach(folder => Directory.Delete(folder, recursive: true));

    // Each row spoils the log of 20 changes, half way where it spoils a frame, and says what the start does: the
    // changes that it keeps, which sqlite3 must keep too, and what it tells of the rest; or the problem that it refuses
    // with, leaving every file as it was, where sqlite3 would not have kept what the log holds.
    [Theory]
    [InlineData("intact", "keeps 20")]
    [InlineData("a bad checksum mid-log", "keeps 10; tells 10 lost")]
    [InlineData("another salt on a later frame", "keeps 10; tells 10 lost")]
    [InlineData("the other byte order", "keeps 20")]
    [InlineData("begun again over a longer log", "keeps 10")]
    [InlineData("cut within a frame's header", "keeps 19; tells an unfinished change")]
    [InlineData("cut within a frame's page", "keeps 19; tells an unfinished change")]
    [InlineData("a last frame cut short, its sums sound for what is left", "keeps 19; tells an unfinished change")]
    [InlineData("a torn last frame", "keeps 19; tells an unfinished change")]
    [InlineData("an uncommitted tail", "keeps 20; tells an unfinished change")]
    [InlineData("a page past the end", "keeps 20")]
    [InlineData("a huge page number", "keeps 20")]
    [InlineData("page 0", "keeps 10; tells 10 lost")]
    [InlineData("a bad header checksum", "keeps none; tells all lost")]
    [InlineData("a bad magic", "keeps none; tells all lost")]
    [InlineData("a page size that is no power of two", "keeps none; tells all lost")]
    [InlineData("a page size below the least", "keeps none; tells all lost")]
    [InlineData("another version and a bad header checksum", "keeps none; tells all lost")]
    [InlineData("a header only", "keeps none")]
    [InlineData("another page size", "refused as ForeignLog")]
    [InlineData("another version", "refused as Other")]
    [InlineData("a last commit that cuts the database short", "refused as ForeignLog")]
    public void The_start_keeps_what_sqlite3_keeps_of_a_spoiled_log_and_tells_the_rest(string spoiled, string does)
    {
        byte[] log = Spoil(killed.Value, spoiled);
        string bySqlite3 = FolderWith(log);
        string byServer = FolderWith(log);
        string sqlite3Keeps = Sqlite3.Run(Path.Combine(bySqlite3, Database.FileName), "SELECT count(*) FROM documents");
        var files = HeldFiles.Fingerprints(byServer);
        var notes = new List<string>();
        string outcome;
        try
        {
            using var database = new Database(byServer, notes.Add);
            var read = WriteAheadLog.Parse(log);
            outcome =
                (read.KeptCommits == 0 ? "keeps none" : $"keeps {read.KeptCommits}")
                + database.Recovery switch
                {
                    null => "",
                    { Log.LostCommits: 0 } => "; tells all lost",
                    var recovery => $"; tells {recovery.Log.LostCommits} lost",
                }
                + (
                    notes.Any(note => note.Contains("ends in an unfinished change"))
                        ? "; tells an unfinished change"
                        : ""
                );
            Assert.Equal(sqlite3Keeps, $"{read.KeptCommits}");
        }
        catch (ServerStartException refusal)
        {
            outcome = $"refused as {refusal.Problem}";
            Assert.Equal(files, HeldFiles.Fingerprints(byServer));
            Assert.False(sqlite3Keeps == $"{Commits}", $"sqlite3 kept the whole log that the start refused: {refusal}");
        }
        Assert.Equal(does, outcome);
        if (!outcome.StartsWith("refused"))
            // What the stop left is what sqlite3 made of the log.
            Assert.Equal(
                sqlite3Keeps,
                Sqlite3.Run(Path.Combine(byServer, Database.FileName), "SELECT count(*) FROM documents")
            );
    }

    // SQLite answers a log of another version only with "unable to open database file".
    [Fact]
    public void A_log_of_another_version_is_refused_in_words_that_name_it_and_say_what_to_do()
    {
        string folder = FolderWith(Spoil(killed.Value, "another version"));
        string log = Path.Combine(folder, Database.LogName);
        var refusal = Assert.Throws<ServerStartException>(() => new Database(folder).Dispose());
        Assert.Equal(StartProblem.Other, refusal.Problem);
        Assert.Equal([log, Path.Combine(folder, Database.FileName)], refusal.Files);
        Assert.StartsWith($"{log} is a log of a format that this game does not read", refusal.Message);
        Assert.Contains("Open the database with", refusal.Message);
        Assert.Contains($"without the {Database.Kilobytes(new FileInfo(log).Length)}", refusal.Message);
        Assert.DoesNotContain("SQLite Error", refusal.Message);
    }

    // The killed server's files beside each other in a folder of their own.
    string FolderWith(byte[] log)
    {
        string folder = Directory.CreateTempSubdirectory("vantor-spoiled-").FullName;
        folders.Add(folder);
        File.WriteAllBytes(Path.Combine(folder, Database.FileName), killed.Value.DatabaseFile);
        File.WriteAllBytes(Path.Combine(folder, Database.LogName), log);
        return folder;
    }

    static byte[] Spoil(Killed killed, string spoiled)
    {
        var log = killed.Log();
        // The first frame after the tenth change.
        int half = log.FrameAfter(Commits / 2);
        int frameSize = 24 + log.PageSize;
        long At(int frame) => 32L + frame * frameSize;
        switch (spoiled)
        {
            case "intact":
                return log.Seal();
            case "a bad checksum mid-log":
            {
                byte[] bytes = log.Seal();
                bytes[At(half) + 24 + 100] ^= 1;
                return bytes;
            }
            case "another salt on a later frame":
                // The checksums do not cover the salts: only the salts tell that the frame is not this log's.
                log.Frames[half] = log.Frames[half] with
                {
                    Salts = (log.Salts.Item1 + 1, log.Salts.Item2),
                };
                return log.Seal();
            case "the other byte order":
                log.Magic ^= 1;
                return log.Seal();
            case "begun again over a longer log":
            {
                // SQLite begins its log anew from the file's start after a checkpoint, with new salts: what follows the
                // new frames is left over from the log before.
                byte[] older = log.Seal();
                log.Frames.RemoveRange(half, log.Frames.Count - half);
                (log.Salts, log.Sequence) = ((log.Salts.Item1 + 1, 0x5eed), log.Sequence + 1);
                return [.. log.Seal(), .. older.AsSpan((int)At(half))];
            }
            case "cut within a frame's header":
                return log.Seal()[..^(frameSize - 10)];
            case "cut within a frame's page":
                return log.Seal()[..^100];
            case "a last frame cut short, its sums sound for what is left":
                // SQLite reads only whole frames, whatever their sums say.
                log.Frames[^1] = log.Frames[^1] with
                {
                    Content = log.Frames[^1].Content[..(log.PageSize / 2)],
                };
                return log.Seal();
            case "a torn last frame":
            {
                byte[] bytes = log.Seal();
                bytes.AsSpan(bytes.Length - log.PageSize / 2).Clear();
                return bytes;
            }
            case "an uncommitted tail":
                log.Frames.Add(log.Frames[^1] with { Commit = 0 });
                log.Frames.Add(log.Frames[^2] with { Commit = 0 });
                return log.Seal();
            case "a page past the end":
                log.Frames.Insert(half, log.Frames[half] with { Page = log.Frames[^1].Commit + 5, Commit = 0 });
                return log.Seal();
            case "a huge page number":
                log.Frames.Insert(half, log.Frames[half] with { Page = uint.MaxValue, Commit = 0 });
                return log.Seal();
            case "page 0":
                log.Frames.Insert(half, log.Frames[half] with { Page = 0, Commit = 0 });
                return log.Seal();
            case "a bad header checksum":
            {
                byte[] bytes = log.Seal();
                bytes[27] ^= 1;
                return bytes;
            }
            case "a bad magic":
                log.Magic ^= 0x100;
                return log.Seal();
            case "a page size that is no power of two":
                return log.Seal(pageSize: log.PageSize - 96);
            case "a page size below the least":
                return log.Seal(pageSize: 256);
            case "another page size":
                return log.Seal(pageSize: log.PageSize * 2);
            case "a header only":
                return log.Seal()[..32];
            case "another version":
                log.Version++;
                return log.Seal();
            case "another version and a bad header checksum":
            {
                log.Version++;
                byte[] bytes = log.Seal();
                bytes[27] ^= 1;
                return bytes;
            }
            case "a last commit that cuts the database short":
                log.Frames[^1] = log.Frames[^1] with { Commit = 2 };
                return log.Seal();
        }
        throw new ArgumentException($"No log is spoiled as '{spoiled}'.");
    }

    /// <summary>
    /// A server's database file, settled with its tables and mark, and beside it a log of <see cref="Commits"/> changes,
    /// one document each, as a kill leaves it.
    /// </summary>
    sealed record Killed(byte[] DatabaseFile, byte[] WrittenLog)
    {
        public static Killed Make()
        {
            string folder = Directory.CreateTempSubdirectory("vantor-spoiled-").FullName;
            try
            {
                new Database(folder).Dispose();
                using (var connection = DatabaseFileTests.Open(folder))
                {
                    DatabaseFileTests.KeepLog(connection);
                    using var insert = connection.CreateCommand();
                    for (int change = 0; change < Commits; change++)
                    {
                        insert.CommandText =
                            $"INSERT INTO documents VALUES ({1001 + change}, 'Note', 'first', randomblob(300))";
                        insert.ExecuteNonQuery();
                    }
                }
                string path = Path.Combine(folder, Database.FileName);
                return new(File.ReadAllBytes(path), File.ReadAllBytes(path + "-wal"));
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        /// <summary>The log, taken apart to be spoiled and sealed again.</summary>
        public Log Log()
        {
            var header = WrittenLog.AsSpan(0, 32);
            int pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(header[8..]);
            var frames = new List<Frame>();
            for (int at = 32; at + 24 + pageSize <= WrittenLog.Length; at += 24 + pageSize)
                frames.Add(
                    new(
                        BinaryPrimitives.ReadUInt32BigEndian(WrittenLog.AsSpan(at)),
                        BinaryPrimitives.ReadUInt32BigEndian(WrittenLog.AsSpan(at + 4)),
                        WrittenLog.AsSpan(at + 24, pageSize).ToArray()
                    )
                );
            return new()
            {
                Magic = BinaryPrimitives.ReadUInt32BigEndian(header),
                Version = BinaryPrimitives.ReadUInt32BigEndian(header[4..]),
                PageSize = pageSize,
                Sequence = BinaryPrimitives.ReadUInt32BigEndian(header[12..]),
                Salts = (
                    BinaryPrimitives.ReadUInt32BigEndian(header[16..]),
                    BinaryPrimitives.ReadUInt32BigEndian(header[20..])
                ),
                Frames = frames,
            };
        }
    }

    /// <summary>
    /// A frame: the page that it writes, the database's size in pages where it commits, and the page, which the log is cut
    /// short after where it is shorter than a page.
    /// </summary>
    sealed record Frame(uint Page, uint Commit, byte[] Content, (uint, uint)? Salts = null);

    /// <summary>A log's header and frames, written out with its checksums chained as SQLite chains them.</summary>
    sealed class Log
    {
        public uint Magic;
        public uint Version;
        public int PageSize;
        public uint Sequence;
        public (uint, uint) Salts;
        public List<Frame> Frames = [];

        /// <summary>The index of the first frame after the <paramref name="commits"/>th commit.</summary>
        public int FrameAfter(int commits) =>
            Frames
                .Select((frame, index) => (frame, index))
                .Where(pair => pair.frame.Commit != 0)
                .ElementAt(commits - 1)
                .index + 1;

        /// <summary>The log's bytes, its header giving <paramref name="pageSize"/> where that is not the frames' own.</summary>
        public byte[] Seal(int? pageSize = null)
        {
            bool bigEndian = (Magic & 1) == 1;
            var bytes = new byte[32 + Frames.Sum(frame => 24 + frame.Content.Length)];
            var header = bytes.AsSpan(0, 32);
            BinaryPrimitives.WriteUInt32BigEndian(header, Magic);
            BinaryPrimitives.WriteUInt32BigEndian(header[4..], Version);
            BinaryPrimitives.WriteUInt32BigEndian(header[8..], (uint)(pageSize ?? PageSize));
            BinaryPrimitives.WriteUInt32BigEndian(header[12..], Sequence);
            BinaryPrimitives.WriteUInt32BigEndian(header[16..], Salts.Item1);
            BinaryPrimitives.WriteUInt32BigEndian(header[20..], Salts.Item2);
            var sum = WriteAheadLog.Checksum(header[..24], bigEndian, (0, 0));
            Write(header[24..], sum);
            int at = 32;
            foreach (var frame in Frames)
            {
                var written = bytes.AsSpan(at, 24 + frame.Content.Length);
                BinaryPrimitives.WriteUInt32BigEndian(written, frame.Page);
                BinaryPrimitives.WriteUInt32BigEndian(written[4..], frame.Commit);
                Write(written[8..], frame.Salts ?? Salts);
                frame.Content.CopyTo(written[24..]);
                sum = WriteAheadLog.Checksum(
                    written[24..],
                    bigEndian,
                    WriteAheadLog.Checksum(written[..8], bigEndian, sum)
                );
                Write(written[16..], sum);
                at += written.Length;
            }
            return bytes;
        }

        static void Write(Span<byte> at, (uint, uint) pair)
        {
            BinaryPrimitives.WriteUInt32BigEndian(at, pair.Item1);
            BinaryPrimitives.WriteUInt32BigEndian(at[4..], pair.Item2);
        }
    }
}
