/*
 * Connects the game to the platform's store, from start-up to the answer for each purchase.
 * OnStart keeps one instance and runs Init, which passes the store a catalogue; the store answers
 * through OnInitialized, and the controller saved there is what the static methods work with.
 * Purchase reports the attempt, asks the store and shows the waiting screen. The result arrives
 * later in ProcessPurchase or OnPurchaseFailed, and both raise HidePurchaseWaitingScreen.
 */
namespace Velkor.IAP;

/// <summary>The game's side of store purchases. The first one to start outlives its scene, and later ones remove themselves.</summary>
public sealed partial class InAppBilling : Component, IStoreListener
{
    private static InAppBilling? _instance;
    private static IStoreController? _mStoreController;

    /// <summary>The store has answered: true for a completed or pending purchase, false for a failed one.</summary>
    public static event Action<bool>? HidePurchaseWaitingScreen;

    /// <summary>
    /// Raised after the controller is stored, so a handler can already call GetProduct. Code that
    /// subscribes later has to check IsInitialized itself.
    /// </summary>
    public static event Action? OnInitialize;

    public static InAppBilling Create() => new Node(nameof(InAppBilling)).Add(new InAppBilling());

    public static bool IsInitialized() => _mStoreController is not null;

    public static StoreProduct? GetProduct(string? id) => id is null ? null : _mStoreController?.FindProduct(id);

    public static string GetPurchaseName(string sku) => InAppPurchaseItem.GetPurchaseItem(sku)?.displayName ?? "";

    /// <summary>
    /// False for an unknown sku or a store that has not started, because GetProduct then gives
    /// null, which fails the pattern.
    /// </summary>
    public static bool SKUAvailable(string sku) => _instance.Exists() && GetProduct(sku) is { IsAvailable: true };

    /// <summary>Whether the store was asked. Its answer comes later.</summary>
    /// <param name="analyticsEventName">Where in the game the player pressed the button.</param>
    public static bool Purchase(string productId, string analyticsEventName)
    {
        InitiatePurchaseAnalyticsEvent(productId, analyticsEventName);
        try
        {
            return InitiatePurchase(productId);
        }
        catch (Exception failure)
        {
            Log.Error($"IAP Purchase failed with exception: {failure}");
            return false;
        }
    }

    /// <summary>
    /// Purchase calls this before the store is asked, so refused attempts are counted too. A
    /// product that has no purchase data is reported with its id as the name and a price of 0.
    /// </summary>
    public static void InitiatePurchaseAnalyticsEvent(string productId, string analyticsEventName)
    {
        VelkorAnalytics.ReportEvent(
            VelkorAnalytics.Event.InitiatePurchase, new() { ["sku"] = productId, ["context"] = analyticsEventName });

        var product = InAppPurchaseData.GetPurchaseData(productId);
        VelkorAnalytics.ReportBeginCheckout(productId, product?.DisplayName ?? productId, product?.UsdPrice ?? 0);
    }

    public static bool InitiatePurchase(string productId)
    {
        if (_mStoreController is null)
        {
            Log.Error("IAP Purchase failed: Store not initialized");
            return false;
        }
        if (GetProduct(productId) is not { IsAvailable: true } product)
        {
            Log.Error("IAP Purchase failed: Product not found or not available for purchase");
            return false;
        }

        _mStoreController.InitiatePurchase(product);
        // The store never answers within the call above, so the screen is up before any answer can
        // hide it. The refusals above return before this point and leave no screen waiting.
        WaitingForPurchaseScreen.Show();
        return true;
    }

    public async Task Init()
    {
        if (IsInitialized() || PlatformDetector.IsPortal()) return;

        var online = GameApp.Services.Online;
        // Start is called only after this await, so the store's callbacks come well after OnStart
        // has returned.
        if (!online.IsInitialized) await online.InitializeAsync(VelkorAnalytics.Environment);

        var catalogue = new List<ProductDefinition>();
        ShopData.BuildCatalog(catalogue);
        GameApp.Services.Store.Start(this, catalogue);
    }

    public void OnInitialized(IStoreController controller)
    {
        Logging.Log("IAP Store initialized successfully");
        _mStoreController = controller;
        OnInitialize?.Invoke();
    }

    /// <summary>
    /// The controller stays null, so InitiatePurchase keeps refusing. TrimEnd drops the space left
    /// behind when there is no message.
    /// </summary>
    public void OnInitializeFailed(InitializationFailureReason reason, string? message = null) =>
        Log.Error($"IAP Initialization failed: {reason} {message}".TrimEnd());

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason, string? message = null)
    {
        HidePurchaseWaitingScreen?.Invoke(false);

        var line = message is null ? $"Purchase failed for {product.Id}: {reason}" : $"IAP Purchase failed: {message}";
        // A player who cancels is an ordinary outcome, so it is kept out of the error log.
        if (reason == PurchaseFailureReason.UserCancelled) Logging.Log(line);
        else Log.Error(line);
    }

    protected override void OnStart()
    {
        // The return matters as much as the Destroy: without it a duplicate would take over
        // _instance and start the store a second time.
        if (_instance.Exists())
        {
            Node.Destroy();
            return;
        }

        _instance = this;
        Node.KeepAcrossScenes();
        Init().Forget();
    }
}
