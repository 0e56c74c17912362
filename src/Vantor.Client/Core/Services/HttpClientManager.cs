using System.Text;

namespace Vantor.Client.Core;

/// <summary>Runs one GET at a time behind the loading overlay, and sends it again for as long as it goes unanswered.</summary>
[GlobalManager(GlobalManagerAttribute.Service)]
public sealed class HttpClientManager : SingletonComponent<HttpClientManager>
{
    const float _maxWaitTime = 5;

    Operation<byte[]>? _curRequest;
    Action<string>? _callBackSucc;
    Action<string>? _callBackFail;
    string _saveUrl = "";
    float _waitTime;

    /// <summary>Replaces a pending request, whose callbacks are never called.</summary>
    public void StartHttpRequest(string url, Action<string> callbackSucc, Action<string>? callBackFall = null)
    {
        PageManager.Instance.ShowLoading();
        if (_curRequest is { IsDone: false })
            Log.Error(LogText.Of("强行关闭了正在执行的一个WebRequest"));
        (_saveUrl, _callBackSucc, _callBackFail) = (url, callbackSucc, callBackFall ?? defaultFail);
        Send();
    }

    public void ClearWebRequest()
    {
        _curRequest?.Abort();
        (_curRequest, _callBackSucc, _callBackFail) = (null, null, null);
    }

    protected override void OnStep()
    {
        // With no request it has nothing to do until the next is sent.
        if (_curRequest is null)
        {
            SleepSteps();
            return;
        }
        if (_curRequest.IsDone)
            Report(_curRequest);
        else if ((_waitTime += Clock.Delta) > _maxWaitTime)
            Send();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ClearWebRequest();
    }

    static void defaultFail(string error)
    {
        PageManager.Instance.CloseLoading();
        PageManager.Instance.ShowNetFail();
    }

    void Send()
    {
        _curRequest?.Abort();
        (_curRequest, _waitTime) = (Web.Get(_saveUrl, float.PositiveInfinity), 0);
        WakeSteps();
    }

    // Cleared before the call, so that a callback may start the next request.
    void Report(Operation<byte[]> request)
    {
        var (succeeded, failed) = (_callBackSucc, _callBackFail);
        ClearWebRequest();
        if (request.Error is { } error)
        {
            failed?.Invoke(error);
            return;
        }
        PageManager.Instance.CloseLoading();
        PageManager.Instance.CloseNetFail();
        succeeded?.Invoke(Encoding.UTF8.GetString(request.Result));
    }
}
