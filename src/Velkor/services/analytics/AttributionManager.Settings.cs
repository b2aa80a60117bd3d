/*
 * Passes events, consent and settings on to the attribution session. Each method hands over a text
 * that names the action and a step to run on the session, through Try when nothing comes back and
 * through Ask when there is an answer. Values out of range are dropped before that, without a log
 * entry or an exception.
 */
namespace Velkor.Analytics;

// The service's own events, consent and settings. Each ignores a value that the service would refuse.
public sealed partial class AttributionManager
{
    private const int MaxConversionValue = 63;

    public void SendEvent(string name) => Send("send event", name, null);

    public void SendEventWithValue(string name, string value) => Send("send event with value", name, value);

    /// <summary>
    /// The service takes values as text, so 5 is sent as "5".
    /// </summary>
    public void SendEventWithIntValue(string name, int value) => Send("send event with int value", name, $"{value}");

    public void SetOptIn() => SetOptInOutStatus(true);

    public void SetOptOut() => SetOptInOutStatus(false);

    /// <summary>
    /// Opting in and opting out both end here; the flag also picks the action's name.
    /// </summary>
    public void SetOptInOutStatus(bool optIn) => Try(optIn ? "set opt in" : "set opt out", session => session.SetOptedIn(optIn));

    public void SetCustomUserId(string userId)
    {
        // Null and empty ids are dropped, so an id already set cannot be cleared this way.
        if (!string.IsNullOrEmpty(userId)) Try("set custom user ID", session => session.CustomerUserId = userId);
    }

    public string? GetCustomerUserId() => Ask("get customer user ID", session => session.CustomerUserId);

    /// <summary>
    /// Sends no coarse value and leaves the window unlocked.
    /// </summary>
    public void UpdatePostbackConversionValue(int value) => UpdateConversion("update conversion value", value, null, false);

    public void UpdatePostbackConversionValueWithCoarseValue(int value, string coarseValue, bool lockWindow) =>
        UpdateConversion("update conversion value with coarse value", value, coarseValue, lockWindow);

    public string? GetAnalyticsInstallationId() => Ask("get analytics installation ID", session => session.InstallationId);

    /// <summary>
    /// The answer comes through the callback, not as a return value.
    /// </summary>
    public void GetAttributionInfo(Action<IReadOnlyDictionary<string, string>> callback) =>
        Try("get attribution info", session => session.RequestAttributionInfo(callback));

    /// <summary>Gives consent under the Digital Markets Act.</summary>
    public void OptInDMA() => Try("opt in DMA", session => session.SetMarketConsent(true));

    public void OptOutDMA() => Try("opt out DMA", session => session.SetMarketConsent(false));

    /// <summary>
    /// Sets the two permissions separately, where the opt-in and opt-out above give one answer for
    /// the whole.
    /// </summary>
    public void SetDMAParameters(bool adPersonalization, bool adUserData) =>
        Try("set DMA parameters", session => session.SetMarketConsentParameters(adPersonalization, adUserData));

    public void AppendAppSubversion(int subversion)
    {
        // Zero is refused here, while the session time below accepts it.
        if (subversion > 0) Try("append app subversion", session => session.AppendAppSubversion(subversion));
    }

    /// <summary>
    /// The result is the session's own answer about following the consent platform, not the
    /// player's choice as given by a caller.
    /// </summary>
    public bool OptInOutUsingCMP() => Ask("opt in/out using CMP", session => session.FollowConsentPlatform());

    public void SetSessionTime(int timeInSeconds)
    {
        if (timeInSeconds >= 0) Try("set session time", session => session.SetSessionTime(timeInSeconds));
    }

    public void SetCacheEventSetting(bool enableCache) => Try("set cache event setting", session => session.SetEventCaching(enableCache));

    public void SetEncryptRequestsSetting(bool enableEncryption) =>
        Try("set encrypt requests setting", session => session.SetRequestEncryption(enableEncryption));

    private void Send(string action, string name, string? value)
    {
        // Only the name is checked. The value may be null, which is how SendEvent sends an event
        // without one.
        if (!string.IsNullOrEmpty(name)) Try(action, session => session.SendEvent(name, value));
    }

    private void UpdateConversion(string action, int value, string? coarseValue, bool lockWindow)
    {
        // Both ends are allowed: 0 and 63 go through, -1 and 64 are dropped. The coarse value and
        // the lock are passed on unchecked, and are dropped along with a refused number.
        if (value is >= 0 and <= MaxConversionValue) Try(action, session => session.UpdateConversionValue(value, coarseValue, lockWindow));
    }
}
