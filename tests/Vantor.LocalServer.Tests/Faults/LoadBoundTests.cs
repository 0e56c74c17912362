using System.Diagnostics;
using Google.Protobuf;
using Vantor.LocalServer.Net;
using Vantor.LocalServer.Startup;
using Vantor.Tests;
using Xunit.Abstractions;

namespace Vantor.LocalServer.Tests;

/// <summary>What one peer can make the server hold or wait for stays bounded, and a bystander is served meanwhile.</summary>
[Trait(Trial.Kind, Trial.Faults)]
[Collection(nameof(LoadBoundTests))]
public sealed class LoadBoundTests(ITestOutputHelper output)
{
    // A quiet bystander is answered in well under a millisecond; a flood that held the server's turn took it to 30 ms.
    // On a busy machine everything is slower, so the bound grows with the bystander's own pace without the trial's
    // load: the slower of its pace before and after, as twenty quiet hellos may happen on a lull of the machine's.
    static readonly TimeSpan BystanderMedian = TimeSpan.FromMilliseconds(8);

    static TimeSpan Bound(TimeSpan quiet) => BystanderMedian + 4 * quiet;

    static TimeSpan Quiet(TestClient bystander, TimeSpan before = default) =>
        Median(Latencies(bystander, () => false)) is var pace && pace > before ? pace : before;

    [Fact]
    public async Task AClientThatNeverReadsIsHeldToItsOutboxAndThenDropped()
    {
        const int Outbox = 256 << 10;
        using var server = new TestServer(options =>
            options with
            {
                OutboxBytes = Outbox,
                StalledLinkTimeout = TimeSpan.FromSeconds(2),
            }
        );
        var bystander = server.FoundClub("bystander");
        var hoarder = server.FoundClub("hoarder");
        int requests = Trial.Size(20_000, 100_000);
        byte[] flood = [.. Enumerable.Range(0, requests).SelectMany(_ => hoarder.Frame(Proto.Types.LeagueInfoReq))];
        var quiet = Quiet(bystander);
        var sending = Task.Run(() => hoarder.SendBytes(flood));

        var latencies = Latencies(bystander, () => server.Game.Gate.LinkOf(hoarder.Uid) != null);
        Assert.Null(server.Game.Gate.LinkOf(hoarder.Uid));
        await Assert.ThrowsAnyAsync<Exception>(() => sending).ContinueWith(_ => { });
        quiet = Quiet(bystander, quiet);
        output.WriteLine(
            $"{requests} requests unread: at most {server.Game.Gate.PeakUnsentBytes >> 10} KB queued, "
                + $"bystander median {Median(latencies).TotalMilliseconds:F2} ms, {quiet.TotalMilliseconds:F2} ms without it"
        );
        Assert.InRange(server.Game.Gate.PeakUnsentBytes, 0, 2 * Outbox);
        Assert.True(Median(latencies) < Bound(quiet));
    }

    // On a busy machine the greedy's threads, never idle, push the bystander's behind them for whole slices of the
    // processors, far longer than twenty quiet hellos wait: so its pace is measured beside the same greedy asking
    // another server, which loads the machine alike and shares no turn with the bystander.
    [Fact]
    public void AGreedyClientTakesItsTurnWithTheOthers()
    {
        using var server = new TestServer();
        using var elsewhere = new TestServer();
        var bystander = server.FoundClub("bystander");
        const int InFlight = 64;
        var paced = Median(Asking(elsewhere.FoundClub("greedy")).Latencies);
        var (latencies, answered, elapsed) = Asking(server.FoundClub("greedy"));
        // Each of the bystander's asks (the request and the ping that ends it) waits behind one of the greedy's at most.
        var perRequest = elapsed / Math.Max(1, answered);
        output.WriteLine(
            $"{answered} answered with {InFlight} in flight, {perRequest.TotalMilliseconds:F2} ms each: "
                + $"bystander median {Median(latencies).TotalMilliseconds:F2} ms, "
                + $"{paced.TotalMilliseconds:F2} ms beside a greedy elsewhere"
        );
        Assert.True(Median(latencies) < 3 * perRequest + Bound(paced));

        (List<TimeSpan> Latencies, int Answered, TimeSpan Elapsed) Asking(TestClient greedy)
        {
            var done = false;
            var answered = 0;
            var asking = Task.Run(() =>
            {
                // For every reply, the next request: there are always as many waiting as the greedy wants.
                greedy.SendBytes([
                    .. Enumerable.Range(0, InFlight).SelectMany(_ => greedy.Frame(Proto.Types.LeagueInfoReq)),
                ]);
                for (; !Volatile.Read(ref done); answered++)
                {
                    greedy.Receive();
                    greedy.SendBytes(greedy.Frame(Proto.Types.LeagueInfoReq));
                }
            });
            var stop = Stopwatch.StartNew();
            var latencies = Latencies(bystander, () => stop.Elapsed < TimeSpan.FromSeconds(Trial.Size(3, 20)));
            Volatile.Write(ref done, true);
            asking.GetAwaiter().GetResult();
            return (latencies, answered, stop.Elapsed);
        }
    }

