namespace Brindlecove.Game;

/// <summary>The root of one of the four screens, which <see cref="GameManager.SetGameState"/> switches.</summary>
public abstract class UI_Base(GAMESTATE state) : Component
{
    public GAMESTATE m_GameState => state;

    /// <summary>Runs when this root becomes the current screen.</summary>
    public abstract void StartUI();

    /// <summary>Runs when another screen takes over, and when the root is destroyed.</summary>
    public abstract void EndUI();

    protected override void OnDestroy() => EndUI();
}
