/*
 * Pins down the forms that the client and the server must agree on to the byte: the key agreement,
 * the login text, the signature, the cutting of frames and the table of message ids. Fixed inputs
 * are compared with fixed results, except for the frames, which CsCheck generates. A failure here
 * means that the client no longer speaks the server's format, so an expected value should change
 * only together with the protocol.
 */
using CsCheck;
using Vantor.Protocol;

namespace Vantor.Client.Tests.Net;

public sealed class WireFormatTests : ManagerTest
{
    [Fact]
    public void The_key_agreement_gives_the_vectors_of_RFC_7748()
    {
        var alice = new KeyAgreement(
            Convert.FromHexString("77076d0a7318a57d3c16c17251b26645df4c2f87ebc0992ab177fba51db92c2a")
        );
        // Bob is present only as a public key; Alice's private key and this are enough for the
        // shared secret.
        var bob = Convert.FromHexString("de9edb7d7b7dc1b4d35b61c2ece435373f8343c85b78674dadfc7e146f882b4f");

        Assert.Equal(
            "8520f0098930a754748b7ddcb43ef75a0dbf3a0d26381af4eba4a98eaa9b4e6a",
            Convert.ToHexStringLower(alice.PublicKey)
        );
        Assert.Equal(
            "4a5d9d5ba4ce2de1728e3bf480350f25e07e21c947d19e3376f09b3c1e161742",
            Convert.ToHexStringLower(alice.SecretWith(bob))
        );
        Assert.Throws<FormatException>(() => alice.SecretWith(new byte[32]));
    }

    [Fact]
    public void The_login_request_and_the_signature_have_their_fixed_forms()
    {
        (GlobalData.LoginAccount, GlobalData.LoginToken, GlobalData.deviceInfo) = ("id", "key", new() { OsType = 2 });

        // The text is compared as a whole, so the order of the fields counts, and device fields
        // that are not set must be left out.
        Assert.Equal(
            """{"tap_kid":"id","tap_mac_key":"key","pf":"local","device_info":{"osType":2}}""",
            WebSocketClient.LoginRequest()
        );
        // The signature is a lower-case hex digest, a dash and the time that was passed in. Taking
        // the time as an argument is what makes the result repeatable.
        Assert.Equal(
            "8c128d441eeb783fe3abedd43e2a333082dba2fc06a96e16b8bb73bac838a4c7-1700000000",
            HttpClient.CalculateSignature([8, 1], new string('k', 29), 1_700_000_000)
        );
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", NetCrypto.GetMD5String("abc"));
    }

    /// <summary>
    /// Payloads have at least 2 bytes, the room an id needs. Reads of 1 to 400 bytes cut a length
    /// in pieces as well as deliver several frames at once.
    /// </summary>
    [Fact]
    public void Frames_survive_any_split_of_the_stream() =>
        Gen.Select(Gen.Byte.Array[2, 300].Array[1, 8], Gen.Int[1, 400])
            .Sample(
                (payloads, readSize) =>
                {
                    var stream = new ByteBuffer();
                    foreach (var payload in payloads)
                    {
                        // The length counts the payload alone, not its own four bytes.
                        stream.WriteInt(payload.Length);
                        stream.WriteBytes(payload);
                    }
                    List<byte[]> cut = [];
                    // One cutter takes all the reads, since it must remember an unfinished frame
                    // from one to the next.
                    var cutter = new FrameCutter(cut.Add);
                    foreach (var read in stream.ToBytes().Chunk(readSize))
                        cutter.OnReceive(read);
                    Assert.Equal(payloads, cut);
                }
            );

    [Fact]
    public void The_registry_pairs_387_ids_with_their_types_and_parsers()
    {
        // The enum also names ids that have no registered message; these are filtered out before
        // counting.
        var ids = Enum.GetValues<Proto.Types>().Where(ProtoDic.ContainProtoId).ToList();

        // Adding or removing a registered message changes this count, which has to be updated with
        // it.
        Assert.Equal(387, ids.Count);
        Assert.All(
            ids,
            id =>
            {
                var type = ProtoDic.GetProtoTypeByProtoId(id)!;
                // Going from id to type and back must end at the same id, so no two ids can share
                // a type.
                Assert.Equal(id, ProtoDic.GetProtoTypeByProtoType(type));
                Assert.NotNull(ProtoDic.GetMessageParser(type));
            }
        );
        Assert.Equal(1302, ProtoDic.GetProtoIdByProtoType(typeof(Proto.AllBuildingsInfoResponse)));
        Assert.False(ProtoDic.ContainProtoId(1601) || ProtoDic.ContainProtoType(typeof(Proto.ToggleMusicRequest)));
    }
}
