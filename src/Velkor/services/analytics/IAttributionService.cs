namespace Velkor.Analytics;

public sealed record AttributedPurchase(
    string ProductId, string CurrencyCode, double UnitPrice, int Quantity, string? TransactionId, PurchaseProof Proof);

/// <summary>The service that ties installs and revenue to where the player came from.</summary>
public interface IAttributionService
{
    /// <summary>Null if the service cannot be had.</summary>
    IAttributionSession? Open(string? apiKey, string storeType);
}

public interface IAttributionSession
{
    void Connect();

    /// <summary>What the link that led to the install carried. Answers on a later frame.</summary>
    void RequestDeferredDeepLink(Action<IReadOnlyDictionary<string, string>?> answer);

    void RequestAttributionInfo(Action<IReadOnlyDictionary<string, string>> answer);

    void ReportImpression(string json);

    void ReportTransaction(AttributedPurchase purchase);

    void SendEvent(string name, string? value);

    string? CustomerUserId { get; set; }

    string InstallationId { get; }

    void SetOptedIn(bool isOptedIn);

    void SetMarketConsent(bool isGiven);

    void SetMarketConsentParameters(bool adPersonalization, bool adUserData);

    /// <summary>Opts in or out as the consent-management platform says, and tells which.</summary>
    bool FollowConsentPlatform();

    void UpdateConversionValue(int value, string? coarseValue, bool lockWindow);

    void AppendAppSubversion(int subversion);

    void SetSessionTime(int seconds);

    void SetEventCaching(bool isOn);

    void SetRequestEncryption(bool isOn);
}
