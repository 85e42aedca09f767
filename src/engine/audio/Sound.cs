using NVorbis;

namespace Brindlecove.Engine;

/// <summary>The sample frames a voice reads: in order, from the start again when it loops.</summary>
public interface ISound : IDisposable
{
    int Channels { get; }

    int Rate { get; }

    long Frames { get; }

    /// <summary>One channel of a frame, from -1 to 1. A stream is asked for no frame before the last one but the first.</summary>
    float this[long frame, int channel] { get; }
}

/// <summary>Interleaved 16-bit sound.</summary>
public sealed record Samples(short[] Data, int Channels, int Rate) : ISound
{
    public long Frames => Data.Length / Channels;

    public float this[long frame, int channel] => Data[frame * Channels + channel] * (1f / short.MaxValue);

    /// <summary>The clip keeps the samples.</summary>
    public void Dispose()
    {
    }
}

/// <summary>
/// A clip decoded a little ahead of where it is heard, on the thread that mixes. Going back to the start takes a reader opened
/// beforehand: seeking lands the decoder a little off the first frame, and opening a file is too slow for that thread.
/// </summary>
internal sealed class StreamedSound : ISound
{
    private const int FramesAhead = 2048;

    private readonly string file;
    private readonly float[] window;
    private VorbisReader reader;
    private Task<VorbisReader> fresh;
    private long first;
    private int count;

    public StreamedSound(string file)
    {
        this.file = file;
        reader = new VorbisReader(file);
        fresh = Open();
        window = new float[FramesAhead * reader.Channels];
    }

    public int Channels => reader.Channels;

    public int Rate => reader.SampleRate;

    public long Frames => reader.TotalSamples;

    public float this[long frame, int channel]
    {
        get
        {
            if (frame < first)
            {
                reader.Dispose();
                (reader, fresh) = (fresh.Result, Open());
                (first, count) = (0, 0);
            }

            while (frame >= first + count)
            {
                first += count;
                count = reader.ReadSamples(window, 0, window.Length) / Channels;
                if (count == 0)
                {
                    // A file shorter than its last page says is silent to the end.
                    return 0;
                }
            }

            return window[((frame - first) * Channels) + channel];
        }
    }

    public void Dispose()
    {
        reader.Dispose();
        fresh.ContinueWith(static (opened) => opened.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    private Task<VorbisReader> Open() => Task.Run(() => new VorbisReader(file));
}
