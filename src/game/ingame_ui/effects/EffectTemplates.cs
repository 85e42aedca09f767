/*
 * Holds the recipes for board effects: each template pairs a name with a function that builds its
 * particle systems. Plain and GlassBurst both go through Indexed to Player, which hangs the
 * systems on a node and hands those not marked OnItsOwn to a ParticleManager. That manager plays
 * them together, picks their sheet frames by index or tints them, and gives the effect back when
 * the longest of them is over. The order of a list therefore sets both the drawing depth and, in a
 * bundled effect, which frame a system takes.
 */
using static Brindlecove.Game.Emitters;

namespace Brindlecove.Game;

/// <summary>What every board effect looks like. An effect's systems are listed back to front.</summary>
public static partial class EffectTemplates
{
    /// <summary>Blasts are played this long before the cells around them are hit, and spend it drawing breath.</summary>
    private const float Fuse = 0.3f;

    // Pieces.
    public static readonly Template PF_DefaultPiece = GlassBurst(nameof(PF_DefaultPiece), 1.15f, 7);

    public static readonly Template PF_MysteryEffect = GlassBurst(nameof(PF_MysteryEffect), 1.5f, 10);

    public static readonly Template PF_TimeBombEffect = GlassBurst(nameof(PF_TimeBombEffect), 1.7f, 12);

    /// <summary>
    /// Being Plain, it ignores the index that picks the frames of PF_TimeBombEffect.
    /// </summary>
    public static readonly Template PF_TimeBombEffect2 = Plain(nameof(PF_TimeBombEffect2), () =>
        [Smoke(7, 0.55f, 0.55f), Ring(1.9f, 0.45f), Debris(6, 0.2f, "fx_star")]);

    public static readonly Template PF_LineBombEffect = Plain(nameof(PF_LineBombEffect), () => [Rays(1.5f, 0.3f), Flash(0.9f, 0.2f)]);

    public static readonly Template PF_BlockEffect = Plain(nameof(PF_BlockEffect), () => [Ring(0.9f, 0.25f), Sparks(4, 0.4f, 0.24f)]);

    public static readonly Template PF_ItemChangeEffect = Plain(nameof(PF_ItemChangeEffect), () =>
        [Rays(1.8f, 0.45f).In(Gold), Ring(1.3f), Sparks(8, 0.7f).In(Flour)]);

    public static readonly Template PF_SpiralEffect = Plain(nameof(PF_SpiralEffect), () =>
        [Ring(1.1f).In(Violet), Debris(7, 0.3f, "fx_curl"), Sparks(4, 0.5f)]);

    public static readonly Template PF_DonutEffect = Plain(nameof(PF_DonutEffect), () =>
        [Smoke(4, 0.35f, 0.4f).In(Rose), Debris(6, 0.26f, "fx_crumb"), Debris(12, 0.15f, "fx_sprinkle").In(Spectrum)]);

    public static readonly Template PF_MagicColorEffect = Plain(nameof(PF_MagicColorEffect), () =>
        [Pop(1.3f, 0.45f, "fx_rainbow_ring"), Flash(1.1f), Sparks(9, 0.6f).In(Spectrum)]);

    // Blasts.
    public static readonly Template PF_BombEffect = Plain(nameof(PF_BombEffect), () =>
    [
        Inhale(2.2f, Fuse),
        Smoke(12, 1, 0.85f).Late(Fuse),
        Ring(3.3f, 0.45f).Late(Fuse),
        Rays(3.6f).Late(Fuse),
        Pop(2.4f, 0.28f, "fx_blast").Late(Fuse).OnItsOwn(),
        Debris(10, 0.26f, "fx_star").Hurled(1.6f).Late(Fuse),
        Sparks(10, 1.5f, 0.4f).Late(Fuse).OnItsOwn(),
    ]);

    /// <summary>
    /// The inhaled ring lives exactly as long as Fuse, so it has closed at 0.3 s, when the delayed
    /// systems start. The fire ring follows at 0.4 s, behind the gold one.
    /// </summary>
    public static readonly Template PF_BombBigEffect = Plain(nameof(PF_BombBigEffect), () =>
    [
        Inhale(4.5f, Fuse).In(Gold),
        Smoke(20, 1.9f, 1.3f).In([Flour, Gold, Fire]).Late(Fuse),
        Ring(6, 0.55f).In(Gold).Late(Fuse),
        Ring(4.4f, 0.55f).In(Fire).Late(Fuse + 0.1f),
        Rays(6.5f, 0.5f).In(Gold).Late(Fuse),
        Pop(4.2f, 0.36f, "fx_blast").Late(Fuse),
        Debris(22, 0.34f, "fx_star").In(Spectrum).Hurled(2.2f).Late(Fuse),
        Sparks(18, 2.8f, 0.55f).Late(Fuse),
    ]);

    public static readonly Template PF_BonusBombEffect = Plain(nameof(PF_BonusBombEffect), () =>
    [
        Inhale(1.6f, Fuse).In(Gold),
        Ring(2.4f).In(Gold).Late(Fuse),
        Pop(1.7f, 0.25f, "fx_blast").Late(Fuse),
        Debris(12, 0.26f, "fx_star").In(Spectrum).Hurled(1.4f).Late(Fuse),
    ]);

