/*
 * Builds the three animated scenes shown over a cell when a booster is used. UI_ThreeMatch takes a
 * copy of a template, puts it on the cell, adds the matching offset, and waits by the same
 * constants that time the clips before it strikes. The builders take the offset off again where
 * the picture must meet the cell, so the two have to agree.
 */
namespace Brindlecove.Game;

/// <summary>The little scenes that play over a cell before a booster strikes it. Each is drawn around its offset from that cell.</summary>
internal static class BoosterScenes
{
    /// <summary>
    /// The hammer strikes at 0.9 s and has 0.35 s left to swing back and fade; the bomb strikes at
    /// 1.1 + 0.1 = 1.2 s, as its clip ends. HammerHit must stay between the hammer's fixed keys at
    /// 0.78 and 1.05.
    /// </summary>
    public const float HammerHit = 0.9f, HammerSeconds = 1.25f, BombLit = 1.1f, BombHit = 0.1f, ThunderSeconds = 0.8f;

    public static readonly Vector3 HammerOffset = new(300, -150, 0), BombOffset = new(0, -65, 0), ThunderOffset = new(0, 15, 0);

    public static readonly Template PF_Cash_Hammer = new("Cash_Hammer", Hammer);
    public static readonly Template PF_Cash_Bomb = new("Cash_Bomb", Cash_Bomb.Build);
    public static readonly Template PF_Cash_Thunder = new("Cash_Thunder", Thunder);

    /// <summary>Flies in, draws back and swings about its grip, so that the head's face meets the cell.</summary>
    private static Node Hammer()
    {
        // The picture sits 66 above the group's origin, so turning the group swings the head.
        var grip = Group("Grip", Picture("hammer", 170).At(0, 66).Turned(38));
        // (96, 58) - (300, -150) = (-204, 208), so the grip ends 96 right of the cell and 58 above
        // it.
        var strike = new Vector2(96, 58) - HammerOffset.XY();
        var swing = new AnimationClip("Swing", HammerSeconds)
            .Track(Curve.Smooth((0, 0), (0.4f, 1)), t => grip.LocalPosition = (strike * t).WithZ(0))
            .Track(Curve.Smooth((0, 0), (0.15f, 1), (1.05f, 1), (HammerSeconds, 0)), alpha => grip.Alpha = alpha)
            .Track(Curve.Smooth((0, 0.6f), (0.4f, 1), (0.78f, 1.18f), (HammerHit, 1)), grip.SetScale)
            .Track(Curve.Smooth((0, 30), (0.4f, 15), (0.78f, -32), (HammerHit, 90), (1.05f, 62), (HammerSeconds, 50)), a => grip.Rotation = a);
        return Group("Cash_Hammer", grip).With(new Animator(swing));
    }

    /// <summary>Hovers over the cell, gathers itself and dives in.</summary>
    private static Node Thunder()
    {
        var orb = Group("Orb", Kit.Rays(300), Picture("thunder", 120));
        // The last height, -15, undoes the offset, so the orb reaches the cell's centre as the
        // wait ends.
        var charge = new AnimationClip("Charge", ThunderSeconds)
            .Track(Curve.Smooth((0, 0), (0.2f, 1.3f), (0.35f, 1.05f), (0.62f, 1.35f), (ThunderSeconds, 0.55f)), orb.SetScale)
            .Track(Curve.Smooth((0, 0), (0.3f, 60), (0.62f, 74), (ThunderSeconds, -ThunderOffset.Y)), y => orb.At(0, y))
            .Track(Curve.Linear((0.3f, 0), (0.38f, -9), (0.46f, 9), (0.54f, -9), (0.62f, 0)), angle => orb.Rotation = angle);
        return Group("Cash_Thunder", orb).With(new Animator(charge));
    }
}

/// <summary>The cross bomb's scene: whenever it is shown, the bomb drops onto the cell, bounces and glows hot.</summary>
public sealed class Cash_Bomb : Component
{
    private const string Drop = "Drop";
    private const float Seconds = BoosterScenes.BombLit + BoosterScenes.BombHit;

    private Animator m_bomb = null!;
    private SpriteAnimation bombSprite = null!;

    public static Node Build()
    {
        // Made before its nodes, because the out arguments below fill its private fields.
        var scene = new Cash_Bomb();
        var bomb = Group("Bomb",
            Picture("ui_glow", 230).At(-5, -9),
            Picture("bomb", 116).With(out scene.bombSprite, new SpriteAnimation(["bomb_lit", "bomb"], 9)));
        // 9 + 65 = 74 above the scene's origin, which is 9 above the cell.
        float rest = 9 - BoosterScenes.BombOffset.Y;
        // Height is 0 at 0.3, 0.55 and 0.7 s, with a weaker bounce in each gap.
        var fall = new Curve(new(0, 420, 0, -500), new(0.3f, 0, -2300, 800), new(0.55f, 0, -800, 300), new(0.7f, 0, -300, 0));
        var drop = new AnimationClip(Drop, Seconds)
            .Track(fall, height => bomb.At(5, rest + height))
            .Track(Curve.Linear((0, 0), (0.1f, 1)), alpha => bomb.Alpha = alpha)
            .Track(Curve.Smooth((0, 1.3f), (0.3f, 0.88f), (0.42f, 1), (0.8f, 1), (0.92f, 1.2f), (1.02f, 1.05f), (Seconds, 1.5f)), bomb.SetScale);
        return Group("Cash_Bomb", bomb.With(out scene.m_bomb, new Animator(drop))).With(scene);
    }

    public void Anim_Bomb()
    {
        bombSprite.Play(firstFrame: 1);
        m_bomb.Play(Drop);
    }

    protected override void OnEnable() => Anim_Bomb();
}
