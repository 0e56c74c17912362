using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;
using Google.Protobuf;

namespace Vantor.LocalServer.Storage;

/// <summary>
/// The documents that one call has opened. Each call works on copies that no other call holds, so not saving is
/// rolling back: what it takes from the cache goes back there only once its changes are stored.
/// </summary>
sealed class Documents(Database database, DocumentCache cache)
{
    static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        Converters = { new MessageConverter() },
        TypeInfoResolver = DocumentContracts.Resolver,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    static readonly ConcurrentDictionary<string, Type> TypesByName = new();

    readonly Dictionary<DocumentId, Opened> opened = [];
    readonly HashSet<DocumentId> deleted = [];

    // What this call was handed only to read, when the cache guards reads.
    Dictionary<DocumentId, Opened>? lent;

    /// <summary>Documents with a cache of their own, which nothing else shares.</summary>
    public Documents(Database database)
        : this(database, new DocumentCache()) { }

    public T Open<T>(ulong owner, string key)
        where T : class, new()
    {
        var id = IdOf<T>(owner, key);
        if (!opened.TryGetValue(id, out var document))
        {
            if (deleted.Contains(id))
                document = Opened.Fresh(new T(), stored: false);
            else if (cache.Take(id) is { } kept)
                document =
                    kept.Value is T && !(kept.Lent && Scribbled(id, kept))
                        ? kept with
                        {
                            Lent = false,
                        }
                        : new Opened(Decode<T>(id, kept.Original), kept.Original, kept.IsStored);
            else
            {
                var stored = database.Read(id);
                cache.Misses++;
                document =
                    stored == null
                        ? Opened.Fresh(new T(), stored: false)
                        : new Opened(Decode<T>(id, stored), stored, IsStored: true);
            }
            opened[id] = document;
        }
        return (T)document.Value!;
    }

    /// <summary>
    /// A document only to read: the call's own copy if it opened one, else the one that later calls share, which is
    /// never checked for changes nor saved. A call that changes it all the same changes nothing that is stored: the
    /// next call to open it finds it changed and takes what the database holds. Where the cache guards reads, the change
    /// fails the call instead (<see cref="DocumentCache.GuardsReads"/>).
    /// </summary>
    public T Read<T>(ulong owner, string key)
        where T : class, new()
    {
        var id = IdOf<T>(owner, key);
        if (opened.TryGetValue(id, out var document))
            return (T)document.Value!;
        if (deleted.Contains(id))
            return new T();
        if (cache.Peek(id) is not { Value: T, Lent: true } shared || LeftScribbled(id, shared))
        {
            shared = cache.Take(id) is { } kept ? Lend<T>(id, kept) : Lend<T>(id, database.Read(id));
            cache.Keep(id, shared);
        }
        if (cache.GuardsReads && (lent ??= []).TryAdd(id, shared))
            cache.Unchecked.Add(id);
        return (T)shared.Value!;
    }

    // Guarded, what a call was handed and never saved, as a refused call leaves it, is looked over before the next.
    bool LeftScribbled(DocumentId id, Opened shared) =>
        cache.GuardsReads && lent?.ContainsKey(id) != true && cache.Unchecked.Contains(id) && Scribbled(id, shared);

    // Whether a document handed out only to read was changed; a guard also fails the call, after the cache forgot it.
    bool Scribbled(DocumentId id, Opened shared)
    {
        if (shared.Changed() == null)
            return false;
        if (!cache.GuardsReads)
            return true;
        if (ReferenceEquals(cache.Peek(id), shared))
            cache.Forget(id);
        cache.Unchecked.Remove(id);
        throw new InvalidOperationException(
            $"The {id.Type} of {id.Owner}{(id.Key == "" ? "" : $" ({id.Key})")} was changed where it was only read; "
                + "open what a call changes with State."
        );
    }

    static Opened Lend<T>(DocumentId id, Opened kept)
        where T : class, new() =>
        kept.Value is T
            ? kept with
            {
                Lent = true,
            }
            : new Opened(Decode<T>(id, kept.Original), kept.Original, kept.IsStored) { Lent = true };

    Opened Lend<T>(DocumentId id, byte[]? stored)
        where T : class, new()
    {
        cache.Misses++;
        return stored == null
            ? Opened.Fresh(new T(), stored: false) with
            {
                Lent = true,
            }
            : new Opened(Decode<T>(id, stored), stored, IsStored: true) { Lent = true };
    }

    public bool Exists<T>(ulong owner, string key)
    {
        var id = IdOf<T>(owner, key);
        if (opened.TryGetValue(id, out var document))
            return document.IsStored && !deleted.Contains(id) || document.Changed() != null;
        return !deleted.Contains(id) && (cache.Peek(id)?.IsStored ?? database.Read(id) != null);
    }

