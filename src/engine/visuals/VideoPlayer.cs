namespace Brindlecove.Engine;

/// <summary>Plays a Motion-JPEG film from the resources once, from when it is enabled, fitted into its rectangle. It holds the last frame.</summary>
public sealed class VideoPlayer(string file) : Widget
{
    private Film? film;
    private float startedAt;

    /// <summary>The frame that is due, as a JPEG file; empty when the film could not be read.</summary>
    internal ArraySegment<byte> Frame => film?.FrameAt(Clock.RealTime - startedAt) ?? default;

    protected override void OnEnable()
    {
        startedAt = Clock.RealTime;
        film = App.Host.Resources.Find(file) is { } path ? Film.TryRead(File.ReadAllBytes(path)) : null;
        if (film is null)
        {
            Log.Missing("film", file);
        }
    }

    protected override void OnDisable() => film = null;
}
