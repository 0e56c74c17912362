/*
 * Gives each test a reset engine, as xUnit builds the class anew for every test case, and moves
 * time only in fixed steps, so results do not hang on the machine's speed.
 */
namespace Vantor.Engine.Tests.World;

/// <summary>A fresh engine whose log is kept.</summary>
public abstract class WorldTest
{
    protected WorldTest()
    {
        Runtime.Reset();
        Screen.Resize(540, 960);
        Log.Logged += entry => Logged.Add(entry.ToString());
    }

    protected List<string> Logged { get; } = [];

    protected static T Show<T>(T node)
        where T : Node => node.Under(Stage.Current);

    protected static void Run(float seconds)
    {
        // Without rounding 0.3f * 100 comes out just above 30 and would run 31 steps.
        for (int i = 0; i < MathF.Round(seconds * 100); i++)
            Runtime.Step(0.01f);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected} but found {actual}");
}
