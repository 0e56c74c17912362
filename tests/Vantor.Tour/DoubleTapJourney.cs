using System.Reflection;
using Xunit.Abstractions;

namespace Vantor.Tour;

/// <summary>Every journey again, with each tap that closes a page or a message box made twice in quick succession.</summary>
public class DoubleTapJourney(ITestOutputHelper output)
{
    // The journeys that visit the screens in each language: all but this one.
    public static TheoryData<string> Journeys =>
        [
            .. from method in typeof(Journey).Assembly.GetTypes().SelectMany(type => type.GetMethods())
            where method.DeclaringType != typeof(DoubleTapJourney)
            from data in method.GetCustomAttributes<MemberDataAttribute>()
            where data.MemberName == nameof(Journey.Languages)
            select $"{method.DeclaringType!.Name}.{method.Name}",
        ];

    [Theory, MemberData(nameof(Journeys))]
    public void A_second_tap_as_a_dialog_closes_reaches_nothing(string journey)
    {
        var (typeName, methodName) = (journey[..journey.IndexOf('.')], journey[(journey.IndexOf('.') + 1)..]);
        var type = typeof(Journey).Assembly.GetTypes().Single(type => type.Name == typeName);
        var method = type.GetMethod(methodName)!;
        (Journey.DoublesClosingTaps, Journey.SecondTaps) = (true, 0);
        try
        {
            var target = method.IsStatic ? null : Activator.CreateInstance(type);
            try
            {
                method.Invoke(target, ["en"]);
            }
            catch (TargetInvocationException error) when (error.InnerException is { } cause)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(cause);
            }
            finally
            {
                (target as IDisposable)?.Dispose();
            }
        }
        finally
        {
            Journey.DoublesClosingTaps = false;
            output.WriteLine($"{Journey.SecondTaps} second taps");
        }
    }
}
