/*
 * Checks the generated messages against the protobuf wire format and its JSON form. Most tests go
 * through RoundTrip, which parses hand-written bytes and demands the same bytes back, and then
 * look at single values. The hex must therefore be in the form the writer produces: known fields
 * in ascending order, unknown ones last, and numbers in their shortest form.
 */
using Google.Protobuf;

namespace Vantor.Client.Tests;

/// <summary>Bytes written by hand, as a real server sends them.</summary>
public class WireFormatTests
{
    [Fact]
    public void ANestedFrameIsRead()
    {
        // Running at 300: player 7 at X = 1.5 shoots and scores.
        var frame = RoundTrip(
            Proto.Battle.Types.MatchState.Parser,
            "0801 10AC02 5211 1007 1A050D0000C03F 2206 0809 42020801"
        );

        // AC 02 is 44 + 2 × 128 = 300. 52 11 opens the list entry, field 10 with 17 bytes, which
        // holds the id, the position (00 00 C0 3F is 1.5 as a little-endian float) and the action.
        var entry = Assert.Single(frame.PlayerStates);
        Assert.Equal((Proto.Battle.Types.MatchState.Types.Type.Running, 300L), (frame.Type, frame.Time));
        Assert.Equal((7u, 1.5f, 1), (entry.Id, entry.Pos.X, entry.Action.Shoot.Result));
    }

    [Fact]
    public void AMapAndAPackedListAreRead()
    {
        var player = RoundTrip(Proto.Player.Parser, "2A020B00 F20104080B1040");

        // The packed list is 2A 02 0B 00, and its zero is kept, unlike a plain field at zero. The
        // map entry F2 01 04 has key 0B, 11, and value 40, 64.
        Assert.Equal([11u, 0u], player.Roles);
        Assert.Equal(64, player.Attrs[11]);
    }

    [Fact]
    public void NegativeAndWideNumbersKeepTheirValues()
    {
        // A negative int32 is widened to 64 bits and so takes ten bytes. The same ten bytes read
        // as an unsigned number give the largest ulong, as the uid shows.
        Assert.Equal(-1, RoundTrip(Proto.Battle.Types.Player.Parser, "20FFFFFFFFFFFFFFFFFF01").PosType);
        // Five bytes of 80 add nothing but 7 bits of shift each, so 0x20 stands at 32 × 2^35 =
        // 2^40.
        Assert.Equal(1L << 40, RoundTrip(Proto.Item.Parser, "18808080808020").Count);
        Assert.Equal(ulong.MaxValue, RoundTrip(Proto.AuthRequest.Parser, "08FFFFFFFFFFFFFFFFFF01").Uid);
    }

    /// <summary>
    /// 08 05 is field 1, which HelloRequest does not know. RoundTrip compares the bytes, so the
    /// field must be written out again and not just skipped.
    /// </summary>
    [Fact]
    public void AnUnknownFieldSurvives() =>
        Assert.Equal("abc", RoundTrip(Proto.HelloRequest.Parser, "1203616263 0805").Msg);

    [Fact]
    public void ATruncatedMessageIsRefused() =>
        Assert.Throws<InvalidProtocolBufferException>(() =>
            Proto.ItemChangeNotify.Parser.ParseFrom(Bytes("0A0A100118AC"))
        );

    [Fact]
    public void JsonUsesTheStandardNames()
    {
        // Enum values are given by name and the 64-bit time as a string, as protobuf's JSON form
        // writes them; X and Z keep their capitals.
        var frame = Proto.Battle.Types.MatchState.Parser.ParseJson(
            """{ "type": "CornerBall", "time": "4000", "ballState": { "pos": { "X": 24, "Z": -38 } } }"""
        );
        var row = Conf.TeamFormationDefine.Parser.ParseJson(
            """{ "formation": "a442", "name": "DMC", "offsetX": -6.5 }"""
        );

        Assert.Equal((11, 4000L, -38f), ((int)frame.Type, frame.Time, frame.BallState.Pos.Z));
        Assert.Equal(("a442", 9, -6.5f), (row.Formation, (int)row.Name, row.OffsetX));
    }

    static T RoundTrip<T>(MessageParser<T> parser, string hex)
        where T : IMessage<T>
    {
        var message = parser.ParseFrom(Bytes(hex));
        // Comparing bytes also catches a field that was read wrongly or lost but that no test
        // looks at by name.
        Assert.Equal(Bytes(hex), message.ToByteArray());
        return message;
    }

    /// <summary>
    /// The spaces only set the fields apart for the reader; FromHexString would throw on them.
    /// </summary>
    static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
