namespace Brindlecove.Game;

/// <summary>What a claim on a cell shields.</summary>
[Flags]
public enum CellClaim
{
    /// <summary>The piece is not burst, matched, swapped or moved on.</summary>
    Piece = 1,

    /// <summary>The panels take no hit.</summary>
    Panel = 2,

    /// <summary>The cell counts as receiving a fall.</summary>
    Fall = 4,
    All = Piece | Panel | Fall,

    /// <summary>
    /// The piece is not swapped, though it still matches, bursts and falls; the board does not settle meanwhile. For a piece that
    /// is about to be replaced.
    /// </summary>
    Swap = 8,
}

// Who holds the cell. Bursts, falls, flights and swaps overlap freely, so each holds a claim of its own and gives back only that.
// The cell's own burst and fall belong to its piece and end with it; everyone else goes through Claim and Release.
public sealed partial class Board
{
    private int pieceClaims;
    private int panelClaims;
    private int fallClaims;
    private int swapClaims;
    private bool bursting;
    private bool falling;

    /// <summary>The piece is bursting, or spoken for.</summary>
    public bool m_ItemBrusting => bursting || pieceClaims > 0;

    /// <summary>The panels are taking a hit, or spoken for.</summary>
    public bool m_PanelBrusting => panelClaims > 0;

    /// <summary>A piece is on its way into this cell. It is the cell's piece already.</summary>
    public bool m_DropAnim => falling || fallClaims > 0;

    /// <summary>Whatever piece stands here may not be swapped away.</summary>
    public bool IsSwapClaimed => swapClaims > 0;

    /// <summary>Panel hits that have not reported to the goals yet.</summary>
    public int m_PanelBrusting_Ctn { get; private set; }

    /// <summary>The piece, if there is one, is neither claimed nor falling.</summary>
    public bool IsStill => !m_ItemBrusting && !m_DropAnim;

    /// <summary>Nothing here keeps the board from settling.</summary>
    public bool IsSettled => IsStill && m_PanelBrusting_Ctn == 0 && swapClaims == 0;

    public void Claim(CellClaim claim) => Count(claim, 1);

    /// <summary>Gives back a claim taken with <see cref="Claim"/>.</summary>
    public void Release(CellClaim claim)
    {
        Count(claim, -1);

        // A match search that came by in the meantime had to pass the cell over.
        m_MatchingCheck |= MatchMgr.m_StepType == StepType.Matching && IsItemExist;
    }

    /// <summary>Keeps the board from settling until <see cref="EndPanelHit"/>, without shielding anything.</summary>
    public void BeginPanelHit() => m_PanelBrusting_Ctn++;

    public void EndPanelHit() => m_PanelBrusting_Ctn--;

    private void Count(CellClaim claim, int change)
    {
        pieceClaims += claim.HasFlag(CellClaim.Piece) ? change : 0;
        panelClaims += claim.HasFlag(CellClaim.Panel) ? change : 0;
        fallClaims += claim.HasFlag(CellClaim.Fall) ? change : 0;
        swapClaims += claim.HasFlag(CellClaim.Swap) ? change : 0;
        if ((pieceClaims | panelClaims | fallClaims | swapClaims) < 0)
        {
            throw new InvalidOperationException($"Cell {this} was released from a claim ({claim}) that nobody held.");
        }
    }

    private void ClearClaims()
    {
        pieceClaims = panelClaims = fallClaims = swapClaims = m_PanelBrusting_Ctn = 0;
        bursting = falling = false;
    }
}
