namespace Vantor.Engine.Audio;

/// <summary>
/// A piece of stereo sound. Its length is known from the start; <paramref name="render"/> fills in the samples
/// (left, right, left...) on a worker thread when they are first needed.
/// </summary>
public sealed class Sound(string name, float seconds, Action<float[]> render)
{
    public const int Rate = 44100;
    public const int Channels = 2;

    Task<float[]>? rendering;

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => seconds;

    public int Frames { get; } = Math.Max(1, (int)MathF.Round(seconds * Rate));

    /// <summary>Null until the samples are ready.</summary>
    internal float[]? Samples => rendering is { IsCompletedSuccessfully: true } done ? done.Result : null;

    /// <summary>Starts making the samples, unless that has begun already.</summary>
    public Task<float[]> Prepare() =>
        rendering ??= Task.Run(() =>
        {
            var samples = new float[Frames * Channels];
            Log.Guard(render, samples);
            return samples;
        });
}
