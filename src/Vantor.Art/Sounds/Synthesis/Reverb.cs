using Vantor.Engine.Audio;

namespace Vantor.Art.Sounds;

/// <summary>The echo of a room: four damped delay lines that feed each other.</summary>
static class Reverb
{
    const float Feedback = 0.8f;
    const float Damping = 0.45f;
    const int TailFrames = 2 * Sound.Rate;

    // In frames; primes, so that the echoes never line up.
    static readonly int[] Delays = [1031, 1327, 1693, 2087];

    public static void Apply(float[] samples, float amount, bool loops)
    {
        int frames = samples.Length / Sound.Channels;
        float[][] lines = [.. Delays.Select(delay => new float[delay])];
        var echoes = Vector4.Zero;
        // A loop first hears its own end, so that the tail carries over the seam.
        int runUp = loops ? Math.Min(TailFrames, frames) : 0;
        for (int time = 0; time < runUp + frames; time++)
        {
            int index = (time - runUp + frames) % frames * Sound.Channels;
            ref float a = ref lines[0][time % Delays[0]],
                b = ref lines[1][time % Delays[1]],
                c = ref lines[2][time % Delays[2]],
                d = ref lines[3][time % Delays[3]];
            echoes = Vector4.Lerp(new(a, b, c, d), echoes, Damping);
            float dry = (samples[index] + samples[index + 1]) / 2;
            var next = (echoes - new Vector4(Vector4.Sum(echoes) / 2)) * Feedback + new Vector4(dry, -dry, -dry, dry);
            (a, b, c, d) = (next.X, next.Y, next.Z, next.W);
            if (time < runUp)
                continue;
            samples[index] += (echoes.X + echoes.Z) * amount / 2;
            samples[index + 1] += (echoes.Y + echoes.W) * amount / 2;
        }
    }
}
