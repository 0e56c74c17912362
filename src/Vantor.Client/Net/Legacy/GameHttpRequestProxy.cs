/*
 * Sends one command and keeps its bytes, so that DoSend can repeat it unchanged. SendRequest must
 * come first, as it stores the callbacks and builds those bytes. OnResponse opens the reply: a
 * message takes the request off the shared list and goes to the finish callback, while a failure
 * leaves it listed and calls the error callback.
 */
using Google.Protobuf;

namespace Vantor.Client.Net;

/// <summary>One protobuf request to the legacy HTTP service. After a failure it can be sent again.</summary>
public sealed class GameHttpRequestProxy : IDisposable
{
    public const int ERROR_DECODE_DATA = -100;
    public const int ERROR_HTTP_RESPONSE = -101;
    /// <summary>
    /// Reported when the envelope's code is 0 but no response parser was given, so there is no
    /// message.
    /// </summary>
    public const int ERROR_DATA_IS_NULL = -111;
    const float TimeoutSeconds = 20;

    /// <summary>
    /// Holds each request from its construction until it succeeds or the runtime resets.
    /// </summary>
    static List<GameHttpRequestProxy> mAllRequestHolderList = [];
    static int UID = 1;

    Action<IMessage>? mFinishCallback;
    Action? mOnErrorCallback;
    MessageParser? mResponseParser;
    byte[] mHttpRequest = [];

    static GameHttpRequestProxy() => Runtime.Resetting += () => (mAllRequestHolderList, UID) = ([], 1);

    public GameHttpRequestProxy() => mAllRequestHolderList.Add(this);

    /// <summary>The requests that have not succeeded yet.</summary>
    public static IReadOnlyList<GameHttpRequestProxy> Unfinished => mAllRequestHolderList;

    /// <summary>
    /// Written at the end of the command. A retry reuses the bytes and so repeats the same number.
    /// </summary>
    public int uid { get; } = UID++;

    public bool mIsShowLoadingIcon { get; private set; }

    public bool mIsUseRetry { get; private set; }

    public bool mIsDecodeOnError { get; private set; }

    public void SetProperty(bool _isShowLoadingIcon, bool _isUseRetry) =>
        (mIsShowLoadingIcon, mIsUseRetry) = (_isShowLoadingIcon, _isUseRetry);

    public void SendRequest(
        short _commandID,
        IMessage _data,
        MessageParser? _responseParser,
        Action<IMessage>? _finishCallback,
        Action? _onErrorCallback
    )
    {
        (mResponseParser, mFinishCallback, mOnErrorCallback) = (_responseParser, _finishCallback, _onErrorCallback);
        mHttpRequest = CMessage.Command(_commandID, _data, uid);
        DoSend();
    }

    public void DoSend() =>
        Web.Post(
            GlobalConfig.GAME_SERVER_URL,
            new ByteArrayContent(mHttpRequest),
            TimeoutSeconds,
            OnResponse,
            anyStatus: true
        );

    public void OnClickRetryBtn() => DoSend();

    /// <summary>
    /// Aborts nothing and leaves the request listed; a reply that comes later is still opened but
    /// calls nobody.
    /// </summary>
    public void Dispose() => (mFinishCallback, mOnErrorCallback) = (null, null);

    void OnResponse(Operation<byte[]> response)
    {
        if (response is not { Succeeded: true, Result.Length: > 0 })
        {
            Log.Warning("[Network] response in error no data");
            OnError(ERROR_HTTP_RESPONSE);
        }
        else if (Decode(response.Result) is { } message)
        {
            // Taken out before the call, so a second reply to a repeated send cannot finish the
            // request twice. The error callback stays, because each retry may fail again.
            var callback = mFinishCallback;
            mFinishCallback = null;
            mAllRequestHolderList.Remove(this);
            callback?.Invoke(message);
        }
    }

    IMessage? Decode(byte[] data)
    {
        mIsDecodeOnError = false;
        var (code, message) = CMessage.OpenEnvelope(data, mResponseParser);
        // A server code such as 7 is passed on as it is, and an unreadable envelope arrives here
        // as ERROR_DECODE_DATA.
        if (message == null)
            OnError(code == 0 ? ERROR_DATA_IS_NULL : code);
        return message;
    }

    /// <summary>
    /// The code goes to the log alone; the callback learns only that the request failed.
    /// </summary>
    void OnError(int code)
    {
        mIsDecodeOnError = true;
        Log.Warning($"[NETWORK] OnError  ErrorCode: {code}");
        mOnErrorCallback?.Invoke();
    }
}
