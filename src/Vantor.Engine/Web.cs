namespace Vantor.Engine;

/// <summary>Plain HTTP requests over one shared connection pool. Time-outs are real seconds.</summary>
public static class Web
{
    static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public static Operation<byte[]> Get(string url, float timeout, Action<Operation<byte[]>>? ended = null) =>
        new(cancel => GetAsync(url, timeout, cancel), ended);

    public static Operation<byte[]> Post(string url, HttpContent body, float timeout) =>
        new(cancel => SendAsync(new(HttpMethod.Post, url) { Content = body }, timeout, cancel));

    internal static Task<byte[]> GetAsync(string url, float timeout, CancellationToken cancel) =>
        SendAsync(new(HttpMethod.Get, url), timeout, cancel);

    static async Task<byte[]> SendAsync(HttpRequestMessage request, float timeout, CancellationToken cancel)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        if (float.IsFinite(timeout))
            limit.CancelAfter(TimeSpan.FromSeconds(timeout));
        try
        {
            using var response = await Client.SendAsync(request, limit.Token);
            return await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(limit.Token);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw new TimeoutException($"No answer within {timeout} s.");
        }
        finally
        {
            request.Dispose();
        }
    }
}
