namespace Brindlecove.Game;

/// <summary>Reads and writes the game's data records: stages, the world and weight files, and records kept in the save.</summary>
public static partial class DataManager
{
    public const string StageFolder = "Data/Stage/";
    public const string WorldPath = StageFolder + "World/WorldData";

    public static string Serialize<T>(T obj) => JsonText.Compact(obj);

    /// <exception cref="System.Text.Json.JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Deserialize<T>(string text) => JsonText.Parse<T>(text);
}
