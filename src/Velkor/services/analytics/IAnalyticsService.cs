namespace Velkor.Analytics;

public enum DependencyStatus { Available, Missing, Disabled, Outdated }

/// <summary>The analytics service: typed events, and properties of the player.</summary>
public interface IAnalyticsService
{
    string AppId { get; }

    Task<DependencyStatus> CheckDependenciesAsync();

    void EnableCollection();

    void LogEvent(string name, EventParameter[] parameters);

    void SetUserId(string id);

    void SetUserProperty(string name, string value);
}
