using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brindlecove.Engine;

/// <summary>Draws the items of a draw list: picks each one's pixels, and keeps the canvas's clip in step with it.</summary>
internal sealed partial class Painter(GRContext? context) : IDisposable
{
    private const int FramesToSettle = 20;

    private readonly TriangleBatch batch = new();
    private readonly SKPaint blockPaint = new() { IsAntialias = true };
    private readonly SKRoundRect hole = new();
    private readonly List<Patch?> patches = [];
    private PictureCache pictures = new(context);
    private Rect viewport;
    private Vector2 cachedFor;
    private int framesAtThisSize;
    private IReadOnlyList<Art> ahead = [];
    private float worldScale;

    public bool IsWorkingAhead => pictures.Art.IsWorkingAhead || rehearsals.Count > 0;

    /// <summary>The batches drawn so far.</summary>
    public int Calls => batch.Calls;

    /// <summary>How many pictures of text and textures of their own the pictures for this size of screen have taken so far.</summary>
    public int Made => pictures.Made;

    private SKCanvas Canvas => batch.Canvas;

    public void BeginFrame(SKCanvas canvas, Rect newViewport)
    {
        framesAtThisSize = newViewport.Size == viewport.Size ? framesAtThisSize + 1 : 0;
        batch.Canvas = canvas;
        viewport = newViewport;

        // While the window is being dragged to a new size the old pictures are stretched; when it has settled, all are made anew.
        if (viewport.Size != cachedFor && (cachedFor == default || framesAtThisSize >= FramesToSettle))
        {
            cachedFor = viewport.Size;
            pictures.Dispose();
            pictures = new PictureCache(context);
            WorkAhead(ahead);
        }

        pictures.Art.MakesDo = viewport.Size != cachedFor;
        pictures.Art.TakeFinished();
    }

    /// <summary>Has the art rasterised in the background, at the density of an interface that just fits the screen.</summary>
    public void WorkAhead(IReadOnlyList<Art> art)
    {
        ahead = art;
        if (art.Count > 0)
        {
            pictures.Art.WorkAhead(art, Math.Min(viewport.Width / ScreenSize.Portrait.Width, viewport.Height / ScreenSize.Portrait.Height));
            PlanRehearsals();
        }
    }

    public void EndFrame() => pictures.EndFrame();

    /// <summary>Makes the pictures of the list's text and textures that are not there yet, and draws nothing.</summary>
    public void MakeAhead(DrawList list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            if (item.Drawable is Label or Mesh)
            {
                patches.Clear();
                App.Guard(static job => job.Painter.Prepare(job.List[job.Index]), (Painter: this, List: list, Index: i));
            }
        }

