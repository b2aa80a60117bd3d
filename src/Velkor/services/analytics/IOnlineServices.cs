namespace Velkor.Analytics;

/// <summary>The online services that start with the game. They take events from the first frame, with values of any type.</summary>
public interface IOnlineServices
{
    bool IsInitialized { get; }

    Task InitializeAsync(string environment);

    void StartDataCollection();

    /// <summary>Whether the event was accepted.</summary>
    bool RecordEvent(string name, IReadOnlyDictionary<string, object>? map);
}
