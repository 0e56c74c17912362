using System.Diagnostics;
using Google.Protobuf;
using Microsoft.Data.Sqlite;
using Vantor.LocalServer.Net;
using Vantor.LocalServer.Storage;
using Vantor.Protocol;

namespace Vantor.LocalServer;

/// <summary>The stand-in for the operator's servers: server information, login, gate and match service, on loopback.</summary>
public sealed class GameServer : IDisposable
{
    static readonly TimeSpan TickInterval = TimeSpan.FromSeconds(1);
    static readonly TimeSpan LongestUnsettled = TimeSpan.FromMinutes(1);

    /// <summary>How long a round of ticks holds the turn before it lets the links that wait be served.</summary>
    static readonly TimeSpan TickSpell = TimeSpan.FromMilliseconds(2);

    // One unit of work runs at a time, so handlers need no locks and messages leave in the order of their commits.
    readonly FairLock turn = new();
    readonly Lock ticking = new();
    readonly Lock settling = new();
    readonly WebHost web;
    readonly ITimer? ticker;
    readonly Timer settler;
    TimeSpan clockOffset;
    bool stopped;
    int settlers;

    // The loss that a damaged log's recovery tells the players, kept with the data, and whether this run has told it.
    (string, string, string)? loss;
    volatile bool lossTold;

    /// <summary>Starts listening, or throws <see cref="ServerStartException"/>.</summary>
    public GameServer(ServerOptions options)
    {
        Options = options;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        // Finding the handlers and routes reads the metadata of every method, and the first request waits for it;
        // the first document read, the clock's below, waits for the encoder's first readying; and the first request
        // and reply of the web host, on both ends, wait for their code's first run. All three are done while the
        // database opens, the web host answering only its own rehearsal until the server is up.
        _ = Task.Run(() => Endpoints.Handlers);
        _ = Task.Run(Documents.Rehearse<ClockState>);
        web = new WebHost(this);
        web.Rehearse();
        try
        {
            Database = new Database(options.DataFolder, options.OnNote);
        }
        catch
        {
            web.Dispose();
            throw;
        }
        Gate = new Gate(this);
        try
        {
            clockOffset = ReadAtStart(call => call.Shared<ClockState>().Offset, nameof(ClockState));
            loss = ReadAtStart(call => call.Shared<LossNotice>().Told, nameof(LossNotice));
            Database.Mark(keepLoss: KeepLoss);
        }
        catch
        {
            Gate.Dispose();
            Database.Abandon();
            web.Dispose();
            throw;
        }
        if (loss is { } told)
            Notice = Join(told, Notice);
        web.Open();
        if (options.AutoTick)
            ticker = options.Time.CreateTimer(_ => TickOnTime(), null, TickInterval, TickInterval);
        var settling = options.QuietSpell < TickInterval ? options.QuietSpell : TickInterval;
        settler = new Timer(
            _ =>
            {
                Interlocked.Increment(ref settlers);
                try
                {
                    Settle();
                }
                finally
                {
                    Interlocked.Decrement(ref settlers);
                }
            },
            null,
            settling,
            settling
        );
        // A seeded run must not lose draws to the rehearsal.
        Rehearsed = options.Seed == null ? Task.Run(() => Rehearsal.Run(this)) : Task.CompletedTask;
    }

    public ServerOptions Options { get; }

    /// <summary>Ends once the handlers have been run through in the background; requests need not wait for it.</summary>
    public Task Rehearsed { get; }

    /// <summary>The HTTP address, without a trailing slash.</summary>
    public string BaseUrl => $"http://127.0.0.1:{web.Port}";

    public string ServerInfoUrl => BaseUrl + ServerInfo.Path;

    public string LoginUrl => $"ws://127.0.0.1:{web.Port}{Login.Path}";

    /// <summary>The notice of the server information in Chinese, English and Portuguese; empty shows none.</summary>
    // Untranslated: it carries its own translations.
    public (string Chinese, string English, string Portuguese) Notice { get; set; } =
        (
            "欢迎来到Vantor！\n\n建设你的俱乐部，训练球员，向联赛冠军进发。\n\n本服务器运行在你的电脑上，进度会自动保存。",
            "Welcome to Vantor!\n\nBuild up your grounds, train your squad and go for the league title.\n\nThis server runs on your own computer and saves your progress as you play.",
            "Boas-vindas ao Vantor!\n\nAmplie sua sede, treine o elenco e vá atrás do título da liga.\n\nEste servidor roda no seu computador e salva o progresso enquanto você joga."
        );

    /// <summary>The newest client version; one above the client's own asks the player to update.</summary>
    public string ClientVersion { get; set; } = typeof(GameServer).Assembly.GetName().Version!.ToString(3);

