namespace Brindlecove.Playtest;

// The outside services: the local ones, on a machine that touches no network, disk or desktop.
public sealed partial class GameDriver
{
    /// <summary>Outlasts a boot, with its files and its switches.</summary>
    public Machine Machine
    {
        get => field ??= new Machine { Desktop = Desktop, HasNetwork = () => HasNetwork };
        init;
    }

    /// <summary>The device's locale, and the links and pictures it was asked to open.</summary>
    public PretendDesktop Desktop => field ??= new PretendDesktop(Language);

    public bool HasNetwork { get; set; } = true;

    /// <summary>The switches that make a service fail, hang or answer late.</summary>
    public Faults Faults => Machine.Faults;

    /// <summary>The services of the last boot.</summary>
    public LocalServices Services { get; private set; } = null!;

    /// <summary>Sits through the full-screen ad that is showing or about to, and closes it.</summary>
    public void WatchAd()
    {
        Click("GoOn");
        Step(2);
    }

    /// <summary>Signs in to the game services through their sheet.</summary>
    public void SignIn()
    {
        GameServices_Manager.Instance.LoginServices();
        Click("ConfirmSignIn");
        Step(2);
    }

    private OutsideServices ConnectServices() => (Services = new LocalServices(Machine)).Outside;
}
