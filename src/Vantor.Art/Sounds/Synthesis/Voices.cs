using static Vantor.Art.Sounds.Signal;

namespace Vantor.Art.Sounds;

/// <summary>People, alone and in crowds: a buzz through the resonances of a mouth that glides along a row of vowels.</summary>
static class Voices
{
    const int CrowdThroats = 18;

    static readonly float[] ResonanceLevels = [1, 0.6f, 0.2f];

    static readonly Dictionary<char, float[]> Resonances = new()
    {
        ['a'] = [780, 1200, 2600],
        ['e'] = [520, 1850, 2550],
        ['i'] = [320, 2250, 2950],
        ['o'] = [500, 860, 2500],
        ['u'] = [330, 740, 2350],
        ['m'] = [250, 420, 1100],
    };

    /// <summary>One syllable, such as "ai" or "ou", along a pitch curve.</summary>
    public static float[] Say(string vowels, float seconds, params float[] pitch) =>
        Mouth(Saw(seconds, Vibrato(seconds, 6.5f, 0.015f, pitch)).Plus(Noise(seconds), 0.25f), vowels)
            .Shaped(2.5f, 3, 2)
            .Edges(0.025f, seconds / 3);

    public static float[] Breath(string vowels, float seconds) => Mouth(Noise(seconds), vowels).Shaped(0, 4, 2, 0);

    /// <summary>Many throats on the same vowels; <paramref name="tune"/> is a curve of factors on each one's own pitch.</summary>
    public static float[] Crowd(Tape tape, string vowels, float seconds, params float[] tune)
    {
        var throats = Noise(seconds, (int)tape.Any(0, 1000)).Low(3000).Shaped(5);
        for (int i = 0; i < CrowdThroats; i++)
        {
            float own = tape.Any(130, 340);
            float[] pitch = [.. tune.Select(factor => own * factor * tape.Any(0.94f, 1.06f))];
            throats = throats.Plus(Saw(seconds, Vibrato(seconds, tape.Any(3, 7), 0.025f, pitch)), 0.4f);
        }
        return Mouth(throats, vowels, sharpness: 2.5f);
    }

    static float[] Mouth(float[] throat, string vowels, float sharpness = 5)
    {
        float[] voice = [];
        foreach (var (index, level) in ResonanceLevels.Index())
            voice = voice.Plus(
                throat.ToArray().Band(sharpness, [.. vowels.Select(vowel => Resonances[vowel][index])]),
                level
            );
        return voice.Low(4500);
    }
}
