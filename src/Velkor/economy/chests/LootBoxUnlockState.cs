namespace Velkor.Store;

/// <summary>A chest waits while Locked. Once started it is Unlocking, and stays so, even when ready, until it is claimed.</summary>
public enum SlotState { Empty, Locked, Unlocking }

/// <summary>One chest slot, as it is saved. Its dates are the server's, in UTC.</summary>
public sealed class LootBoxUnlockSlotState
{
    public SlotState state;
    public Item lootBoxType;
    public DateTime dateStartedUnlocking;
    public DateTime dateUnlockingEnds;

    /// <summary>Tells this chest from every other, on all of the player's devices.</summary>
    public string? id;

    public bool ReadyToClaim() => state == SlotState.Unlocking && ServerTimeManager.Instance.ServerTimeUtc > dateUnlockingEnds;
}

/// <summary>The saved chest slots.</summary>
public sealed class LootBoxUnlockState
{
    public List<LootBoxUnlockSlotState> slots = [];

    /// <summary>The ids of the chests last claimed, oldest first, so that the cloud does not bring them back.</summary>
    public List<string> previouslyUnlocked = [];

    internal bool IsUsable() => slots.TrueForAll(slot =>
        slot is not null && Enum.IsDefined(slot.state) && (slot.state == SlotState.Empty || LootBox.IsChest(slot.lootBoxType)));
}
