using Microsoft.AspNetCore.Http;

namespace Vantor.LocalServer;

/// <summary>An HTTP request as a route sees it.</summary>
/// <param name="Rest">What the "*" of the route's path stood for.</param>
public sealed record HttpCall(GameServer Server, string Rest, IHeaderDictionary Headers, byte[] Body);
