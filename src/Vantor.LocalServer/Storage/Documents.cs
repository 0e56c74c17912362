using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.LocalServer.Storage;

/// <summary>The documents that one call has opened. Each call reads its own copies, so not saving is rolling back.</summary>
sealed class Documents(Database database)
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

    public T Open<T>(ulong owner, string key)
        where T : class, new()
    {
        var id = IdOf<T>(owner, key);
        if (!opened.TryGetValue(id, out var document))
        {
            var stored = Stored(id);
            var value = stored == null ? new T() : JsonSerializer.Deserialize<T>(stored, Json)!;
            opened[id] = document = new Opened(value, stored ?? Encode(value));
        }
        return (T)document.Value;
    }

    public bool Exists<T>(ulong owner, string key)
    {
        var id = IdOf<T>(owner, key);
        return Stored(id) != null || opened.GetValueOrDefault(id)?.Changed() != null;
    }

    public void Delete<T>(ulong owner, string key)
    {
        var id = IdOf<T>(owner, key);
        opened.Remove(id);
        deleted.Add(id);
    }

    public List<ulong> Owners<T>() => database.Owners(NameOf<T>());

    public void Save()
    {
        var changes = deleted.Select(id => (id, (byte[]?)null)).ToList();
        foreach (var (id, document) in opened)
        {
            if (document.Changed() is { } body)
                changes.Add((id, body));
        }
        if (changes.Count > 0)
            database.Write(changes);
    }

    byte[]? Stored(DocumentId id) => deleted.Contains(id) ? null : database.Read(id);

    static DocumentId IdOf<T>(ulong owner, string key) => new(owner, NameOf<T>(), key);

    // Without its namespace, so that moving a class to another folder does not orphan what is stored.
    static string NameOf<T>() =>
        TypesByName.GetOrAdd(typeof(T).Name, typeof(T)) == typeof(T)
            ? typeof(T).Name
            : throw new InvalidOperationException($"Two document classes are named {typeof(T).Name}.");

    static byte[] Encode(object value) => JsonSerializer.SerializeToUtf8Bytes(value, value.GetType(), Json);

    sealed record Opened(object Value, byte[] Original)
    {
        // Most of what a call opens it leaves as it was: that is found out without a copy of the document, which a call
        // made every time, for every document, and which were soon garbage.
        public byte[]? Changed()
        {
            var same = new SameAs(Original);
            JsonSerializer.Serialize(same, Value, Value.GetType(), Json);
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
