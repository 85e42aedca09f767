namespace Brindlecove.Game;

/// <summary>The curves that the front end's clips share.</summary>
public static class Wobble
{
    /// <summary>Three swings to each side of 0, growing, and back to 0.</summary>
    public static Curve Shake(float seconds, float reach) =>
        Curve.Smooth([.. new[] { 0, 0.4f, -0.5f, 0.7f, -0.8f, 1, -1, 0 }.Select((share, i) => (seconds * i / 7, share * reach))]);

    /// <summary>From a value to a peak and back.</summary>
    public static Curve Swell(float seconds, float rest, float peak) => Curve.Smooth((0, rest), (seconds / 2, peak), (seconds, rest));
}
