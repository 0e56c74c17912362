using Google.Protobuf;

namespace Vantor.Client.Net;

// The requests made with Ask: one route for each reply type, made by its first request, and one handle for each call.
partial class NetManager
{
    readonly Dictionary<Type, object> asked = [];

    /// <summary>Sends a request and gives the handle of its reply, which the reply of the same name answers.</summary>
    internal Reply<TReply> Ask<TReply>(IMessage request, bool needOnline)
        where TReply : IMessage => Ask<TReply>(() => SendMessage(request), needOnline);

    /// <summary>As <see cref="Ask{TReply}(IMessage, bool)"/>, for a request that has no fields.</summary>
    internal Reply<TReply> Ask<TReply>(Proto.Types request, bool needOnline)
        where TReply : IMessage => Ask<TReply>(() => SendMessage((int)request), needOnline);

    Reply<TReply> Ask<TReply>(Action send, bool needOnline)
        where TReply : IMessage
    {
        var handle = new Reply<TReply>();
        if (needOnline && !LoginManager.HasUser)
            return handle;
        Waiting<TReply>().Enqueue((SocketClient.Generation, handle));
        send();
        return handle;
    }

    Queue<(int Generation, Reply<TReply> Handle)> Waiting<TReply>()
        where TReply : IMessage
    {
        if (asked.GetValueOrDefault(typeof(TReply)) is Queue<(int Generation, Reply<TReply> Handle)> waiting)
            return waiting;
        asked[typeof(TReply)] = waiting = new();
        // A model that also handles this reply, for what it changes in shared state, has told the player already.
        bool reports = !_handlerDic.ContainsKey(typeof(TReply));
        AddHandler(
            typeof(TReply),
            message =>
            {
                var reply = (TReply)message;
                int code = ResultCode<TReply>.Of(reply);
                bool ok = reports ? HandleCode(code) : code == 0;
                // Requests of an earlier connection are never answered, and must not pair with the replies of this one.
                while (waiting.TryDequeue(out var call))
                {
                    if (call.Generation != SocketClient.Generation)
                        continue;
                    call.Handle.Answer(reply, ok);
                    break;
                }
            }
        );
        return waiting;
    }
}
