namespace Velkor.Analytics;

/// <summary>Milestones that are reported once per install, to show how far new players get.</summary>
public static class FunnelEvent
{
    private static HasBeenReportedBefore? _hasBeenReportedBefore;

    /// <summary>Drops what is in memory, so that the next use reads the preferences again.</summary>
    public static void Forget() => _hasBeenReportedBefore = null;

    /// <summary>Reports the event with its detail every time, and under their combined name the first time.</summary>
    public static void ReportFunnelEvent(VelkorAnalytics.Event gameEvent, string detail)
    {
        VelkorAnalytics.ReportEventWithDetail(gameEvent, detail);
        ReportFunnelEvent(VelkorAnalytics.CombineEventWithDetail(gameEvent, detail));
    }

    public static void ReportFunnelEvent(string eventTitle)
    {
        _hasBeenReportedBefore ??= new HasBeenReportedBefore();
        if (_hasBeenReportedBefore.HasSeen(eventTitle)) return;

        _hasBeenReportedBefore.SetAsBeenSeen(eventTitle);
        Log.Info($"Report funnel event: {eventTitle}");
        VelkorAnalytics.ReportEvent(eventTitle);
    }
}
