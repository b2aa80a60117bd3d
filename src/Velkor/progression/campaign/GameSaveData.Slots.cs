namespace Velkor.Game.Modes;

// Looking at any slot without loading it, and deleting one.
public static partial class GameSaveData
{
    private const int NoProgress = -1;

    /// <summary>The preference key of the selected slot.</summary>
    public static string GetSaveSlotFromIndex() => GetSaveSlotFromIndex(SaveSlotIndex);

    public static string GetSaveSlotFromIndex(int index) => $"campaign{index}";

    /// <summary>The level reached in a slot, or -1 for an empty one.</summary>
    public static int GetSaveSlotProgress(int saveSlot) => Peek(saveSlot).Level ?? NoProgress;

    public static bool GetSaveSlotIsFinished(int saveSlot) => Peek(saveSlot).IsCampaignFinished ?? false;

    public static float GetSaveSlotTime(int saveSlot) => Peek(saveSlot).Time ?? 0;

    public static int GetSaveSlotDifficulty(int saveSlot) => Peek(saveSlot).Difficulty ?? 0;

    public static int BestCampaignProgressOverSaveFiles() => Math.Max(0, Enumerable.Range(0, CampaignSlotCount).Max(GetSaveSlotProgress));

    public static bool DoesACampaignSaveExist() =>
        Enumerable.Range(0, CampaignSlotCount).Any(slot => Prefs.Has(GetSaveSlotFromIndex(slot)));

    /// <summary>Deletes a slot and marks it, until its next save, so that the cloud copy does not bring it back.</summary>
    public static void DeleteSaveSlot(int saveSlot)
    {
        if (Prefs.Has(GetSaveSlotFromIndex(saveSlot))) ResetSlot(saveSlot);
        Prefs.SetBool(SlotDeletedMarkerKey(saveSlot), true);
        Prefs.Flush();
    }

    public static bool IsSlotMarkedAsDeleted(int slot) => Prefs.Has(SlotDeletedMarkerKey(slot));

    public static string SlotDeletedMarkerKey(int slot) => $"campaignSlotDeleted_{slot}";

    private static CampaignRecord Peek(int slot) => CampaignRecord.Read(GetSaveSlotFromIndex(slot));
}
