using System.Globalization;
using System.Text.Json;

namespace Brindlecove.Engine;

/// <summary>The build's keys, ids and addresses: the shipped settings.json, with the player's own laid over it.</summary>
public static class Settings
{
    public const string FileName = "settings.json";

    /// <summary>A setting's text. Asking for one that the shipped file lacks is a programming error.</summary>
    public static string Get(string name) =>
        App.Host.Settings.TryGetValue(name, out string? value) ? value : throw new KeyNotFoundException($"There is no setting \"{name}\".");

    public static int GetInt(string name) => int.Parse(Get(name), CultureInfo.InvariantCulture);

    /// <summary>Reads the shipped file and, when it exists, the player's, which may only change settings and not their kinds.</summary>
    /// <exception cref="InvalidDataException">With one line that names the file and what is wrong, but never a value.</exception>
    public static Dictionary<string, string> Load(string shippedFile, string? ownFile = null)
    {
        var settings = Read(shippedFile);
        foreach (var (name, value) in File.Exists(ownFile) ? Read(ownFile) : [])
        {
            if (!settings.TryGetValue(name, out var shipped))
            {
                throw new InvalidDataException($"{ownFile}: there is no setting \"{name}\".");
            }

            bool isNumber = shipped.ValueKind == JsonValueKind.Number;
            if (value.ValueKind != shipped.ValueKind || (isNumber && !value.TryGetInt32(out _)))
            {
                throw new InvalidDataException($"{ownFile}: \"{name}\" must be {(isNumber ? "a whole number" : "text")}.");
            }

            settings[name] = value;
        }

        return settings.ToDictionary(setting => setting.Key, setting => setting.Value.ToString());
    }

    private static Dictionary<string, JsonElement> Read(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? document.RootElement.EnumerateObject().GroupBy(p => p.Name).ToDictionary(g => g.Key, g => g.Last().Value.Clone())
                : throw new InvalidDataException($"{file}: it must hold one JSON object.");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"{file}: line {exception.LineNumber + 1} is not valid JSON.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{file}: it cannot be read ({exception.Message})");
        }
    }
}
