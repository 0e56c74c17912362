using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;

namespace Vantor.Client.Net;

/// <summary>
/// The game's two HTTP roads: signed POSTs to the match service, and a remembered GET that the player can retry. Each
/// has one request in flight; a new one aborts it without a report. Callbacks run on the main thread.
/// </summary>
public sealed class HttpClient(Component component)
{
    const float TimeoutSeconds = 20;
    const float GetTimeoutSeconds = 10;

    static Operation<byte[]>? request_post;
    static Operation<byte[]>? request;
    static Func<string, bool>? HttpRequestCallback;
    static string requestUrl = "";

    static HttpClient() =>
        Runtime.Resetting += () => (request_post, request, HttpRequestCallback, requestUrl) = (null, null, null, "");

    public static string CalculateSignature(byte[] data, string signKey, long ts)
    {
        byte[] signed = [.. data, .. Encoding.ASCII.GetBytes($"{ts}")];
        return $"{Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(signKey), signed))}-{ts}";
    }

    /// <summary>The remembered GET. A failure shows the network-failure popup, whose button calls <see cref="TryHttpRequest"/>.</summary>
    public static void HttpRequest(string url, Action<string> callback) =>
        Remember(
            url,
            text =>
            {
                callback(text);
                return true;
            }
        );

    /// <summary>The remembered GET of the server information, into <see cref="GlobalData.serverData"/>. A document that cannot be read or lists no server is a failure.</summary>
    public static void RequestServerData(Action callback) =>
        Remember(
            UserSocketData.Instance.APIURL,
            text =>
            {
                if (ServerData.Parse(text) is not { servers.Count: > 0 } document)
                    return false;
                GlobalData.serverData = document;
                callback();
                return true;
            }
        );

    /// <summary>A GET of its own, which shows nothing.</summary>
    public static void HttpRequest(string url, Action<string> callback, Action? failCallback) =>
        Web.Get(url, TimeoutSeconds, ended => Report(ended, body => callback(Text(body)), failCallback));

    public static void TryHttpRequest()
    {
        Cancel();
        request = Web.Get(requestUrl, TimeoutSeconds, HttpResponse);
    }

    /// <summary>Ends the remembered GET without a report.</summary>
    public static void Cancel() => request?.Abort();

    /// <summary>Posts a protobuf body under the "Sign" header.</summary>
    public void Post(string uri, byte[] postdata, Action<byte[]>? callback, Action? failCallback)
    {
        var body = new ByteArrayContent(postdata);
        body.Headers.Add("Sign", CalculateSignature(postdata, ClientSettings.Current.SignKey, TimeUtils.GetNowTime()));
        Post(uri, body, callback, failCallback);
    }

    /// <summary>Posts an unsigned form whose one field, "data", is the text.</summary>
    public void Post(string uri, string json, Action<byte[]>? callback, Action? failCallback) =>
        Post(uri, new FormUrlEncodedContent([new("data", json)]), callback, failCallback);

    /// <summary>A GET that is forgotten when the component is hidden.</summary>
    public void Get(string uri, Action<string> callback, Action? failCallback) =>
        component.Run(Await(Web.Get(uri, GetTimeoutSeconds), body => callback(Text(body)), failCallback));

    /// <summary>A routine that posts JSON.</summary>
    public IEnumerator<Wait> PostRequest(string uri, byte[] postdata, Action<byte[]>? callback, Action? failCallback)
    {
        var body = new ByteArrayContent(postdata)
        {
            Headers = { ContentType = new MediaTypeHeaderValue("application/json") },
        };
        yield return Wait.For(Await(Web.Post(uri, body, TimeoutSeconds), callback, failCallback));
    }

    static void Remember(string url, Func<string, bool> accept)
    {
        (requestUrl, HttpRequestCallback) = (url, accept);
        TryHttpRequest();
    }

    static void HttpResponse(Operation<byte[]> ended)
    {
        PageManager.Instance.CloseLoading();
        ShowNetFail(!ended.Succeeded || HttpRequestCallback?.Invoke(Text(ended.Result)) == false);
    }

    static void Post(string uri, HttpContent body, Action<byte[]>? callback, Action? failCallback)
    {
        request_post?.Abort();
        request_post = Web.Post(uri, body, TimeoutSeconds, HttpResponse_post);

        void HttpResponse_post(Operation<byte[]> ended)
        {
            PageManager.Instance.CloseLoading();
            Report(ended, callback, failCallback);
            if (ended.Succeeded)
                ShowNetFail(false);
        }
    }

    static IEnumerator<Wait> Await(Operation<byte[]> operation, Action<byte[]>? callback, Action? failCallback)
    {
        yield return operation;
        Report(operation, callback, failCallback);
    }

    static void Report(Operation<byte[]> ended, Action<byte[]>? callback, Action? failCallback)
    {
        if (ended.Succeeded)
            callback?.Invoke(ended.Result);
        else
            failCallback?.Invoke();
    }

    static void ShowNetFail(bool shown)
    {
        if (shown)
            PageManager.Instance.ShowNetFail();
        else
            PageManager.Instance.CloseNetFail();
    }

    static string Text(byte[] body) => Encoding.UTF8.GetString(body).TrimStart('\uFEFF');
}
