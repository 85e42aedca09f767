namespace Brindlecove.Game;

/// <summary>A lifebuoy on an empty cell. It lets in only a normal piece of its own colour, and makes a line piece of it.</summary>
public sealed class RingPanel : Panel
{
    private readonly ParticleSystem BubbleEffect = new("fx_bubble")
    {
        PlayOnEnable = true,
        Looping = true,
        Duration = 1,
        Rate = 2.5f,
        Lifetime = (0.9f, 1.4f),
        Speed = (0.1f, 0.2f),
        Direction = (70, 110),
        StartSize = (0.07f, 0.14f),
        ShapeSize = new Vector2(0.4f),
    };

    public ColorType m_Color { get; private set; }

    /// <summary>
    /// Pulls in the piece of <paramref name="arroundRoot"/>. Only the matching step asks this; ordinary hits pass a ring by.
    /// </summary>
    public override void Brust(Board? arroundRoot, Action<bool, Panel> Complete)
    {
        ArgumentNullException.ThrowIfNull(arroundRoot);
        MatchMgr.RunOnBoard(Co_Ring(m_Board, arroundRoot));
        Complete(true, this);
    }

    protected override Node[] BuildLook(Node picture) => [picture.Swaying(8), NodeOf(BubbleEffect)];

    protected override void OnPlaced(string? addInfo)
    {
        m_Color = SetColorSprite();
        BubbleStart(m_Color);
    }

    private void BubbleStart(ColorType color) => BubbleEffect.StartColor = Effects.GetColor(color);

    private IEnumerator<Wait> Co_Ring(Board cell, Board source)
    {
        cell.Claim(CellClaim.Piece);
        cell.ItemDrop(source, false);
        yield return Wait.Until(() => !cell.m_DropAnim);

        Effects.ItemChangeEffect(CellPosition);
        Play(Clip.Tm);
        cell.Replace(Chance.Play.Range(0, 2) == 0 ? ItemType.Line_X : ItemType.Line_Y, m_Color);
        MatchMgr.ScoreTextShow(DestoryScore, cell, m_Color);
        cell.m_MatchingCheck = true;
        cell.Release(CellClaim.Piece);
        cell.PanelDestroy(this);
    }
}
