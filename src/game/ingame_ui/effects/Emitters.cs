/*
 * Makes the particle systems that effects are composed of, and adjusts them through chained
 * options. Each kind returns a new system whose emission, lifetime, speed and curves are worked
 * out from a few arguments; Flash, Ring and Rays are variants of Pop. The options change the
 * system they are given and return that same object, so a whole chain configures one system.
 * Hurled and Fluttering multiply the lifetime already there, so applying one twice compounds,
 * while the other options simply overwrite.
 */
namespace Brindlecove.Game;

/// <summary>The kinds of particle system that the effects are made of, in board units (a cell is 0.72), and their options.</summary>
internal static class Emitters
{
    public static readonly Color Gold = Color.Hex(0xFFD84A);
    public static readonly Color Fire = Color.Hex(0xFF9A2E);
    public static readonly Color Frost = Color.Hex(0xA8E6FF);
    public static readonly Color Flour = Color.Hex(0xFFF0D2);
    public static readonly Color Rose = Color.Hex(0xFF9CC8);
    public static readonly Color Violet = Color.Hex(0xC9A2FF);
    public static readonly Color Glass = Color.Hex(0xA6F5E6);

    /// <summary>
    /// The array is shared, so writing to an element would change the colours of effects built
    /// later.
    /// </summary>
    public static readonly Color[] Spectrum =
        [.. new[] { 0xFF5470, 0xFF9A2E, 0xFFE23C, 0x6BE84A, 0x3CC4FF, 0xC46CFF }.Select(c => Color.Hex(c))];

    /// <summary>
    /// The emission time of the burst kinds. Every replaces it with the period of the loop.
    /// </summary>
    private const float Instant = 0.02f;

    /// <summary>
    /// Ring(3.3f) opens from a quarter of its size, about 0.83, and reaches 3.3 only at the end of
    /// its life.
    /// </summary>
    private static readonly Curve Swell = new(new(0, 0.25f, 0, 2.4f), new(1, 1));
    /// <summary>
    /// Debris keeps at least nine tenths of its size for 60% of its life, then dwindles to 0.3 of
    /// it.
    /// </summary>
    private static readonly Curve Shrink = Curve.Linear((0, 1), (0.6f, 0.9f), (1, 0.3f));
    /// <summary>
    /// Inhale(2.2f, 0.3f) closes from 2.2 to 0.33.
    /// </summary>
    private static readonly Curve Close = Curve.Linear((0, 1), (1, 0.15f));
    /// <summary>
    /// Peaks after a fifth of the life and ends at size 0, so sparks vanish by shrinking and can do
    /// without an alpha curve.
    /// </summary>
    private static readonly Curve Twinkle = Curve.Smooth((0, 0.3f), (0.2f, 1), (1, 0));
    /// <summary>
    /// Alpha stays at 0.9 or more for the first 35% of the life, so a pop is still bright while it
    /// opens.
    /// </summary>
    private static readonly Curve FadeAway = Curve.Linear((0, 1), (0.35f, 0.9f), (1, 0));
    /// <summary>
    /// Full alpha comes at 60% of the life: after 0.18 s in a ring that closes over 0.3 s.
    /// </summary>
    private static readonly Curve FadeIn = Curve.Linear((0, 0), (0.6f, 1));

    /// <summary>Pieces thrown upward that tumble and fall.</summary>
    public static ParticleSystem Debris(int count, float size, params IEnumerable<string> art) => new(art)
    {
        Burst = count,
        Duration = Instant,
        Lifetime = (0.45f, 0.7f),
        Speed = (1.4f, 3.8f),
        Direction = (-15, 195),
        Gravity = 11,
        Drag = 0.8f,
        Shape = EmitterShape.Disc,
        ShapeSize = new Vector2(0.45f),
        StartSize = (size * 0.75f, size * 1.25f),
        StartRotation = (0, 360),
        Spin = (-540, 540),
        SizeOverLife = Shrink,
    };

    /// <summary>Twinkles that shoot out and come to rest about <paramref name="reach"/> away.</summary>
    public static ParticleSystem Sparks(int count, float reach, float size = 0.3f, string art = "fx_spark") => new(art)
    {
        Burst = count,
        Duration = Instant,
        Lifetime = (0.35f + reach * 0.08f, 0.55f + reach * 0.14f),
        Speed = (reach * 2, reach * 6),
        Drag = 5,
        StartSize = (size * 0.55f, size),
        Spin = (-180, 180),
        SizeOverLife = Twinkle,
        AlphaOverLife = null,
    };

    /// <summary>One picture that swells to <paramref name="size"/> as it fades.</summary>
    public static ParticleSystem Pop(float size, float seconds, params IEnumerable<string> art) => new(art)
    {
        Burst = 1,
        Duration = Instant,
        Lifetime = seconds,
        StartSize = size,
        StartRotation = (0, 360),
        SizeOverLife = Swell,
        AlphaOverLife = FadeAway,
    };

