using Google.Protobuf;

namespace Vantor.Client.Net;

/// <summary>A network model as the dispatcher sees it.</summary>
public interface INetModel
{
    void Init();
}

/// <summary>
/// A feature's side of the wire: turns its requests into messages, and replies and pushes into calls on its manager.
/// The dispatcher finds every subclass by itself.
/// </summary>
public abstract class BaseModel<T> : Singleton<T>, INetModel
    where T : BaseModel<T>, new()
{
    public void Init() => InitAddTocHandler();

    /// <summary>Registers the handlers, with <see cref="OnReply"/> and <see cref="OnPush"/>.</summary>
    protected abstract void InitAddTocHandler();

    /// <summary>
    /// Sends a request and gives the handle of its reply: <c>Ask&lt;Proto.XResponse&gt;(request).Then(onReply, onRefused)</c>.
    /// The reply is routed by its type, and each call gets its own answer, so a request made this way needs no handler.
    /// </summary>
    protected static Reply<TReply> Ask<TReply>(IMessage request, bool needOnline = true)
        where TReply : IMessage => NetManager.Instance.Ask<TReply>(request, needOnline);

    /// <inheritdoc cref="Ask{TReply}(IMessage, bool)"/>
    protected static Reply<TReply> Ask<TReply>(Proto.Types request, bool needOnline = true)
        where TReply : IMessage => NetManager.Instance.Ask<TReply>(request, needOnline);

    /// <summary>Handles a reply under the result-code rule: a refusal is reported, then goes to <paramref name="refused"/>.</summary>
    protected static void OnReply<TReply>(Action<TReply> accepted, Action<TReply>? refused = null)
        where TReply : IMessage =>
        OnPush<TReply>(reply => (HandleCode(ResultCode<TReply>.Of(reply)) ? accepted : refused)?.Invoke(reply));

    /// <summary>Handles every message of a type, without looking at a result code.</summary>
    protected static void OnPush<TMessage>(Action<TMessage> handler)
        where TMessage : IMessage => AddTocHandler(typeof(TMessage), data => handler((TMessage)data));

    protected static void AddTocHandler(Type type, TocHandler handler) => NetManager.Instance.AddHandler(type, handler);

    /// <summary>Sends a request. One that needs a loaded user is dropped while there is none.</summary>
    protected static void SendTos(IMessage obj, bool needOnline = true)
    {
        if (!needOnline || LoginManager.HasUser)
            NetManager.Instance.SendMessage(obj);
    }

    /// <summary>Sends a request that has no fields.</summary>
    protected static void SendTos(Proto.Types protoID, bool needOnline = true)
    {
        if (!needOnline || LoginManager.HasUser)
            NetManager.Instance.SendMessage((int)protoID);
    }

    protected static bool HandleCode(int code) => NetManager.HandleCode(code);
}

// The generated classes share no interface for their code field.
static class ResultCode<TReply>
{
    public static readonly Func<TReply, int> Of =
        typeof(TReply).GetProperty("Code")?.GetMethod?.CreateDelegate<Func<TReply, int>>()
        ?? throw new InvalidOperationException($"{typeof(TReply).Name} has no result code: use OnPush.");
}
