namespace Brindlecove.Engine;

// Placement. The plane is scaled and rotated; depth (z, smaller is nearer) only adds up.
public sealed partial class Node
{
    public Vector3 LocalPosition { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Local rotation in degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Opacity, multiplied into everything drawn in this branch.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>The position in the world of the node's camera.</summary>
    public Vector3 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>A scale that is only drawn, so that a pressed button neither moves its hit area nor disturbs its tweens.</summary>
    internal Vector2 Squash { get; set; } = Vector2.One;

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var x = Rotation == 0 ? Vector2.UnitX : Vectors.FromAngle(Rotation);
            return new Matrix3x2(x.X * Scale.X, x.Y * Scale.X, -x.Y * Scale.Y, x.X * Scale.Y, LocalPosition.X, LocalPosition.Y);
        }
    }

    private bool IsOnlyMoved => Rotation == 0 && Scale == Vector2.One;

    public void SetScale(float scale) => Scale = new Vector2(scale);

    /// <summary>A point of this node's own space as a world point.</summary>
    public Vector3 ToWorld(Vector3 point)
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            point = node.LocalPosition + (node.IsOnlyMoved ? point : new Vector3(Turn(point.XY() * node.Scale, node.Rotation), point.Z));
        }

        return point;
    }

    /// <summary>A world point in this node's own space. An axis scaled to nothing gives 0.</summary>
    public Vector3 ToLocal(Vector3 point)
    {
        point = (Parent?.ToLocal(point) ?? point) - LocalPosition;
        if (IsOnlyMoved)
        {
            return point;
        }

        var flat = Turn(point.XY(), -Rotation);
        return new Vector3(Scale.X == 0 ? 0 : flat.X / Scale.X, Scale.Y == 0 ? 0 : flat.Y / Scale.Y, point.Z);
    }

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        if (degrees == 0)
        {
            return v;
        }

        var x = Vectors.FromAngle(degrees);
        return new Vector2(v.X * x.X - v.Y * x.Y, v.X * x.Y + v.Y * x.X);
    }
}
