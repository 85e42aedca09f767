using System.Globalization;

namespace Brindlecove.Game;

/// <summary>Shares a picture of the screen with the device's other apps.</summary>
public sealed class ShareScreenShot : Component
{
    private const string FileName = "ShareImg.png";
    private const string _Subject = "Brindlecove";
    private const string _Message = "Easy and fun jewel puzzle game";
    private const string _Title = "Brindlecove Best Score!";

    static ShareScreenShot() => App.OnBoot(() => Instance = null!);

    public static ShareScreenShot Instance { get; private set; } = null!;

    /// <summary>Shares the screen as it is at the end of this frame. Each share overwrites the last one's file.</summary>
    public void ShareImg()
    {
        string path = Path.Combine(App.Host.DataFolder, FileName);
        Run(CO_CaptureScreenshot(path, written =>
            OutsideServices.Current.Device.Share(new ShareRequest("image/png", _Title, _Subject, _Message, written ? path : null))));
    }

    /// <summary>Writes the screen to a PNG file, and tells the callback whether that worked.</summary>
    public IEnumerator<Wait> CO_CaptureScreenshot(string path, Action<bool> callback)
    {
        yield return Wait.EndOfFrame;
        bool written = PictureFile.TryWrite(path, Display.CapturePng());
        if (written)
        {
            Log.Info("Save img Path: " + path);
        }

        callback(written);
    }

    protected override void OnCreate() => Instance = this;
}

/// <summary>The developer's capture of the screen, to memory or to a dated file.</summary>
public sealed class ScreenCapture : Component
{
    private const string saveDir = "ScreenShot";

    /// <summary>The last capture, as a PNG file.</summary>
    public byte[]? captureTexture { get; private set; }

    public void screenCapture() => Run(Capture(toFile: false));

    public void screenCapture2() => Run(Capture(toFile: true));

    public string getCaptureName() =>
        string.Create(CultureInfo.InvariantCulture, $"{App.Host.DataFolder}/{saveDir}/capture_{Clock.Now:yyyy-MM-dd_HH-mm-ss}.png");

    private IEnumerator<Wait> Capture(bool toFile)
    {
        yield return Wait.EndOfFrame;
        captureTexture = Display.CapturePng();
        string name = getCaptureName();
        if (toFile && PictureFile.TryWrite(name, captureTexture))
        {
            Log.Info("Capture Success: " + name);
        }
    }
}

/// <summary>Shares any text or picture with the device's other apps.</summary>
public static class GeneralShare
{
    public static void shareText(string title, string text) =>
        OutsideServices.Current.Device.Share(new ShareRequest("text/plain", title, title, text, FilePath: null));

    public static void shareImageWithText(string title, string text, byte[] png)
    {
        string path = App.Host.DataFolder + "/ShareImage.png";
        bool written = PictureFile.TryWrite(path, png);
        Log.Info($"[GeneralShare] File exist : {written}");
        Log.Info("[GeneralShare] file path : " + path);
        OutsideServices.Current.Device.Share(new ShareRequest("image/*", title, title, text, written ? path : null));
    }
}

file static class PictureFile
{
    public static bool TryWrite(string path, byte[] png)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllBytes(path, png);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The picture could not be written: {error.Message}");
            return false;
        }
    }
}
