/*
 * Dresses the piece with two wings and a star, and leaves the clearing itself to AbilityManager.
 * BuildLook makes the decorations when the piece is built, and Init folds them back each time it
 * is reused. Burst and CombineBrust both spread them through OnBrustEffect first; CombineBrust
 * then goes through the base class to Combine, which picks an ability by the partner's kind.
 * DecoObj and Decorations share one index order, which Init, OnBrustEffect and BoltSource rely on.
 */
namespace Brindlecove.Game;

/// <summary>Clears every piece of one colour, or turns them all into its special partner's kind.</summary>
public sealed class RainbowItem : Item
{
    private const float RotateSpeed = 60;
    private const float BrustRotateSpeed = 720;
    private const int ThunderSprite = 1;

    /// <summary>The right wing, the left wing and the star: where each rests, and where it goes as the piece bursts.</summary>
    private static readonly (string Art, Vector3 Home, Vector3 Spread, float Tilt)[] Decorations =
    [
        ("item_rainbow_wing_r", new(0.35f, 0, 0.002f), new(0.6f, 0.05f, 0.002f), -30),
        ("item_rainbow_wing_l", new(-0.35f, 0, 0.002f), new(-0.6f, 0.05f, 0.002f), 30),
        ("item_rainbow_star", new(0, 0, -0.001f), new(0, 0.75f, -0.001f), 0),
    ];

    private readonly Rotate Rotate = new() { Speed = RotateSpeed };
    private Node[] DecoObj = [];

    /// <summary>Where its lightning bolts start.</summary>
    public Node BoltSource => DecoObj[^1];

    public override void Init(Board board, ItemType type, ColorType color, int val, bool copy)
    {
        base.Init(board, type, color, val, copy);
        // The base sets a sprite only for a real colour, so a reused piece without one would keep
        // the thunder look.
        SetSprite(0);
        Rotate.Speed = RotateSpeed;
        m_SpriteRender.Node.Rotation = 0;
        for (int i = 0; i < DecoObj.Length; i++)
        {
            DecoObj[i].LocalPosition = Decorations[i].Home;
            DecoObj[i].Rotation = 0;
        }
    }

    public override void CombineBrust(ItemType combinetype, Action Complete)
    {
        OnBrustEffect();
        base.CombineBrust(combinetype, Complete);
        m_EffectMgr.ItemChangeEffect(Node.Position);
    }

    /// <summary>Takes the look of the colour-thunder booster.</summary>
    public void SetThunder()
    {
        SetSprite(ThunderSprite);
        OnBrustEffect();
    }

    protected override Node[] BuildLook(Node picture)
    {
        DecoObj = [.. Decorations.Select(decoration => WorldPicture(decoration.Art))];
        return [picture.With(Rotate), .. DecoObj];
    }

    protected override void Burst(Action complete, bool hitByAbility)
    {
        Board cell = m_Board;
        // The claim outlasts the completion and is released on the saved cell, because the
        // callback may run after the piece has left it.
        cell.Claim(CellClaim.Fall);
        OnBrustEffect();
        m_AbilityMgr.Ability_Rainbow(cell, () =>
        {
            complete();
            cell.Release(CellClaim.Fall);
        });
    }

    protected override void Combine(ItemType partner, Action complete)
    {
        switch (partner)
        {
            case ItemType.Butterfly:
                m_AbilityMgr.Ability_RainbowButterfly(m_Board);
                break;
            case ItemType.Line_X or ItemType.Line_Y:
                m_AbilityMgr.Ability_RainbowLine(m_Board);
                break;
            case ItemType.Line_C:
                m_AbilityMgr.Ability_RainbowCross(m_Board);
                break;
            case ItemType.Bomb:
                m_AbilityMgr.Ability_RainbowBomb(m_Board);
                break;
            case ItemType.Rainbow:
                m_AbilityMgr.Ability_RainbowRainbow(m_Board, complete);
                // Returns past the shared wait below: this ability calls the completion itself,
                // and a second call would break the once-only rule.
                return;
            default:
                // Takes the accepted partners without a case of their own, such as a normal piece,
                // a key or a time bomb.
                m_AbilityMgr.Ability_RainbowNormal(m_Board, complete);
                return;
        }

        // The changed pieces do the rest; the rainbow does not wait for them.
        CompleteAfter(Wait.Frame, complete);
    }

    private void OnBrustEffect()
    {
        Rotate.Speed = BrustRotateSpeed;
        for (int i = 0; i < DecoObj.Length; i++)
        {
            // Starts after 0.3 s and lasts 0.5 s, so the spread is finished 0.8 s after the burst
            // begins.
            DecoObj[i].LocalMoveTo(Decorations[i].Spread, 0.5f).Delayed(0.3f);
            DecoObj[i].RotateTo(Decorations[i].Tilt, 0.5f).Delayed(0.3f);
        }
    }
}
