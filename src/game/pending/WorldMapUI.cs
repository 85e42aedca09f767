/*
 * Exposes the map screen through a nullable instance, so callers must check it before use.
 */
namespace Brindlecove.Game;

public sealed partial class WorldMapUI : UI_Base
{
    public static WorldMapUI? instance { get; set; }

    public void showUICheat(bool isShow) { }
}
