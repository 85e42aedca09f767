/*
 * Builds the leaderboards dialog, with a page and a tab for each board. The pages lie in one well
 * and the local function Select shows one of them at a time, together with its lit tab. Boards,
 * pages and tabs are matched by index alone, so their order must stay the same.
 */
using System.Globalization;

namespace Brindlecove.Local;

/// <summary>The three leaderboards as tabs. With one player on the machine, each ranks that player's best days.</summary>
internal static class LeaderboardsScreen
{
    private const float Width = 500;
    private const float RowHeight = 72;
    /// <summary>
    /// Room for a full page: 6 rows of 72 with 6 between, and 16 to spare, make 484.
    /// </summary>
    private const float ListHeight = (Profile.DaysKept * (RowHeight + 6)) + 16;
    private const int RankMedals = 3;

    public static Node Build(Profile profile, string? firstBoard, Action close)
    {
        (string Id, int Name)[] boards =
        [
            (ServiceSettings.BestScoreBoard, LocalText.ScoreBoard),
            (ServiceSettings.FurthestStageBoard, LocalText.StageBoard),
            (ServiceSettings.TotalStarsBoard, LocalText.StarsBoard),
        ];
        // Pages and lit tabs are arrays because Select changes these very nodes; a lazy query
        // would make new ones each time it is read.
        Node[] pages = [.. boards.Select(board => Page(profile.BestDays(board.Id)))];
        Node[] litTabs = [.. boards.Select(board => Button(Tone.Gold, board.Name, () => { }, 160, height: 64))];
        // The lit button lies over the plain one, and its click does nothing, so a press on the
        // chosen tab changes nothing.
        var tabs = boards.Select((board, i) =>
            Layers(Button(Tone.Plain, board.Name, () => Select(i), 160, height: 64).Named($"Tab{i}"), litTabs[i]));
        // FindIndex gives -1 for a null or unknown id, which the Max turns into the first board.
        Select(Math.Max(0, Array.FindIndex(boards, board => board.Id == firstBoard)));
        return Dialog(TextId.Leaderboards, Width + 80, [
            Row(14, Icon(Profile.Picture, 92), Column(-6,
                Text(LocalText.PlayerName, TextStyle.Heading.Aligned(TextAlign.Start), 380),
                Text(LocalText.BestDays, TextStyle.Note.Aligned(TextAlign.Start), 380))),
            Row(8, [.. tabs]),
            Well(Width, ListHeight, pages),
        ], close, Tone.Gold, gap: 12);

        void Select(int chosen)
        {
            for (int i = 0; i < pages.Length; i++)
            {
                pages[i].Active = litTabs[i].Active = i == chosen;
            }
        }
    }

    private static Node Page(IReadOnlyList<DayScore> days)
    {
        if (days.Count == 0)
        {
            return Column(8, Picture("cat_teach", 240), Text(LocalText.NoRecords, TextStyle.Body, Width - 80, 110));
        }

        var rows = Column(6, [.. days.Take(Profile.DaysKept).Select((day, i) => Entry(i + 1, day))]);
        // Lifts a short list to the top of the well. Six rows and five gaps are 462 high, so the
        // offset is (484 - 462) / 2 - 11 = 0; a single row of 72 gets 195.
        return rows.At(0, ((ListHeight - SizeOf(rows).Y) / 2) - 11);
    }

    private static Node Entry(int rank, DayScore day) => Frame(rank == 1 ? "ui_card_gold" : "ui_card", Width - 24, RowHeight, Row(10,
        rank <= RankMedals
            ? Icon($"medal_rank_{rank}", 60).Holding(Text($"{rank}", TextStyle.Number.Sized(22), 40).At(0, 5))
            : Text($"{rank}", TextStyle.Body, 60),
        Text(day.Day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), TextStyle.Note.Sized(24).Aligned(TextAlign.Left), 170),
        Text(day.Score.ToString(CultureInfo.InvariantCulture), TextStyle.Heading.Aligned(TextAlign.Right), 170)).At(-4, 2));
}
