/*
 * Sells the game's products through the store, grants what was paid for and reports it to
 * attribution. Register starts the store a frame after the component starts, and OnInitialized
 * then keeps the controller that BuyProductID needs. A paid purchase arrives in ProcessPurchase,
 * where Settle waits for loading to end, notes the transaction id, grants through BuyOK, reports,
 * saves, and completes the purchase last. Between BuyProductID and the store's answer,
 * is_processing turns further purchases away.
 */
namespace Brindlecove.Game;

/// <summary>The game's side of the store: it starts one purchase at a time, grants what was bought, and reports it.</summary>
public sealed class InAppPurchaser : Component, IStoreListener
{
    public const string kProductIDConsumable_1 = "gold_2000";
    public const string kProductIDConsumable_2 = "gold_10000";
    public const string kProductIDConsumable_3 = "gold_28000";
    public const string kProductIDConsumable_4 = "gold_60000";
    public const string kProductIDConsumable_5 = "gold_160000";
    public const string kProductIDConsumable_6 = "gold_400000";
    public const string kProductIDConsumable_p1 = "package0_30000";
    public const string kProductIDConsumable_p2 = "package_30000";
    public const string kProductIDConsumable_p3 = "package2_50000";
    public const string kProductIDConsumable_p4 = "package3_100000";
    public const string kProductIDConsumable_free = "ads_free";

    /// <summary>The other platform's id of the ads-free offer: never sold here, but granted.</summary>
    public const string kProductIDNonConsumable_free_iOS = "pellory_Ads_free";

    /// <summary>What <see cref="LocalePrice"/> gives when the store has no price.</summary>
    public const string NoPrice = "null";

    private const string GrantedKey = "GrantedTransactions";
    /// <summary>
    /// With 64 ids stored, a 65th pushes out the oldest, so the stored text stays bounded; an id
    /// that has dropped out is no longer recognised.
    /// </summary>
    private const int GrantsRemembered = 64;
    private const float FailureOverlaySeconds = 0.5f;

    private IStoreController? m_StoreController;
    private IStoreExtensions? m_StoreExtensionProvider;
    /// <summary>
    /// True from the start of a purchase until Settle has seen loading end or OnPurchaseFailed is
    /// called.
    /// </summary>
    private bool is_processing;

    static InAppPurchaser() => App.OnBoot(() => Instance = null!);

    public static InAppPurchaser Instance { get; private set; } = null!;

    public bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

    /// <summary>
    /// Kinds without an entry in Product.All, such as package_5, give an empty id.
    /// </summary>
    public string GetProductId(ProductKind kind) => Product.Of(kind)?.Id ?? "";

    /// <summary>
    /// An unknown id also gives gold_1, so the answer does not show that the id exists.
    /// </summary>
    public ProductKind GetProductKind(string productId) => Product.WithId(productId)?.Kind ?? ProductKind.gold_1;

    /// <summary>
    /// NoPrice comes back both before the store has started and when it does not find the product.
    /// </summary>
    public string LocalePrice(ProductKind kind) => m_StoreController?.FindProduct(GetProductId(kind))?.LocalizedPriceText ?? NoPrice;

    public void BuyProduct(ProductKind kind) => BuyProductID(GetProductId(kind));

