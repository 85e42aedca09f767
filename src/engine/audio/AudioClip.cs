using System.Buffers.Binary;
using NVorbis;

namespace Brindlecove.Engine;

/// <summary>An Ogg Vorbis file of the Sound folder. It is decoded only when a mixer wants it, and then off the main loop.</summary>
public sealed class AudioClip(string name, string file)
{
    private float? length;
    private Task<Samples>? decoding;

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length ??= ReadLength();

    /// <summary>The decoded sound; asking for it starts the decoding.</summary>
    public Task<Samples> Decoded => decoding ??= Task.Run(Decode);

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

/// <summary>Interleaved 16-bit sound.</summary>
public sealed record Samples(short[] Data, int Channels, int Rate)
{
    public int Frames => Data.Length / Channels;
}
