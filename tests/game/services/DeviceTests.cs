/*
 * Exercises what the game asks of the device: locale, device id, network state, quitting, links,
 * resuming, captures and shares. The tests set up a simulated desktop through Game, call the
 * bridge or a share class, and then read the outcome from Game.Desktop, App or the data folder.
 * Results that take a frame or more are read only after Game.Step.
 */
using Brindlecove.Game;
using Brindlecove.Local;
using Brindlecove.Playtest;
using Brindlecove.Stages;

namespace Brindlecove.Tests.Services;

public sealed class DeviceTests : ServiceTest
{
    /// <summary>
    /// The language code depends on the country too: "zh" becomes "zh_TW" with HK but "zh_CN" with
    /// no country, and an empty country gives an empty three-letter code.
    /// </summary>
    [Theory]
    [InlineData("de", "AT", "de", "AUT")]
    [InlineData("es", "MX", "sp", "MEX")]
    [InlineData("zh", "HK", "zh_TW", "HKG")]
    [InlineData("zh", "", "zh_CN", "")]
    [InlineData("sn", "ZW", "sn", "ZWE")]
    public void TheLocaleIsGivenInTheGamesCodes(string language, string country, string gameLanguage, string alpha3)
    {
        Game.Desktop.Locale = (language, country);
        Game.BootEmpty();
        Assert.Equal((gameLanguage, alpha3), (Native_Brige.GetLanguage(), Native_Brige.GetCountry_ISO_3166_1()));
    }

    [Fact]
    public void TheDeviceIdIsMadeOnceAndAFailingPluginGivesTheFallbacks()
    {
        Game.HasNetwork = false;
        Game.BootEmpty();
        string id = Native_Brige.GetUUID();
        Assert.True(Guid.TryParse(id, out _));
        // The new seed would show up in an id made afresh at the second boot, so an equal id means
        // that the first one was kept.
        Game.Seed++;
        Game.BootEmpty();
        Assert.Equal((id, false), (Native_Brige.GetUUID(), Native_Brige.isOnline()));

        Game.Faults[Service.NativePlugin] = Fault.Fail;
        Native_Brige.Application_Quit();
        Assert.False(App.QuitRequested);
        Assert.Equal((true, "", "", "null"),
            (Native_Brige.isOnline(), Native_Brige.GetLanguage(), Native_Brige.GetCountry_ISO_3166_1(), Native_Brige.GetUUID()));
        // The plugin is still failing here, so an id that was set by hand must be readable without
        // it.
        Native_Brige.SetUUID("restored");
        Assert.Equal("restored", Native_Brige.GetUUID());

        Game.Faults.Clear();
        Native_Brige.Application_Quit();
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void ALinkOpensOnlyWhenItsAddressIsSet()
    {
        Game.BootEmpty();
        string? failure = null;
        Native_Brige.CallMoreGame();
        Links.Open($"mailto:{Links.SupportMail}?subject=Help");
        Links.FetchDataPrivacyUrl(Links.Open, reason => failure = reason);
        Game.Step(2);
        Assert.Empty(Game.Desktop.Opened);
        Assert.NotNull(failure);

        // The setting is changed with no new boot, so CallMoreGame has to look the address up at
        // the time of the call.
        Game.Settings["developerPageUrl"] = "https://localhost/games";
        Native_Brige.CallMoreGame();
        Assert.Equal(["https://localhost/games"], Game.Desktop.Opened);
    }

    [Fact]
    public void ANativeResumePausesAStageThatWaitsForInput()
    {
        Start(GameDriver.PracticeStage);
        Game.OpenStage(GameDriver.PracticeStage, Sketch.Parse("board\n. . . .\n. . . .\n. . . .\n. . . .")).BeginPlay();
        Scenes.Find<Native_Brige>()!.onResume("");
        Assert.Equal(PopupId.Pause, Popup_Manager.INSTANCE.Top);
    }

    [Fact]
    public void TheDevelopersCaptureIsFiledByDateAndTheGeneralShareOpensItsPicture()
    {
        Game.BootEmpty();
        Scenes.Root.Add(NodeOf(out ScreenCapture capture, new ScreenCapture()));
        capture.screenCapture2();
        // The capture reaches the disk only once a frame has run, so the folder is read after this
        // step.
        Game.Step();
        string file = Assert.Single(Directory.GetFiles(Path.Combine(Game.DataFolder, "ScreenShot")));
        Assert.Matches(@"capture_\d{4}-\d\d-\d\d_\d\d-\d\d-\d\d\.png$", file);

        GeneralShare.shareText("Title", "Text");
        GeneralShare.shareImageWithText("Title", "Text", capture.captureTexture!);
        string shared = Path.Combine(Game.DataFolder, "ShareImage.png");
        // Exactly one address is expected after two shares, which means that shareText opens
        // nothing and only the picture is opened.
        Assert.Equal([new Uri(shared).AbsoluteUri], Game.Desktop.Opened);
        Assert.Equal(File.ReadAllBytes(file), File.ReadAllBytes(shared));
    }

    [Fact]
    public void AShareWritesTheScreenAndOpensItUnlessItCannotBeWritten()
    {
        Start();
        string file = Path.Combine(Game.DataFolder, "ShareImg.png");
        ShareScreenShot.Instance.ShareImg();
        Game.Step();
        // A PNG file starts with one non-text byte followed by the letters "PNG", hence the range
        // 1..4.
        Assert.Equal("PNG"u8.ToArray(), File.ReadAllBytes(file)[1..4]);
        Assert.Equal([new Uri(file).AbsoluteUri], Game.Desktop.Opened);

        File.Delete(file);
        // A directory with the file's own name makes the write fail. The count of opened addresses
        // must then stay at the one from the first share.
        Directory.CreateDirectory(file);
        ShareScreenShot.Instance.ShareImg();
        Game.Step();
        Assert.Single(Game.Desktop.Opened);
    }
}
