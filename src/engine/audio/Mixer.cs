namespace Brindlecove.Engine;

/// <summary>A clip sounding in the <see cref="Mixer"/>.</summary>
public sealed class Voice(Task<ISound> sound, float volume, bool loop)
{
    private double position;
    private float heardVolume = volume;
    private bool stopped;

    public float Volume { get; set; } = volume;

    /// <summary>Ends the voice with a fade too short to hear, and so without a click.</summary>
    public void Stop() => stopped = true;

    /// <summary>Adds the voice to a stereo buffer; false once it has ended.</summary>
    internal bool MixInto(Span<float> output)
    {
        if (!sound.IsCompletedSuccessfully)
        {
            return !sound.IsCompleted && !stopped;
        }

        var source = sound.Result;
        long frames = source.Frames;
        int right = Math.Min(source.Channels - 1, 1);
        bool last = stopped;
        float change = ((last ? 0 : Volume) - heardVolume) * 2 / output.Length;
        for (int i = 0; i < output.Length; i += 2)
        {
            if (position >= frames)
            {
                if (!loop || frames == 0)
                {
                    return false;
                }

                position %= frames;
            }

            long at = (long)position;
            float gain = heardVolume += change;
            output[i] += source[at, 0] * gain;
            output[i + 1] += source[at, right] * gain;
            position += source.Rate / (double)Mixer.Rate;
        }

        return !last;
    }

    /// <summary>Lets go of the sound once it is no longer heard, or at once if it never was.</summary>
    internal void Release() => sound.ContinueWith(
        static (opened) => opened.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
}

/// <summary>Adds up the voices for the audio device, which calls <see cref="Mix"/> from its own thread. A limiter keeps the sum from clipping.</summary>
public sealed class Mixer
{
    public const int Rate = 44100;

    private const float Ceiling = 0.95f;
    private const float Recovery = 4f / Rate;

    // Far more than the players can start: only reached when the device has stopped asking.
    private const int MostVoices = 128;

    private readonly List<Voice> voices = [];
    private float gain = 1;

    public Voice Play(Task<ISound> sound, float volume, bool loop)
    {
        var voice = new Voice(sound, volume, loop);
        lock (voices)
        {
            if (voices.Count < MostVoices)
            {
                voices.Add(voice);
                return voice;
            }
        }

        voice.Release();
        return voice;
    }

    /// <summary>Fills a buffer with interleaved stereo.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (voices)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].MixInto(output))
                {
                    voices[i].Release();
                    voices.RemoveAt(i);
                }
            }
        }

        for (int i = 0; i < output.Length; i += 2)
        {
            float peak = Math.Max(Math.Abs(output[i]), Math.Abs(output[i + 1]));
            gain = Math.Min(gain + (1 - gain) * Recovery, Ceiling / Math.Max(peak, Ceiling));
            output[i] *= gain;
            output[i + 1] *= gain;
        }
    }
}