    // A board once read every club the server keeps, inside the turn: 40 clubs and their leagues took it to 60 ms.
    // The bystander waits behind one board of each asker, whose turn grows on a busy machine as its share of the
    // processors shrinks, and more so than a quiet hello: so its pace is measured with the same askers asking hellos.
    [Fact]
    public void BoardsAskedBackToBackLeaveTheOthersTheirPace()
    {
        using var server = new TestServer();
        var bystander = server.FoundClub("bystander");
        var askers = Enumerable.Range(0, 4).Select(index => server.FoundClub($"asker{index}")).ToList();
        foreach (var index in Enumerable.Range(0, Trial.Size(36, 200)))
            server.FoundClub($"club{index}");
        var hellos = BackToBack(askers, asker => asker.Ask<Proto.HelloResponse>(new Proto.HelloRequest()));
        var paced = Median(hellos.Latencies);
        var boards = BackToBack(askers, asker => asker.Ask<Proto.LeaderboardResponse>(new Proto.LeaderboardRequest()));
        output.WriteLine(
            $"{boards.Asked} boards in {boards.Seconds:F1} s: bystander median {Median(boards.Latencies).TotalMilliseconds:F2} ms, "
                + $"{paced.TotalMilliseconds:F2} ms behind {hellos.Asked} hellos"
        );
        Assert.True(Median(boards.Latencies) < Bound(paced));

        // The bystander's latencies while each asker asks back to back.
        (List<TimeSpan> Latencies, int Asked, double Seconds) BackToBack(
            List<TestClient> askers,
            Action<TestClient> ask
        )
        {
            var done = false;
            var asked = 0;
            var asking = askers
                .Select(asker =>
                    Task.Run(() =>
                    {
                        for (; !Volatile.Read(ref done); Interlocked.Increment(ref asked))
                            ask(asker);
                    })
                )
                .ToList();
            var stop = Stopwatch.StartNew();
            var latencies = Latencies(bystander, () => stop.Elapsed < TimeSpan.FromSeconds(Trial.Size(3, 20)));
            Volatile.Write(ref done, true);
            Task.WhenAll(asking).GetAwaiter().GetResult();
            return (latencies, asked, stop.Elapsed.TotalSeconds);
        }
    }

    [Fact]
    public void AnOversizedTextIsRefusedAndAnOversizedFrameEndsItsLink()
    {
        using var server = new TestServer();
        var bystander = server.FoundClub("bystander");
        var vandal = server.FoundClub("vandal");
        string Long(int length) => new('x', length);

        Assert.Equal(
            [Codes.TooLong, Codes.TooLong, Codes.TooLong, Codes.TooLong],
            new[]
            {
                vandal
                    .Ask<Proto.UpdateFcmTokenResponse>(new Proto.UpdateFcmTokenRequest { FcmToken = Long(1025) })
                    .Code,
                vandal.Ask<Proto.StartGameResponse>(new Proto.StartGameRequest { Language = Long(65) }).Code,
                vandal.Ask<Proto.ChangeUsernameResponse>(new Proto.ChangeUsernameRequest { Name = Long(65) }).Code,
                vandal
                    .Ask<Proto.StartGameResponse>(
                        new Proto.StartGameRequest { DeviceInfo = new() { Model = Long(129) } }
                    )
                    .Code,
            }
        );
        Assert.Equal(
            0,
            vandal.Ask<Proto.UpdateFcmTokenResponse>(new Proto.UpdateFcmTokenRequest { FcmToken = Long(1024) }).Code
        );
        Assert.Equal(1024, server.Game.Run(vandal.Uid, call => call.State<Account>().PushToken.Length));

        var huge = vandal.Frame(new Proto.UpdateFcmTokenRequest { FcmToken = Long(15 << 20) });
        Assert.ThrowsAny<IOException>(() =>
        {
            vandal.SendBytes(huge);
            vandal.Receive();
        });
        Assert.Null(server.Game.Gate.LinkOf(vandal.Uid));
        Assert.Equal(1024, server.Game.Run(vandal.Uid, call => call.State<Account>().PushToken.Length));
        bystander.Sync();
    }

