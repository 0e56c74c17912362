/*
 * Checks what the main loop does over time: the frame rate cap, the day change, and the return
 * from a pause, along with the numbering of the login's load steps. The tests move time with Play
 * or step a single frame, then read the runtime's state or the requests sent.
 */
using Vantor.Client.Tutorial;

namespace Vantor.Client.Tests.Startup;

public class MainLoopTests : ManagerTest
{
    public static TheoryData<string> Gestures => ["button", "wheel", "key"];

    [Theory, MemberData(nameof(Gestures))]
    public void An_idle_game_slows_down_until_it_is_used(string gesture)
    {
        Input.MovePointer(new(10, 10));
        Play(181);
        Assert.Equal(30, Runtime.FrameRateCap);

        if (gesture == "button")
            Input.PressPointer();
        else if (gesture == "wheel")
            Input.TurnWheel(1);
        else
            Input.PressKey(Key.Enter);
        // Input takes effect in a frame; one of zero length shows that no waiting is needed.
        Runtime.Step(0);
        Assert.Equal(60, Runtime.FrameRateCap);
    }

    /// <summary>
    /// Comparing the sorted numbers catches gaps and duplicates alike. Only public methods are
    /// searched, so a step on any other would appear as a gap.
    /// </summary>
    [Fact]
    public void Every_load_step_is_there_once() =>
        Assert.Equal(
            Enumerable.Range(1, 25),
            typeof(LoginManager)
                .Assembly.GetTypes()
                .SelectMany(type => type.GetMethods())
                .SelectMany(method => method.GetCustomAttributes(false).OfType<LoadStepAttribute>())
                .Select(step => step.Number)
                .Order()
        );

    [Fact]
    public void Midnight_starts_a_new_day_but_the_arrival_of_the_clock_does_not()
    {
        GlobalData.IsShowNewMatchTip = true;
        Play(11);
        GlobalData.SetServerTime(new DateTimeOffset(2030, 12, 31, 23, 59, 30, TimeSpan.Zero).ToUnixTimeSeconds(), 0);
        // Reaches 23:59:51, still the same day; the next 21 seconds end at 00:00:12.
        Play(21);
        Assert.True(GlobalData.IsShowNewMatchTip);

        Play(21);
        Assert.False(GlobalData.IsShowNewMatchTip);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Coming_back_asks_for_the_time_unless_a_guide_runs(bool isGuided, int requests)
    {
        (LoginManager.Online, GuideManager.Instance.IsGuideTrigging) = (true, isGuided);
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);

        Assert.NotEmpty(GlobalData.LeaveTime);
        Assert.Equal(requests, Requests.Count(request => request.Id == Proto.Types.ServerTimeReq));
    }
}
