/*
 * Describes nine short tunes as data: a tempo, a groove, one lead instrument, eight chords and a
 * melody. SoundBank calls the methods when its table of tracks is first built, but the notes are
 * played only when Song.Perform runs for the samples. Perform then needs eight melody steps for
 * each chord, 64 in all, or it throws a FormatException. The "|" signs mark the bars for the
 * reader and are not steps. Tracks are recorded as loops, so the last bar also has to lead back
 * into the first.
 */
using static Vantor.Art.Sounds.Instruments;

namespace Vantor.Art.Sounds;

/// <summary>The tunes that a club can choose to greet its goals.</summary>
static class Celebrations
{
    /// <summary>
    /// A bar lasts 4 * 60 / 126 = 1.905 seconds, so the eight bars take about 15.2. Changing the
    /// tempo changes the length of the sound as well.
    /// </summary>
    [Track(EnMusic.celebrate_music1)]
    static Song Parade() =>
        new(
            Tempo: 126,
            Groove.March,
            [Brass],
            "C F C G C F G C",
            """
            G4 G4 C5 - E5 - C5 E5 | F5 - A5 - F5 - C5 - | E5 E5 G5 - E5 - C5 - | D5 - G4 - B4 - D5 -
            G4 G4 C5 - E5 - G5 - | A5 - F5 A5 C6 - A5 - | G5 - F5 - D5 - B4 - | C5 - C5 C5 C5 - . .
            """
        );

    [Track(EnMusic.celebrate_music2)]
    static Song Carnival() =>
        new(
            Tempo: 112,
            Groove.Samba,
            [SteelPan],
            "D G A D Bm G A D",
            """
            F#5 A5 . F#5 . D5 F#5 . | G5 B5 . G5 . D5 G5 . | E5 A5 . G5 . E5 C#5 . | D5 . F#5 A5 - . . .
            B5 . A5 F#5 . D5 F#5 . | G5 . B5 G5 . D5 B4 . | C#5 E5 . A5 . G5 E5 . | D5 . D5 D5 - . . .
            """
        );

    /// <summary>
    /// The tune ends over G instead of the opening Am, which pulls the ear back to the start of the
    /// loop.
    /// </summary>
    [Track(EnMusic.celebrate_music3)]
    static Song Floodlights() =>
        new(
            Tempo: 128,
            Groove.Dance,
            [Synth],
            "Am F C G Am F C G",
            """
            E5 . E5 A5 . E5 C5 . | F5 . F5 A5 . F5 C5 . | E5 . E5 G5 . E5 C5 E5 | D5 - . B4 - . G4 .
            A5 . A5 C6 . B5 A5 . | A5 . F5 C5 . F5 A5 . | G5 . E5 C5 . E5 G5 . | G5 - D5 - B4 - D5 .
            """
        );

    /// <summary>
    /// At eight bars the tune is one phrase of its groove: the cymbal opens bar 1 and the toms
    /// close bar 8.
    /// </summary>
    [Track(EnMusic.celebrate_music4)]
    static Song Thunderbolt() =>
        new(
            Tempo: 144,
            Groove.Rock,
            [RockGuitar],
            "A A D E A F#m D E",
            """
            A4 . A4 C#5 E5 - C#5 A4 | E5 - F#5 E5 - - . . | D5 . D5 F#5 A5 - F#5 D5 | E5 - - B4 - - . .
            A4 . A4 C#5 E5 - A5 - | F#5 - E5 C#5 - A4 . . | D5 - F#5 - A5 - F#5 - | G#5 - E5 - B4 - G#4 -
            """
        );

    /// <summary>
    /// Holds and rests count as steps: "F5 - . F5 F5 - . ." fills its bar with three notes.
    /// </summary>
    [Track(EnMusic.celebrate_music5)]
    static Song KneesUp() =>
        new(
            Tempo: 150,
            Groove.Ska,
            [Brass],
            "F Bb F C F Bb C F",
            """
            C5 F5 . F5 A5 - F5 . | D5 F5 . F5 Bb5 - F5 . | A5 G5 F5 . C5 . A4 . | G4 - C5 - E5 - . .
            C5 F5 . F5 A5 - C6 . | Bb5 - A5 G5 F5 - D5 . | E5 . G5 . E5 D5 C5 . | F5 - . F5 F5 - . .
            """
        );

    /// <summary>
    /// Terrace leaves Crashes off, so no cymbal or tom run marks this tune's phrase.
    /// </summary>
    [Track(EnMusic.celebrate_music6)]
    static Song Singalong() =>
        new(
            Tempo: 120,
            Groove.Terrace,
            [Organ],
            "G C G D G C D G",
            """
            D5 - B4 D5 G5 - - . | E5 - C5 E5 G5 - - . | D5 D5 B4 D5 G5 - D5 B4 | A4 - - - D5 - . .
            D5 - B4 D5 G5 - B5 - | A5 - G5 E5 C5 - E5 - | F#5 - A5 - F#5 - D5 - | G5 - - - . . . .
            """
        );

    /// <summary>
    /// The closing A chord, with C#5 in the melody, leads back to the opening Dm.
    /// </summary>
    [Track(EnMusic.celebrate_music7)]
    static Song Fiesta() =>
        new(
            Tempo: 118,
            Groove.Samba,
            [Brass],
            "Dm Gm A Dm Dm C Bb A",
            """
            A4 D5 F5 A5 - F5 D5 . | Bb4 D5 G5 Bb5 - G5 D5 . | C#5 E5 A5 - G5 F5 E5 . | F5 - D5 - A4 - . .
            A5 - A5 G5 F5 - D5 . | G5 - G5 F5 E5 - C5 . | F5 - F5 E5 D5 - Bb4 . | C#5 - E5 - A4 - . .
            """
        );

    /// <summary>
    /// Flats are written with "b" in both chords and melody, so "Bb" is a major chord on B flat,
    /// while a minor chord takes "m", as in "Cm".
    /// </summary>
    [Track(EnMusic.celebrate_music8)]
    static Song Confetti() =>
        new(
            Tempo: 122,
            Groove.Dance,
            [Chime],
            "Eb Cm Ab Bb Eb Cm Ab Bb",
            """
            G5 Bb5 . G5 Eb5 . F5 G5 | G5 . Eb5 C5 . Eb5 G5 . | Ab5 C6 . Ab5 Eb5 . F5 Ab5 | F5 - D5 - Bb4 - . .
            G5 Bb5 . Eb6 Bb5 . G5 Bb5 | C6 . G5 Eb5 . G5 C6 . | C6 Bb5 Ab5 . Eb5 . Ab5 . | Bb5 - F5 - D5 - F5 .
            """
        );

    [Track(EnMusic.celebrate_music9)]
    static Song Glory() =>
        new(
            Tempo: 104,
            Groove.March,
            [Brass],
            "Bb F Gm Eb Bb Eb F Bb",
            """
            F4 - Bb4 C5 D5 - - F5 | F5 - C5 - A4 - . . | G4 - Bb4 C5 D5 - G5 - | G5 - Eb5 - Bb4 - . .
            D5 - F5 - Bb5 - A5 F5 | G5 - Bb5 - G5 - Eb5 - | F5 - - Eb5 C5 - A4 - | Bb4 - - - - - . .
            """
        );
}
