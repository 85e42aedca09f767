namespace Brindlecove.Game;

/// <summary>The addresses that the game can open. Each is a setting, and an empty one opens nothing.</summary>
public static class Links
{
    public const int OtherProductCount = 4;

    public static string StorePage => Settings.Get("storePageUrl");

    public static string DeveloperPage => Settings.Get("developerPageUrl");

    public static string SocialPage1 => Settings.Get("socialPage1Url");

    public static string SocialPage2 => Settings.Get("socialPage2Url");

    /// <summary>A bare mail address.</summary>
    public static string SupportMail => Settings.Get("supportMail");

    /// <summary>The store page of another product of the publisher, counted from 0.</summary>
    public static string OtherProduct(int index) => Settings.Get($"otherProduct{index + 1}Url");

    public static void Open(string url)
    {
        bool isMailToNobody = url == "mailto:" || url.StartsWith("mailto:?", StringComparison.Ordinal);
        if (url.Length == 0 || isMailToNobody)
        {
            Log.Info("A link was not opened: its address is not set.");
            return;
        }

        OutsideServices.Current.Device.OpenUrl(url);
    }

    public static void FetchDataPrivacyUrl(Action<string> onUrl, Action<string> onFailure) =>
        OutsideServices.Current.Analytics.FetchDataPrivacyUrl(onUrl, onFailure);
}
