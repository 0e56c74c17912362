using Vantor.LocalServer.Storage;

namespace Vantor.LocalServer.Tests.Storage;

/// <summary>
/// The log's bookkeeping, moved as the write path and the checkpoints move it: which change draws the record, what
/// follows a change, where the next checkpoint is due, and what a read that holds the log back leaves.
/// </summary>
public sealed class LogStateTests
{
    const int Size = LogState.Size;

    // The moves, named as the rows give them:
    //   write        a change of 10 pages, appended to the log, with no other program's commit since the last
    //   other write  the same, after another program committed
    //   fill         a change that brings the log to where its checkpoint is due
    //   anew         a change of 10 pages that the log holds alone: another program emptied it without writing
    //   seal         the seal before a checkpoint, of 2 pages
    //   done         a checkpoint that emptied the log
    //   held         a checkpoint that another program's read held back, with frames of the log still to move
    //   held all     the same, every frame of the log moved but the log not begun anew
    //   refused      a checkpoint that failed
    // and what they leave: whether the last change drew the record, what it asked for after it, where the next
    // checkpoint is due in logs' sizes, and whether a read holds the log back and a move outside the turn is due.
    [Theory]
    [InlineData("the first change after the start draws the record", "write", "draws; nothing; due at 1 log")]
    [InlineData("a change after the server's own draws none", "write, write", "draws none; nothing; due at 1 log")]
    [InlineData(
        "a change after another program's commit draws it",
        "write, other write",
        "draws; nothing; due at 1 log"
    )]
    [InlineData(
        "a change that began the log where another program emptied it asks for a change of its own to draw it",
        "write, anew",
        "draws none; a record; due at 1 log"
    )]
    [InlineData(
        "where that change could not follow, the next draws it",
        "write, anew, write",
        "draws; nothing; due at 1 log"
    )]
    [InlineData(
        "the change that brings the log to its size checkpoints",
        "write, fill",
        "draws none; a checkpoint; due at 1 log"
    )]
    [InlineData(
        "the first change after a checkpoint draws the record",
        "write, fill, seal, done, write",
        "draws; nothing; due at 1 log"
    )]
    [InlineData(
        "after a checkpoint held back a change neither checkpoints nor draws, until a log's size later",
        "write, fill, seal, held, write",
        "draws none; nothing; due at 2 logs and 2 pages; held"
    )]
    [InlineData(
        "a log's size later the move is tried outside the turn, and a log's size after that again",
        "write, fill, seal, held, fill",
        "draws none; nothing; due at 3 logs and 2 pages; held; move due"
    )]
    [InlineData(
        "a checkpoint held back that moved every frame leaves the next change to draw the record",
        "write, fill, seal, held all, write",
        "draws; nothing; due at 2 logs and 2 pages; held"
    )]
    [InlineData(
        "a change that began the log after a checkpoint held back ends the hold",
        "write, fill, seal, held, fill, anew",
        "draws none; a record; due at 1 log"
    )]
    [InlineData(
        "a checkpoint done after one held back ends the hold",
        "write, fill, seal, held, seal, done, write",
        "draws; nothing; due at 1 log"
    )]
    [InlineData(
        "a checkpoint refused is tried a log's size later, and the next change draws",
        "write, fill, seal, refused, write",
        "draws; nothing; due at 2 logs and 2 pages"
    )]
    public void A_move_leaves_the_log_as_the_next_change_and_checkpoint_need_it(
        string what,
        string moves,
        string leaves
    )
    {
        var log = new Book();
        foreach (string move in moves.Split(", "))
            log.Move(move);

        long at = log.State.CheckpointAt;
        string[] left =
        [
            log.Drew ? "draws" : "draws none",
            log.After == AfterChange.Nothing ? "nothing" : $"a {log.After.ToString().ToLowerInvariant()}",
            $"due at {at / Size} log{(at / Size == 1 ? "" : "s")}{(at % Size == 0 ? "" : $" and {at % Size} pages")}",
            .. log.State.HeldBack ? (string[])["held"] : [],
            .. log.State.MoveDue ? (string[])["move due"] : [],
        ];
        string found = string.Join("; ", left);
        Assert.True(leaves == found, $"Where {what}, the moves leave \"{found}\", not \"{leaves}\".");
    }

    // What each move leaves to the settling: whether the file lacks changes, and whether the next checkpoint seals.
    [Theory]
    [InlineData("write", true, true)]
    [InlineData("write, seal", true, false)]
    [InlineData("write, seal, done", false, false)]
    [InlineData("write, seal, held", true, false)]
    [InlineData("write, seal, held, write", true, true)]
    [InlineData("write, seal, refused", true, false)]
    public void Only_a_change_written_since_the_last_seal_leaves_a_seal_due(string moves, bool unsettled, bool sealDue)
    {
        var log = new Book();
        foreach (string move in moves.Split(", "))
            log.Move(move);

        Assert.Equal(unsettled, log.State.Unsettled);
        Assert.Equal(sealDue, log.State.SealDue);
    }

