using System.Diagnostics;

namespace Brindlecove.Engine;

/// <summary>
/// The pixels of art at the densities it is shown at. Once it works ahead, a density that is not there yet is made in the
/// background while the nearest one stands in; only art that has no picture at all is waited for.
/// </summary>
/// <param name="particles">
/// Where the pictures that particles ask for are packed. A burst's systems draw one after another, and from one page they
/// draw in one call: scattered over the pages of the interface's art, a board full of bursts takes hundreds.
/// </param>
internal sealed class ArtCache(Atlas atlas, Atlas particles) : IDisposable
{
    private const int ExactDensities = 4;
    private const float Softest = 0.95f;

    private static readonly TimeSpan UploadTimeInAFrame = TimeSpan.FromMilliseconds(2);

    private readonly Dictionary<Art, Entry> entries = [];
    private readonly Dictionary<Art, Patch> textures = [];
    private BackgroundRasterizer? background;
    private int lettingGo = Art.LettingGo;

    public bool IsWorkingAhead => background is { Outstanding: > 0 };

    public int TexturesMade => textures.Count;

    /// <summary>While set, what is cached serves at any density, as when the window is being resized.</summary>
    public bool MakesDo { get; set; }

    public void WorkAhead(IEnumerable<Art> art, float density)
    {
        background ??= new BackgroundRasterizer();
        foreach (var piece in art)
        {
            background.Request(piece, density, urgent: false, forParticles: false);
        }
    }

    /// <summary>The art at about that density: a cached picture serves when it is no more than <paramref name="slack"/> times as dense.</summary>
    public Patch Get(Art art, float density, float slack, bool forParticles = false)
    {
        var entry = EntryOf(art);
        art.IsLetGo = false;

        // Art whose size is animated would be drawn anew at every size; from here on it doubles.
        bool coarse = entry.CountFor(forParticles) >= ExactDensities;
        Patch? nearest = null;
        foreach (var picture in entry.Pictures)
        {
            if (picture.ForParticles != forParticles)
            {
                nearest ??= picture.Patch;
                continue;
            }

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
            var image = Rasterizer.Draw(art, density);
            return entry.Add(density, forParticles, AtlasFor(forParticles).Pack(image, Rasterizer.ShapeOf(image)));
        }

        if (!entry.IsAwaited && !MakesDo)
        {
            entry.IsAwaited = true;
            background.Request(art, density, urgent: true, forParticles);
        }

        return nearest;
    }

    /// <summary>The art on a texture of its own, which can repeat.</summary>
    public Patch GetTexture(Art art, float density) =>
        textures.TryGetValue(art, out var patch) ? patch : textures[art] = atlas.Alone(Rasterizer.Draw(art, density));

    /// <summary>Lets go of the art let go since the last frame, and takes in as much of what the background has finished as fits a frame.</summary>
    public void TakeFinished()
    {
        if (lettingGo != Art.LettingGo)
        {
            lettingGo = Art.LettingGo;
            LetGo();
        }

        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < UploadTimeInAFrame && background is not null && background.TryTake(out var finished))
        {
            var entry = EntryOf(finished.Art);
            entry.IsAwaited = false;
            if (entry.Has(finished.Density, finished.ForParticles))
            {
                finished.Image?.Dispose();
            }
            else if (finished.Image is not null)
            {
                entry.Add(finished.Density, finished.ForParticles, AtlasFor(finished.ForParticles).Pack(finished.Image, finished.Shape));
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

    // A picture packed with others gives no memory back, and would only take new room when the art is shown again.
    private void LetGo()
    {
        foreach (var (art, entry) in entries)
        {
            if (art.IsLetGo)
            {
                foreach (var picture in entry.Pictures.Where(picture => !picture.Patch.Texture.IsShared))
                {
                    AtlasFor(picture.ForParticles).Release(picture.Patch);
                }

                entry.Pictures.RemoveAll(picture => !picture.Patch.Texture.IsShared);
            }
        }
    }

    private Atlas AtlasFor(bool forParticles) => forParticles ? particles : atlas;

    private Entry EntryOf(Art art) => entries.TryGetValue(art, out var entry) ? entry : entries[art] = new Entry();

    private sealed class Entry
    {
        /// <summary>From the least dense up.</summary>
        public List<(float Density, bool ForParticles, Patch Patch)> Pictures { get; } = [];

        public bool IsAwaited { get; set; }

        public int CountFor(bool forParticles)
        {
            int count = 0;
            foreach (var picture in Pictures)
            {
                count += picture.ForParticles == forParticles ? 1 : 0;
            }

            return count;
        }

        public bool Has(float density, bool forParticles) => Pictures.Exists(picture =>
            picture.ForParticles == forParticles && Math.Abs(picture.Density / density - 1) < 1 - Softest);

        public Patch Add(float density, bool forParticles, Patch patch)
        {
            Pictures.Insert(Pictures.Count(picture => picture.Density < density), (density, forParticles, patch));
            return patch;
        }
    }
}
