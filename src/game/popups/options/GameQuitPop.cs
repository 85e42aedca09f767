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
        SecurityPlayerPrefs.Save();
        Native_Brige.Application_Quit();
    }

    public void KeepPlay() => Driver.MoveToBottom();

    // The map opens the developer page.
    public void moregameclick()
    {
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
            Row(12, Button(Tone.Stop, out quit, GameQuit, 190).Named("QuitGame"), Button(Tone.Go, out keepgame, KeepPlay, 268).Named("KeepPlaying")),
        ], KeepPlay),
        Button(Tone.Plain, TextId.MoreGames, moregameclick, 300, "glyph_cart", 68).Named("MoreGames").At(0, -340));
}

/// <summary>Asks for a rating, until the player has been to the store page once.</summary>
public sealed class Rate : Popup<Child_Pop>
{
    private Label title = null!, info = null!, Btn = null!;

    public override void Init()
    {
        title.Text = Say(TextId.RateTitle);
        info.Text = Say(TextId.RateInfo);
        Btn.Text = Say(TextId.RateButton);
    }

    public void moveToRate()
    {
        Hub.m_ratechk = Player.RateRecodeChk = true;
        Player.Store(StoreKey.RateRecodeChk);
        Links.Open(Links.StorePage);
        ExitClick();
    }

    public void ExitClick()
    {
        Hub.m_ratepopchk = false;
        Driver.MoveToTop();
    }

    public override void BackButtonClick() => ExitClick();

    protected override Node Compose() => Hosted("cat_cheer", Dialog(out title, 540, [
        Well(460, 120, Row(2, [.. Enumerable.Range(0, 5).Select(i => Icon("ui_star", 84).Popping(0.3f + 0.1f * i))]), Twinkles(420, 100)),
        Text(out info, TextStyle.Body, 450, 100),
        Button(Tone.Go, out Btn, moveToRate, 320, "glyph_heart").Named("Rate").Pulsing(0.03f),
    ], ExitClick, gap: 12));
}

/// <summary>Invites the player, once, to share a picture of the game.</summary>
public sealed class SharePop : Popup<Parent_Pop>
{
    private Label notice_txt = null!, title_txt = null!;

    public override void Init()
    {
        title_txt.Text = Say(TextId.Notice);
        notice_txt.Text = Say(TextId.ShareInfo);
    }

    public void ButtonClick()
    {
        Driver.ComeBackGame();
        WorldMapUI.instance.Share_icon.Active = false;
        Player.sharechk = true;
        Player.Store(StoreKey.sharechk);
        ShareScreenShot.Instance.ShareImg();
    }

    public void ExitClick() => Driver.ComeBackGame();

    public override void BackButtonClick() => ExitClick();

    protected override Node Compose() => Dialog(out title_txt, 520, [
        Prize(220, Picture("icon_postcard", 290).Swaying(3)),
        Text(out notice_txt, TextStyle.Body, 430, 76),
        Button(Tone.Go, TextId.Share, ButtonClick, 320, "glyph_share").Named("Ok"),
    ], ExitClick, Tone.Plain);
}
