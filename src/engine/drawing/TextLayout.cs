namespace Brindlecove.Engine;

/// <summary>What decides where a text's glyphs go. The box is in font sizes; a side of 0 sets no limit.</summary>
internal readonly record struct TextRequest(
    string Text, string? Font, Vector2 Box, int MaxLines, float LineHeight, TextAlign Align, bool Markup);

/// <summary>A text wrapped, shrunk and shaped. Its measures are in font sizes, before <see cref="Shrink"/>.</summary>
internal sealed class TextLayout
{
    // The baseline lies this far below the middle of its line, which centres capitals and digits.
    private const float BaselineDrop = 0.355f;
    private const float ShrinkStep = 0.96f;
    private const float SmallestShrink = 0.1f;
    private const float LeastEvenness = 0.33f;
    private const string Pauses = ".!?:;,。！？：、，،؟";

    private readonly FontSet fonts;
    private readonly TextRequest request;

    /// <summary>The colour that the markup has set for the glyphs being placed.</summary>
    private Color? ink;

    public TextLayout(FontSet fonts, TextRequest request)
    {
        this.fonts = fonts;
        this.request = request;
        bool rightToLeft = TextRules.IsRightToLeft(request.Text);
        Side = request.Align switch
        {
            TextAlign.Center => 0.5f,
            TextAlign.Right => 1,
            TextAlign.Start when rightToLeft => 1,
            _ => 0,
        };

        var lines = FitLines().Select(line => ShapeLine(line.Text, rightToLeft)).ToList();
        Size = new Vector2(lines.Max(line => line.Width), lines.Count * request.LineHeight);
        for (int i = 0; i < lines.Count; i++)
        {
            var shift = new Vector2((Size.X - lines[i].Width) * Side, (i + 0.5f) * request.LineHeight + BaselineDrop);
            Glyphs.AddRange(lines[i].Glyphs.Select(glyph => glyph with { Origin = glyph.Origin + shift }));
        }
    }

    /// <summary>Counted from the top left corner of the text.</summary>
    public List<PlacedGlyph> Glyphs { get; } = [];

    public Vector2 Size { get; }

    /// <summary>The share of its font size at which the text fits its box.</summary>
    public float Shrink { get; private set; } = 1;

    /// <summary>Where the text sits in its box: 0 left, 1 right.</summary>
    public float Side { get; }

    private static List<Line> Wrap(List<Word> words, float limit)
    {
        var lines = new List<Line>();
        string text = "";
        float advance = 0, width = 0;
        foreach (var word in words)
        {
            if (text.Length > 0 && advance + word.Width > limit)
            {
                lines.Add(new Line(text.TrimEnd(' '), width));
                (text, advance) = ("", 0);
            }

            text += word.Text;
            width = advance + word.Width;
            advance += word.Advance;
        }

        lines.Add(new Line(text.TrimEnd(' '), width));
        return lines;
    }

    /// <summary>The same number of lines, as even as they can be, so that centred text leaves no word alone on the last.</summary>
    private static List<Line> Balance(List<Word> words, float limit)
    {
        var best = Wrap(words, limit);
        if (best.Count == 2 && BreakAtPause(words, limit) is { } clauses)
        {
            return clauses;
        }

        for (float narrower = limit * 0.95f; best.Count > 1 && narrower > limit / 2; narrower *= 0.95f)
        {
            var lines = Wrap(words, narrower);
            best = lines.Count == best.Count ? lines : best;
        }

        return best;
    }

    /// <summary>Two lines that part after a sentence or a clause; null if none fit, or one would be a stub beside the other.</summary>
    private static List<Line>? BreakAtPause(List<Word> words, float limit)
    {
        static float Evenness(List<Line> lines) => lines.Min(line => line.Width) / lines.Max(line => line.Width);

        return Enumerable.Range(1, words.Count - 1)
            .Where(i => words[i - 1].Text.TrimEnd(' ') is [.., var last] && Pauses.Contains(last))
            .Select(i => Wrap(words[..i], limit).Concat(Wrap(words[i..], limit)).ToList())
            .Where(lines => lines.Count == 2 && Evenness(lines) >= LeastEvenness)
            .MaxBy(Evenness);
    }

    private List<Line> FitLines()
    {
        var box = request.Box;
        string text = request.Markup ? TextMarkup.ToMarks(request.Text) : request.Text;
        var paragraphs = text.Split('\n').Select(paragraph => TextRules.Words(paragraph).ConvertAll(MeasureWord)).ToList();
        int mostLines = request.MaxLines > 0 ? Math.Max(request.MaxLines, paragraphs.Count) : int.MaxValue;
        for (; ; Shrink *= ShrinkStep)
        {
            float limit = box.X > 0 ? box.X / Shrink : float.PositiveInfinity;
            var lines = paragraphs.SelectMany(words => Wrap(words, limit)).ToList();
            bool fitsHeight = box.Y <= 0 || ((lines.Count - 1) * request.LineHeight + 1) * Shrink <= box.Y * 1.001f;
            if ((fitsHeight && lines.Count <= mostLines && lines.All(line => line.Width <= limit)) || Shrink < SmallestShrink)
            {
                return request.Align == TextAlign.Center ? [.. paragraphs.SelectMany(words => Balance(words, limit))] : lines;
            }
        }
    }

    private Word MeasureWord(string word)
    {
        bool rightToLeft = TextRules.IsRightToLeft(word);
        string letters = word.TrimEnd(' ');
        float width = ShapeRun(letters, rightToLeft, 0, null);
        return new Word(word, width, ShapeRun(word[letters.Length..], false, width, null));
    }

    private (List<PlacedGlyph> Glyphs, float Width) ShapeLine(string line, bool rightToLeft)
    {
        var glyphs = new List<PlacedGlyph>();
        float width = 0;
        foreach (string span in request.Markup ? TextMarkup.Spans(line) : [line])
        {
            int first = glyphs.Count;
            ink = TextMarkup.InkOf(span, ink);
            width = TextRules.VisualRuns(span, rightToLeft).Aggregate(width, (x, run) => ShapeRun(run.Text, run.RightToLeft, x, glyphs));
            for (int i = first; i < glyphs.Count; i++)
            {
                glyphs[i] = glyphs[i] with { Ink = ink };
            }
        }

        return (glyphs, width);
    }

    private float ShapeRun(string run, bool rightToLeft, float x, List<PlacedGlyph>? glyphs)
    {
        var pieces = new List<(FontFace Face, string Text)>();
        foreach (var rune in run.EnumerateRunes().Where(rune => !TextMarkup.IsMark(rune.Value)))
        {
            var face = fonts.For(rune.Value, request.Font);
            if (pieces.Count > 0 && pieces[^1].Face == face)
            {
                pieces[^1] = (face, pieces[^1].Text + rune);
            }
            else
            {
                pieces.Add((face, rune.ToString()));
            }
        }

        if (rightToLeft)
        {
            pieces.Reverse();
        }

        return pieces.Aggregate(x, (at, piece) => piece.Face.Shape(piece.Text, rightToLeft, at, glyphs));
    }

    private readonly record struct Word(string Text, float Width, float Advance);

    private readonly record struct Line(string Text, float Width);
}
