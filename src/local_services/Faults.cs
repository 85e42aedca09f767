namespace Brindlecove.Local;

/// <summary>A service that can be made to misbehave.</summary>
public enum Service
{
    Ads,
    PreBid,
    Store,
    GameServices,
    SavedGames,
    Reports,
    NativePlugin,
    TimeServer,
    BackEnd,
}

public enum Fault
{
    None,

    /// <summary>Every request fails.</summary>
    Fail,

    /// <summary>No answer comes until the switch is set otherwise. A blocking call fails as if it had timed out.</summary>
    Hang,

    /// <summary>Answers come <see cref="Faults.LateSeconds"/> late. A blocking call is not affected, since no frame passes in it.</summary>
    Late,
}

/// <summary>The switches by which a test or a soak run makes a service misbehave.</summary>
public sealed class Faults
{
    public const int LateSeconds = 8;

    private readonly Fault[] switches = new Fault[Enum.GetValues<Service>().Length];

    public Fault this[Service service]
    {
        get => switches[(int)service];
        set => switches[(int)service] = value;
    }

    public void Clear() => Array.Clear(switches);

    internal bool IsDown(Service service) => this[service] is Fault.Fail or Fault.Hang;

    internal void ThrowIfDown(Service service)
    {
        if (IsDown(service))
        {
            throw new IOException($"The {service} service is switched off.");
        }
    }
}

/// <summary>
/// Delivers the services' answers in later frames, each service's in the order they were sent; and writes again, now and then and
/// once more at the quit, the files that could not be written.
/// </summary>
internal sealed class Courier(Faults faults) : Component, IPerFrame, IAppListener
{
    private const int StepsBetweenRetries = 2 * Clock.StepsPerSecond;

    private readonly Queue<Letter>[] queues = [.. Enum.GetValues<Service>().Select(_ => new Queue<Letter>())];
    private readonly List<Func<bool>> unwritten = [];
    private int retryAt;

    /// <summary>Calls the write again until it answers that it has written its file. The same write waits only once.</summary>
    public void KeepTrying(Func<bool> write)
    {
        if (!unwritten.Contains(write))
        {
            unwritten.Add(write);
            retryAt = Clock.Frame + StepsBetweenRetries;
        }
    }

    void IAppListener.OnQuit() => unwritten.RemoveAll(write => write());

    public void Send(Service service, Action<bool> answer)
    {
        int delay = faults[service] == Fault.Late ? Faults.LateSeconds * Clock.StepsPerSecond : 1;
        queues[(int)service].Enqueue(new Letter(Clock.Frame + delay, faults[service] != Fault.Fail, answer));
    }

    public void OnFrame()
    {
        if (unwritten.Count > 0 && Clock.Frame >= retryAt)
        {
            unwritten.RemoveAll(write => write());
            retryAt = Clock.Frame + StepsBetweenRetries;
        }

        for (int service = 0; service < queues.Length; service++)
        {
            while (queues[service].TryPeek(out var next) && next.DueFrame <= Clock.Frame && faults[(Service)service] != Fault.Hang)
            {
                queues[service].Dequeue();
                next.Answer(next.Works);
            }
        }
    }

    private readonly record struct Letter(int DueFrame, bool Works, Action<bool> Answer);
}
