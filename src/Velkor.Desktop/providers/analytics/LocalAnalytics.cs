/*
 * Each event, user id and property goes through Collect, which drops it until EnableCollection has
 * been called. Nothing is kept for later, so whatever is logged before that call is lost.
 */
namespace Velkor.Desktop;

/// <summary>Writes typed events and user properties to <c>analytics/events.jsonl</c> in the profile.</summary>
public sealed class LocalAnalytics(IFileStore profile) : IAnalyticsService
{
    private readonly JsonLines lines = new(profile, "events");
    private bool isCollecting;

    public string AppId => "velkor-annals-local";

    public async Task<DependencyStatus> CheckDependenciesAsync()
    {
        await Wait.NextFrame;
        return DependencyStatus.Available;
    }

    public void EnableCollection() => isCollecting = true;

    /// <summary>
    /// Without parameters the data is null, which leaves the field out of the record. Two
    /// parameters of the same name make ToDictionary throw.
    /// </summary>
    public void LogEvent(string name, EventParameter[] parameters) =>
        Collect("event", name, parameters.Length == 0 ? null : parameters.ToDictionary(each => each.Name, each => each.Value));

    public void SetUserId(string id) => Collect("user", id, null);

    public void SetUserProperty(string name, string value) => Collect("property", name, value);

    private void Collect(string kind, string name, object? data)
    {
        if (isCollecting) lines.Append(kind, name, data);
    }
}
