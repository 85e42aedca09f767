using System.Globalization;

namespace Brindlecove.Local;

/// <summary>How the store prices things in a country. No money moves, so the rates only need to look right.</summary>
/// <param name="PerDollar">The exchange rate.</param>
/// <param name="Step">Prices are rounded up to a multiple of this; 0 makes them end in .99.</param>
/// <param name="Pattern">The text of a price, with the amount as {0}.</param>
internal sealed record Currency(string Code, decimal PerDollar, int Step, string Pattern, bool DecimalComma = false)
{
    private static readonly Currency Dollar = new("USD", 1, 0, "${0:N2}");

    private static readonly (string Countries, Currency Currency)[] ByCountry =
    [
        ("AT BE BG CY DE EE ES FI FR GR HR IE IT LT LU LV MT NL PT SI SK", new("EUR", 1, 0, "{0:N2} €", DecimalComma: true)),
        ("GB", new("GBP", 0.8m, 0, "£{0:N2}")),
        ("KR", new("KRW", 1400, 100, "₩{0:N0}")),
        ("JP", new("JPY", 150, 10, "¥{0:N0}")),
        ("CN", new("CNY", 7, 1, "¥{0:N0}")),
        ("TW", new("TWD", 30, 10, "NT${0:N0}")),
        ("RU", new("RUB", 90, 10, "{0:F0} ₽")),
        ("SA", new("SAR", 3.75m, 0, "SAR {0:N2}")),
    ];

    private static readonly NumberFormatInfo CommaFormat = new() { NumberDecimalSeparator = ",", NumberGroupSeparator = "." };

    /// <summary>The currency for an ISO 3166-1 alpha-2 code.</summary>
    public static Currency Of(string country) => Array.Find(ByCountry, row => row.Countries.Split(' ').Contains(country)).Currency ?? Dollar;

    public StoreProduct Price(string productId, decimal dollars)
    {
        decimal amount = Step == 0 ? Math.Ceiling(dollars * PerDollar) - 0.01m : Math.Ceiling(dollars * PerDollar / Step) * Step;
        string text = string.Format(DecimalComma ? CommaFormat : NumberFormatInfo.InvariantInfo, Pattern, amount);
        return new StoreProduct(productId, AvailableToPurchase: true, text, amount, Code);
    }
}
