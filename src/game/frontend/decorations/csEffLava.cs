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
    private readonly Dictionary<int, WidgetTween> m_AlphaTweensDict = [];

    protected override void OnEnable()
    {
        m_availableIndexs.Clear();
        for (int i = 0; i < LavaBubbles.Length; i++)
        {
            m_availableIndexs.Enqueue(i);
            LavaUps[i].Active = false;
            LavaBubbles[i].Active = false;
        }

        Run(Spawn());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        Node.KillTweens();
    }

    private IEnumerator<Wait> Spawn()
    {
        var untilAvailable = Wait.Until(() => m_availableIndexs.Count > 0);
        while (true)
        {
            yield return untilAvailable;
            Boil(m_availableIndexs.Dequeue());
            yield return Wait.Seconds(minDelay);
        }
    }

    private void Boil(int index)
    {
        float runtime = Chance.Decor.Range(minTime, maxTime), scale = Chance.Decor.Range(minSize, maxSize);
        var (blob, bubble) = (LavaUps[index], LavaBubbles[index]);
        blob.Scaled(SeedScale).Active = true;
        bubble.Scaled(scale).Active = false;
        Tween.Sequence(Node)
            .Append(blob.ScaleTo(scale, runtime).Eased(Ease.Linear))
            .AppendCallback(() =>
            {
                blob.Active = false;
                bubble.Active = true;
                Fade(index, runtime / 2);
            })
            .Append(bubble.ScaleTo(scale * bubbleScale, runtime / 2))
            .AppendInterval(runtime / 2)
            .OnComplete(() => m_availableIndexs.Enqueue(index));
    }

    // A bubble keeps the length of its first fade.
    private void Fade(int index, float seconds)
    {
        if (!m_AlphaTweensDict.TryGetValue(index, out var fade))
        {
            m_AlphaTweensDict[index] = fade = LavaBubbles[index].Add(new WidgetTween(seconds, (node, t) => node.Alpha = 1 - t));
        }

        fade.Restart();
    }
}
