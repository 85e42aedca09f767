namespace Brindlecove.Game;

/// <summary>
/// A piece that stands in a cell. The cell drives it through <see cref="Brust"/>, <see cref="CombineBrust"/> and <see cref="Take"/>,
/// each of which calls its completion exactly once; the cell then scores, reports and removes the piece.
/// </summary>
public abstract partial class Item : Component
{
    private const float DefaultDestroyTime = 0.25f;
    private const float PulseScale = 1.3f;
    private const float PulseTime = 0.7f;

    /// <summary>A crazy colour's chance is given in tenths.</summary>
    private const int CrazyColorOdds = 10;

    /// <summary>With two colours or more this many draws all but surely give another one; with one colour none would.</summary>
    private const int MaxRedraws = 64;

    private ItemTemplate template = null!;
    private ItemTraits traits;
    private Sprite face = null!;

    /// <summary>Everything that is seen of the piece. Shakes move it, and leave the piece's own node to falls and swaps.</summary>
    public Node Body { get; private set; } = null!;

    /// <summary>The endless swelling of a hint or the focus; parked until the match restarts it.</summary>
    public ValueTween Pulse { get; private set; } = null!;

    public Sprite m_SpriteRender => face;

    public Board m_Board { get; set; } = null!;

    public ItemType m_ItemType { get; private set; }

    /// <summary>A real colour or none; never <see cref="ColorType.Rnd"/>.</summary>
    public ColorType m_Color { get; protected set; }

    /// <summary>A time bomb's count. Portals and belts pass it on to their copies.</summary>
    public int m_Value { get; protected set; }

    /// <summary>The partner of the combination that this piece led.</summary>
    public ItemType m_Conbinetype { get; private set; }

    public bool m_BrustEffect { get; set; }

    public bool m_BrustScore { get; set; }

    /// <summary>Its clear hits the side neighbours.</summary>
    public bool m_BrustArround { get; set; }

    public bool m_BrustSound { get; set; }

    /// <summary>Portals passed since the board last settled.</summary>
    public int m_WarpPassCount { get; set; }

    /// <summary>Seconds between hiding the cleared piece and removing it.</summary>
    public float ItemDestoryTime { get; set; }

    public int CreateScore => template.CreateScore;

    public int DestoryScore => template.DestoryScore;

    public bool Match => Has(ItemTraits.Match);

    public bool Switch => Has(ItemTraits.Switch);

    public bool Drop => Has(ItemTraits.Drop);

    public bool m_Brust => Has(ItemTraits.Burst);

    public bool ArountBrust => Has(ItemTraits.BurstByNeighbour);

    public bool HaveNextItem => Has(ItemTraits.LeavesPiece);

    protected static MatchManager m_MatchMgr => MatchManager.Instance;

    protected static EffectManager m_EffectMgr => EffectManager.Instance;

    protected static AbilityManager m_AbilityMgr => AbilityManager.Instance;

    protected Vector3 CellPosition => m_Board.GetBoardPos();

    /// <summary>One of the stage's colours. The crazy colour, last in the list, comes rarely, and only when it is included.</summary>
    public static ColorType GetColorRandom(bool includecrazycolor)
    {
        List<ColorType> colors = m_MatchMgr.m_AppearColor;
        int odds = m_MatchMgr.m_CrazyColorProb;
        bool any = odds < 1 || (includecrazycolor && Chance.Play.Range(0, CrazyColorOdds) < odds);
        return colors[Chance.Play.Range(0, any ? colors.Count : colors.Count - 1)];
    }

    /// <summary>Makes a pooled piece a fresh one for the cell.</summary>
    /// <param name="board">Its cell.</param>
    /// <param name="type">Its kind.</param>
    /// <param name="color">Its colour; <see cref="ColorType.Rnd"/> draws one.</param>
    /// <param name="val">Its value.</param>
    /// <param name="copy">It carries on for a piece that went through a portal or round a belt.</param>
    public virtual void Init(Board board, ItemType type, ColorType color, int val, bool copy)
    {
        SetVisible(true);
        m_Board = board;
        m_ItemType = type;
        m_Value = val;
        m_Conbinetype = ItemType.None;
        m_BrustEffect = m_BrustScore = m_BrustArround = m_BrustSound = true;
        m_WarpPassCount = 0;
        ItemDestoryTime = DefaultDestroyTime;
        ResetFall();
        Node.Scale = Body.Scale = Vector2.One;
        Node.Rotation = 0;
        Body.LocalPosition = Vector3.Zero;
        StopAllRoutines();
        SetColor(color == ColorType.Rnd ? GetColorRandom(true) : color);
    }

