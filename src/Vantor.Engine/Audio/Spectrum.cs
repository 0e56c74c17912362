/*
 * Windows 128 frames, transforms them and scales the magnitudes into the caller's span, working in
 * static buffers that each call overwrites.
 */
using NWaves.Transforms;

namespace Vantor.Engine.Audio;

/// <summary>Splits a moment of the left channel into frequency bands. Main thread only.</summary>
public static class Spectrum
{
    public const int Bands = 64;

    const int Size = Bands * 2;

    static readonly RealFft fft = new(Size);
    static readonly float[] blackmanHarris = [.. Enumerable.Range(0, Size).Select(BlackmanHarris)];
    static readonly float[] moment = new float[Size];
    static readonly float[] magnitudes = new float[Bands + 1];

    internal static void Measure(float[] samples, int frame, float gain, Span<float> bands)
    {
        // Reads past the end wrap to the start; the samples must not be empty.
        for (int i = 0; i < Size; i++)
            moment[i] = samples[(frame + i) * Sound.Channels % samples.Length] * blackmanHarris[i];
        fft.MagnitudeSpectrum(moment, magnitudes);
        // The transform gives 65 magnitudes: the last is left out, and a longer span keeps its old
        // values past 64.
        for (int i = 0; i < Math.Min(bands.Length, Bands); i++)
            bands[i] = magnitudes[i] * gain / Bands;
    }

    /// <summary>
    /// Nearly zero at both ends: about 0.00006 at index 0 and at 127.
    /// </summary>
    static float BlackmanHarris(int index)
    {
        float angle = MathF.Tau * index / (Size - 1);
        return 0.35875f
            - 0.48829f * MathF.Cos(angle)
            + 0.14128f * MathF.Cos(2 * angle)
            - 0.01168f * MathF.Cos(3 * angle);
    }
}
