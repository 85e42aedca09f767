namespace Brindlecove.Game;

// The burst pipeline, through which every clear of a cell goes: the piece's own burst, the hit on the top panel, the hit on
// the neighbours, the goal report, the special piece left behind, and the hand-over to the matching step.
public sealed partial class Board
{
    private const float MysteryChangeDelay = 0.2f;

    /// <summary>How long a panel is deaf after a hit, so that one shape or blast costs it one layer.</summary>
    private const float PanelRecovery = 0.15f;

    /// <summary>Tells one burst of this cell from the next, since a burst can be overtaken by the replacement of its piece.</summary>
    private int burstNumber;
    private int m_BrustScore;
    private bool m_ItemScoreDelay;
    private bool m_PanelScoreDelay;
    private bool ScoreShowing;

    /// <summary>The special piece that appears here when the running burst ends.</summary>
    public ItemType m_NextItemType { get; set; } = ItemType.None;

    /// <summary>The panel that a hit would reach: the top one, looking through jam, if it takes hits.</summary>
    public Panel? ExposedPanel =>
        m_ListPanel.FindLast(static layer => layer is not JamPanel) is { PanelBrust: true, Defence: > 0 } panel ? panel : null;

    /// <summary>Bursts the piece, or only hits the top panel when the piece cannot burst now.</summary>
    /// <param name="rangebrust">The cell is claimed only when the delay has passed, rather than at once.</param>
    /// <param name="delay">Seconds until the hit.</param>
    /// <param name="sound">The piece plays its burst sound.</param>
    /// <param name="comboscore">The piece's score grows with the combo.</param>
    /// <param name="type">The special piece whose ability hits, or <see cref="ItemType.None"/>.</param>
    public void Brust(bool rangebrust, float delay, bool sound, bool comboscore, ItemType type)
    {
        if (rangebrust && delay > 0)
        {
            MatchMgr.RunOnBoard(Later(delay, () => Brust(false, 0, sound, comboscore, type)));
        }
        else if (IsNowItemBrust)
        {
            Run(Co_Brust(BeginBurst(), delay, sound, comboscore, type));
        }
        else if (delay > 0)
        {
            MatchMgr.RunOnBoard(Later(delay, () => PanelBrust(null)));
        }
        else
        {
            PanelBrust(null);
        }
    }

    /// <summary>
    /// Bursts the piece as half of a pair; with <see cref="ItemType.None"/> it is merely used up. Ignored on a claimed cell.
    /// </summary>
    public void CombineBrust(ItemType combinetype)
    {
        if (IsNowItemBrust)
        {
            Item piece = m_Item;
            int burst = BeginBurst();
            piece.CombineBrust(combinetype, () => OnPieceBurst(burst, false, true));
        }
    }

    /// <summary>Collects the piece: food that has reached its exit. Ignored on a claimed cell.</summary>
    public void Take()
    {
        if (IsItemExist && !m_ItemBrusting)
        {
            bursting = true;
            int burst = ++burstNumber;
            m_Item.Take(() => Run(Co_TakeComplete(burst)));
        }
    }

    /// <summary>Passes a clear on to the four side neighbours: to the piece if it reacts to that, else to the panel.</summary>
    public void AroundBrust()
    {
        for (SQR_DIR dir = SQR_DIR.TOP; dir <= SQR_DIR.RIGHT; dir++)
        {
            if (this[dir] is { IsNowItemBrust: true, IsItemArountBrust: true } neighbour)
            {
                neighbour.BurstFromBeside();
            }
            else if (this[dir] is { IsPanelArountBrust: true } obstacle)
            {
                obstacle.PanelBrust(this);
            }
        }
    }

    /// <summary>Hits the <see cref="ExposedPanel"/> once.</summary>
    /// <param name="arroundRoot">The neighbour whose clear causes the hit; null for a direct hit.</param>
    public void PanelBrust(Board? arroundRoot)
    {
        if (m_PanelBrusting || ExposedPanel is not { } panel)
        {
            return;
        }

        // A donut or spiral takes the hit for the floor it stands on.
        if ((arroundRoot is not null && !panel.ArountBrust) || (panel.m_PanelType > 0 && IsItemArountBrust))
        {
            return;
        }

        panelClaims++;
        BeginPanelHit();
        m_PanelScoreDelay = true;
        ShowSore_Init(ColorType.None);
        panel.Brust(arroundRoot, OnPanelHit);
    }

    private int BeginBurst()
    {
        bursting = true;
        m_ItemScoreDelay = true;
        ShowSore_Init(PieceColor);
        return ++burstNumber;
    }

    private bool IsCurrent(int burst) => bursting && burst == burstNumber;

