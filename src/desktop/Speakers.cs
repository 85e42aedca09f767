/*
 * Opens the default playback device and lets SDL pull sound from a Mixer through the Feed
 * callback, on a thread of SDL's own. The mixer reaches the callback as a GCHandle, which has to
 * outlive the stream. Without a device the stream and Mixer are null, and SetPlaying does nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brindlecove.Desktop;

/// <summary>The default audio device, fed by a mixer. When it is unplugged SDL moves on to the next, or plays into nothing.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int Channels = 2;
    private const int SamplesAtOnce = 512 * Channels;

    private readonly SDL_AudioStream* stream;
    /// <summary>
    /// Not readonly, as Free changes the struct itself.
    /// </summary>
    private GCHandle mixerHandle;

    public Speakers()
    {
        var mixer = new Mixer();
        mixerHandle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.Rate };
        stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixerHandle))
            : null;
        Mixer = stream is null ? null : mixer;
        // SDL opens the device paused, so nothing would sound without this.
        SetPlaying(true);
    }

    /// <summary>Null when there is no device.</summary>
    public Mixer? Mixer { get; }

    public void SetPlaying(bool playing)
    {
        if (stream is not null)
        {
            _ = playing ? SDL_ResumeAudioStreamDevice(stream) : SDL_PauseAudioStreamDevice(stream);
        }
    }

    public void Dispose()
    {
        // The stream goes first: once it is destroyed Feed is not called again, and the handle it
        // reads can be freed.
        SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(handle).Target!;
        float* samples = stackalloc float[SamplesAtOnce];
        // Whole blocks of 4096 bytes go out, so a request for 5000 gets two, and the stream holds
        // the surplus for later.
        for (; bytesWanted > 0; bytesWanted -= SamplesAtOnce * sizeof(float))
        {
            mixer.Mix(new Span<float>(samples, SamplesAtOnce));
            SDL_PutAudioStreamData(stream, (nint)samples, SamplesAtOnce * sizeof(float));
        }
    }
}
