namespace Velkor.Advertisements;

public enum AdUnit { Interstitial, RewardedVideo }

/// <summary>What is known of one showing. The revenue is in US dollars.</summary>
public sealed record AdImpression(
    double? Revenue = null,
    string? Network = null,
    string? Unit = null,
    string? InstanceName = null,
    string? Placement = null,
    string? Precision = null,
    string? Country = null);

/// <summary>The service that finds and shows advertisements. It answers through its listener, on the main thread.</summary>
public interface IAdService
{
    event Action<AdImpression?>? ImpressionReported;

    /// <summary>Whether game time stands still while an advertisement is on screen.</summary>
    bool PausesGame { get; set; }

    void Start(string? appKey, IReadOnlyList<AdUnit> units, IAdListener listener);

    void Load(AdUnit unit);

    bool IsLoaded(AdUnit unit);

    void ShowRewardedVideo();

    void SetAppPaused(bool paused);
}

public interface IAdListener
{
    void OnStarted();

    void OnLoaded(AdUnit unit);

    void OnLoadFailed(AdUnit unit, string error);

    /// <summary>The video was watched to its end.</summary>
    void OnRewarded();

    void OnShowFailed();

    void OnClosed();
}
