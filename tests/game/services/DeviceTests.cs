using Brindlecove.Game;
using Brindlecove.Local;

namespace Brindlecove.Tests.Services;

public sealed class DeviceTests : ServiceTest
{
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
        Game.Seed++;
        Game.BootEmpty();
        Assert.Equal((id, false), (Native_Brige.GetUUID(), Native_Brige.isOnline()));

        Game.Faults[Service.NativePlugin] = Fault.Fail;
        Native_Brige.Application_Quit();
        Assert.False(App.QuitRequested);
        Assert.Equal((true, "", "", "null"),
            (Native_Brige.isOnline(), Native_Brige.GetLanguage(), Native_Brige.GetCountry_ISO_3166_1(), Native_Brige.GetUUID()));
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

        Game.Settings["developerPageUrl"] = "https://localhost/games";
        Native_Brige.CallMoreGame();
        Assert.Equal(["https://localhost/games"], Game.Desktop.Opened);
    }

    [Fact]
    public void AShareWritesTheScreenAndOpensItUnlessItCannotBeWritten()
    {
        Start();
        string file = Path.Combine(Game.DataFolder, "ShareImg.png");
        ShareScreenShot.Instance.ShareImg();
        Game.Step();
        Assert.Equal("PNG"u8.ToArray(), File.ReadAllBytes(file)[1..4]);
        Assert.Equal([new Uri(file).AbsoluteUri], Game.Desktop.Opened);

        File.Delete(file);
        Directory.CreateDirectory(file);
        ShareScreenShot.Instance.ShareImg();
        Game.Step();
        Assert.Single(Game.Desktop.Opened);
    }
}
