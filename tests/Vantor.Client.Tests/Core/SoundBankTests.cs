/*
 * Prepares the sounds of the bank together and judges their samples by peak level and by the step
 * between end and start.
 */
namespace Vantor.Client.Tests.Core;

public class SoundBankTests : CoreTest
{
    static readonly EnSound[] LoopedEffects = [EnSound.champion, EnSound.firework, EnSound.audience, EnSound.airship];

    [Fact]
    public async Task Every_sound_exists_is_audible_does_not_clip_and_does_not_click()
    {
        // Skip(1) leaves out the lowest value of each enum. Tracks are all judged as loops,
        // effects only when listed above.
        List<(Sound? Sound, bool Loops)> all =
        [
            .. Enum.GetValues<EnSound>()
                .Skip(1)
                .Select(effect => (SoundBank.Get(effect), LoopedEffects.Contains(effect))),
            .. Enum.GetValues<EnMusic>().Skip(1).Select(track => (SoundBank.Get(track), true)),
        ];
        Assert.Empty(Errors);
        await Task.WhenAll(all.Select(entry => entry.Sound!.Prepare()));
        Assert.Empty(Errors);
        await Assert.AllAsync(
            all,
            async entry =>
                Assert.Equal(
                    $"{entry.Sound!.Name}: fine",
                    $"{entry.Sound.Name}: {Judge(await entry.Sound.Prepare(), entry.Loops)}"
                )
        );
    }

    static string Judge(float[] samples, bool loops)
    {
        float peak = samples.Max(MathF.Abs);
        // A seam is inaudible when it is no steeper than the sound around it.
        float seam = MathF.Abs(samples[0] - samples[^Sound.Channels]);
        // Compares samples one frame apart, so the sound needs at least 400 samples and one frame
        // more.
        float steepestNearby = Enumerable.Range(0, 400).Max(i => MathF.Abs(samples[i + Sound.Channels] - samples[i]));
        // Finiteness comes first because comparisons with NaN are false and would end in "fine".
        // With a steepest step of 0.008, a loop may have a seam of 0.012, while other sounds may
        // have 0.002.
        return !samples.All(float.IsFinite) ? "not a number"
            : peak < 0.08f ? "silent"
            : peak > 0.9f ? "clips"
            : seam > (loops ? steepestNearby * 1.5f : 0.002f) ? "clicks"
            : "fine";
    }
}
