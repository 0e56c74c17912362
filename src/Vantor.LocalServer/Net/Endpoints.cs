using System.Reflection;

namespace Vantor.LocalServer.Net;

/// <summary>Every handler, tick and route of the server, found by attribute.</summary>
static class Endpoints
{
    static readonly Type[] Marks =
    [
        typeof(HandlesAttribute),
        typeof(TicksAttribute),
        typeof(ServesAttribute),
        typeof(ServesSignedAttribute),
    ];

    // The methods that carry a mark. Asking whether a method has one reads its metadata; taking its attributes makes
    // each of them, the compiler's too, and for every kind of mark that was looked for.
    static readonly MethodInfo[] Methods =
    [
        .. typeof(Endpoints)
            .Assembly.GetTypes()
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => Array.Exists(Marks, mark => method.IsDefined(mark, inherit: false))),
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

    public static IEnumerable<(MethodInfo Method, T Mark)> Marked<T>()
        where T : Attribute =>
        Methods.SelectMany(method => method.GetCustomAttributes<T>(), (method, mark) => (method, mark));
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