    [Fact]
    public async Task ASignInFloodLeavesThePlayingClubsTheirPace()
    {
        using var server = new TestServer();
        var bystander = server.FoundClub("bystander");
        const int PerSecond = 300;
        int signIns = Trial.Size(400, 4000),
            admitted = 0;
        var quiet = Quiet(bystander);
        var clock = Stopwatch.StartNew();
        var flooding = Task.Run(() =>
            Parallel.For(
                0,
                signIns,
                new ParallelOptions { MaxDegreeOfParallelism = 8 },
                index =>
                {
                    var due = TimeSpan.FromSeconds((double)index / PerSecond);
                    if (due > clock.Elapsed)
                        Thread.Sleep(due - clock.Elapsed);
                    // Each its own account: of two sign-ins of one account that overlap, the earlier is turned
                    // away by design, and a slower machine makes them overlap.
                    if (TestLogin.Handshake(server.Game.LoginUrl, $"flood{index}", "flood's key") != null)
                        Interlocked.Increment(ref admitted);
                }
            )
        );
        var latencies = Latencies(bystander, () => !flooding.IsCompleted);
        await flooding;
        quiet = Quiet(bystander, quiet);
        output.WriteLine(
            $"{signIns} sign-ins in {clock.Elapsed.TotalSeconds:F1} s: bystander median {Median(latencies).TotalMilliseconds:F2} ms, {quiet.TotalMilliseconds:F2} ms without it"
        );
        Assert.Equal(signIns, admitted);
        Assert.True(Median(latencies) < Bound(quiet));
    }

    [Fact]
    public void AReplayedFrameIsRefusedOnItsLinkAndOnAnyOther()
    {
        using var server = new TestServer();
        var login = TestLogin.Handshake(server.Game.LoginUrl, "buyer")!;
        var buyer = new TestClient(login);
        Assert.Equal(0, buyer.Authenticate());
        Assert.Equal(0, buyer.Ask<Proto.CreateUserResponse>(ClubRequests.NewClub()).Code);
        var good = buyer
            .Ask<Proto.ShopListResponse>(new Proto.ShopListRequest())
            .CategorizedItems[ItemIds.EnergyPack]
            .Items_[0];
        server.SetHeld(buyer, ItemIds.Coins, 10 * good.Price);
        var purchase = buyer.Frame(new Proto.ShopUseItemBuyRequest { ConfigId = good.ConfigId });
        buyer.SendBytes(purchase);
        buyer.Sync();
        var (heard, held) = (buyer.AuthenticationFrame, 9 * good.Price);
        Assert.Equal(held, server.Held(buyer, ItemIds.Coins));

        buyer.SendBytes(purchase);
        Assert.True(buyer.IsClosedByServer());
        Assert.Equal(held, server.Held(buyer, ItemIds.Coins));

        using var returned = new TestClient(login);
        Assert.Equal(0, returned.Authenticate());
        returned.Sync();
        using (var thief = new TestClient(login))
            Assert.Equal(Codes.Unauthorized, thief.Authenticate(heard));
        // The authentication travels plain, so a thief can give it a later number; that opens nothing.
        using (var thief = new TestClient(login))
        {
            Assert.Equal(0, thief.Authenticate());
            thief.SendBytes(purchase);
            Assert.True(thief.IsClosedByServer());
        }
        Assert.Equal(held, server.Held(buyer, ItemIds.Coins));
        Assert.Equal(
            "still here",
            returned.Ask<Proto.HelloResponse>(new Proto.HelloRequest { Msg = "still here" }).Msg
        );
        Assert.DoesNotContain(returned.Received, message => message is Proto.Error);
        buyer.Dispose();
    }

    static List<TimeSpan> Latencies(TestClient bystander, Func<bool> meanwhile)
    {
        List<TimeSpan> latencies = [];
        var hello = new Proto.HelloRequest { Msg = "hi" };
        while (meanwhile() || latencies.Count < 20)
        {
            var asked = Stopwatch.GetTimestamp();
            bystander.Ask<Proto.HelloResponse>(hello);
            latencies.Add(Stopwatch.GetElapsedTime(asked));
            Thread.Sleep(5);
        }
        return latencies;
    }

    static TimeSpan Median(List<TimeSpan> values) => values.Order().ElementAt(values.Count / 2);
}

/// <summary>The bystander's pace is measured with no other test running beside it.</summary>
[CollectionDefinition(nameof(LoadBoundTests), DisableParallelization = true)]
public sealed class LoadBoundCollection;
