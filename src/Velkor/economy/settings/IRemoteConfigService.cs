namespace Velkor.RemoteConfig;

/// <summary>Values that can be changed without a new build. Its tasks end on a later frame, and fail by throwing.</summary>
public interface IRemoteConfigService
{
    DateTime LastFetchTime { get; }

    /// <summary>Registers the switches, whole numbers and texts that answer for keys the server does not send.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Gets the server's values, unless those already held are younger than <paramref name="maxAge"/>.</summary>
    Task FetchAsync(TimeSpan maxAge);

    /// <summary>Makes the fetched values the ones that are read, in this run and in later ones.</summary>
    Task ActivateAsync();

    /// <summary>A key's activated value, else its default, else empty text.</summary>
    string GetValue(string key);
}
