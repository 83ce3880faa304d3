/*
 * Feeds a mixer's samples to the default playback device. The constructor opens a stream with Feed
 * as its callback, and SDL calls Feed whenever it wants more data, so the mixer is filled from
 * outside the game's thread. The mixer travels through native code as a GCHandle, which must
 * outlive the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Strivora.Engine.Audio;
using Strivora.Engine.Diagnostics;
using static SDL.SDL3;

namespace Strivora.Desktop;

/// <summary>Plays the mixer through the default audio device, which asks for samples on a thread of its own.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int BlockSamples = 1024;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixerHandle;

    /// <summary>Without a sound card the game plays on in silence.</summary>
    public Speaker(Mixer mixer)
    {
        // An ordinary handle keeps the mixer from being collected while only native code refers to
        // it.
        mixerHandle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        using (new SoundLibraryLines.Hush())
        {
            if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
                stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, (nint)mixerHandle);
        }

        // A stream opened this way starts paused, so it must be resumed before any sound is heard.
        mixer.HasDevice = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        if (!mixer.HasDevice)
            Log.Info($"There is no sound: {SDL_GetError()}");
    }

    public void Dispose()
    {
        // Destroyed before the handle is freed, or Feed could still look up a mixer through a dead
        // handle.
        SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(handle).Target!;
        var block = stackalloc float[BlockSamples];
        // Counts single samples of all channels together: 10000 bytes are 2500 floats, sent as
        // blocks of 1024, 1024 and 452.
        for (var left = wantedBytes / sizeof(float); left > 0; left -= BlockSamples)
        {
            var count = Math.Min(left, BlockSamples);
            mixer.Fill(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }
}
