namespace Brindlecove.Game;

/// <summary>
/// A smooth path through control points, with curves that let a follower travel it at an even speed. A second, offset copy, the
/// truck path, runs beside it. Whoever lays a path out bakes it with <see cref="Rebuild"/>.
/// </summary>
public sealed class MotionPath : Component
{
    private const float TruckSideSwitch = 220;
    private const float TruckShift = 140;
    private const float TruckRise = 30;

    /// <summary>Bake samples for each segment.</summary>
    public int samples = 10;

    /// <summary>In the node's own space.</summary>
    public Vector3[] controlPoints = [];

    public bool looping;
    public Vector3[] truckPoints = [];
    public float truckpointlength;

    private Tables main = null!;
    private Tables truck = null!;

    public float length => Spline.Length(controlPoints);

    public Vector3 centerPoint => controlPoints.Aggregate(Vector3.Add) / controlPoints.Length;

    public void Init()
    {
        if (controlPoints.Length < 2)
        {
            controlPoints = [new(0, 0, -5), new(0, 0, 5)];
        }

        truckPoints = [.. controlPoints.Select(p => p + new Vector3(p.X > TruckSideSwitch ? -TruckShift : TruckShift, TruckRise, 0))];
        truckpointlength = Spline.Length(truckPoints);
    }

    public void Rebuild() => main = Bake(controlPoints, length);

    public void Rebuild_Truck() => truck = Bake(truckPoints, truckpointlength);

    /// <summary>The spline parameter at a share of the path's length.</summary>
    public float NormalizedUV(float uv) => main.uvLUT.Evaluate(uv);

    public Vector3 PointOnPath(float uv) => Node.ToWorld(Spline.Point(controlPoints, uv));

    public Vector3 PointOnNormalizedPath(float uv) => PointOnPath(NormalizedUV(uv));

    public Vector3 PointOnNormalizedPathTruck(float uv) => Node.ToWorld(Spline.Point(truckPoints, truck.uvLUT.Evaluate(uv)));

    /// <summary>The direction of travel in the world.</summary>
    public Vector3 NormalOnPath(float uv)
    {
        var flat = new Vector2(main.xLUT.Evaluate(uv), main.yLUT.Evaluate(uv));
        return Vector2.TransformNormal(flat, Node.WorldMatrix).WithZ(main.zLUT.Evaluate(uv));
    }

    public Vector3 NormalOnNormalizedPath(float uv) => NormalOnPath(NormalizedUV(uv));

    /// <summary>The share of the path at which a control point lies.</summary>
    public float GetNormalizedUV(int index) => index == 0 ? 0 : Spline.Length(controlPoints.AsSpan(..(index + 1))) / length;

    public float GetNormalizedUVTruck(int index) => index == 0 ? 0 : Spline.Length(truckPoints.AsSpan(..(index + 1))) / truckpointlength;

    protected override void OnCreate() => Init();

    private static Vector3 Heading(Vector3 from, Vector3 to) => Vector3.Distance(from, to) > 1e-5f ? Vector3.Normalize(to - from) : default;

    private Tables Bake(Vector3[] points, float totalLength)
    {
        samples = Math.Max(samples, 2);
        int steps = (points.Length - 1) * samples;
        List<(float, float)> shares = [(0, 0), (1, 1)];
        List<(float Time, Vector3 Way)> headings = [];
        var previous = points[0];
        float travelled = 0;
        for (int i = 1; i < steps; i++)
        {
            float t = i / (float)steps;
            var point = Spline.Point(points, t);
            travelled += Vector3.Distance(previous, point);
            shares.Insert(i, (travelled / totalLength, t));
            headings.Add((t, Heading(previous, point)));
            previous = point;
        }

        looping = Spline.IsClosed(points);
        if (looping)
        {
            var closing = Heading(previous, Spline.Point(points, 1));
            headings = [(0, closing), .. headings, (1, closing)];
        }

        Curve Axis(int axis) => Curve.Through([.. headings.Select(key => (key.Time, key.Way[axis]))]);
        return new Tables(Curve.Through([.. shares]), Axis(0), Axis(1), Axis(2));
    }

    /// <summary>The parameter by share of the length, and the direction of travel by parameter.</summary>
    private sealed record Tables(Curve uvLUT, Curve xLUT, Curve yLUT, Curve zLUT);
}

/// <summary>Carries its node along a path at an even speed, with its x axis pointing the way.</summary>
public sealed class FollowMotionPath : Component, IFixedRate
{
    public MotionPath? motionPath;
    public float startPosition;

    /// <summary>In the path's units a second; below zero it runs backwards.</summary>
    public float speed;

    public bool loop;

    /// <summary>The share of the path behind it.</summary>
    public float uv;

    private float pathLength;

    void IFixedRate.OnFixedStep()
    {
        // The first fixed step can come before the start.
        if (motionPath is null || pathLength == 0)
        {
            return;
        }

        uv += speed / pathLength * (float)Clock.FixedStep;
        if (loop)
        {
            uv = (uv < 0 ? uv + 1 : uv) % 1;
        }

        Enabled = uv <= 1;
        Node.Position = motionPath.PointOnNormalizedPath(uv);
        Node.Rotation = (motionPath.NormalOnNormalizedPath(uv).XY() * (speed > 0 ? 1 : -1)).Angle();
    }

    protected override void OnStart()
    {
        uv = startPosition;
        pathLength = motionPath?.length ?? 0;
        Enabled = motionPath is not null;
    }
}
