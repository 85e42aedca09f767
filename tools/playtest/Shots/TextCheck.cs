/*
 * Looks through the running labels of the current scene and words a complaint for each one that a
 * reader could not read properly. Problems walks the scene and asks ProblemOf, which tries the
 * text itself first and then its place on the screen.
 */
namespace Brindlecove.Playtest;

/// <summary>What a proof-reader would mark on the screen as it is now.</summary>
internal static class TextCheck
{
    private const float SmallestShrink = 0.55f;

    /// <summary>
    /// The query is lazy and reads the live scene, so it must be enumerated before the driver is
    /// disposed, as Take does by copying it into a list.
    /// </summary>
    public static IEnumerable<string> Problems() =>
        from label in Scenes.Root.AllBelow<Label>()
        where label is { IsRunning: true, Text.Length: > 0 }
        let problem = ProblemOf(label)
        where problem is not null
        select $"\"{label.Text.ReplaceLineEndings(" ")}\" {problem} at {label.Node.Path}";

    /// <summary>
    /// Only the first fault that applies is reported: a label shrunk to 0.5 that also runs off the
    /// screen is named for its size alone.
    /// </summary>
    private static string? ProblemOf(Label label) =>
        label.Text.Contains("NULL Data") ? "is no text"
        : label.Text.Contains("{0") ? "has an unfilled slot"
        : label.HasMissingGlyph ? "lacks a glyph"
        : label.Shrink < SmallestShrink ? $"fits only at {label.Shrink:P0} of its size"
        : IsCutByScreenSide(label) ? "runs off the screen"
        : IsUnderBanner(label) ? "lies under the banner"
        : null;

    /// <summary>
    /// Banner and label hang under different cameras, so their world positions cannot be compared
    /// and both are converted to screen positions. Labels under the banner's own camera are left
    /// out, and without a banner nothing is covered.
    /// </summary>
    private static bool IsUnderBanner(Label label) =>
        Scenes.FindNode("Banner")?.FindBelow<Block>() is { } banner && CameraOf(banner) != CameraOf(label)
        && OnScreen(banner, banner.Bounds).Overlaps(OnScreen(label, label.TextBounds));

    private static Camera CameraOf(Widget widget) => widget.Node.FindAbove<Camera>()!;

    private static Rect OnScreen(Widget widget, Rect bounds)
    {
        var world = bounds.Transformed(widget.Node.WorldMatrix);
        var camera = CameraOf(widget);
        // Display height over view height is the number of pixels per world unit: 1136 pixels over
        // a view 10 units high give 113.6, used for width and height alike.
        return Rect.Around(camera.WorldToScreen(world.Center.WithZ(0)), world.Size * Display.Height / camera.View.Height);
    }

    private static bool IsCutByScreenSide(Label label)
    {
        var view = CameraOf(label).View;
        var text = label.TextBounds.Transformed(label.Node.WorldMatrix);
        // A label wholly outside the view is not reported, nor one cut at top or bottom. In a view
        // from 0 to 10, text from 9 to 11 counts as cut, but text from 12 to 14 does not.
        return text.Overlaps(view) && (text.Left < view.Left || text.Right > view.Right);
    }
}
