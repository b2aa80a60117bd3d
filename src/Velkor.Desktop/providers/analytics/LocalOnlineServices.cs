/*
 * Records events once StartDataCollection has been called. InitializeAsync should have finished by
 * then, because the start line carries the environment that it stores.
 */
namespace Velkor.Desktop;

/// <summary>Writes the game's events, with their values as given, to <c>analytics/online.jsonl</c> in the profile.</summary>
public sealed class LocalOnlineServices(IFileStore profile) : IOnlineServices
{
    private readonly JsonLines lines = new(profile, "online");
    private string? environment;
    private bool isCollecting;

    public bool IsInitialized => environment is not null;

    public async Task InitializeAsync(string environment)
    {
        await Wait.NextFrame;
        this.environment = environment;
    }

    public void StartDataCollection()
    {
        isCollecting = true;
        lines.Append("start", environment);
    }

    public bool RecordEvent(string name, IReadOnlyDictionary<string, object>? map)
    {
        // An event that comes too early is dropped, and the result tells the caller so.
        if (isCollecting) lines.Append("event", name, map);
        return isCollecting;
    }
}
