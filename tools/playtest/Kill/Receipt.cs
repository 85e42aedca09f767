using System.Text.Json;
using System.Text.RegularExpressions;

namespace Brindlecove.Playtest;

/// <summary>A purchase that has been paid for.</summary>
internal sealed partial record Receipt(string TransactionId, string ProductId)
{
    /// <summary>How the game's log names a purchase that it has granted.</summary>
    public const string IdLine = "transactionID : ";

    /// <summary>Its gold by the tables of the booted game.</summary>
    public int Gold => Product.WithId(ProductId) switch
    {
        { IsPackage: true } package => TableDataManager.Instance.m_packageitem[package.Row].glodcnt,
        { Kind: not ProductKind.free_ads } pack => TableDataManager.Instance.m_ShopList[pack.Row].gold,
        _ => 0,
    };

    public static IEnumerable<Receipt> InLog(string log) =>
        Granted().Matches(log).Select(match => new Receipt(match.Groups["id"].Value, match.Groups["product"].Value));

    /// <summary>The purchases that the store has taken and the game has not completed.</summary>
    public static List<Receipt> Unfinished(string dataFolder) =>
        RealProgram.ReadShared(Path.Combine(dataFolder, "purchases.json")) is { Length: > 0 } journal
            ? JsonSerializer.Deserialize<List<StorePurchase>>(journal)!.ConvertAll(open => new Receipt(open.TransactionId, open.Product.Id))
            : [];

    [GeneratedRegex($@"definitionID : (?<product>\S+).*?{IdLine}(?<id>\S+)\s", RegexOptions.Singleline)]
    private static partial Regex Granted();
}
