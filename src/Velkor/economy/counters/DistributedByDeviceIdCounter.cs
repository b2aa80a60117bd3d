namespace Velkor.CloudSync.Distributed;

/// <summary>
/// A count kept as a ledger with one entry for each install of the game. An install changes only its own entry and copies the others
/// from the cloud, so two of them can earn and spend without overwriting each other.
/// </summary>
public sealed class DistributedByDeviceIdCounter : ICounter
{
    /// <summary>The entry that lifts the sum back to 0 when two installs have spent the same gems.</summary>
    public const string MakeUpKey = "MakeUpGems";

    private readonly OrderedDictionary<string, ICounter> ledger = [];
    private readonly string? deviceId;

    /// <summary>A ledger of no install, which can only be filled and merged from.</summary>
    public DistributedByDeviceIdCounter() { }

    public DistributedByDeviceIdCounter(string deviceId)
    {
        this.deviceId = deviceId;
        Add(0);
    }

    /// <summary>After a repair, with all that the make-up entry now holds.</summary>
    public static event Action<int>? MakeUpGemsGiven;

    /// <summary>After every merge, with the number of installs in that ledger.</summary>
    public static event Action<int>? NumberOfInstallsSet;

    public IReadOnlyDictionary<string, ICounter> DevicesLedger => ledger;

    public int Count()
    {
        var sum = 0;
        foreach (var entry in ledger) sum += entry.Value.Count();
        return sum;
    }

    public void Add(int amount) => OwnEntry().Add(amount);

    public void Subtract(int amount) => OwnEntry().Subtract(amount);

    /// <summary>Takes every entry but our own from the other ledger, whether it is higher or lower there.</summary>
    public void MergeIn(DistributedByDeviceIdCounter otherCounter)
    {
        foreach (var entry in otherCounter.ledger)
        {
            if (LedgerEntryIsNotOurDevice(entry)) SetFromKeyPairDuringMergeOrCreation(entry.Key, entry.Value.Count());
        }

        RepairWhenGemsAreLessThan0AfterMerge();
        NumberOfInstallsSet?.Invoke(CountDevicesInLedger());
    }

    public void RepairWhenGemsAreLessThan0AfterMerge()
    {
        var total = Count();
        if (total >= 0) return;

        var makeUp = GetCountAtEntry(MakeUpKey) - total;
        SetFromKeyPairDuringMergeOrCreation(MakeUpKey, makeUp);
        MakeUpGemsGiven?.Invoke(makeUp);
    }

    public int CountDevicesInLedger() => ledger.Count - (ledger.ContainsKey(MakeUpKey) ? 1 : 0);

    public int GetCountAtEntry(string key) => ledger.TryGetValue(key, out var entry) ? entry.Count() : 0;

    public void SetFromKeyPairDuringMergeOrCreation(string key, int value) => ledger[key] = new ObfuscatedCounter(value);

    public bool LedgerEntryIsNotOurDevice(KeyValuePair<string, ICounter> entry) => entry.Key != deviceId;

    private ICounter OwnEntry()
    {
        var key = deviceId ?? throw new InvalidOperationException("A ledger that belongs to no install cannot be changed");
        if (!ledger.TryGetValue(key, out var entry)) ledger[key] = entry = new ObfuscatedCounter();
        return entry;
    }
}
