/*
 * Cuts the link while a random player is at work, and checks that the client comes back with the
 * server's item counts. Each round runs PlayUntilCut, Return and AssertSameHoldings, and then goes
 * home. The first two set requestsUntilCut before they subscribe CutOnCue to the client's Sending
 * event, and unsubscribe it when their wait is over.
 */
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Match;
using Vantor.LocalServer.Shop;
using Vantor.Tests;
using Xunit.Abstractions;

namespace Vantor.Tour;

/// <summary>Wherever the link is cut, the client returns or offers to, and then holds what the server holds.</summary>
[Trait(Trial.Kind, Trial.Faults)]
public sealed class LostLinkTests(ITestOutputHelper output) : IDisposable
{
    const int MovesToFindARequest = 30;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly Journey j = new("lost-link")
    {
        FrameTime = 0.1f,
        AnswersDuringFrames = true,
        JudgesToastsInEveryFrame = false,
    };
    readonly Random random = new(Trial.Seed);
    /// <summary>
    /// The request that brings this to exactly zero is cut. A start at 0 goes straight to -1 and
    /// int.MaxValue is out of reach, so neither cuts anything.
    /// </summary>
    int requestsUntilCut;
    int retries;

    static bool IsOffline => Journey.All<PageOffLineTipsPopup>().Any();

    static bool IsOnline => LoginManager.Online && NetManager.Instance.socketClient.IsConnected();

    public void Dispose() => j.Dispose();

    [Fact]
    public void The_client_returns_with_the_holdings_of_the_server()
    {
        j.EnterClub().Arrange(call => Holdings.Grant(call, (ItemIds.Coins, 100_000), (ItemIds.Cash, 100_000_000)));
        j.PostponeLeague();
        var player = new RandomPlayer(j, random);
        int cuts = Trial.Size(12, 200);
        for (int cut = 0; cut < cuts; cut++)
        {
            // The player may have kicked off a match of his own by then, and one match is played at a time.
            if (cut % 12 == 5 && !j.Server.Run(Journey.Uid, Matches.IsPlaying))
                j.EnterMatch(Proto.MatchType.MainInstance, wanted: report => report.Red.GoalsFor > 0);
            // In every twelve cuts, 3 and 9 are outages, 2, 6 and 10 are cut again on the way
            // back, and a match may start before 5, so these cases do not coincide.
            PlayUntilCut(player, isOutage: cut % 6 == 3);
            Return(cutsAgain: cut % 4 == 2);
            AssertSameHoldings($"After cut {cut} and\n{player.LastMoves}\n");
            j.Wait(3);
            if (!player.GoHome())
                j.Fail($"No way home after cut {cut} and\n{player.LastMoves}");
        }
        output.WriteLine($"{cuts} cuts, {retries} of which ended in the offer to log in again");
    }

    void PlayUntilCut(RandomPlayer player, bool isOutage)
    {
        var net = NetManager.Instance;
        requestsUntilCut = isOutage ? int.MaxValue : random.Next(1, 4);
        net.Sending += CutOnCue;
        for (int move = 0; move < MovesToFindARequest && requestsUntilCut > 0 && IsOnline; move++)
            player.Move();
        net.Sending -= CutOnCue;
        // Cut by now, or else logged out by the player.
        if (!IsOnline)
            return;
        if (isOutage)
            j.StopServer();
        else
            j.Server.DropLink(Journey.Uid);
        // Spins without stepping a frame, so the wait itself does not let the game react; that is
        // left to Return.
        Assert.True(SpinWait.SpinUntil(() => !net.socketClient.IsConnected(), Patience));
    }

    // Either the request is lost, or the server acts on it and its reply is.
    void CutOnCue(int id, ReadOnlySpan<byte> body)
    {
        if (--requestsUntilCut != 0)
            return;
        var net = NetManager.Instance;
        // To lose the reply, the request is sent from here. Should that raise Sending again, the
        // counter is at -1 and the nested call returns at once.
        bool losesReply = LoginManager.Online && random.Next(2) == 0;
        if (losesReply)
            net.SendMessage(id, body);
        // Waits until no reply is outstanding, so that the server has answered what was sent
        // before the link goes.
        Assert.True(SpinWait.SpinUntil(() => !net.socketClient.AwaitsReply, Patience));
        if (losesReply)
            net.OnRemove();
        else
            net.socketClient.Close();
    }

    void Return(bool cutsAgain)
    {
        var net = NetManager.Instance;
        requestsUntilCut = cutsAgain ? random.Next(1, 25) : 0;
        net.Sending += CutOnCue;
        j.Step();
        // The client may offer to log in again, fall back to the start scene or reconnect by
        // itself. Only the last needs no help below.
        j.WaitUntil(() => IsOffline || StartScene.Exists || IsOnline, atMost: 60);
        net.Sending -= CutOnCue;
        if (IsOnline)
            return;
        retries++;
        j.Server.Notice = ("", "", "");
        if (IsOffline)
            j.Tap("btn_action");
        j.PressStart();
    }

    // The client credits some gains only as it shows them.
    void AssertSameHoldings(string occasion)
    {
        if (!j.TryWaitUntil(() => Differences().Count == 0, atMost: 10))
            j.Fail(occasion + string.Join('\n', Differences()));

        // Compares the keys of both sides, so an item that only one of them knows is found too; a
        // missing one counts as zero on the server. It reads both anew at each call.
        List<string> Differences()
        {
            var (client, server) = (
                GameItemManager.Instance,
                j.Server.Run(Journey.Uid, call => call.State<Inventory>().Counts)
            );
            return
            [
                .. from item in server.Keys.Union(client.Items.Keys)
                where client.GetItemNum(item) != server.GetValueOrDefault(item)
                select $"Item {item}: the client holds {client.GetItemNum(item)}, the server {server.GetValueOrDefault(item)}",
            ];
        }
    }
}
