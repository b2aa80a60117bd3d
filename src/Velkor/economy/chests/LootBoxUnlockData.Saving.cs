namespace Velkor.Store;

// The saved slots, and their merge with the cloud's copy.
public sealed partial class LootBoxUnlockData
{
    public const string SaveKey = "LootBoxUnlockData";

    private static bool hasMergedInFromCloudThisRun;

    private LootBoxUnlockState? state;

    private LootBoxUnlockState Saved => state ??= WithAllSlots(SavedRecord.Read<LootBoxUnlockState>(SaveKey, read => read.IsUsable()));

    /// <summary>Reads the slots afresh and tells everyone who shows them.</summary>
    public void Init()
    {
        testingOffsetHours = 0;
        Forget();
        LoadState();
        NotifyDataChanged();
    }

    public void LoadState() => _ = Saved;

    /// <summary>The next use reads the slots from the preferences again.</summary>
    public void Forget() => state = null;

    /// <summary>Empties every slot, in memory only.</summary>
    public void BuildCleanState() => state = WithAllSlots(null);

    public void Save()
    {
        if (state is null) return;

        foreach (var slot in state.slots)
        {
            if (slot.state != SlotState.Empty && string.IsNullOrEmpty(slot.id)) slot.id = Rng.NewGuid().ToString();
        }
        SavedRecord.Write(SaveKey, state);
        CloudSyncManager.Instance.Sync();
    }

    /// <summary>Fills empty slots from the cloud's copy and drops chests claimed on any device, at most once a run.</summary>
    public void MergeInFromCloud(string? unlockChestData)
    {
        if (hasMergedInFromCloudThisRun) return;

        LoadState();
        Logging.Log("Merge in chest unlock data from cloud");
        if (string.IsNullOrEmpty(unlockChestData)) return;

        try
        {
            var cloud = RecordJson.Parse<LootBoxUnlockState>(unlockChestData);
            if (!cloud.IsUsable()) throw new InvalidDataException("A slot holds something that is not a chest.");

            TakeClaimsFrom(cloud);
            var hasFilled = FillEmptySlotsFrom(cloud);
            var hasDropped = DropClaimedChests();
            if (!hasFilled && !hasDropped) return;

            Save();
            hasMergedInFromCloudThisRun = true;
        }
        catch (Exception failure)
        {
            Logging.LogError($"Unable to merge: {failure}");
        }
    }

    private void Commit()
    {
        Save();
        NotifyDataChanged();
    }

    /// <summary>Adds empty slots up to the designed number. Surplus slots stay, since they may hold chests.</summary>
    private LootBoxUnlockState WithAllSlots(LootBoxUnlockState? stored)
    {
        var whole = stored ?? new LootBoxUnlockState();
        while (whole.slots.Count < numberOfSlots) whole.slots.Add(new LootBoxUnlockSlotState { lootBoxType = Item.BASIC_LOOT_BOX });
        return whole;
    }

    private void TakeClaimsFrom(LootBoxUnlockState cloud)
    {
        var claimed = Saved.previouslyUnlocked;
        claimed.AddRange([.. cloud.previouslyUnlocked.Except(claimed)]);
        claimed.RemoveAll(string.IsNullOrEmpty);
    }

    private bool FillEmptySlotsFrom(LootBoxUnlockState cloud)
    {
        var hasChanged = false;
        for (var index = 0; index < Math.Min(State.Count, cloud.slots.Count); index++)
        {
            if (State[index].state != SlotState.Empty || cloud.slots[index].state == SlotState.Empty) continue;

            State[index] = cloud.slots[index];
            hasChanged = true;
        }
        return hasChanged;
    }

    private bool DropClaimedChests()
    {
        var hasChanged = false;
        for (var index = 0; index < State.Count; index++)
        {
            if (State[index].id is not { } id || !Saved.previouslyUnlocked.Contains(id)) continue;

            State[index] = new LootBoxUnlockSlotState();
            hasChanged = true;
        }
        return hasChanged;
    }
}
