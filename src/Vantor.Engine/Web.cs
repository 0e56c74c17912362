/*
 * Downloads or posts whole bodies as byte arrays. Get and Post wrap the shared SendAsync in an
 * Operation, whose cancellation token reaches the request, while GetAsync hands back the bare
 * task. SendAsync picks the client by address and either returns the body or throws.
 */
using System.Net;

namespace Vantor.Engine;

/// <summary>Plain HTTP requests over one shared connection pool. Time-outs are real seconds.</summary>
public static class Web
{
    /// <summary>
    /// HttpClient's default limit of 100 s would cut off longer time-outs, so SendAsync sets the
    /// limit per request.
    /// </summary>
    static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    // A proxy set in the environment cannot reach a server on this machine.
    static readonly HttpClient LoopbackClient = new(new SocketsHttpHandler { UseProxy = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static Operation<byte[]> Get(string url, float timeout, Action<Operation<byte[]>>? ended = null) =>
        new(cancel => GetAsync(url, timeout, cancel), ended);

    public static Operation<byte[]> Post(
        string url,
        HttpContent body,
        float timeout,
        Action<Operation<byte[]>>? ended = null,
        bool anyStatus = false
    ) => new(cancel => SendAsync(new(HttpMethod.Post, url) { Content = body }, timeout, cancel, anyStatus), ended);

    internal static Task<byte[]> GetAsync(string url, float timeout, CancellationToken cancel) =>
        SendAsync(new(HttpMethod.Get, url), timeout, cancel);

    static async Task<byte[]> SendAsync(
        HttpRequestMessage request,
        float timeout,
        CancellationToken cancel,
        bool anyStatus = false
    )
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        // Infinity or NaN sets no limit; 0 cancels at once.
        if (float.IsFinite(timeout))
            limit.CancelAfter(TimeSpan.FromSeconds(timeout));
        try
        {
            // IsLoopback throws on a relative address, hence the test before it.
            var client = request.RequestUri is { IsAbsoluteUri: true, IsLoopback: true } ? LoopbackClient : Client;
            using var response = await client.SendAsync(request, limit.Token);
            // 304 is no success code and would throw here.
            if (!anyStatus && response.StatusCode != HttpStatusCode.NotModified)
                response.EnsureSuccessStatusCode();
            return await response.Content.ReadAsByteArrayAsync(limit.Token);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            // The caller's own cancellation passes through unchanged.
            throw new TimeoutException($"No answer within {timeout} s.");
        }
        finally
        {
            // This disposes Post's body too, so it cannot be sent twice.
            request.Dispose();
        }
    }
}
