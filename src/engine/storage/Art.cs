using System.Globalization;
using System.Xml;

namespace Brindlecove.Engine;

/// <summary>An SVG file of the Art folder. Only its root element is read until it is drawn.</summary>
public sealed class Art(string name, string file)
{
    private static int lettingGo;
    private Vector2? size;
    private Vector4 slice;

    public string Name => name;

    /// <summary>The name of the folder that the file lies in.</summary>
    public string Folder => Path.GetFileName(Path.GetDirectoryName(file))!;

    /// <summary>The natural size: the root element's width and height.</summary>
    public Vector2 Size => size ??= ReadHeader();

    internal string File => file;

    /// <summary>Counts the calls of <see cref="LetGo"/>, so that a renderer looks for art to let go only when there is some.</summary>
    internal static int LettingGo => Volatile.Read(ref lettingGo);

    /// <summary>Set by <see cref="LetGo"/>; a renderer clears it when it shows the art again.</summary>
    internal bool IsLetGo { get; set; }

    /// <summary>The left, top, right and bottom borders that do not stretch: the root element's "data-slice", or zeros.</summary>
    internal Vector4 Slice
    {
        get
        {
            _ = Size;
            return slice;
        }
    }

    /// <summary>
    /// Tells the renderers that the art will not be shown for a long while, if ever: its large pictures are let go after this
    /// frame. Showing it again makes them again, in the frame that shows it.
    /// </summary>
    public void LetGo()
    {
        IsLetGo = true;
        Interlocked.Increment(ref lettingGo);
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private Vector2 ReadHeader()
    {
        using var stream = System.IO.File.OpenRead(file);
        using var reader = XmlReader.Create(stream, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        if (reader["data-slice"] is { } borders)
        {
            slice = new Vector4([.. borders.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Number)]);
        }

        return reader["width"] is { } width && reader["height"] is { } height
            ? new Vector2(Number(width), Number(height))
            : throw new InvalidDataException($"The art \"{name}\" gives no width and height.");
    }
}
