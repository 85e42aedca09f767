/*
 * Starts and ends a match through a static Instance, which is null until assigned, despite its
 * type.
 */
namespace Brindlecove.Game;

public sealed partial class MatchManager : Component
{
    public static MatchManager Instance { get; set; } = null!;

    public void EndPlay() { }

    public void StartGame(int stage) { }
}
