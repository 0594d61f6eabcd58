/*
 * Opens a mono stream of float samples on the default device, from which SDL pulls sound by
 * calling Feed whenever it needs more. The constructor records in Mixer.IsOpen whether that
 * worked, and logs a failure instead of throwing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tarnvale.Engine.Audio;
using static SDL.SDL3;

namespace Tarnvale.Engine.Platform;

/// <summary>Feeds the default sound device from the mixer. A machine without one plays on in silence.</summary>
sealed unsafe class SdlSpeaker : IDisposable
{
    const int BlockSize = 512;

    readonly SDL_AudioStream* stream;

    public SdlSpeaker()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 1,
            freq = Mixer.SampleRate,
        };
        // A driver named in the environment still stands over this hint.
        if (SoundDrivers.ForThisMachine() is { } drivers)
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, drivers);
        // The driver is chosen here, so the hint has to be set before. If this fails, the stream
        // stays null.
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        // A stream opened this way starts paused, so it must be resumed to be heard.
        Mixer.IsOpen = stream != null && SDL_ResumeAudioStreamDevice(stream);
        if (!Mixer.IsOpen)
            Log.Info($"No sound device: {SDL_GetError()}");
    }

    public void SetPaused(bool paused) =>
        _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        Mixer.IsOpen = false;
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint context, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        float* block = stackalloc float[BlockSize];
        // Whole blocks are sent, rounding up: a request for 3000 bytes gets two blocks of 2048,
        // and the surplus waits in the stream.
        for (; wantedBytes > 0; wantedBytes -= BlockSize * sizeof(float))
        {
            Mixer.Fill(new(block, BlockSize));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSize * sizeof(float));
        }
    }
}
