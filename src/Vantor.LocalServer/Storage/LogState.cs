namespace Vantor.LocalServer.Storage;

/// <summary>
/// What the server knows of its log between changes: whether its next change may begin a log, and so draws the record
/// of the state that the log is written over; whether the database file lacks changes, and since when; the pages and
/// frames that the log holds; where its next checkpoint is due, and whether another program's read held the last one
/// back; how long its file is and whether a step of cutting it is due; and whether another program's write lock
/// outlasted a change's wait. The write path and the checkpoints move it only by its named moves, each after what SQLite
/// told of the change, the checkpoint or the lock. Times are <see cref="System.Diagnostics.Stopwatch"/> timestamps. Not
/// thread-safe, but for <see cref="HeldBack"/>, which is read outside the server's turn; what the settling asks outside
/// the turn it asks again within it.
/// </summary>
sealed class LogState(long now)
{
    /// <summary>The pages in the log at which the server moves it into the database file, as SQLite's own would.</summary>
    public const int Size = 1000;

    // SQLite's count of the commits of other connections, as of the server's last change; null before the first.
    long? othersCommits;
    volatile bool heldBack;

    // The frames that the log's file has room for, the most that it held since it was last cut; the most that it held
    // since it was last emptied, which sets the length of a step; and where the last checkpoint left it to be cut at the
    // next change that begins the log, the frames that it is cut to.
    long fileFrames;
    long longest;
    long? cutAt;

    /// <summary>Whether the next change may begin a log, and so draws the record.</summary>
    public bool BeginsLog { get; private set; } = true;

    /// <summary>Whether the database file alone lacks changes that were written, or may.</summary>
    public bool Unsettled { get; private set; }

    /// <summary>When the last change that wrote a page was written.</summary>
    public long LastWrite { get; private set; }

    /// <summary>When the server last tried to move the log into the database file.</summary>
    public long LastCheckpoint { get; private set; } = now;

    /// <summary>The pages written to the log since the server's last checkpoint that emptied it.</summary>
    public long PagesInLog { get; private set; }

    /// <summary>The pages in the log at which the next checkpoint of a change is due.</summary>
    public long CheckpointAt { get; private set; } = Size;

    /// <summary>The frames in the log as of the server's last change or checkpoint.</summary>
    public long FramesInLog { get; private set; }

    /// <summary>Whether a change was written since the last seal, so that the next checkpoint draws one first.</summary>
    public bool SealDue { get; private set; }

    /// <summary>
    /// Whether another program's read held the last checkpoint back: the log then grows past its size, and the next
    /// tries move it outside the server's turn, a log's size later or at the settling's pace. Thread-safe.
    /// </summary>
    public bool HeldBack => heldBack;

    /// <summary>Whether a log's size was written since a checkpoint was held back, so that the settling tries again.</summary>
    public bool MoveDue { get; private set; }

    /// <summary>
    /// Where the log's file grew long behind a read that held it back, the frames that the next checkpoint leaves it to
    /// be cut to, a step shorter, so that no change waits for the whole to be cut at once; null where the checkpoint
    /// empties it, as one that the log's size brought about does in a moment.
    /// </summary>
    public long? CutTo => fileFrames > Step + Size ? fileFrames - Step : null;

    /// <summary>
    /// Whether the last checkpoint left the log's file to be cut a step, rather than emptying it: the settling then
    /// moves the log at its own pace, idle or not, each move cutting a step more, until one empties the file. A read
    /// that holds a checkpoint back stops the steps until a checkpoint is done again.
    /// </summary>
    public bool CutDue { get; private set; }

    /// <summary>
    /// Whether the file's cut that the last checkpoint left waits for a change to begin the next log, as none has yet:
    /// the next checkpoint makes one of its own first, so that an idle server's file is cut too.
    /// </summary>
    public bool CutWaits => cutAt != null;

    // Two logs' size a step: a few milliseconds of the disk's time, as a checkpoint of a log at its size takes. A file
    // that grew past as many steps as a minute of the settling's pace allows is cut in that many longer ones.
    const int CutStep = 2 * Size;
    const int MostSteps = 40;

    long Step => Math.Max(CutStep, longest / MostSteps);

    /// <summary>Whether the last change met another program's write lock and waited it out in vain.</summary>
    public bool LockedOut { get; private set; }

    /// <summary>
    /// Another program's count of commits, as read within a change: where it moved since the server's last change,
    /// that program's write may have begun the log, or its connection moved the log whole into the file. Whether the
    /// change draws the record.
    /// </summary>
    public bool OthersCommitsSeen(long commits)
    {
        if (othersCommits is { } known && known != commits)
            BeginsLog = true;
        othersCommits = commits;
        return BeginsLog;
    }

    /// <summary>The record drawn in a change that committed: the log that it may have begun carries it.</summary>
    public void RecordDrawn() => BeginsLog = false;

