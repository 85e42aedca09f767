using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

/// <summary>
/// Tells the player, over whatever screen is up, that progress cannot be saved for now, why, and in which folder: once for each run of
/// failed saves. It takes no input, so play goes on under it, and it slides away once read, or as soon as saving works again. It stands
/// apart from the popups, whose stack never knows of it.
/// </summary>
public sealed class SavingNotice : Component, IPerFrame
{
    public const string NodeName = "SavingNotice";

    /// <summary>Logged as the notice comes.</summary>
    public const string ToldLine = "The player is told that progress cannot be saved for now";

    /// <summary>Above every popup and the star reward; below the developer's overlay.</summary>
    private const int Depth = 800;

    private const float Width = 600, Height = 262;
    private const float ShownY = -Height / 2 - 118, HiddenY = Height / 2 + 40;
    private const float ShownSeconds = 9;

    /// <summary>A longer folder keeps its beginning and its end, the part that tells it apart.</summary>
    private const int LongestFolder = 56, FolderStart = 18;

    private static readonly char[] Separators = ['/', '\\'];

    private Node? plate;
    private bool leaving;
    private int shownRun;

    public static Node Build() => Group(NodeName).With(new Anchor(0, 1), new Pane { Depth = Depth }, new SavingNotice());

    /// <summary>Whether the notice is on the screen, or on its way there or away.</summary>
    public static bool IsShowing => Scenes.Find<SavingNotice>()?.plate is not null;

    /// <summary>
    /// The folder as one line, written left to right in every language. A long one is cut in the middle, where possible between
    /// folders, and keeps its end, the part that tells it apart.
    /// </summary>
    public static string Shown(string folder)
    {
        if (folder.Length <= LongestFolder)
        {
            return folder;
        }

        string start = folder[..FolderStart], end = folder[^(LongestFolder - FolderStart - 1)..];
        int startCut = start.LastIndexOfAny(Separators), endCut = end.IndexOfAny(Separators);
        return (startCut > 0 ? start[..(startCut + 1)] : start) + "…" + (endCut >= 0 && endCut < end.Length - 1 ? end[endCut..] : end);
    }

    void IPerFrame.OnFrame()
    {
        // Until the loading is over there are no texts, nor the player's language, to tell it in.
        var trouble = WriteTrouble.Progress;
        if (trouble is not null && trouble.Run != shownRun && IsPastLoading)
        {
            shownRun = trouble.Run;
            Show(trouble);
        }
        else if (trouble is null && plate is { } shown && !leaving)
        {
            SlideAway(shown);
        }
    }

    private static bool IsPastLoading => GameManager.Instance is { loading: false } hub && hub.GetGameState() != GAMESTATE.Main;

    private static Node Compose(SaveTrouble trouble)
    {
        int reason = trouble.Problem == WriteProblem.DiskFull ? TextId.SavingDiskFull : TextId.SavingFolderLocked;
        Node[] heading = [Icon("icon_bell", 62).Swaying(7, 0.8f), Text(Say(TextId.SavingPaused), TextStyle.Heading.Sized(30), 470)];
        bool rightToLeft = TableDataManager.Instance.currentLanguage == TableDataManager.Language.AR;
        return Frame("ui_plate", Width, Height, Column(4,
            Row(8, rightToLeft ? [.. heading.Reverse()] : heading),
            Text(Say(reason), TextStyle.Body.Sized(23), Width - 64, 100),
            Well(Width - 56, 46, Text(Shown(trouble.Folder), TextStyle.Note.Sized(19).Aligned(TextAlign.Left), Width - 84)))
        ).Named("Plate");
    }

    private void Show(SaveTrouble trouble)
    {
        Log.Info($"{ToldLine} ({trouble.Problem})");
        plate?.Destroy();
        var shown = plate = Node.Add(Compose(trouble).At(0, HiddenY));
        leaving = false;
        Tween.Sequence(shown)
            .Append(shown.LocalMoveYTo(ShownY, 0.4f).Eased(Ease.OutBack))
            .AppendInterval(ShownSeconds)
            .AppendCallback(() => SlideAway(shown))
            .InRealTime();
    }

    private void SlideAway(Node shown)
    {
        leaving = true;
        shown.KillTweens();
        shown.LocalMoveYTo(HiddenY, 0.3f).Eased(Ease.InQuad).InRealTime().OnComplete(() =>
        {
            shown.Destroy();
            if (plate == shown)
            {
                plate = null;
            }
        });
    }
}