    /// <summary>
    /// Nothing here waits for Fuse, so the burst shows as soon as it is played.
    /// </summary>
    public static readonly Template PF_BigBrustEffect = Plain(nameof(PF_BigBrustEffect), () =>
    [
        Smoke(22, 2.4f, 1.7f).In([Color.Hex(0x4A4658), Color.Hex(0x77708A), Fire]),
        Ring(8, 0.6f).In(Color.Hex(0xFF5040)),
        Pop(5, 0.45f, "fx_blast"),
        Sparks(24, 3.2f, 0.3f, "fx_dot").In(Fire).Glowing(),
    ]);

    /// <summary>
    /// The second ring starts at 0.2 s and lives 0.9 s, so both rings end at 1.1 s. The stars
    /// outlive them: Hurled and Fluttering together stretch their longest life to 0.7 × √2.8 × 1.5,
    /// about 1.76 s.
    /// </summary>
    public static readonly Template PF_RainBowX2Effect = Plain(nameof(PF_RainBowX2Effect), () =>
    [
        Pop(14, 1.1f, "fx_rainbow_ring"),
        Pop(8, 0.9f, "fx_rainbow_ring").Late(0.2f),
        Sparks(36, 5, 0.65f).In(Spectrum),
        Debris(40, 0.36f, "fx_star").In(Spectrum).Hurled(2.8f).Fluttering(),
    ]);

    public static readonly Template PF_RainbowCircle = Plain(nameof(PF_RainbowCircle), () => [Pop(3, 0.6f, "fx_rainbow_ring")]);

    public static readonly Template PF_BigShotEffect = Plain(nameof(PF_BigShotEffect), () => [Rays(3).In(Gold), Sparks(12, 1.4f).In(Gold)]);

    public static readonly Template PF_SmokeEffect = Plain(nameof(PF_SmokeEffect), () =>
        [Smoke(16, 1.15f, 0.85f).In(Flour), Ring(3.2f, 0.4f)]);

    // Boosters.
    public static readonly Template PF_HammerEffect = Plain(nameof(PF_HammerEffect), () =>
        [Smoke(6, 0.55f, 0.5f), Ring(1.9f), Pop(1.4f, 0.2f, "fx_blast"), Debris(7, 0.3f, "fx_star").In(Gold).Hurled(1.3f)]);

    public static readonly Template PF_CashItemEffect = Plain(nameof(PF_CashItemEffect), () =>
        [Rays(3).In(Frost), Ring(2.4f).In(Gold), Flash(1.8f), Sparks(12, 1.2f, 0.4f).In(Gold)]);

    /// <summary>The crackle around a rainbow for as long as it strikes.</summary>
    public static readonly Template PF_LightningEffect2 = Plain(nameof(PF_LightningEffect2), () =>
    [
        Pop(3.4f, 0.6f, "fx_rainbow_ring").Glowing().In(Color.White.WithAlpha(0.6f)).Every(0.4f),
        Sparks(3, 1.6f, 0.45f).In(Spectrum).Every(0.08f),
    ]);

    /// <summary>
    /// Index n shows frames 2n and 2n + 1 of the sheet: index 2 gives fx_pop_03 to the pop and
    /// fx_shard_03 to the debris. With twelve frames, the indexes run from 0 to 5.
    /// </summary>
    private static Template GlassBurst(string name, float size, int shards) => Indexed(name, 2, () =>
    {
        // Interleaves the series as pop 1, shard 1, pop 2, shard 2 and so on. Laid end to end,
        // they would give the debris fx_pop_02 at index 0.
        string[] sheet = [.. Series("fx_pop", 6).Zip(Series("fx_shard", 6), (pop, shard) => new[] { pop, shard }).SelectMany(pair => pair)];
        // Pop and debris must come first and in this order, since ParticleManager adds a system's
        // position to the index's first frame. The sparks have a single picture, so the frame
        // choice passes them over.
        return [Pop(size, 0.3f, sheet), Debris(shards, 0.27f, sheet), Sparks(3, size / 2)];
    });

    /// <summary>An effect that looks the same whatever its index.</summary>
    private static Template Plain(string name, Func<ParticleSystem[]> systems) => Indexed(name, 0, systems);

    /// <summary>An effect whose first <paramref name="bundle"/> systems carry a sheet with that many frames for each index.</summary>
    private static Template Indexed(string name, int bundle, Func<ParticleSystem[]> systems) => new(name, () => Player(systems(), bundle));

    /// <summary>
    /// Needs at least one system, because the sheet's length is read from the first. A bundle of 0
    /// switches the frame choice off. Systems marked OnItsOwn take no place in the frame order and
    /// do not count towards the return time, so they should end before the managed ones do: in
    /// PF_BombEffect the sparks live at most 0.76 s, the hurled debris up to 0.89 s, after the same
    /// fuse.
    /// </summary>
    private static Node Player(ParticleSystem[] systems, int bundle = 0) => new Node().With(systems).With(
        new ParticleManager([.. systems.Where(system => !system.PlayOnEnable)])
        {
            m_One_MatSystem = bundle > 0,
            m_ImageTotalCnt = systems[0].FrameCount,
            m_ImageBundleCnt = bundle,
        });

    /// <summary>
    /// Numbers start at 1, so a count of 6 ends in _06. The zero is literal, so a count above 9
    /// would give names such as _010.
    /// </summary>
    private static IEnumerable<string> Series(string art, int count) => Enumerable.Range(1, count).Select(number => $"{art}_0{number}");
}
