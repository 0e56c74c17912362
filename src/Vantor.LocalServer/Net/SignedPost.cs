using System.Net;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;

namespace Vantor.LocalServer.Net;

/// <summary>The match service's envelope: a protobuf body under a "Sign" header, refusals as result codes.</summary>
static class SignedPost
{
    public static Route Route(string path, MethodInfo method)
    {
        var handler = new Handler(method, needsClub: false);
        return new(
            "POST",
            path,
            http => IsSigned(http) ? Answer(http, handler) : HttpReply.Empty(HttpStatusCode.Forbidden)
        );
    }

    // The time is signed but not compared: the server's clock may have been advanced far beyond the device's.
    internal static bool IsSigned(HttpCall http)
    {
        if (http.Headers["Sign"].ToString().Split('-') is not [var mac, var time])
            return false;
        byte[] signed = [.. http.Body, .. Encoding.ASCII.GetBytes(time)];
        var expected = HMACSHA256.HashData(Encoding.UTF8.GetBytes(http.Server.Options.SignKey), signed);
        return Secrets.Same(mac, Convert.ToHexStringLower(expected));
    }

    static HttpReply Answer(HttpCall http, Handler handler)
    {
        byte[] reply = [];
        var code = Handler.Attempt(
            http.Server,
            () =>
            {
                var request = handler.Parse(http.Body);
                reply = http.Server.Run(UidOf(request), call => handler.Answer(call, request));
            }
        );
        return HttpReply.Bytes(code == 0 ? reply : Handler.CodeOnly(handler.Method.ReturnType, code));
    }

    static ulong UidOf(IMessage? request) =>
        request?.GetType().GetProperty("Uid")?.GetValue(request) as ulong? ?? Call.NoClub;
}
