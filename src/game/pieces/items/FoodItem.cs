/*
 * Shows a dish inside a glowing bubble and plays its departure. BuildLook creates the nodes that
 * Init and Take work on, so it must run first. Take leaves them faded, shrunk and shifted, and
 * Init restores them when the pooled piece is used again.
 */
namespace Brindlecove.Game;

/// <summary>A dish in a bubble. Nothing bursts it: it has to be brought to a food exit.</summary>
public sealed class FoodItem : CountedItem<FoodItem>
{
    private const float DishScale = 0.8f;
    private const float PopTime = 0.3f;
    /// <summary>
    /// Longer than PopTime, so the bubble is gone 0.1 s before the dish moves.
    /// </summary>
    private const float SinkDelay = 0.4f;
    private const float SinkTime = 0.3f;
    private const float SinkDistance = 0.3f;

    private readonly ParticleSystem BubbleP = new("fx_bubble")
    {
        Burst = 10,
        Lifetime = (0.35f, 0.6f),
        Speed = (0.5f, 1.2f),
        StartSize = (0.08f, 0.2f),
        Shape = EmitterShape.Ring,
        ShapeSize = new Vector2(0.6f),
        Gravity = -1,
    };

    private Node BUbbleSprite = null!, glow = null!;

    public override void Init(Board board, ItemType type, ColorType color, int val, bool copy)
    {
        base.Init(board, type, color, val, copy);
        // Undoes the shift and the zero scale that Take ends with.
        m_SpriteRender.Node.At(0, 0).Scaled(DishScale);
        BUbbleSprite.Scaled(1).Faded(1);
        glow.Alpha = 1;
    }

    public override void Take(Action Complete)
    {
        BubbleP.Play();
        glow.FadeTo(0, PopTime);
        BUbbleSprite.FadeTo(0, PopTime);
        BUbbleSprite.ScaleTo(1.5f, PopTime);
        m_SpriteRender.Node.LocalMoveTo(-SinkDistance * m_Board.GetDropVector(), SinkTime).Delayed(SinkDelay);
        m_SpriteRender.Node.ScaleTo(0, SinkTime).Delayed(SinkDelay);
        SoundManager.Instance.PlayEffect(Clip.ObjectDown1);
        // Fires after 0.4 + 0.3 = 0.7 s, when the delayed tweens are due to end.
        CompleteAfter(Wait.Seconds(SinkDelay + SinkTime), Complete);
    }

    /// <summary>
    /// The sway acts on the group around the picture.
    /// </summary>
    protected override Node[] BuildLook(Node picture) =>
    [
        WorldPicture("item_food_glow").At(0, 0, 0.01f).As(out glow),
        Group("Dish", picture).Swaying(4),
        WorldPicture("item_food_bubble").As(out BUbbleSprite),
        NodeOf(BubbleP).At(0, 0, -1),
    ];
}
