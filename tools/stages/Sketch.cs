using Brindlecove.Game;

namespace Brindlecove.Stages;

/// <summary>Stages as small hand-written texts. docs/stages.md describes the format.</summary>
public static class Sketch
{
    internal const string StageKeyword = "stage";

    /// <summary>The stage that one sketch draws.</summary>
    /// <exception cref="SketchException">The sketch has a mistake, or the game would refuse the stage.</exception>
    public static Stage Parse(string sketch) => Checked(ParseDraft(sketch));

    /// <summary>As <see cref="Parse"/>, but without the game's check: the stage may be unplayable.</summary>
    public static Stage ParseDraft(string sketch) => SketchReader.Read(SketchLine.Of(sketch));

    /// <summary>The text of the stage file for one sketch.</summary>
    public static string ToFileText(string sketch) => StageFile.ToText(Parse(sketch));

    /// <summary>The sketches of a text in which each begins with its "stage N" line. One's mistakes do not hide the others.</summary>
    public static IReadOnlyList<(int Number, Func<Stage> Parse)> Split(string text)
    {
        List<(int Number, Func<Stage> Parse)> sketches = [];
        List<SketchLine>? current = null;
        foreach (SketchLine line in SketchLine.Of(text))
        {
            if (line.Keyword == StageKeyword)
            {
                List<SketchLine> lines = current = [];
                line.Read(() => sketches.Add((SketchLine.Number(line.Rest, least: 1), () => Checked(SketchReader.Read(lines)))));
            }

            (current ?? throw new SketchException($"line {line.LineNumber}: a sketch begins with 'stage N'")).Add(line);
        }

        return sketches;
    }

    /// <summary>A sketch that builds a stage which plays exactly as this one does.</summary>
    public static string Write(Stage stage, int number) => $"{StageKeyword} {number}\n{SketchWriter.Write(stage)}";

    private static Stage Checked(Stage stage) => StageCheck.FindFault(stage) is { } fault ? throw new SketchException(fault) : stage;
}
