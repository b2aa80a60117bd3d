namespace Velkor;

/// <summary>Everything outside the game that it talks to. The host provides each; a test may put a faulty one in its place.</summary>
public sealed class GameServices
{
    public required GameConfig Config { get; init; }

    /// <summary>Only on a portal.</summary>
    public IPortalHost? PortalHost { get; set; }

    public required IGamesService Games { get; set; }

    public required ISavedGames SavedGames { get; set; }

    public required IAppUpdates Updates { get; set; }

    public required IRemoteConfigService RemoteConfig { get; set; }

    public required IStore Store { get; set; }

    public required IDeviceLocale Locale { get; set; }

    public required IOnlineServices Online { get; set; }

    public required IAnalyticsService Analytics { get; set; }

    public required IAttributionService Attribution { get; set; }

    public required IAdService Ads { get; set; }

    public required IWebClient Web { get; set; }

    public required IBackend Backend { get; set; }

    public required INotificationService Notifications { get; set; }

    public required IShareSheet ShareSheet { get; set; }

    public required ILinkOpener LinkOpener { get; set; }

    public required IReviewService Review { get; set; }

    public required IInputMappingHost InputMapping { get; set; }

    public required IBenchmarkLab Lab { get; set; }
}
