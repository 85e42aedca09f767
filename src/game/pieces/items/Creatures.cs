namespace Brindlecove.Game;

/// <summary>A goal piece that climbs one cell a move, and has to be matched before it reaches the top.</summary>
public sealed class JellyBearItem : CountedItem<JellyBearItem>
{
    private const float HopHeight = 0.5f;
    private const float HopTime = 0.5f;

    private static readonly Poses Idle = Poses.ByColor("_bear", 6, [.. Poses.Rest(8), "_1", .. Poses.Rest(5), "_2", "", "_2"]);

    private readonly SpriteAnimation SpriteAnim = Poses.NewPlayer();

    public override void SetSprite(int index) => Idle.Loop(SpriteAnim, m_Color);

    /// <summary>Hops to a world position, keeping its depth.</summary>
    public void JellyBearMove(Vector3 target)
    {
        Vector3 to = Node.Parent!.ToLocal(target);
        Tween.Sequence(Node)
            .Append(Node.LocalMoveYTo(Math.Max(to.Y, Node.LocalPosition.Y) + HopHeight, HopTime / 2).Eased(Ease.OutCubic))
            .Append(Node.LocalMoveYTo(to.Y, HopTime / 2).Eased(Ease.InCubic))
            .Insert(0, Node.LocalMoveXTo(to.X, HopTime).Eased(Ease.Linear));
    }

    protected override Node[] BuildLook(Node picture) => [picture.With(SpriteAnim).Breathing()];

    protected override void Burst(Action complete, bool hitByAbility)
    {
        m_EffectMgr.BrustEffet_NotPiece(CellPosition, m_Color);
        SoundManager.Instance.PlayEffect(Clip.BearDestroy);
        complete();
    }
}

/// <summary>A piece that takes another colour after every move.</summary>
public sealed class ChameleonItem : CountedItem<ChameleonItem>
{
    private static readonly Poses Idle = Poses.ByColor("_chameleon", 6, [.. Poses.Rest(15), "_1"]);
    private static readonly Poses Flash = Poses.Colorless("item_chameleon_flash_", 16, "1", "1", "2", "2", "3", "3", "4", "4", "4");

    private readonly SpriteAnimation idlePlayer = Poses.NewPlayer();
    private readonly SpriteAnimation SpriteAnim = Poses.NewPlayer();
    private Node Light = null!;

    public override void Init(Board board, ItemType type, ColorType color, int val, bool copy)
    {
        base.Init(board, type, color, val, copy);
        Light.Active = false;
    }

    public override void SetSprite(int index) => Idle.Loop(idlePlayer, m_Color);

    /// <summary>How long the flash takes when it leaves out its first frames.</summary>
    public float GetAnimTime(int skipframe) => (Flash.Length - skipframe) / Flash.FramesPerSecond;

    /// <summary>Plays the flash behind which the colour changes.</summary>
    public void Animation_Change(int skipframe)
    {
        Light.KillTweens();
        Light.Faded(1).Active = true;
        Flash.PlayOnce(SpriteAnim, firstFrame: skipframe);
        SoundManager.Instance.PlayEffect(Clip.MagicbookColorChange);
        Light.FadeTo(0, 0.3f).Eased(Ease.InQuad).Delayed(0.4f).OnComplete(() => Light.Active = false);
        Tween.Call(Light, 0.5f, () => Light.Active = false);
    }

    protected override Node[] BuildLook(Node picture) =>
    [
        picture.With(idlePlayer).Swaying(3),
        WorldPicture("item_chameleon_flash_1").At(0, 0, -0.01f).Scaled(1.15f).With(SpriteAnim).Hidden().As(out Light),
    ];

    protected override void Burst(Action complete, bool hitByAbility)
    {
        if (m_BrustEffect)
        {
            m_EffectMgr.ChameleonEffect(Node.Position);
            if (hitByAbility)
            {
                m_EffectMgr.LineBombEffect(CellPosition, ColorType.None);
            }
        }

        complete();
    }
}

/// <summary>The owl. Burst, or swapped with nearly any piece, it turns three normal pieces into bombs that go off at once.</summary>
public sealed class GhostItem : Item
{
    private const int AwakeSprite = 1;

    private static readonly Poses idleSprite = Poses.Colorless("item_owl", 12, [.. Poses.Rest(34), "_blink", "_blink"]);
    private static readonly Poses readySprite = Poses.Colorless("item_owl_ready_", 5, "1", "2");
    private static readonly Poses fireSprite = Poses.Colorless("item_owl_fire_", 5, "1", "2");

    private readonly SpriteAnimation SpriteAnim = Poses.NewPlayer();
    private readonly Autoplay hover = new(IdleMotion.Hover);

    /// <summary>Whether it bobs in its cell.</summary>
    public bool Hovering
    {
        get => hover.Enabled;
        set => hover.Enabled = value;
    }

    public override void Init(Board board, ItemType type, ColorType color, int val, bool copy)
    {
        base.Init(board, type, color, val, copy);
        InitSprite();
    }

    /// <summary>Back to the dozing look.</summary>
    public void InitSprite()
    {
        Hovering = true;
        IdleAnim();
    }

    /// <summary>Blinks every three seconds.</summary>
    public void IdleAnim() => idleSprite.Loop(SpriteAnim);

    public void SetBrustSprite()
    {
        Hovering = false;
        SpriteAnim.Enabled = false;
        SetSprite(AwakeSprite);
    }

    public void StartSound()
    {
        SoundManager.Instance.PlayEffect(Clip.Owl);
        m_EffectMgr.BombEffect(Node.Position, ColorType.None);
    }

    /// <summary>Beats its wings; after a second its eyes blaze.</summary>
    public void Animation_play()
    {
        readySprite.Loop(SpriteAnim);
        Tween.Call(m_SpriteRender.Node, 1, () => fireSprite.Loop(SpriteAnim));
    }

    protected override Node[] BuildLook(Node picture) => [picture.With(SpriteAnim, hover)];

    protected override void Burst(Action complete, bool hitByAbility) => m_AbilityMgr.Ability_Ghost(m_Board, complete, false);

    protected override void Combine(ItemType partner, Action complete) => m_AbilityMgr.Ability_Ghost(m_Board, complete, true);
}
