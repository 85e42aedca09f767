namespace Brindlecove.Game;

/// <summary>The store's billing service.</summary>
public interface IStoreBilling
{
    /// <summary>Registers the consumable products. Once started, the store delivers every purchase that was left unfinished.</summary>
    void Start(IReadOnlyList<string> consumableIds, IStoreListener listener);
}

/// <summary>The game's end of the billing service. Each started purchase gets exactly one answer.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IStoreExtensions extensions);

    void OnInitializeFailed(string reason);

    /// <summary>A product was paid for. The store delivers it again at every start until it is completed.</summary>
    void ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed(StoreProduct product, string reason);
}

/// <summary>The started store.</summary>
public interface IStoreController
{
    StoreProduct? FindProduct(string productId);

    void InitiatePurchase(StoreProduct product);

    /// <summary>Consumes a purchase: it is never delivered again.</summary>
    void CompletePurchase(StorePurchase purchase);
}

/// <summary>What only some stores can do.</summary>
public interface IStoreExtensions
{
    bool CanRestore { get; }

    void RestoreTransactions(Action<bool> done);
}

/// <summary>A product with its price in the player's currency.</summary>
public sealed record StoreProduct(
    string Id, bool AvailableToPurchase, string LocalizedPriceText, decimal LocalizedPrice, string IsoCurrencyCode);

/// <summary>One paid-for product.</summary>
public sealed record StorePurchase(StoreProduct Product, string TransactionId);
