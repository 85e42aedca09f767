namespace Brindlecove.Game;

/// <summary>Keeps its node at another node's place in the world.</summary>
public sealed class Follow : Component, IPerFrame
{
    public Node? FollowObj;

    void IPerFrame.OnFrame()
    {
        if (FollowObj is not null)
        {
            Node.Position = FollowObj.Position;
        }
    }
}

/// <summary>Spins its node, in degrees a second.</summary>
public sealed class Rotate : Component, IPerFrame
{
    public float Speed = 60;

    void IPerFrame.OnFrame() => Node.Rotation = (Node.Rotation + Speed * Clock.DeltaTime) % 360;
}

/// <summary>After a delay, draws the particles of its node towards a target.</summary>
public sealed class ParticleMove : Component
{
    public required Node target;

    /// <summary>The share of the remaining distance covered in each step.</summary>
    public float MoveRate;

    public float Delay;
    public float RunInterval = 0.016f;

    protected override void OnCreate() => RunInterval = RunInterval > 0 ? RunInterval : Clock.DeltaTime;

    protected override void OnEnable() => Run(Attract(Node.Get<ParticleSystem>()));

    private IEnumerator<Wait> Attract(ParticleSystem system)
    {
        yield return Wait.Seconds(Delay);
        while (true)
        {
            var goal = Node.ToLocal(target.Position).XY();
            foreach (ref var particle in system.Particles)
            {
                particle.Velocity = Vector2.Zero;
                particle.Position += MoveRate * (goal - particle.Position);
            }

            yield return Wait.Seconds(RunInterval);
        }
    }
}

/// <summary>Gives the particle system on its node a widget's place in the drawing order, and follows when that place changes.</summary>
public sealed class UIParticleWidget(Widget place) : Component, IPerFrame
{
    public Drawable? m_Renderer;

    void IPerFrame.OnFrame() => m_Renderer?.Order = place.Order;

    protected override void OnEnable() => m_Renderer ??= Node.Find<ParticleSystem>();
}
