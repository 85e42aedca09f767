namespace Brindlecove.Engine;

/// <summary>Tweens, pauses and callbacks on one timeline. A tween is given its loops and delay before it is added.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Entry> entries = [];
    private float length;
    private float lastStart;
    private int firstUnfinished;

    internal TweenSequence(Node? target)
        : base(target)
    {
    }

    private protected override float Length => length;

    /// <summary>Plays a tween after everything added so far.</summary>
    public TweenSequence Append(Tween tween) => Insert(lastStart = length, tween);

    /// <summary>Plays a tween together with the one appended last.</summary>
    public TweenSequence Join(Tween tween) => Insert(lastStart, tween);

    public TweenSequence Insert(float time, Tween tween)
    {
        tween.InSequence = true;
        return Add(new Entry(time, tween, null), time + tween.TotalLength);
    }

    public TweenSequence AppendInterval(float seconds)
    {
        lastStart = length;
        length += seconds;
        return this;
    }

    public TweenSequence AppendCallback(Action call) => InsertCallback(lastStart = length, call);

    public TweenSequence InsertCallback(float time, Action call) => Add(new Entry(time, null, call), time);

    private protected override void StartOver()
    {
        firstUnfinished = 0;
        foreach (var entry in entries)
        {
            entry.Called = false;
            entry.Tween?.Rewind();
        }
    }

    private protected override void Show(float time, bool backwards)
    {
        if (backwards)
        {
            ShowBackwards(length - time);
            return;
        }

        for (int i = firstUnfinished; i < entries.Count && entries[i].Start <= time + Clock.Tolerance && !IsKilled; i++)
        {
            var entry = entries[i];
            entry.Tween?.Seek(time - entry.Start);
            if (!entry.Called)
            {
                entry.Called = true;
                App.Guard(entry.Call);
            }

            if (i == firstUnfinished && entry.Tween is not { IsActive: true })
            {
                firstUnfinished++;
            }
        }
    }

    // Latest first, so that of several tweens of one value the one whose turn it is has the last word.
    private void ShowBackwards(float time)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Tween is { } tween && time <= entries[i].Start + tween.TotalLength)
            {
                tween.Scrub(time - entries[i].Start);
            }
        }
    }

    private TweenSequence Add(Entry entry, float end)
    {
        int index = entries.Count;
        while (index > 0 && entries[index - 1].Start > entry.Start)
        {
            index--;
        }

        entries.Insert(index, entry);
        length = Math.Max(length, end);
        return this;
    }

    private sealed record Entry(float Start, Tween? Tween, Action? Call)
    {
        public bool Called { get; set; }
    }
}
