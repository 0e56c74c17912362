namespace Vantor.Art.Sounds;

/// <summary>
/// A looping tune in four-four time: a chord a bar, a melody in eighth notes (see <see cref="Notation"/>) and a groove.
/// It is played through once by each of its <paramref name="Leads"/>.
/// </summary>
sealed record Song(int Tempo, Groove Groove, Instrument[] Leads, string Chords, string Melody)
{
    const int MelodyStepsPerBar = 8;

    public float Seconds => Leads.Length * Bars.Length * BarSeconds;

    string[] Bars => Notation.Steps(Chords);

    float BarSeconds => 4 * 60f / Tempo;

    public void Perform(Tape tape)
    {
        if (Notation.Steps(Melody).Length != Bars.Length * MelodyStepsPerBar)
            throw new FormatException($"The melody over \"{Chords}\" does not fill its bars.");
        foreach (var (verse, lead) in Leads.Index())
        {
            float start = verse * Bars.Length * BarSeconds;
            tape.Play(lead, Melody, BarSeconds / MelodyStepsPerBar, start, 0.8f, 0.1f);
            Groove.Accompany(tape, Bars, start, BarSeconds);
        }
    }
}
