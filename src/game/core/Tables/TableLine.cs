using System.Globalization;

namespace Brindlecove.Game;

/// <summary>
/// One line of a table, read field by field from the left. A missing field or a bad number is a <see cref="FormatException"/>.
/// </summary>
internal sealed class TableLine(string line)
{
    private readonly string[] fields = line.Split('|');
    private int next;

    public string Text() => next < fields.Length ? fields[next++] : throw new FormatException($"The line has only {fields.Length} fields.");

    public int Number() => int.TryParse(Text(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
        ? number
        : throw new FormatException($"Field {next} is not a number.");
}
