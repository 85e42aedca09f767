namespace Brindlecove.Playtest;

/// <summary>A purchase that has been paid for.</summary>
internal sealed record Receipt(string TransactionId, string ProductId)
{
    // How the game's log names the two, the product first.
    public const string ProductLine = "definitionID : ", IdLine = "transactionID : ";
}