    /// <summary>The bursting piece has left the cell, at the end of its burst or before.</summary>
    private void EndBurst()
    {
        if (bursting)
        {
            bursting = false;
            m_ItemScoreDelay = false;
            m_NextItemType = ItemType.None;
            MatchMgr.ResumeMatching();
        }
    }

    private void BurstFromBeside()
    {
        int burst = BeginBurst();
        m_Item!.Brust(() => OnPieceBurst(burst, false, false), ItemType.None);
    }

    private IEnumerator<Wait> Co_Brust(int burst, float delay, bool sound, bool comboscore, ItemType type)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        if (IsCurrent(burst))
        {
            m_Item!.m_BrustSound = sound;
            m_Item.Brust(() => OnPieceBurst(burst, comboscore, true), type);
        }
    }

    private void OnPieceBurst(int burst, bool comboscore, bool hitPanel)
    {
        if (!IsCurrent(burst))
        {
            return;
        }

        m_BrustScore += m_Item!.GetDestoryScore(comboscore);
        m_ItemScoreDelay = false;
        if (hitPanel)
        {
            PanelBrust(null);
        }

        Run(Co_ItemBrustComplete(burst, m_Item));
    }

    private IEnumerator<Wait> Co_ItemBrustComplete(int burst, Item piece)
    {
        if (piece.m_BrustArround && !piece.ArountBrust)
        {
            AroundBrust();
        }

        bool changes = piece.m_ItemType == ItemType.Mystery && m_NextItemType == ItemType.None;
        piece.SetVisible(changes);
        yield return Wait.Seconds(changes ? MysteryChangeDelay : piece.ItemDestoryTime);
        if (!IsCurrent(burst))
        {
            yield break;
        }

        // Each way out removes the piece, which ends the burst. A piece that becomes a special is reported again as it is replaced.
        if (changes)
        {
            MysteryChange(piece.m_Color);
            m_MatchingCheck = true;
            yield break;
        }

        Report(piece.MissionApply);
        if (m_NextItemType == ItemType.None)
        {
            ItemDestroy();
        }
        else if (m_NextItemType == ItemType.Rainbow)
        {
            GenItem(ItemType.Rainbow, ColorType.None, 0, false, true, false);
        }
        else
        {
            GenItem(m_NextItemType, piece.m_Color, 0, false, true, false);
            m_MatchingCheck = true;
        }
    }

    private IEnumerator<Wait> Co_TakeComplete(int burst)
    {
        if (!IsCurrent(burst))
        {
            yield break;
        }

        Item piece = m_Item!;
        piece.SetVisible(false);
        Report(piece.MissionApply);
        MatchMgr.ScoreTextShow(piece.GetDestoryScore(false), this, piece.m_Color);
        yield return Wait.Seconds(piece.ItemDestoryTime);
        if (IsCurrent(burst))
        {
            ItemDestroy();
        }
    }

    /// <summary>Makes a report to the goals. A failure is logged as the error it is, but must not leave the cell claimed.</summary>
    private void Report(Action missionApply)
    {
        try
        {
            missionApply();
        }
        catch (Exception failure)
        {
            Log.Info($"머지??{X}:{Y}andjt");
            Log.Fault(failure);
        }
    }

    private void OnPanelHit(bool isbrust, Panel panel)
    {
        m_PanelScoreDelay = false;
        if (isbrust)
        {
            m_BrustScore += panel.DestoryScore;
            Run(Co_PanelBrustComplete(panel, panel.Defence == 0));
        }
        else
        {
            panelClaims--;
            EndPanelHit();
        }
    }

    private IEnumerator<Wait> Co_PanelBrustComplete(Panel panel, bool destroy)
    {
        if (destroy)
        {
            panel.SetVisible(false);
        }

        yield return Wait.Seconds(PanelRecovery);
        panelClaims--;
        yield return Wait.Seconds(panel.PanelDestoryTime - PanelRecovery);
        Report(panel.MissionApply);
        if (destroy)
        {
            PanelDestroy(panel);
        }

        EndPanelHit();
        m_MatchingCheck = true;
        MatchMgr.ResumeMatching();
    }

    /// <summary>The piece's and the panel's scores of one burst are shown as one number, in the colour of whichever came first.</summary>
    private void ShowSore_Init(ColorType color)
    {
        if (!ScoreShowing)
        {
            Run(Co_ShowScore(color));
        }
    }

    private IEnumerator<Wait> Co_ShowScore(ColorType color)
    {
        ScoreShowing = true;
        while (m_ItemScoreDelay || m_PanelScoreDelay)
        {
            yield return Wait.Frame;
        }

        if (m_BrustScore > 0)
        {
            MatchMgr.ScoreTextShow(m_BrustScore, this, color);
        }

        ClearScore();
    }

    private void ClearScore()
    {
        m_BrustScore = 0;
        m_ItemScoreDelay = m_PanelScoreDelay = ScoreShowing = false;
    }
}
