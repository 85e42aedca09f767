/*
 * Asks for confirmation before quitting. Init saves the preferences and fills the labels that
 * Compose made. From there GameQuit saves again and requests the quit, while KeepPlay, which the
 * back key shares, starts the closing clip toward the map.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>Asks before the game is closed.</summary>
public sealed class GameQuitPop : Popup<Parent_Pop>
{
    private Label title = null!, info = null!, quit = null!, keepgame = null!;

    public override void Init()
    {
        SecurityPlayerPrefs.Save();
        title.Text = Say(TextId.QuitTitle);
        info.Text = Say(TextId.QuitInfo);
        quit.Text = Say(TextId.Quit);
        keepgame.Text = Say(TextId.KeepPlaying);
        SetBanner(false);
    }

    public void GameQuit()
    {
        // Saved before the request to quit, since a line after it might not get to run.
        SecurityPlayerPrefs.Save();
        Native_Brige.Application_Quit();
    }

    /// <summary>
    /// The clip ends in Popup_pop_WorldMap, so its handling of a first play and of the current
    /// stage applies here too.
    /// </summary>
    public void KeepPlay() => Driver.MoveToBottom();

    // The map opens the developer page.
    public void moregameclick()
    {
        // If the link cannot be followed, the press does nothing and isMediumAds keeps its value.
        if (CanFollow(Links.DeveloperPage))
        {
            WorldMapUI.instance.isMediumAds = true;
            WorldMapUI.instance.MoreGameClick();
        }
    }

    public override void BackButtonClick() => KeepPlay();

    protected override Node Compose() => Group("Quit",
        Dialog(out title, 550, [
            CoveView("cove_dusk", Picture("cat_greet", 0, 224).At(0, -2)),
            Text(out info, TextStyle.Body, 450, 76),
            Row(12,
                Button(Tone.Stop, out quit, GameQuit, 190).Named("QuitGame"),
                Button(Tone.Go, out keepgame, KeepPlay, 268).Named("KeepPlaying")),
        ], KeepPlay),
        Button(Tone.Plain, TextId.MoreGames, moregameclick, 300, "glyph_cart", 68).Named("MoreGames").At(0, -340));
}
