/*
 * Finds the collider under a screen point by passing the loop's colliders to one callback, which
 * keeps the best so far in fields. The point and the cleared best must be set before that pass, so
 * searches on one instance cannot overlap. Rank decides between candidates, and tree order only
 * breaks ties.
 */
namespace Brindlecove.Engine;

/// <summary>Finds the frontmost collider at a screen point: by camera, pane depth, z and tree order, as things are drawn.</summary>
internal sealed class HitTest
{
    private readonly Action<Collider> consider;
    private Vector2 point;
    private Collider? best;
    /// <summary>
    /// Read only while best is set, so a value left from an earlier search does no harm.
    /// </summary>
    private (int Camera, int Pane, float Nearness) bestRank;

    public HitTest() => consider = Consider;

    public Collider? At(Vector2 screenPoint)
    {
        point = screenPoint;
        best = null;
        if (new Rect(0, 0, Display.Width, Display.Height).Contains(point))
        {
            App.Loop.Colliders.Call(consider);
        }

        return best;
    }

    private static int DepthInTree(Node node) => node.Parent is null ? 0 : DepthInTree(node.Parent) + 1;

    private static bool ComesLater(Node a, Node b)
    {
        int depthA = DepthInTree(a), depthB = DepthInTree(b);
        for (int i = depthA; i > depthB; i--)
        {
            a = a.Parent!;
        }

        for (int i = depthB; i > depthA; i--)
        {
            b = b.Parent!;
        }

        // Here one node holds the other, and the deeper wins; two colliders on one node give
        // false, so the first considered stays.
        if (a == b)
        {
            return depthA > depthB;
        }

        while (a.Parent != b.Parent)
        {
            (a, b) = (a.Parent!, b.Parent!);
        }

        return a.Parent!.ChildList.IndexOf(a) > a.Parent.ChildList.IndexOf(b);
    }

    private void Consider(Collider collider)
    {
        if (collider.Node.FindAbove<Camera>() is not { IsRunning: true } camera)
        {
            return;
        }

        var world = camera.ScreenToWorld(point);
        if (!collider.Covers(collider.Node.ToLocal(world).XY()))
        {
            return;
        }

        int? depth = null;
        for (var node = collider.Node; node is not null; node = node.Parent)
        {
            var pane = node.Find<Pane>() is { IsRunning: true } found ? found : null;
            if (node.Scale.X == 0 || node.Scale.Y == 0 || (pane?.Clip is { } clip && !clip.Contains(node.ToLocal(world).XY())))
            {
                return;
            }

            // The nearest running pane sets the depth; those further up can still clip.
            depth ??= pane?.Depth;
        }

        // Compared left to right, the larger winning; z is negated, so z -2 (rank 2) beats z 3
        // (rank -3).
        var rank = (camera.Depth, depth ?? 0, -collider.Node.Position.Z);
        int order = best is null ? 1 : rank.CompareTo(bestRank);
        if (order > 0 || (order == 0 && ComesLater(collider.Node, best!.Node)))
        {
            best = collider;
            bestRank = rank;
        }
    }
}
