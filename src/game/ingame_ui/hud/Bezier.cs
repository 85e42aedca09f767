namespace Brindlecove.Game;

/// <summary>The curve that things fly along.</summary>
public static class Bezier
{
    /// <summary>The point of a quadratic curve at <paramref name="t"/>, from 0 to 1.</summary>
    public static Vector3 Bezier2(Vector3 Start, Vector3 Control, Vector3 End, float t) =>
        (1 - t) * (1 - t) * Start + 2 * t * (1 - t) * Control + t * t * End;
}
