/*
 * Opens the leaderboards or the achievements, depending on Player.LoginChk. For a signed-in player
 * a door shows its screen at once; otherwise it raises its own flag on Hub and starts a login,
 * without waiting here for the outcome. PopUpSetting draws the popup from LoginChk, so it has to
 * run again after that value changes, as logout does.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

/// <summary>The way to the leaderboards and achievements. Either signs the player in first, if need be.</summary>
public sealed class Game_Center : Popup<Parent_Pop>
{
    public const string GameTitle = "Brindlecove";

    private Label title = null!, leaderboard = null!, achievement = null!, SignOutlabel = null!;
    private Node Sign_in = null!, Sign_out = null!, logoutobj = null!;

    private static GameServices_Manager Services => GameServices_Manager.Instance;

    public override void Init() => PopUpSetting();

    public void PopUpSetting()
    {
        // Sign_in holds what a signed-in player sees, the sign-out button, and Sign_out holds the
        // hint to sign in. Just one of them is active.
        Sign_in.Active = Player.LoginChk;
        Sign_out.Active = !Player.LoginChk;
        title.Text = GameTitle;
        leaderboard.Text = Say(TextId.Leaderboards);
        achievement.Text = Say(TextId.Achievements);
        SignOutlabel.Text = Say(TextId.SignOut);
    }

    public void GoToLeaderBoard()
    {
        Log.Info(Player.LoginChk ? "Logined! Show Board" : "Not Login");
        if (Player.LoginChk)
        {
            Services.ShowLeaderboardUI();
            return;
        }

        // Raised before the login starts, so it is already up should the login finish within the
        // call. The achievements door has a separate flag, which tells the two requests apart.
        Hub.m_LeadBoardloginchk = true;
        Services.LoginServices();
    }

    public void GotoAhievement()
    {
        if (Player.LoginChk)
        {
            Log.Info("Logined! Show ahievement");
            Services.ShowAchievementsUI();
            return;
        }

        Hub.m_Achivementloginchk = true;
        Services.LoginServices();
    }

    public void logout()
    {
        PlaySound(Clip.ButtonClick);
        // Done while the button is still showing, as PopUpSetting below hides the layer around it.
        logoutobj.Get<ButtonAniManager>().Init();
        // Lowered and stored ahead of the service call, so the popup turns to its signed-out state
        // without an answer from the service.
        Player.LoginChk = false;
        Player.Store(StoreKey.LoginChk);
        Services.LogoutServices();
        PopUpSetting();
    }

    public override void BackButtonClick() => Driver.MoveToBottom();

    /// <summary>
    /// The sign-out button sits in two layers: PopUpSetting switches the outer one, Sign_in, and
    /// logout resets the animation on the inner one, logoutobj.
    /// </summary>
    protected override Node Compose() => Dialog(out title, 560, [
        Row(12, Door("icon_trophy", out leaderboard, GoToLeaderBoard), Door("icon_medal", out achievement, GotoAhievement)),
        Layers(
            Layers(Button(Tone.Stop, out SignOutlabel, logout, 300, height: 70).Named("SignOut").Animated().As(out logoutobj))
                .As(out Sign_in),
            Text(TextId.SignInHint, TextStyle.Body, 460, 70).As(out Sign_out)),
    ], BackButtonClick, Tone.Plain);

    /// <summary>
    /// The tap belongs to the whole card; the button face inside it is given no action.
    /// </summary>
    private static Node Door(string art, out Label caption, Action open) => Card(234, 270,
        Rays(230).At(0, 40),
        Icon(art, 156).At(0, 40).Bobbing(5),
        ButtonFace(Tone.Plain, 212, 64).At(0, -88),
        Text(out caption, TextStyle.On(Tone.Plain, 25), 180).At(0, -84)).Tappable(open).Named(art);
}
