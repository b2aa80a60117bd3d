namespace Velkor.Analytics;

/// <summary>The funnel names that this install has reported. If the stored list is unreadable, it starts empty.</summary>
public sealed class HasBeenReportedBefore
{
    public const string PrefKey = "funnelEvents";

    private readonly Record _data = SavedRecord.Read<Record>(PrefKey) ?? new();

    public bool HasSeen(string name) => _data.keys.Contains(name);

    public void SetAsBeenSeen(string name)
    {
        if (!_data.keys.Add(name)) return;

        Log.Info($"Save: {RecordJson.ToText(_data)}");
        SavedRecord.Write(PrefKey, _data);
    }

    private sealed class Record
    {
        public HashSet<string> keys = [];
    }
}
