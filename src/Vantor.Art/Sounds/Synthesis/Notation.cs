namespace Vantor.Art.Sounds;

/// <summary>
/// Music as text, in equal steps apart by spaces: a note ("C5", "F#4", "Bb3"), several joined by "+",
/// "-" to hold the last one, "." to rest. Bar lines, "|", take no time.
/// </summary>
static class Notation
{
    const string Semitones = "C.D.EF.G.A.B";

    public static string[] Steps(string line) => line.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);

    public static IEnumerable<(string Name, int Start, int Steps)> Read(string line)
    {
        string[] steps = Steps(line);
        return from start in Enumerable.Range(0, steps.Length)
            where steps[start] is not ("." or "-")
            select (steps[start], start, 1 + steps.Skip(start + 1).TakeWhile(step => step == "-").Count());
    }

    /// <summary>The number of a note on the keyboard; middle C, "C4", is 60.</summary>
    public static int Key(string note) => Semitone(note) + 12 * (note[^1] - '0' + 1);

    public static float Pitch(int key) => 440 * MathF.Pow(2, (key - 69) / 12f);

    /// <summary>The root, third and fifth of a chord such as "Bb" or "F#m", in semitones above a C.</summary>
    public static int[] Triad(string chord)
    {
        int root = Semitone(chord);
        return [root, root + (chord.EndsWith('m') ? 3 : 4), root + 7];
    }

    static int Semitone(string name) =>
        Semitones.IndexOf(name[0])
        + name switch
        {
            [_, '#', ..] => 1,
            [_, 'b', ..] => -1,
            _ => 0,
        };
}