    // Checkpointed at the settling's pace once the read ends, with a club's change between the checkpoints, or none as
    // on an idle server, where the checkpoint's own change of the record begins the log that cuts the file: each step
    // cuts two logs' size, the last empties the file, and then no more are due.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_that_grew_long_behind_a_held_read_is_cut_a_step_at_each_checkpoint_and_emptied_once_short(
        bool idle
    )
    {
        var log = Grown(logs: 6);
        var steps = new List<string>();
        for (int checkpoint = 0; checkpoint < 5; checkpoint++)
        {
            steps.Add(log.Checkpoint() is { } cut ? $"to {cut / Size} logs" : "emptied");
            if (!idle)
                log.Move("write");
        }

        Assert.Equal(["to 4 logs", "to 2 logs", "emptied", "emptied", "emptied"], steps);
        Assert.False(log.State.CutDue);
    }

    // However long the file grew, the checkpoints at the settling's pace empty it within a minute: in steps of two logs'
    // size, or in forty longer ones.
    [Theory]
    [InlineData(10, 5)]
    [InlineData(80, 40)]
    [InlineData(400, 40)]
    public void A_file_is_emptied_in_no_more_checkpoints_than_a_minute_allows(int logs, int checkpoints)
    {
        var log = Grown(logs);
        int made = 1;
        for (log.Checkpoint(); log.State.CutDue && made < 1_000; log.Checkpoint())
            made++;

        Assert.Equal(checkpoints, made);
    }

    // A read that holds a checkpoint back stops the steps: a file cut in the meantime would go on growing beside it.
    [Fact]
    public void A_read_that_holds_a_checkpoint_back_stops_the_steps_until_one_is_done()
    {
        var log = Grown(logs: 6);
        log.Checkpoint();
        Assert.True(log.State.CutDue);
        log.Move("write");
        log.Move("held");
        Assert.False(log.State.CutDue);
        log.Checkpoint();
        Assert.True(log.State.CutDue);
    }

    // Another program's write lock waited out refuses the changes after it at once, until one takes the lock again; the
    // first of each spell is the one that is logged, and so is the change that ends it.
    [Fact]
    public void A_write_lock_waited_out_is_told_once_and_ends_with_the_change_that_takes_it()
    {
        var log = new LogState(0);
        bool[] told = [log.LockWaitedOut(), log.LockWaitedOut(), log.LockWaitedOut()];
        Assert.True(log.LockedOut);
        bool[] ended = [log.LockTaken(), log.LockTaken()];

        Assert.Equal([true, false, false], told);
        Assert.Equal([true, false], ended);
        Assert.False(log.LockedOut);
        Assert.True(log.LockWaitedOut());
    }

    // A log grown to that many logs' size behind a held read, which has since ended.
    static Book Grown(int logs)
    {
        var log = new Book();
        log.Move("write");
        log.Move("fill");
        log.Move("held");
        for (int fills = 1; fills < logs; fills++)
            log.Move("fill");
        return log;
    }

    // The state with the moves of the rows, and what the last change did.
    sealed class Book
    {
        long commits;

        public LogState State { get; } = new(0);
        public long Now { get; private set; }
        public bool Drew { get; private set; }
        public AfterChange After { get; private set; }

        public void Move(string move)
        {
            Now++;
            long frames = State.FramesInLog;
            switch (move)
            {
                case "write":
                    Change(10, frames + 10);
                    break;
                case "other write":
                    commits++;
                    Change(10, frames + 10);
                    break;
                case "fill":
                    long pages = State.CheckpointAt - State.PagesInLog;
                    Change(pages, frames + pages);
                    break;
                case "anew":
                    Change(10, 10);
                    break;
                case "seal":
                    State.Sealed(2, frames + 2);
                    break;
                case "done":
                    State.CheckpointDone(Now);
                    break;
                case "held":
                    State.CheckpointHeldBack(frames, frames / 2, Now);
                    break;
                case "held all":
                    State.CheckpointHeldBack(frames, frames, Now);
                    break;
                case "refused":
                    State.CheckpointRefused();
                    break;
                default:
                    throw new ArgumentException($"No move {move}.");
            }
        }

        // As the checkpoint of the server's moves it when it empties the log: where a step of cutting the file still
        // waits for a change to begin the log, the record's change of its own first, then the seal where one is due.
        // What it leaves the file to be cut to, null where it empties it.
        public long? Checkpoint()
        {
            if (State.CutWaits)
                Move("anew");
            if (State.SealDue)
                Move("seal");
            long? cut = State.CutTo;
            State.CheckpointDone(Now, cuts: cut != null);
            return cut;
        }

        // As the write path moves it: the record where the change may begin a log, then the change's pages.
        void Change(long pages, long frames)
        {
            Drew = State.OthersCommitsSeen(commits);
            if (Drew)
                State.RecordDrawn();
            After = State.Written(pages, frames, Drew, Now);
        }
    }
}
