namespace Vantor.Benchmarks;

/// <summary>What a measured frame or request usually spends, against which a late one is judged.</summary>
static class Usual
{
    /// <summary>The median of a figure over the frames or requests of a run.</summary>
    public static double Median<T>(T[] items, Func<T, double> figure)
    {
        double[] values = [.. items.Select(figure)];
        Array.Sort(values);
        return values[(values.Length - 1) / 2];
    }

    /// <summary>How far a figure went past its usual, or nothing where it stayed within it.</summary>
    public static double Past(double figure, double usual) => Math.Max(0, figure - usual);
}
