namespace Brindlecove.Engine;

/// <summary>The rules of writing that the game's languages need: where a line may break, and in which order its runs are seen.</summary>
internal static class TextRules
{
    private const string NeverFirst = "、。，．！？：；）」』】〉》ー～…・ぁぃぅぇぉっゃゅょァィゥェォッャュョ!?.,:;)%";
    private const string NeverLast = "（「『【〈《(";

    public static bool IsRightToLeft(string text) => text.Any(IsArabicLetter);

    /// <summary>Cuts a paragraph into the pieces that stay together on a line; each keeps its trailing spaces.</summary>
    public static List<string> Words(string paragraph)
    {
        var words = new List<string>();
        int start = 0;
        for (int i = 1; i < paragraph.Length; i++)
        {
            char before = paragraph[i - 1], after = paragraph[i];
            bool opportunity = before == ' ' || IsIdeographic(before) || IsIdeographic(after) || (before == '-' && char.IsLetter(after));
            if (opportunity && after != ' ' && !NeverFirst.Contains(after) && !NeverLast.Contains(before))
            {
                words.Add(paragraph[start..i]);
                start = i;
            }
        }

        words.Add(paragraph[start..]);
        return words;
    }

    /// <summary>
    /// The runs of a line from left to right. In a right-to-left line, numbers and Latin words keep their own order, with the
    /// signs and separators that belong to them.
    /// </summary>
    public static List<(string Text, bool RightToLeft)> VisualRuns(string line, bool rightToLeft)
    {
        if (!rightToLeft)
        {
            return [(line, false)];
        }

        bool[] forward = [.. line.Select(c => char.IsDigit(c) || IsLatinLetter(c))];
        for (int i = 0; i < line.Length; i++)
        {
            bool digitBefore = i > 0 && char.IsDigit(line[i - 1]), digitAfter = i + 1 < line.Length && char.IsDigit(line[i + 1]);
            forward[i] |= line[i] switch
            {
                '.' or ',' or ':' or '/' => digitBefore && digitAfter,
                '+' or '-' or '$' or '%' or '#' or '×' or '€' => digitBefore || digitAfter,
                _ => false,
            };
        }

        JoinLatinWords(line, forward);
        var runs = new List<(string, bool)>();
        for (int end = line.Length, start = end - 1; start >= 0; start--)
        {
            if (start == 0 || forward[start - 1] != forward[start])
            {
                runs.Add((line[start..end], !forward[start]));
                end = start;
            }
        }

        return runs;
    }

    private static void JoinLatinWords(string line, bool[] forward)
    {
        int latinEnd = -1;
        for (int i = 0; i < line.Length; i++)
        {
            if (IsArabicLetter(line[i]))
            {
                latinEnd = -1;
            }
            else if (forward[i] && (latinEnd >= 0 || IsLatinLetter(line[i])))
            {
                forward.AsSpan((latinEnd >= 0 ? latinEnd : i)..i).Fill(true);
                latinEnd = i;
            }
        }
    }

    private static bool IsArabicLetter(char c) => c is >= '\u0600' and <= '\u06FF' && !char.IsDigit(c);

    private static bool IsLatinLetter(char c) => char.IsLetter(c) && !IsArabicLetter(c);

    // Korean is not among these: it breaks at its spaces.
    private static bool IsIdeographic(char c) => c is (>= '\u3000' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');
}