        patches.Clear();
    }

    public void Paint(DrawList list)
    {
        worldScale = list.WorldScale;

        // All new pictures first: adding to an atlas page between two draws from it would copy the page.
        patches.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            App.Guard(static job => job.Painter.Prepare(job.List[job.Index]), (Painter: this, List: list, Index: i));
        }

        int saved = Canvas.Save();
        Rect? clip = null;
        for (int i = 0, patch = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            var bounds = BoundsOf(item);
            bool isCut = IsCut(item.State.CutBy, bounds, list.Holes);
            if (isCut || clip is not { } current || (current != item.State.Clip && !Inside(bounds, current.Intersect(item.State.Clip))))
            {
                batch.Flush();
                Canvas.RestoreToCount(saved);
                Canvas.Save();
                Canvas.ClipRect(item.State.Clip.ToSkia());
                CutOut(item.State.CutBy, bounds, list.Holes);
                clip = isCut ? null : item.State.Clip;
            }

            int count = PatchCount(item.Drawable);
            Paint(item, CollectionsMarshal.AsSpan(patches).Slice(patch, count));
            patch += count;
        }

        batch.Flush();
        Canvas.RestoreToCount(saved);
    }

    public void Dispose()
    {
        pictures.Dispose();
        batch.Dispose();
        blockPaint.Dispose();
        hole.Dispose();
    }

    private static int PatchCount(Drawable drawable) => drawable is ParticleSystem system ? system.FrameCount : 1;

    private static bool Inside(Rect inner, Rect outer) => inner.Intersect(outer) == inner;

    // A sprite that only touches a hole, as a piece at rest beside one does, is not cut.
    private static bool Cuts(Hole hole, int group, Rect bounds) => hole.Group == group && hole.Area.Grown(-0.5f).Overlaps(bounds);

    private static bool IsCut(int group, Rect bounds, List<Hole> holes)
    {
        for (int i = 0; group != 0 && i < holes.Count; i++)
        {
            if (Cuts(holes[i], group, bounds))
            {
                return true;
            }
        }

        return false;
    }

    private Rect BoundsOf(in DrawItem item) => item.Drawable switch
    {
        Label label => label.TextBounds.Grown(label.OutlineWidth + label.ShadowDrop).Transformed(item.State.Matrix),
        Widget widget => widget.Bounds.Transformed(item.State.Matrix),
        _ => viewport.Grown(1),
    };

    private void CutOut(int group, Rect bounds, List<Hole> holes)
    {
        foreach (var candidate in holes)
        {
            if (Cuts(candidate, group, bounds))
            {
                hole.SetRect(candidate.Area.ToSkia(), candidate.CornerRadius, candidate.CornerRadius);
                Canvas.ClipRoundRect(hole, SKClipOperation.Difference, antialias: candidate.CornerRadius > 0);
            }
        }
    }

    /// <summary>Appends the item's patches; those that cannot be made stay null, and are not drawn.</summary>
    private void Prepare(in DrawItem item)
    {
        int first = patches.Count;
        for (int i = PatchCount(item.Drawable); i > 0; i--)
        {
            patches.Add(null);
        }

        switch (item.Drawable)
        {
            case Sprite { Art: { } art } sprite:
                var stretch = art.Slice == Vector4.Zero ? sprite.Size / art.Size : new Vector2(sprite.UnitsPerPixel);
                float units = Math.Min(Math.Max(stretch.X, stretch.Y), 2 * Math.Min(stretch.X, stretch.Y));
                patches[first] = pictures.Art.Get(art, Density(item.State, units, art.Size), slack: 1.3f);
                break;
            case Label label:
                patches[first] = pictures.Get(label, LookOf(label, item.State));
                break;
            case ParticleSystem system:
                foreach (ref readonly var particle in system.Particles)
                {
                    int frame = FrameOf(system, particle);
                    if (patches[first + frame] is null && system.Frames[frame] is { } frameArt)
                    {
                        float density = Density(item.State, system.StartSize.Max / frameArt.Size.X, frameArt.Size);
                        patches[first + frame] = pictures.Art.Get(frameArt, density, slack: 2.2f, forParticles: true);
                    }
                }

                break;
            case Mesh { Art: { } texture }:
                patches[first] = pictures.Art.GetTexture(texture, viewport.Height / ScreenSize.Portrait.Height);
                break;
            case VideoPlayer player:
                patches[first] = pictures.Get(player.Frame);
                break;
        }
    }

    /// <summary>
    /// Pixels for each unit of a picture, given the node's units that one takes. It is the density at rest, doubled while the
    /// node is scaled well beyond that, so that an animation costs one more picture and not one for each frame.
    /// </summary>
    private float Density(in DrawState state, float units, Vector2 size)
    {
        var m = state.Matrix;
        float zoom = MathF.Sqrt(Math.Abs(m.GetDeterminant())) / state.RestingScale;
        float density = state.RestingScale * units, side = Math.Max(size.X, size.Y), screen = Math.Max(viewport.Width, viewport.Height);
        for (; zoom > 1.6f && side * density < screen / 2; zoom /= 2)
        {
            density *= 2;
        }

        // Something in interface units hung, scaled down, into a world.
        for (; zoom < 0.5f && side * density > screen * 2; zoom *= 2)
        {
            density /= 2;
        }

        return Math.Max(density, 2 / side);
    }

    private TextLook LookOf(Label label, in DrawState state)
    {
        float density = Density(state, 1, new Vector2(label.FontSize * 4));
        return new TextLook(
            label.Request,
            label.FontSize * density,
            label.IsTinted ? Color.White : label.Color.WithAlpha(1),
            label.OutlineColor,
            label.OutlineWidth * density,
            label.ShadowDrop * density);
    }
}
