namespace Brindlecove.Playtest;

/// <summary>File operations on a disk that can be filled up and emptied again. Full, it takes no write, and counts those it refuses.</summary>
public sealed class FullDisk : FileOperations
{
    /// <summary>What a full disk answers, with its number on Unix.</summary>
    public static IOException NoRoom => new("No space left on device", 28);

    public bool IsFull { get; set; }

    public int Refused { get; private set; }

    public override void Write(string path, byte[] bytes)
    {
        if (IsFull)
        {
            Refused++;
            throw NoRoom;
        }

        base.Write(path, bytes);
    }
}