    public static ParticleSystem Flash(float size, float seconds = 0.25f) => Pop(size, seconds, "fx_glow").Glowing();

    public static ParticleSystem Ring(float size, float seconds = 0.35f) => Pop(size, seconds, "fx_ring").Glowing();

    public static ParticleSystem Rays(float size, float seconds = 0.4f)
    {
        var rays = Pop(size, seconds, "fx_rays").Glowing();
        // Degrees a second: over the default 0.4 s the rays turn 28°, from the random angle that
        // Pop gives them.
        rays.Spin = 70;
        return rays;
    }

    /// <summary>Puffs that billow outward and drift up.</summary>
    public static ParticleSystem Smoke(int count, float reach, float size) => new("fx_smoke")
    {
        Burst = count,
        Duration = Instant,
        Lifetime = (0.35f + reach * 0.1f, 0.5f + reach * 0.15f),
        Speed = (reach * 3, reach * 6),
        Drag = 6,
        Gravity = -1.2f,
        StartSize = (size * 0.6f, size),
        StartRotation = (0, 360),
        Spin = (-90, 90),
        SizeOverLife = Twinkle,
    };

    /// <summary>A ring that closes on the centre: the breath before a blast.</summary>
    public static ParticleSystem Inhale(float size, float seconds) => new("fx_ring")
    {
        Burst = 1,
        Duration = Instant,
        Lifetime = seconds,
        StartSize = size,
        SizeOverLife = Close,
        AlphaOverLife = FadeIn,
        Additive = true,
    };

    /// <summary>Twinkles left behind by something that moves.</summary>
    public static ParticleSystem Trail(float rate, float seconds, float size, string art = "fx_spark") => new(art)
    {
        Rate = rate,
        Duration = seconds,
        Lifetime = (0.35f, 0.65f),
        Speed = (0.1f, 0.6f),
        Gravity = 1,
        ShapeSize = new Vector2(size * 0.6f),
        StartSize = (size * 0.5f, size),
        Spin = (-180, 180),
        SizeOverLife = Twinkle,
        WorldSpace = true,
    };

    public static ParticleSystem In(this ParticleSystem system, Color color)
    {
        // Only a default on a managed system: ParticleManager.Play with a colour overwrites
        // StartColor.
        system.StartColor = color;
        return system;
    }

    public static ParticleSystem In(this ParticleSystem system, IReadOnlyList<Color> palette)
    {
        // StartColor stays as it was, and a later In with a single colour does not clear the
        // palette.
        system.Palette = palette;
        return system;
    }

    public static ParticleSystem Glowing(this ParticleSystem system)
    {
        system.Additive = true;
        return system;
    }

    public static ParticleSystem Late(this ParticleSystem system, float seconds)
    {
        // Replaces an earlier delay instead of adding to it, so a longer wait is written in full,
        // as in Late(Fuse + 0.1f).
        system.StartDelay = seconds;
        return system;
    }

    /// <summary>Throws debris harder, and lets it live longer to match.</summary>
    public static ParticleSystem Hurled(this ParticleSystem system, float factor)
    {
        system.Speed = (system.Speed.Min * factor, system.Speed.Max * factor);
        // Life grows by the square root only. A factor of 2.2 takes debris from 1.4–3.8 to
        // 3.08–8.36 units a second, but its life from 0.45–0.7 to 0.67–1.04 s.
        system.Lifetime = (system.Lifetime.Min * MathF.Sqrt(factor), system.Lifetime.Max * MathF.Sqrt(factor));
        return system;
    }

    /// <summary>Makes debris light enough to flutter down, like leaves.</summary>
    public static ParticleSystem Fluttering(this ParticleSystem system)
    {
        // Gravity is scaled, so debris goes from 11 to 3.85, while drag is set outright and the
        // kind's own value is lost. Nothing here depends on Hurled having run, so the two can be
        // chained in either order.
        system.Gravity *= 0.35f;
        system.Drag = 3;
        system.Lifetime = (system.Lifetime.Min * 1.5f, system.Lifetime.Max * 1.5f);
        return system;
    }

    public static ParticleSystem Every(this ParticleSystem system, float seconds)
    {
        system.Looping = true;
        // The duration becomes the loop's period; left at Instant, the loop would start over every
        // 0.02 s.
        system.Duration = seconds;
        return system;
    }

    /// <summary>Starts by itself when shown. No player touches such a system, so it keeps its own colour in a tinted effect.</summary>
    public static ParticleSystem OnItsOwn(this ParticleSystem system)
    {
        // EffectTemplates.Player reads this flag to keep the system out of its ParticleManager, so
        // its length does not hold back the effect's return.
        system.PlayOnEnable = true;
        return system;
    }
}
