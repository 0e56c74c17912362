using System.Reflection;
using Xunit.Abstractions;

namespace Vantor.Tour;

/// <summary>
/// Every journey again, in each of its languages, with each tap that closes a page or a message box made twice in quick
/// succession: what lies beneath a close differs from one language's layout to the next.
/// </summary>
public class DoubleTapJourney(ITestOutputHelper output)
{
    // The journeys that visit the screens in each language, all but this one's, in each language of the run.
    public static TheoryData<string, string> Journeys
    {
        get
        {
            var journeys = new TheoryData<string, string>();
            foreach (
                var method in typeof(Journey)
                    .Assembly.GetTypes()
                    .SelectMany(type => type.GetMethods())
                    .Where(method => method.DeclaringType != typeof(DoubleTapJourney))
                    .Where(method =>
                        method
                            .GetCustomAttributes<MemberDataAttribute>()
                            .Any(data => data.MemberName == nameof(Journey.Languages))
                    )
            )
            {
                foreach (var language in Journey.Languages)
                    journeys.Add($"{method.DeclaringType!.Name}.{method.Name}", language);
            }
            return journeys;
        }
    }

    [Theory, MemberData(nameof(Journeys))]
    public void A_second_tap_as_a_dialog_closes_reaches_nothing(string journey, string language)
    {
        var (typeName, methodName) = (journey[..journey.IndexOf('.')], journey[(journey.IndexOf('.') + 1)..]);
        var type = typeof(Journey).Assembly.GetTypes().Single(type => type.Name == typeName);
        var method = type.GetMethod(methodName)!;
        Replay(() =>
        {
            var target = method.IsStatic ? null : Activator.CreateInstance(type);
            try
            {
                method.Invoke(target, [language]);
            }
            catch (TargetInvocationException error) when (error.InnerException is { } cause)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(cause);
            }
            finally
            {
                (target as IDisposable)?.Dispose();
            }
        });
    }

    [Fact]
    public void A_replay_that_doubles_no_tap_of_a_journey_that_closes_a_dialog_fails()
    {
        Replay(() => CloseABox(journey => journey.Tap("btn_ok")));
        Assert.Equal(1, Journey.SecondTaps);

        var failure = Assert.ThrowsAny<Exception>(() =>
            Replay(() => CloseABox(journey => ByItsOwnPress(journey, journey.Find("btn_ok"))))
        );
        Assert.Contains($"closed {nameof(MsgBox)} by a tap, yet no tap was doubled", failure.Message);
    }

    static void CloseABox(Action<Journey> close)
    {
        using var journey = new Journey("double-tap-fixture").Offline();
        bool answered = false;
        MsgBoxManager.Instance.ShowMsgBox("Title", "Text", false, false, () => answered = true);
        journey.Step();
        close(journey);
        journey.Wait(0.6f);
        Assert.True(answered);
    }

    // A press and a release of the journey's own, which the doubling never sees.
    static void ByItsOwnPress(Journey journey, Widget control)
    {
        journey.Press(control.CanvasRect.Center);
        journey.Release();
    }

    // Runs a journey with its closing taps doubled, and fails it where it closed something and no tap was doubled,
    // as then the replay proved nothing of it.
    void Replay(Action journey)
    {
        (Journey.DoublesClosingTaps, Journey.SecondTaps) = (true, 0);
        Journey.TappedCloses.Clear();
        try
        {
            journey();
        }
        finally
        {
            Journey.DoublesClosingTaps = false;
            output.WriteLine($"{Journey.SecondTaps} second taps, {Journey.TappedCloses.Count} closes after a tap");
        }
        if (Journey.SecondTaps == 0 && Journey.TappedCloses.Count > 0)
            Assert.Fail(
                $"The journey closed {string.Join(", ", Journey.TappedCloses.Distinct())} by a tap, "
                    + "yet no tap was doubled"
            );
    }
}
