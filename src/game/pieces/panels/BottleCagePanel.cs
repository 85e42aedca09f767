namespace Brindlecove.Game;

/// <summary>A locked jar over a piece. Nothing hits it; each key that bursts anywhere flies to it and opens one lock.</summary>
public sealed class BottleCagePanel : Panel
{
    private const float FlightTime = 0.7f;

    /// <summary>The keys it still needs, less those already on their way.</summary>
    private int RemoveChek;

    public void BottleBrust(KeyItem key) => MatchMgr.RunOnBoard(Co_KeyFlight(key.m_Board, key.m_Color));

    protected override void OnPlaced(string? addInfo)
    {
        base.OnPlaced(addInfo);
        RemoveChek = Defence;
    }

    /// <summary>
    /// With no bottle left to open, keys are just pieces of their colour. One that is already bursting is left to finish.
    /// </summary>
    private static void RetireKeys()
    {
        foreach (Board cell in MatchMgr.m_ListBoard)
        {
            if (cell is { m_Item: KeyItem key, m_ItemBrusting: false })
            {
                cell.Replace(ItemType.Normal, key.m_Color);
                cell.m_MatchingCheck = true;
            }
        }
    }

    private IEnumerator<Wait> Co_KeyFlight(Board from, ColorType color)
    {
        m_Board.BeginPanelHit();
        if (--RemoveChek <= 0)
        {
            Board.m_ListBottlePanel.Remove(this);
        }

        Item key = from.CreateItem(ItemType.Key, color);
        Node shine = Effects.BottleShine(from.GetBoardPos(), color).Node;
        shine.SetParent(key.Node, keepWorldPosition: true);
        key.Node.Lift(1).Leap(CellPosition, FlightTime, peakScale: 1.5f, endScale: 0.9f);
        yield return Wait.Seconds(FlightTime);

        // The shine plays out on the field, unless it has already gone back to the pool.
        if (shine.Parent == key.Node)
        {
            shine.SetParent(MatchMgr.GameField, keepWorldPosition: true);
        }

        key.Destroy();
        OpenLock();
    }

    private void OpenLock()
    {
        LoseLayer();
        switch (Defence)
        {
            case 0 or 1:
                Effects.BottleEffect(CellPosition, Defence);
                break;
            case >= 2 and <= 4:
                Effects.BottleEffect2(CellPosition, Defence);
                break;
            case 5:
                Effects.BottleEffect3(CellPosition, Defence);
                break;
        }

        Play(Clip.BottleDestroy);
        MatchMgr.ScoreTextShow(DestoryScore, m_Board, ColorType.None);
        MissionApply();
        m_Board.EndPanelHit();
        if (Defence <= 0)
        {
            m_Board.m_MatchingCheck = true;
            if (Board.m_ListBottlePanel.Count == 0)
            {
                RetireKeys();
            }

            m_Board.PanelDestroy(this);
        }
    }
}
