using System.Buffers.Binary;

namespace Vantor.LocalServer.Storage;

/// <summary>
/// What the database's write-ahead log holds, read before SQLite opens it, by SQLite's own rules: it ignores a log whose
/// header is damaged (another magic, a page size that is no power of two from 512 to 65536, a checksum that does not
/// match), refuses to open a database beside a sound header of another version, replays the frames up to the first
/// one that is not sound (another log's salts, a running checksum that does not match, page 0, or cut short by the end
/// of the file), and of those the ones up to the last commit; and it deletes the log of a database without pages. All
/// but the refusal go without a word. Reading it first lets the server say what a start would keep and lose.
/// </summary>
/// <param name="HoldsFirstPage">
/// Whether a change that is replayed writes the database's first page, which holds its header: SQLite then reads the
/// header, and so the page size, from the log, whatever the file's own says.
/// </param>
/// <param name="FirstPageMark">
/// The mark in the last image of the first page that is replayed, the header that SQLite reads in place of the file's;
/// null when no change writes the first page, or when what it writes is no database's header.
/// </param>
/// <param name="Marking">
/// The first page as the last change that is replayed and marks it, from an image before that is unmarked, writes it;
/// and the log's image of it before, if it has one (else the file's stands before it). Null where that change writes
/// other pages too, or where no replayed image of the first page is marked.
/// </param>
/// <param name="Lineage">The records of the state of the database that the log was written over, as its frames hold them.</param>
sealed record WriteAheadLog(
    long Bytes,
    int PageSize,
    int KeptCommits,
    long KeptBytes,
    int LostCommits,
    long LostBytes,
    bool HoldsFirstPage = false,
    DatabaseMark? FirstPageMark = null,
    (byte[] FirstPage, byte[]? Before)? Marking = null,
    LogLineage? Lineage = null
)
{
    const int HeaderSize = 32;
    const int FrameHeaderSize = 24;
    const uint Magic = 0x377f0682;

    /// <summary>No log, or one too short to hold a change.</summary>
    public static readonly WriteAheadLog None = new(0, 0, 0, 0, 0, 0);

    /// <summary>
    /// The version that a log with a sound header of a format other than the one this game reads names, whose frames
    /// are not read; null for any other log.
    /// </summary>
    public uint? OtherVersion { get; init; }

    /// <summary>The version of the log's format that this game reads.</summary>
    public const uint Version = 3007000;

    /// <summary>Whether the log holds anything at all, even what cannot be read.</summary>
    public bool Exists => Bytes >= HeaderSize;

    /// <summary>Whether a start would lose committed changes that the log holds, or all of it when its header is damaged.</summary>
    public bool Loses => LostCommits > 0 || (PageSize == 0 && LostBytes > 0);

    /// <summary>Whether the log ends in a change that was never committed, or in a frame cut short.</summary>
    public bool EndsUnfinished => LostBytes > 0 && !Loses;

    /// <summary>What the log at <paramref name="path"/> holds, read by name: only before SQLite opens it.</summary>
    public static WriteAheadLog Read(string path)
    {
        FileStream log;
        try
        {
            log = new FileStream(
                path,
                new FileStreamOptions
                {
                    Mode = FileMode.Open,
                    Access = FileAccess.Read,
                    Share = FileShare.ReadWrite | FileShare.Delete,
                    BufferSize = 1 << 16,
                    Options = FileOptions.SequentialScan,
                }
            );
        }
        catch (FileNotFoundException)
        {
            return None;
        }
        using (log)
            return Read(log);
    }

    /// <summary>What a log's bytes hold.</summary>
    public static WriteAheadLog Parse(byte[] log) => Read(new MemoryStream(log, writable: false));

    // A frame at a time, so that a log of any size is judged in the memory of a frame or two, the way that SQLite
    // replays it.
    static WriteAheadLog Read(Stream log)
    {
        long length = log.Length;
        if (length < HeaderSize)
            return None;
        var header = new byte[HeaderSize];
        log.ReadExactly(header);
        uint magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        int pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(8));
        // The magic's last bit names the byte order of the checksums' words.
        bool bigEndian = (magic & 1) == 1;
        var sum = Checksum(header.AsSpan(..24), bigEndian, (0, 0));
        bool sound =
            (magic & ~1u) == Magic
            && pageSize is >= 512 and <= 65536
            && (pageSize & (pageSize - 1)) == 0
            && sum == Stored(header.AsSpan(24));
        // Nothing in a log with a damaged header is replayed: what it held is lost, however much of it was sound.
        if (!sound)
            return new(length, 0, 0, 0, 0, length - HeaderSize);
        // A sound header of another version is no damage: SQLite refuses to open the database beside it at all.
        uint version = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(4));
        if (version != Version)
            return new(length, 0, 0, 0, 0, length - HeaderSize) { OtherVersion = version };

        var salts = header.AsSpan(16, 8);
        int frameSize = FrameHeaderSize + pageSize;
        var buffer = new byte[frameSize];
        // A frame cut short by the end of the file still shows whose it is.
        long frames = (length - HeaderSize + frameSize - FrameHeaderSize) / frameSize;
        int commits = 0;
        long kept = HeaderSize,
            end = HeaderSize;
        bool firstPage = false,
            keepsFirstPage = false;
        DatabaseMark? mark = null,
            keptMark = null;
        // The images of the first page: the last one written, and the one of the last change committed.
        byte[]? page = null,
            committed = null;
        (byte[], byte[]?)? marking = null;
        long frame = 0;
        int framesOfTheChange = 0;
        bool changeWritesFirstPage = false;
        var lineage = new LogLineage();
        for (; frame < frames; frame++)
        {
            var at = NextFrame(log, buffer);
            if (at.Length < frameSize || !at[8..16].SequenceEqual(salts))
                break;
            sum = Checksum(at[FrameHeaderSize..], bigEndian, Checksum(at[..8], bigEndian, sum));
            // A frame for page 0 is no page's, and ends what is replayed as a broken one does, however sound its sums.
            if (sum != Stored(at[16..]) || PageOf(at) == 0)
                break;
            end += frameSize;
            framesOfTheChange++;
            lineage.Read(at[FrameHeaderSize..]);
            bool writesFirstPage = PageOf(at) == 1;
            if (writesFirstPage)
                (firstPage, mark, page, changeWritesFirstPage) = (
                    true,
                    DatabaseMark.Of(at[FrameHeaderSize..]),
                    at[FrameHeaderSize..].ToArray(),
                    true
                );
            if (IsCommit(at))
            {
                // Where the log holds no image before, the file's decides whether the page was marked.
                if (changeWritesFirstPage && mark is { IsServers: true } && !(keptMark is { IsServers: true }))
                    marking = framesOfTheChange == 1 ? (page!, committed) : null;
                (commits, kept, keepsFirstPage, keptMark) = (commits + 1, end, firstPage, mark);
                (committed, framesOfTheChange, changeWritesFirstPage) = (page, 0, false);
            }
        }

        // Past the first broken frame, a frame with this log's salts was written after it, in this log's generation:
        // SQLite drops it, and the broken one with it. A frame with other salts is left over from before the log last
        // started again. A broken frame that nothing of its generation follows is the write that a crash cut short,
        // which was never acknowledged.
        int lost = 0;
        bool followed = false;
        log.Position = HeaderSize + frame * frameSize;
        for (long after = frame; after < frames; after++)
        {
            var at = NextFrame(log, buffer);
            if (at.Length < FrameHeaderSize)
                break;
            if (!at[8..16].SequenceEqual(salts))
                continue;
            // A record that was written may have reached the file, whether SQLite replays it or not.
            lineage.Read(at[FrameHeaderSize..]);
            end = HeaderSize + after * frameSize + at.Length;
            lost += IsCommit(at) ? 1 : 0;
            followed |= after > frame;
        }
        return new(
            length,
            pageSize,
            commits,
            kept,
            followed ? lost : 0,
            end - kept,
            keepsFirstPage,
            keptMark,
            marking,
            lineage
        );
    }

    // The next frame, or as much of it as the file still holds.
    static ReadOnlySpan<byte> NextFrame(Stream log, byte[] buffer) =>
        buffer.AsSpan(0, log.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false));

    static uint PageOf(ReadOnlySpan<byte> frame) => BinaryPrimitives.ReadUInt32BigEndian(frame);

    static bool IsCommit(ReadOnlySpan<byte> frame) => BinaryPrimitives.ReadUInt32BigEndian(frame[4..]) != 0;

    static (uint, uint) Stored(ReadOnlySpan<byte> pair) =>
        (BinaryPrimitives.ReadUInt32BigEndian(pair), BinaryPrimitives.ReadUInt32BigEndian(pair[4..]));

    /// <summary>The log's own checksum: two running sums over pairs of 32-bit words, in the byte order that its magic names.</summary>
    internal static (uint, uint) Checksum(ReadOnlySpan<byte> data, bool bigEndian, (uint, uint) start)
    {
        var (s0, s1) = start;
        for (int i = 0; i + 8 <= data.Length; i += 8)
        {
            uint x0 = bigEndian
                ? BinaryPrimitives.ReadUInt32BigEndian(data[i..])
                : BinaryPrimitives.ReadUInt32LittleEndian(data[i..]);
            uint x1 = bigEndian
                ? BinaryPrimitives.ReadUInt32BigEndian(data[(i + 4)..])
                : BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]);
            s0 += x0 + s1;
            s1 += x1 + s0;
        }
        return (s0, s1);
    }
}
