/*
 * Covers the client's HTTP side against a LoopbackHost, whose function turns a request into the
 * bytes of the reply, or null for a failure. Callbacks come back through the main thread, so the
 * tests wait with Until before they look at the results. The first two tests go through
 * HttpClient, the last through the older GameHttpRequestProxy, which keeps a failed request for
 * the player to send again.
 */
using System.Text;
using Vantor.Tests;

namespace Vantor.Client.Tests.Net;

public sealed class HttpTests : ManagerTest
{
    /// <summary>
    /// Makes a new client at each use, so the overtaking of one post by another has to work across
    /// instances.
    /// </summary>
    static HttpClient Client => new(NetManager.Instance);

    [Fact]
    public void A_post_overtakes_the_one_in_flight_and_a_retry_keeps_its_callbacks()
    {
        using var host = new LoopbackHost(_ => null);
        List<string> ran = [];
        Client.Post(host.Url, [1], null, () => ran.Add("overtaken"));
        // The second post silences the first, then fails and posts the third from inside its own
        // failure callback. Callbacks cleared after that call would take the third's with them.
        Client.Post(host.Url, [2], null, () => Client.Post(host.Url, [3], null, () => ran.Add("retry failed")));
        Until(() => !MainThread.IsWaiting);

        Assert.Equal(["retry failed"], ran);
    }

    [Fact]
    public void The_server_information_is_asked_for_again_until_it_is_usable()
    {
        // No reply, a page that is no JSON, JSON without servers, and at last a usable list.
        Queue<string?> answers = new([null, "<html>", "{}", """{"servers":[{"addr":"ws://x"}]}"""]);
        using var host = new LoopbackHost(_ => answers.Dequeue() is { } text ? Encoding.UTF8.GetBytes(text) : null);
        ClientSettings.Current = new() { ServerInfoUrl = host.Url };
        int arrived = 0;

        HttpClient.RequestServerData(() => arrived++);
        // Waits for the attempt to end and asks again while answers are left, so three retries
        // follow the first request and the callback must have run once.
        for (Until(() => !MainThread.IsWaiting); answers.Count > 0; Until(() => !MainThread.IsWaiting))
            HttpClient.TryHttpRequest();

        Assert.Equal((1, "ws://x"), (arrived, GlobalData.serverData.servers[0].addr));
    }

    [Fact]
    public void A_legacy_request_that_failed_is_kept_and_can_be_sent_again()
    {
        // Numbers are little-endian here. The first reply starts with code 7 and has no body; the
        // second has code 0 and a body of 4 bytes, 12 02 68 69, which is "hi".
        Queue<string> answers = new(["0700" + "0000" + "00000000", "0000" + "0000" + "04000000" + "12026869"]);
        using var host = new LoopbackHost(_ => Convert.FromHexString(answers.Dequeue()));
        ClientSettings.Current = new() { GameServerUrl = host.Url };
        var (request, failures, text) = (new GameHttpRequestProxy(), 0, "");

        request.SendRequest(
            5,
            new Proto.HelloRequest { Msg = "a" },
            Proto.HelloResponse.Parser,
            reply => text = ((Proto.HelloResponse)reply).Msg,
            () => failures++
        );
        Until(() => failures == 1);
        Assert.Equal([request], GameHttpRequestProxy.Unfinished);
        request.OnClickRetryBtn();
        Until(() => text == "hi");

        Assert.Empty(GameHttpRequestProxy.Unfinished);
        // Id 5, body length 3, the body for "a", then the request's uid. The uid is still 1 after
        // the retry, so sending again did not take a new one.
        Assert.Equal(
            "0500" + "03000000" + "120161" + "01000000",
            Convert.ToHexString(CMessage.Command(5, new Proto.HelloRequest { Msg = "a" }, request.uid))
        );
    }
}
