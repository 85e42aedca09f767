namespace Brindlecove.Game;

/// <summary>The platform's game services: sign-in, achievements, leaderboards and saved games.</summary>
public interface IGameServices
{
    /// <summary>The signed-in player; none while signed out.</summary>
    PlayerProfile? Player { get; }

    /// <summary>Whether the service's own notices appear at the top of the screen instead of the bottom.</summary>
    bool NoticesAtTop { get; set; }

    /// <summary>Makes the service ready for use, saved games included. Signs nobody in.</summary>
    void Activate();

    /// <summary>Answers with the result and, after a failure, its reason.</summary>
    void SignIn(Action<bool, string> done);

    void SignOut();

    void ShowAchievements();

    /// <summary>Shows the leaderboards, starting with the given one.</summary>
    void ShowLeaderboards(string? leaderboardId = null);

    void ReportProgress(string achievementId, float percent, Action<bool> done);

    void IncrementAchievement(string achievementId, int steps, Action<bool> done);

    void ReportScore(string leaderboardId, long score, Action<bool> done);

    /// <summary>Opens a saved game, empty if it is new, settling any conflict itself. Answers with none when it cannot.</summary>
    void OpenSavedGame(string name, Action<ISavedGame?> done);
}

/// <summary>An open saved game.</summary>
public interface ISavedGame
{
    /// <summary>Answers with the data, or none when it could not be read.</summary>
    void Read(Action<byte[]?> done);

    void Commit(byte[] data, TimeSpan playedTime, string description, Action<bool> done);
}

/// <summary>A player of the game services. <paramref name="Picture"/> is a sprite name.</summary>
public sealed record PlayerProfile(string Id, string Name, string Picture);
