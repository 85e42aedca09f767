/*
 * Builds ValueTweens from a getter, read when the tween begins, and a setter, called each time the
 * tween shows a state. Single values go through Number, which carries them in the X of a Vector4.
 * The option methods set a property and return the tween under its own type, so calls chain.
 */
namespace Brindlecove.Engine;

/// <summary>The ready-made tweens of nodes and drawables, and the options every tween has.</summary>
public static class Tweens
{
    /// <summary>Moves to a world position.</summary>
    public static ValueTween MoveTo(this Node node, Vector3 to, float seconds) =>
        new(node, seconds, () => node.Position.AsVector4(), to.AsVector4(), value => node.Position = value.AsVector3());

    public static ValueTween LocalMoveTo(this Node node, Vector3 to, float seconds) =>
        new(node, seconds, () => node.LocalPosition.AsVector4(), to.AsVector4(), value => node.LocalPosition = value.AsVector3());

    /// <summary>
    /// Reads the position again on each write and replaces X alone, so it can run beside
    /// LocalMoveYTo; LocalMoveTo writes all three axes and would overwrite both.
    /// </summary>
    public static ValueTween LocalMoveXTo(this Node node, float to, float seconds) =>
        Number(node, () => node.LocalPosition.X, to, seconds, x => node.LocalPosition = node.LocalPosition with { X = x });

    public static ValueTween LocalMoveYTo(this Node node, float to, float seconds) =>
        Number(node, () => node.LocalPosition.Y, to, seconds, y => node.LocalPosition = node.LocalPosition with { Y = y });

    public static ValueTween ScaleTo(this Node node, float to, float seconds) => node.ScaleTo(new Vector2(to), seconds);

    public static ValueTween ScaleTo(this Node node, Vector2 to, float seconds) =>
        new(node, seconds, () => node.Scale.AsVector4(), to.AsVector4(), value => node.Scale = value.AsVector2());

    /// <summary>Turns to a local angle in degrees, the long way if the numbers say so.</summary>
    public static ValueTween RotateTo(this Node node, float to, float seconds) =>
        Number(node, () => node.Rotation, to, seconds, angle => node.Rotation = angle);

    /// <summary>Fades a whole branch.</summary>
    public static ValueTween FadeTo(this Node node, float to, float seconds) =>
        Number(node, () => node.Alpha, to, seconds, alpha => node.Alpha = alpha);

    public static ValueTween FadeTo(this Drawable drawable, float to, float seconds) =>
        Number(drawable.Node, () => drawable.Color.A, to, seconds, alpha => drawable.Color = drawable.Color.WithAlpha(alpha));

    /// <summary>
    /// Writes alpha as well, so with a FadeTo running on the same drawable, whichever is advanced
    /// later in the step decides the alpha.
    /// </summary>
    public static ValueTween ColorTo(this Drawable drawable, Color to, float seconds) =>
        new(drawable.Node, seconds, () => Channels(drawable.Color), Channels(to), c => drawable.Color = new Color(c.X, c.Y, c.Z, c.W));

    /// <summary>Tweens any number from the value it has when the tween begins.</summary>
    public static ValueTween Number(Node? target, Func<float> get, float to, float seconds, Action<float> set) =>
        new(target, seconds, () => new Vector4(get()), new Vector4(to), value => set(value.X));

    /// <summary>Plays <paramref name="count"/> times, or <see cref="Tween.Forever"/>; with yoyo every second time backwards.</summary>
    public static T Loops<T>(this T tween, int count, bool yoyo = false)
        where T : Tween
    {
        // A sequence reads the total length when the tween is inserted, so loops and delay must be
        // set before that. With yoyo an even count ends on the start value: of 2 loops, the last
        // runs backwards.
        tween.LoopCount = count;
        tween.IsYoyo = yoyo;
        return tween;
    }

    public static T Delayed<T>(this T tween, float seconds)
        where T : Tween
    {
        // Waits once, before the first loop and not between loops; the start value is read only
        // after the wait.
        tween.StartDelay = seconds;
        return tween;
    }

    public static T InRealTime<T>(this T tween)
        where T : Tween
    {
        // Has no effect on a tween inside a sequence, which gets its time from the sequence.
        tween.IgnoresTimeScale = true;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? call)
        where T : Tween
    {
        // Holds one callback, so a second call replaces the first. It runs after the last loop,
        // not on Kill.
        tween.Completed = call;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action call)
        where T : Tween
    {
        // Runs after each shown state. It also keeps an endless ValueTween on the clock while
        // App.Host.Unseen is true, when it would otherwise be dropped from the list.
        tween.Updated = call;
        return tween;
    }

    private static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);
}
