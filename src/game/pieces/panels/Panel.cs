namespace Brindlecove.Game;

/// <summary>
/// A floor, obstacle or marker on a cell. The cell offers hits to its top panel through <see cref="Brust"/>; for a hit that took effect
/// it scores, reports to the goals a moment later, and removes the panel if <see cref="Defence"/> was then exactly 0.
/// </summary>
public class Panel : Component, IPointerHandler
{
    private PanelTemplate template = null!;
    private Sprite face = null!;

    public Sprite m_SpriteRender => face;

    /// <summary>The cell it was placed on; of several that share it, the top-left one.</summary>
    public Board m_Board { get; private set; } = null!;

    public PanelType m_PanelType => template.m_PanelType;

    /// <summary>Hits left; for a cracker or ring its colour, for a stele its shape.</summary>
    public int Defence { get; protected set; } = 1;

    /// <summary>A portal's pair number, or a stele's anchor cell.</summary>
    public int Value { get; private set; }

    /// <summary>Seconds from a hit to its report.</summary>
    public float PanelDestoryTime => 0.25f;

    public int DestoryScore => template.DestoryScore;

    public MissionKind Goal => template.Goal;

    public bool ItemExist => template.ItemExist;

    public bool ItemDrop => template.Traits.HasFlag(PanelTraits.FreesPiece);

    public bool ItemSwitch => ItemDrop;

    public bool ItemBrust => ItemDrop;

    public bool ItemMatch => template.Traits.HasFlag(PanelTraits.LetsMatch);

    public bool PanelBrust => template.Traits.HasFlag(PanelTraits.TakesHits);

    public bool PanelDestroy => template.PanelDestroy;

    public bool ArountBrust => template.Traits.HasFlag(PanelTraits.HitByNeighbour);

    public bool TogetherMission => template.TogetherMission;

    protected static EffectManager Effects => EffectManager.Instance;

    protected static MatchManager MatchMgr => MatchManager.Instance;

    /// <summary>Everything that is seen of the panel.</summary>
    protected Node Body { get; private set; } = null!;

    protected Vector3 CellPosition => m_Board.GetBoardPos();

    protected int SpriteCount => template.List_Sprite.Count;

    /// <summary>How many columns and rows of cells take a booster's press for this panel.</summary>
    protected virtual int Span => 1;

    /// <summary>The middle of a block of cells, seen from its top-left cell.</summary>
    public static Vector3 CentreOfBlock(int columns, int rows) =>
        new((columns - 1) * MatchDefine.BoardWidth / 2, (1 - rows) * MatchDefine.BoardHeight / 2, 0);

    /// <summary>Places a pooled panel on a cell, with the figures of its layer in the stage.</summary>
    public void Init(Board board, PanelType type, int def, int val, string? addInfo)
    {
        SetVisible(true);
        m_Board = board;
        Defence = def;
        Value = val;
        Body.Scale = Vector2.One;
        OnPlaced(addInfo);
    }

    /// <summary>Takes one hit and answers exactly once, at once or later, whether it took effect.</summary>
    /// <param name="arroundRoot">The neighbour whose clear causes the hit; null for a direct hit.</param>
    /// <param name="Complete">The answer.</param>
    public virtual void Brust(Board? arroundRoot, Action<bool, Panel> Complete) => Complete(false, this);

    /// <summary>Plays the appearance of a panel that was laid during play.</summary>
    public virtual void Create()
    {
    }

    /// <summary>Plays a spawner's motion of making a piece.</summary>
    public virtual void AddAction()
    {
    }

    public virtual void MissionApply() => Goals.Report(Node, Goal);

    /// <summary>Shows look number <paramref name="def"/>, if there is one.</summary>
    public void SetSprite(int def)
    {
        if (def >= 1 && def <= SpriteCount)
        {
            face.Name = template.List_Sprite[def - 1];
        }
    }

    public void SetVisible(bool visible) => Body.Active = visible;

    void IPointerHandler.OnPress(Pointer pointer)
    {
        if (MatchMgr.AcceptsInput && MatchMgr.m_TouchState == TouchState.CashItemUse)
        {
            UI_ThreeMatch.Instance.CashItemUse(m_Board);
        }
    }

    internal Node Build(PanelTemplate kind)
    {
        template = kind;
        Body = Group("Body", BuildLook(WorldPicture(out face, SpriteCount > 0 ? kind.List_Sprite[0] : "")));
        Node root = Group(kind.m_PanelType.ToString(), Body).With(this);

        // Whatever shows behind the pieces takes a press, so that a booster can be aimed at any cell of the board. What lies in
        // front of them, such as a cage, takes none: it would keep the press from the piece, which aims at the same cell. A hole
        // shows nothing, and a press there is off the board.
        return m_PanelType > 0 && SpriteCount > 0
            ? root.With(new Collider(Span * MatchDefine.BoardWidth, Span * MatchDefine.BoardHeight)
            {
                Offset = CentreOfBlock(Span, Span).XY(),
            })
            : root;
    }

    protected static void Play(string clip) => SoundManager.Instance.PlayEffect(clip);

    /// <summary>The children of <see cref="Body"/>, back to front, among them the node of the main sprite.</summary>
    protected virtual Node[] BuildLook(Node picture) => [picture];

    /// <summary>Sets up the look of a panel that has just been placed. More layers than there are looks show as the last one.</summary>
    protected virtual void OnPlaced(string? addInfo) => SetSprite(Math.Clamp(Defence, 1, Math.Max(SpriteCount, 1)));

    /// <summary>Shows the colour that <see cref="Defence"/> names, drawing one of the stage's for a random one, and returns it.</summary>
    protected ColorType SetColorSprite()
    {
        ColorType color = Defence == (int)ColorType.Rnd ? Chance.Play.Pick(MatchMgr.m_AppearColor) : (ColorType)Defence;
        SetSprite((int)color);
        return color;
    }

    /// <summary>Takes one layer off, with a flinch.</summary>
    protected void LoseLayer()
    {
        SetSprite(--Defence);
        Body.KillTweens();
        Body.Scaled(0.86f).ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }
}
