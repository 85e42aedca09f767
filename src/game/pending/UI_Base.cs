/*
 * Gives screens a game state and empty StartUI and EndUI hooks, so a subclass overrides only what
 * it needs.
 */
namespace Brindlecove.Game;

public abstract partial class UI_Base : Component
{
    public GAMESTATE m_GameState;

    public virtual void StartUI() { }

    public virtual void EndUI() { }
}
