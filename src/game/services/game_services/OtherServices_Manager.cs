namespace Brindlecove.Game;

/// <summary>The other platform's twin of <see cref="GameServices_Manager"/>. That platform has no sign-out and no saved games.</summary>
public sealed class OtherServices_Manager : GameServicesBase
{
    static OtherServices_Manager() => App.OnBoot(() => Instance = null);

    public static OtherServices_Manager? Instance { get; private set; }

    public void LoginServices() => Service.SignIn((success, _) =>
    {
        if (!success)
        {
            Log.Info("로그인 실패!!!!");
            return;
        }

        RememberSignIn();
        if (GameManager.Instance.m_Achivementloginchk)
        {
            ShowAchievementsUI();
        }
    });

    public void LogoutServices()
    {
    }

    /// <summary>Only shows the overlay, which the caller hides.</summary>
    public void OpenSavedGame()
    {
        if (!SaveCopy.FollowsPurchase)
        {
            Loading.Instance.SetShow(true, LoadingType.Icon);
        }
    }

    protected override void OnCreate() => Instance = this;
}
