using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindlecove.Game;

/// <summary>
/// The JSON form of the game's records: public fields in declaration order, enumeration members by name, null and empty-text members
/// left out. The pretty layout is part of the stage file format, whose packing works on the text alone.
/// </summary>
public static class JsonText
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>A new record with the members that the text holds; the others keep their defaults.</summary>
    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Parse<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException($"The text holds no {typeof(T).Name}.");

    public static string Compact<T>(T record) => new Writer(lineEnd: null).Write(record);

    public static string Pretty<T>(T record, string lineEnd) => new Writer(lineEnd).Write(record);

    private sealed class Writer(string? lineEnd)
    {
        private readonly StringBuilder text = new();

        public string Write<T>(T record)
        {
            Value(JsonSerializer.SerializeToElement(record, Options), level: 0);
            return text.ToString();
        }

        private static bool IsLeftOut(JsonElement value) =>
            value.ValueKind == JsonValueKind.Null || (value.ValueKind == JsonValueKind.String && value.ValueEquals(""));

        private void Value(JsonElement value, int level)
        {
            switch (value.ValueKind)
            {
                case JsonValueKind.Object:
                    Enclose('{', '}', level, value.EnumerateObject().Where(member => !IsLeftOut(member.Value)), Member);
                    break;
                case JsonValueKind.Array:
                    Enclose('[', ']', level, value.EnumerateArray(), Value);
                    break;
                default:
                    text.Append(value.GetRawText());
                    break;
            }
        }

        private void Member(JsonProperty member, int level)
        {
            text.Append('"').Append(JsonEncodedText.Encode(member.Name, Options.Encoder).Value).Append(lineEnd is null ? "\":" : "\": ");
            if (member.Value.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
            {
                NewLine(++level);
            }

            Value(member.Value, level);
        }

        private void Enclose<TEntry>(char open, char close, int level, IEnumerable<TEntry> entries, Action<TEntry, int> write)
        {
            text.Append(open);
            bool any = false;
            foreach (TEntry entry in entries)
            {
                text.Append(any ? "," : "");
                NewLine(level + 1);
                write(entry, level + 1);
                any = true;
            }

            if (any)
            {
                NewLine(level);
            }

            text.Append(close);
        }

        private void NewLine(int level)
        {
            if (lineEnd is not null)
            {
                text.Append(lineEnd).Append('\t', level);
            }
        }
    }
}
