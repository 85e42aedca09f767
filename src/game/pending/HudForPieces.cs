/*
 * Extension methods that read like members of the HUD and the tutorial; their bodies are empty, so
 * even a null receiver does not throw.
 */
namespace Brindlecove.Game;

public static class HudForPieces
{
    public static void CashItemUse(this UI_ThreeMatch hud, Board cell) { }
    public static void ZuruzUro_Select(this UI_ThreeMatch hud, bool on) { }
    public static void Tutorial_End(this TutorialManager tutorial) { }
}
