using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brindlecove.Local;

/// <summary>The records that the local services keep as JSON files.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(List<StorePurchase>))]
[JsonSerializable(typeof(Profile))]
internal sealed partial class RecordFiles : JsonSerializerContext
{
    /// <summary>What a damaged file's copy adds to its name.</summary>
    public const string SetAside = ".unreadable";

    /// <summary>None when the file is missing or damaged; a damaged one is copied aside, since the next write replaces it.</summary>
    public static T? Load<T>(IFileStore files, string name, JsonTypeInfo<T> type)
        where T : class
    {
        if (files.Read(name) is not { Length: > 0 } bytes)
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize(bytes, type);
        }
        catch (JsonException error)
        {
            Log.Error($"{name} is unreadable and is set aside: {error.Message}");
            files.Write(name + SetAside, bytes);
            return null;
        }
    }

    public static bool Save<T>(IFileStore files, string name, T record, JsonTypeInfo<T> type) =>
        files.Write(name, JsonSerializer.SerializeToUtf8Bytes(record, type));
}
