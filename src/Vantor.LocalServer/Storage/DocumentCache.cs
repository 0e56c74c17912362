namespace Vantor.LocalServer.Storage;

/// <summary>
/// The documents that the last calls left as the database holds them, decoded, so that the next call need neither read
/// nor decode them again; and the followers that keep views of the documents in step with what calls save. One server
/// has one, used only within its turn. The least recently used documents go once their stored forms pass a budget.
/// </summary>
sealed class DocumentCache(long budgetBytes = DocumentCache.DefaultBudget)
{
    /// <summary>
    /// What the clubs that 200 players visit keep, as stored: about 180 KB a club with its league's rivals. Decoded,
    /// documents take about six times their stored size; a single player's server holds about 1 MB of them.
    /// </summary>
    public const long DefaultBudget = 48 << 20;

    readonly Dictionary<DocumentId, LinkedListNode<(DocumentId Id, Documents.Opened Document)>> kept = [];
    readonly LinkedList<(DocumentId Id, Documents.Opened Document)> byUse = [];
    readonly Dictionary<string, SortedSet<ulong>> owners = [];
    readonly Dictionary<Type, IFollowsDocuments> followers = [];
    long bytes;

    /// <summary>
    /// Whether every document handed out only to read is looked over for changes, when it is next handed out and when
    /// the call that read it is saved: a change fails that call, and the document is forgotten. It costs an encoding of
    /// the document each time, so it is on only in debug builds and where the switch Vantor.LocalServer.GuardReads is,
    /// as the test suites set it. Without it a change made by mistake is never saved either, but the calls that read
    /// the document next see it.
    /// </summary>
    public bool GuardsReads { get; init; } = GuardsReadsByDefault;

    /// <summary>Guarded, what calls were handed only to read and have not been looked over since.</summary>
    internal HashSet<DocumentId> Unchecked { get; } = [];

    static readonly bool GuardsReadsByDefault = AppContext.TryGetSwitch(
        "Vantor.LocalServer.GuardReads",
        out bool guards
    )
        ? guards
        : IsDebugBuild;

#if DEBUG
    const bool IsDebugBuild = true;
#else
    const bool IsDebugBuild = false;
#endif

    /// <summary>How many documents had to be read from the database.</summary>
    public long Misses { get; set; }

    /// <summary>Hands a document over to a call, which gives it back by <see cref="Keep"/> only if the call is saved.</summary>
    public Documents.Opened? Take(DocumentId id)
    {
        if (!kept.Remove(id, out var node))
            return null;
        byUse.Remove(node);
        bytes -= node.Value.Document.Original.Length;
        return node.Value.Document;
    }

    public Documents.Opened? Peek(DocumentId id) => kept.GetValueOrDefault(id)?.Value.Document;

    public void Keep(DocumentId id, Documents.Opened document)
    {
        Take(id);
        kept[id] = byUse.AddFirst((id, document));
        bytes += document.Original.Length;
        while (bytes > budgetBytes && byUse.Last is { } oldest)
            Take(oldest.Value.Id);
    }

    public void Forget(DocumentId id) => Take(id);

    /// <summary>The owners of documents of a type, read from the database only the first time.</summary>
    public IReadOnlyCollection<ulong> Owners(string type, Func<string, List<ulong>> read)
    {
        if (!owners.TryGetValue(type, out var known))
            owners[type] = known = [.. read(type)];
        return known;
    }

    /// <summary>The follower of this class, made and told of every later save when first asked for.</summary>
    public T Follower<T>()
        where T : class, IFollowsDocuments, new()
    {
        if (!followers.TryGetValue(typeof(T), out var follower))
            followers[typeof(T)] = follower = new T();
        return (T)follower;
    }

    /// <summary>Takes note of a saved call's changes: each document as written, or none when it was deleted.</summary>
    public void Saved(IEnumerable<(DocumentId Id, object? Value)> changes)
    {
        foreach (var (id, value) in changes)
        {
            if (value != null)
                owners.GetValueOrDefault(id.Type)?.Add(id.Owner);
            else
                owners.Remove(id.Type);
            foreach (var follower in followers.Values)
                follower.Saved(id.Owner, id.Type, value);
        }
    }
}

/// <summary>A view of documents that is kept in memory between calls, and told whenever a call saves one of them.</summary>
interface IFollowsDocuments
{
    /// <summary>
    /// A document of this owner and class name was written as the value holds it, or deleted when there is none. The
    /// value goes back to the calls: keep a copy of what is needed, never the value or anything it holds.
    /// </summary>
    void Saved(ulong owner, string type, object? value);
}
