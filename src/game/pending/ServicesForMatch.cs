/*
 * Takes analytics events, the day count and stage or achievement checks from the match, and
 * records none of them. DayStreak is reached through its static Play field.
 */
namespace Brindlecove.Game;

public sealed partial class AnalyticsManager
{
    public void logEvent<T>(LOG_EVENT_NAME name, LOG_EVENT_PARAM_NAME param, T value, int stage = -1) { }
    public void LogRewarded(Zelq_EVENT_NAME step, string placement, int? level = null) { }
    public void logEventZelq<T>(Zelq_EVENT_NAME name, string param, T value) { }
    /// <summary>
    /// Chosen for EventParameter arguments, or for a name alone, which gives an empty array; a
    /// name, a string and a value go to the generic overload.
    /// </summary>
    public void logEventZelq(Zelq_EVENT_NAME name, params EventParameter[] parameters) { }
}

public record EventParameter(string Name, object Value);

public class DayStreak { public static DayStreak Play = new(); public void CountToday() { } }

public sealed partial class GameManager
{
    public void CheckStageRetention(int stage) { }
    public void Services_AchivenmentCompare(AchievementType type, int value) { }
}
