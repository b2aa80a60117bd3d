namespace Velkor.Analytics;

/// <summary>Turns what the per-device counters find out into user properties.</summary>
internal static class UserPropertyTracker
{
    /// <summary>For the rest of the process.</summary>
    public static void Subscribe()
    {
        DistributedByDeviceIdCounter.MakeUpGemsGiven += amount =>
            VelkorAnalytics.TrackUserProperty(VelkorAnalytics.UserProperty.MakeUpGemsGiven, $"{amount}");
        DistributedByDeviceIdCounter.NumberOfInstallsSet += count =>
            VelkorAnalytics.TrackUserProperty(VelkorAnalytics.UserProperty.NumberOfInstalls, $"{count}");
    }
}
