/*
 * Gives each special piece its idle motion and maps its burst and its combinations to calls on
 * AbilityManager. The cell enters through Brust or CombineBrust in Item, which lead to Burst and,
 * for an accepted partner, to Combine. The classes differ in when they complete: at once, after a
 * wait run by the board, or when the ability calls back. Each path must complete exactly once,
 * since the cell then scores and removes the piece.
 */
namespace Brindlecove.Game;

/// <summary>A piece that fires shots to the board's edges: along its row, its column or its diagonals.</summary>
public abstract class LineItem : Item
{
    protected override void Combine(ItemType partner, Action complete)
    {
        // A butterfly partner completes at once, while a pair of shots holds the completion back
        // for one frame.
        if (partner == ItemType.Butterfly)
        {
            RideButterfly();
            complete();
        }
        else
        {
            FirePair();
            CompleteAfter(Wait.Frame, complete);
        }
    }

    protected abstract void RideButterfly();

    /// <summary>
    /// Serves both line kinds, since Line_X accepts just what Line_Y does; LineCItem replaces it.
    /// </summary>
    protected virtual void FirePair() => m_AbilityMgr.Ability_LineLine();
}

/// <summary>Clears its row.</summary>
public sealed class LineXItem : LineItem
{
    /// <summary>
    /// Stretches 6 percent along the row it clears and shrinks 2 percent across it; the column
    /// piece does the reverse.
    /// </summary>
    protected override Node[] BuildLook(Node picture) => [picture.Pulsing(new Vector2(1.06f, 0.98f))];

    protected override void Burst(Action complete, bool hitByAbility)
    {
        // The shot starts before the completion, while the piece still holds its cell and colour.
        m_AbilityMgr.Ability_LineX(m_Board, m_Color);
        complete();
    }

    protected override void RideButterfly() => m_AbilityMgr.Ability_LineXButterfly();
}

/// <summary>Clears its column.</summary>
public sealed class LineYItem : LineItem
{
    protected override Node[] BuildLook(Node picture) => [picture.Pulsing(new Vector2(0.98f, 1.06f))];

    protected override void Burst(Action complete, bool hitByAbility)
    {
        m_AbilityMgr.Ability_LineY(m_Board, m_Color);
        complete();
    }

    protected override void RideButterfly() => m_AbilityMgr.Ability_LineYButterfly();
}

/// <summary>Clears its diagonals.</summary>
public sealed class LineCItem : LineItem
{
    protected override Node[] BuildLook(Node picture) => [picture.Pulsing(new Vector2(1.05f))];

    protected override void Burst(Action complete, bool hitByAbility)
    {
        m_AbilityMgr.Ability_Cross(m_Board, m_Color);
        complete();
    }

    protected override void RideButterfly() => m_AbilityMgr.Ability_CrossButterfly();

    /// <summary>
    /// A partner of equal rank is accepted, so a second Line_C comes here as well as a line.
    /// </summary>
    protected override void FirePair() => m_AbilityMgr.Ability_CrossLine();
}

/// <summary>Clears the eight cells around it.</summary>
public sealed class BombItem : Item
{
    protected override Node[] BuildLook(Node picture) => [picture.Pulsing(new Vector2(1.07f))];

    /// <summary>
    /// The completion is handed over, so the piece stays in its cell until the ability calls it.
    /// </summary>
    protected override void Burst(Action complete, bool hitByAbility) => m_AbilityMgr.Ability_Bomb(m_Board, this, 1, complete);

    protected override void Combine(ItemType partner, Action complete)
    {
        switch (partner)
        {
            case ItemType.Butterfly:
                m_AbilityMgr.Ability_BombButterfly();
                complete();
                break;
            case ItemType.Bomb:
                m_AbilityMgr.Ability_BombBomb(2, complete);
                break;
            case ItemType.Line_C:
                m_AbilityMgr.Ability_BombCross(m_Color, complete);
                break;
            // Line_X and Line_Y have no case of their own and end here.
            default:
                m_AbilityMgr.Ability_BombLine(m_Color, complete);
                break;
        }
    }
}

/// <summary>Flies to a cell that the goals still need, and hits it.</summary>
public sealed class ButterFlyItem : Item
{
    private const float SpinSpeed = 360;

