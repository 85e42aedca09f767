/*
 * Describes the particle bursts of breaking obstacles as templates that EffectManager plays by
 * field. Each template pairs a name with a lambda that lists its particle systems. Indexed
 * templates hold a series of pictures from which the played index chooses, while Plain ones look
 * the same for each layer. Scoops and Unlocking hold what several bursts share, so a change there
 * alters all of their users.
 */
using static Brindlecove.Game.Emitters;

namespace Brindlecove.Game;

// Obstacles break into what they are made of. Where the layers differ, the index picks the debris of the layer that broke.
public static partial class EffectTemplates
{
    /// <summary>
    /// The series holds one wafer picture for each of three looks, while the crumbs stay the same.
    /// Each Indexed list here puts its series first, and a new one should keep that order.
    /// </summary>
    public static readonly Template PF_WaferEffect = Indexed(nameof(PF_WaferEffect), 1, () =>
        [Debris(7, 0.3f, Series("fx_wafer", 3)), Debris(6, 0.1f, "fx_crumb")]);

    /// <summary>
    /// Plain although BreadEffect passes an index, since the crumbs are the same for each layer.
    /// </summary>
    public static readonly Template PF_BreadEffect = Plain(nameof(PF_BreadEffect), () =>
        [Smoke(6, 0.45f, 0.5f).In(Flour), Debris(6, 0.34f, "fx_crumb"), Debris(9, 0.13f, "fx_crumb")]);

    /// <summary>
    /// Smaller than the full burst, as it stands for one roll. The index has already done its work
    /// in BreadEffect1, which turns it into a corner: 3 moves the crumbs by (0.16, 0.16).
    /// </summary>
    public static readonly Template PF_BreadEffect1 = Plain(nameof(PF_BreadEffect1), () =>
        [Smoke(3, 0.25f, 0.36f).In(Flour), Debris(8, 0.19f, "fx_crumb")]);

    public static readonly Template PF_LollyCageEffect = Plain(nameof(PF_LollyCageEffect), () =>
        [Debris(5, 0.24f, "fx_cane"), Sparks(4, 0.5f)]);

    /// <summary>
    /// Twice the canes of the first cage burst, 10 against 5, and a ring besides.
    /// </summary>
    public static readonly Template PF_LollyCageEffect2 = Plain(nameof(PF_LollyCageEffect2), () =>
        [Ring(1.3f).In(Rose), Debris(10, 0.32f, "fx_cane"), Sparks(5, 0.6f)]);

    public static readonly Template PF_IceCageEffect = Plain(nameof(PF_IceCageEffect), () =>
        [Smoke(4, 0.4f, 0.42f).In(Frost.WithAlpha(0.8f)), Debris(10, 0.32f, "fx_ice"), Sparks(6, 0.6f)]);

    public static readonly Template PF_IceCreamEffect = Indexed(nameof(PF_IceCreamEffect), 1, () =>
        [Scoops(7), Debris(4, 0.24f, "fx_wafer_01"), Debris(8, 0.14f, "fx_sprinkle").In(Spectrum)]);

    /// <summary>
    /// Shares the scoops with the burst above but has no wafer or sprinkles, so the index still
    /// chooses the scoop picture.
    /// </summary>
    public static readonly Template PF_IceCreamEffect2 = Indexed(nameof(PF_IceCreamEffect2), 1, () =>
        [Scoops(6), Debris(6, 0.15f, "fx_drop").In(Flour)]);

    public static readonly Template PF_IceCreamCreaterEffect = Plain(nameof(PF_IceCreamCreaterEffect), () =>
        [Smoke(6, 0.45f, 0.45f).In(Rose)]);

    public static readonly Template PF_CakeEffect = Plain(nameof(PF_CakeEffect), () =>
    [
        Smoke(5, 0.4f, 0.45f).In(Flour),
        Debris(6, 0.24f, "fx_scoop_01"),
        Debris(10, 0.15f, "fx_sprinkle").In(Spectrum),
        Sparks(4, 0.6f).In(Gold),
    ]);

    public static readonly Template PF_JamEffect = Plain(nameof(PF_JamEffect), () =>
        [Debris(7, 0.2f, "fx_drop").In(Color.Hex(0xF03C84)).Hurled(0.75f)]);

    /// <summary>
    /// Six biscuit pictures, where the other series here have three.
    /// </summary>
    public static readonly Template PF_CrackerEffect = Indexed(nameof(PF_CrackerEffect), 1, () =>
        [Debris(7, 0.32f, Series("fx_biscuit", 6)), Debris(8, 0.12f, "fx_crumb"), Ring(1.2f).In(Flour)]);

    public static readonly Template PF_BottleEffect = Unlocking(nameof(PF_BottleEffect), shards: 12);

    public static readonly Template PF_BottleEffect2 = Unlocking(nameof(PF_BottleEffect2), shards: 5);

    public static readonly Template PF_BottleEffect3 = Unlocking(nameof(PF_BottleEffect3), shards: 2);

    /// <summary>Rides on a key for the 0.7 s of its flight.</summary>
    public static readonly Template PF_BottleShine = Plain(nameof(PF_BottleShine), () =>
        [Trail(45, 0.7f, 0.3f, "fx_star"), Trail(25, 0.7f, 0.3f).OnItsOwn()]);

    public static readonly Template PF_S_TreeEffect = Plain(nameof(PF_S_TreeEffect), () =>
        [Debris(7, 0.24f, "fx_leaf").Fluttering(), Debris(1, 0.26f, "fx_fruit")]);

    /// <summary>
    /// Names one wafer picture outright instead of a series, so this debris doesn't depend on an
    /// index.
    /// </summary>
    public static readonly Template PF_S_TreeEffect1 = Plain(nameof(PF_S_TreeEffect1), () =>
        [Rays(1.9f).In(Gold), Smoke(5, 0.5f, 0.45f).In(Flour), Debris(12, 0.26f, "fx_leaf").Fluttering(), Debris(5, 0.26f, "fx_wafer_03")]);

    public static readonly Template PF_JewelTreeEffect = Plain(nameof(PF_JewelTreeEffect), () =>
        [Rays(1.2f, 0.6f).In(Rose), Debris(4, 0.18f, "fx_leaf").Fluttering(), Sparks(8, 0.55f).In(Gold)]);

    public static readonly Template PF_SteleHideEffect = Indexed(nameof(PF_SteleHideEffect), 1, () =>
        [Debris(8, 0.3f, Series("fx_stone", 3)), Smoke(5, 0.45f, 0.42f).In(Color.Hex(0xD8DAE4, 0.85f))]);

    /// <summary>
    /// Used only inside Indexed templates, because its three pictures need an index to choose
    /// between them.
    /// </summary>
    private static ParticleSystem Scoops(int count) => Debris(count, 0.28f, Series("fx_scoop", 3));

    /// <summary>
    /// Takes the name as an argument because nameof must be written at the field to give that
    /// field's name. Only the shard count varies; the single lock, the ring and the sparks are the
    /// same for all three bottles.
    /// </summary>
    private static Template Unlocking(string name, int shards) => Plain(name, () =>
        [Ring(1.3f).In(Glass), Debris(shards, 0.26f, "fx_shard").In(Glass), Debris(1, 0.42f, "fx_lock"), Sparks(5, 0.6f).In(Gold)]);
}
