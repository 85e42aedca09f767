/*
 * Fills the options popup and answers its buttons. Init first brings the switches in line with the
 * stored settings through optionchk, then writes the texts and puts the prompt into the coupon
 * field. A toggle changes Player, stores the value and calls optionchk again, so the pictures
 * follow the data. Save and Load ask for confirmation and hand on an action that opens the saved
 * game. CpApply checks a coupon, and RedeemCoupon pays for it once the reward popup calls back.
 */
using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

/// <summary>Sound, language, help, the backup, the coupon field and the legal pages.</summary>
public sealed partial class OptionPop : SoundSwitchPop
{
    private const string CouponSetting = "couponCode";
    private const int CouponGold = 500;
    /// <summary>
    /// Save_Action and Load_Action both reach this name through OpenSavedGame. If they used
    /// different names, a load would not find what a save wrote.
    /// </summary>
    private const string SavedGame = "qb_sd";

    protected override string Music => Clip.IntroBgm;

    public override void Init()
    {
        optionchk();
        fontchange();
        userID.Text = Tables.Format(TextId.UserId, Native_Brige.GetUUID());
        title.Text = Say(TextId.Options);
        nitification.Text = Say(TextId.Notifications);
        howtoplay.Text = Say(TextId.HowToPlay);
        support.Text = Say(TextId.Support);
        language_label.Text = Say(TextId.Language);
        PrivacyPolicyLabel.Text = Say(TextId.PrivacyPolicy);
        TermsofServiceLabel.Text = Say(TextId.TermsOfService);
        ShowCouponAnswer(TextId.CouponPrompt);
    }

    public override void optionchk()
    {
        base.optionchk();
        chkeckon.Active = Player.Notification == 1;
    }

    public void fontchange()
    {
        foreach (var font in Node.AllBelow<FontManager>())
        {
            font.FontSetting();
        }
    }

    /// <summary>
    /// Subtracting from 1 flips the value: 1 becomes 0 and 0 becomes 1. With any other value the
    /// tap does nothing, not even click.
    /// </summary>
    public void NotificationSetting()
    {
        if (Player.Notification is 0 or 1)
        {
            Player.Notification = 1 - Player.Notification;
            Player.Store(StoreKey.Notification);
            PlaySound(Clip.ButtonClick);
            optionchk();
        }
    }

    /// <summary>
    /// UrlEncode writes a space as a plus sign, which a mailto link would show literally. A real
    /// plus is already %2B by then, so the replacement touches spaces alone: "Support Mail" becomes
    /// "Support%20Mail".
    /// </summary>
    public static string MyEscapeURL(string url) => System.Net.WebUtility.UrlEncode(url).Replace("+", "%20");

    public void Support()
    {
        string subject = MyEscapeURL($"★{Game_Center.GameTitle}★ Support Mail");
        string body = MyEscapeURL("-------------------------------------\n");
        if (CanFollow(Links.SupportMail))
        {
            Links.Open($"mailto:{Links.SupportMail}?subject={subject}&body={body}");
        }
    }

    public void LanguageClick() => Popups.Open(PopupId.Language);

    public void displayhowtoplay() => Popups.Open(PopupId.GameInfo);

    public void Save() => Popups.Notice(TextId.ConfirmSave, Save_Action);

    public void Save_Action() => OpenSavedGame(GameServices_Manager.SaveGameType.Save);

    public void Load() => Popups.Notice(TextId.ConfirmLoad, Load_Action);

    public void Load_Action() => OpenSavedGame(GameServices_Manager.SaveGameType.Load);

    public void CpApply()
    {
        string code = Settings.Get(CouponSetting);
        // An empty setting refuses all input. Without that test an empty field would match it and
        // be offered the gold.
        if (code == "" || lb_InputField.Text != code)
        {
            ShowCouponAnswer(TextId.CouponUnknown);
        }
        else if (Player.isUsedCoupon)
        {
            ShowCouponAnswer(TextId.CouponUsed);
        }
        else
        {
            OneButtonPopup.Offer(TextId.GetReward, CouponGold, "gold_03", RedeemCoupon);
        }
    }

    /// <summary>Empties the coupon field and shows a text in it.</summary>
    public void ShowCouponAnswer(int textId)
    {
        Input.Focus = null;
        (lb_InputField.Text, lb_InputField.Placeholder) = ("", Say(textId));
    }

    /// <summary>
    /// The web page needs its address fetched first, so it opens later, from OpenUrl. If the fetch
    /// fails, OnFailure logs the reason and nothing opens.
    /// </summary>
    public void PrivacyPolicy()
    {
        if (UI_Main.Instance.CheckGDPR())
        {
            OpenDataPrivacyUrl();
        }
        else
        {
            Popups.Open(PopupId.Privacy);
        }
    }

    public void OpenDataPrivacyUrl() => Links.FetchDataPrivacyUrl(OpenUrl, OnFailure);

    public void OpenUrl(string url)
    {
        Log.Info($"Received data privacy URL: {url}");
        Links.Open(url);
    }

    public void OnFailure(string reason) => Log.Warning($"Failed to get data privacy url: {reason}");

    public void TermsofService() => Popups.Open(PopupId.Terms);

    public void OpenSocialSite1() => Follow(Links.SocialPage1);

    public void OpenSocialSite2() => Follow(Links.SocialPage2);

    public override void BackButtonClick() => Driver.MoveToBottom();

    private static void Follow(string address)
    {
        if (CanFollow(address))
        {
            Links.Open(address);
        }
    }

    private static void OpenSavedGame(GameServices_Manager.SaveGameType action) =>
        GameServices_Manager.Instance.OpenSavedGame(SavedGame, action, true, LoadingType.Circle);

    private void RedeemCoupon()
    {
        // The coupon is marked used and stored before the gold is added, so CpApply refuses it
        // from here on. The map's gold display is refreshed after AddGold, to pick up the new
        // balance.
        Player.isUsedCoupon = true;
        Player.Store(StoreKey.isUsedCoupon);
        Player.AddGold(CouponGold);
        WorldMapUI.instance.GoldRefresh();
        PlaySound(Clip.Coin);
        ShowCouponAnswer(TextId.Delivered);
    }
}

/// <summary>Shows a node when its own is tapped.</summary>
#pragma warning disable CS8981 // An established name.
public sealed class optionpopup(Node option) : Component, IPointerHandler
{
    void IPointerHandler.OnClick(Pointer pointer) => option.Active = true;
}
