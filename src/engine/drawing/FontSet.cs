using HarfBuzzSharp;
using SkiaSharp;

namespace Brindlecove.Engine;

/// <summary>One face: shapes runs of text, and gives the outlines of its glyphs at a size of <see cref="Em"/>.</summary>
internal sealed class FontFace
{
    public const float Em = 100;

    private const int ShapingScale = 2048;

    private readonly SKFont outlines;
    private readonly Font shaper;
    private readonly Dictionary<ushort, SKPath?> glyphs = [];

    public FontFace(string name, string file)
    {
        Name = name;
        outlines = new SKFont(SKTypeface.FromFile(file), Em) { Hinting = SKFontHinting.None, Subpixel = true };
        using var blob = Blob.FromFile(file);
        using var face = new Face(blob, 0);
        shaper = new Font(face);
        shaper.SetScale(ShapingScale, ShapingScale);
        shaper.SetFunctionsOpenType();
    }

    public string Name { get; }

    public bool Has(int codePoint) => shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>Appends the glyphs of a run from left to right, starting at <paramref name="x"/>, and answers where they end.</summary>
    public float Shape(string run, bool rightToLeft, float x, List<PlacedGlyph>? placed)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(run);
        buffer.GuessSegmentProperties();
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        shaper.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            var offset = new Vector2(positions[i].XOffset, -positions[i].YOffset) / ShapingScale;
            placed?.Add(new PlacedGlyph(this, (ushort)infos[i].Codepoint, new Vector2(x, 0) + offset));
            x += positions[i].XAdvance / (float)ShapingScale;
        }

        return x;
    }

    public SKPath? Outline(ushort glyph) => glyphs.TryGetValue(glyph, out var path) ? path : glyphs[glyph] = outlines.GetGlyphPath(glyph);
}

/// <summary>A glyph and its origin, in font sizes with y pointing down. Without an ink it has its label's colour.</summary>
internal readonly record struct PlacedGlyph(FontFace Face, ushort Glyph, Vector2 Origin, Color? Ink = null);

/// <summary>The faces of the Font folder, in the order of its Fallback.txt.</summary>
internal sealed class FontSet(ResourceLibrary library)
{
    private readonly FontFace[] faces =
        [.. File.ReadAllLines(library.Find("Font/Fallback.txt")!).Select(name => new FontFace(name, library.Find($"Font/{name}.ttf")!))];

    /// <summary>The preferred face if it has the character, else the first that does, else the main face, which shows a box.</summary>
    public FontFace For(int codePoint, string? preferred) =>
        Array.Find(faces, face => face.Name == preferred && face.Has(codePoint)) ?? Array.Find(faces, face => face.Has(codePoint)) ?? faces[0];
}
