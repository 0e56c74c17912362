namespace Vantor.Tests;

/// <summary>The size and the seed of a fault trial: short unless VANTOR_LONG is set, and seed 1 unless VANTOR_SEED is.</summary>
static class Trial
{
    /// <summary>The trait that lets the test script run the trials by themselves.</summary>
    public const string Kind = nameof(Kind),
        Faults = nameof(Faults);

    public static int Seed => int.TryParse(Environment.GetEnvironmentVariable("VANTOR_SEED"), out int seed) ? seed : 1;

    public static int Size(int brief, int full) =>
        Environment.GetEnvironmentVariable("VANTOR_LONG") is { Length: > 0 } ? full : brief;

    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
