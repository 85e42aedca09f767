namespace Brindlecove.Engine;

/// <summary>A number drawn anew for each particle. Written as a number or as a pair.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw() => Min == Max ? Min : Chance.Decor.Range(Min, Max);
}

/// <summary>Where particles are born, within <see cref="ParticleSystem.ShapeSize"/>.</summary>
public enum EmitterShape
{
    Box,

    /// <summary>Inside an ellipse, on the side they fly towards.</summary>
    Disc,

    /// <summary>On the rim of an ellipse, on the side they fly towards.</summary>
    Ring,
}

/// <summary>One live particle, in the units of its system's node.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Size;
    public float Rotation;
    public float Spin;
    public float Age;
    public float Lifetime;
    public Color Color;
    public int Frame;

    /// <summary>Where in the world the system stood at the particle's birth.</summary>
    internal Vector2 Origin;
}

/// <summary>Emits, moves and draws small sprites. It is decoration only, and draws from <see cref="Chance.Decor"/>.</summary>
public sealed class ParticleSystem : Drawable, IAnimated
{
    private static readonly Curve FadeOut = Curve.Linear((0, 1), (0.6f, 1), (1, 0));

    private Particle[] particles = [];
    private int count;
    private float time;
    private float owed;
    private bool burstDone;

    /// <summary>A system whose particles each show one of the named pieces of art.</summary>
    public ParticleSystem(params IEnumerable<string> frames) => Frames = [.. frames.Select(Resources.Art)];

    /// <summary>The first and last frame that a new particle may take; unset, any.</summary>
    public (int First, int Last)? FrameRange { get; set; }

    /// <summary>Each particle runs through all the frames in its life.</summary>
    public bool AnimateFrames { get; set; }

    public bool PlayOnEnable { get; set; }

    public bool Looping { get; set; }

    public float StartDelay { get; set; }

    /// <summary>How long it emits, or the time between the bursts of a looping system.</summary>
    public float Duration { get; set; } = 0.1f;

    /// <summary>Particles emitted at once at the start.</summary>
    public int Burst { get; set; }

    /// <summary>Particles emitted each second.</summary>
    public float Rate { get; set; }

    public Spread Lifetime { get; set; } = 1;

    public Spread Speed { get; set; }

    /// <summary>Degrees, counter-clockwise from the x axis.</summary>
    public Spread Direction { get; set; } = (0, 360);

    /// <summary>The particle's width; its height follows from the art.</summary>
    public Spread StartSize { get; set; } = 1;

    public Spread StartRotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle multiplies one of these into the start colour.</summary>
    public IReadOnlyList<Color>? Palette { get; set; }

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; set; }

    /// <summary>The share of its speed a particle loses each second, as a rate.</summary>
    public float Drag { get; set; }

    public EmitterShape Shape { get; set; }

    public Vector2 ShapeSize { get; set; }

    /// <summary>A factor over the life, from time 0 to 1.</summary>
    public Curve? SizeOverLife { get; set; }

    public Curve? AlphaOverLife { get; set; } = FadeOut;

    /// <summary>Turns each particle's x axis along its flight.</summary>
    public bool FaceVelocity { get; set; }

    /// <summary>Particles stay where they were born when the node moves on, as in a trail.</summary>
    public bool WorldSpace { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>The time from the start until the last particle of a system that does not loop is gone.</summary>
    public float TotalTime => StartDelay + Duration + Lifetime.Max;

    /// <summary>The live particles, to read and to change.</summary>
    public Span<Particle> Particles => particles.AsSpan(0, count);

    public int FrameCount => Frames.Length;

    internal Art?[] Frames { get; }

    public void Play()
    {
        IsEmitting = true;
        burstDone = false;
        time = -StartDelay;
        owed = 0;
    }

    /// <summary>Ends the emission; the particles live out their lives unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        count = clear ? 0 : count;
    }

    public void Emit(int amount)
    {
        if (App.Host.Unseen)
        {
            return;
        }

        if (count + amount > particles.Length)
        {
            Array.Resize(ref particles, Math.Max(count + amount, particles.Length * 2));
        }

        var origin = WorldSpace ? Node.Position.XY() : default;
        var (first, last) = FrameRange ?? (0, Frames.Length - 1);
        var chance = Chance.Decor;
        for (int i = 0; i < amount; i++)
        {
            var heading = Vectors.FromAngle(Direction.Draw());
            particles[count++] = new Particle
            {
                Position = ShapeSize * Shape switch
                {
                    EmitterShape.Box => new Vector2(chance.Range(-0.5f, 0.5f), chance.Range(-0.5f, 0.5f)),
                    EmitterShape.Disc => heading * MathF.Sqrt(chance.Range(0f, 0.25f)),
                    _ => heading / 2,
                },
                Velocity = heading * Speed.Draw(),
                Size = StartSize.Draw(),
                Rotation = StartRotation.Draw(),
                Spin = Spin.Draw(),
                Lifetime = Lifetime.Draw(),
                Color = Palette is null ? StartColor : StartColor * chance.Pick(Palette),
                Frame = chance.Range(first, last + 1),
                Origin = origin,
            };
        }
    }

    void IAnimated.Animate(float seconds)
    {
        float keep = Math.Max(0, 1 - Drag * seconds);
        int alive = 0;
        foreach (ref var particle in Particles)
        {
            particle.Age += seconds;
            if (particle.Age < particle.Lifetime)
            {
                particle.Velocity = particle.Velocity * keep - new Vector2(0, Gravity * seconds);
                particle.Position += particle.Velocity * seconds;
                particle.Rotation += particle.Spin * seconds;
                particles[alive++] = particle;
            }
        }

        count = alive;
        if (IsEmitting && (time += seconds) > 0)
        {
            EmitDue(seconds);
        }
    }

    // Room for all that will live at once is made now, and not in the frame of the first particle.
    protected override void OnCreate() =>
        Array.Resize(ref particles, Math.Max(count, App.Host.Unseen ? 0 : (int)(Rate * Lifetime.Max) + Burst + 2));

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop(clear: true);

    private void EmitDue(float seconds)
    {
        owed += Rate * seconds + (burstDone ? 0 : Burst);
        burstDone = true;
        if (owed >= 1)
        {
            Emit((int)owed);
            owed -= (int)owed;
        }

        if (time >= Duration)
        {
            time = 0;
            burstDone = false;
            IsEmitting = Looping;
        }
    }
}
