namespace Vantor.LocalServer;

/// <summary>Draws from lists.</summary>
public static class Chance
{
    /// <summary>A generator that gives the same numbers for the same seeds in every run.</summary>
    public static Random Seeded(params ReadOnlySpan<long> seeds)
    {
        long mixed = 17;
        foreach (var seed in seeds)
            mixed = unchecked((mixed ^ seed) * 6364136223846793005 + 1442695040888963407);
        return new Random((int)(mixed >> 32));
    }

    public static T Pick<T>(this Random random, IEnumerable<T> choices) => random.Pick(choices, _ => 1);

    /// <summary>One of the choices, in proportion to its weight; all are equally likely when none has any.</summary>
    public static T Pick<T>(this Random random, IEnumerable<T> choices, Func<T, long> weight)
    {
        var all = choices.ToList();
        var roll = random.NextInt64(all.Sum(weight));
        foreach (var choice in all)
        {
            roll -= weight(choice);
            if (roll < 0)
                return choice;
        }
        return all[random.Next(all.Count)];
    }

    public static T[] Shuffled<T>(this Random random, IEnumerable<T> items)
    {
        var shuffled = items.ToArray();
        random.Shuffle(shuffled);
        return shuffled;
    }
}
