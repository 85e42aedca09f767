using static Brindlecove.Game.EffectTemplates;

namespace Brindlecove.Game;

/// <summary>
/// Plays the board's effects. Each is a pooled copy of one of the <see cref="EffectTemplates"/> that gives itself back when it is
/// done. Effects are only seen: they change nothing on the board and make no sound. Positions are world positions.
/// </summary>
public sealed partial class EffectManager : Component
{
    private const float InFront = -2;
    private const float HalfCell = 0.36f;
    private const float CrumbOffset = 0.16f;

    /// <summary>By <see cref="ColorType"/>.</summary>
    private static readonly Tints[] TintTable =
    [
        new(Bomb: Color.White, Shine: Color.White, LineHit: Color.White),
        new(Color.Rgb(250, 100, 100), Color.Rgb(253, 98, 101), Color.Rgb(255, 0, 0)),
        new(Color.Rgb(200, 200, 50), Color.Rgb(250, 209, 36), Color.Rgb(255, 235, 4)),
        new(Color.Rgb(100, 250, 100), Color.Rgb(89, 223, 40), Color.Rgb(0, 255, 0)),
        new(Color.Rgb(100, 100, 250), Color.Rgb(0, 185, 227), Color.Rgb(0, 0, 255)),
        new(Color.Rgb(150, 100, 200), Color.Rgb(243, 97, 239), Color.Rgb(220, 0, 255)),
        new(Color.Rgb(250, 150, 50), Color.Rgb(255, 167, 9), Color.Rgb(255, 132, 0)),
    ];

    static EffectManager() => App.OnBoot(() => Instance = null!);

    public static EffectManager Instance { get; private set; } = null!;

    private static Node Field => MatchManager.Instance.GameField;

    public void PieceEffect(Vector3 pos, ColorType color) => Play(PF_DefaultPiece, pos, (int)color - 1);

    public void BrustEffect(Vector3 pos, ColorType color) => PieceEffect(pos, color);

    public void BrustEffet_NotPiece(Vector3 pos, ColorType color) => PieceEffect(pos, color);

    public void BombEffect(Vector3 pos, ColorType color) => Play(PF_BombEffect, pos, TintsOf(color).Bomb);

    public void TimeBombEffect(Vector3 pos, ColorType color)
    {
        Play(PF_TimeBombEffect, pos, (int)color - 1);
        Play(PF_TimeBombEffect2, pos, TintsOf(color).Bomb);
    }

    /// <summary>The glitter of a flying key; the caller may hang it on the key.</summary>
    public ParticleManager BottleShine(Vector3 pos, ColorType color) => Play(PF_BottleShine, pos, GetColor(color));

    public Color GetColor(ColorType color) => TintsOf(color).Shine;

    /// <summary>The flash on a piece that an ability hits.</summary>
    public void LineBombEffect(Vector3 pos, ColorType color)
    {
        var player = Take<ParticleManager>(PF_LineBombEffect);
        if (HasTints(color))
        {
            player.m_ListParticle[0].StartColor = TintsOf(color).LineHit;
        }

        player.Play(pos, 0, InFront);
    }

    /// <summary>Crumbs at the corner whose roll has gone; <paramref name="index"/> is the number of layers left.</summary>
    public void BreadEffect1(Vector3 pos, int index)
    {
        Vector3 corner = index switch
        {
            1 => new(-1, 1, 0),
            2 => new(1, -1, 0),
            3 => new(1, 1, 0),
            4 => new(-1, -1, 0),
            _ => default,
        };
        Play(PF_BreadEffect1, pos + corner * CrumbOffset, index);
    }

    public LineEffect GetLineEffect() => Take<LineEffect>(PF_LineEffect);

    public RainbowEffect GetLightningEffect() => Take<RainbowEffect>(PF_LightningEffect);

    public RainbowEffect GetRainbowEffect() => Take<RainbowEffect>(PF_RainbowEffect);

    public ParticleManager GetLightningEffect2() => Take<ParticleManager>(PF_LightningEffect2);

    public void ZuruzuroEffect(Vector3 pos, float delay)
    {
        var player = Take<ParticleManager>(PF_ZuruzuroEffect);
        player.Play_Loop_Start(pos, InFront);
        player.Play_Loop_Stop(delay);
    }

