using System.Buffers.Binary;
using System.Text;

namespace Brindlecove.Engine;

/// <summary>The frames of an MP4 file whose only track is Motion-JPEG at a constant rate, stored back to back.</summary>
internal sealed class Film(IReadOnlyList<ArraySegment<byte>> frames, float seconds)
{
    private const string SampleTable = "moov/trak/mdia/minf/stbl/";

    /// <summary>Null when the bytes are not such a file.</summary>
    public static Film? TryRead(byte[] file)
    {
        var header = Box(file, "moov/trak/mdia/mdhd");
        var sizes = Box(file, SampleTable + "stsz");
        var chunks = Box(file, SampleTable + "stco");
        if (header.Count < 20 || chunks.Count < 12 || sizes.Count < 12)
        {
            return null;
        }

        var frames = new List<ArraySegment<byte>>();
        long offset = Word(chunks, 2);
        for (int i = 0; i < Word(sizes, 2) && (Word(sizes, 1) > 0 || 16 + 4 * i <= sizes.Count); i++)
        {
            long size = Word(sizes, 1) > 0 ? Word(sizes, 1) : Word(sizes, 3 + i);
            if (offset + size > file.Length)
            {
                return null;
            }

            frames.Add(new ArraySegment<byte>(file, (int)offset, (int)size));
            offset += size;
        }

        return frames.Count > 0 ? new Film(frames, Word(header, 4) / (float)Word(header, 3)) : null;
    }

    public ArraySegment<byte> FrameAt(float time) => frames[Math.Clamp((int)(time / seconds * frames.Count), 0, frames.Count - 1)];

    private static uint Word(ArraySegment<byte> box, int index) => BinaryPrimitives.ReadUInt32BigEndian(box.AsSpan(index * 4));

    /// <summary>The content of the box at a path; empty when there is none.</summary>
    private static ArraySegment<byte> Box(ArraySegment<byte> data, string path) => path.Split('/').Aggregate(data, Child);

    private static ArraySegment<byte> Child(ArraySegment<byte> data, string type)
    {
        while (data.Count >= 8 && Word(data, 0) is >= 8 and var size && size <= data.Count)
        {
            if (Encoding.ASCII.GetString(data.AsSpan(4, 4)) == type)
            {
                return data[8..(int)size];
            }

            data = data[(int)size..];
        }

        return ArraySegment<byte>.Empty;
    }
}
