namespace Brindlecove.Game;

/// <summary>The numbers by which <see cref="GameManager.Services_LeaderBoardUpdate"/> knows the leaderboards.</summary>
public static class Leaderboard
{
    public const int BestScore = 0;
    public const int FurthestStage = 2;
    public const int TotalStars = 3;
}

// Achievements and leaderboards. Both are kept only while the player is signed in to the game services.
public sealed partial class GameManager
{
    private const int NoFurtherStep = -1;

    /// <summary>The threshold of a step of a line of achievements, or -1 past its last step.</summary>
    public int Services_AchievemenetNextValue(AchievementType type, int index) =>
        TableDataManager.Instance.m_achivement.SkipWhile(row => row.type != type).ElementAtOrDefault(index) is { } step && step.type == type
            ? step.value
            : NoFurtherStep;

    /// <summary>Unlocks the next step of a line if the value reaches it; never more than one step at a time.</summary>
    public void Services_AchivenmentCompare(AchievementType type, int value)
    {
        int threshold = LineOf(type).Threshold;
        if (m_GameData.LoginChk && threshold != NoFurtherStep && value >= threshold)
        {
            Services_AchivementUpdate(type);
        }
    }

    public void Services_AchivementUpdate(AchievementType type)
    {
        var line = LineOf(type);
        string id = ServiceSettings.Achievements(type).ElementAtOrDefault(line.Unlocked) ?? "";
        line.Unlocked++;
        line.Threshold = Services_AchievemenetNextValue(type, line.Unlocked);
        m_GameData.Store(line.Key);
        GameServices_Manager.Instance.ReportProgress(id, 100);
    }

    /// <summary>Posts a value to a <see cref="Leaderboard"/>.</summary>
    public void Services_LeaderBoardUpdate(int type, int value)
    {
        string? id = type switch
        {
            Leaderboard.BestScore => ServiceSettings.BestScoreBoard,
            Leaderboard.FurthestStage => ServiceSettings.FurthestStageBoard,
            Leaderboard.TotalStars => ServiceSettings.TotalStarsBoard,
            _ => null,
        };
        if (id is null || !m_GameData.LoginChk)
        {
            return;
        }

        if (type == Leaderboard.BestScore)
        {
            m_GameData.MyBestScore = value;
            m_GameData.Store(StoreKey.MyBestScore);
        }

        GameServices_Manager.Instance.ReportScore(id, value);
    }

    private AchievementLine LineOf(AchievementType type) => type switch
    {
        AchievementType.Stage => new(ref m_GameData.AcvStageIndex, ref AcvNextStage, StoreKey.AcvStageIndex),
        AchievementType.Star => new(ref m_GameData.AcvStarIndex, ref AcvNextStar, StoreKey.AcvStarIndex),
        AchievementType.Combo => new(ref m_GameData.AcvComboIndex, ref AcvNextCombo, StoreKey.AcvComboIndex),
        _ => new(ref m_GameData.AcvScoreIndex, ref AcvNextScore, StoreKey.AcvScoreIndex),
    };

    private readonly ref struct AchievementLine(ref int unlocked, ref int threshold, string key)
    {
        public readonly ref int Unlocked = ref unlocked;
        public readonly ref int Threshold = ref threshold;
        public readonly string Key = key;
    }
}