    /// <summary>
    /// A change written of <paramref name="pages"/> pages, after which the log holds <paramref name="frames"/>; what
    /// must follow it. A change that the log holds all of, and no more, began the log: another program had moved all of
    /// it into the file without writing, which no count of commits shows. One that wrote over frames of its own in the
    /// log counts fewer than it wrote, and is taken for one that began it: a record more, and nothing lost.
    /// </summary>
    public AfterChange Written(long pages, long frames, bool drewRecord, long now)
    {
        if (pages == 0)
            return AfterChange.Nothing;
        (LastWrite, Unsettled, SealDue) = (now, true, true);
        PagesInLog += pages;
        long before = FramesInLog;
        FramesInLog = frames;
        FileWritten(pages, frames);
        var after = AfterChange.Nothing;
        if (frames - before < pages)
        {
            LogBegun();
            if (drewRecord)
                BeginsLog = false;
            else
                after |= AfterChange.Record;
        }
        if (PagesInLog < CheckpointAt)
            return after;
        if (!heldBack)
            return after | AfterChange.Checkpoint;
        // The move that a reader held back is tried again outside the turn, and a log's size later again.
        (CheckpointAt, MoveDue) = (PagesInLog + Size, true);
        return after;
    }

    /// <summary>
    /// A log begun by a change after another program moved the whole log into the file: the log is as long as that
    /// change, and no read holds it back any longer. Unless that change drew the record, the next change draws it, or
    /// one of its own at once.
    /// </summary>
    void LogBegun()
    {
        (PagesInLog, CheckpointAt, BeginsLog) = (FramesInLog, Size, true);
        (heldBack, MoveDue) = (false, false);
    }

    /// <summary>The seal before a checkpoint, of <paramref name="pages"/> pages, none where it was not written.</summary>
    public void Sealed(long pages, long frames)
    {
        if (pages == 0)
            return;
        PagesInLog += pages;
        (FramesInLog, SealDue) = (frames, false);
        FileWritten(pages, frames);
    }

    // SQLite cuts the file in the first change of a log, to the length that the checkpoint before it left; any other
    // change that passes its end makes it longer.
    void FileWritten(long pages, long frames)
    {
        fileFrames = cutAt is { } cut && frames <= pages ? Math.Max(cut, frames) : Math.Max(fileFrames, frames);
        longest = Math.Max(longest, fileFrames);
        cutAt = null;
    }

    /// <summary>
    /// A checkpoint that moved the whole log into the file and emptied it: the next change begins a log, which cuts its
    /// file to <see cref="CutTo"/> where the checkpoint left that, or finds it cut to nothing.
    /// </summary>
    public void CheckpointDone(long now, bool cuts = false)
    {
        (cutAt, fileFrames, longest) = cuts ? (CutTo, fileFrames, longest) : (null, 0, 0);
        CutDue = cuts;
        (Unsettled, BeginsLog, LastCheckpoint) = (false, true, now);
        (PagesInLog, CheckpointAt, FramesInLog) = (0, Size, 0);
        (heldBack, MoveDue) = (false, false);
    }

    /// <summary>
    /// A checkpoint that another program's read held back, after which the log holds <paramref name="frames"/>, of which
    /// <paramref name="moved"/> are in the file. Where all are, the log begins anew at the next change once that read
    /// ends, and that change draws the record; where not, the log goes on, and the next change that may begin one is
    /// told by its frames. A change tries again a log's size later, and the settling at its pace.
    /// </summary>
    public void CheckpointHeldBack(long frames, long moved, long now)
    {
        if (moved >= frames)
            BeginsLog = true;
        (LastCheckpoint, FramesInLog, CheckpointAt) = (now, frames, PagesInLog + Size);
        (heldBack, MoveDue, CutDue) = (true, false, false);
    }

    /// <summary>
    /// A checkpoint that failed, as the disk or another program's write refused it: it may have emptied the log before
    /// it failed, so the next change draws the record; a change tries again a log's size later, not at every change,
    /// and a file being cut goes on being cut at the settling's pace.
    /// </summary>
    public void CheckpointRefused()
    {
        BeginsLog = true;
        CheckpointAt = PagesInLog + Size;
        MoveDue = false;
    }

    /// <summary>
    /// Another program's write lock, held past a change's wait for it, refused the change: the changes that follow try
    /// for the lock once and are refused at once while it is held, rather than each holding every club up as long.
    /// Whether it is the first so refused since a change last took the lock.
    /// </summary>
    public bool LockWaitedOut()
    {
        bool first = !LockedOut;
        LockedOut = true;
        return first;
    }

    /// <summary>A change that took the write lock; whether another program's had refused the changes before it.</summary>
    public bool LockTaken()
    {
        bool wasOut = LockedOut;
        LockedOut = false;
        return wasOut;
    }
}

/// <summary>What follows a change, by the log's state.</summary>
[Flags]
enum AfterChange
{
    Nothing = 0,

    /// <summary>The change began a log without the record, which follows in a change of its own.</summary>
    Record = 1,

    /// <summary>The change brought the log to its size: the server moves it into the file.</summary>
    Checkpoint = 2,
}
