/*
 * Checks how a speaker plays clips and one-shot sounds, mostly without an audio device. Where only
 * time matters, Runtime.Step moves the playback on; where the samples matter, NextBlock asks the
 * mixer for them directly. Two tests also measure that playing allocates nothing, and one lets a
 * dummy device do the pulling.
 */
using Vantor.Engine.Audio;

namespace Vantor.Engine.Tests.Audio;

public class SpeakerTests
{
    readonly Speaker speaker;

    public SpeakerTests()
    {
        // The runtime is shared by the whole process, so it is reset before the speaker joins the
        // persistent stage.
        Runtime.Reset();
        speaker = new Node().Under(Stage.Persistent).Attach<Speaker>();
    }

    /// <summary>
    /// The clip lasts 2 seconds. It plays 0.5, stands still for the 9 under pause and plays 1 more,
    /// which makes 1.5; the last second takes it past its end. Its fill callback fails the test if
    /// it is ever run.
    /// </summary>
    [Fact]
    public void Without_a_device_a_clip_takes_its_time_pauses_and_is_never_rendered()
    {
        speaker.Clip = new("tune", 2, _ => Assert.Fail("Nobody can hear it."));
        speaker.Play();
        Runtime.Step(0.5f);
        speaker.Pause();
        Runtime.Step(9);
        speaker.Resume();
        Runtime.Step(1);
        Assert.Equal((true, 1.5f), (speaker.IsPlaying, speaker.Position));
        Runtime.Step(1);
        Assert.False(speaker.IsPlaying);
        Assert.Null(speaker.Clip.Samples);
    }

    [Fact]
    public async Task One_shots_overlap_never_clip_and_stop_together()
    {
        var steady = new Sound("steady", 1, samples => Array.Fill(samples, 0.4f));
        // Prepared first, so that the samples are there when the mixer is asked for them.
        await steady.Prepare();
        speaker.PlayOnce(steady);
        speaker.PlayOnce(steady, 0.5f);
        // 0.4 at full volume and 0.4 at half add up to 0.6.
        Assert.Equal(0.6f, NextBlock()[^1], 0.001f);

        // At volume 9 the plain sum would be 0.6 + 3.6 = 4.2; the mix must stay loud but not pass
        // 1.
        speaker.PlayOnce(steady, 9);
        Assert.InRange(NextBlock()[^1], 0.9f, 1);

        speaker.Stop();
        // The stop may fade within one block, so this one need only end near silence; the next
        // must be all zeros.
        Assert.InRange(NextBlock()[^1], 0, 0.05f);
        Assert.All(NextBlock(), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void A_sound_played_once_again_and_again_plays_in_the_voice_of_one_that_ended_and_allocates_nothing()
    {
        var kick = new Sound("kick", 0.2f, _ => { });
        // One round before the count starts makes the voice that the later ones reuse. Each step
        // of 0.25 outlasts the kick of 0.2, so no two overlap.
        speaker.PlayOnce(kick);
        Runtime.Step(0.25f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int kicks = 0; kicks < 20; kicks++)
        {
            speaker.PlayOnce(kick);
            Assert.True(speaker.IsPlaying);
            Runtime.Step(0.25f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(speaker.IsPlaying);
    }

    // Kicks that come while the last still sounds, and a tune that crosses over to the next as it fades, each find a
    // voice made ahead, from the first: each made a new one, and the spares' and the voices' lists grew.
    [Fact]
    public void Sounds_that_overlap_from_the_first_find_voices_made_ahead()
    {
        var (kick, tune, next) = (
            new Sound("kick", 0.2f, _ => { }),
            new Sound("tune", 3, _ => { }),
            new Sound("next", 3, _ => { })
        );
        var crowd = new Node().Under(Stage.Persistent).Attach<Speaker>();
        long before = GC.GetAllocatedBytesForCurrentThread();
        // A kick of 0.2 seconds comes every 0.05, so about four sound at once on each speaker, and
        // the clip changes every fifth round. Nothing is played before the count starts, so the
        // very first sounds are measured too.
        for (int kicks = 0; kicks < 20; kicks++)
        {
            speaker.PlayOnce(kick);
            crowd.PlayOnce(kick, 0.5f);
            if (kicks % 5 == 0)
            {
                speaker.Clip = kicks % 10 == 0 ? tune : next;
                speaker.Play();
            }
            Runtime.Step(0.05f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(speaker.IsPlaying);
        Runtime.Step(4);
        Assert.False(speaker.IsPlaying || crowd.IsPlaying);
    }

    [Fact]
    public async Task The_spectrum_peaks_in_the_band_of_the_pitch()
    {
        const int Band = 10;
        speaker.Clip = new(
            "tone",
            1,
            samples =>
            {
                // The phase grows by pi * Band / Spectrum.Bands per frame. Pi per frame is the
                // highest pitch that samples can hold, so bands that share that range evenly have
                // this tone in band 10.
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = MathF.Sin(i / Sound.Channels * MathF.PI * Band / Spectrum.Bands);
            }
        );
        await speaker.Clip.Prepare();
        speaker.Play();
        var bands = new float[Spectrum.Bands];
        speaker.ReadSpectrum(bands);
        Assert.Equal(Band, Array.IndexOf(bands, bands.Max()));
    }

    [Fact]
    public void A_device_pulls_the_sound_without_any_frame()
    {
        // The hint must be set before the device opens. No Runtime.Step follows, so only the
        // device's own pulling can end the blip.
        SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_AUDIO_DRIVER, "dummy");
        using var device = AudioDevice.Open();
        Assert.NotNull(device);
        speaker.PlayOnce(new("blip", 0.05f, _ => { }));
        Assert.True(SpinWait.SpinUntil(() => !speaker.IsPlaying, TimeSpan.FromSeconds(30)));
    }

    /// <summary>
    /// Mixing moves the voices on, so each call returns the samples that follow the last block.
    /// </summary>
    static float[] NextBlock()
    {
        var block = new float[512];
        Mixer.Mix(block);
        return block;
    }
}
