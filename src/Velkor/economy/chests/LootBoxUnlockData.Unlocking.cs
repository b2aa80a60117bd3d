namespace Velkor.Store;

// Starting a chest, hurrying it with gems, and claiming it.
public sealed partial class LootBoxUnlockData
{
    /// <summary>The cost of what a slot does not allow.</summary>
    public const int NoCost = -1;

    private const int RememberedClaims = 10;

    /// <summary>Only one chest unlocks at a time, and only by a clock that the server has vouched for.</summary>
    public bool StartUnlockingLootBox(int slot)
    {
        if (SlotIn(SlotState.Locked, slot) is not { } chest || IsUnlockingAnyLootBox()) return false;
        if (!Clock.HasValidServerTime)
        {
            NotificationPopup.Show(Localization.Localize("Please connect to the internet to start unlocking chests."));
            return false;
        }

        chest.state = SlotState.Unlocking;
        chest.dateStartedUnlocking = Clock.ServerTimeUtc;
        chest.dateUnlockingEnds = GetEndDateForLootBox(chest.lootBoxType);
        Commit();
        return true;
    }

    public int GemCostToSkip(int slotIndex)
    {
        if (SlotIn(SlotState.Unlocking, slotIndex) is not { } chest) return NoCost;

        var remaining = GetTimeDifference(chest.dateUnlockingEnds);
        return remaining > TimeSpan.Zero ? PriceOf((float)remaining.TotalMinutes) : 0;
    }

    /// <summary>A locked chest costs its whole unlock time, however long it has stood there.</summary>
    public int GemCostToInstantUnlock(int slotIndex) => SlotIn(SlotState.Locked, slotIndex) is { } chest
        ? PriceOf(HoursToUnlock(chest.lootBoxType) * LootBoxUnlockLootBoxData.MinutesPerHour)
        : NoCost;

    public bool SkipUnlockTimer(int slot) =>
        SlotIn(SlotState.Unlocking, slot) is { } chest
        && GetTimeDifference(chest.dateUnlockingEnds) > TimeSpan.Zero
        && PayToFinish(chest, GemCostToSkip(slot));

    /// <summary>Works beside a chest that is unlocking, and without a validated clock.</summary>
    public bool InstantUnlock(int slot) => SlotIn(SlotState.Locked, slot) is { } chest && PayToFinish(chest, GemCostToInstantUnlock(slot));

    /// <summary>Moves a chest that is ready from its slot to the inventory.</summary>
    public ClaimResponse Claim(int slot, bool hasAnimation)
    {
        if (SlotIn(SlotState.Unlocking, slot) is not { } chest) return default;

        var remaining = GetTimeDifference(chest.dateUnlockingEnds, out var isValidated);
        if (!isValidated) NotificationPopup.Show(Localization.Localize("Please connect to the internet to open chests."));
        if (!isValidated || remaining > TimeSpan.Zero) return new ClaimResponse { wasServerValidated = isValidated };

        chest.state = SlotState.Empty;
        RememberClaim(chest.id);
        Commit();
        InventoryController.GiveItem(chest.lootBoxType, 1, hasAnimation);
        return new ClaimResponse(success: true, chest.lootBoxType, wasServerValidated: true);
    }

    private static int PriceOf(float minutes) => Maths.CeilToInt(PriceRegistry.Instance.GetSkipTimerRate() * minutes);

    private LootBoxUnlockSlotState? SlotIn(SlotState wanted, int index) =>
        index >= 0 && index < State.Count && State[index].state == wanted ? State[index] : null;

    private bool PayToFinish(LootBoxUnlockSlotState chest, int cost)
    {
        if (!GemController.TrySpendGems(cost)) return false;

        chest.state = SlotState.Unlocking;
        chest.dateUnlockingEnds = Clock.ServerTimeUtc.AddSeconds(-1);
        Commit();
        return true;
    }

    private void RememberClaim(string? id)
    {
        if (string.IsNullOrEmpty(id)) return;

        var claimed = Saved.previouslyUnlocked;
        claimed.Add(id);
        if (claimed.Count > RememberedClaims) claimed.RemoveAt(0);
    }

    public readonly record struct ClaimResponse(bool success, Item item, bool wasServerValidated);
}