    public void ChameleonEffect(Vector3 pos) => Take<SprAnimManager>(PF_ChameleonEffect).Play(pos);

    public void SignEffect(Sprite spr, float brightness, float time) => Take<SignEffect>(PF_SignEffect).Play(spr, brightness, time);

    /// <summary>
    /// Flies the owl's missile from <paramref name="parent"/> to a cell's piece. The owl's ability makes and bursts the bomb
    /// there, so that the outcome never hangs on a tween.
    /// </summary>
    public void OwlEffect(Node parent, Board target, float time)
    {
        if (target.m_Item is { } piece)
        {
            FlyMissile(parent, piece, time, () => Pulse(target.m_Item));
        }
    }

    /// <summary>The same flight to a piece that is to change its kind.</summary>
    public void RainbowEffect(Node parent, Item target, float time) => FlyMissile(parent, target, time, () =>
    {
        Pulse(target);
        ItemChangeEffect(target.Node.Position);
    });

    /// <summary>Glitter along the curve that a butterfly flies.</summary>
    public void ButterflyEffect(Vector3 startVec, Vector3 TargetVec)
    {
        var trail = Take<EffectObject>(PF_ButterflyEffect);
        var dust = trail.List_Particle[0].Node;

        // The trail stands on the target with its x axis pointing at the start; turning it as the dust slides in bends the path.
        trail.Node.Position = TargetVec;
        trail.Node.Rotation = (startVec - TargetVec).XY().Angle();
        dust.Position = startVec;
        dust.LocalMoveXTo(0, 1).Eased(Ease.InBack);
        trail.Node.RotateTo(90, 1).Relative().Eased(Ease.InCirc);
        trail.SetRestoreTime(2);
    }

    /// <summary>The whole cake throbs and vanishes; <paramref name="pos"/> is its top left cell.</summary>
    public void CakeBurstEffect(Vector3 pos)
    {
        var cake = ObjectPool.Instance.GetObject(PF_CakeBurstEffect, Field).Scaled(0.5f).Faded(1);
        cake.Position = pos + new Vector3(HalfCell, -HalfCell, -1.5f);
        Tween.Sequence(cake)
            .Append(cake.ScaleTo(1.5f, 0.2f))
            .Append(cake.ScaleTo(1, 0.2f))
            .Append(cake.ScaleTo(1.5f, 0.2f))
            .Append(cake.ScaleTo(0, 0.2f))
            .Join(cake.FadeTo(0, 0.2f))
            .AppendInterval(1.5f)
            .OnComplete(() => ObjectPool.Instance.Restore(cake));
    }

    protected override void OnCreate() => Instance = this;

    private static T Take<T>(Template template)
        where T : Component => ObjectPool.Instance.GetObject<T>(template, Field);

    private static void Play(Template template, Vector3 pos, int index = 0) => Take<ParticleManager>(template).Play(pos, index, InFront);

    private static ParticleManager Play(Template template, Vector3 pos, Color tint)
    {
        var player = Take<ParticleManager>(template);
        player.Play(pos, tint, InFront);
        return player;
    }

    private static void FlyMissile(Node parent, Item target, float time, Action arrived)
    {
        var missile = ObjectPool.Instance.GetObject(PF_RainbowEffect, parent).At(0, 0, -0.1f).Scaled(1);
        missile.MoveTo(target.Node.Position.WithZ(missile.Position.Z), time).OnComplete(() =>
        {
            arrived();
            ObjectPool.Instance.Restore(missile);
        });
    }

    private static void Pulse(Item? piece)
    {
        if (piece?.Node is { } node)
        {
            Tween.Sequence(node).Append(node.ScaleTo(1.5f, 0.1f)).Append(node.ScaleTo(1, 0.1f));
        }
    }

    private static bool HasTints(ColorType color) => color is >= ColorType.None and <= ColorType.ORANGE;

    private static Tints TintsOf(ColorType color)
    {
        if (HasTints(color))
        {
            return TintTable[(int)color];
        }

        Log.Error("여기를 타는건 문제 있음!!");
        return TintTable[(int)ColorType.None];
    }

    private readonly record struct Tints(Color Bomb, Color Shine, Color LineHit);
}
