/*
 * Opens a playback stream whose callback pulls blocks from the mixer on the audio thread. While it
 * is open, HasOutput keeps Mixer.Step from moving the voices on, so that only the callback does.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vantor.Engine.Audio;

/// <summary>The default sound output, fed by the mixer for as long as this is not disposed.</summary>
public sealed unsafe class AudioDevice : IDisposable
{
    const int BlockFrames = 512;
    /// <summary>
    /// 512 frames of 2 channels at 4 bytes make 4096 bytes.
    /// </summary>
    const int BlockBytes = BlockFrames * Sound.Channels * sizeof(float);

    SDL_AudioStream* stream;

    AudioDevice(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Null on a machine without sound, where the game runs silent.</summary>
    public static AudioDevice? Open()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Sound.Channels,
            freq = Sound.Rate,
        };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream is null)
        {
            Log.Info($"No sound: {SDL_GetError()}");
            return null;
        }
        // Set before the stream, which opens paused, starts to pull; otherwise Step and Feed could
        // both advance the voices.
        Mixer.HasOutput = true;
        SDL_ResumeAudioStreamDevice(stream);
        return new(stream);
    }

    public void Dispose()
    {
        // The stream goes first, so that Feed has stopped pulling when Step takes over the voices'
        // time.
        SDL_DestroyAudioStream(stream);
        stream = null;
        Mixer.HasOutput = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        float* block = stackalloc float[BlockFrames * Sound.Channels];
        // Whole blocks are put, so a request is rounded up: 5000 bytes get two blocks, 8192 bytes,
        // and the surplus waits in the stream.
        for (; bytesWanted > 0; bytesWanted -= BlockBytes)
        {
            Mixer.Mix(new(block, BlockFrames * Sound.Channels));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }
}
