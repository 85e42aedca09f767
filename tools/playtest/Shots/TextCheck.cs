namespace Brindlecove.Playtest;

/// <summary>What a proof-reader would mark on the screen as it is now.</summary>
internal static class TextCheck
{
    private const float SmallestShrink = 0.55f;

    public static IEnumerable<string> Problems() =>
        from label in Scenes.Root.AllBelow<Label>()
        where label is { IsRunning: true, Text.Length: > 0 }
        let problem = ProblemOf(label)
        where problem is not null
        select $"\"{label.Text.ReplaceLineEndings(" ")}\" {problem} at {label.Node.Path}";

    private static string? ProblemOf(Label label) =>
        label.Text.Contains("NULL Data") ? "is no text"
        : label.Text.Contains("{0") ? "has an unfilled slot"
        : label.HasMissingGlyph ? "lacks a glyph"
        : label.Shrink < SmallestShrink ? $"fits only at {label.Shrink:P0} of its size"
        : IsCutByScreenSide(label) ? "runs off the screen"
        : null;

    private static bool IsCutByScreenSide(Label label)
    {
        var view = label.Node.FindAbove<Camera>()!.View;
        var text = label.TextBounds.Transformed(label.Node.WorldMatrix);
        return text.Overlaps(view) && (text.Left < view.Left || text.Right > view.Right);
    }
}
