/*
 * Answers the game's calls for sign-in, achievements, scores and saved games from one profile held
 * in memory and written to a file. Most calls go through context.Answer, which tells the callback
 * whether the service works. Report is the common path for progress and scores: it checks the
 * sign-in, makes the change and saves. Sign-in asks the player first and ends in EndSignIn, while
 * saved games are read and written as files of their own, apart from the profile.
 */
namespace Brindlecove.Local;

/// <summary>Game services for one local profile, whose sign-in is remembered. A saved game is a file in "savedGameFolder".</summary>
internal sealed class LocalGameServices(ServiceContext context) : IGameServices
{
    public const string ProfileFile = "profile.json";

    /// <summary>
    /// The callbacks of those who wait for the sign-in question; null means that no question is
    /// open.
    /// </summary>
    private Action<bool, string>? signingIn;

    public PlayerProfile? Player => Profile.SignedIn ? new(Profile.Id, LocalText.Say(LocalText.PlayerName), Profile.Picture) : null;

    public bool NoticesAtTop { get; set; } = true;

    /// <summary>
    /// Loaded at first use and then kept, so all changes are made to one object. If Load gives
    /// null, a profile with a new id starts, which reaches the disk only with the first Save.
    /// </summary>
    private Profile Profile =>
        field ??= RecordFiles.Load(context.Machine.Files, ProfileFile, RecordFiles.Default.Profile) ?? new Profile(context.NewId(), [], []);

    /// <summary>Whether the file is the copy of a saved game: the one that its name, in the saved games' folder, would have.</summary>
    public static bool IsSavedGame(string file) => file == SavedGameFile(Path.GetFileNameWithoutExtension(file));

    private static string SavedGameFile(string name) => Path.Combine(Settings.Get("savedGameFolder"), name + ".json");

    public void Activate() => Log.Info($"Game services: the local profile is signed {(Profile.SignedIn ? "in" : "out")}.");

    public void SignIn(Action<bool, string> done)
    {
        // Must be read before the callback is added, since that makes signingIn non-null. A second
        // call while the question is open only joins the waiting ones and opens no second sheet.
        bool asking = signingIn is not null;
        signingIn += done;
        if (!asking)
        {
            context.Screens.Ask(nameof(SignInSheet), SignInSheet.Build,
                yes => context.Answer(Service.GameServices, works => EndSignIn(yes, works)));
        }
    }

    public void SignOut()
    {
        // Only the flag changes; progress and scores stay for the next sign-in.
        Profile.SignedIn = false;
        Save();
    }

    public void ShowAchievements() =>
        context.Screens.Ask(nameof(AchievementsScreen), close => AchievementsScreen.Build(Profile, () => close(false)));

    public void ShowLeaderboards(string? leaderboardId = null) =>
        context.Screens.Ask(nameof(LeaderboardsScreen), close => LeaderboardsScreen.Build(Profile, leaderboardId, () => close(false)));

    /// <summary>
    /// Progress never falls: a report of 30 after 50 leaves 50.
    /// </summary>
    public void ReportProgress(string achievementId, float percent, Action<bool> done) =>
        Report(done, () => Advance(achievementId, before => Math.Max(before, percent)));

    /// <summary>A step is one percent.</summary>
    public void IncrementAchievement(string achievementId, int steps, Action<bool> done) =>
        Report(done, () => Advance(achievementId, before => before + Math.Max(steps, 0)));

    public void ReportScore(string leaderboardId, long score, Action<bool> done) => Report(done, () =>
    {
        // The answer is true even when the board stays as it was, as with 300 reported after 500
        // on the same day.
        Profile.AddScore(leaderboardId, new DayScore(DateOnly.FromDateTime(Clock.Now), score));
        return true;
    });

    public void OpenSavedGame(string name, Action<ISavedGame?> done)
    {
        var savedGame = new SavedGame(context, SavedGameFile(name));
        // The sign-in is checked when the answer comes, not when the call is made.
        context.Answer(Service.GameServices, works => done(works && Profile.SignedIn ? savedGame : null));
    }

    private void EndSignIn(bool agreed, bool works)
    {
        if (agreed && works)
        {
            Profile.SignedIn = true;
            Save();
            context.Screens.Toast(Profile.Picture, LocalText.Say(LocalText.Welcome), Player!.Name, NoticesAtTop);
        }

        // Cleared before the callbacks run, so that one of them may call SignIn again and open a
        // new question.
        var waiting = signingIn;
        signingIn = null;
        waiting?.Invoke(agreed && works, !agreed ? "Cancelled." : works ? "" : "The service is unavailable.");
    }

    /// <summary>
    /// The order of the conditions matters: nothing is changed unless the service works and the
    /// player is signed in, and nothing is saved if the change is refused. A failed write answers
    /// false, though the change stays in memory.
    /// </summary>
    private void Report(Action<bool> done, Func<bool> change) =>
        context.Answer(Service.GameServices, works => done(works && Profile.SignedIn && change() && Save()));

    private bool Advance(string achievementId, Func<float, float> progress)
    {
        // An id that is not in the table is refused before Progress is touched, so it leaves no
        // entry behind.
        if (Achievement.All().Find(known => known.Id == achievementId) is not { } achievement)
        {
            return false;
        }

        bool wasUnlocked = Profile.HasUnlocked(achievementId);
        // An id without progress starts from 0, and the sum stops at 100: 95 and 10 steps give
        // 100, not 105. The state from before is compared afterwards, so the toast comes only on
        // the report that crosses the threshold.
        Profile.Progress[achievementId] = Math.Min(progress(Profile.Progress.GetValueOrDefault(achievementId)), Profile.Complete);
        if (!wasUnlocked && Profile.HasUnlocked(achievementId))
        {
            context.Screens.Toast(achievement.Medal, LocalText.Say(LocalText.AchievementUnlocked), achievement.Title, NoticesAtTop);
        }

        return true;
    }

    /// <summary>A failed write is tried again by itself, with the profile as it is then, until one works.</summary>
    private bool Save()
    {
        bool written = Write();
        if (!written)
        {
            context.KeepTrying(Write);
        }

        return written;
    }

    private bool Write() => RecordFiles.Save(context.Machine.Files, ProfileFile, Profile, RecordFiles.Default.Profile);

    /// <summary>The file holds the data alone; its own date says when it was saved.</summary>
    private sealed class SavedGame(ServiceContext context, string file) : ISavedGame
    {
        public void Read(Action<byte[]?> done) =>
            context.Answer(Service.SavedGames, works => done(works ? context.Machine.Files.Read(file) : null));

        public void Commit(byte[] data, TimeSpan playedTime, string description, Action<bool> done) =>
            context.Answer(Service.SavedGames, works => done(works && context.Machine.Files.Write(file, data)));
    }
}
