using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindlecove.Playtest;

public enum Outcome
{
    Clear,
    Fail,

    /// <summary>The loader turned the stage file down.</summary>
    Refused,

    /// <summary>Two game minutes passed without the board accepting input or the play ending.</summary>
    Stuck,

    /// <summary>An exception, or a broken invariant.</summary>
    Error,
}

/// <summary>How one play went: one line of the output of <c>play</c>.</summary>
public sealed record PlayResult(int Stage, int Seed, Outcome Outcome, int Moves, int Score, int Stars, int Frames, long Ms, string? Reason)
{
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    /// <summary>The play was lost because not even shuffling found a move. Left out of the line unless it was.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public bool NoMove { get; init; }

    [JsonIgnore]
    public bool IsBug => Outcome is Outcome.Stuck or Outcome.Error;

    public static PlayResult Parse(string line) => JsonSerializer.Deserialize<PlayResult>(line, Format)!;

    public override string ToString() => JsonSerializer.Serialize(this, Format);
}
