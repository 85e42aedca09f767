/*
 * Builds the achievements dialog from a profile. Build reads the full list once, counts the
 * unlocked steps for the header and its bar, sorts the steps and has Entry make a card of each.
 * Nothing is kept between calls, so the dialog shows the profile as it stood when Build ran.
 */
namespace Brindlecove.Local;

/// <summary>Every achievement, with those unlocked and the next of each line first.</summary>
internal static class AchievementsScreen
{
    private const float Width = 500;

    public static Node Build(Profile profile, Action close)
    {
        var all = Achievement.All();
        int unlocked = all.Count(achievement => profile.HasUnlocked(achievement.Id));
        // Unlocked steps get the key 0, a locked one 1 plus the locked steps below it in its line.
        // With steps 0 and 1 unlocked, step 2 gets 1 and step 3 gets 2. OrderBy is stable, so
        // equal keys keep the order of the list.
        var cards = all
            .OrderBy(step => profile.HasUnlocked(step.Id) ? 0 : all.Count(other => IsInTheWay(other, step, profile)) + 1)
            .Select(step => Entry(step, profile.HasUnlocked(step.Id)));
        var header = Row(14, Icon(Profile.Picture, 92), Column(4,
            Text(LocalText.Say(LocalText.UnlockedCount, unlocked, all.Count), TextStyle.Body.Aligned(TextAlign.Start), 370),
            Bar(out var fill, 380)));
        // The cast avoids whole-number division, and the Max gives 0 rather than NaN for an empty
        // list.
        fill.FillAmount = unlocked / (float)Math.Max(all.Count, 1);
        return Dialog(TextId.Achievements, Width + 80, [
            header,
            Well(Width, 546, Scroller(out _, Width, 530, Column(6, [Box(0, 0), .. cards, Box(0, 0)]))),
        ], close, Tone.Gold, gap: 12);
    }

    private static bool IsInTheWay(Achievement other, Achievement step, Profile profile) =>
        other.Type == step.Type && other.Step < step.Step && !profile.HasUnlocked(other.Id);

    private static Node Entry(Achievement achievement, bool unlocked)
    {
        var entry = Frame(unlocked ? "ui_card_gold" : "ui_card", Width - 24, 106, Row(8,
            Icon(out var medal, achievement.Medal, 84).Faded(unlocked ? 1 : 0.6f),
            Column(-4,
                Text(achievement.Title, TextStyle.Body.Aligned(TextAlign.Start), 290),
                Text(achievement.Goal, TextStyle.Note.Aligned(TextAlign.Start), 290)),
            Column(-4, Icon(unlocked ? "ui_tick" : "ui_lock", 44), Text($"+{achievement.Points}", TextStyle.Note, 56))).At(0, 2));
        medal.isGray = !unlocked;
        return entry;
    }
}