    public virtual int GetDestoryScore(bool combo) => DestoryScore;

    /// <summary>Plays the piece's own clear.</summary>
    /// <param name="Complete">Called when the piece's part is done.</param>
    /// <param name="type">The special piece whose shot or blast reached the cell, or <see cref="ItemType.None"/>.</param>
    public void Brust(Action Complete, ItemType type) => Burst(Complete, hitByAbility: type != ItemType.None);

    /// <summary>Collects the piece at a food exit.</summary>
    public virtual void Take(Action Complete) => Complete();

    public bool CheckCombine(ItemType combinetype) => m_ItemType.Accepts(combinetype);

    /// <summary>Leads a combination with a partner of that kind. With a partner it does not accept, the piece is merely used up.</summary>
    public virtual void CombineBrust(ItemType combinetype, Action Complete)
    {
        m_Conbinetype = combinetype;
        if (CheckCombine(combinetype))
        {
            Combine(combinetype, Complete);
        }
        else
        {
            Complete();
        }
    }

    /// <summary>Reports the cleared piece, and the combination it led, to the goals.</summary>
    public virtual void MissionApply()
    {
        Goals.Report(Node, m_ItemType.GoalKind());
        Goals.Report(Node, m_ItemType.PairGoalKind(m_Conbinetype));
    }

    /// <summary>Gives the piece back to the pool.</summary>
    public void Destroy() => ObjectPool.Instance.Restore(Node);

    public virtual void SetSprite(int index)
    {
        if (index < template.List_KindSprite.Count)
        {
            face.Name = template.List_KindSprite[index];
        }
        else
        {
            Log.Error($"이미지 갯수를 넘어가는 세팅 : {m_ItemType}");
        }
    }

    public void SetVisible(bool visible) => Body.Active = visible;

    public void SetColorRandom() => SetColor(GetColorRandom(true));

    /// <summary>Takes another of the stage's colours, if there is one.</summary>
    public void SetColorRandomOther()
    {
        ColorType color = m_Color;
        for (int draw = 0; draw < MaxRedraws && color == m_Color; draw++)
        {
            color = GetColorRandom(true);
        }

        SetColor(color);
    }

    internal Node Build(ItemTemplate kind)
    {
        template = kind;
        traits = kind.Traits;
        Body = Group("Body", BuildLook(WorldPicture(out face, kind.List_KindSprite[0])));
        Group(kind.m_ItemType.ToString(), Body).With(this, new Collider(MatchDefine.BoardWidth, MatchDefine.BoardHeight));
        Pulse = Node.ScaleTo(PulseScale, PulseTime).Loops(Tween.Forever, yoyo: true).Parked();
        return Node;
    }

    /// <summary>Completes a burst after a wait. The board runs the wait, since a fall may end the piece's own sequences.</summary>
    protected static void CompleteAfter(Wait wait, Action complete)
    {
        m_MatchMgr.RunOnBoard(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            complete();
        }
    }

    /// <summary>The children of <see cref="Body"/>, back to front, among them the node of the main sprite.</summary>
    protected virtual Node[] BuildLook(Node picture) => [picture];

    protected virtual void Burst(Action complete, bool hitByAbility) => complete();

    /// <summary>Fires the combination with an accepted partner.</summary>
    protected virtual void Combine(ItemType partner, Action complete) => complete();

    protected void SetColor(ColorType color)
    {
        m_Color = color;
        if (color != ColorType.None)
        {
            SetSprite((int)color - 1);
        }
    }

    /// <summary>The sound of a plain clear, unless the pipeline or a flight plays its own.</summary>
    protected void PlayBurstSound()
    {
        if (m_BrustSound)
        {
            SoundManager.Instance.PlayEffect(Clip.Combo1);
        }
    }

    protected override void OnDisable()
    {
        StopDropAnimCheck();
        ForgetPress();
    }

    private bool Has(ItemTraits trait) => (traits & trait) != 0;
}

/// <summary>A piece whose class keeps a count of its live pieces, which the spawn gates and the turn's steps read.</summary>
/// <typeparam name="TSelf">The class being counted.</typeparam>
public abstract class CountedItem<TSelf> : Item where TSelf : CountedItem<TSelf>
{
    static CountedItem() => App.OnBoot(() => m_Count = 0);

    public static int m_Count { get; private set; }

    protected override void OnEnable() => m_Count++;

    protected override void OnDisable()
    {
        base.OnDisable();
        m_Count--;
    }
}
