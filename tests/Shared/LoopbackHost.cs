/*
 * Listens on a free loopback port from construction until Dispose, and answers each request on a
 * thread of its own. Serve records a request before it replies, so a test that has its reply will
 * find the request in Requests. The answer delegate may run on several threads at once.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Vantor.Tests;

/// <summary>A web server on this machine whose answers a test decides: a body, or null for "not found".</summary>
sealed class LoopbackHost : IDisposable
{
    readonly HttpListener listener = new();

    public LoopbackHost(Func<string, byte[]?> answer)
    {
        // Port 0 lets the system choose a free port; the probe must release it before the listener
        // can bind to it.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Url = $"http://{probe.LocalEndpoint}";
        }
        listener.Prefixes.Add(Url + "/");
        listener.Start();
        Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                var context = await listener.GetContextAsync();
                _ = Task.Factory.StartNew(() => Serve(context, answer), TaskCreationOptions.LongRunning);
            }
        });
    }

    public string Url { get; }

    public ConcurrentQueue<(string Path, string? ContentType, string Body)> Requests { get; } = [];

    public void Dispose() => listener.Close();

    void Serve(HttpListenerContext context, Func<string, byte[]?> answer)
    {
        // Drops the leading slash and leaves out the query: "/a/b?c=1" becomes "a/b".
        string path = context.Request.Url!.AbsolutePath[1..];
        Requests.Enqueue(
            (path, context.Request.ContentType, new StreamReader(context.Request.InputStream).ReadToEnd())
        );
        var body = answer(path);
        context.Response.StatusCode = body is null ? 404 : 200;
        context.Response.Close(body ?? [], willBlock: true);
    }
}
