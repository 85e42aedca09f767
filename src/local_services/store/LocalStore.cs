/*
 * Plays the part of a billing service for the game. Start must come first: it sets the listener
 * and the product ids, loads the journal and delivers what was left unfinished. A purchase then
 * goes from InitiatePurchase through the sheet to Settle, which journals it and tells the
 * listener, until CompletePurchase takes it out again. The list in memory follows the journal and
 * is replaced only after a successful write.
 */
using System.Globalization;

namespace Brindlecove.Local;

/// <summary>
/// A store that charges no money. Its prices follow the game's tables. A purchase is written to a journal before it is delivered, and
/// is delivered again at every start until the game completes it.
/// </summary>
internal sealed class LocalStore(ServiceContext context, Currency currency) : IStoreBilling, IStoreController, IStoreExtensions
{
    public const string JournalFile = "purchases.json";

    private IReadOnlyList<string> registered = [];
    private List<StorePurchase> unfinished = [];
    /// <summary>
    /// Set by Start; a purchase begun before that would find null here.
    /// </summary>
    private IStoreListener listener = null!;

    public bool CanRestore => false;

    public void Start(IReadOnlyList<string> consumableIds, IStoreListener listener)
    {
        (registered, this.listener) = (consumableIds, listener);
        unfinished = RecordFiles.Load(context.Machine.Files, JournalFile, RecordFiles.Default.ListStorePurchase) ?? [];
        // A JSON list may hold null, and CompletePurchase reads the TransactionId of each entry.
        unfinished.RemoveAll(purchase => purchase is null);
        context.Answer(Service.Store, works =>
        {
            if (works)
            {
                listener.OnInitialized(this, this);
                // The listener may complete a purchase while it is being delivered. That puts a
                // new list in the field, and this loop goes on over its copy.
                unfinished.ToList().ForEach(listener.ProcessPurchase);
            }
            else
            {
                listener.OnInitializeFailed("PurchasingUnavailable");
            }
        });
    }

    public StoreProduct? FindProduct(string productId)
    {
        // A product needs both to be registered by the game and to be known to Product.
        if (!registered.Contains(productId) || Product.WithId(productId) is not { } product)
        {
            return null;
        }

        var tables = TableDataManager.Instance;
        string? dollars = product.IsPackage
            ? tables.m_packageitem.ElementAtOrDefault(product.Row)?.price
            : tables.m_ShopList.ElementAtOrDefault(product.Row)?.price;
        // A missing row leaves the text null, which fails to parse, so the product has no price
        // and is not found. With 1400 to the dollar and steps of 100, 0.99 becomes 1386 and is
        // rounded up to 1400.
        return decimal.TryParse(dollars, CultureInfo.InvariantCulture, out decimal price) ? currency.Price(productId, price) : null;
    }

    public void InitiatePurchase(StoreProduct product) => context.Answer(Service.Store, works =>
    {
        if (works)
        {
            // The game's busy overlay has dimmed the screen already.
            context.Screens.Ask(nameof(PurchaseSheet), answer => PurchaseSheet.Build(product, answer), yes => Settle(product, yes), dims: false);
        }
        else
        {
            listener.OnPurchaseFailed(product, "PurchasingUnavailable");
        }
    });

    public void CompletePurchase(StorePurchase purchase) =>
        TrySetUnfinished([.. unfinished.Where(other => other.TransactionId != purchase.TransactionId)]);

    public void RestoreTransactions(Action<bool> done) => context.Answer(Service.Store, _ => done(false));

    private void Settle(StoreProduct product, bool confirmed)
    {
        var purchase = new StorePurchase(product, "LOCAL-" + context.NewId());
        // The journal is written last, and only for a confirmed purchase that is not set to fail.
        // Its success decides the outcome before the listener hears of it, so no purchase is
        // delivered that a restart would forget.
        bool paid = confirmed && context.Machine.Faults[Service.Store] != Fault.Fail && TrySetUnfinished([.. unfinished, purchase]);
        // Whether the service works is ignored here, because the outcome is already settled.
        context.Answer(Service.Store, _ =>
        {
            if (paid)
            {
                listener.ProcessPurchase(purchase);
            }
            else
            {
                listener.OnPurchaseFailed(product, confirmed ? "PaymentDeclined" : "UserCancelled");
            }
        });
    }

    private bool TrySetUnfinished(List<StorePurchase> purchases)
    {
        // Never tried again: a purchase that could not be journalled has failed, and a completion comes again with the next start.
        var files = context.Machine.Files;
        bool written = RecordFiles.Save(files, JournalFile, purchases, RecordFiles.Default.ListStorePurchase);
        unfinished = written ? purchases : unfinished;
        return written;
    }
}
