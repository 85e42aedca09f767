using System.Collections.Concurrent;
using SkiaSharp;

namespace Brindlecove.Engine;

/// <summary>Rasterises art on other threads, so that a frame never waits for an SVG file. Urgent work goes first.</summary>
internal sealed class BackgroundRasterizer : IDisposable
{
    private readonly BlockingCollection<(Art Art, float Density, bool ForParticles)>[] queues = [[], []];
    private readonly ConcurrentQueue<(Art Art, float Density, bool ForParticles, SKImage? Image, Rect[]? Shape)> finished = [];
    private readonly CancellationTokenSource stop = new();
    private readonly Thread[] threads;

    public BackgroundRasterizer()
    {
        threads = [.. Enumerable.Range(0, Math.Clamp(Environment.ProcessorCount - 2, 1, 3)).Select(_ => new Thread(Work) { IsBackground = true })];
        Array.ForEach(threads, thread => thread.Start());
    }

    /// <summary>The pictures asked for and not yet taken.</summary>
    public int Outstanding { get; private set; }

    public void Request(Art art, float density, bool urgent, bool forParticles)
    {
        Outstanding++;
        queues[urgent ? 0 : 1].Add((art, density, forParticles));
    }

    /// <summary>The image is null for art that could not be drawn. The shape is the one <see cref="Rasterizer.ShapeOf"/> finds.</summary>
    public bool TryTake(out (Art Art, float Density, bool ForParticles, SKImage? Image, Rect[]? Shape) picture)
    {
        bool taken = finished.TryDequeue(out picture);
        Outstanding -= taken ? 1 : 0;
        return taken;
    }

    public void Dispose()
    {
        stop.Cancel();
        Array.ForEach(threads, thread => thread.Join());
        while (finished.TryDequeue(out var picture))
        {
            picture.Image?.Dispose();
        }
    }

    private static SKImage? TryDraw(Art art, float density)
    {
        try
        {
            return Rasterizer.Draw(art, density);
        }
        catch (Exception)
        {
            // The main loop draws it itself when it is first shown, and reports the fault there.
            return null;
        }
    }

    private void Work()
    {
        try
        {
            while (true)
            {
                BlockingCollection<(Art Art, float Density, bool ForParticles)>.TakeFromAny(queues, out var job, stop.Token);
                var image = TryDraw(job.Art, job.Density);
                finished.Enqueue((job.Art, job.Density, job.ForParticles, image, image is null ? null : Rasterizer.ShapeOf(image)));
            }
        }
        catch (OperationCanceledException)
        {
            // Disposed.
        }
    }
}
