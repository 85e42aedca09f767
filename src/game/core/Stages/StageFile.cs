using System.Text.Json;

namespace Brindlecove.Game;

/// <summary>A stage that cannot be played. The message names the file, the cell when there is one, and the reason.</summary>
public sealed class StageException(string file, string reason) : Exception($"{file}: {reason}");

/// <summary>The text of a stage file, to and from its record.</summary>
public static class StageFile
{
    public static string ToText(Stage stage) => DataManager.Contraction(JsonText.Pretty(stage, "\r\n"));

    /// <summary>A stage that is safe to play. <paramref name="file"/> only names it in the refusal.</summary>
    /// <exception cref="StageException">The text is not a stage, or playing it would crash or hang.</exception>
    public static Stage Read(string text, string file)
    {
        Stage stage = ReadDraft(text, file);
        return StageCheck.FindFault(stage) is { } fault ? throw new StageException(file, fault) : stage;
    }

    /// <summary>A well-formed stage that may not be playable yet, such as one saved halfway through editing.</summary>
    /// <exception cref="StageException">The text is not a stage.</exception>
    public static Stage ReadDraft(string text, string file)
    {
        Stage stage;
        try
        {
            stage = JsonText.Parse<Stage>(DataManager.UnContraction(text.TrimStart('\uFEFF')));
        }
        catch (JsonException error)
        {
            throw new StageException(file, $"not a stage text ({error.Message})");
        }

        return StageCheck.FindShapeFault(stage) is { } fault ? throw new StageException(file, fault) : stage;
    }
}
