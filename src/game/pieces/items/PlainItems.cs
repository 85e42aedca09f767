namespace Brindlecove.Game;

/// <summary>The plain coloured piece.</summary>
public sealed class NormalItem : Item
{
    public override int GetDestoryScore(bool combo) => !m_BrustScore ? 0 : DestoryScore * (combo ? m_MatchMgr.ComboCnt : 1);

    /// <summary>The colour goals have the colours' own values.</summary>
    public override void MissionApply() => Goals.Report(Node, (MissionKind)m_Color);

    protected override void Burst(Action complete, bool hitByAbility)
    {
        if (m_BrustEffect)
        {
            m_EffectMgr.PieceEffect(CellPosition, m_Color);
            if (hitByAbility)
            {
                m_EffectMgr.LineBombEffect(CellPosition, m_Color);
            }
        }

        PlayBurstSound();
        complete();
    }
}

/// <summary>A piece whose cell, once it has burst, turns it into something drawn by chance.</summary>
public sealed class MysteryItem : CountedItem<MysteryItem>
{
    protected override Node[] BuildLook(Node picture) => [picture.Swaying(5)];

    protected override void Burst(Action complete, bool hitByAbility)
    {
        m_EffectMgr.MysteryEffect(CellPosition, (int)m_Color - 1);
        if (m_BrustEffect)
        {
            m_EffectMgr.ChameleonEffect(Node.Position);
        }

        PlayBurstSound();
        complete();
    }
}

/// <summary>A colourless piece that is collected by a clear beside it.</summary>
public sealed class DonutItem : CountedItem<DonutItem>
{
    protected override void Burst(Action complete, bool hitByAbility)
    {
        m_EffectMgr.DonutEffect(CellPosition);
        if (hitByAbility)
        {
            m_EffectMgr.LineBombEffect(CellPosition, ColorType.None);
        }

        SoundManager.Instance.PlayEffect(Clip.HolycupDestroy);
        complete();
    }
}

/// <summary>Like a donut, but it also stops the shot that hits it.</summary>
public sealed class SpiralItem : CountedItem<SpiralItem>
{
    protected override void Burst(Action complete, bool hitByAbility)
    {
        m_EffectMgr.SpiralEffect(CellPosition);
        SoundManager.Instance.PlayEffect(Clip.SpiralDestroy);
        complete();
    }
}

/// <summary>A coloured piece whose clear opens one lock of every bottle on the board.</summary>
public sealed class KeyItem : CountedItem<KeyItem>
{
    public void BottleBrust()
    {
        // Backwards, since a bottle that needs no more keys takes itself off the list.
        for (int i = Board.m_ListBottlePanel.Count - 1; i >= 0; i--)
        {
            Board.m_ListBottlePanel[i].BottleBrust(this);
        }
    }

    protected override void Burst(Action complete, bool hitByAbility)
    {
        if (m_BrustEffect)
        {
            m_EffectMgr.BrustEffect(CellPosition, m_Color);
        }

        PlayBurstSound();
        BottleBrust();
        complete();
    }
}
