namespace Brindlecove.Local;

/// <summary>
/// Answers on this machine in place of the outside services. It belongs to one boot of the game; what outlasts a boot is in the
/// <see cref="Machine"/>.
/// </summary>
public sealed class LocalServices
{
    public LocalServices(Machine machine)
    {
        var context = new ServiceContext(machine);
        var device = new LocalDevice(context);
        var reports = new EventJournal(context, device);
        Screens = context.Screens;
        Outside = new OutsideServices
        {
            AdMediation = new HouseAdNetwork(context),
            AdPreBid = new HousePreBid(context),
            HeaderBidding = reports,
            Store = new LocalStore(context, Currency.Of(device.Country)),
            GameServices = new LocalGameServices(context),
            Analytics = reports,
            Attribution = reports,
            PushMessaging = reports,
            CrashReporting = reports,
            TrackingPlugin = reports,
            NativePlugin = device,
            Device = device,
            TimeServer = device,
            BackEnd = new FaultyBackEnd(machine),
        };
    }

    /// <summary>The bundle to hand to the game.</summary>
    public OutsideServices Outside { get; }

    public ServiceScreens Screens { get; }

    private sealed class FaultyBackEnd(Machine machine) : DelegatingHandler(machine.BackEnd)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            machine.Faults.ThrowIfDown(Service.BackEnd);
            return base.SendAsync(request, cancellationToken);
        }
    }
}

/// <summary>What the local services of one boot share.</summary>
internal sealed class ServiceContext(Machine machine)
{
    private readonly Chance chance = new(App.Host.Seed ^ Clock.UtcNow.Ticks);

    public Machine Machine => machine;

    public ServiceScreens Screens { get; } = new();

    // Joins the scene only when it is first needed.
    private Courier Courier => field ??= Kept(new Courier(machine.Faults));

    /// <summary>Answers in a later frame, as the service's switch allows; the answer is told whether the service works.</summary>
    public void Answer(Service service, Action<bool> answer) => Courier.Send(service, answer);

    /// <summary>Writes a file again and again until it is written, for a record whose change is kept, and so not lost, when a write fails.</summary>
    public void KeepTrying(Func<bool> write) => Courier.KeepTrying(write);

    /// <summary>32 random hexadecimal digits, drawn apart from the game's own streams.</summary>
    public string NewId() => string.Concat(Enumerable.Range(0, 8).Select(_ => $"{chance.Range(0, 0x10000):x4}"));

    private static Courier Kept(Courier courier)
    {
        Scenes.Keep(NodeOf(courier));
        return courier;
    }
}
