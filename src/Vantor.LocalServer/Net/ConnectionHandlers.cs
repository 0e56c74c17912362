/*
 * Answers the ping, hello and clock requests, which Endpoints finds by their marks and Handler
 * runs even before a club exists.
 */
namespace Vantor.LocalServer.Net;

/// <summary>The requests that are about the connection and not about a club.</summary>
static class ConnectionHandlers
{
    /// <summary>
    /// Returning nothing still sends a gate reply, with an empty body.
    /// </summary>
    [Handles(Proto.Types.Ping, NeedsClub = false)]
    static void Ping(Call call) { }

    [Handles(Proto.Types.HelloReq, NeedsClub = false)]
    static Proto.HelloResponse Hello(Call call, Proto.HelloRequest request) => new() { Msg = request.Msg };

    /// <summary>
    /// Offset goes out in seconds: two hours gives 7200.
    /// </summary>
    [Handles(Proto.Types.ServerTimeReq, NeedsClub = false)]
    static Proto.ServerTimeResponse ServerTime(Call call) =>
        new()
        {
            Time = call.Now,
            NextDayStartTime = call.NextDayStart,
            Offset = (long)call.Time.Offset.TotalSeconds,
        };
}
