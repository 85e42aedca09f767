namespace Brindlecove.Engine;

/// <summary>A seeded stream of random numbers that is the same on every platform and runtime version.</summary>
public sealed class Chance(long seed)
{
    private ulong state = (ulong)seed;

    /// <summary>The stream for everything that decides how the game plays.</summary>
    public static Chance Play { get; private set; } = new(0);

    /// <summary>The stream for what is only seen or heard, so that a new effect never changes a stage.</summary>
    public static Chance Decor { get; private set; } = new(1);

    /// <summary>Restarts both shared streams.</summary>
    public static void Reseed(long seed)
    {
        var source = new Chance(seed);
        Play = new Chance((long)source.Next());
        Decor = new Chance((long)source.Next());
    }

    /// <summary>An integer from <paramref name="min"/> up to, but without, <paramref name="max"/>; an empty range gives its start.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    /// <summary>A number between the two ends, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * ((Next() >> 40) / (float)0xFFFFFF);

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    /// <summary>So many different choices, or all if there are fewer, in the order drawn.</summary>
    public List<T> PickSome<T>(IEnumerable<T> choices, int count)
    {
        List<T> left = [.. choices];
        List<T> drawn = [];
        while (drawn.Count < count && left.Count > 0)
        {
            int index = Range(0, left.Count);
            drawn.Add(left[index]);
            left.RemoveAt(index);
        }

        return drawn;
    }

    // SplitMix64.
    private ulong Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
