namespace Brindlecove.Game;

/// <summary>
/// The jelly monster. It never bursts; it eats the pieces it is matched with. Once it is full the player picks it up with a tap
/// and drops it on any piece, where it clears the cells around and starts again, hungry and in a new colour.
/// </summary>
public sealed class ZuruzUro : Item, IPerFrame
{
    /// <summary>How many pieces fill it.</summary>
    public const int MaxEatCnt = 11;

    private const string Kind = "_monster";
    private const float FlightTime = 1;
    private const float CraterTime = 2;

    private static readonly Poses Blinking = Poses.ByColor(Kind, 8, "", "_blink", "");
    private static readonly Poses Eating = Poses.ByColor(Kind, 10, "_eat_1", "_eat_1", "_eat_2", "_eat_1", "_eat_2", "");
    private static readonly Poses Ready = Poses.ByColor(Kind, 5, "_full_1", "_full_2");
    private static readonly Poses Flying = Poses.ByColor(Kind, 5, "_fly");

    private readonly SpriteAnimation SpriteAnim = Poses.NewPlayer();
    private readonly ParticleSystem SmokeEffect = new("fx_smoke")
    {
        Duration = 0.5f,
        Burst = 8,
        Rate = 20,
        Lifetime = (0.4f, 0.7f),
        Speed = (0.2f, 0.8f),
        StartSize = (0.25f, 0.45f),
        StartRotation = (0, 360),
        WorldSpace = true,
    };

    private Node TouchEffect = null!;
    private bool EatAnim;
    private float nextBlink;

    static ZuruzUro() => App.OnBoot(ResetSelection);

    /// <summary>The full monster that the player has picked up.</summary>
    public static ZuruzUro? m_BrustZuruzUro { get; private set; }

    public static bool ZuruzUro_Fly { get; private set; }

    /// <summary>Pieces eaten since it last landed.</summary>
    public int m_EatCnt { get; private set; }

    public bool m_IsFull => m_EatCnt >= MaxEatCnt;

    /// <summary>Flies the picked-up monster to the cell, unless one is in flight or the cell holds a monster.</summary>
    public static void ZuruzUroDrop(Board bd)
    {
        if (m_BrustZuruzUro is { } monster && !ZuruzUro_Fly && bd.m_Item is not ZuruzUro)
        {
            m_MatchMgr.RunOnBoard(monster.FlyTo(bd));
        }
    }

    public override void Init(Board board, ItemType type, ColorType color, int val, bool copy)
    {
        m_EatCnt = 0;
        EatAnim = false;
        base.Init(board, type, color, val, copy);
        FullCheck();
    }

    public override void SetSprite(int index)
    {
        if (m_IsFull)
        {
            Animation_Ready();
        }
        else
        {
            SpriteAnim.Enabled = false;
            base.SetSprite(index);
        }
    }

    public void EatCount() => m_EatCnt++;

    public void Animation_Eat()
    {
        EatAnim = true;
        Eating.PlayOnce(SpriteAnim, m_Color);
        SoundManager.Instance.PlayEffect(Clip.ZuruzuroEat);
    }

    /// <summary>Carries on for a monster that has eaten so much.</summary>
    public void CopyZuruzUro(int eatcnt)
    {
        m_EatCnt = eatcnt;
        FullCheck();
    }

    void IPerFrame.OnFrame()
    {
        if (SpriteAnim.Enabled)
        {
            return;
        }

        if (EatAnim)
        {
            EatAnim = false;
            FullCheck();
        }
        else if (Clock.Time >= nextBlink && !m_IsFull)
        {
            Blinking.PlayOnce(SpriteAnim, m_Color);
            WaitForBlink();
        }
    }

    internal static void ResetSelection()
    {
        m_BrustZuruzUro = null;
        ZuruzUro_Fly = false;
    }

    protected override Node[] BuildLook(Node picture) =>
    [
        WorldPicture("item_monster_glow").At(0, 0, 0.01f).Pulsing(new Vector2(1.2f)).With(new Rotate()).Hidden().As(out TouchEffect),
        NodeOf(SmokeEffect).At(0, 0, 0.02f),
        picture.With(SpriteAnim).Breathing(),
    ];

    protected override void OnTap()
    {
        if (!m_IsFull || ZuruzUro_Fly)
        {
            return;
        }

        Select(m_BrustZuruzUro is null ? this : null);
        if (m_BrustZuruzUro is not null && TutorialManager.Instance.isTutorial)
        {
            TutorialManager.Instance.Tutorial_End();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();

        // A late booster can send a picked-up monster through a portal, which leaves a copy in its place.
        if (m_BrustZuruzUro == this)
        {
            Select(null);
        }
    }

    private static void Select(ZuruzUro? monster)
    {
        m_BrustZuruzUro = monster;
        UI_ThreeMatch.Instance.ZuruzUro_Select(monster is not null);
        m_MatchMgr.m_TouchState = monster is null ? TouchState.Switching : TouchState.ZuruzUroDrop;
    }

    private void FullCheck()
    {
        if (m_IsFull)
        {
            SetFullSprite();
        }
        else
        {
            IdleAnim();
        }
    }

    /// <summary>Sits still and hungry, and blinks now and then.</summary>
    private void IdleAnim()
    {
        TouchEffect.Active = false;
        SetColor(m_Color);
        WaitForBlink();
    }

    /// <summary>Glows, to invite a tap.</summary>
    private void SetFullSprite()
    {
        Animation_Ready();
        TouchEffect.Active = true;
    }

    private void Animation_Ready() => Ready.Loop(SpriteAnim, m_Color);

    private void Animation_Fly() => Flying.Loop(SpriteAnim, m_Color);

    private void WaitForBlink() => nextBlink = Clock.Time + Chance.Decor.Range(3f, 5f);

    private IEnumerator<Wait> FlyTo(Board target)
    {
        Board home = m_Board;
        ZuruzUro_Fly = true;
        m_BrustZuruzUro = null;
        home.Claim(CellClaim.Piece);
        target.Claim(CellClaim.Piece);
        UI_ThreeMatch.Instance.ZuruzUro_Select(false);
        SoundManager.Instance.PlayEffect(Clip.ZuruzuroJump);
        EatAnim = false;
        TouchEffect.Active = false;
        Animation_Fly();
        SmokeEffect.Play();
        Node.KillTweens();
        Node.Lift(1).Leap(target.GetBoardPos(), FlightTime, peakScale: 2);
        yield return Wait.Seconds(FlightTime);

        ZuruzUro_Fly = false;
        if (m_MatchMgr.m_TouchState == TouchState.ZuruzUroDrop)
        {
            m_MatchMgr.m_TouchState = TouchState.Switching;
        }

        m_EffectMgr.ZuruzuroEffect(Node.Position, CraterTime);
        if (home.m_IsJamBoard)
        {
            target.JamPanelCreate(0);
        }

        ColorType color = GetColorRandom(false);
        m_EatCnt = 0;
        SetColor(color);
        target.Release(CellClaim.Piece);
        m_AbilityMgr.Ability_ZuruzUro(target, 1, () =>
        {
            home.ItemDestroy();
            home.Release(CellClaim.Piece);
            target.Replace(ItemType.ZuruzUro, color);
            target.m_MatchingCheck = true;
        });
    }
}
