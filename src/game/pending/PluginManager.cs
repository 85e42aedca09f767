/*
 * Builds a new object on each GetInstance call, so state kept on one is not seen through the next.
 */
namespace Brindlecove.Game;

public sealed partial class PluginManager
{
    public static PluginManager GetInstance() => new();

    public void Track_pause() { }

    public void Track_resume() { }
}
