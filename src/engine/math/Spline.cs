namespace Brindlecove.Engine;

/// <summary>A Catmull-Rom spline through two or more points. It closes on itself when the first and the last coincide.</summary>
public static class Spline
{
    private const int SamplesPerPoint = 20;

    public static bool IsClosed(ReadOnlySpan<Vector3> points) => Vector3.DistanceSquared(points[0], points[^1]) < 1e-10f;

    /// <summary>The point at a parameter from 0 to 1, in which every segment has an equal share.</summary>
    public static Vector3 Point(ReadOnlySpan<Vector3> points, float t)
    {
        int segments = points.Length - 1, i = Math.Clamp((int)(t * segments), 0, segments - 1);
        float u = t * segments - i;
        bool closed = IsClosed(points);
        Vector3 b = points[i], c = points[i + 1];
        var a = i > 0 ? points[i - 1] : closed ? points[^2] : 2 * b - c;
        var d = i + 1 < segments ? points[i + 2] : closed ? points[1] : 2 * c - b;
        return b + u / 2 * (c - a + u * (2 * a - 5 * b + 4 * c - d + u * (3 * (b - c) + d - a)));
    }

    public static float Length(ReadOnlySpan<Vector3> points)
    {
        int samples = points.Length * SamplesPerPoint;
        var previous = points[0];
        float length = 0;
        for (int i = 1; i <= samples; i++)
        {
            var point = Point(points, i / (float)samples);
            length += Vector3.Distance(previous, point);
            previous = point;
        }

        return length;
    }
}
