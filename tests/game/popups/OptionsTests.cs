/*
 * Drives the options popup of a booted game by clicks and checks what each control leaves behind
 * in the player's data, on the screen and on the desktop. Tests start from Options(), or from the
 * map for the game services popup. A second BootToGame stands for a relaunch, so what is asserted
 * after it has to come from storage. Entries in Game.Settings are written before the boot that is
 * meant to read them.
 */
using Brindlecove.Game;
using Brindlecove.Playtest;

namespace Brindlecove.Tests;

public sealed class OptionsTests : PopupTest
{
    [Fact]
    public void The_switches_are_stored_and_shown_as_stored()
    {
        Options().StepSeconds(2);
        // One click each has to leave the switches off, so the test relies on all three starting
        // on.
        foreach (string button in (string[])["icon_sound", "icon_bgm", "CheckBox"])
        {
            Game.Click(button);
        }

        Game.BootToGame().OpenPopup(PopupId.Option);
        // Sprites that are in the tree but not running are left out, so the art of the other state
        // cannot count as shown.
        var art = Popups.popup_list[PopupId.Option].AllBelow<Sprite>()
            .Where(sprite => sprite.IsRunning).Select(sprite => sprite.Name).ToList();
        Assert.Equal((false, false, 0), (SoundManager.Instance.isEffect, SoundManager.Instance.isBGM, Player.Notification));
        Assert.Contains("icon_sound_off", art);
        Assert.Contains("icon_bgm_off", art);
        Assert.DoesNotContain("ui_tick", art);
    }

    [Fact]
    public void A_new_language_reaches_the_options_and_the_map_and_is_kept()
    {
        Options().Click("Language");
        // Index 5 changes places with 9 so that German is chosen last; the labels after Back and
        // the language after the relaunch depend on that.
        foreach (int index in (int[])[0, 1, 2, 3, 4, 9, 6, 7, 8, 5])
        {
            Game.Click($"Language{index}");
            Assert.Equal(index, (int)Tables.currentLanguage);
            Assert.Empty(TextCheck.Problems());
        }

        Back();
        // Two labels belong to the options, while the level is the map's and comes from PaidStage,
        // the newest stage that Map() sets up.
        Assert.True(Shows("Optionen") && Shows("Einlösen") && Shows("Level 28"));
        Assert.Empty(TextCheck.Problems());

        Game.BootToGame();
        Assert.Equal(TableDataManager.Language.DE, Tables.currentLanguage);
    }

    [Fact]
    public void The_coupon_of_the_settings_pays_once()
    {
        Game.Settings["couponCode"] = "SCONE";
        Options();
        Redeem("COVECAT");
        Assert.True(Shows(TextId.CouponUnknown));

        Redeem("SCONE");
        Game.AwaitPopup(PopupId.OneButton);
        Back();
        Assert.True(Shows(TextId.Delivered));

        Game.BootToGame().OpenPopup(PopupId.Option);
        Redeem("SCONE");
        Assert.True(Shows(TextId.CouponUsed));
        // Map() starts the player with 5000, so the coupon has paid 500 once; a second payment
        // would make it 6000.
        Assert.Equal(5500, Player.MyGold);
    }

    [Fact]
    public void Without_a_coupon_code_an_empty_field_wins_nothing()
    {
        Game.Settings["couponCode"] = "";
        Options();
        Redeem("");
        Assert.True(Shows(TextId.CouponUnknown));
    }

    [Fact]
    public void Support_opens_an_escaped_mail_link_or_says_that_there_is_none()
    {
        Options().Click("Support");
        Game.AwaitPopup(PopupId.Notice);
        Assert.Empty(Game.Desktop.Opened);

        Game.Settings["supportMail"] = "help@example.org";
        Game.BootToGame().OpenPopup(PopupId.Option).Click("Support");
        // Subject and body have to be percent-escaped, a space as %20 and the closing line break
        // as %0A, while hyphens may stay as they are.
        Assert.Equal(
            "mailto:help@example.org?subject=%E2%98%85Brindlecove%E2%98%85%20Support%20Mail&body=" + new string('-', 37) + "%0A",
            Assert.Single(Game.Desktop.Opened));
    }

    /// <summary>Where the page is on the web and its address cannot be had, nothing opens and the log says why.</summary>
    [Theory]
    [InlineData("US", "https://example.org/privacy", PopupId.Privacy, 0)]
    [InlineData("DE", "https://example.org/privacy", PopupId.Option, 1)]
    [InlineData("DE", "", PopupId.Option, 0)]
    public void The_privacy_page_is_the_game_s_own_or_the_one_on_the_web(string country, string address, int inFront, int opened)
    {
        // The language stays the same in each case, so the country alone decides between the
        // game's own popup and the web page.
        Game.Desktop.Locale = ("en", country);
        Game.Settings["dataPrivacyUrl"] = address;
        Options().Click("Privacy");
        Game.StepSeconds(1);
        Assert.Equal((inFront, opened), (Popups.Top, Game.Desktop.Opened.Count));
        Assert.Equal(address == "", Game.Log.Any(line => line.Contains("Failed to get data privacy url")));
    }

    [Fact]
    public void The_guide_turns_through_nine_pages_and_closes()
    {
        Options().Click("HowToPlay");
        Game.AwaitPopup(PopupId.GameInfo);
        // Pages count from 0 but are shown from 1, and their text ids follow one another from
        // FirstGuidePage. The ninth Next, pressed on 9/9, has to close the guide.
        for (int page = 0; page < 9; page++)
        {
            Assert.True(Shows($"{page + 1}/9") && Shows(TextId.FirstGuidePage + page));
            Game.Click("Next");
        }

        Game.AwaitPopup(PopupId.Option);
    }

    [Fact]
    public void Signing_in_and_out_turns_the_game_services_popup_at_once()
    {
        Map().OpenPopup(PopupId.GameCenter).Click("icon_trophy");
        Game.Click("ConfirmSignIn");
        Game.StepSeconds(1);
        Back();
        // The popup is not opened again after signing in, so SignOut has to be on it already when
        // Back returns to it.
        Game.Click("SignOut");
        Assert.True(Shows(TextId.SignInHint));
        Assert.False(SecurityPlayerPrefs.GetBool(StoreKey.LoginChk));
    }

    private GameDriver Options() => Map().OpenPopup(PopupId.Option);

    /// <summary>
    /// Needs the options popup in front. The field is clicked first so that it takes the typing,
    /// and the last frame lets the answer appear before the caller looks for it.
    /// </summary>
    private void Redeem(string code)
    {
        Game.Click("Field");
        Game.Type(code);
        Game.Click("Redeem");
        Game.Step();
    }
}
