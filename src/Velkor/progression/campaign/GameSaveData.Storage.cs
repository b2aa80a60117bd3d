namespace Velkor.Game.Modes;

// Loading, saving and resetting the selected slot.
public static partial class GameSaveData
{
    private static string notificationText = "";
    private static bool _isLoaded;

    // Units ask for their upgrades all through a battle and every such query loads the slot, so the last parsed text is remembered.
    private static (int Slot, string Key, string Text, CampaignRecord Record)? lastRead;

    /// <summary>Reads the selected slot, discarding changes that were not saved. A slot that has no record is given one.</summary>
    public static void Load()
    {
        var record = StoredRecord();
        Level = record?.Level ?? 1;
        CampaignMapLevelSelected = record?.LevelSelected ?? 1;
        UpgradePoints = record?.UpgradePoints ?? 0;
        Time = record?.Time ?? 0;
        IsCampaignFinished = record?.IsCampaignFinished ?? false;
        HasClaimedCompletionReward = record?.HasClaimedCompletionReward ?? false;
        HasShownAttackTip = record?.HasShownAttackTip ?? false;
        HasShownDefendTip = record?.HasShownDefendTip ?? false;

        // These carry over from memory when the record does not have them.
        Difficulty = (DIFFICULTY?)record?.Difficulty ?? Difficulty;
        IsTrackingTotalPlayTime = record?.IsTrackingTotalPlayTime ?? IsTrackingTotalPlayTime;
        TotalTime = record?.TotalTime ?? TotalTime;
        notificationText = record?.NotificationText ?? notificationText;

        if (record is null)
        {
            Upgrades.Clear();
            Save();
        }
        else
        {
            Refill(Upgrades, record.Upgrades);
            Refill(BonusLevelsComplete, record.BonusLevelsComplete);
            Refill(LevelPlayCounts, record.LevelPlayCounts);
        }
        _isLoaded = true;
    }

    /// <summary>Writes and flushes the selected slot. It asks for no cloud sync.</summary>
    public static void Save()
    {
        Prefs.Delete(SlotDeletedMarkerKey(SaveSlotIndex));
        Log.Info($"[GameSaveData.Save] Saving Level={Level}, CampaignMapLevelSelected={CampaignMapLevelSelected} to slot {SaveSlotIndex}");

        // Reading keeps a copy of a damaged record, which this save is about to replace.
        Peek(SaveSlotIndex);
        SavedRecord.Write(GetSaveSlotFromIndex(), new Dictionary<string, object>
        {
            ["level"] = Level,
            ["difficulty"] = Difficulty,
            ["upgradePoints"] = UpgradePoints,
            ["time"] = Time,
            ["hasShownAttackTip"] = HasShownAttackTip,
            ["hasShownDefendTip"] = HasShownDefendTip,
            ["isCampaignFinished"] = IsCampaignFinished,
            ["hasClaimedCompletionReward"] = HasClaimedCompletionReward,
            ["finishedCampaignLevelSelected"] = CampaignMapLevelSelected,
            ["isTrackingTotalPlayTime"] = IsTrackingTotalPlayTime,
            ["notificationText"] = notificationText,
            ["totalTime"] = TotalTime,
            ["upgrades"] = Upgrades,
            ["bonusLevelsComplete"] = BonusLevelsComplete,
            ["levelPlayCounts"] = LevelPlayCounts,
        });
    }

    /// <summary>Starts the selected slot afresh. The difficulty stays as it is in memory.</summary>
    public static void Reset()
    {
        ResetSlot(SaveSlotIndex);
        TotalTime = 0;
        Load();
    }

    /// <summary>Deletes a slot's record and resets the progress in memory, even if another slot is selected.</summary>
    public static void ResetSlot(int slot)
    {
        // Reading keeps a copy of a damaged record, which its card shows as an empty slot.
        Peek(slot);
        Prefs.Delete(GetSaveSlotFromIndex(slot));
        Prefs.Flush();
        ClearProgress();
    }

    /// <summary>Drops what is in memory, so that the next use reads the preferences again.</summary>
    public static void Forget()
    {
        ClearProgress();
        (Difficulty, Time, TotalTime, notificationText) = (DIFFICULTY.NORMAL, 0, 0, "");
        (IsCampaignFinished, IsTrackingTotalPlayTime, HasShownAttackTip, HasShownDefendTip) = (false, false, false, false);
        (WasLastCampaignLevelARepeat, _shouldShowBonusUnlocksBecauseJustFinishedALevel) = (false, false);
        MapTrail.Reset();
    }

    private static void ClearProgress()
    {
        _isLoaded = false;
        Level = 1;
        CampaignMapLevelSelected = 1;
        UpgradePoints = 0;
        HasClaimedCompletionReward = false;
        Upgrades.Clear();
        BonusLevelsComplete.Clear();
        LevelPlayCounts.Clear();
    }

    /// <summary>The selected slot's record, or null if it has none.</summary>
    private static CampaignRecord? StoredRecord()
    {
        if (lastRead is { } last && last.Slot == SaveSlotIndex && Prefs.Has(last.Key) && Prefs.GetString(last.Key) == last.Text)
        {
            return last.Record;
        }

        var key = GetSaveSlotFromIndex();
        if (!Prefs.Has(key)) return null;

        Log.Info($"[GameSaveData.Load] Loading from slot {SaveSlotIndex}, _isLoaded was {_isLoaded}");
        var record = CampaignRecord.Read(key);
        if (record.Level is { } level) Log.Info($"[GameSaveData.Load] Read Level={level}");

        lastRead = (SaveSlotIndex, key, Prefs.GetString(key), record);
        return record;
    }

    private static void Refill<TKey, TValue>(Dictionary<TKey, TValue> table, Dictionary<TKey, TValue> stored) where TKey : notnull
    {
        table.Clear();
        foreach (var (key, value) in stored) table[key] = value;
    }
}
