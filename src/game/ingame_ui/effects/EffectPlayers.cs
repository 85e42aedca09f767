namespace Brindlecove.Game;

/// <summary>The player on the root of a pooled effect.</summary>
public abstract class PooledEffect : BaseRestore
{
    // An effect may ride on a piece. When that piece goes back to the pool first, the effect must not come out again with it.
    protected override void OnDisable()
    {
        Node.KillTweens();
        Node.Active = false;
    }
}

/// <summary>Plays a pooled sprite animation once and gives it back.</summary>
public sealed class SprAnimManager : PooledEffect, IPerFrame
{
    private SpriteAnimation spranim = null!;

    public void Play(Vector3 pos)
    {
        Node.Position = pos;
        spranim.Play();
    }

    public void OnFrame()
    {
        if (!spranim.Enabled)
        {
            Restore();
        }
    }

    protected override void OnCreate() => spranim = Node.Get<SpriteAnimation>();
}

/// <summary>A copy of a piece's sprite that rides on it and flickers with added light.</summary>
public sealed class SignEffect : PooledEffect
{
    private const float InFront = -0.01f;

    private Sprite m_Sr = null!;

    /// <summary>Flickers for <paramref name="time"/> seconds. Playing again starts afresh.</summary>
    public void Play(Sprite render, float brightness, float time)
    {
        Glow(render, brightness, 0.1f, Ease.OutQuad);
        SetRestoreTime(time);
    }

    /// <summary>Glows slowly until it is given back.</summary>
    public void Init(Sprite render, float brightness) => Glow(render, brightness, 1, Ease.OutSine);

    public void SetSprite(string sprite) => m_Sr.Name = sprite;

    protected override void OnCreate() => m_Sr = Node.Get<Sprite>();

    private void Glow(Sprite render, float brightness, float seconds, Ease ease)
    {
        Node.KillTweens();
        CancelDelayedCalls();
        Node.SetParent(render.Node);
        Node.At(0, 0, InFront).Scaled(1).Turned(0);
        SetSprite(render.Name);
        m_Sr.Size = render.Size;
        m_Sr.Color = Color.Black;
        m_Sr.ColorTo(new Color(brightness, brightness, brightness), seconds).Eased(ease).Loops(Tween.Forever, yoyo: true);
    }
}

/// <summary>The particle systems of an effect that its caller moves about.</summary>
public sealed class EffectObject(params IReadOnlyList<ParticleSystem> particles) : PooledEffect
{
    public IReadOnlyList<ParticleSystem> List_Particle => particles;
}

/// <summary>Keeps its node at an offset from another, unless that one has been put away far above the board.</summary>
public sealed class FollowEffect : Component, IPerFrame
{
    private const float OutOfSight = 20;

    private Node? m_Target;
    private Vector3 m_Offset;

    public void Init(Node target, Vector3 offset) => (m_Target, m_Offset) = (target, offset);

    public void OnFrame()
    {
        if (m_Target is { IsDestroyed: false, Position.Y: < OutOfSight })
        {
            Node.Position = m_Target.Position + m_Offset;
        }
    }
}

/// <summary>Draws the particles of its branch just above the widgets of the interface pane they are in.</summary>
public sealed class ParticleOnTulm : Component
{
    protected override void OnCreate()
    {
        foreach (var system in Node.AllBelow<ParticleSystem>())
        {
            system.Order = 1;
        }
    }
}
