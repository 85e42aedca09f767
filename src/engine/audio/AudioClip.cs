using System.Buffers.Binary;
using NVorbis;

namespace Brindlecove.Engine;

/// <summary>
/// An Ogg Vorbis file of the Sound folder. A short clip is decoded when a mixer first wants it, off the main loop, and kept; a long
/// one, music, is read from its file while it sounds, as decoded it would take megabytes for every minute.
/// </summary>
public sealed class AudioClip(string name, string file)
{
    private const float LongestKept = 5;

    private float? length;
    private Task<Samples>? decoding;
    private Task<ISound>? kept;

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length ??= ReadLength();

    public bool IsStreamed => Length > LongestKept;

    /// <summary>The whole clip decoded; asking for it starts the decoding.</summary>
    public Task<Samples> Decoded => decoding ??= Task.Run(Decode);

    /// <summary>What a new voice of the clip reads from: a stream of its own for a long clip.</summary>
    public Task<ISound> Sound => IsStreamed
        ? Task.Run(ISound () => new StreamedSound(file))
        : kept ??= Decoded.ContinueWith(ISound (decoded) => decoded.Result, TaskContinuationOptions.ExecuteSynchronously);

    // The identification header gives the rate, and the last page the number of sample frames.
    private float ReadLength()
    {
        ReadOnlySpan<byte> bytes = File.ReadAllBytes(file);
        int header = bytes.IndexOf("\u0001vorbis"u8), lastPage = bytes.LastIndexOf("OggS"u8);
        if (header < 0 || lastPage < 0 || Math.Max(header, lastPage) + 16 > bytes.Length)
        {
            Log.Missing("clip", name);
            return 0;
        }

        long frames = BinaryPrimitives.ReadInt64LittleEndian(bytes[(lastPage + 6)..]);
        return frames / (float)BinaryPrimitives.ReadInt32LittleEndian(bytes[(header + 12)..]);
    }

    private Samples Decode()
    {
        using var reader = new VorbisReader(file);
        var data = new short[reader.TotalSamples * reader.Channels];
        var buffer = new float[4096 * reader.Channels];
        for (int filled = 0, read; filled < data.Length && (read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0;)
        {
            for (int i = 0; i < read && filled < data.Length; i++)
            {
                data[filled++] = (short)(Math.Clamp(buffer[i], -1, 1) * short.MaxValue);
            }
        }

        return new Samples(data, reader.Channels, reader.SampleRate);
    }
}
