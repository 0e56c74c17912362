/*
 * Makes drums, knocks, rushes of air and engine sounds as new mono signals, by layering filtered
 * noise, struck partials and gliding tones. Where layers fade at different speeds, each is faded
 * before Plus joins it, because Dying and Shaped act on the whole signal they are given. The
 * result is as long as its longest layer. Noise is seeded from its length, so the same arguments
 * give the same sound again.
 */
using static Vantor.Art.Sounds.Signal;

namespace Vantor.Art.Sounds;

/// <summary>Drums and the sounds of things.</summary>
static class Noises
{
    /// <summary>
    /// Thud glides from 132 Hz down to 49.5, and the short noise burst adds a click at the front.
    /// </summary>
    public static float[] BassDrum() => Thud(55).Plus(Noise(0.02f).Low(2500).Dying(0.004f), 0.3f);

    /// <summary>
    /// Dying acts on the noise alone; the struck partials, at 185 and 296 Hz, bring their own
    /// decays.
    /// </summary>
    public static float[] Snare() =>
        Noise(0.22f).Band(0.7f, 2800).Dying(0.05f).Plus(Struck(185, (1, 0.5f, 0.035f), (1.6f, 0.25f, 0.02f)));

    public static float[] Hat() => Noise(0.08f).High(6500).Low(11000).Dying(0.016f);

    public static float[] Shaker() => Noise(0.08f).Band(1.5f, 6000).Shaped(0, 1, 0.3f, 0.1f, 0);

    public static float[] Cymbal() => Noise(1.6f).High(4500).Low(10000, 6000).Dying(0.35f);

    public static float[] Drum(float pitch) =>
        Struck(pitch, (1, 0.9f, 0.09f), (1.5f, 0.35f, 0.05f), (2.3f, 0.2f, 0.025f))
            .Plus(Noise(0.03f).Band(1, 1500).Dying(0.006f), 0.4f);

    /// <summary>
    /// The pitch also seeds the noise, so the many claps of Applause differ in grain as well as in
    /// colour.
    /// </summary>
    public static float[] Clap(float pitch = 1300) =>
        Noise(0.09f, (int)pitch).Band(1.6f, pitch).Dying(0.014f).Shaped(2.5f);

    /// <summary>Something soft and heavy that lands.</summary>
    public static float[] Thud(float pitch) =>
        Sine(0.3f, pitch * 2.4f, pitch * 1.2f, pitch, pitch * 0.95f, pitch * 0.9f, pitch * 0.9f, pitch * 0.9f)
            .Dying(0.07f);

    /// <summary>A tap on wood.</summary>
    public static float[] Knock(float pitch) =>
        Struck(pitch, (1, 1, 0.016f), (2.3f, 0.4f, 0.008f), (3.9f, 0.2f, 0.004f))
            .Plus(Noise(0.015f).Band(1, pitch * 2).Dying(0.003f), 0.5f);

    /// <summary>
    /// Every partial's decay scales with the first. At 3300 Hz, the top of Coins, the last partial
    /// is at 14520 Hz, just under the 15000 at which Struck drops it.
    /// </summary>
    public static float[] Metal(float pitch, float decay) =>
        Struck(
            pitch,
            (1, 0.6f, decay),
            (1.51f, 0.35f, decay * 0.8f),
            (2.32f, 0.3f, decay * 0.5f),
            (3.17f, 0.15f, decay * 0.3f),
            (4.4f, 0.08f, decay * 0.2f)
        );

    /// <summary>A bubble that bursts.</summary>
    public static float[] Pop(float pitch) =>
        Sine(0.09f, pitch * 0.6f, pitch * 1.3f, pitch * 1.9f).Dying(0.022f).Plus(Knock(pitch), 0.2f);

    /// <summary>Rushing air whose pitch follows the curve.</summary>
    public static float[] Whoosh(float seconds, params float[] pitch) =>
        Noise(seconds).Band(2.2f, pitch).Low(6000).Shaped(0, 0.8f, 2, 1.2f, 0.4f, 0);

    /// <summary>Paper or cloth.</summary>
    public static float[] Rustle(float seconds, float pitch) =>
        Noise(seconds)
            .Band(0.9f, pitch * 0.7f, pitch, pitch * 1.3f)
            .Low(7000)
            .Flutter(37, 0.6f)
            .Flutter(23, 0.4f)
            .Shaped(0, 1.5f, 0.7f, 1.2f, 0);

    /// <summary>
    /// After five decays the noise is below 1%, so its end is not heard. Thud joins after Dying and
    /// keeps its own fade.
    /// </summary>
    public static float[] Bang(float decay) =>
        Noise(decay * 5).Low(4500, 900, 400, 250).Dying(decay).Plus(Thud(60), 0.6f);

    /// <summary>A slide whistle.</summary>
    public static float[] Slide(float seconds, params float[] pitch) =>
        Sine(seconds, Vibrato(seconds, 7, 0.012f, pitch))
            .Plus(Noise(seconds).Band(5, pitch), 1.2f)
            .Shaped(0.5f)
            .Edges(0.04f, seconds / 3);

    /// <summary>A referee's whistle, with its rattling pea.</summary>
    public static float[] Whistle(float seconds, float pitch = 2350) =>
        Sine(seconds, Vibrato(seconds, 34, 0.03f, pitch * 0.98f, pitch, pitch, pitch, pitch * 0.97f))
            .Plus(Sine(seconds, pitch * 1.09f), 0.3f)
            .Plus(Noise(seconds).Band(4, pitch), 0.8f)
            .Flutter(34, 0.5f)
            .Edges(0.015f, 0.05f);

    /// <summary>
    /// Six pitch values make five equal stretches: the note slides up during the first fifth and
    /// sags during the last.
    /// </summary>
    public static float[] Horn(float seconds, float pitch) =>
        Saw(seconds, Vibrato(seconds, 4.3f, 0.006f, pitch * 0.96f, pitch, pitch, pitch, pitch, pitch * 0.97f))
            .Low(1700)
            .Edges(0.03f, 0.08f);

    /// <summary>
    /// Needs at least one firing value. The rattle stays at half the first one even when the pitch
    /// sweeps, so 60 Hz gives 30 a second.
    /// </summary>
    public static float[] Motor(float seconds, params float[] firing) =>
        Saw(seconds, firing).Low(320).Plus(Noise(seconds).Low(450).Flutter(firing[0] / 2, 0.6f), 2);

    /// <summary>A boot on the ball.</summary>
    public static float[] Kick(float pitch) =>
        Thud(pitch)
            .Dying(0.07f)
            .Plus(Noise(0.06f).Band(0.8f, pitch * 9).Dying(0.012f), 1.6f)
            .Plus(Struck(pitch * 4.2f, (1, 0.2f, 0.025f), (1.7f, 0.1f, 0.02f)));
}
