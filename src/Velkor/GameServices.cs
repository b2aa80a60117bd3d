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
}
