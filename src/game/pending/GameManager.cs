/*
 * Answers -1 as the next achievement value for any type and index; the time and result calls
 * change nothing.
 */
namespace Brindlecove.Game;

public sealed partial class GameManager
{
    public void GetCurrentTime() { }

    public void GameResultAddChk() { }

    public void ResumeAdsTimechk() { }

    public int Services_AchievemenetNextValue(AchievementType type, int index) => -1;
}
