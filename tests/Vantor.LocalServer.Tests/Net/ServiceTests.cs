/*
 * Checks the signed HTTP posts and the result codes of the server. The first test builds its own
 * signature header and serves a routed handler directly through an HttpCall, so no socket takes
 * part. The second reads the code constants by reflection and compares them with the built-in
 * message texts.
 */
using System.Net;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Vantor.LocalServer.Net;
using Vantor.Protocol;

namespace Vantor.LocalServer.Tests.Net;

public sealed class ServiceTests
{
    [Fact]
    public void ASignedPostNeedsItsSignatureAndRefusesWithACode()
    {
        using var server = new TestServer();
        Delegate handler = Echo;
        HttpReply Post(byte[] body, byte[] signedBody)
        {
            // The signature covers the body followed directly by the timestamp digits, and the
            // header repeats the timestamp after a dash. Passing another signedBody than body
            // therefore gives a well-formed signature that doesn't fit.
            byte[] signed = [.. signedBody, .. "1700000000"u8];
            var mac = HMACSHA256.HashData(Encoding.UTF8.GetBytes(server.Game.Options.SignKey), signed);
            var headers = new HeaderDictionary { ["Sign"] = Convert.ToHexStringLower(mac) + "-1700000000" };
            return SignedPost.Route("/echo", handler.Method).Serve(new HttpCall(server.Game, "", headers, body));
        }
        // A protobuf message by hand: 0x12 is field 2 with a length (2 * 8 + 2), then length 2 and
        // the text. Echo returns the same field, so request and reply are the same bytes.
        byte[] hi = [0x12, 2, (byte)'h', (byte)'i'];

        Assert.Equal(hi, Post(hi, hi).Body);
        Assert.Equal(HttpStatusCode.Forbidden, Post(hi, []).Status);
        // An empty body with a fitting signature reaches Echo, whose Refusal comes back as a code
        // inside a normal reply.
        Assert.Equal(Codes.BadRequest, Proto.HelloResponse.Parser.ParseFrom(Post([], []).Body).Code);
    }

    [Fact]
    public void EveryResultCodeIsUniqueAndHasAText()
    {
        // The unboxing needs each public static field of these types to be an int constant. Codes
        // from Kicked to Restarted, both included, are left out.
        var codes =
            from type in typeof(Codes).Assembly.GetTypes()
            where type.Name.EndsWith(nameof(Codes), StringComparison.Ordinal)
            from field in type.GetFields(BindingFlags.Public | BindingFlags.Static)
            let code = (int)field.GetRawConstantValue()!
            where code is < Codes.Kicked or > Codes.Restarted
            group $"{type.Name}.{field.Name}" by code;
        var texts = GameDataFiles.BuiltIn.MsgText.Select(row => (long)row.Id).ToHashSet();

        // A text's id is the code plus 10000, so code 5 would need row 10005. A failure lists the
        // names of the constants at fault.
        Assert.Empty(
            codes.Where(code => code.Count() > 1 || !texts.Contains(code.Key + 10_000)).SelectMany(names => names)
        );
    }

    static Proto.HelloResponse Echo(Call call, Proto.HelloRequest request) =>
        request.Msg.Length > 0 ? new() { Msg = request.Msg } : throw new Refusal(Codes.BadRequest);
}
