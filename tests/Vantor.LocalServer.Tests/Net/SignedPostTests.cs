/*
 * Serves a post through a route made from Echo, with a signature computed in the test, and checks
 * that a fitting signature passes, a wrong one is forbidden, and a refusal comes back as a code in
 * the reply.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Vantor.LocalServer.Net;

namespace Vantor.LocalServer.Tests.Net;

public sealed class SignedPostTests
{
    [Fact]
    public void ASignedPostNeedsItsSignatureAndRefusesWithACode()
    {
        using var server = new TestServer();
        Delegate handler = Echo;
        HttpReply Post(byte[] body, byte[] signedBody)
        {
            // The signature is taken over body and timestamp joined without a separator, in this
            // order.
            byte[] signed = [.. signedBody, .. "1700000000"u8];
            var mac = HMACSHA256.HashData(Encoding.UTF8.GetBytes(server.Game.Options.SignKey), signed);
            var headers = new HeaderDictionary { ["Sign"] = Convert.ToHexStringLower(mac) + "-1700000000" };
            return SignedPost.Route("/echo", handler.Method).Serve(new HttpCall(server.Game, "", headers, body));
        }
        byte[] hi = [0x12, 2, (byte)'h', (byte)'i'];

        Assert.Equal(hi, Post(hi, hi).Body);
        Assert.Equal(HttpStatusCode.Forbidden, Post(hi, []).Status);
        // The empty message is signed correctly, so it is Echo that refuses it.
        Assert.Equal(Codes.BadRequest, Proto.HelloResponse.Parser.ParseFrom(Post([], []).Body).Code);
    }

    static Proto.HelloResponse Echo(Call call, Proto.HelloRequest request) =>
        request.Msg.Length > 0 ? new() { Msg = request.Msg } : throw new Refusal(Codes.BadRequest);
}
