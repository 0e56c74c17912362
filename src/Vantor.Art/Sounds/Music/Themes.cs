/*
 * Describes the longer background tunes as data for Song. Each has two lead instruments, and
 * Perform plays the whole melody with the first and then again with the second, over the same
 * chords and groove. The length is therefore leads times bars times bar length, and adding a lead
 * lengthens the track without new notes. The melody rows hold four bars each, and their steps have
 * to come to eight for each chord, or Perform throws a FormatException.
 */
using static Vantor.Art.Sounds.Instruments;

namespace Vantor.Art.Sounds;

/// <summary>The music of the scenes.</summary>
static class Themes
{
    /// <summary>
    /// Sixteen chords need 128 melody steps. At 108 a bar lasts 2.22 seconds, so the two passes
    /// take about 71.
    /// </summary>
    [Track(EnMusic.login)]
    static Song Login() =>
        new(
            Tempo: 108,
            Groove.Pop,
            [Brass, SteelPan],
            "C G Am F C G F G Am F C G Am F G G",
            """
            G4 - C5 - E5 - D5 C5 | D5 - - B4 G4 - . . | A4 - C5 - E5 - G5 E5 | F5 - E5 C5 A4 - . .
            G4 - C5 - E5 - G5 - | G5 - F5 E5 D5 - B4 - | C5 - A4 C5 F5 - E5 - | D5 - - - - - . .
            E5 - E5 D5 C5 - A4 - | C5 - C5 D5 F5 - A5 - | G5 - - E5 C5 - E5 G5 | D5 - - - . B4 C5 D5
            E5 - E5 D5 C5 - E5 - | A5 - G5 F5 C5 - F5 - | G5 - D5 - B4 - C5 - | D5 - - - - - . .
            """
        );

    /// <summary>
    /// The last bar rests for two steps and then walks down C5, A4, G4, leading into the A4 that
    /// opens the next pass.
    /// </summary>
    [Track(EnMusic.Bgm)]
    static Song Grounds() =>
        new(
            Tempo: 100,
            Groove.Bossa,
            [Marimba, Flute],
            "F Dm Gm C F Dm Gm C Bb C Am Dm Gm C F F",
            """
            A4 - C5 F5 - E5 C5 - | D5 - - A4 - - . . | Bb4 - D5 G5 - F5 D5 - | E5 - - C5 - - . .
            A4 - C5 F5 - G5 A5 - | F5 - D5 - - A4 D5 F5 | G5 - F5 D5 - Bb4 D5 - | C5 - - - . . . .
            D5 - F5 - - D5 F5 G5 | E5 - G5 - - E5 C5 - | C5 - E5 A5 - G5 E5 - | F5 - - D5 - - . .
            Bb4 - D5 F5 - D5 Bb4 - | G4 - C5 E5 - G5 E5 - | F5 - - - - - . . | . . C5 - A4 - G4 -
            """
        );

    /// <summary>
    /// The closing D5 and C5 step down to the opening B4, so the end joins the next pass and the
    /// loop.
    /// </summary>
    [Track(EnMusic.temp_BGM)]
    static Song Afternoon() =>
        new(
            Tempo: 92,
            Groove.Pop,
            [Guitar, Chime],
            "G Em C D G Em Am D C D Bm Em C D G G",
            """
            B4 - D5 - G5 - D5 B4 | E5 - - B4 G4 - . . | G4 - C5 - E5 - D5 C5 | A4 - - - . . G4 A4
            B4 - D5 - G5 - A5 B5 | G5 - E5 - B4 - . . | C5 - E5 - A5 - G5 E5 | F#5 - - - D5 - . .
            E5 - G5 E5 C5 - E5 - | F#5 - A5 F#5 D5 - . . | D5 - F#5 D5 B4 - D5 - | E5 - - - G5 - . .
            G5 - E5 - C5 - E5 - | D5 - A4 - D5 - F#5 - | G5 - - - - - . . | . . . . D5 - C5 -
            """
        );

    /// <summary>
    /// With 8 bars of 3 seconds, two passes last 48 seconds. Calm sets the highest Pad of the
    /// grooves, so the held strings fill the space under the long notes.
    /// </summary>
    [Track(EnMusic.ambient)]
    static Song Ambient() =>
        new(
            Tempo: 80,
            Groove.Calm,
            [Keys, Flute],
            "D A Bm G D A G A",
            """
            F#5 - - - A5 - F#5 E5 | E5 - - - C#5 - . . | D5 - - - F#5 - B5 A5 | G5 - - - D5 - . .
            F#5 - - - A5 - D6 - | C#6 - - A5 E5 - . . | D5 - G5 - B5 - A5 G5 | E5 - - - - - . .
            """
        );

    /// <summary>
    /// G# in the melody is the third of the E chord. Ending on E draws the tune back to the opening
    /// Am.
    /// </summary>
    [Track(EnMusic.match)]
    static Song Match() =>
        new(
            Tempo: 116,
            Groove.Terrace,
            [Guitar, Brass],
            "Am Am F G Am Am F E F G C Am Dm F E E",
            """
            A4 - . A4 C5 - E5 - | D5 C5 A4 - . . . . | A4 - . A4 C5 - F5 - | D5 - B4 - G4 - . .
            A4 - . A4 C5 - E5 - | A5 - G5 E5 - - . . | F5 - E5 - C5 - A4 - | B4 - - - G#4 - . .
            C5 - F5 - F5 - E5 F5 | G5 - D5 - B4 - . . | C5 - E5 - G5 - F5 E5 | E5 - C5 - A4 - . .
            D5 - F5 - A5 - F5 D5 | C5 - F5 - A5 - F5 C5 | B4 - E5 - G#5 - E5 - | E5 - - - . . . .
            """
        );

    /// <summary>
    /// The Rock groove marks phrases of eight bars, so each pass of 16 has cymbals in bars 1 and 9
    /// and tom runs in bars 8 and 16. Adding or removing chords would move the tune against those
    /// marks.
    /// </summary>
    [Track(EnMusic.rock)]
    static Song Rock() =>
        new(
            Tempo: 132,
            Groove.Rock,
            [RockGuitar, Organ],
            "Em Em C D Em Em C D G D Em C G D C D",
            """
            E4 - G4 A4 B4 - . B4 | D5 B4 A4 G4 E4 - . . | E4 - G4 A4 C5 - B4 G4 | A4 - - - F#4 - . .
            E4 - G4 A4 B4 - . B4 | D5 - E5 - B4 - . . | C5 - E5 - G5 - E5 C5 | D5 - - - - - . .
            D5 - D5 B4 - G4 B4 D5 | F#5 - E5 D5 - A4 . . | E5 - E5 B4 - G4 B4 E5 | G5 - E5 C5 - - . .
            D5 - D5 B4 - D5 G5 - | F#5 - - D5 A4 - . . | G4 - C5 - E5 - C5 - | D5 - A4 - F#4 - D4 -
            """
        );
}