    public void Delete<T>(ulong owner, string key)
    {
        var id = IdOf<T>(owner, key);
        opened.Remove(id);
        deleted.Add(id);
    }

    public List<ulong> Owners<T>() => [.. cache.Owners(NameOf<T>(), database.Owners)];

    /// <summary>
    /// Stores every change in one transaction. Only then does what was opened go back to the cache: as it is when the
    /// call left it unchanged, as its stored form when it changed, so that no later call shares an object with one
    /// that another document took in. After this the call opens everything afresh.
    /// </summary>
    public void Save()
    {
        foreach (var (id, document) in lent ?? [])
        {
            if (!opened.ContainsKey(id))
                Scribbled(id, document);
            cache.Unchecked.Remove(id);
        }
        lent = null;
        var changes = deleted.Select(id => (id, (byte[]?)null)).ToList();
        foreach (var (id, document) in opened)
        {
            if (document.Changed() is { } body)
                changes.Add((id, body));
        }
        if (changes.Count > 0)
            database.Write(changes);
        foreach (var id in deleted)
            cache.Forget(id);
        List<(DocumentId, object?)> saved = [.. deleted.Select(id => (id, (object?)null))];
        foreach (var (id, body) in changes.Skip(deleted.Count))
        {
            saved.Add((id, opened[id].Value));
            opened[id] = new Opened(null, body!, IsStored: true);
        }
        foreach (var (id, document) in opened)
            cache.Keep(id, document);
        cache.Saved(saved);
        opened.Clear();
        deleted.Clear();
    }

    static T Decode<T>(DocumentId id, byte[] stored)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(stored, Json)
                ?? throw new UnreadableDocumentException(id, "it is null, which no document is");
        }
        catch (Exception failure) when (failure is JsonException or InvalidProtocolBufferException or FormatException)
        {
            throw new UnreadableDocumentException(id, failure.Message, failure);
        }
    }

    /// <summary>Encodes and decodes a new document of the type once, which readies the encoder for it and for all.</summary>
    public static void Rehearse<T>()
        where T : class, new() => Decode<T>(IdOf<T>(0, ""), Encode(new T()));

    static DocumentId IdOf<T>(ulong owner, string key) => new(owner, NameOf<T>(), key);

    // Without its namespace, so that moving a class to another folder does not orphan what is stored.
    static string NameOf<T>() =>
        TypesByName.GetOrAdd(typeof(T).Name, typeof(T)) == typeof(T)
            ? typeof(T).Name
            : throw new InvalidOperationException($"Two document classes are named {typeof(T).Name}.");

    static byte[] Encode(object value) => JsonSerializer.SerializeToUtf8Bytes(value, value.GetType(), Json);

    /// <summary>A document as a call found it: its object (none when only its stored form is kept) and that form.</summary>
    internal sealed record Opened(object? Value, byte[] Original, bool IsStored)
    {
        /// <summary>Handed to calls only to read, and so never checked when they were saved.</summary>
        public bool Lent { get; init; }

        public static Opened Fresh(object value, bool stored) => new(value, Encode(value), stored);

        // Most of what a call opens it leaves as it was: that is found out without a copy of the document, which a call
        // made every time, for every document, and which were soon garbage.
        public byte[]? Changed()
        {
            var same = new SameAs(Original);
            JsonSerializer.Serialize(same, Value, Value!.GetType(), Json);
            return same.IsSame ? null : Encode(Value);
        }
    }

    /// <summary>Takes what is written to it and tells whether it was the given bytes, neither more nor less.</summary>
    sealed class SameAs(byte[] expected) : Stream
    {
        int written;
        bool differs;

        public bool IsSame => !differs && written == expected.Length;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => written;

        public override long Position
        {
            get => written;
            set => throw new NotSupportedException();
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            differs |=
                differs
                || buffer.Length > expected.Length - written
                || !buffer.SequenceEqual(expected.AsSpan(written, buffer.Length));
            written += differs ? 0 : buffer.Length;
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Flush() { }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}

/// <summary>
/// A stored document that cannot be read as its class, as a hand edit in a database tool or damage within a value
/// leaves it; the message names it and says why.
/// </summary>
sealed class UnreadableDocumentException(DocumentId id, string reason, Exception? inner = null)
    : Exception(
        $"The {id.Type} of {(id.Owner == 0 ? "the server" : id.Owner)}{(id.Key == "" ? "" : $" ({id.Key})")} "
            + $"cannot be read: {reason.TrimEnd('.')}.",
        inner
    );
