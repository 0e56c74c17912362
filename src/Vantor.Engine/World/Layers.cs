/*
 * Keeps a set of layers in one uint, bit n for layer n, so membership is a single shift and mask.
 */
namespace Vantor.Engine.World;

/// <summary>A choice among the 32 values of <see cref="Node.Layer"/>.</summary>
public readonly record struct Layers(uint Bits)
{
    public static readonly Layers All = new(uint.MaxValue);

    /// <summary>
    /// Of(0, 3) gives binary 1001; a shift uses only the low five bits, so 32 lands on layer 0.
    /// </summary>
    public static Layers Of(params ReadOnlySpan<int> layers)
    {
        uint bits = 0;
        foreach (int layer in layers)
            bits |= 1u << layer;
        return new(bits);
    }

    public Layers Without(params ReadOnlySpan<int> layers) => new(Bits & ~Of(layers).Bits);

    public bool Has(int layer) => (Bits >> layer & 1) != 0;
}
