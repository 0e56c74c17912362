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
        public byte[]? Changed() => Encode(Value) is var body && body.AsSpan().SequenceEqual(Original) ? null : body;
    }
}
