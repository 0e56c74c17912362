namespace Vantor.Engine;

/// <summary>The shared random generator. The same seed gives the same draws on every machine.</summary>
public static class Rng
{
    static ulong state = (ulong)Random.Shared.NextInt64();

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => (Next() >> 40) / (float)((1 << 24) - 1);

    public static void Seed(long seed) => state = (ulong)seed;

    /// <summary>From <paramref name="from"/> up to, but without, <paramref name="to"/>.</summary>
    public static int Range(int from, int to)
    {
        long span = (long)to - from;
        return span == 0 ? from : (int)(from + Math.Sign(span) * (long)(Next() % (ulong)Math.Abs(span)));
    }

    /// <summary>Between the two bounds, both included, in either order.</summary>
    public static float Range(float from, float to) => from + (to - from) * Value;

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    // SplitMix64: neighbouring seeds give unrelated sequences, which matters as seeds are often ids and times.
    static ulong Next()
    {
        ulong mixed = state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return mixed ^ (mixed >> 31);
    }
}
