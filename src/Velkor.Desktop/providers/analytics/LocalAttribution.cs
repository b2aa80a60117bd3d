/*
 * Plays both the attribution service and its session, and writes what it is told to a local file.
 * Open notes the store type and hands back this same object, so Connect should come after it.
 * Activity goes through Track, which is silent while the player is opted out; settings go through
 * Note, which writes regardless. The two requests for information are answered a frame later with
 * fixed maps.
 */
using System.Text.Json.Nodes;

namespace Velkor.Desktop;

/// <summary>Writes to <c>analytics/attribution.jsonl</c> in the profile. It needs no key, and every install is organic.</summary>
public sealed class LocalAttribution(IFileStore profile) : IAttributionService, IAttributionSession
{
    private readonly JsonLines lines = new(profile, "attribution");
    private string? storeType;
    private bool isOptedIn = true;

    public string? CustomerUserId { get; set; }

    public string InstallationId => DeviceId.GetDeviceId();

    public IAttributionSession Open(string? apiKey, string storeType)
    {
        this.storeType = storeType;
        return this;
    }

    public void Connect() => Track("connect", storeType);

    /// <summary>
    /// The answer is an empty map, not null: there is no deep link to follow.
    /// </summary>
    public void RequestDeferredDeepLink(Action<IReadOnlyDictionary<string, string>?> answer) => AnswerLater(answer, []).Forget();

    public void RequestAttributionInfo(Action<IReadOnlyDictionary<string, string>> answer) =>
        AnswerLater(answer, new() { ["ad_network"] = "organic" }).Forget();

    /// <summary>
    /// Parsed so that the record holds a nested object and not a quoted string. The parsing comes
    /// before the opt-in check, so malformed JSON throws even when nothing would be written.
    /// </summary>
    public void ReportImpression(string json) => Track("impression", data: JsonNode.Parse(json));

    /// <summary>The receipt is proof of purchase, so only whether there was one is written down.</summary>
    public void ReportTransaction(AttributedPurchase purchase)
    {
        var (productId, currency, unitPrice, quantity, transactionId, proof) = purchase;
        Track("transaction", productId, new { currency, unitPrice, quantity, transactionId, isSigned = proof.Signature != "" });
    }

    public void SendEvent(string name, string? value) => Track("event", name, value);

    public void UpdateConversionValue(int value, string? coarseValue, bool lockWindow) =>
        Track("conversion", data: new { value, coarseValue, lockWindow });

    public void SetOptedIn(bool isOptedIn)
    {
        // Takes effect for the next Track call. The choice itself is written by Note, so opting
        // out leaves a line too.
        this.isOptedIn = isOptedIn;
        Note("optedIn", isOptedIn);
    }

    /// <summary>There is no consent platform here, so the last choice stands.</summary>
    public bool FollowConsentPlatform() => isOptedIn;

    public void SetMarketConsent(bool isGiven) => Note("marketConsent", isGiven);

    public void SetMarketConsentParameters(bool adPersonalization, bool adUserData) =>
        Note("marketConsentParameters", new { adPersonalization, adUserData });

    public void AppendAppSubversion(int subversion) => Note("subversion", subversion);

    public void SetSessionTime(int seconds) => Note("sessionTime", seconds);

    public void SetEventCaching(bool isOn) => Note("eventCaching", isOn);

    public void SetRequestEncryption(bool isOn) => Note("requestEncryption", isOn);

    /// <summary>
    /// Waits a frame so that the caller has finished its own request before the answer arrives.
    /// </summary>
    private static async Task AnswerLater(Action<IReadOnlyDictionary<string, string>> answer, Dictionary<string, string> map)
    {
        await Wait.NextFrame;
        answer(map);
    }

    private void Track(string kind, string? name = null, object? data = null)
    {
        if (isOptedIn) lines.Append(kind, name, data);
    }

    private void Note(string setting, object value) => lines.Append("setting", setting, value);
}
