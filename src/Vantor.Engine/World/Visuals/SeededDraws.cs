namespace Vantor.Engine.World;

/// <summary>
/// The draws that <see cref="Random"/> gives for a seed, the same numbers in the same order, made here without its
/// two virtual calls a draw: an emitter draws ten numbers for each particle that starts. Knuth's subtractive
/// generator, as a seeded <see cref="Random"/> runs it.
/// </summary>
sealed class SeededDraws
{
    const int Big = int.MaxValue;
    const int Spread = 161_803_398;

    readonly int[] state = new int[56];
    int next;
    int nextPlus = 21;

    public SeededDraws(int seed)
    {
        int mj = Spread - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        state[55] = mj;
        int mk = 1;
        int at = 0;
        for (int i = 1; i < 55; i++)
        {
            if ((at += 21) >= 55)
                at -= 55;
            state[at] = mk;
            mk = mj - mk;
            if (mk < 0)
                mk += Big;
            mj = state[at];
        }
        for (int round = 1; round < 5; round++)
        {
            for (int i = 1; i < 56; i++)
            {
                int n = i + 30;
                if (n >= 55)
                    n -= 55;
                state[i] -= state[1 + n];
                if (state[i] < 0)
                    state[i] += Big;
            }
        }
    }

    /// <summary>As <see cref="Random.NextSingle"/>.</summary>
    public float NextSingle() => (float)Sample();

    /// <summary>As <see cref="Random.Next(int)"/>.</summary>
    public int Next(int below) => (int)(Sample() * below);

    double Sample()
    {
        if (++next >= 56)
            next = 1;
        if (++nextPlus >= 56)
            nextPlus = 1;
        int drawn = state[next] - state[nextPlus];
        if (drawn == Big)
            drawn--;
        if (drawn < 0)
            drawn += Big;
        state[next] = drawn;
        return drawn * (1.0 / Big);
    }
}
