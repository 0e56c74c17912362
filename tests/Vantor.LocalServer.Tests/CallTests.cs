/*
 * Tests how the local server runs calls on a club's stored documents, and how its clock and
 * handler table behave. Work goes through Game.Run with a club's id and an action on a Call, or
 * through a signed-in client that asks by message id. What a call changes is kept only if it
 * succeeds, so the tests change something in one call and look at it in a later one, some after a
 * restart. Each test has its own server, which Dispose shuts down.
 */
using Vantor.LocalServer.Net;
using Vantor.LocalServer.Squad;
using Vantor.Protocol;

namespace Vantor.LocalServer.Tests;

public sealed class CallTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// A document with the kinds of member that storing must cope with: a public field, lists
    /// without a setter, a private setter and numeric keys. Pegs starts filled, so loading must
    /// replace its content; adding to it would give 1, 2, 1, 2. First throws while Items is empty,
    /// as in the spare locker, so it must not be read for storing.
    /// </summary>
    sealed class Locker
    {
        public int Boots;
        public List<Proto.Item> Items { get; } = [];
        public List<int> Pegs { get; } = [1, 2];
        public Dictionary<uint, string> Notes { get; private set; } = [];
        public Proto.Item First => Items[0];
    }

    [Fact]
    public void DocumentsAreKeptPerClubAndKeyAcrossARestart()
    {
        server.Game.Run(
            7,
            call =>
            {
                var locker = call.State<Locker>();
                locker.Boots = 2;
                locker.Items.Add(new Proto.Item { ItemId = 5 });
                locker.Notes[3] = "wet";
                call.State<Locker>("spare").Boots = 9;
                call.State<Locker>("untouched");
            }
        );
        server.Game.Run(7, call => call.Delete<Locker>("spare"));
        server.Restart();

        var locker = server.Game.Run(7, call => call.State<Locker>());
        Assert.Equal((2, 5u, "wet"), (locker.Boots, locker.First.ItemId, locker.Notes[3]));
        Assert.Equal([1, 2], locker.Pegs);
        // Asking for a document's state makes one on the spot, but one left unchanged is not kept,
        // so "untouched" is as absent as the deleted "spare".
        Assert.False(server.Game.Run(7, call => call.Has<Locker>("spare") || call.Has<Locker>("untouched")));
        Assert.Equal(0, server.Game.Run(8, call => call.State<Locker>().Boots));
    }

    // The squad's reply holds the footballers that later calls share: one changed there would be changed for every
    // later reader, so the change fails the call, and what is stored stays.
    [Fact]
    public void AFootballerChangedWhereACallOnlyReadHimFailsTheCallAndStaysAsStored()
    {
        using var client = server.FoundClub();
        var squad = client.Ask<Proto.SquadInfoResponse>(Proto.Types.SquadInfoReq);
        Assert.Throws<InvalidOperationException>(() =>
            server.Game.Run(client.Uid, call => call.Read<Roster>().Players[0].Number = 99)
        );
        // Messages are compared by content, so this would notice the number 99 in the stored
        // roster.
        Assert.Equal(squad.Players[0], server.Game.Run(client.Uid, call => call.Read<Roster>().Players[0]));
        Assert.Equal(squad, client.Ask<Proto.SquadInfoResponse>(Proto.Types.SquadInfoReq));
    }

    [Fact]
    public void ARefusalDropsChangesAndPushesWhileASuccessSendsInOrder()
    {
        var client = server.SignIn();
        // The check comes last, so a refused call already has a change and two pushes to drop.
        // PushAfter is called before Push, yet its message must arrive second.
        void BuyBoots(Call call, bool affordable)
        {
            call.State<Locker>().Boots++;
            call.PushAfter(new Proto.RechargeNotify());
            call.Push(new Proto.ItemChangeNotify());
            call.Require(affordable, Codes.BadRequest);
        }

        Assert.Throws<Refusal>(() => server.Game.Run(client.Uid, call => BuyBoots(call, false)));
        server.Game.Run(client.Uid, call => BuyBoots(call, true));

        client.Sync();
        Assert.Equal([new Proto.ItemChangeNotify(), new Proto.RechargeNotify()], client.Received);
        // A count of 2 would mean that the refused call's change had been kept.
        Assert.Equal(1, server.Game.Run(client.Uid, call => call.State<Locker>().Boots));
    }

    [Fact]
    public void AnAdvancedClockStaysAdvanced()
    {
        Assert.True(Durations.TryParse("2d", out var span));
        // Refused are an empty text, a unit without a number, a number without a unit, a negative
        // number and an unknown unit.
        Assert.All(["", "d", "2", "-2d", "2w"], text => Assert.False(Durations.TryParse(text, out _)));
        server.Game.Advance(span);
        server.Restart();

        var reply = server.SignIn().Ask<Proto.ServerTimeResponse>(Proto.Types.ServerTimeReq);
        Assert.Equal(TestServer.Start.AddDays(2).ToUnixTimeSeconds(), reply.Time);
        // The next day begins 15 hours after the server's time of day; advancing by whole days
        // leaves that gap as it was.
        Assert.Equal(reply.Time + 15 * 3600, reply.NextDayStartTime);
    }

    /// <summary>
    /// A reply has the id of its request plus one. Ids for which no message type is known are
    /// passed over, as are the requests of handlers that take only the call and the replies of
    /// those that return nothing.
    /// </summary>
    [Fact]
    public void EveryHandlerTakesAndReturnsTheMessagesOfItsId() =>
        Assert.All(
            Endpoints.Handlers,
            entry =>
            {
                var method = entry.Value.Method;
                Assert.Equal(typeof(Call), method.GetParameters()[0].ParameterType);
                if (method.GetParameters() is [_, var request] && ProtoDic.GetProtoTypeByProtoId(entry.Key) is { } sent)
                    Assert.Equal(sent, request.ParameterType);
                if (method.ReturnType != typeof(void) && ProtoDic.GetProtoTypeByProtoId(entry.Key + 1) is { } reply)
                    Assert.Equal(reply, method.ReturnType);
            }
        );
}
