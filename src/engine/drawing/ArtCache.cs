using System.Diagnostics;

namespace Brindlecove.Engine;

/// <summary>
/// The pixels of art at the densities it is shown at. Once it works ahead, a density that is not there yet is made in the
/// background while the nearest one stands in; only art that has no picture at all is waited for.
/// </summary>
internal sealed class ArtCache(Atlas atlas) : IDisposable
{
    private const int ExactDensities = 4;
    private const float Softest = 0.95f;

    private static readonly TimeSpan UploadTimeInAFrame = TimeSpan.FromMilliseconds(2);

    private readonly Dictionary<Art, Entry> entries = [];
    private readonly Dictionary<Art, Patch> textures = [];
    private BackgroundRasterizer? background;

    public bool IsWorkingAhead => background is { Outstanding: > 0 };

    /// <summary>While set, what is cached serves at any density, as when the window is being resized.</summary>
    public bool MakesDo { get; set; }

    public void WorkAhead(IEnumerable<Art> art, float density)
    {
        background ??= new BackgroundRasterizer();
        foreach (var piece in art)
        {
            background.Request(piece, density, urgent: false);
        }
    }

    /// <summary>The art at about that density: a cached picture serves when it is no more than <paramref name="slack"/> times as dense.</summary>
    public Patch Get(Art art, float density, float slack)
    {
        var entry = EntryOf(art);

        // Art whose size is animated would be drawn anew at every size; from here on it doubles.
        bool coarse = entry.Pictures.Count >= ExactDensities;
        Patch? nearest = null;
        foreach (var picture in entry.Pictures)
        {
            nearest = picture.Patch;
            if (picture.Density >= density * Softest)
            {
                if (picture.Density <= density * (coarse ? Math.Max(slack, 2.01f) : slack))
                {
                    return nearest;
                }

                break;
            }
        }

        density = coarse ? MathF.Pow(2, MathF.Ceiling(MathF.Log2(density))) : density;
        if (nearest is null || background is null)
        {
            return entry.Add(density, atlas.Pack(Rasterizer.Draw(art, density)));
        }

        if (!entry.IsAwaited && !MakesDo)
        {
            entry.IsAwaited = true;
            background.Request(art, density, urgent: true);
        }

        return nearest;
    }

    /// <summary>The art on a texture of its own, which can repeat.</summary>
    public Patch GetTexture(Art art, float density) =>
        textures.TryGetValue(art, out var patch) ? patch : textures[art] = atlas.Alone(Rasterizer.Draw(art, density));

    /// <summary>Takes in as much of what the background has finished as fits a frame.</summary>
    public void TakeFinished()
    {
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < UploadTimeInAFrame && background is not null && background.TryTake(out var finished))
        {
            var entry = EntryOf(finished.Art);
            entry.IsAwaited = false;
            if (entry.Has(finished.Density))
            {
                finished.Image?.Dispose();
            }
            else if (finished.Image is not null)
            {
                entry.Add(finished.Density, atlas.Pack(finished.Image));
            }
        }
    }

    public void Dispose()
    {
        background?.Dispose();
        foreach (var patch in entries.Values.SelectMany(entry => entry.Pictures).Select(picture => picture.Patch).Concat(textures.Values))
        {
            patch.Texture.Dispose();
        }
    }

    private Entry EntryOf(Art art) => entries.TryGetValue(art, out var entry) ? entry : entries[art] = new Entry();

    private sealed class Entry
    {
        /// <summary>From the least dense up.</summary>
        public List<(float Density, Patch Patch)> Pictures { get; } = [];

        public bool IsAwaited { get; set; }

        public bool Has(float density) => Pictures.Exists(picture => Math.Abs(picture.Density / density - 1) < 1 - Softest);

        public Patch Add(float density, Patch patch)
        {
            Pictures.Insert(Pictures.Count(picture => picture.Density < density), (density, patch));
            return patch;
        }
    }
}
