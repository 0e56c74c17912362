using System.Diagnostics.CodeAnalysis;
using Google.Protobuf;
using Vantor.LocalServer.Net;
using Vantor.LocalServer.Storage;

namespace Vantor.LocalServer;

/// <summary>One unit of work for a club: the state it reads and changes, and the messages it sends.</summary>
public sealed class Call
{
    /// <summary>The uid of work that belongs to no club, and the owner of shared state.</summary>
    public const ulong NoClub = 0;

    readonly Documents documents;
    readonly List<(ulong Uid, Record Record)> pushes = [];
    readonly List<Record> afterReply = [];

    internal Call(GameServer server, ulong uid)
    {
        Server = server;
        Uid = uid;
        Time = server.Time;
        documents = new Documents(server.Database, server.DocumentCache);
    }

    public GameServer Server { get; }

    public ulong Uid { get; }

    /// <summary>The server's time, in its zone; it stands still during the call.</summary>
    public DateTimeOffset Time { get; }

    /// <summary>The server's time in Unix seconds.</summary>
    public long Now => Time.ToUnixTimeSeconds();

    public DateOnly Today => DateOnly.FromDateTime(Time.DateTime);

    /// <summary>The coming midnight in Unix seconds.</summary>
    public long NextDayStart => new DateTimeOffset(Time.Date.AddDays(1), Time.Offset).ToUnixTimeSeconds();

    public Random Random => Server.Random;

    /// <summary>Whether the account has founded its club; until then most requests are refused and nothing ticks.</summary>
    public bool HasClub
    {
        get => Has<Founded>();
        set
        {
            if (value)
                State<Founded>().At = Now;
            else
                Delete<Founded>();
        }
    }

    /// <summary>The name of the document that marks a founded club, for views that follow foundings.</summary>
    internal const string FoundingDocument = nameof(Founded);

    /// <summary>The uids of all accounts that have founded a club.</summary>
    public IReadOnlyList<ulong> Clubs => documents.Owners<Founded>();

    /// <summary>The club's document of this type, new if there is none. Changes to it are saved with the call.</summary>
    /// <param name="key">Tells apart several documents of one type, such as one for each match.</param>
    public T State<T>(string key = "")
        where T : class, new() => documents.Open<T>(Uid, key);

    /// <summary>Another club's document.</summary>
    public T StateOf<T>(ulong uid, string key = "")
        where T : class, new() => documents.Open<T>(uid, key);

    /// <summary>
    /// The club's document of this type only to read, as the call itself has changed it if it has. It costs nothing when
    /// the call is saved, as it is not looked over for changes: what is changed in it is not saved.
    /// </summary>
    public T Read<T>(string key = "")
        where T : class, new() => documents.Read<T>(Uid, key);

    /// <summary>Another club's document only to read, as <see cref="Read{T}"/>.</summary>
    public T ReadOf<T>(ulong uid, string key = "")
        where T : class, new() => documents.Read<T>(uid, key);

    /// <summary>A document that belongs to the whole server.</summary>
    public T Shared<T>(string key = "")
        where T : class, new() => documents.Open<T>(NoClub, key);

    /// <summary>Whether the club has this document; one that was opened and left as new does not count.</summary>
    public bool Has<T>(string key = "") => documents.Exists<T>(Uid, key);

    public void Delete<T>(string key = "") => documents.Delete<T>(Uid, key);

    /// <summary>Refuses the request with a result code unless the condition holds.</summary>
    public void Require([DoesNotReturnIf(false)] bool condition, int code)
    {
        if (!condition)
            throw new Refusal(code);
    }

    /// <summary>Sends the message, as it is now, ahead of the reply.</summary>
    public void Push(IMessage message) => PushTo(Uid, message);

    /// <summary>Sends the message, as it is now, behind the reply.</summary>
    public void PushAfter(IMessage message) => afterReply.Add(Record.Of(message));

    /// <summary>Sends the message to another club, if it is connected.</summary>
    public void PushTo(ulong uid, IMessage message) => pushes.Add((uid, Record.Of(message)));

    /// <summary>Forgets the pushes so far, for a client that is about to load its whole state.</summary>
    public void DropPushes()
    {
        pushes.Clear();
        afterReply.Clear();
    }

    /// <summary>Saves the changes and only then sends; a reply goes to the connection that asked.</summary>
    internal void Commit(GateLink? asker = null, Record? reply = null)
    {
        documents.Save();
        var own = asker ?? Server.Gate.LinkOf(Uid);
        foreach (var (uid, record) in pushes)
            (uid == Uid ? own : Server.Gate.LinkOf(uid))?.Send(record);
        if (reply is { } answer)
            own?.Send(answer);
        foreach (var record in afterReply)
            own?.Send(record);
    }

    sealed class Founded
    {
        public long? At { get; set; }
    }
}