    /// <summary>The server's clock, in its time zone.</summary>
    public DateTimeOffset Time =>
        TimeZoneInfo.ConvertTime(Options.Time.GetUtcNow() + clockOffset, Options.Time.LocalTimeZone);

    internal Database Database { get; }

    /// <summary>The documents that calls have left, decoded, and the views that follow what calls save.</summary>
    internal DocumentCache DocumentCache { get; } = new();

    /// <summary>Admits the slow hashes of signing in a few at a time, so that a flood of them leaves cores to the rest.</summary>
    internal SemaphoreSlim Hashing { get; } = new(Math.Clamp(Environment.ProcessorCount / 4, 1, 4));
    internal Gate Gate { get; }
    internal Random Random { get; }

    /// <summary>Runs work for a club: its changes commit together and then its pushes leave, or neither if it throws.</summary>
    public T Run<T>(ulong uid, Func<Call, T> work) =>
        Exclusively(() =>
        {
            var call = new Call(this, uid);
            var result = work(call);
            call.Commit();
            return result;
        });

    public void Run(ulong uid, Action<Call> work) =>
        Run(
            uid,
            call =>
            {
                work(call);
                return true;
            }
        );

    /// <summary>
    /// Runs every <see cref="TicksAttribute"/> method for every club that is playing, each as a unit of work of its own.
    /// The round holds the turn in spells of about <see cref="TickSpell"/>, as many ticks as fit in one, so that a
    /// request waits for one spell at most, and the round waits in line behind the links once a spell, not once a tick.
    /// Rounds follow one another: one asked for while another runs waits for it.
    /// </summary>
    public void Tick()
    {
        lock (ticking)
            Round();
    }

    // The ticker's second. One that comes while the last round still runs is skipped, so that rounds never queue and
    // no thread waits to tick: the ticks catch up by the clock.
    void TickOnTime()
    {
        if (!ticking.TryEnter())
            return;
        try
        {
            Round();
        }
        finally
        {
            ticking.Exit();
        }
    }

    void Round()
    {
        var started = Stopwatch.GetTimestamp();
        List<ulong> playing;
        using (turn.Hold())
        {
            if (stopped)
                return;
            playing = [.. Gate.Playing()];
        }
        var (ticks, next) = (Endpoints.Ticks, 0);
        while (next < playing.Count * ticks.Count)
        {
            using (turn.Hold())
            {
                if (stopped)
                    return;
                // One tick at least, however slow the machine.
                var spell = Stopwatch.GetTimestamp();
                do
                {
                    try
                    {
                        Run(playing[next / ticks.Count], ticks[next % ticks.Count]);
                    }
                    catch (Exception fault)
                    {
                        Fault(fault);
                    }
                    next++;
                } while (next < playing.Count * ticks.Count && Stopwatch.GetElapsedTime(spell) < TickSpell);
            }
        }
        Options.OnTicked(new TickRound(playing.Count, Stopwatch.GetElapsedTime(started)));
    }

    /// <summary>Moves the server's clock forward for good: the offset is kept with the data.</summary>
    public void Advance(TimeSpan span) =>
        Exclusively(() => clockOffset = Run(Call.NoClub, call => call.Shared<ClockState>().Offset += span));

    /// <summary>Pushes any message to a club, if it is connected.</summary>
    public void Push(ulong uid, IMessage message) => Run(uid, call => call.Push(message));

    /// <summary>Pushes a result code, such as <see cref="Codes.Kicked"/>.</summary>
    public void PushCode(ulong uid, int code) => Push(uid, new Proto.Error { Code = code });

    /// <summary>Closes a club's connection as a network failure would: its session stays valid.</summary>
    public void DropLink(ulong uid) => Gate.LinkOf(uid)?.Close();

    /// <summary>How many frames a club's current connection has been sent; null when it has none.</summary>
    public long? FramesSentTo(ulong uid) => Exclusively(() => Gate.LinkOf(uid)?.FramesSent);

    public void Dispose()
    {
        ticker?.Dispose();
        settler.Dispose();
        Gate.Dispose();
        web.Dispose();
        using (turn.Hold())
        {
            stopped = true;
            if (lossTold)
                ForgetLoss();
            Database.Dispose();
        }
    }

    /// <summary>The notice as the server information sends it: a loss at its head has been told once it is sent.</summary>
    internal (string Chinese, string English, string Portuguese) SendNotice()
    {
        if (loss != null)
            lossTold = true;
        return Notice;
    }

    // The start that recovers a damaged log moves the log's sound part into the file before it serves, and its first
    // change then begins the log anew, so that a start after a kill finds nothing lost in the log: the loss is kept with
    // the data in that change, ahead of one that an earlier start kept and no run has told yet, and is told until a run
    // that told it stops cleanly. A run that no game asked for the notice, such as a server started alone and stopped,
    // has told nobody and leaves it kept.
    void KeepLoss()
    {
        if (Database.Recovery is { } recovery)
            loss = Run(
                Call.NoClub,
                call =>
                {
                    var kept = call.Shared<LossNotice>();
                    (kept.Chinese, kept.English, kept.Portuguese) = Join(recovery.Notice, kept.Told ?? ("", "", ""));
                    return kept.Told;
                }
            );
    }

