using System.Reflection;

namespace Vantor.LocalServer.Net;

/// <summary>Every handler, tick and route of the server, found by attribute.</summary>
static class Endpoints
{
    static readonly MethodInfo[] Methods =
    [
        .. typeof(Endpoints)
            .Assembly.GetTypes()
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)),
    ];

    public static IReadOnlyDictionary<Proto.Types, Handler> Handlers { get; } =
        Marked<HandlesAttribute>()
            .ToDictionary(found => found.Mark.Request, found => new Handler(found.Method, found.Mark.NeedsClub));

    public static IReadOnlyList<Action<Call>> Ticks { get; } =
    [.. Marked<TicksAttribute>().Select(found => found.Method.CreateDelegate<Action<Call>>())];

    public static IReadOnlyList<Route> Routes { get; } =
    [
        .. Marked<ServesAttribute>()
            .Select(found => new Route(
                found.Mark.Method,
                found.Mark.Path,
                found.Method.CreateDelegate<Func<HttpCall, HttpReply>>()
            )),
        .. Marked<ServesSignedAttribute>().Select(found => SignedPost.Route(found.Mark.Path, found.Method)),
    ];

    // Asking whether a method has the mark reads its metadata alone; taking its attributes makes each of them, the
    // compiler's too: only the marked methods' are taken.
    public static IEnumerable<(MethodInfo Method, T Mark)> Marked<T>()
        where T : Attribute =>
        Methods
            .Where(method => method.IsDefined(typeof(T), inherit: false))
            .SelectMany(method => method.GetCustomAttributes<T>(), (method, mark) => (method, mark));
}

/// <summary>An HTTP method and path, and what serves them.</summary>
sealed record Route(string Method, string Path, Func<HttpCall, HttpReply> Serve)
{
    /// <summary>What the path holds beyond the route's own; null when the request is not for this route.</summary>
    public string? Match(string method, string path)
    {
        var stem = Path.TrimEnd('*');
        var matches = stem == Path ? path == Path : path.StartsWith(stem, StringComparison.Ordinal);
        return method == Method && matches ? path[stem.Length..] : null;
    }
}
