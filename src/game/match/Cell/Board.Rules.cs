using System.Diagnostics.CodeAnalysis;

namespace Brindlecove.Game;

// What the cell allows, from the flags of its piece and of the panels in its stack.
// Gravity asks these of every cell on every frame, so the stack's answers are worked out when the stack changes.
public sealed partial class Board
{
    [MemberNotNullWhen(true, nameof(m_Item))]
    public bool IsItemExist => m_Item is { Node.Active: true };

    [MemberNotNullWhen(true, nameof(m_Item))]
    public bool IsItemMatch => m_Item is { Match: true };

    [MemberNotNullWhen(true, nameof(m_Item))]
    public bool IsItemSwitch => m_Item is { Switch: true };

    public bool IsItemDrop => m_Item is { Drop: true };

    public bool IsItemBrust => m_Item is { m_Brust: true };

    /// <summary>The piece is burst by a clear beside it.</summary>
    public bool IsItemArountBrust => m_Item is { ArountBrust: true };

    public bool IsItemHaveNextItem => m_Item is { HaveNextItem: true };

    public bool IsPanelItemExist { get; private set; } = true;

    public bool IsPanelItemDrop { get; private set; } = true;

    public bool IsPanelItemMatch { get; private set; } = true;

    public bool IsPanelItemSwitch { get; private set; } = true;

    public bool IsPanelItemBrust { get; private set; } = true;

    public bool IsPanelAllBrust { get; private set; } = true;

    public bool IsPanelDestory { get; private set; } = true;

    public bool IsPanelArountBrust { get; private set; }

    public bool IsPanelTogetherMission { get; private set; }

    /// <summary>A panel holds a piece here that cannot fall.</summary>
    public bool IsPanelCage { get; private set; }

    /// <summary>A permanent block: the cell never holds a piece. Holes and spawners count too.</summary>
    public bool IsPanelFixed { get; private set; }

    /// <summary>A permanent panel keeps the cell out of every goal.</summary>
    public bool IsPanelNeverMission { get; private set; }

    public bool IsHole { get; private set; }

    public bool IsPanelBrustDestroy => m_ListPanel is [.., { PanelBrust: true, PanelDestroy: true }];

    public bool IsNowPanelBrust => m_ListPanel is [.., { PanelBrust: true }];

    public bool IsNowPanelBrustDestroy => IsPanelBrustDestroy && !m_PanelBrusting;

    /// <summary>The cell may receive a piece.</summary>
    public bool IsNowItemEmpty => IsPanelItemExist && !IsItemExist;

    [MemberNotNullWhen(true, nameof(m_Item))]
    public bool IsNowItemMatch => IsItemMatch && IsPanelItemMatch;

    [MemberNotNullWhen(true, nameof(m_Item))]
    public bool IsNowItemSwitch => IsItemSwitch && IsPanelItemSwitch;

    [MemberNotNullWhen(true, nameof(m_Item))]
    public bool IsNowMatchSwitch => IsItemMatch && IsNowItemSwitch;

    [MemberNotNullWhen(true, nameof(m_Item))]
    public bool IsNowItemBrust => IsItemExist && IsPanelItemBrust && IsItemBrust && !m_ItemBrusting;

    public bool IsNowBoardBrust => IsNowItemBrust || IsNowPanelBrustDestroy;

    /// <summary>The piece may leave this cell now.</summary>
    [MemberNotNullWhen(true, nameof(m_Item))]
    public bool IsNowItemDrop => IsStill && IsPanelItemDrop && m_Item is not null && MayTravel(m_Item);

    /// <summary>The cell may take part in a fall, now or once its claims end.</summary>
    public bool IsCondItemDrop => IsPanelItemExist && IsPanelItemDrop && (!IsItemExist || MayTravel(m_Item));

    /// <summary>The lowest panel of that type in the stack.</summary>
    public Panel? GetPanel(PanelType type)
    {
        foreach (Panel panel in m_ListPanel)
        {
            if (panel.m_PanelType == type)
            {
                return panel;
            }
        }

        return null;
    }

    /// <summary>The lowest panel of that class in the stack.</summary>
    public T? GetPanel<T>() where T : Panel
    {
        foreach (Panel panel in m_ListPanel)
        {
            if (panel is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// A piece that has used as many portals as the board has, or crossed as many cells as it has, is going round in a circle.
    /// It stays where it is until the board has settled. A portal holds back only a piece that shows.
    /// </summary>
    private bool MayTravel(Item piece) =>
        piece.Drop && piece.CellsTravelled < MatchDefine.CellCount
        && !(m_IsWarpInBoard && piece.Node.Active && piece.m_WarpPassCount >= m_WarpCount);

    private void OnStackChanged()
    {
        IsPanelItemExist = m_ListPanel.TrueForAll(static panel => panel.ItemExist);
        IsPanelItemDrop = m_ListPanel.TrueForAll(static panel => panel.ItemDrop);
        IsPanelItemMatch = m_ListPanel.TrueForAll(static panel => panel.ItemMatch);
        IsPanelItemSwitch = m_ListPanel.TrueForAll(static panel => panel.ItemSwitch);
        IsPanelItemBrust = m_ListPanel.TrueForAll(static panel => panel.ItemBrust);
        IsPanelAllBrust = m_ListPanel.TrueForAll(static panel => panel.PanelBrust);
        IsPanelDestory = m_ListPanel.TrueForAll(static panel => panel.PanelDestroy);
        IsPanelArountBrust = m_ListPanel.Exists(static panel => panel.ArountBrust);
        IsPanelTogetherMission = m_ListPanel.Exists(static panel => panel.TogetherMission);
        IsPanelCage = m_ListPanel.Exists(static panel => panel.ItemExist && !panel.ItemDrop);
        IsPanelFixed = m_ListPanel.Exists(static panel => !panel.ItemExist && !panel.PanelDestroy);
        IsPanelNeverMission = m_ListPanel.Exists(static panel => !panel.TogetherMission && !panel.PanelDestroy);
        IsHole = GetPanel(PanelType.Default_Empty) is not null;
        ShowFloorUnlessCovered();
    }
}