    /// <summary>
    /// Eleven poses at 10 per second make a round of 1.1 s; the four flying poses at 24 take a
    /// sixth of a second.
    /// </summary>
    private static readonly Poses Idle = Poses.ByColor("_butterfly", 10, "", "", "", "", "", "", "", "", "_1", "_2", "_1");
    private static readonly Poses Flying = Poses.ByColor("_butterfly", 24, "", "_1", "_2", "_1");

    private readonly SpriteAnimation SpriteAnim = Poses.NewPlayer();
    private readonly Rotate m_Rotate = new() { Speed = SpinSpeed };
    private Node halo = null!;
    private Sprite cargo = null!;

    public override void Init(Board board, ItemType type, ColorType color, int val, bool copy)
    {
        base.Init(board, type, color, val, copy);
        // Clears what a flight left on a pooled piece. The idle poses are already running, because
        // the base sets the colour and that calls SetSprite.
        Animation_Stop();
    }

    /// <summary>
    /// Ignores the index, since the poses are picked by m_Color, which SetColor assigns before it
    /// calls this.
    /// </summary>
    public override void SetSprite(int index) => Idle.Loop(SpriteAnim, m_Color);

    /// <summary>Takes off, lit so that the eye can follow it over the pieces, with the special piece it carries in tow.</summary>
    public void Animation_Fly(ItemType carried)
    {
        halo.Active = true;
        bool carries = carried is not (ItemType.None or ItemType.Butterfly);
        // Colour value 3 reads index 2, the third sprite, and no colour reads index 0. The carried
        // kind must have a sprite at that index.
        cargo.Name = carries ? ItemTemplate.Of(carried).List_KindSprite[Math.Max((int)m_Color - 1, 0)] : "";
        m_Rotate.Enabled = true;
        Flying.Loop(SpriteAnim, m_Color);
    }

    /// <summary>
    /// Ends the glow and the spin but leaves the current poses playing; only SetSprite brings the
    /// idle ones back.
    /// </summary>
    public void Animation_Stop()
    {
        halo.Active = false;
        m_Rotate.Enabled = false;
        m_SpriteRender.Node.Rotation = 0;
    }

    /// <summary>
    /// The halo comes first, so it is drawn behind the butterfly. The cargo sits inside it and is
    /// shown and hidden with it, and neither turns with the picture, which alone carries the spin.
    /// </summary>
    protected override Node[] BuildLook(Node picture) =>
    [
        Group("Halo", WorldPicture("fx_glow").Scaled(2), WorldPicture(out cargo, "").At(0.4f, 0).Scaled(0.8f))
            .Hidden().As(out halo),
        picture.With(SpriteAnim, m_Rotate),
    ];

    protected override void Burst(Action complete, bool hitByAbility)
    {
        m_AbilityMgr.Ability_Butterfly(m_Board, m_Color, ItemType.None);
        complete();
    }

    /// <summary>
    /// The partner needs no check: a butterfly accepts only match-made kinds no higher than itself,
    /// which leaves another butterfly.
    /// </summary>
    protected override void Combine(ItemType partner, Action complete)
    {
        m_AbilityMgr.Ability_ButterflyButterfly();
        complete();
    }
}

/// <summary>A spare move's reward: clears its four diagonal neighbours.</summary>
public sealed class BonusCrossItem : Item
{
    protected override Node[] BuildLook(Node picture) => [picture.Pulsing(new Vector2(1.1f))];

    protected override void Burst(Action complete, bool hitByAbility)
    {
        m_AbilityMgr.Ability_BonusCross(m_Board);
        complete();
    }
}

/// <summary>A spare move's reward: clears its four side neighbours.</summary>
public sealed class BonusBombItem : Item
{
    protected override Node[] BuildLook(Node picture) => [picture.Pulsing(new Vector2(1.1f))];

    protected override void Burst(Action complete, bool hitByAbility)
    {
        m_AbilityMgr.Ability_BonusBomb(m_Board);
        // Holds the completion for the fuse time that AbilityManager defines. The board runs the
        // wait, so a fall that ends the piece's own sequences cannot lose it.
        CompleteAfter(Wait.Seconds(AbilityManager.BonusBombFuse), complete);
    }
}
