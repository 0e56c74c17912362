namespace Vantor.Engine.Tests.Hosting;

public sealed class AutopilotStepTests : IDisposable
{
    readonly Autopilot pilot = new();

    public void Dispose() => pilot.Dispose();

    [Fact]
    public void A_failure_names_the_steps_it_happened_in_and_only_those()
    {
        pilot.Step("enter the club", () => Assert.Equal("enter the club", pilot.CurrentStep));
        var failure = Assert.Throws<AutopilotException>(() =>
            pilot.Step("open the squad", () => pilot.Step("drag the last substitute", () => pilot.Fail("no room")))
        );
        Assert.Equal("In step \"open the squad › drag the last substitute\": no room", failure.Message);

        // What is not the autopilot's own, such as a failed assertion, is reported the same way and kept as the cause.
        var wrapped = Assert.Throws<AutopilotException>(() => pilot.Step("count the goals", () => Assert.Equal(1, 2)));
        Assert.StartsWith("In step \"count the goals\": Assert.Equal() Failure", wrapped.Message);
        Assert.IsType<Xunit.Sdk.EqualException>(wrapped.InnerException);
        Assert.Null(pilot.CurrentStep);
        Assert.Equal(3, pilot.Step("give back a value", () => 3));
    }

    // As a server stamps a request with its clock: one asked for by the run between two frames gets the same stamp on
    // a quick machine and on a busy one, however late the other side comes to it.
    [Fact]
    public void What_is_asked_between_two_frames_is_answered_before_the_time_moves_on()
    {
        pilot.Step();
        var asked = pilot.Calendar.GetUtcNow();
        DateTimeOffset? stamped = null;
        var answer = Task.Run(() =>
        {
            Thread.Sleep(50);
            stamped = pilot.Calendar.GetUtcNow();
        });
        MainThread.Await(answer, _ => { });
        pilot.Step();
        Assert.Equal(asked, stamped);
    }
}
