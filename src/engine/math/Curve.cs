namespace Brindlecove.Engine;

/// <summary>One key of a <see cref="Curve"/>, with the slopes on its two sides.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A key-framed function of time. Outside its keys it holds the nearest key's value.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    /// <summary>The time of the last key.</summary>
    public float Length => keys[^1].Time;

    /// <summary>Straight lines between the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        float Slope(int from) => from < 0 || from + 1 >= points.Length || points[from + 1].Time <= points[from].Time
            ? 0
            : (points[from + 1].Value - points[from].Value) / (points[from + 1].Time - points[from].Time);

        return new([.. points.Select((p, i) => new CurveKey(p.Time, p.Value, Slope(i - 1), Slope(i)))]);
    }

    /// <summary>Passes smoothly through every point: a key's slope is that of the line between its neighbours.</summary>
    public static Curve Through(params (float Time, float Value)[] points)
    {
        float Slope(int i)
        {
            var (from, to) = (points[Math.Max(i - 1, 0)], points[Math.Min(i + 1, points.Length - 1)]);
            return to.Time > from.Time ? (to.Value - from.Value) / (to.Time - from.Time) : 0;
        }

        return new([.. points.Select((p, i) => new CurveKey(p.Time, p.Value, Slope(i), Slope(i)))]);
    }

    /// <summary>Eases in and out of every point.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) => new([.. points.Select(p => new CurveKey(p.Time, p.Value))]);

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                CurveKey a = keys[i - 1], b = keys[i];
                float span = b.Time - a.Time, t = (time - a.Time) / span, u = 1 - t;
                return u * u * ((1 + 2 * t) * a.Value + t * span * a.OutSlope) + t * t * ((1 + 2 * u) * b.Value - u * span * b.InSlope);
            }
        }

        return keys[^1].Value;
    }
}
