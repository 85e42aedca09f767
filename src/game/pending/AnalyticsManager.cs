/*
 * Shares one analytics object through Instance, built by the static initialiser; its session and
 * messaging calls do nothing.
 */
namespace Brindlecove.Game;

public sealed partial class AnalyticsManager
{
    public static AnalyticsManager Instance { get; } = new();

    public void initCloudMessaging() { }

    public void startSessionTime() { }

    public void endSessionTime() { }
}
