namespace Brindlecove.Engine;

/// <summary>Plays a tween whenever it is enabled. When disabled it ends the tween and puts the node back as it found it.</summary>
public sealed class Autoplay(Func<Node, Tween> play) : Component
{
    private Tween? tween;
    private (Vector3 Position, Vector2 Scale, float Rotation, float Alpha) rest;

    protected override void OnEnable()
    {
        rest = (Node.LocalPosition, Node.Scale, Node.Rotation, Node.Alpha);
        tween = play(Node);
    }

    protected override void OnDisable()
    {
        tween?.Kill();
        (Node.LocalPosition, Node.Scale, Node.Rotation, Node.Alpha) = rest;
    }
}
