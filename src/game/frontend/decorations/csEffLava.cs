/*
 * Runs one Boil routine per pair and a single Spawn routine that wakes them. A queue holds the
 * indexes of the idle pairs: Spawn takes one out, and Boil puts it back when its turn is over, so
 * a pair is not woken in mid-turn. Hiding stops the routines and tweens, and showing rebuilds the
 * queue and the routines from nothing.
 */
namespace Brindlecove.Game;

/// <summary>Blobs that swell out of a lava pool and burst, each pair of blob and bubble in its turn.</summary>
public sealed class csEffLava : Component
{
    private const float SeedScale = 0.1f;

    public float minDelay = 0.2f;
    public float minSize;
    public float maxSize;
    public float bubbleScale;
    public float minTime;
    public float maxTime;
    public Node[] LavaUps = [];
    public Node[] LavaBubbles = [];

    private readonly Queue<int> m_availableIndexs = [];
    private readonly List<Routine> pairs = [];
    private WidgetTween[] m_AlphaTweensDict = [];

    /// <summary>
    /// Made once and kept in the order of LavaBubbles, so one index finds a blob, its bubble and
    /// its fade.
    /// </summary>
    protected override void OnCreate() => m_AlphaTweensDict =
        [.. LavaBubbles.Select(bubble => bubble.Add(new WidgetTween(0, (node, t) => node.Alpha = 1 - t) { Enabled = false }))];

    protected override void OnEnable()
    {
        m_availableIndexs.Clear();
        pairs.Clear();
        // LavaUps needs at least as many entries as LavaBubbles. Routines are added in index
        // order, because Spawn looks them up by the queued index.
        for (int i = 0; i < LavaBubbles.Length; i++)
        {
            m_availableIndexs.Enqueue(i);
            LavaUps[i].Active = false;
            LavaBubbles[i].Active = false;
            pairs.Add(Run(Boil(i)));
        }

        Run(Spawn());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        foreach (var part in LavaUps.Concat(LavaBubbles))
        {
            part.KillTweens();
        }
    }

    private IEnumerator<Wait> Spawn()
    {
        var untilAvailable = Wait.Until(() => m_availableIndexs.Count > 0);
        while (true)
        {
            yield return untilAvailable;
            pairs[m_availableIndexs.Dequeue()].Wake();
            // Keeps two blobs from starting together, even when several pairs are idle.
            yield return Wait.Seconds(minDelay);
        }
    }

    /// <summary>One pair's turns, each begun by waking it.</summary>
    private IEnumerator<Wait> Boil(int index)
    {
        var (blob, bubble, fade) = (LavaUps[index], LavaBubbles[index], m_AlphaTweensDict[index]);
        var (rise, swell) = (blob.ScaleTo(1, 0).Eased(Ease.Linear).Parked(), bubble.ScaleTo(1, 0).Parked());
        while (true)
        {
            yield return Wait.Asleep;
            // With a runtime of 2, the blob swells for 2 seconds, the bubble grows for 1, and the
            // pair is free again after 4.
            float runtime = Chance.Decor.Range(minTime, maxTime), scale = Chance.Decor.Range(minSize, maxSize);
            blob.Scaled(SeedScale).Active = true;
            // The bubble takes the blob's final size while hidden, so the swap shows no jump.
            bubble.Scaled(scale).Active = false;
            rise.Restart(scale, runtime);
            yield return Wait.Seconds(runtime);
            (blob.Active, bubble.Active) = (false, true);

            // A bubble keeps the length of its first fade.
            fade.Duration = fade.Duration > 0 ? fade.Duration : runtime / 2;
            fade.Restart();
            swell.Restart(scale * bubbleScale, runtime / 2);
            yield return Wait.Seconds(runtime);
            // The loop reaches its sleep without another wait, so the pair is asleep before Spawn
            // can wake it.
            m_availableIndexs.Enqueue(index);
        }
    }
}
