/*
 * Feeds the server seeded random input in two trials. The first draws a handler's id, builds a
 * body with Body, sends it and waits with Sync; Note collects what the server reports as faults,
 * and after its frames each club must still load with no negative holding. Faults and memory
 * growth are judged once every club is through. The second spoils a login frame on one connection
 * after another, then checks that a club connected throughout is still answered.
 */
using System.Collections.Concurrent;
using Google.Protobuf;
using Vantor.LocalServer.Net;
using Vantor.Protocol;
using Vantor.Tests;
using Xunit.Abstractions;

namespace Vantor.LocalServer.Tests;

/// <summary>Whatever a client sends is answered or refused, faults no handler, and leaves a club that still loads.</summary>
[Trait(Trial.Kind, Trial.Faults)]
[Collection(nameof(HostileRequestTests))]
public sealed class HostileRequestTests(ITestOutputHelper output)
{
    const int FramesPerClub = 2500;
    const long MemoryAllowance = 100 << 20;

    /// <summary>
    /// xUnit makes an instance for each test, so both trials start from the seed; an added or
    /// reordered draw changes every later one.
    /// </summary>
    readonly Random random = new(Trial.Seed);
    readonly ConcurrentDictionary<string, Exception> faults = [];

    [Fact]
    public void MutatedRequestsFaultNoHandler()
    {
        using var server = new TestServer(options => options with { OnFault = Note });
        // Not the ping, whose answer the test client takes for the end of a reply.
        var ids = Endpoints.Handlers.Keys.Except([Proto.Types.Ping]).Order().ToList();
        int clubs = Trial.Size(2, 40);
        var (accepted, before) = (0, GC.GetTotalMemory(forceFullCollection: true));
        for (int club = 0; club < clubs; club++)
        {
            using var client = server.FoundClub($"p{club}");
            server.SetHeld(client, ItemIds.Coins, 1_000_000);
            server.SetHeld(client, ItemIds.Cash, 1_000_000_000);
            for (int frame = 1; frame <= FramesPerClub; frame++)
            {
                var id = random.Pick(ids);
                client.Send(id, Body(id));
                client.Sync();
                // A reply without a Code counts as accepted, as CodeOf gives 0 for it.
                accepted += client.Received is [.., var reply] && CodeOf(reply) == 0 ? 1 : 0;
                if (frame % 500 == 0)
                    server.Advance(TimeSpan.FromHours(7));
            }
            client.Sync();
            Assert.All(ClubRequests.Loads, load => Assert.Equal(0, CodeOf(Reply(client, load))));
            var holdings = server.Game.Run(client.Uid, call => call.State<Inventory>().Counts);
            Assert.DoesNotContain(holdings, held => held.Value < 0);
        }
        long growth = GC.GetTotalMemory(forceFullCollection: true) - before;
        output.WriteLine(
            $"{clubs * FramesPerClub} frames, {ids.Count} ids, {accepted} accepted, {growth >> 20} MB more"
        );
        Assert.True(faults.IsEmpty, string.Join("\n\n", faults.Values));
        Assert.True(growth < MemoryAllowance);
    }

    [Fact]
    public void MutatedFramingEndsOnlyItsOwnConnection()
    {
        using var server = new TestServer();
        var bystander = server.FoundClub();
        var login = TestLogin.Handshake(server.Game.LoginUrl, "vandal")!;
        byte[] claim = new Proto.AuthRequest { Uid = login.Uid, Token = "guessed" }.ToByteArray();
        // The fourth byte counts what follows it, six header bytes and the claim: 26 for a claim
        // of 20. The cast holds up to a claim of 249 bytes.
        byte[] frame = [0, 0, 0, (byte)(claim.Length + 6), 0, 0, 0, 0, 0, (byte)Proto.Types.AuthReq, .. claim];
        for (int round = Trial.Size(200, 5000); round > 0; round--)
        {
            using var vandal = new TestClient(login);
            // Even rounds spoil a frame on a connection already authenticated, odd rounds one that
            // has sent no login.
            if (round % 2 == 0)
                Assert.Equal(0, vandal.Authenticate());
            vandal.SendBytes(random.Spoil(frame));
        }
        Assert.Equal(0, CodeOf(Reply(bystander, Proto.Types.InventoryReq)));
    }

    static IMessage Reply(TestClient client, Proto.Types request)
    {
        client.Send(request);
        client.Sync();
        // A reply's id is its request's plus one; Single fails the test if that reply is missing
        // or came twice.
        return client.Received.Single(message => message.GetType() == ProtoDic.GetProtoTypeByProtoId(request + 1));
    }

    static int CodeOf(IMessage reply) => reply.GetType().GetProperty("Code")?.GetValue(reply) as int? ?? 0;

    byte[] Body(Proto.Types id)
    {
        byte[] body = Endpoints.Handlers[id].Parse([]) is { } request ? random.Scramble(request).ToByteArray() : [];
        // About one body in three has its bytes spoiled too, so it may no longer parse; the others
        // stay well-formed messages with scrambled values.
        return random.Next(3) == 0 ? random.Spoil(body) : body;
    }

    /// <summary>
    /// Keyed by stack trace, so a fault that repeats along one path is kept and printed once.
    /// </summary>
    void Note(Exception fault) => faults.TryAdd(fault.StackTrace ?? fault.Message, fault);
}

/// <summary>The memory that the trial leaves behind is measured with no other test allocating in the same process.</summary>
[CollectionDefinition(nameof(HostileRequestTests), DisableParallelization = true)]
public sealed class HostileRequestCollection;
