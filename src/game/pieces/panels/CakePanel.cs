namespace Brindlecove.Game;

/// <summary>One quarter of a cake. The cake counts the hits on all four, and at the eighth it goes off and clears the board.</summary>
public sealed class CakePanel : Panel
{
    public const int HitsToRelease = 8;

    /// <summary>The <see cref="Panel.Defence"/> of a quarter that takes no more hits but stays on the board.</summary>
    private const int Spent = -1;

    /// <summary>The top-left quarter, which keeps the count.</summary>
    private CakePanel CakePanel_A = null!;
    private int CakeBrustCnt;

    /// <summary>
    /// A cake's rings are spreading. They would otherwise set every other cake off in turn. The first clear to end lowers it, even
    /// while another still spreads.
    /// </summary>
    public static bool IsCakeAbility { get; set; }

    /// <summary>The cake's cells in the order of its quarters.</summary>
    private List<Board> Cells => CakePanel_A.m_Board.GetBoardAround2X2(0, false);

    /// <summary>The cake's cells that still take hits.</summary>
    public IEnumerable<Board> GetRemainCakeBoard() => Cells.Where(static cell => cell.GetPanel<CakePanel>() is { Defence: not Spent });

    public override void Brust(Board? arroundRoot, Action<bool, Panel> Complete)
    {
        if (IsCakeAbility && arroundRoot is not null)
        {
            Complete(false, this);
            return;
        }

        SetSprite(--Defence);
        Effects.CakeEffect(CellPosition, 2 - Defence);
        Complete(true, this);
        if (Defence == 1)
        {
            Defence = Spent;
        }

        CakePanel_A.CakeBrustCount();
    }

    protected override void OnPlaced(string? addInfo)
    {
        base.OnPlaced(addInfo);
        CakeBrustCnt = 0;
        IsCakeAbility = false;
        Board? first = m_PanelType switch
        {
            PanelType.Cake_B => m_Board.Left,
            PanelType.Cake_C => m_Board.Top,
            PanelType.Cake_D => m_Board.TopLeft,
            _ => null,
        };
        CakePanel_A = (CakePanel?)first?.GetPanel(PanelType.Cake_A) ?? this;
    }

    private void CakeBrustCount()
    {
        CakeBrustCnt++;
        Play(CakeBrustCnt < HitsToRelease ? Clip.BigJewelDestroy1 : Clip.BigJewelDestroy2);
        if (CakeBrustCnt == HitsToRelease)
        {
            AbilityManager.Instance.Ability_CakePanel(m_Board, Remove);
        }
    }

    private void Remove()
    {
        foreach ((int quarter, Board cell) in Cells.Index())
        {
            cell.PanelDestroy(PanelType.Cake_A + quarter);
            cell.m_IsCakeBoard = false;
        }
    }
}
