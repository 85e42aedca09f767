namespace Brindlecove.Engine;

public enum ScrollDirection
{
    /// <summary>The content reads from top to bottom.</summary>
    Down,

    /// <summary>The content climbs from bottom to top.</summary>
    Up,

    /// <summary>The content reads from left to right.</summary>
    Right,
}

/// <summary>
/// Slides a content node by drag, fling and wheel, with a spring at the ends. Its own node is the viewport: give it a
/// <see cref="Collider"/>, and a <see cref="Pane"/> to clip. A drag that starts on any collider inside scrolls instead of clicking.
/// </summary>
public sealed class ScrollView(Node content, ScrollDirection direction = ScrollDirection.Down) : Component, IPerFrame
{
    private const float Friction = 0.955f;
    private const float RestingMomentum = 0.1f;
    private const float Overscroll = 0.35f;

    private bool held;
    private float dragged;
    private float momentum;

    /// <summary>Raised in each step of coasting, with the distance of that step.</summary>
    public event Action<float>? onCustomMomentumMove;

    /// <summary>Raised whenever <see cref="Offset"/> changes.</summary>
    public event Action? Moved;

    public Node Content => content;

    /// <summary>How far the view has travelled along the content.</summary>
    public float Offset { get; private set; }

    public float MinOffset { get; set; }

    public float MaxOffset { get; set; }

    /// <summary>The distance of one notch of the wheel.</summary>
    public float WheelStep { get; set; } = 120;

    public float SpringStrength { get; set; } = 10;

    /// <summary>Where the spring is pulling to; it lets go on arrival, and when the view is grabbed.</summary>
    public float? SpringTarget { get; set; }

    public bool IsMoving => held || momentum != 0 || SpringTarget is not null;

    /// <summary>The way along the content in which the offset grows.</summary>
    public Vector2 Axis => direction switch
    {
        ScrollDirection.Down => -Vector2.UnitY,
        ScrollDirection.Up => Vector2.UnitY,
        _ => Vector2.UnitX,
    };

    /// <summary>Jumps to an offset and stays there.</summary>
    public void MoveCustom(float offset)
    {
        momentum = 0;
        SpringTarget = null;
        MoveTo(offset);
    }

    void IPerFrame.OnFrame()
    {
        if (held)
        {
            momentum = float.Lerp(momentum, dragged, 0.4f);
            dragged = 0;
        }
        else if (SpringTarget is { } target)
        {
            momentum = 0;
            bool arrived = Math.Abs(target - Offset) < 0.3f;
            SpringTarget = arrived ? null : target;
            MoveTo(arrived ? target : float.Lerp(Offset, target, 1 - MathF.Exp(-SpringStrength * Clock.Step)));
        }
        else if (Math.Abs(momentum) > RestingMomentum)
        {
            float distance = Math.Abs(momentum);
            MoveTo(Offset + momentum);
            momentum *= Offset == Clamped(Offset) ? Friction : 0.4f;
            onCustomMomentumMove?.Invoke(distance);
        }
        else
        {
            momentum = 0;
            SpringTarget = Offset == Clamped(Offset) ? null : Clamped(Offset);
        }
    }

    internal void Grab()
    {
        held = true;
        momentum = dragged = 0;
        SpringTarget = null;
    }

    internal void Drag(Vector2 screenFrom, Vector2 screenTo)
    {
        var moved = new Pointer(screenFrom, default, default).In(Node) - new Pointer(screenTo, default, default).In(Node);
        float distance = Vector2.Dot(moved, Axis);
        float free = Offset == Clamped(Offset) ? Clamped(Offset + distance) - Offset : 0;
        dragged += distance;
        MoveTo(Offset + free + (distance - free) * Overscroll);
    }

    internal void LetGo()
    {
        held = false;
        momentum = dragged == 0 ? momentum : float.Lerp(momentum, dragged, 0.4f);
    }

    internal void Wheel(float notches) =>
        SpringTarget = Clamped((SpringTarget ?? Offset) + notches * WheelStep * (direction == ScrollDirection.Up ? 1 : -1));

    protected override void OnDisable()
    {
        held = false;
        momentum = 0;
    }

    private float Clamped(float offset) => Math.Clamp(offset, MinOffset, Math.Max(MinOffset, MaxOffset));

    private void MoveTo(float offset)
    {
        content.LocalPosition += (Axis * (Offset - offset)).WithZ(0);
        Offset = offset;
        Moved?.Invoke();
    }
}
