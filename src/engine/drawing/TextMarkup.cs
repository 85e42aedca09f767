namespace Brindlecove.Engine;

/// <summary>Colour tags in a label's text. Each becomes one mark that takes no room, so that lines wrap as they would without it.</summary>
internal static class TextMarkup
{
    // One of the code points that Unicode sets aside for a program's own use and never assigns.
    private const char FirstMark = '\uFDD0';

    private static readonly (string Tag, Color? Ink)[] Tags = [("</color>", null), ("<color=yellow>", Color.Hex(0xFFE14D))];

    public static string ToMarks(string text) =>
        Tags.Index().Aggregate(text, (marked, tag) => marked.Replace(tag.Item.Tag, $"{(char)(FirstMark + tag.Index)}"));

    public static bool IsMark(int codePoint) => codePoint >= FirstMark && codePoint < FirstMark + Tags.Length;

    /// <summary>Cuts a line before each of its marks.</summary>
    public static IEnumerable<string> Spans(string line)
    {
        for (int start = 0, end = 1; end <= line.Length; end++)
        {
            if (end == line.Length || IsMark(line[end]))
            {
                yield return line[start..end];
                start = end;
            }
        }
    }

    /// <summary>The colour of a span, given that of the text before it; null is the label's own.</summary>
    public static Color? InkOf(string span, Color? before) => span is [var first, ..] && IsMark(first) ? Tags[first - FirstMark].Ink : before;
}
