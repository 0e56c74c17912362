using System.Reflection;
using Google.Protobuf;
using Vantor.LocalServer.Storage;

namespace Vantor.LocalServer.Net;

/// <summary>A method that answers a protobuf request, over the gate or over signed HTTP.</summary>
sealed class Handler(MethodInfo method, bool needsClub)
{
    readonly Type? requestType = method.GetParameters().ElementAtOrDefault(1)?.ParameterType;

    public MethodInfo Method => method;

    /// <summary>A reply that holds only a result code. Without a reply type it is field 1, as in nearly all.</summary>
    public static byte[] CodeOnly(Type? replyType, int code)
    {
        if (replyType?.GetProperty("Code") is not { } field)
            return new Proto.Error { Code = code }.ToByteArray();
        var reply = (IMessage)Activator.CreateInstance(replyType)!;
        field.SetValue(reply, code);
        return reply.ToByteArray();
    }

    /// <summary>Runs <paramref name="answer"/> and turns whatever stops it into a result code; 0 when nothing does.</summary>
    public static int Attempt(GameServer server, Action answer)
    {
        try
        {
            answer();
            return 0;
        }
        catch (Refusal refusal)
        {
            return refusal.Code;
        }
        catch (Exception fault) when (Database.RefusalOf(fault) is { } code)
        {
            server.Fault(fault);
            return code;
        }
        catch (Exception fault) when (fault is not OperationCanceledException)
        {
            server.Options.OnFault(fault);
            return Codes.ServerError;
        }
    }

    public IMessage? Parse(byte[] body)
    {
        if (requestType == null)
            return null;
        var request = (IMessage)Activator.CreateInstance(requestType)!;
        try
        {
            request.MergeFrom(body);
        }
        catch (InvalidProtocolBufferException)
        {
            throw new Refusal(Codes.BadRequest);
        }
        RequestBounds.Check(request);
        return request;
    }

    /// <summary>The encoded reply.</summary>
    public byte[] Answer(Call call, IMessage? request)
    {
        call.Require(!needsClub || call.HasClub, Codes.NoClub);
        object[] arguments = request == null ? [call] : [call, request];
        var reply = (IMessage?)method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        return reply?.ToByteArray() ?? [];
    }
}
