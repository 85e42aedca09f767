namespace Brindlecove.Game;

public sealed partial class GameManager : Component
{
    public static GameManager Instance { get; } = new();

    public bool m_isTouch = true;
}
