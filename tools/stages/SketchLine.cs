using System.Globalization;
using Brindlecove.Game;

namespace Brindlecove.Stages;

/// <summary>A sketch that cannot be read, or that draws a stage the game would refuse.</summary>
public sealed class SketchException(string message) : Exception(message);

/// <summary>One line of a sketch without its comment, and readers for the small forms that lines are made of.</summary>
internal sealed record SketchLine(int LineNumber, string Text)
{
    public string Keyword => Split(Text)[0];

    /// <summary>What follows the keyword.</summary>
    public string Rest => Text[Keyword.Length..].Trim();

    /// <summary>The lines that say something.</summary>
    public static IEnumerable<SketchLine> Of(string text) =>
        text.TrimStart('\uFEFF').Split('\n').Select((line, i) => new SketchLine(i + 1, line.Split("//")[0].Replace('\t', ' ').Trim()))
            .Where(line => line.Text.Length > 0);

    public static string[] Split(string text, char separator = ' ') =>
        text.Split(separator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public static int Number(string word, int least = 0) =>
        int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number) && number >= least
            ? number
            : throw new SketchException($"'{word}' is not a number of {least} or more");

    /// <summary>A column or row "3", or a run of them "2-6", which may also go backwards.</summary>
    public static IEnumerable<int> Run(string word)
    {
        int[] ends = [.. word.Split('-', 2).Select(end => Number(end))];
        return ends.Max() < MatchDefine.MaxX
            ? Enumerable.Range(0, Math.Abs(ends[^1] - ends[0]) + 1).Select(step => ends[0] + (step * Math.Sign(ends[^1] - ends[0])))
            : throw new SketchException($"'{word}' is off the board: columns and rows count from 0 to {MatchDefine.MaxX - 1}");
    }

    /// <summary>Cells written "x,y", where either may be a run.</summary>
    public static int[] Cells(string words) =>
    [
        .. Split(words).SelectMany(word => word.Split(',') is [string columns, string rows]
            ? Run(rows).SelectMany(y => Run(columns).Select(x => StageGrid.CellAt(x, y)))
            : throw new SketchException($"'{word}' is not a cell: write column,row without a space, such as 4,0")),
    ];

    /// <summary>Runs <paramref name="read"/>, saying where it was when it finds a mistake.</summary>
    public static void Within(string place, Action read)
    {
        try
        {
            read();
        }
        catch (SketchException mistake)
        {
            throw new SketchException($"{place}: {mistake.Message}");
        }
    }

    public void Read(Action read) => Within($"line {LineNumber}", read);
}
