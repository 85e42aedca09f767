using static Brindlecove.Game.Emitters;

namespace Brindlecove.Game;

// The effects that have a player of their own, and those of the HUD.
public static partial class EffectTemplates
{
    /// <summary>The HUD's particles are written in board units too, and scaled to the interface's.</summary>
    private const float InterfaceScale = 1 / Sprite.WorldUnitsPerPixel;

    public static readonly Template PF_LineEffect = new(nameof(PF_LineEffect), LineEffect.Build);

    public static readonly Template PF_LightningEffect = new(nameof(PF_LightningEffect), RainbowEffect.Build);

    public static readonly Template PF_SignEffect = new(nameof(PF_SignEffect), () =>
        NodeOf(new Sprite { Additive = true }).With(new SignEffect()));

    public static readonly Template PF_CakeBurstEffect = new(nameof(PF_CakeBurstEffect), () => WorldPicture("fx_cake"));

    public static readonly Template PF_ChameleonEffect = new(nameof(PF_ChameleonEffect), () =>
        WorldPicture("fx_poof_01").With(new SpriteAnimation([.. Series("fx_poof", 5)], 15) { Loop = false }, new SprAnimManager()));

    /// <summary>The owl's missile. It flies under the owl, which has grown to 2.5 times its size by then.</summary>
    public static readonly Template PF_RainbowEffect = new(nameof(PF_RainbowEffect), () => RainbowEffect.Build().Holding(
        new Node("Trail").With(Trail(24, 1, 0.16f, "fx_feather").OnItsOwn(), Trail(70, 1, 0.17f).In(Gold).OnItsOwn()),
        Picture("fx_glow", 0.55f).Tinted(Gold),
        Picture("fx_blast", 0.3f).Playing(node => node.RotateTo(360, 0.5f).Eased(Ease.Linear).Loops(Tween.Forever))));

    public static readonly Template PF_ButterflyEffect = new(nameof(PF_ButterflyEffect), () =>
    {
        var dust = Trail(60, 1, 0.34f).In([Color.White, Gold, Rose, Frost]).OnItsOwn();
        var landing = Ring(1.5f).In(Gold).Late(1).OnItsOwn();
        return Group("Trail", new Node("Dust").With(dust, landing)).With(new EffectObject(dust));
    });

    /// <summary>The jelly monster's landing.</summary>
    public static readonly Template PF_ZuruzuroEffect = Plain(nameof(PF_ZuruzuroEffect), () =>
        [Rays(3.6f).In(Gold), Debris(24, 0.32f, "fx_drop").In(Spectrum).Hurled(1.7f), Sparks(10, 1.3f, 0.4f, "fx_bubble")]);

    /// <summary>For the HUD: a star lights, or a goal counts.</summary>
    public static readonly Template GetStar = OnInterface(nameof(GetStar), () =>
        [Ring(0.9f).In(Gold), Sparks(7, 0.5f, 0.22f, "fx_star").In(Gold)]);

    /// <summary>For the HUD: the dust that a found stele shakes off.</summary>
    public static readonly Template StelePiece = OnInterface(nameof(StelePiece), () =>
        [Smoke(12, 0.5f, 0.6f).In(Color.Hex(0xE2CFA6)), Debris(16, 0.18f, "fx_stone_01"), Sparks(14, 0.7f, 0.4f).In(Gold)]);

    private static Template OnInterface(string name, Func<ParticleSystem[]> systems) =>
        new(name, () => Player(systems()).Scaled(InterfaceScale).With(new ParticleOnTulm()));
}
