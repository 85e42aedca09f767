/*
 * Stretches a chain of up to four bolt sprites from one node to another and sets a spark at the
 * far node. Build makes the parts once, hidden. SetInfo stores the two nodes, chooses the number
 * of segments and queues the return through ReStore, and OnFrame then lays the bolt out anew on
 * each frame, so it follows nodes that move. Being enabled clears both nodes and hides the parts,
 * so nothing is drawn until SetInfo is called.
 */
namespace Brindlecove.Game;

/// <summary>A flickering bolt of lightning between two nodes, which it follows, with a spark on its far end.</summary>
public sealed class RainbowEffect : PooledEffect, IPerFrame
{
    private const int MostSegments = 4;
    private const float SegmentReach = 2;
    private const float Thickness = 0.55f;
    private const float PointDepth = -2;
    private const int FramesPerFlicker = 3;

    private static readonly string[] Shapes = ["fx_bolt_1", "fx_bolt_2", "fx_bolt_3"];

    private readonly Sprite[] segments = new Sprite[MostSegments];
    private Node m_LightningBolt = null!;
    private Node m_Point = null!;
    private Node? m_Start;
    private Node? m_End;
    private float depth;
    private int segmentCount;
    private int frame;

    public static Node Build()
    {
        var bolt = new RainbowEffect();
        var segments = Enumerable.Range(0, MostSegments)
            .Select(i => Picture(out bolt.segments[i], Shapes[0], 1, Thickness).At(i + 0.5f, 0));
        return Group("Lightning",
            Group("Bolt", segments).Hidden().As(out bolt.m_LightningBolt),
            Group("Point", Picture("fx_ring", 0.85f).Tinted(Emitters.Frost), Picture("fx_spark", 0.7f)).Hidden().As(out bolt.m_Point)
        ).With(bolt);
    }

    /// <summary>Strikes for <paramref name="time"/> seconds, <paramref name="z"/> behind its start.</summary>
    /// <param name="dis">The bolt's length; a longer one has more segments, so that its zigzag stays as tight.</param>
    public void SetInfo(Node start, Node end, float dis, float time, float z)
    {
        (m_Start, m_End, depth, frame) = (start, end, z, 0);
        // One segment for each full 2 units, plus one, up to four: a length of 5 gives 3, and 7 or
        // 20 gives 4.
        segmentCount = Math.Min((int)(dis / SegmentReach) + 1, MostSegments);
        for (int i = 0; i < MostSegments; i++)
        {
            segments[i].Enabled = i < segmentCount;
        }

        m_LightningBolt.Active = m_Point.Active = true;
        // Lays the bolt out at once, so that it isn't seen at its previous place or angle.
        OnFrame();
        // Drops a return still pending from an earlier strike, which would otherwise cut this one
        // short.
        CancelDelayedCalls();
        After(time, ReStore);
    }

    public void ReStore() => Restore();

    public void OnFrame()
    {
        if (m_Start is null || m_End is null)
        {
            return;
        }

        Vector3 from = m_Start.Position, to = m_End.Position;
        var span = (to - from).XY();
        m_LightningBolt.Position = from.WithZ(from.Z + depth);
        // Segment centres lie at 0.5, 1.5 and so on, so the shown ones span segmentCount units
        // before scaling; three of them over a distance of 6 are each stretched to 2.
        m_LightningBolt.Turned(span.Angle()).Scaled(span.Length() / segmentCount, 1);
        m_Point.Position = to.WithZ(to.Z + PointDepth);
        if (frame++ % FramesPerFlicker == 0)
        {
            Flicker();
        }
    }

    protected override void OnEnable()
    {
        m_Start = m_End = null;
        m_LightningBolt.Active = m_Point.Active = false;
    }

    private void Flicker()
    {
        m_Point.Turned(Chance.Decor.Range(0f, 90f)).Scaled(Chance.Decor.Range(0.8f, 1.1f));
        for (int i = 0; i < segmentCount; i++)
        {
            segments[i].Name = Chance.Decor.Pick(Shapes);
            segments[i].FlipY = Chance.Decor.Range(0, 2) == 0;
        }
    }
}