    public void BuyProductID(string productId)
    {
        if (is_processing)
        {
            return;
        }

        if (m_StoreController is null)
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
        }
        else if (m_StoreController.FindProduct(productId) is { AvailableToPurchase: true } product)
        {
            // Set before the store is called, so a second tap finds it set and returns; the
            // store's answer, not this method, clears it.
            is_processing = true;
            Log.Info($"Purchasing product asychronously: '{productId}'");
            Loading.Instance.SetShow(true, LoadingType.Circle);
            AnalyticsManager.Instance.logEventZelq(Zelq_EVENT_NAME.in_app_purchase, "product_id", productId);
            m_StoreController.InitiatePurchase(product);
        }
        else
        {
            Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
        }
    }

    /// <summary>Grants a product and asks for a cloud copy of the save.</summary>
    public void BuyOK(string itemid)
    {
        // The free_ads case has to come before the last one: it is no package (100 is below 201),
        // so it would otherwise be paid out as gold from shop row 6. package_2 gives row 202 - 201
        // = 1 of the package table, gold_3 gives row 3 - 1 = 2 of the shop table. An id that
        // Product does not know matches no case and grants nothing, but the steps below still run.
        switch (Product.WithId(itemid))
        {
            case { Kind: ProductKind.free_ads }:
                GrantAdsFree();
                break;
            case { IsPackage: true } package:
                SetPurchaseSpecialItem(package.Row);
                break;
            case { } goldPack:
                GrantGold(TableDataManager.Instance.m_ShopList[goldPack.Row].gold);
                break;
        }

        Loading.Instance.SetShow(false);
        GameServices_Manager.Instance.OpenSavedGame(
            GameServices_Manager.SavedGameName, GameServices_Manager.SaveGameType.Save, bLogin: false, LoadingType.Icon);
    }

    /// <summary>Grants the gold and boosters of a row of the package table.</summary>
    public void SetPurchaseSpecialItem(int index)
    {
        var package = TableDataManager.Instance.m_packageitem[index];
        var game = GameManager.Instance;
        GrantGold(package.glodcnt);
        for (int booster = 0; booster < game.m_GameData.MyItemCnt.Count; booster++)
        {
            game.m_GameData.AddBooster((CashItem)booster, package.itemcnt);
            // The booster counts on the puzzle screen are refreshed only while the game is in that
            // state.
            if (game.GetGameState() == GAMESTATE.ThreeMatch)
            {
                UI_ThreeMatch.Instance.CashItemUpdate(booster);
            }
        }
    }

    public void RestorePurchases()
    {
        if (m_StoreExtensionProvider is null)
        {
            Log.Info("RestorePurchases FAIL. Not initialized.");
        }
        else if (!m_StoreExtensionProvider.CanRestore)
        {
            Log.Info("RestorePurchases FAIL. Not supported on this platform. Current = " + Environment.OSVersion.Platform);
        }
        else
        {
            Log.Info("RestorePurchases started ...");
            m_StoreExtensionProvider.RestoreTransactions(static result =>
                Log.Info($"RestorePurchases continuing: {result}. If no further messages, no purchases available to restore."));
        }
    }

    void IStoreListener.OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        Log.Info("OnInitialized: PASS");
        (m_StoreController, m_StoreExtensionProvider) = (controller, extensions);
    }

    void IStoreListener.OnInitializeFailed(string reason) => Log.Info("OnInitializeFailed InitializationFailureReason:" + reason);

    void IStoreListener.ProcessPurchase(StorePurchase purchase) => Run(Settle(purchase));

    void IStoreListener.OnPurchaseFailed(StoreProduct product, string reason)
    {
        // The flag is cleared at once, while the overlay stays for another half second.
        is_processing = false;
        Log.Info($"OnPurchaseFailed: FAIL. Product: '{product.Id}', PurchaseFailureReason: {reason}");
        After(FailureOverlaySeconds, static () => Loading.Instance.SetShow(false));
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() => Run(Register());

    // The shop popup credits gold whether it is open or not.
    private static void GrantGold(int gold) => Popup_Manager.INSTANCE.Get<ShopPop>(PopupId.Shop).GoldSetting(gold);

    private static void GrantAdsFree()
    {
        var save = GameManager.Instance.m_GameData;
        save.AdsFreeChk = true;
        save.Store(StoreKey.AdsFreeChk);
        AdManager.DestroyBanner();

        var popups = Popup_Manager.INSTANCE;
        popups.Get<ShopPop>(PopupId.Shop).RestoreSetting();
        // This also runs for a purchase delivered as the store starts, with no offer open, so a
        // popup is popped only while AdFree is shown.
        if (popups.IsShown(PopupId.AdFree))
        {
            popups.Popup_Pop();
        }

        WorldMapUI.instance?.RemoveBannerPurchase();
        popups.Get<GameResultPop>(PopupId.GameResult).CheckPurchase();
    }

    private static void Report(StorePurchase purchase)
    {
        var product = Product.WithId(purchase.Product.Id);
        // The purchase event is tracked only for products registered with the store, so package_1
        // is skipped; an unknown id gives null and is skipped too. Revenue below is tracked in
        // either case.
        if (product is { IsSold: true })
        {
            Attribution.Track(Attribution.Purchase(product.Kind));
        }

        Log.Info("definitionID : " + purchase.Product.Id);
        Log.Info($"Price : {product?.PriceFigure}");
        Log.Info("transactionID : " + purchase.TransactionId);
        Attribution.TrackRevenue(purchase);
    }

    private IEnumerator<Wait> Register()
    {
        yield return Wait.Frame;
        // Leaves out package_1, the one entry with IsSold false, so 10 of the 11 ids are
        // registered.
        OutsideServices.Current.Store.Start([.. Product.All.Where(product => product.IsSold).Select(product => product.Id)], this);
    }

    private IEnumerator<Wait> Settle(StorePurchase purchase)
    {
        // An unfinished purchase arrives as the store starts, before the tables and the save it is credited to are loaded.
        yield return Wait.Until(static () => !GameManager.Instance.loading);
        is_processing = false;

        // The grant and the note of it reach the disk in one write, so a purchase delivered again is recognised.
        string[] granted = SecurityPlayerPrefs.GetString(GrantedKey, "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // A purchase delivered again skips the grant and the report but still goes on to be saved
        // and completed, which ends its deliveries.
        if (!granted.Contains(purchase.TransactionId))
        {
            SecurityPlayerPrefs.SetString(GrantedKey, string.Join('\n', granted.Append(purchase.TransactionId).TakeLast(GrantsRemembered)));
            BuyOK(purchase.Product.Id);
            Report(purchase);
        }

        // If the disk refuses, the purchase stays unfinished and comes again at the next start.
        if (Prefs.Save())
        {
            // Completing has to follow the save: a purchase consumed first would never come again,
            // and its grant would be lost if the write then failed.
            m_StoreController?.CompletePurchase(purchase);
        }
    }
}
