namespace Velkor.IAP;

/// <summary>The platform's store. It answers on the main thread, and never within the call that asked.</summary>
public interface IStore
{
    /// <summary>Answered by <see cref="IStoreListener.OnInitialized"/> or <see cref="IStoreListener.OnInitializeFailed"/>.</summary>
    void Start(IStoreListener listener, IReadOnlyList<ProductDefinition> catalogue);
}

/// <summary>A store that has started.</summary>
public interface IStoreController
{
    StoreProduct? FindProduct(string id);

    /// <summary>Answered by <see cref="IStoreListener.ProcessPurchase"/> or <see cref="IStoreListener.OnPurchaseFailed"/>.</summary>
    void InitiatePurchase(StoreProduct product);
}

public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(InitializationFailureReason reason, string? message = null);

    /// <summary>The store reports a purchase again, in this run or a later one, until the answer is that it is complete.</summary>
    PurchaseProcessingResult ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason, string? message = null);
}

public enum InitializationFailureReason { PurchasingUnavailable, NoProductsAvailable }

public enum PurchaseFailureReason { UserCancelled, PaymentDeclined, ExistingPurchasePending, Unknown }

public enum PurchaseProcessingResult { Complete, Pending }
