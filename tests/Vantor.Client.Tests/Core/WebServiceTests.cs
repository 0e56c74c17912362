/*
 * Runs error upload, network time and HTTP retry against a loopback host that records each request
 * and answers with the bytes its handler returns, or fails the request when that is null. Requests
 * finish in the background, so a test calls Settle before it looks at results that depend on them.
 * Play moves game time on, which drives the clock readings and the resending of a request.
 */
using System.Text;
using System.Text.Json.Nodes;
using Vantor.Tests;

namespace Vantor.Client.Tests.Core;

public class WebServiceTests : CoreTest
{
    [Fact]
    public void Errors_from_any_thread_are_uploaded_once_and_exceptions_also_broadcast()
    {
        using var host = new LoopbackHost(_ => []);
        GlobalData.serverData = new() { log_upload_url = host.Url };
        List<string> broadcast = [];
        ObserverConfig.Exception_error.AddListener(broadcast.Add);

        var worker = new Thread(() =>
        {
            Log.Warning("mild");
            // The repeated "one" must be uploaded once, and the warning above not at all.
            Array.ForEach(["one", "one", "two"], Log.Error);
            Log.Exception(new InvalidOperationException("bad"));
        });
        worker.Start();
        worker.Join();
        Settle();

        // Single also proves that the plain errors were not broadcast.
        Assert.StartsWith("logString(Exception):<InvalidOperationException: bad>", broadcast.Single());
        // Uploads may arrive in any order, so they are sorted before comparing; "Error" sorts
        // before "Exception".
        Assert.Equal(
            ["logString(Error):<one>stackTrace:<>", "logString(Error):<two>stackTrace:<>", broadcast[0]],
            host.Requests.Select(request => (string?)JsonNode.Parse(request.Body)!["err"]).Order()
        );
        Assert.All(host.Requests, request => Assert.Equal("application/json", request.ContentType));
    }

    /// <summary>
    /// The body is Unix time in milliseconds: 86,400,000 is one day, hence 2 January 1970. Text
    /// that is no number, a number beyond the range of DateTime and a failed request all give the
    /// device's date.
    /// </summary>
    [Theory]
    [InlineData("86400000", 1970)]
    [InlineData("noon", 2030)]
    [InlineData("9223372036854775807", 2030)]
    [InlineData(null, 2030)]
    public void The_network_time_falls_back_to_the_devices(string? body, int year)
    {
        using var host = new LoopbackHost(_ => body is null ? null : Encoding.UTF8.GetBytes(body));
        ClientSettings.Current = new() { TimeUrl = host.Url };
        Clock.Calendar = new ManualCalendar(new(2030, 1, 2, 0, 0, 0, TimeSpan.Zero));
        // These 50 seconds pass before the time is asked for, which tells the two cases apart
        // below.
        Play(50);

        List<DateTime> told = [];
        GameTimeManager.Instance.Run(GameTimeManager.Instance.GetNetTime(told.Add));
        Settle();
        Play(2);

        Assert.Equal([new(year, 1, 2)], told);
        // A network answer restarts the count, leaving the 2 seconds played since; after a
        // fallback the earlier 50 still count, making 52.
        Assert.Equal(GameTimeManager.NetStartTime.AddSeconds(year == 1970 ? 2 : 52), GameTimeManager.Instance.NowTime);
    }

    [Fact]
    public void An_unanswered_request_is_sent_again_and_a_callback_may_start_the_next()
    {
        using var released = new ManualResetEventSlim();
        int asked = 0;
        // The first request is held until released, the repeat gets "hello", and the request for
        // "second" fails.
        using var host = new LoopbackHost(path =>
            Interlocked.Increment(ref asked) == 1 && released.Wait(30_000) ? []
            : path == "first" ? "hello"u8.ToArray()
            : null
        );
        List<string> outcomes = [];
        var http = HttpClientManager.Instance;
        http.StartHttpRequest(
            $"{host.Url}/first",
            body =>
            {
                outcomes.Add(body);
                // Starting a request from inside a callback must work while the client is still
                // finishing the previous one.
                http.StartHttpRequest($"{host.Url}/second", outcomes.Add, _ => outcomes.Add("failed"));
            }
        );

        // Game time may only move once the first request has reached the host, or there would be
        // nothing unanswered to send again.
        Assert.True(SpinWait.SpinUntil(() => asked == 1, 30_000));
        Play(5.125f);
        Settle();
        // The first handler is still blocked; letting it go here spares the host its 30-second
        // wait.
        released.Set();

        Assert.Equal(["hello", "failed"], outcomes);
        Assert.Equal(["first", "first", "second"], host.Requests.Select(request => request.Path));
    }
}
