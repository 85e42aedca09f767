namespace Brindlecove.Game;

/// <summary>The events of the attribution service. Each is sent as a token, which is the setting "token" followed by its name.</summary>
public static class Attribution
{
    public const string DailyRetention = "DailyRetention";
    public const string RewardedClick = "RewardedClick";
    public const string InterstitialRevenue = "InterstitialRevenue";

    public static string RetentionDay(int day) => $"RetentionDay{day}";

    public static string StageReached(int stage) => $"Stage{stage}";

    public static string Purchase(ProductKind kind) => $"Purchase_{kind}";

    public static void Track(string name) => OutsideServices.Current.Attribution.TrackEvent(Token(name));

    public static void TrackRevenue(StorePurchase purchase) => OutsideServices.Current.Attribution.TrackRevenue(
        Token("Revenue"), (double)purchase.Product.LocalizedPrice, purchase.Product.IsoCurrencyCode, purchase.TransactionId);

    private static string Token(string name) => Settings.Get("token" + name);
}