    // Under the turn, as the server stops. A disk that refuses it leaves the loss to be told again at the next start.
    void ForgetLoss()
    {
        try
        {
            var call = new Call(this, Call.NoClub);
            call.Delete<LossNotice>();
            call.Commit();
        }
        catch (Exception failure) when (Database.IsStorageFailure(failure))
        {
            Fault(failure);
        }
    }

    /// <summary>
    /// Logs an unexpected exception, but a failure of the disk only once for each kind until saving works again, as on a
    /// full disk every request fails alike, and another program's write lock only where the database met it.
    /// </summary>
    internal void Fault(Exception fault)
    {
        if (Database.IsStorageFailure(fault))
            Database.NoteFailure(fault);
        else if (!Database.IsLockedOut(fault))
            Options.OnFault(fault);
    }

    // After a quiet spell, or a minute of unbroken writes, the log's changes move into the database file; and at every
    // period while its file, grown long behind another program's read, is cut a step at each move, so that the disk is
    // given back within a minute, idle or not. Whether it is time is read outside the turn, so that the clubs playing never wait for the question, and so is the bulk of a log
    // that another program's read held back moved, so that they never wait for that either. The timer's periods come
    // whether the last one's settling is over or not: one that finds it still under way, as behind a long unit of work
    // or a checkpoint that the disk keeps waiting, leaves it to that one, rather than hold a pool thread of its own in
    // line for the turn for every period that the turn stays taken.
    void Settle()
    {
        if (!IsTimeToSettle() || !settling.TryEnter())
            return;
        try
        {
            Database.MoveAside();
            using (turn.Hold())
            {
                if (stopped || !IsTimeToSettle())
                    return;
                try
                {
                    Database.Checkpoint();
                }
                catch (Exception fault)
                {
                    Fault(fault);
                }
            }
        }
        finally
        {
            settling.Exit();
        }
    }

    bool IsTimeToSettle() =>
        Database.Unsettled is { } since && (since >= Options.QuietSpell || Database.SettledAgo >= LongestUnsettled)
        || Database.MoveDue
        || Database.CutDue;

    static (string, string, string) Join((string, string, string) first, (string, string, string) then) =>
        (Joined(first.Item1, then.Item1), Joined(first.Item2, then.Item2), Joined(first.Item3, then.Item3));

    static string Joined(string first, string then) =>
        first.Length == 0 ? then
        : then.Length == 0 ? first
        : $"{first}\n\n{then}";

    /// <summary>
    /// How many of the settle timer's periods are still under way: settling, in line for the turn, or waiting for the
    /// one before them.
    /// </summary>
    internal int Settlers => Volatile.Read(ref settlers);

    /// <summary>Keeps every call waiting until the scope ends, as a handler's turn would.</summary>
    internal IDisposable Hold() => turn.Hold();

    internal T Exclusively<T>(Func<T> work)
    {
        using (turn.Hold())
        {
            return stopped ? throw new OperationCanceledException("The server has stopped.") : work();
        }
    }

    internal void Exclusively(Action work) =>
        Exclusively(() =>
        {
            work();
            return true;
        });

    // The documents that a start reads, the server's clock and a loss still to be told: one that cannot be read,
    // whatever is stored in its place or has become of its table, is a damaged database, which the start refuses by name
    // rather than failing in a way that the game cannot explain.
    T ReadAtStart<T>(Func<Call, T> read, string document)
    {
        try
        {
            return Run(Call.NoClub, read);
        }
        catch (UnreadableDocumentException failure)
        {
            throw Damaged(failure.Message, failure);
        }
        catch (SqliteException failure) when (Database.IsDamage(failure))
        {
            throw Damaged($"The {document} of the server cannot be read: {failure.Message}", failure);
        }

        ServerStartException Damaged(string reason, Exception failure)
        {
            string path = Path.Combine(Options.DataFolder, Database.FileName);
            return new(
                $"Cannot open {path}: {reason} Put back a copy of the whole folder, which loses what changed after it "
                    + "was made, or move the database away to start afresh with no clubs.",
                failure,
                StartProblem.Damaged,
                path
            );
        }
    }

    sealed class ClockState
    {
        public TimeSpan Offset { get; set; }
    }

    // Untranslated: it carries its own translations.
    sealed class LossNotice
    {
        public string Chinese { get; set; } = "";
        public string English { get; set; } = "";
        public string Portuguese { get; set; } = "";

        public (string, string, string)? Told => English.Length == 0 ? null : (Chinese, English, Portuguese);
    }
}
