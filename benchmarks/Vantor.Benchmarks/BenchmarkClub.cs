using Vantor.Tour;

namespace Vantor.Benchmarks;

/// <summary>The club that the benchmarks play in.</summary>
static class BenchmarkClub
{
    /// <summary>
    /// A journey signed in and at the grounds, as the tour's, that leaves its toasts unjudged: the tour's judge looks at
    /// them late in every frame, in the frame's own time and memory, where a benchmark measures the game's alone.
    /// </summary>
    public static Journey Enter() => new Journey("benchmark") { JudgesToastsInEveryFrame = false }.EnterClub();
}
