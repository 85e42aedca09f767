namespace Brindlecove.Local;

/// <summary>The one player of the local game services, as it is kept in the data folder.</summary>
/// <param name="Progress">Percent by achievement id.</param>
/// <param name="Boards">By leaderboard id, the player's best days, best first.</param>
internal sealed record Profile(string Id, Dictionary<string, float> Progress, Dictionary<string, List<DayScore>> Boards)
{
    public const string Picture = "profile_picture";
    public const int DaysKept = 6;
    public const float Complete = 100;

    public bool SignedIn { get; set; }

    public bool HasUnlocked(string achievementId) => Progress.GetValueOrDefault(achievementId) >= Complete;

    public IReadOnlyList<DayScore> BestDays(string leaderboardId) => Boards.GetValueOrDefault(leaderboardId) ?? [];

    /// <summary>A day holds one place on a board, with its best score. Of two equal scores the earlier ranks higher.</summary>
    public void AddScore(string leaderboardId, DayScore score) => Boards[leaderboardId] =
        [.. BestDays(leaderboardId).Append(score).OrderByDescending(entry => entry.Score).DistinctBy(entry => entry.Day).Take(DaysKept)];
}

internal readonly record struct DayScore(DateOnly Day, long Score);

/// <summary>A step of a line of achievements: its id from the settings, and its threshold and points from the game's table.</summary>
internal sealed record Achievement(string Id, AchievementType Type, int Step, int Threshold, int Points)
{
    private static readonly string[] Medals = ["medal_stage", "medal_star", "medal_combo", "medal_score"];
    private static readonly string[] Numerals = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X"];

    public string Medal => Medals[(int)Type];

    public string Title => $"{LocalText.Say(LocalText.FirstAchievementTitle + (int)Type)} {Numerals.ElementAtOrDefault(Step) ?? $"{Step + 1}"}";

    public string Goal => LocalText.Say(LocalText.FirstAchievementGoal + (int)Type, Threshold);

    public static List<Achievement> All() =>
    [
        .. TableDataManager.Instance.m_achivement.GroupBy(row => row.type).SelectMany(line =>
            line.Zip(ServiceSettings.Achievements(line.Key))
                .Select((step, index) => new Achievement(step.Second, line.Key, index, step.First.value, step.First.point))),
    ];
}
