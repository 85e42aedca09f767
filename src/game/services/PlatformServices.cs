/*
 * Gathers the components that talk to outside services under one node, with a single mediation
 * adapter serving both of the ad manager's lists.
 */
namespace Brindlecove.Game;

/// <summary>The main scene's objects that face the outside services.</summary>
public static class PlatformServices
{
    public static Node Build()
    {
        // Shared by both lists and its own node, so that they all work on the same state.
        var mediation = new AdMediationManager();
        return Group("Services",
            NodeOf(new AdManager { AdManagers = { mediation }, InterAdManagers = { mediation } }),
            NodeOf(mediation),
            NodeOf(new InAppPurchaser()),
            NodeOf(new GameServices_Manager()),
            NodeOf(new Native_Brige()),
            NodeOf(new ShareScreenShot()),
            NodeOf(new NetWorkManager()),
            NodeOf(new CrashAnalyticsManager()),
            NodeOf(new Push_Manager()));
    }
}
