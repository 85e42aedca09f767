namespace Brindlecove.Game;

// The player's touch: pressing a piece and entering its neighbour swaps them; in the other touch states a press aims a booster,
// or a tap drops the jelly monster.
public abstract partial class Item : IPointerHandler
{
    /// <summary>The touch state in which the press now held on this piece began, if the board took that press.</summary>
    private TouchState? pressedIn;

    static Item() => App.OnBoot(ResetTouch);

    /// <summary>The piece the press began on. Combinations read it while they start.</summary>
    public static Item? Swap_A { get; set; }

    /// <summary>The neighbour it was dragged onto.</summary>
    public static Item? Swap_B { get; set; }

    /// <summary>A press is held and has not yet asked for a swap.</summary>
    public static bool SwitchStart { get; private set; }

    /// <summary>The last press reached a second piece, so it was no tap.</summary>
    public static bool SwitchingTouch { get; private set; }

    /// <summary>Copies made for flights belong to no cell and take no input.</summary>
    private bool TakesInput => m_MatchMgr.AcceptsInput && m_Board.m_Item == this;

    /// <summary>Whether the piece stands beside this one.</summary>
    public bool CheackNeighbor(Item item) =>
        m_Board.Top?.m_Item == item || m_Board.Bottom?.m_Item == item || m_Board.Left?.m_Item == item || m_Board.Right?.m_Item == item;

    void IPointerHandler.OnPress(Pointer pointer)
    {
        if (!TakesInput || SwitchStart)
        {
            return;
        }

        pressedIn = m_MatchMgr.m_TouchState;
        if (pressedIn == TouchState.CashItemUse)
        {
            UI_ThreeMatch.Instance.CashItemUse(m_Board);
            return;
        }

        Swap_A = this;
        SwitchingTouch = false;
        SwitchStart = pressedIn == TouchState.Switching;
    }

    void IPointerHandler.OnEnter(Pointer pointer)
    {
        if (SwitchStart && TakesInput && m_MatchMgr.m_TouchState == TouchState.Switching && Swap_A!.CheackNeighbor(this))
        {
            Swap_B = this;
            SwitchingTouch = true;
            SwitchStart = false;
            m_MatchMgr.Switching(Swap_A, this);
        }
    }

    void IPointerHandler.OnRelease(Pointer pointer)
    {
        bool tapped = pressedIn == m_MatchMgr.m_TouchState && pressedIn != TouchState.CashItemUse && !SwitchingTouch;
        ForgetPress();
        if (tapped && TakesInput)
        {
            OnTap();
        }
    }

    internal static void ResetTouch()
    {
        Swap_A = Swap_B = null;
        SwitchStart = SwitchingTouch = false;
    }

    /// <summary>A press on this piece has ended without asking for a swap or aiming a booster.</summary>
    protected virtual void OnTap()
    {
        if (m_MatchMgr.m_TouchState == TouchState.ZuruzUroDrop)
        {
            ZuruzUro.ZuruzUroDrop(m_Board);
        }
    }

    /// <summary>Ends a press held on this piece, whatever the board is doing: left live, it would swap on a mere hover.</summary>
    private void ForgetPress()
    {
        SwitchStart &= Swap_A != this;
        pressedIn = null;
    }
}
