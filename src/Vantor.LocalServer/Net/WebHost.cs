using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.AspNetCore.WebSockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Vantor.LocalServer.Net;

/// <summary>The HTTP side: routes and the login WebSocket, on bare Kestrel, since the game waits for it to start.</summary>
sealed class WebHost : IHttpApplication<HttpContext>, IDisposable
{
    const int MaxBodyBytes = 1 << 20;

    readonly GameServer server;
    readonly KestrelServer kestrel;
    readonly WebSocketMiddleware pipeline;
    volatile bool open;

    public WebHost(GameServer server)
    {
        this.server = server;
        var logs = NullLoggerFactory.Instance;
        pipeline = new WebSocketMiddleware(Serve, Options.Create(new WebSocketOptions()), logs);

        var settings = new KestrelServerOptions { Limits = { MaxRequestBodySize = MaxBodyBytes } };
        ListenOptions? listener = null;
        settings.Listen(IPAddress.Loopback, server.Options.Port, options => listener = options);
        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), logs);
        kestrel = new KestrelServer(Options.Create(settings), transport, logs);
        try
        {
            kestrel.StartAsync(this, CancellationToken.None).GetAwaiter().GetResult();
        }
        catch (Exception failure) when (failure is IOException or SocketException)
        {
            kestrel.Dispose();
            throw new ServerStartException(
                $"Cannot listen on port {server.Options.Port}: {failure.GetBaseException().Message}.",
                failure
            );
        }
        Port = listener!.IPEndPoint!.Port;
    }

    public int Port { get; }

    /// <summary>Lets requests through to the server, which is up; until then each is told to come back later.</summary>
    public void Open() => open = true;

    /// <summary>
    /// Asks for nothing in particular, on a thread of its own, so that the code of a request and its reply, on both
    /// ends, has run once before the first real one comes.
    /// </summary>
    public void Rehearse() =>
        _ = Task.Run(async () =>
        {
            using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            try
            {
                using var reply = await client.GetAsync($"http://127.0.0.1:{Port}/");
            }
            catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException) { }
        });

    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    public Task ProcessRequestAsync(HttpContext context) => pipeline.Invoke(context);

    public void DisposeContext(HttpContext context, Exception? failure)
    {
        // Broken and oversized requests arrive as IOException, and are the peer's fault.
        if (failure is not (null or IOException or OperationCanceledException))
            server.Fault(failure);
    }

    public void Dispose() => kestrel.Dispose();

    async Task Serve(HttpContext context)
    {
        if (!open)
        {
            context.Response.StatusCode = (int)HttpStatusCode.ServiceUnavailable;
            return;
        }
        if (context.Request.Path == Login.Path && context.WebSockets.IsWebSocketRequest)
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            await new Login(server, socket).Run();
            return;
        }
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body);
        var reply = Answer(context.Request, body.ToArray());
        context.Response.StatusCode = (int)reply.Status;
        context.Response.ContentType = reply.ContentType;
        context.Response.ContentLength = reply.Body.Length;
        await context.Response.Body.WriteAsync(reply.Body);
    }

    HttpReply Answer(HttpRequest request, byte[] body)
    {
        foreach (var route in Endpoints.Routes)
        {
            if (route.Match(request.Method, request.Path.Value ?? "") is { } rest)
                return route.Serve(new HttpCall(server, rest, request.Headers, body));
        }
        return HttpReply.Empty(HttpStatusCode.NotFound);
    }
}
