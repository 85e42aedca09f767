namespace Brindlecove.Game;

/// <summary>One end of a portal, on the edge of its cell.</summary>
public abstract class WarpPanel : Panel
{
    private const float SquashTime = 0.05f;

    private readonly ParticleSystem Light = new("panel_warp_light") { Burst = 1, Lifetime = 0.3f, StartSize = 0.8f };
    private bool CheckAnlge;

    /// <summary>Which way the light's sparkles face on screen, whichever edge the portal lies on.</summary>
    protected abstract float LightAngle { get; }

    /// <summary>Pulses as a piece passes through.</summary>
    public virtual void Shake()
    {
        if (!CheckAnlge)
        {
            Light.StartRotation = LightAngle - Node.Rotation;
            CheckAnlge = true;
        }

        Light.Play();
        Node ring = m_SpriteRender.Node;
        ring.KillTweens();
        Tween.Sequence(ring).Append(ring.ScaleTo(new Vector2(1.4f, 0.8f), SquashTime)).Append(ring.ScaleTo(1, SquashTime));
    }

    protected override Node[] BuildLook(Node picture) => [Group("Ring", picture).Pulsing(new Vector2(0.95f, 1.1f)), NodeOf(Light)];

    protected override void OnPlaced(string? addInfo)
    {
        m_SpriteRender.Node.SetScale(1);
        CheckAnlge = false;
    }
}

/// <summary>Where pieces leave for the exit with the same number.</summary>
public sealed class WarpInPanel : WarpPanel
{
    protected override float LightAngle => -90;

    public override void Shake()
    {
        base.Shake();
        Play(Clip.Warp);
    }
}

/// <summary>Where pieces come back.</summary>
public sealed class WarpOutPanel : WarpPanel
{
    protected override float LightAngle => 90;
}

/// <summary>The basket that collects food, on the edge through which pieces would leave its cell.</summary>
public sealed class FoodArvPanel : Panel
{
    private const float RimRest = 0.1f;
    private const float NetHeight = 0.6f;
    private const float NetTime = 0.3f;

    private Node UpPivot = null!;
    private Node DownPivot = null!;

    /// <summary>The basket crouches, throws its net up over the food, and draws it in.</summary>
    public void FoodArive()
    {
        Body.KillTweens();
        Tween.Sequence(Body)
            .Append(Body.ScaleTo(new Vector2(1.2f, 0.5f), 0.1f))
            .Append(Body.ScaleTo(1, 0.1f))
            .Join(UpPivot.LocalMoveYTo(RimRest + NetHeight, NetTime))
            .Join(DownPivot.ScaleTo(1, NetTime))
            .Append(UpPivot.LocalMoveYTo(RimRest, NetTime))
            .Join(DownPivot.ScaleTo(Vector2.UnitX, NetTime));
    }

    protected override Node[] BuildLook(Node picture) =>
    [
        Group("Net", WorldPicture("panel_food_exit_net").At(0, NetHeight / 2)).At(0, RimRest).As(out DownPivot),
        picture,
        WorldPicture("panel_food_exit_rim").As(out UpPivot),
    ];

    protected override void OnPlaced(string? addInfo)
    {
        UpPivot.At(0, RimRest);
        DownPivot.Scale = Vector2.UnitX;
    }
}
