using Vantor.Engine.Audio;

namespace Vantor.Art.Sounds;

/// <summary>Marks a static method that records an effect onto the <see cref="Tape"/> it is given.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class EffectAttribute(EnSound effect, float seconds) : Attribute
{
    public EnSound Effect => effect;

    public float Seconds => seconds;

    /// <summary>Against the usual loudness of an effect.</summary>
    public float Level { get; init; } = 1;

    /// <summary>How much reverberation, from 0 to 1.</summary>
    public float Room { get; init; } = 0.15f;

    public bool Loops { get; init; }
}

/// <summary>Marks a static method that returns a track's <see cref="Song"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class TrackAttribute(EnMusic track) : Attribute
{
    public EnMusic Track => track;
}

/// <summary>Every effect and track by name. Asking is cheap: samples are made, off the main thread, when first played.</summary>
public static class SoundBank
{
    // The root mean square of the loudest moment.
    const float EffectLoudness = 0.14f;
    const float MusicLoudness = 0.09f;
    const float MusicRoom = 0.22f;

    static readonly Lazy<Dictionary<EnSound, Sound>> effects = new(() =>
        Catalog
            .Methods<EffectAttribute>()
            .ToDictionary(
                found => found.Attribute.Effect,
                found => Effect(found.Attribute, found.Method.CreateDelegate<Action<Tape>>())
            )
    );

    static readonly Lazy<Dictionary<EnMusic, Sound>> tracks = new(() =>
        Catalog
            .Methods<TrackAttribute>()
            .ToDictionary(
                found => found.Attribute.Track,
                found => Track(found.Attribute.Track, found.Method.CreateDelegate<Func<Song>>()())
            )
    );

    /// <summary>Null for <see cref="EnSound.none"/>, and for an unknown effect, which is reported.</summary>
    public static Sound? Get(EnSound effect) => effect == EnSound.none ? null : Find(effects.Value, effect);

    /// <summary>Null for <see cref="EnMusic.none"/>, and for an unknown track, which is reported.</summary>
    public static Sound? Get(EnMusic track) => track == EnMusic.none ? null : Find(tracks.Value, track);

    static Sound? Find<TName>(Dictionary<TName, Sound> sounds, TName name)
        where TName : struct, Enum
    {
        if (!sounds.TryGetValue(name, out var sound))
            Log.Missing("sound", name.ToString());
        return sound;
    }

    static Sound Effect(EffectAttribute effect, Action<Tape> record) =>
        new(
            effect.Effect.ToString(),
            effect.Seconds,
            samples => Tape.Record(samples, effect.Loops, record).Master(effect.Room, EffectLoudness * effect.Level)
        );

    static Sound Track(EnMusic track, Song song) =>
        new(
            track.ToString(),
            song.Seconds,
            samples => Tape.Record(samples, loops: true, song.Perform).Master(MusicRoom, MusicLoudness)
        );
}
